/*
 * Checks that the pictures a game refers to can be painted and land where the screen places them.
 * One test walks a live game's objects by reflection, collects picture names and asks the catalog
 * for a painter for each. The other brings a table to the mode choice, draws one frame through
 * RecordedFrame and compares the recorded calls with the posters' bounds.
 */
using System.Collections;
using System.Reflection;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

public class PictureDrawingTests
{
    /// <summary>Every picture the game holds anywhere: its screens, images, zones and tables, found by walking its objects.</summary>
    private static HashSet<string> PicturesOf(Game game)
    {
        var library = typeof(Game).Assembly;
        // Identity, not equality, marks an object as visited: cycles end, and two distinct but
        // equal objects are both walked.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var names = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<object>([game]);
        while (pending.TryPop(out var item))
        {
            if (!seen.Add(item))
                continue;
            if (item is Picture picture)
            {
                names.Add(picture.Name);
                continue;
            }
            // A dictionary yields its values, its keys are not followed. A string is no
            // ICollection, so it adds nothing here and is dropped by the assembly check below.
            var elements = item is IDictionary map ? map.Values : item as ICollection;
            if (elements != null)
                foreach (var element in elements)
                    if (element is { } value && !value.GetType().IsValueType)
                        pending.Push(value);
            if (item.GetType().Assembly != library)
                continue;
            // Reflection on a derived type leaves out the private fields of its bases, so each
            // level is asked for its own.
            for (var type = item.GetType(); type != null && type.Assembly == library; type = type.BaseType)
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!field.FieldType.IsValueType && field.GetValue(item) is { } value)
                        pending.Push(value);
        }
        return names;
    }

    [Fact]
    public void Every_picture_the_game_can_show_has_a_painter()
    {
        var table = new Table();
        var names = PicturesOf(table.Game);

        // Assert.All passes on an empty set; these two known names prove the walk reached the
        // images.
        Assert.Contains(table.Screens.Images.Circus.Name, names);
        Assert.Contains(table.Screens.Images.LeManoir.Name, names);
        Assert.All(names, name => Assert.True(PictureCatalog.Painter(name) != null, $"no painter for the picture '{name}'"));
    }

    [Fact]
    public void The_mode_choice_draws_each_poster_from_its_own_picture_inside_its_image()
    {
        var table = new Table().AddNames("Alice", "Bob").Press("Commencer").Wait(Motion.SlideSeconds);
        var calls = new RecordedFrame().Draw(table.Game);

        var posters = new[] { table.Screens.Images.TitleBR, table.Screens.Images.TitleAdv };
        foreach (var poster in posters)
        {
            var bounds = poster.Bounds;
            // A recorded call carries no picture name, so a poster is recognised by its area
            // alone, each measure within half a canvas unit.
            Assert.Contains(calls, c => c.Shape == "Picture"
                && Math.Abs(c.Area.X - bounds.X) <= 0.5f && Math.Abs(c.Area.Y - bounds.Y) <= 0.5f
                && Math.Abs(c.Area.Width - bounds.Width) <= 0.5f && Math.Abs(c.Area.Height - bounds.Height) <= 0.5f);
        }
    }
}
