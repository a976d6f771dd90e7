using FontStashSharp.Interfaces;

namespace IndieDream.Desktop;

/// <summary>
/// FontStashSharp's own loader only opens the first face of a plain font file; this one opens any face
/// of a .ttc collection. The face is chosen before each AddFont, since AddFont passes only the bytes.
/// </summary>
public sealed class CollectionFontLoader : IFontLoader
{
    public int NextFaceIndex { get; set; }

    public IFontSource Load(byte[] data) => new CollectionFontSource(data, NextFaceIndex);
}
