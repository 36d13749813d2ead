using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using BrumbleDrink.Adventure;
using BrumbleDrink.Br;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Desktop.Toolkit;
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
        typeof(GameWindow), typeof(InputReader), typeof(ScriptPlayer), typeof(Letterbox),
        typeof(FrameCache), typeof(DrawList), typeof(DrawCommand), typeof(Surfaces), typeof(RaylibSurface), typeof(Stage),
        typeof(Fonts), typeof(GameFont), typeof(TextPainter), typeof(PictureCache),
        typeof(Game), typeof(FrameInput), typeof(FrameClock), typeof(ScreenDescription), typeof(Screen),
        typeof(TextManager), typeof(LivesManager), typeof(NextCardManager), typeof(MiniGame1Adv),
    ];

    // A trimmed build keeps only the methods the game calls: those are the ones worth compiling, so what is gone is not missed.
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "Compiles whatever methods the trimmer kept.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Compiles whatever methods the trimmer kept.")]
    public static void CompileFirstFrame()
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled)
            return; // a native build has nothing left to compile
        RaylibSurface.Prepare();
        foreach (var type in FirstFrame)
            foreach (var method in type.GetMethods(Declared))
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
