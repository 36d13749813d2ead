namespace BrumbleDrink.Shell;

/// <summary>The zone half of the picture component.</summary>
public partial class ImageManager
{
    /// <summary>Puts the picture of the zone just entered behind all of its screens.</summary>
    public void ChooseImage()
    {
        if (Park.ZoneOf(TextManagerScript?.CurrentZone) is { } zone)
            ShowZone(zone.Picture(this));
    }

    public void ImageCircus() => ShowZone(Circus);
    public void ImageMansion() => ShowZone(Mansion);
    public void ImageCotton() => ShowZone(Cotton);
    public void ImageChurros() => ShowZone(Churros);
    public void ImagePosséidon() => ShowZone(Posséidon);
    public void ImageSilver() => ShowZone(Silver);
    public void ImageMorvane() => ShowZone(Morvane);

    /// <summary>The nine zone images, in the order they are set.</summary>
    public IEnumerable<Image> ZoneImages() =>
        [Event1, EventResult1, IntroMiniGame1, MiniGame1, MiniGameResult1, Event2, EventResult2, IntroMiniGame2, MiniGame2];

    private void ShowZone(Picture picture)
    {
        foreach (var image in ZoneImages())
            image.Picture = picture;
    }
}
