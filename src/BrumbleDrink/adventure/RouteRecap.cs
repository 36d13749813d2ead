using System.Globalization;

namespace BrumbleDrink.Adventure;

/// <summary>
/// The map of the group's way through the park after the verdict, from the adventure's route: each zone with
/// its word game's score, the objects found and the two-choice answer, then Morvane with the gift and his verdict.
/// Written when the map is opened, and again if the language changes while it is on show.
/// </summary>
public sealed class RouteRecap(Route route, ScriptContentAdventure content, ImageManager images, LanguageManager languageManager, Phrases phrases)
{
    private string? _written;

    public Route Route { get; } = route;

    public RouteMap Map { get; } = new("RouteMap");

    /// <summary>The colours of the verdict: a mission accomplished, a mission failed.</summary>
    public readonly Tint Won = Palette.Night.Gold, Lost = Palette.Night.LightRed;

    /// <summary>The stops of the map in <paramref name="language"/>; none in a language the adventure does not speak.</summary>
    public IReadOnlyList<RouteMark> Marks(string language)
    {
        if (content.In(language) is not { } texts || !phrases.Languages.Contains(language))
            return [];
        var marks = new List<RouteMark>(Route.Stops.Count);
        foreach (var stop in Route.Stops)
        {
            var lines = new List<string>(3);
            if (stop.WordsFound is { } words)
                lines.Add(Format("Adventure.RouteWords", language, words, MiniGame1Adv.WordsPerGame));
            var mark = new RouteMark(images.ZonePicture(stop.Zone), texts.NameOf(stop.Zone) ?? stop.Zone, "");
            if (stop.Zone == Park.MorvaneKey)
            {
                if (stop.Gift is { } gift && gift < texts.GiftNames.Count)
                    lines.Add(Format("Adventure.RouteGift", language, Wording.InSentence(texts.GiftNames[gift])));
                if (Route.Won is { } won)
                    mark = mark with { Verdict = Phrase(won ? "Adventure.MissionWon" : "Adventure.MissionLost", language), VerdictColor = won ? Won : Lost };
            }
            else
            {
                lines.Add(stop.Found.Count == 0
                    ? Phrase("Adventure.RouteNothing", language)
                    : Format("Adventure.RouteFound", language, Wording.ReadAloud([.. stop.Found.Select(item => Wording.InSentence(texts.GiftNames[(int)item]))], Phrase("Adventure.And", language))));
                if (stop.Answer is { } answer)
                    lines.Add(Format("Adventure.RouteAnswer", language, Wording.InSentence(Phrase(answer == TextManagerAdventure.AnswerA ? "Adventure.LessThan3" : "Adventure.MoreThan3", language))));
            }
            marks.Add(mark with { Details = string.Join("\n", lines) });
        }
        return marks;
    }

    /// <summary>Writes the map in the current language.</summary>
    public void Write()
    {
        _written = languageManager.Language;
        Map.Show(Marks(_written));
    }

    /// <summary>A language switched while the map is on show rewrites it.</summary>
    public void Step()
    {
        if (Map.IsOnScreen && !ReferenceEquals(_written, languageManager.Language))
            Write();
    }

    private string Phrase(string key, string language) => phrases.For(key, language)!;

    private string Format(string key, string language, params object[] values) => string.Format(CultureInfo.InvariantCulture, Phrase(key, language), values);
}
