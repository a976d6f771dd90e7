using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace IndieDream.Desktop;

/// <summary>
/// A font file mapped into memory rather than read: a Chinese collection is some 20 MB, and only the
/// pages of the glyphs the game draws are ever touched. The mapping lives as long as the fonts are used.
/// </summary>
public sealed unsafe class FontFile : IDisposable
{
    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;
    private bool disposed;

    private readonly byte* mapped;
    private readonly nuint mappedLength;

    private FontFile(MemoryMappedFile file, MemoryMappedViewAccessor view, byte* mapped, long length)
    {
        this.file = file;
        this.view = view;
        this.mapped = mapped;
        mappedLength = (nuint)(view.PointerOffset + length);
        Pointer = mapped + view.PointerOffset;
        Length = length;
    }

    public byte* Pointer { get; }
    public long Length { get; }

    /// <summary>The mapped file, or null when it cannot be read (missing, empty, no permission).</summary>
    public static FontFile? Open(string path)
    {
        MemoryMappedFile? file = null;
        try
        {
            var length = new FileInfo(path).Length;
            if (length < 12) return null;
            file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            var view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            byte* p = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
            return new FontFile(file, view, p, length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            file?.Dispose();
            return null;
        }
    }

    /// <summary>
    /// Lets the system take back the pages read so far: the glyphs made from them are in the atlas, and a page
    /// needed again comes back from the file cache. A scene's texts touch some thousands of glyphs spread over
    /// the whole file, megabytes the game would otherwise hold for nothing.
    /// </summary>
    public void ReleasePages()
    {
        if (disposed || !Read || !OperatingSystem.IsLinux()) return;
        Read = false;
        _ = Advise(mapped, mappedLength, DontNeed);
    }

    /// <summary>Whether glyphs were looked up or drawn from the file since its pages were last given back.</summary>
    public bool Read { get; set; } = true;

    private const int DontNeed = 4;

    [DllImport("libc", EntryPoint = "madvise")]
    private static extern int Advise(byte* address, nuint length, int advice);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        file.Dispose();
    }
}
