/*
 * Plays whole tables through presses and frames and checks what the players read: a card's emblem,
 * colour family and stake badge, the subtitle of the who-lost screen, the hand-over before a mime,
 * and how names are laid out. Started seats the players and presses past the opening screens,
 * WalkTo goes on from there to a named screen, and TextsOnScreen gathers the visible words. Each
 * test builds its own table from the same seed, so no state passes between them. After setting a
 * stake by hand, run a frame before reading a badge label.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Br;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Br;

public class CardFaceTests
{
    private static Table Started(int players, string language = "FR")
    {
        var table = new Table(new SeededRandom(3));
        // The table opens in French. The language is switched before any label is looked up,
        // because Press finds buttons by their text and the labels below depend on it.
        if (language == "EN")
            table.Screens.Language.PushFRButton();
        table.AddNames(Enumerable.Range(1, players).Select(n => $"P{n}").ToArray());
        var start = language == "EN" ? "Start" : "Commencer";
        var next = language == "EN" ? "Next" : "Suivant";
        table.Press(start).Press(start).Press(next).Press(next).Press(next);
        return table;
    }

    /// <summary>Presses on until <paramref name="screen"/> shows: Enter, or the betrayer's first choice.</summary>
    private static Table WalkTo(Table table, string screen)
    {
        // Forty steps bound the walk, so a screen that never comes fails the assertion below,
        // which names the screen reached, instead of looping for ever. A table already on the
        // wanted screen is not pressed at all.
        for (var i = 0; i < 40 && table.Current.Name != screen; i++)
        {
            // The choice is read at the moment of the press, since the name on it changes with the
            // deal.
            if (table.Current.Name == "EventBetray")
                table.Press(table.Screens.Text.Player1Betrayed.Text);
            else
                table.Hit(Key.Enter);
        }
        Assert.Equal(screen, table.Current.Name);
        return table;
    }

    /// <summary>
    /// The query is lazy: each enumeration reads the screen as it is then, so keep a list when
    /// several checks must see one state.
    /// </summary>
    private static IEnumerable<string> TextsOnScreen(Table table) =>
        table.Game.Root.Descendants().OfType<TextLabel>().Where(l => l.IsOnScreen && l.Text.Length > 0).Select(l => l.Text);

    /// <summary>
    /// Encounter and EventForAll carry the event stake of 2, Vote, Duel and Mime the battle stake
    /// of 3; a card without a stake has an empty badge.
    /// </summary>
    [Theory]
    [InlineData(CardFace.Encounter, "Emblem.Ghost", Family.Purple, "−2 ♥")]
    [InlineData(CardFace.Vote, "Emblem.Ballot", Family.Red, "−3 ♥")]
    [InlineData(CardFace.Betrayal, "Emblem.Dagger", Family.Purple, "−3 ♥")]
    [InlineData(CardFace.Duel, "Emblem.Swords", Family.Red, "−3 ♥")]
    [InlineData(CardFace.EventForAll, "Emblem.Bell", Family.Purple, "−2 ♥")]
    [InlineData(CardFace.Mime, "Emblem.Masks", Family.Red, "−3 ♥")]
    [InlineData(CardFace.PowerUp, "Emblem.Potion", Family.Purple, "")]
    [InlineData(CardFace.Death, "Emblem.Tombstone", Family.Purple, "")]
    [InlineData(CardFace.FullMoon, "Emblem.Moon", Family.Blue, "")]
    [InlineData(CardFace.MaxiLoser, "Emblem.Skull", Family.Purple, "")]
    [InlineData(CardFace.ComeBack, "Emblem.Spirit", Family.Purple, "")]
    [InlineData(CardFace.Win, "Emblem.Crown", Family.Purple, "")]
    [InlineData(CardFace.Reward, "Emblem.Chest", Family.Purple, "")]
    public void Every_card_kind_has_its_emblem_its_family_and_the_stake_of_the_cycle_on_its_badge(CardFace face, string emblem, Family family, string badge)
    {
        var table = Started(3);
        var cards = table.Screens.Cards;
        // The deal may have drawn a gift, whose stake is −2 and whose badge would read +2, so the
        // betrayal is set to an ordinary loss.
        table.Screens.Text.rndLossBetray = 3;

        Assert.Equal(emblem, CardFaces.Of(face).Emblem.Name);
        Assert.Equal(family, CardFaces.Of(face).Family);
        Assert.Equal(badge, cards.Badge(face, "FR"));
        Assert.Equal(badge, cards.Badge(face, "EN"));
    }

    [Fact]
    public void A_gift_betrayal_shows_what_the_chosen_player_gains_and_the_full_moon_colours_the_stakes()
    {
        var table = Started(4);
        var screens = table.Screens;
        // Stakes count lives lost, so −2 is a gain and the badge turns the sign round: +2.
        screens.Text.rndLossBetray = -2;
        table.Frame();
        var betrayal = screens.Cards.Badges.First(b => b.Face == nameof(CardFace.Betrayal));
        var vote = screens.Cards.Badges.First(b => b.Face == nameof(CardFace.Vote));
        Assert.Equal("+2 ♥", betrayal.Text.Text);
        Assert.NotEqual(betrayal.Pill.Color, vote.Pill.Color);

        // No new cards are dealt here, so the flag and the battle stake are both set by hand; the
        // frame then carries them to the labels.
        screens.NextCard.MortSubite = true;
        screens.Text.rndLossBattles = 6;
        table.Frame();

        Assert.Equal("−6 ♥", vote.Text.Text);
        Assert.Equal(screens.Cards.MoonPill, vote.Pill.Color);
        Assert.Equal(screens.Cards.MoonPill, screens.Cards.WhoLostStake.Color);
    }

    [Theory]
    [InlineData("FR", "EventCharacter", "Rencontre · −2 vies chacun")]
    [InlineData("FR", "AllAgainstAllWho", "Vote · −3 vies chacun")]
    [InlineData("FR", "DuelResult", "Duel · −3 vies chacun")]
    [InlineData("EN", "AllAgainstAllWho", "Vote · −3 lives each")]
    [InlineData("EN", "EventForAllResult", "Everyone plays · −2 lives each")]
    public void Who_lost_says_which_card_was_left_and_what_each_loser_pays(string language, string card, string subtitle)
    {
        var table = WalkTo(Started(3, language), card);

        table.Hit(Key.Enter);

        Assert.Equal("WhoLost", table.Current.Name);
        Assert.Equal(subtitle, table.Screens.Cards.WhoLostStake.Text);
        Assert.True(table.Screens.Cards.WhoLostStake.IsOnScreen);
    }

    [Theory]
    [InlineData(3, "FR", "{0}, à toi de regarder", "{0}, appuie pour voir")]
    [InlineData(5, "EN", "{0}, eyes on the screen", "{0}, press to reveal")]
    [InlineData(8, "FR", "{0}, à toi de regarder", "{0}, appuie pour voir")]
    public void The_thing_to_mime_shows_only_once_the_player_who_mimes_asks_for_it(int players, string language, string title, string button)
    {
        var table = WalkTo(Started(players, language), "AllAgainstAllOtherIntro");
        var text = table.Screens.Text;
        var mime = text.MimePlayer!;
        Assert.StartsWith(mime, text.AllAgainstAllOtherIntroText.Text);

        // The second cycle proves that the secret is hidden again after it has been shown once.
        for (var cycle = 0; cycle < 2; cycle++)
        {
            // The card's text is the thing, a blank line, then the stake: "Un phare\n\nLe
            // gagnant…" gives "Un phare".
            var thing = text.AllAgainstAllOtherText.Text.Split("\n\n")[0];
            Assert.DoesNotContain(TextsOnScreen(table), t => t.Contains(thing, StringComparison.Ordinal));
            table.Hit(Key.Enter);

            Assert.Equal("MimeHandOver", table.Current.Name);
            Assert.Equal(string.Format(title, mime), table.Screens.Cards.HandOverTitle.Text);
            Assert.DoesNotContain(TextsOnScreen(table), t => t.Contains(thing, StringComparison.Ordinal));
            table.Press(string.Format(button, mime));

            // The secret keeps the rule and the stake in sight, and its two parts read as the card was dealt.
            Assert.Equal("AllAgainstAllOther", table.Current.Name);
            var shown = TextsOnScreen(table).ToList();
            var (secret, stake) = (table.Screens.Cards.Secret.Text, table.Screens.Cards.SecretStake.Text);
            Assert.Equal(text.AllAgainstAllOtherText.Text, secret + "\n\n" + stake);
            Assert.Contains(secret, shown);
            Assert.Contains(stake, shown);
            Assert.DoesNotContain('\n', secret);
            Assert.Contains(shown, t => t.StartsWith(mime, StringComparison.Ordinal) && !t.Contains('\n'));
            Assert.Contains(table.Screens.Cards.Badge(CardFace.Mime, language), shown);

            WalkTo(table, "AllAgainstAllOtherIntro");
            // The new cycle has dealt again, so the player who mimes is read afresh.
            mime = text.MimePlayer!;
        }
    }

    [Fact]
    public void The_odd_last_name_of_who_lost_stands_in_the_middle_and_every_name_is_sized_on_its_own_in_the_names_type()
    {
        var table = WalkTo(Started(3), "EventCharacter");
        table.Hit(Key.Enter);

        var names = table.Game.ReachableButtons.Where(b => b.Kind == ButtonKind.Choice).ToList();
        var canvas = table.Current.Canvas;
        Assert.Equal(3, names.Count);
        // With three names the third is the odd one: its centre must match the canvas's, compared
        // to one decimal place.
        Assert.Equal(canvas.Width / 2, names[2].Bounds.X + names[2].Bounds.Width / 2, 1);
        Assert.All(names, n => Assert.Equal((TextStyle.Name, null), (n.Caption.Style, n.Caption.SizedWith)));
    }
}
