using FontStashSharp.Interfaces;

namespace IndieDream.Desktop;

/// <summary>
/// FontStashSharp's own loader only opens the first face of a plain font file it was handed as bytes;
/// this one opens any face of a mapped file, .ttc collections included. The face is chosen before each
/// AddFont, whose bytes it ignores.
/// </summary>
public sealed class CollectionFontLoader : IFontLoader
{
    public FontFace? NextFace { get; set; }

    public IFontSource Load(byte[] data) =>
        new CollectionFontSource(NextFace ?? throw new InvalidOperationException("no font face chosen before AddFont"));
}
