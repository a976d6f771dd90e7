using IndieDream.Platform;

namespace IndieDream.Outdoors;

/// <summary>A destination's pin on the town map: pressing it opens the page of ways for that place.</summary>
public sealed class TownPin : Component
{
    public TownMap? Map;
    public OutDoorBtn? Button;
    /// <summary>What the page says of the place: its name and its opening hours.</summary>
    public string Title = "";
    public string Hours = "";

    /// <summary>The badge saying whether the place is open when the player gets there, and its words.</summary>
    public GameObject? Badge;
    public string OpenWords = "";
    public string ClosedWords = "";
    public Rgba OpenColour = Rgba.White;
    public Rgba ClosedColour = Rgba.White;

    public void Choose() => Map?.Choose(this);

    /// <summary>Shows on the pin, before anything is chosen, whether the place will be open on arrival by the way the player would go.</summary>
    public void ShowArrival(int speed)
    {
        if (Badge == null || Button == null) return;
        var open = Button.OpenOnArrival(speed);
        Badge.SetActive(true);
        if (Badge.GetComponent<Image>() is { } image) image.Color = open ? OpenColour : ClosedColour;
        if (Badge.GetComponentInChildren<Label>() is { } label) label.Text = open ? OpenWords : ClosedWords;
    }
}
