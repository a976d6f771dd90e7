using System.Globalization;
using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// A piece of work under way (a song, a painting) as its owner shows it: the percentage kept in the
/// store under <see cref="Key"/> (by default the name of the object), as the sittings done out of those
/// it takes, and, when it has one, as a bar filling toward the end.
/// </summary>
public sealed class ShowProgressFromStore : Component
{
    public const string MusicProduceProgress = "MusicProduceProgress";
    public const string PaintProgress = "PaintProgress";

    public string? Key;
    /// <summary>What one sitting adds, in percent; 0 shows the plain percentage.</summary>
    public int Step;
    /// <summary>The text: {0} sittings done, {1} sittings it takes, {2} the percentage.</summary>
    public string Format = "{2}%";
    public GameObject? Fill;
    public float FullWidth;

    protected internal override void OnFrame()
    {
        var progress = Math.Clamp(Prefs.GetInt(Key ?? GameObject.Name), 0, 100);
        var sittings = Step > 0 ? (100 + Step - 1) / Step : 0;
        var done = Step > 0 ? progress / Step : 0;
        if (GameObject.GetComponent<Label>() is { } label)
        {
            var text = string.Format(CultureInfo.InvariantCulture, Format, done, sittings, progress);
            if (label.Text != text) label.Text = text;
        }
        if (Fill != null)
        {
            var width = FullWidth * progress / 100f;
            if (Math.Abs(Fill.Size.X - width) > 0.1f) Fill.Size = new Vec2(width, Fill.Size.Y);
        }
    }
}
