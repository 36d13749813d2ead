namespace BrumbleDrink.Ui;

/// <summary>Which way the canvas stands: tall for a phone-like window, wide for a laptop or a TV.</summary>
public enum Orientation
{
    Portrait,
    Landscape,
}
