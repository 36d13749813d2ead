namespace BrumbleDrink.Ui;

/// <summary>A question shown over the current screen, with its answer buttons; while it is open only its buttons answer.</summary>
public class Dialog : Panel
{
    public Dialog(string name, TextLabel question, params Button[] answers) : base(name)
    {
        Bounds = Canvas.Bounds;
        Visible = false;
        Shade = Add(new Image(name + "Shade") { Bounds = Canvas.Bounds, Color = new Tint(0, 0, 0, 0.6f) });
        Box = Add(new Image(name + "Box") { CornerRadius = 36, Bounds = new Rect(60, 400, Canvas.Width - 120, 480) });
        Question = Add(question);
        question.Bounds = new Rect(100, 440, Canvas.Width - 200, 200);
        Answers = answers;
        var width = (Box.Bounds.Width - 80 - 24 * (answers.Length - 1)) / Math.Max(1, answers.Length);
        for (var i = 0; i < answers.Length; i++)
        {
            answers[i].Bounds = new Rect(Box.Bounds.X + 40 + i * (width + 24), 720, width, 110);
            Add(answers[i]);
            Screen.Arrange(answers[i]);
        }
    }

    /// <summary>The dark veil over the screen below.</summary>
    public Image Shade { get; }

    public Image Box { get; }

    public TextLabel Question { get; }

    /// <summary>The answers; the last one is what Escape chooses.</summary>
    public IReadOnlyList<Button> Answers { get; }
}
