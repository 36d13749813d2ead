using System.Globalization;

namespace BrumbleDrink.Ui;

/// <summary>
/// The players' panel, which a game opens between two of its cards or events: every player with a remove
/// mark, and a name field under the main screen's rules with "Add a player". The game that opened it seats
/// the newcomer or lets the leaver go; a question comes first, so a stray tap sends nobody home.
/// </summary>
public sealed class TableFlow(Spotlight spotlight, TextManager text, LanguageManager language, IKeyboard keyboard, Palette palette)
{
    /// <summary>The seats of the table, as many as the main screen's slots.</summary>
    public const int Seats = 8;

    // The game whose table changes, and the player the question is about.
    private IChangingTable? _game;
    private int _leaving;

    // The names the chips were last written from, so a frame that changes nothing builds no caption.
    private readonly string?[] _written = new string?[Seats];
    private readonly int[] _writtenSeats = new int[Seats];
    private int _writtenPlayers = -1;

    /// <summary>The panel's screen.</summary>
    public Screen Panel { get; internal set; } = null!;

    /// <summary>The name field of the panel, with its line.</summary>
    public NameEntry Names { get; internal set; } = null!;

    /// <summary>A chip per player: the name, and the mark that asks whether the player leaves.</summary>
    public IReadOnlyList<Button> Chips { get; internal set; } = [];

    /// <summary>The question before a player leaves.</summary>
    public Dialog LeaveQuestion { get; internal set; } = null!;

    /// <summary>The question's text: who leaves, and what becomes of the game without them.</summary>
    public TextLabel LeaveText { get; internal set; } = null!;

    /// <summary>Opens the panel over <paramref name="game"/>'s table, with an empty field.</summary>
    public void Open(IChangingTable game)
    {
        _game = game;
        Names.Clear();
        spotlight.GoTo(Panel);
        Write();
    }

    /// <summary>"Add a player": the name typed sits down, unless the rules of names keep it out.</summary>
    public void Add()
    {
        if (_game != null && Names.Take() is { } name)
            _game.Arrive(name);
        Write();
    }

    /// <summary>A player's remove mark: the panel asks whether that player leaves.</summary>
    public void AskToRemove(int player)
    {
        if (_game == null || player < 1 || player > text.PlayerList.Count)
            return;
        _leaving = player;
        var phrases = language.Phrases;
        var name = Chips[player - 1].Caption.Text;
        var question = phrases.For("TableLeaveQuestion", language.Language) ?? "{0}";
        var said = string.Format(CultureInfo.InvariantCulture, question, name);
        if (_game.EndsWithout(player) && phrases.For("TableLeaveEnds", language.Language) is { } ends)
            said += "\n\n" + string.Format(CultureInfo.InvariantCulture, ends, name);
        LeaveText.Text = said;
        LeaveQuestion.Show();
    }

    /// <summary>"Oui": the player leaves the game.</summary>
    public void Remove()
    {
        LeaveQuestion.Hide();
        if (_game == null || _leaving < 1 || _leaving > text.PlayerList.Count)
            return;
        var player = _leaving;
        _leaving = 0;
        _game.Depart(player);
        Write();
    }

    /// <summary>"Non": the player stays.</summary>
    public void KeepPlayer()
    {
        _leaving = 0;
        LeaveQuestion.Hide();
    }

    /// <summary>The seat player <paramref name="player"/> took, whose colour the chip wears.</summary>
    private int SeatOf(int player) => _game?.SeatOf(player) ?? player - 1;

    /// <summary>The way back to the game.</summary>
    public void Back() => _game?.BackToGame();

    /// <summary>The panel's frame: a name typed and sent (Return, or the field left) sits down, and the chips follow the table.</summary>
    public void Step()
    {
        if (!Panel.IsOnScreen)
            return;
        if (keyboard.ReturnWentDown)
            Add();
        if (!keyboard.OnScreenKeyboardVisible)
            Add();
        Write();
    }

    /// <summary>Captions a chip per player, a repeated name with its small number, and the line under the field; each chip wears its player's seat colour.</summary>
    private void Write()
    {
        Names.Write(language.Phrases, language.Language);
        var players = Math.Min(text.PlayerList.Count, Seats);
        var changed = players != _writtenPlayers;
        for (var i = 0; i < players && !changed; i++)
            changed = !ReferenceEquals(_written[i], text.PlayerList[i]) || _writtenSeats[i] != SeatOf(i + 1);
        if (!changed)
            return;
        var captions = PlayerNames.Captions(text.PlayerList);
        for (var i = 0; i < Chips.Count; i++)
        {
            var seated = i < players;
            Chips[i].Visible = seated;
            Chips[i].Caption.Text = seated ? captions[i] : "";
            _written[i] = seated ? text.PlayerList[i] : null;
            _writtenSeats[i] = seated ? SeatOf(i + 1) : i;
            // A player keeps the colour of the seat they took all game, as the recap draws them, whoever left before them.
            Chips[i].Background.Material = Chips[i].Background.Material! with { Rim = palette.Players[_writtenSeats[i] % palette.Players.Count] };
        }
        _writtenPlayers = players;
    }
}
