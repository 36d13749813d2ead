namespace BrumbleDrink.Content;

/// <summary>The cards that name a player of the table: their keys in the decks become sentences once the players are known.</summary>
public partial class ScriptContent
{
    /// <summary>Where each named card stands in its deck, whose name it takes (slot 1 or 2) and its phrases.</summary>
    private static readonly (bool Vote, int Position, int Slot, string Phrase)[] NamedCards =
    [
        (true, 0, 1, "CrushMother"),
        (true, 1, 2, "CrushFather"),
        (true, 2, 2, "HiddenSister"),
        (true, 3, 1, "Mistress"),
        (false, 0, 1, "WhiteVampire"),
    ];

    /// <summary>Where the keys and the sentence fragments come from.</summary>
    private Phrases NameTexts => ScriptText.Phrases;

    /// <summary>
    /// Replaces each key still at its own place in the vote and one-character decks of every language,
    /// by its sentence around the name of player 1 or 2. A key that has moved, or already became a sentence, is left alone.
    /// </summary>
    public void AddNamesInContent()
    {
        var text = ScriptText;
        foreach (var language in Languages)
            InsertNames(text, language, text.DeckCopy(nameof(text.AllAgainstAllWhoListCut), language), text.DeckCopy(nameof(text.EventCharacterListCut), language));
    }

    /// <summary>
    /// Players 1 and 2 were <paramref name="before"/> and are now others (one of them left): the named cards
    /// written for them, still in the decks or dealt for this cycle, are written again for the players 1 and 2 of now.
    /// </summary>
    public void RenameInContent((string First, string Second) before)
    {
        var text = ScriptText;
        string[] was = [before.First, before.Second], now = [text.NameOf(1), text.NameOf(2)];
        foreach (var language in Languages)
        {
            var votes = text.DeckCopy(nameof(text.AllAgainstAllWhoListCut), language);
            var characters = text.DeckCopy(nameof(text.EventCharacterListCut), language);
            foreach (var (vote, _, slot, phrase) in NamedCards)
            {
                if (NameTexts.For("Br" + phrase + "Before", language) == null)
                    continue;
                var (old, renamed) = (Sentence(phrase, was[slot - 1], language), Sentence(phrase, now[slot - 1], language));
                if (old == renamed)
                    continue;
                var deck = vote ? votes : characters;
                for (var i = 0; i < deck.Count; i++)
                    if (deck[i] == old)
                        deck[i] = renamed;
                text.RewriteDealt((sentence, dealtIn) => dealtIn == language && sentence == old ? renamed : sentence);
            }
        }
    }

    private void InsertNames(TextManager text, string language, List<string> votes, List<string> characters)
    {
        foreach (var (vote, position, slot, phrase) in NamedCards)
        {
            var deck = vote ? votes : characters;
            if (position >= deck.Count || deck[position] != NameTexts.For("BrKey" + phrase, language))
                continue;
            deck[position] = Sentence(phrase, text.NameOf(slot), language);
        }
    }

    /// <summary>The named card <paramref name="phrase"/> written around <paramref name="name"/>.</summary>
    private string Sentence(string phrase, string name, string language) => string.Concat(
        Wording.BeforeName(NameTexts.For("Br" + phrase + "Before", language)!, name, language),
        name,
        NameTexts.For("Br" + phrase + "After", language));
}
