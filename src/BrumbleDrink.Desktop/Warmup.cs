using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using BrumbleDrink.Adventure;
using BrumbleDrink.Br;
using BrumbleDrink.Content;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Shell;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop;

/// <summary>
/// Compiles the code of the frame loop on another thread while the window opens, so that the first
/// frame spends its time drawing rather than waiting for the JIT.
/// </summary>
internal static class Warmup
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The types whose methods the first frame runs, beyond those the rehearsal of its drawing has compiled already.</summary>
    private static readonly Type[] FirstFrame =
    [
        typeof(GameWindow), typeof(ScriptPlayer), typeof(Letterbox),
        typeof(FrameCache), typeof(DrawList), typeof(DrawCommand), typeof(Stage),
        typeof(Fonts), typeof(GameFont), typeof(TextPainter), typeof(PictureCache),
        typeof(Game), typeof(FrameInput), typeof(FrameClock), typeof(ScreenDescription), typeof(Screen),
        typeof(TextManager), typeof(LivesManager), typeof(NextCardManager), typeof(MiniGame1Adv),
        typeof(Motion), typeof(FrameSchedule), typeof(Caret), typeof(CueSheet), typeof(Spotlight), typeof(Stick),
        typeof(WordGameDisplay), typeof(CardLabels), typeof(ScoreTable), typeof(ScoreBoard), typeof(StakeBadge),
        typeof(AdventureVerdict), typeof(ScriptContent), typeof(Pacing), typeof(WindowLoss),
    ];

    /// <summary>Compiles the host's first frame, then the game's.</summary>
    public static void CompileFirstFrame(IHost host)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled)
            return; // a native build has nothing left to compile
        host.WarmUp();
        Compile(FirstFrame);
    }

    /// <summary>Compiles every method of <paramref name="types"/> and of the types they keep inside, where code is compiled as it runs.</summary>
    // A trimmed build keeps only the methods the game calls: those are the ones worth compiling, so what is gone is not missed.
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "Compiles whatever methods the trimmer kept.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Compiles whatever methods the trimmer kept.")]
    public static void Compile(params Type[] types)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled)
            return;
        foreach (var type in types)
        {
            CompileMethods(type);
            // The types they keep inside (a manager's decks, a lambda's closure) run in the same frame.
            foreach (var nested in type.GetNestedTypes(Declared))
                if (!nested.ContainsGenericParameters)
                    CompileMethods(nested);
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Compiles whatever methods the trimmer kept.")]
    private static void CompileMethods(Type type)
    {
        foreach (var method in type.GetMethods(Declared))
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
