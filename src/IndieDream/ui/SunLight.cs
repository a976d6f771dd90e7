using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// Day and night from the clock's hour. The sun turns and dims, the ambient light follows, and the
/// lamps burn from 18:00 to 06:59. In our flat scenes the sun's light and the ambient light together
/// become the tint of the world (warm near the horizon, cool at night, plus the glow of lit lamps),
/// the sun's picture rides its arc, and the night sky shows while the lamps burn.
/// </summary>
public sealed class SunLight : Component
{
    public const float Speed = 5;

    public List<GameObject> Lamplights = new();
    /// <summary>This scene has a sun.</summary>
    public bool IfNeedSunLight = true;
    /// <summary>The sun's picture, moved along <see cref="SunArcCentre"/> by the sun's angle; taken from this object on first frame when unset.</summary>
    public GameObject? sunlight;
    public Vec2 SunArcCentre = new(640, 520);
    public float SunArcRadius;
    /// <summary>Shown from dusk to dawn, while the lamps burn (moon, stars, the dark sky), hidden by day.</summary>
    public List<GameObject> NightSky = new();
    /// <summary>Shown by day and hidden while the night sky is out (the daytime view from a window).</summary>
    public List<GameObject> DaySky = new();
    /// <summary>How much the lit lamps brighten the world.</summary>
    public float LampGlow;

    /// <summary>The sun's colour (grey level c), moving toward the hour's value.</summary>
    public Rgba LightColor = Rgba.Black;
    /// <summary>The ambient colour (grey level d), moving toward the hour's value.</summary>
    public Rgba AmbientColor = Rgba.Black;
    /// <summary>The sun's turn in degrees (15 × hour + 270, so 90 is noon and 270 midnight), moving toward the hour's value.</summary>
    public float SunAngle;
    public bool LightOn = true;
    public bool LampsOn { get; private set; }

    private bool settled;

    protected internal override void OnFirstFrame()
    {
        sunlight ??= GetComponent<Image>() != null ? GameObject : null;
        if (!IfNeedSunLight)
        {
            LightOn = false;
            if (sunlight != null && !ReferenceEquals(sunlight, GameObject)) sunlight.SetActive(false);
        }
    }

    protected internal override void OnFrame()
    {
        var h = DayTimeWeek.GetTime_H();
        var (lamps, c, d) = Levels(h);
        LampsOn = lamps;
        foreach (var lamp in Lamplights) lamp.SetActive(lamps);

        // A scene opens already lit for its hour; from then on the light moves smoothly.
        var t = settled ? GameTime.Step(Speed) : 1f;
        settled = true;
        var targetAngle = 15f * h + 270f;
        if (IfNeedSunLight)
        {
            SunAngle = TurnToward(SunAngle, targetAngle, t);
            LightColor = Rgba.Lerp(LightColor, new Rgba(c, c, c, 1), t);
        }
        AmbientColor = Rgba.Lerp(AmbientColor, new Rgba(d, d, d, 1), t);

        PlaceSun();
        // The night sky comes out with the lamps, at dusk, and goes with them at dawn.
        foreach (var o in NightSky) o.SetActive(lamps);
        foreach (var o in DaySky) o.SetActive(!lamps);
        if (SceneManager.Active is { } scene) scene.Ambient = WorldTint();
    }

    /// <summary>The hour's levels: lamps on, sun level c, ambient level d (brightest at noon, darkest at midnight).</summary>
    public static (bool Lamps, float Sun, float Ambient) Levels(int h)
    {
        if (h <= 11) return (h < 7, 20f * h / 255f, 0.15f + 0.041f * h);
        return (h > 17, (240f - 20f * (h - 12)) / 255f, 0.642f - 0.041f * (h - 12));
    }

    /// <summary>
    /// How much daylight falls in through a window at hour <paramref name="h"/>, 0 .. 1: full at noon,
    /// fading through the afternoon and none from late evening to the small hours.
    /// </summary>
    public static float Daylight(int h) => Math.Clamp((Levels(h).Sun * 255f - 60f) / 180f, 0f, 1f);

    /// <summary>How bright the world is at night with no lamp: dark, but the room still reads.</summary>
    public const float NightFloor = 0.42f;

    // Ambient plus sun at noon, the brightest the day gets.
    private static readonly float Peak = Levels(12).Sun + Levels(12).Ambient;

    /// <summary>
    /// The brightness of the world for an ambient level and a sun level: scaled so that noon is full
    /// white and every other hour keeps its place on the day's curve (nothing clamps 08:00 to noon's
    /// white), and lifted from <see cref="NightFloor"/>. The lamps' glow lights the whole room only
    /// in the dark: at dusk it is the lamp's own pool of light that shows, not a brighter room.
    /// </summary>
    public static float Brightness(float ambient, float sun, bool lampsOn, float lampGlow)
    {
        var daylight = Math.Clamp((ambient + sun) / Peak, 0f, 1f);
        var dark = Math.Clamp((1f - daylight - 0.45f) / 0.55f, 0f, 1f);
        return Math.Clamp(NightFloor + (1f - NightFloor) * daylight + (lampsOn ? lampGlow * dark : 0f), 0f, 1f);
    }

    /// <summary>The world's brightness once settled at hour <paramref name="h"/>.</summary>
    public static float BrightnessAt(int h, float lampGlow)
    {
        var (lamps, c, d) = Levels(h);
        return Brightness(d, c, lamps, lampGlow);
    }

    /// <summary>The tint of the world: its brightness for ambient, sun and lamps, coloured by where the sun stands.</summary>
    public Rgba WorldTint()
    {
        var level = Brightness(AmbientColor.R, LightOn ? LightColor.R : 0, LampsOn, LampGlow);
        var elevation = MathF.Sin(SunAngle * MathF.PI / 180f);
        Rgba hue;
        if (!LightOn) hue = Rgba.White;
        else if (elevation < 0) hue = Rgba.Lerp(Rgba.White, new Rgba(0.78f, 0.84f, 1f), Math.Min(1f, -elevation * 3f));
        else hue = Rgba.Lerp(new Rgba(1f, 0.86f, 0.72f), Rgba.White, Math.Min(1f, elevation * 2.5f));
        return new Rgba(Math.Min(1f, level * hue.R), Math.Min(1f, level * hue.G), Math.Min(1f, level * hue.B), 1f);
    }

    private void PlaceSun()
    {
        if (sunlight == null || SunArcRadius <= 0) return;
        var a = SunAngle * MathF.PI / 180f;
        sunlight.Position = new Vec2(SunArcCentre.X - SunArcRadius * MathF.Cos(a), SunArcCentre.Y - SunArcRadius * MathF.Sin(a));
        sunlight.Rotation = SunAngle;
        // Below the horizon the sun's picture is gone, not drawn over the ground.
        if (!ReferenceEquals(sunlight, GameObject)) sunlight.SetActive(LightOn && MathF.Sin(a) > -0.05f);
    }

    /// <summary>One smooth step of an angle toward a target along the shorter way round, kept in 0 .. 360.</summary>
    public static float TurnToward(float from, float to, float t)
    {
        var diff = ((to - from) % 360f + 540f) % 360f - 180f;
        var next = from + diff * t;
        return (next % 360f + 360f) % 360f;
    }
}
