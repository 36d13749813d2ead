/*
 * Measures how far apart the seats' colours look by passing each through a colour-vision matrix,
 * converting it to L*a*b* and taking the distance between the two points. Seen does the conversion
 * with Linear, and Apart gives the distance. Only pairs with the same line style are compared,
 * since the style already tells the others apart. A second test checks the palette itself, without
 * simulation.
 */
using BrumbleDrink.Br;
using BrumbleDrink.Shell;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>
/// The players' colours on the recap's charts, as the common colour-vision deficiencies see them (the full-strength
/// simulations of Machado, Oliveira and Fernandes, 2009): two seats that share a line style never look alike.
/// </summary>
public class SeatColourTests
{
    /// <summary>
    /// Each matrix row gives one output channel and sums to about 1, so white and greys come
    /// through unchanged. The identity under "none" puts normal vision through the same test.
    /// </summary>
    private static readonly Dictionary<string, float[,]> Deficiencies = new()
    {
        ["none"] = new float[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        ["protanopia"] = new[,] { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } },
        ["deuteranopia"] = new[,] { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } },
        ["tritanopia"] = new[,] { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } },
    };

    /// <summary>
    /// Undoes the sRGB curve, because the matrices and the luminance weights apply to linear light.
    /// </summary>
    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>A colour as seen with a deficiency, in CIE L*a*b*.</summary>
    private static (float L, float A, float B) Seen(Tint colour, float[,] m)
    {
        var rgb = new[] { Linear(colour.R), Linear(colour.G), Linear(colour.B) };
        var s = new float[3];
        // Rows with negative or above-one weights can leave the range, so results are clamped:
        // pure blue under protanopia gives a red of -0.204868, which becomes 0.
        for (var i = 0; i < 3; i++)
            s[i] = Math.Clamp(m[i, 0] * rgb[0] + m[i, 1] * rgb[1] + m[i, 2] * rgb[2], 0, 1);
        // Dividing x and z by the white point makes white come out near L 100, A 0, B 0.
        var x = (0.4124f * s[0] + 0.3576f * s[1] + 0.1805f * s[2]) / 0.95047f;
        var y = 0.2126f * s[0] + 0.7152f * s[1] + 0.0722f * s[2];
        var z = (0.0193f * s[0] + 0.1192f * s[1] + 0.9505f * s[2]) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    /// <summary>
    /// Straight-line distance: (50, 0, 0) and (50, 3, 4) are 5 apart.
    /// </summary>
    private static float Apart((float L, float A, float B) p, (float L, float A, float B) q) =>
        MathF.Sqrt((p.L - q.L) * (p.L - q.L) + (p.A - q.A) * (p.A - q.A) + (p.B - q.B) * (p.B - q.B));

    public static TheoryData<string> Visions() => [.. Deficiencies.Keys];

    [Theory]
    [MemberData(nameof(Visions))]
    public void Two_seats_that_share_a_line_style_have_colours_far_apart(string vision)
    {
        var record = new GameRecord();
        // Players is read only after Start has seated all eight, which gives 28 pairs to go
        // through.
        record.Start([.. Enumerable.Range(1, 8).Select(n => $"P{n}")], [.. Enumerable.Repeat(10, 8)]);
        var recap = new Table().Screens.Recap;
        var seats = record.Players;

        for (var i = 0; i < seats.Count; i++)
            for (var j = i + 1; j < seats.Count; j++)
            {
                if (GameRecap.StyleOf(seats[i]) != GameRecap.StyleOf(seats[j]))
                    continue;
                var apart = Apart(Seen(recap.ColorOf(seats[i]), Deficiencies[vision]), Seen(recap.ColorOf(seats[j]), Deficiencies[vision]));
                // Far past the few units at which two colours side by side look the same.
                Assert.True(apart >= 25, $"seats {i + 1} and {j + 1} are {apart:0.0} apart with {vision}");
            }
    }

    [Fact]
    public void Every_seat_of_a_full_table_has_a_colour_of_its_own_that_stands_out_from_the_recaps_background()
    {
        var palette = Palette.Night;

        Assert.All(palette.Players, c => Assert.True(Tint.Contrast(c, palette.DarkPurple) >= 4.5, $"{c} on the recap's background"));
        // A colour given to two seats would lower the distinct count and fail here.
        Assert.Equal(8, palette.Players.Distinct().Count());
    }
}
