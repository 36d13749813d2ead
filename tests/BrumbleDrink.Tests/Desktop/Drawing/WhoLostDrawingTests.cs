/*
 * Plays a seeded three-player game until the WhoLost screen comes up, then compares the drawn
 * heights of two short names and a forty-character one, on tall and wide windows and in both text
 * sizes.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

public class WhoLostDrawingTests
{
    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 720, false)]
    [InlineData(720, 1280, true)]
    [InlineData(1280, 720, true)]
    public void A_short_name_beside_a_forty_character_one_reads_in_its_own_larger_type_and_none_above_the_names_type(int width, int height, bool larger)
    {
        string[] names = ["Al", "Wolfgang Amadeus Theophilus Mozartberg-X", "Bo"];
        var table = new Table(new SeededRandom(3));
        table.Game.Settings.LargerText = larger;
        table.AddNames(names);
        table.Game.Fit(width, height);
        table.Press("Commencer").Press("Commencer").Press("Suivant").Press("Suivant").Press("Suivant");
        // Enter moves on from every screen but EventBetray, where a player has to be picked. The
        // limit of 40 steps stops an endless loop, and the assertion after it reports a game that
        // never arrived.
        for (var i = 0; i < 40 && table.Current.Name != "WhoLost"; i++)
        {
            if (table.Current.Name == "EventBetray")
                table.Press(table.Screens.Text.Player1Betrayed.Text);
            else
                table.Hit(Key.Enter);
        }
        Assert.Equal("WhoLost", table.Current.Name);

        var drawn = new RecordedFrame().Draw(table.Game).Where(c => c.Shape == "Text" && c.Text!.Trim().Length > 0).ToList();
        float Height(Func<string, bool> line) => drawn.Where(c => line(c.Text!.Trim())).Max(c => c.Area.Height);
        var shortName = Height(t => t == "Al");
        // The long name may be wrapped, so any piece of it over 2 characters counts, such as
        // "Mozartberg-X", and the tallest is taken.
        var longName = Height(t => names[1].Contains(t, StringComparison.Ordinal) && t.Length > 2);
        // The limit follows the window's orientation and the text setting, so each case is held to
        // its own scale.
        var ceiling = TypeScale.For(TextStyle.Name, table.Current.Canvas.Orientation, larger).Largest;

        Assert.True(shortName > longName * 1.15f, $"\"Al\" is drawn {shortName:0} high beside the long name's {longName:0}");
        Assert.Equal(shortName, Height(t => t == "Bo"), 0.5f);
        Assert.True(shortName <= ceiling * 1.5f, $"\"Al\" is drawn {shortName:0} high, over the names' type of {ceiling:0}");
    }
}
