namespace IndieDream.Desktop;

/// <summary>One face of a font file (a .ttc collection holds several).</summary>
public sealed record FontFace(string Path, int Index, string Family, bool HasChinese, FontFile File)
{
    public override string ToString() => Index == 0 ? $"{Family} ({Path})" : $"{Family} ({Path} #{Index})";
}
