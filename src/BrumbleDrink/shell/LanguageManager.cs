namespace BrumbleDrink.Shell;

/// <summary>
/// The language of the whole game and every fixed label of the interface. The button of the current
/// language is the one shown; pressing it switches to the next language of <see cref="Languages"/>,
/// the first one after the last.
/// </summary>
public class LanguageManager
{
    /// <summary>The pictures, whose mode titles follow the language.</summary>
    public ImageManager ImageScript = null!;

    /// <summary>The language code, one of <see cref="Languages"/>; every component reads it before writing a text.</summary>
    public string Language = Content.Languages.Start;

    public Panel ENButton = new("ENButton");
    public Panel FRButton = new("FRButton");

    /// <summary>A language manager whose own two buttons each show while their language is the current one.</summary>
    public LanguageManager()
    {
        FRButton.ShowWhile(() => IsCurrent("FR"));
        ENButton.ShowWhile(() => IsCurrent("EN"));
    }

    /// <summary>Whether <paramref name="language"/> is the one the game speaks: its button is the one shown.</summary>
    public bool IsCurrent(string language) => Language == language;

    public TextLabel SubTitle = new("SubTitle");
    public TextLabel AddPlayer = new("AddPlayer");
    public TextLabel Start = new("Start");
    public TextLabel TitleBR = new("TitleBR");
    public TextLabel DetailsBR = new("DetailsBR");
    public TextLabel ButtonBR = new("ButtonBR");
    public TextLabel TitleAdv = new("TitleAdv");
    public TextLabel DetailsAdv = new("DetailsAdv");
    public TextLabel ReplayAdv = new("ReplayAdv");
    public TextLabel Add2Players = new("Add2Players");
    public TextLabel Explanation1BR = new("Explanation1BR");
    public TextLabel Explanation2BR = new("Explanation2BR");
    public TextLabel Explanation3BR = new("Explanation3BR");
    public TextLabel ExplanationButton1BR = new("ExplanationButton1BR");
    public TextLabel ExplanationButton2BR = new("ExplanationButton2BR");
    public TextLabel ExplanationButton3BR = new("ExplanationButton3BR");
    public TextLabel Explanation1Adv = new("Explanation1Adv");
    public TextLabel Explanation2Adv = new("Explanation2Adv");
    public TextLabel ChooseRole = new("ChooseRole");
    public TextLabel ChooseRoleButton1 = new("ChooseRoleButton1");
    public TextLabel ChooseRoleButton2 = new("ChooseRoleButton2");
    public TextLabel ChooseRoleButton3 = new("ChooseRoleButton3");
    public TextLabel LivesManagerTitle = new("LivesManagerTitle");
    public TextLabel SuddenDeathText = new("SuddenDeathText");
    public TextLabel WinText = new("WinText");
    public TextLabel ReplayText = new("ReplayText");
    public TextLabel ReplayTitle = new("ReplayTitle");
    public TextLabel LeaveText = new("LeaveText");
    public TextLabel LeaveTextAdv = new("LeaveTextAdv");
    public TextLabel ScoreTitle = new("ScoreTitle");
    public TextLabel CategoryMiniGame = new("CategoryMiniGame");
    public TextLabel ExplanationButton1 = new("ExplanationButton1");
    public TextLabel ExplanationButton2 = new("ExplanationButton2");
    public TextLabel ExplanationButton3 = new("ExplanationButton3");
    public TextLabel Character = new("Character");
    public TextLabel AAA = new("AAA");
    public TextLabel BetrayResult = new("BetrayResult");
    public TextLabel DuelIntro = new("DuelIntro");
    public TextLabel DuelResult = new("DuelResult");
    public TextLabel AAAOtherIntro = new("AAAOtherIntro");
    public TextLabel AAAOther = new("AAAOther");
    public TextLabel EventIntro = new("EventIntro");
    public TextLabel EventResult = new("EventResult");
    public TextLabel PowerUp = new("PowerUp");
    public TextLabel Score = new("Score");
    public TextLabel LivesManager = new("LivesManager");
    public TextLabel Dead = new("Dead");
    public TextLabel Looser = new("Looser");
    public TextLabel Relive = new("Relive");
    public TextLabel Win = new("Win");
    public TextLabel WinReward = new("WinReward");
    public TextLabel Replay = new("Replay");
    public TextLabel SuddenDeath = new("SuddenDeath");
    public TextLabel LeaveYes = new("LeaveYes");
    public TextLabel LeaveNo = new("LeaveNo");
    public TextLabel LeaveYesAdv = new("LeaveYesAdv");
    public TextLabel LeaveNoAdv = new("LeaveNoAdv");
    public TextLabel ButtonExplanationAdv1 = new("ButtonExplanationAdv1");
    public TextLabel ButtonExplanationAdv2 = new("ButtonExplanationAdv2");
    public TextLabel StartChrono = new("StartChrono");
    public TextLabel WordFound = new("WordFound");
    public TextLabel OtherWord = new("OtherWord");
    public TextLabel NextMiniGameResult = new("NextMiniGameResult");

    /// <summary>The adventure's start button on the mode choice.</summary>
    public readonly TextLabel ButtonAdv = new("ButtonAdv");

    /// <summary>What the empty name field shows.</summary>
    public readonly TextLabel NamePlaceholder = new("NamePlaceholder");

    /// <summary>Where the label texts come from.</summary>
    public Phrases Phrases = Phrases.Shared;

    private readonly List<(TextLabel Label, string Key)> _headings = [];

    /// <summary>A card's heading ("Duel", "Trahison"…): a label of our own that switches with the others.</summary>
    public TextLabel Heading(string key)
    {
        var label = new TextLabel(key, Phrases.For(key, Language) ?? "", TextStyle.Subtitle);
        _headings.Add((label, key));
        return label;
    }

    private Dictionary<string, TextLabel>? _captions;

    /// <summary>
    /// A card's button caption by its label's name: a field above for the shipped cards, a label of our own
    /// that switches with the others, written with <paramref name="phrase"/>, for another card.
    /// </summary>
    public TextLabel Caption(string name, string phrase)
    {
        _captions ??= NextButtons().Append(AAAOtherIntro).ToDictionary(label => label.Name, StringComparer.Ordinal);
        if (_captions.TryGetValue(name, out var known))
            return known;
        var label = new TextLabel(name, Phrases.For(phrase, Language) ?? "");
        _headings.Add((label, phrase));
        return _captions[name] = label;
    }

    // The buttons of languages beyond French and English, which have no field of their own.
    private readonly Dictionary<string, Panel> _otherButtons = new(StringComparer.Ordinal);

    /// <summary>The languages the switch walks, in order: every language the phrases are written in.</summary>
    public IReadOnlyList<string> Languages => Phrases.Languages;

    /// <summary>The button shown while <paramref name="language"/> is the current one, or null before the screens give it one.</summary>
    public Panel? ButtonOf(string language) => language switch
    {
        "FR" => FRButton,
        "EN" => ENButton,
        _ => _otherButtons.GetValueOrDefault(language),
    };

    /// <summary>Gives <paramref name="language"/> its button; the French and English ones are <see cref="FRButton"/> and <see cref="ENButton"/>.</summary>
    public void SetButton(string language, Panel button)
    {
        switch (language)
        {
            case "FR": FRButton = button; break;
            case "EN": ENButton = button; break;
            default: _otherButtons[language] = button; break;
        }
    }

    /// <summary>Bound to the French button: switches to the language after French (English).</summary>
    public void PushFRButton() => SwitchFrom("FR");

    /// <summary>Bound to the English button: switches to the language after English (French, when no third one ships).</summary>
    public void PushENButton() => SwitchFrom("EN");

    /// <summary>Bound to the button of <paramref name="language"/>: switches to the next language, whose button then shows, and writes every label in it.</summary>
    public void SwitchFrom(string language) => Switch(Content.Languages.After(Languages, language));

    private void Switch(string language)
    {
        Language = language;
        var titlesDone = false;
        foreach (var (label, key) in Labels())
        {
            label.Text = Phrases.For(key, language)!;
            if (label == ReplayTitle && !titlesDone)
            {
                // The mode titles follow the first group of labels, with the new language already set.
                ImageScript.ChangeTitleChooseMode();
                titlesDone = true;
            }
        }
    }

    /// <summary>Every label the switch writes, in the order it writes them, with its phrase.</summary>
    public IEnumerable<(TextLabel Label, string Key)> Labels()
    {
        yield return (SubTitle, nameof(SubTitle));
        yield return (AddPlayer, nameof(AddPlayer));
        yield return (Add2Players, nameof(Add2Players));
        yield return (Start, nameof(Start));
        yield return (TitleBR, nameof(TitleBR));
        yield return (DetailsBR, nameof(DetailsBR));
        yield return (ButtonBR, nameof(ButtonBR));
        yield return (TitleAdv, nameof(TitleAdv));
        yield return (DetailsAdv, nameof(DetailsAdv));
        yield return (Explanation1BR, nameof(Explanation1BR));
        yield return (Explanation2BR, nameof(Explanation2BR));
        yield return (Explanation3BR, nameof(Explanation3BR));
        yield return (Explanation1Adv, nameof(Explanation1Adv));
        yield return (Explanation2Adv, nameof(Explanation2Adv));
        yield return (ChooseRole, nameof(ChooseRole));
        yield return (ChooseRoleButton1, nameof(ChooseRoleButton1));
        yield return (ChooseRoleButton2, nameof(ChooseRoleButton2));
        yield return (ChooseRoleButton3, nameof(ChooseRoleButton3));
        yield return (LivesManagerTitle, nameof(LivesManagerTitle));
        yield return (SuddenDeathText, nameof(SuddenDeathText));
        yield return (WinText, nameof(WinText));
        yield return (ReplayText, nameof(ReplayText));
        yield return (ReplayTitle, nameof(ReplayTitle));
        yield return (LeaveText, nameof(LeaveText));
        yield return (LeaveTextAdv, nameof(LeaveText));
        yield return (ScoreTitle, nameof(ScoreTitle));
        yield return (CategoryMiniGame, nameof(CategoryMiniGame));
        yield return (StartChrono, nameof(StartChrono));
        yield return (WordFound, nameof(WordFound));
        yield return (OtherWord, nameof(OtherWord));
        foreach (var next in NextButtons())
            yield return (next, "Next");
        yield return (Win, nameof(Win));
        yield return (Replay, nameof(Replay));
        yield return (AAAOtherIntro, nameof(AAAOtherIntro));
        yield return (LeaveYes, "Yes");
        yield return (LeaveNo, "No");
        yield return (LeaveYesAdv, "Yes");
        yield return (LeaveNoAdv, "No");
        yield return (ReplayAdv, nameof(ReplayAdv));
        // Labels of our own, beyond the fixed table: they switch with the rest.
        yield return (ButtonAdv, nameof(Start));
        yield return (NamePlaceholder, nameof(NamePlaceholder));
        foreach (var heading in _headings)
            yield return heading;
    }

    /// <summary>Every button caption that reads "Suivant" / "Next".</summary>
    public IEnumerable<TextLabel> NextButtons() =>
    [
        ExplanationButton1BR, ExplanationButton2BR, ExplanationButton3BR,
        Character, AAA, BetrayResult, DuelIntro, DuelResult,
        AAAOther, EventIntro, EventResult, PowerUp, Score, LivesManager, Dead, Looser, Relive,
        WinReward, SuddenDeath, ButtonExplanationAdv1, ButtonExplanationAdv2, NextMiniGameResult,
    ];
}
