/*
 * Divides all four components, alpha included, by 255: 51 becomes 0.2.
 */
using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>Colours written as 0 .. 255 components.</summary>
public static class ColorFormula
{
    public static Rgba Term255(float r, float g, float b, float a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
