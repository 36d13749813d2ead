using BenchmarkDotNet.Attributes;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Bench;

/// <summary>The per-frame work of every component, on a BR card with eight players in sudden death.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private Game _game = null!;
    private ScreenDescription _screens = null!;
    private readonly FrameInput _idle = new() { DeltaSeconds = 1f / 60 };

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchTable.SuddenDeathWithEightPlayers();
        _screens = _game.Screens;
    }

    /// <summary>Every component's step in the steady state: decks full, score board unchanged, no countdown.</summary>
    [Benchmark(Baseline = true)]
    public void Step() => _screens.Step();

    /// <summary>The step on a frame after a life changed: the score board is written again.</summary>
    [Benchmark]
    public void StepWithNewLives()
    {
        var lives = _screens.Lives.ScoreList;
        lives[0] = lives[0] == 10 ? 9 : 10;
        _screens.Step();
    }

    /// <summary>A whole idle frame: input, focus, the steps and the layout check.</summary>
    [Benchmark]
    public void Frame() => _game.Frame(_idle);
}

/// <summary>The cards of a new cycle for eight players.</summary>
[MemoryDiagnoser]
public class CardBenchmarks
{
    private ScreenDescription _screens = null!;

    [GlobalSetup]
    public void Setup() => _screens = BenchTable.SuddenDeathWithEightPlayers().Screens;

    /// <summary>
    /// One cycle's cards, then the refill a frame would make of every deck it emptied: the decks never run
    /// dry, and the cost of a refill is spread over the cycles that draw the deck down.
    /// </summary>
    [Benchmark]
    public void GenerateRandomCards()
    {
        var text = _screens.Text;
        text.GenerateRandomCards();
        text.CreateTemporaryLists();
    }

    /// <summary>The refill check alone when no deck is empty, to set against the line above.</summary>
    [Benchmark]
    public void CreateTemporaryLists() => _screens.Text.CreateTemporaryLists();
}

/// <summary>Building every component, screen, label and button at start-up.</summary>
[MemoryDiagnoser]
public class StartUpBenchmarks
{
    [Benchmark]
    public Game NewGame() => new(new SeededRandom(1), new DebugLog());
}
