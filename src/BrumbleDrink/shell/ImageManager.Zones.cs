namespace BrumbleDrink.Shell;

/// <summary>The zone half of the picture component: every zone of the park has its picture, found by its key.</summary>
public partial class ImageManager
{
    private readonly Dictionary<string, Picture> _zonePictures = new(StringComparer.Ordinal);

    /// <summary>The pictures of the zones of <paramref name="adventure"/>'s park, put behind a zone's screens once the group enters it.</summary>
    public ImageManager(TextManagerAdventure adventure)
    {
        TextManagerScript = adventure;
        foreach (var key in adventure.Park.Keys)
            ZonePicture(key);
    }

    /// <summary>The adventure controller, whose zone the pictures follow.</summary>
    public TextManagerAdventure TextManagerScript { get; }

    public Picture Circus => ZonePicture("Cirque");
    public Picture Mansion => ZonePicture("Maison Hantée");
    public Picture Cotton => ZonePicture("Barbe à papa");
    public Picture Churros => ZonePicture("Churros");
    public Picture Posséidon => ZonePicture("Posséidon");
    public Picture Silver => ZonePicture("Silver Star");
    public Picture Morvane => ZonePicture(Park.MorvaneKey);

    /// <summary>The picture of the zone of <paramref name="key"/>, Morvane's included: the host paints "Zone.Cirque" for the circus.</summary>
    public Picture ZonePicture(string key) => _zonePictures.TryGetValue(key, out var picture) ? picture : _zonePictures[key] = new Picture(ZonePrefix + key);

    /// <summary>What the name of a zone's picture starts with, before the zone's key.</summary>
    public const string ZonePrefix = "Zone.";

    /// <summary>The pictures of the two zones the group may go to next, above their buttons.</summary>
    public Image DestinationA { get; } = new("DestinationPictureA");

    public Image DestinationB { get; } = new("DestinationPictureB");

    /// <summary>
    /// Shows the zones of the destination step under way; once the last step is done the bouncers take the group
    /// to the park master, whose zone alone stands above the one button left.
    /// </summary>
    public void ShowDestinations()
    {
        var park = TextManagerScript.Park;
        var step = TextManagerScript.ZoneNumber;
        if (step < 0 || step > park.DestinationSteps)
            return;
        var choosing = step < park.DestinationSteps;
        DestinationA.Visible = choosing;
        if (choosing)
            DestinationA.Picture = ZonePicture(park.Destinations[step].A);
        DestinationB.Picture = ZonePicture(choosing ? park.Destinations[step].B : Park.MorvaneKey);
    }

    /// <summary>Puts the picture of the zone just entered behind all of its screens; outside the park's zones nothing changes.</summary>
    public void ChooseImage()
    {
        if (_zonePictures.ContainsKey(TextManagerScript.CurrentZone))
            ShowZone(ZonePicture(TextManagerScript.CurrentZone));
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
