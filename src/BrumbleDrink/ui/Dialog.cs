namespace BrumbleDrink.Ui;

/// <summary>A question shown over the current screen, with its answer buttons; while it is open only its buttons answer.</summary>
public class Dialog : Panel
{
    public Dialog(string name, TextLabel question, params Button[] answers) : base(name)
    {
        Visible = false;
        Shade = Add(new Image(name + "Shade") { Color = new Tint(0, 0, 0, 0.6f) });
        Box = Add(new Image(name + "Box") { CornerRadius = 36 });
        Question = Add(question);
        Answers = answers;
        foreach (var answer in answers)
            Add(answer);
        Lay(Canvas.Portrait);
    }

    /// <summary>The dark veil over the screen below.</summary>
    public Image Shade { get; }

    public Image Box { get; }

    public TextLabel Question { get; }

    /// <summary>The answers; the last one is what Escape chooses.</summary>
    public IReadOnlyList<Button> Answers { get; }

    /// <summary>Centres the dialog on <paramref name="canvas"/>: a box as wide as a phone in portrait, a wide one in landscape.</summary>
    public virtual void Lay(Canvas canvas)
    {
        Bounds = canvas.Bounds;
        Shade.Bounds = canvas.Bounds;
        var landscape = canvas.Orientation == Orientation.Landscape;
        var (width, height, answerHeight) = landscape ? (Math.Min(canvas.Width - 160, 960), 440f, 88f) : (canvas.Width - 120, 480f, 110f);
        var box = new Rect((canvas.Width - width) / 2, (canvas.Height - height) / 2, width, height);
        Box.Bounds = box;
        Question.Bounds = new Rect(box.X + 40, box.Y + 40, box.Width - 80, box.Height - 80 - answerHeight - 40);
        var answerWidth = (box.Width - 80 - 24 * (Answers.Count - 1)) / Math.Max(1, Answers.Count);
        for (var i = 0; i < Answers.Count; i++)
        {
            Answers[i].Bounds = new Rect(box.X + 40 + i * (answerWidth + 24), box.Bottom - 40 - answerHeight, answerWidth, answerHeight);
            Screen.Arrange(Answers[i]);
        }
    }
}
