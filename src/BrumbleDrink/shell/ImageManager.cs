namespace BrumbleDrink.Shell;

/// <summary>Puts the pictures of the current language on the mode choice, and each zone's picture behind its screens.</summary>
public partial class ImageManager
{
    /// <summary>The language the mode titles are shown in.</summary>
    public LanguageManager LanguageScript = null!;

    public Image Event1 = new("Event1Picture");
    public Image EventResult1 = new("EventResult1Picture");
    public Image IntroMiniGame1 = new("IntroMiniGame1Picture");
    public Image MiniGame1 = new("MiniGame1Picture");
    public Image MiniGameResult1 = new("MiniGameResult1Picture");
    public Image Event2 = new("Event2Picture");
    public Image EventResult2 = new("EventResult2Picture");
    public Image IntroMiniGame2 = new("IntroMiniGame2Picture");
    public Image MiniGame2 = new("MiniGame2Picture");

    /// <summary>The BR mode's title on the mode choice.</summary>
    public Image TitleBR = new("TitleBRPicture");

    /// <summary>The adventure's title on the mode choice.</summary>
    public Image TitleAdv = new("TitleAdvPicture");

    /// <summary>
    /// The two posters of the mode choice: how the names of their pictures start, before the language code, and the
    /// phrase each is lettered with. The host paints "Mansion.EN" with the phrase "Poster.Mansion" in English, so a
    /// language's posters come with its phrases.
    /// </summary>
    public static readonly (string Prefix, string Phrase) MansionTitle = ("Mansion.", "Poster.Mansion"), ParkTitle = ("Park.", "Poster.Park");

    /// <summary>French title of the BR mode: the haunted mansion.</summary>
    public Picture LeManoir = new(MansionTitle.Prefix + "FR");

    /// <summary>French title of the adventure: the park.</summary>
    public Picture LeParc = new(ParkTitle.Prefix + "FR");

    public Picture TheMansion = new(MansionTitle.Prefix + "EN");
    public Picture ThePark = new(ParkTitle.Prefix + "EN");

    // The posters of languages beyond French and English, which have no field of their own.
    private readonly Dictionary<string, (Picture Br, Picture Adventure)> _otherTitles = new(StringComparer.Ordinal);

    /// <summary>The two mode titles of a language: the BR mode's poster, then the adventure's.</summary>
    public (Picture Br, Picture Adventure) TitlesOf(string language) => language switch
    {
        "FR" => (LeManoir, LeParc),
        "EN" => (TheMansion, ThePark),
        _ => _otherTitles.TryGetValue(language, out var titles)
            ? titles
            : _otherTitles[language] = (new Picture(MansionTitle.Prefix + language), new Picture(ParkTitle.Prefix + language)),
    };

    /// <summary>Shows the two mode titles in the current language; in a language the game does not speak, nothing changes.</summary>
    public void ChangeTitleChooseMode()
    {
        if (!LanguageScript.Languages.Contains(LanguageScript.Language))
            return;
        (TitleBR.Picture, TitleAdv.Picture) = TitlesOf(LanguageScript.Language);
    }
}
