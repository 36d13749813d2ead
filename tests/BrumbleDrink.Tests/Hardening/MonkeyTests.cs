namespace BrumbleDrink.Tests.Hardening;

[Trait("Category", "Hardening")]
public class MonkeyTests
{
    /// <summary>Actions per seed; a longer run is documented in the README (MONKEY_ACTIONS).</summary>
    private static int ActionsPerSeed =>
        int.TryParse(Environment.GetEnvironmentVariable("MONKEY_ACTIONS"), out var n) && n > 0 ? n : 25_000;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_monkey_at_the_table_never_breaks_the_game(int seed)
    {
        var monkey = new Monkey(seed).WithGameInvariants();
        monkey.Run(ActionsPerSeed);
        Assert.Equal(ActionsPerSeed, monkey.Actions);
        // Random hands get through whole games: past the recap of a game and the map of an adventure.
        Assert.Superset(new HashSet<string> { "Recap", "Restart", "Route" }, monkey.Seen);
    }
}
