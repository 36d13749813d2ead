using BrumbleDrink.Tests.Desktop.Drawing;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Hardening;

/// <summary>A long night at one table: entering and leaving the modes, screen after screen drawn by the renderer.</summary>
[Trait("Category", "Hardening")]
[Collection(nameof(BotRuns))]
public class LongNightTests
{
    private const int Rounds = 1_000;

    [Fact]
    public void A_thousand_rounds_of_entering_and_leaving_both_modes_leave_the_heap_as_it_was()
    {
        var table = new Table().AddNames("Alice", "Bob", "Chloé");
        var frame = new RecordedFrame();
        void Then(Action act)
        {
            act();
            table.Frame();
            frame.Record(table.Game);
        }
        void Press(string name) => Then(() => table.PressButton(table.Game.ReachableButtons.First(b => b.Name == name)));
        void Next() => Then(() => table.PressButton(table.Game.ReachableButtons.First(b => b.Kind == ButtonKind.Main)));
        void Round()
        {
            Press("StartButton");
            Press("ChooseModeBRButton");
            for (var i = 0; i < 4; i++)
                Next();
            Then(() => table.Hit(Key.Escape));
            Press("BrLeaveYes");
            Press("StartButton");
            Press("ChooseModeAdvButton");
            for (var i = 0; i < 3; i++)
                Next();
            Then(() => table.Hit(Key.Escape));
            Press("LeaveYesAdv");
        }

        // The renderer's layouts fill up over the first rounds, and the first card's deck runs out and is dealt
        // again, names written in, after some five hundred: from then on the table holds what it will hold.
        for (var i = 0; i < 1_000; i++)
            Round();
        var before = GC.GetTotalMemory(forceFullCollection: true);
        for (var i = 0; i < Rounds; i++)
            Round();
        var after = GC.GetTotalMemory(forceFullCollection: true);

        Assert.Equal("MainMenu", table.Current.Name);
        // A thirteenth of a kilobyte a round would already break this bound.
        Assert.True(after - before < 96_000, $"the heap grew by {after - before:N0} bytes over {Rounds} rounds");
    }
}
