namespace BrumbleDrink.Shell;

/// <summary>The images of the colour theme that dress one screen: its background, its main button, its leave button and its choices.</summary>
public readonly record struct ScreenDress(Image? Background = null, Image? Next = null, Image? Leave = null, IReadOnlyList<Image>? Choices = null);
