namespace BrumbleDrink.Shell;

/// <summary>
/// The language of the whole game and every fixed label of the interface. The button of the current
/// language is the one shown; pressing it switches to the other language.
/// </summary>
public class LanguageManager
{
    public ImageManager? ImageScript;

    /// <summary>"FR" or "EN"; every component reads it before writing a text.</summary>
    public string Language = "FR";

    public Panel ENButton = new("ENButton") { Visible = false };
    public Panel FRButton = new("FRButton");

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
    public TextLabel ButtonAdv = new("ButtonAdv");

    /// <summary>What the empty name field shows.</summary>
    public TextLabel NamePlaceholder = new("NamePlaceholder");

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

    /// <summary>Bound to the French button: switches to English.</summary>
    public void PushFRButton()
    {
        FRButton.Hide();
        ENButton.Show();
        Switch("EN");
    }

    /// <summary>Bound to the English button: switches to French.</summary>
    public void PushENButton()
    {
        FRButton.Show();
        ENButton.Hide();
        Switch("FR");
    }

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
                ImageScript?.ChangeTitleChooseMode();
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
