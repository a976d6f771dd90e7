namespace IndieDream.Desktop;

/// <summary>One face of a font file (a .ttc collection holds several), its bytes read once.</summary>
public sealed record FontFace(string Path, int Index, string Family, bool HasChinese, byte[] Data)
{
    public override string ToString() => Index == 0 ? $"{Family} ({Path})" : $"{Family} ({Path} #{Index})";
}
