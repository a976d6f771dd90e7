namespace IndieDream.Desktop;

/// <summary>One face of a font file (a .ttc collection holds several).</summary>
public sealed record FontFace(string Path, int Index, string Family, bool HasChinese, FontFile File)
{
    public override string ToString()
    {
        var name = string.IsNullOrWhiteSpace(Family) ? System.IO.Path.GetFileNameWithoutExtension(Path) : Family;
        return Index == 0 ? $"{name} ({Path})" : $"{name} ({Path} #{Index})";
    }
}
