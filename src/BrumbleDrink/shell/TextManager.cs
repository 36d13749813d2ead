namespace BrumbleDrink.Shell;

/// <summary>
/// The roster: eight name slots typed on the main screen, the player list built at the start,
/// and the shuffled playing order that the cards and the adventure cast players by.
/// </summary>
public partial class TextManager
{
    private const int SlotCount = 8;

    /// <summary>The name field of the main screen with its line, under the rules every name is typed by.</summary>
    private readonly NameEntry _names;

    /// <summary>The name field's text as last reported.</summary>
    public string PlayerBeingAdded { get => _names.Typed; set => _names.Typed = value; }

    /// <summary>The name field; adding a name clears it.</summary>
    public InputField inputfieldname { get => _names.Field; set => _names.Field = value; }

    /// <summary>The line under the name field that tells why a name was refused, cut or kept waiting; empty otherwise.</summary>
    public TextLabel NameHint => _names.Hint;

    /// <summary>The delete button of each slot (index 0 is slot 1); shown while the slot holds a name (<see cref="HoldsName"/>).</summary>
    public Panel[] ButtonDeletePlayer = Enumerable.Range(1, SlotCount).Select(n => new Panel($"ButtonDeletePlayer{n}")).ToArray();

    /// <summary>The caption of each delete button: the slot's name.</summary>
    public TextLabel[] ButtonDeletePlayerText = Enumerable.Range(1, SlotCount).Select(n => new TextLabel($"ButtonDeletePlayer{n}Text")).ToArray();

    public Panel MainMenu = new("MainMenu");
    public Panel ChooseMode = new("ChooseMode");

    /// <summary>The warning that asks for at least two players, shown while <see cref="AsksForMorePlayers"/>.</summary>
    public Panel AddMorePlayers = new("AddMorePlayers");

    /// <summary>A start found fewer than two players, and slot 2 has held no name since.</summary>
    public bool AsksForMorePlayers { get; private set; }

    /// <summary>Whether every slot holds a name.</summary>
    public bool TableIsFull => PlayerListTemporary.Count == SlotCount && !PlayerListTemporary.Contains("");

    /// <summary>Number of players as of the last start.</summary>
    public int PlayerNumber;

    /// <summary>The names of players 1 to 8 (index N-1 is player N): entry N-1 of the player list.</summary>
    public string[] PlayerName = Enumerable.Repeat("", SlotCount).ToArray();

    /// <summary>The eight slots once the first name is added ("" marks a free slot); empty before.</summary>
    public List<string> PlayerListTemporary = [];

    /// <summary>The named slots in slot order, as of the last start.</summary>
    public List<string> PlayerList = [];

    /// <summary>The player list in the order drawn for the current cycle.</summary>
    public List<string> shuffledList = [];

    /// <summary>Captions of the per-player buttons of the "Who lost?" card.</summary>
    public TextLabel[] PlayerLossesButton = Enumerable.Range(1, SlotCount).Select(n => new TextLabel($"Player{n}LossesButton")).ToArray();

    /// <summary>The lives table, whose lives the score board lists.</summary>
    public LivesManager ScriptLives = null!;
    /// <summary>The round sequencer, whose sudden death raises the stakes.</summary>
    public NextCardManager ScriptNextCard = null!;
    /// <summary>The sentences the decks are dealt from.</summary>
    public ScriptContent ScriptContent = null!;
    /// <summary>The language the cards and the score board are written in.</summary>
    public LanguageManager LanguageScript = null!;

    /// <summary>Buttons 3 to 8 of the "Who lost?" card (index 0 is button 3), each shown while its player is at the table (<see cref="AtTable"/>).</summary>
    public Panel[] ButtonChoosePlayer = Enumerable.Range(3, 6).Select(n => new Panel($"ButtonChoosePlayer{n}")).ToArray();

    /// <summary>The random source of the shuffle and the card draws.</summary>
    public IRandomSource Random = new SeededRandom();

    /// <summary>The keyboard: Return and whether the name field is open.</summary>
    public IKeyboard Keyboard = null!;

    /// <summary>A roster that deals the shipped cards, or <paramref name="cards"/>.</summary>
    public TextManager(IReadOnlyList<BrCard>? cards = null)
    {
        Cards = cards ?? CardFaces.Shipped;
        _names = new NameEntry(new InputField("InputPlayer", new TextLabel("InputPlayerPlaceholder")), new TextLabel("NameHint", "", TextStyle.Note), () => TableIsFull);
        // The roster's own stand-ins, until the screens give it theirs, follow the table the same way.
        for (var slot = 1; slot <= SlotCount; slot++)
        {
            var n = slot;
            ButtonDeletePlayer[n - 1].ShowWhile(() => HoldsName(n));
        }
        for (var i = 0; i < ButtonChoosePlayer.Length; i++)
        {
            var player = i + 3;
            ButtonChoosePlayer[i].ShowWhile(() => AtTable(player));
        }
        AddMorePlayers.ShowWhile(() => AsksForMorePlayers);
    }

    /// <summary>Whether slot <paramref name="slot"/> (1 to 8) holds a name: its delete button shows.</summary>
    public bool HoldsName(int slot) => slot >= 1 && slot <= PlayerListTemporary.Count && PlayerListTemporary[slot - 1].Length > 0;

    /// <summary>Whether player <paramref name="player"/> (1 to 8) is at the table as of the last start: its "Who lost?" button shows.</summary>
    public bool AtTable(int player) => player >= 1 && player <= PlayerNumber;

    /// <summary>Player N's name (N from 1 to 8).</summary>
    public string NameOf(int player) => PlayerName[player - 1];

    /// <summary>
    /// The name field reports a change of its text. A name longer than <see cref="PlayerNames.Length"/>
    /// characters is cut, and the field shows the cut; a name typed at a full table is told so;
    /// typing anything else clears the hint.
    /// </summary>
    public void InputPlayer(string s) => _names.Input(s);

    /// <summary>Puts the typed name into the first free slot; a ninth name stays in the field, and the hint says the table is full.</summary>
    public void AddPlayer()
    {
        if (_names.Take() is not { } name)
            return;
        if (PlayerListTemporary.Count == 0)
            PlayerListTemporary.AddRange(Enumerable.Repeat("", SlotCount));
        var slot = PlayerListTemporary.IndexOf("");
        PlayerListTemporary[slot] = name;
        WriteChips();
    }

    /// <summary>The line under the name field says <paramref name="phrase"/> until the next name is typed.</summary>
    public void Tell(string phrase) => _names.Tell(phrase);

    /// <summary>Captions every delete chip with its slot's name, a repeated name with its small number.</summary>
    private void WriteChips()
    {
        var captions = PlayerNames.Captions(PlayerListTemporary);
        for (var i = 0; i < captions.Length; i++)
            ButtonDeletePlayerText[i].Text = captions[i];
    }

    /// <summary>Frees slot <paramref name="slot"/> (1 to 8); the player list changes at the next start.</summary>
    public void DeletePlayer(int slot)
    {
        if (slot < 1 || slot > SlotCount || PlayerListTemporary.Count < SlotCount)
            return;
        PlayerListTemporary[slot - 1] = "";
        _names.SeatFreed();
        WriteChips();
    }

    /// <summary>Builds the player list from the slots; fewer than two players are warned, and the flow opens the mode choice for more.</summary>
    public void InitPlayers()
    {
        PlayerList.Clear();
        // Two players of one name play as the roster shows them, "Sam" and "Sam ²", on every card and button.
        PlayerList.AddRange(PlayerNames.Captions(PlayerListTemporary.Where(name => name.Length > 0).ToList()));
        PlayerNumber = PlayerList.Count;
        if (PlayerNumber < 2)
            AsksForMorePlayers = true;
        if (PlayerNumber == 0)
            return;
        for (var i = 0; i < PlayerNumber; i++)
            PlayerName[i] = PlayerList[i];
        for (var i = 0; i < SlotCount; i++)
            PlayerLossesButton[i].Text = PlayerName[i];
    }

    /// <summary>
    /// Draws a new playing order: every name gets a key in [0, n) and the names are sorted by key,
    /// ties keeping the player order. Callable alone, so an adventure can shuffle without drawing cards.
    /// </summary>
    public void Shuffle()
    {
        var n = PlayerList.Count;
        var keyed = new (int Key, int Index)[n];
        for (var i = 0; i < n; i++)
            keyed[i] = (Random.Range(0, n), i);
        // Array.Sort is not stable; the index breaks ties in player order.
        Array.Sort(keyed);
        var shuffled = new List<string>(n);
        foreach (var (_, index) in keyed)
            shuffled.Add(PlayerList[index]);
        shuffledList = shuffled;
    }

    /// <summary>The roster's per-frame step, then the decks' refill and the score board.</summary>
    public void Step()
    {
        if (HoldsName(2))
            AsksForMorePlayers = false;
        if (Keyboard.ReturnWentDown)
            AddPlayer();
        if (!Keyboard.OnScreenKeyboardVisible)
            AddPlayer();
        _names.Write(Phrases, LanguageScript.Language);
        CreateTemporaryLists();
        WriteScoreBoard();
    }
}
