using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>The picture of the genre of the game in development, beside its name.</summary>
public sealed class GenreIcon : Component
{
    protected internal override void OnFrame()
    {
        if (GameObject.GetComponent<Image>() is not { } image) return;
        var genre = Genres.ByName(Prefs.GetString(Develop.GameType2_InDev));
        var sprite = genre == null ? null : "icons/" + genre.Icon;
        if (image.Sprite != sprite) image.Sprite = sprite;
        image.Color = genre == null ? Rgba.Clear : Rgba.White;
    }
}
