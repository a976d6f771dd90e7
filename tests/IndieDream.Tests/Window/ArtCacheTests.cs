/*
 * Tests the disk cache of rendered pictures, which keeps raw pixels and bounds under a picture's
 * name and a version key. The tests write entries to a temporary folder, read them back, and
 * damage or block files to see how the cache copes. Pixels can be read whole or in bands through a
 * callback. A failure has to show as false or null and not as an exception, so the caller can go
 * on without the entry.
 */
using IndieDream.Desktop;
using Xunit;

namespace IndieDream.Tests.Window;

public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the random name gives each its own folder.
    /// The folder may never be created, which is why Dispose checks for it.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "indiedream-art-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>
    /// Four bytes for each pixel in a repeatable pattern. The cast wraps at 256, so index 37 gives
    /// 259 − 256 = 3, and shifted bytes show up as a mismatch.
    /// </summary>
    private static byte[] Pixels(int w, int h) => Enumerable.Range(0, w * h * 4).Select(i => (byte)(i * 7)).ToArray();

    [Fact]
    public void Kept_pixels_and_bounds_come_back_as_they_were_written()
    {
        var cache = new ArtCache(dir);
        cache.WriteBounds("rooms/badhome", "k1", (0.5f, -2, 1920, 720.25f));
        cache.Write("rooms/badhome", "k1", 5, 3, Pixels(5, 3));

        // A second cache on the same folder shows that the data comes from disk and not from the
        // first object's memory.
        var again = new ArtCache(dir);
        Assert.Equal((0.5f, -2f, 1920f, 720.25f), again.ReadBounds("rooms/badhome", "k1"));
        // Ten bytes more than the 60 needed: a buffer may be larger than the picture, and only its
        // start is compared.
        var into = new byte[5 * 3 * 4 + 10];
        Assert.True(again.TryRead("rooms/badhome", "k1", 5, 3, into));
        Assert.Equal(Pixels(5, 3), into[..60]);
        // Another size, another version of the picture, another picture: nothing kept.
        Assert.False(again.TryRead("rooms/badhome", "k1", 6, 3, into));
        Assert.False(again.TryRead("rooms/badhome", "k2", 5, 3, into));
        Assert.Null(again.ReadBounds("rooms/goodhome", "k1"));
    }

    [Fact]
    public void Kept_pixels_come_back_band_by_band_in_order_the_last_band_short()
    {
        var cache = new ArtCache(dir);
        Assert.False(cache.Kept("rooms/badhome", "k1"));
        cache.Write("rooms/badhome", "k1", 5, 7, Pixels(5, 7));
        Assert.True(cache.Kept("rooms/badhome", "k1"));
        // Holds three rows of five pixels. Seven rows therefore arrive as 3, 3 and 1, and the last
        // band fills only 20 of the 60 bytes.
        var band = new byte[3 * 5 * 4];
        var rows = new List<(int First, int Count)>();
        var whole = new List<byte>();
        Assert.True(cache.TryRead("rooms/badhome", "k1", 5, 7, band, 3, (first, count) =>
        {
            rows.Add((first, count));
            // The same buffer is used for each band, so its rows must be copied before the
            // callback returns; the range on an array makes that copy.
            whole.AddRange(band[..(count * 5 * 4)]);
        }));
        Assert.Equal(new[] { (0, 3), (3, 3), (6, 1) }, rows);
        Assert.Equal(Pixels(5, 7), whole.ToArray());
    }

    [Fact]
    public void A_damaged_entry_is_ignored_and_removed_and_an_edited_picture_drops_its_old_entries()
    {
        var cache = new ArtCache(dir);
        cache.WriteBounds("icons/clock", "old", (0, 0, 32, 32));
        cache.Write("icons/clock", "old", 4, 4, Pixels(4, 4));
        var raster = Directory.GetFiles(dir, "*.rgba").Single();
        var bytes = File.ReadAllBytes(raster);
        // Half the file is left, too little for 4 by 4 pixels. The read has to return false and
        // delete it.
        File.WriteAllBytes(raster, bytes[..(bytes.Length / 2)]);
        Assert.False(cache.TryRead("icons/clock", "old", 4, 4, new byte[64]));
        Assert.False(File.Exists(raster));

        // The file name is the picture's name with "/" turned into "_", then a hyphen, the key and
        // the extension.
        File.WriteAllText(Path.Combine(dir, "icons_clock-old.size"), "0 0 nonsense 32");
        Assert.Null(cache.ReadBounds("icons/clock", "old"));

        cache.Write("icons/clock", "old", 4, 4, Pixels(4, 4));
        // Writing under a new key clears what was kept for the same picture under the old one,
        // pixels as well as bounds.
        cache.WriteBounds("icons/clock", "new", (0, 0, 32, 32));
        Assert.Equal(new[] { "icons_clock-new.size" }, Directory.GetFiles(dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_changes_nothing_but_the_speed()
    {
        // The cache is pointed at a path where a plain file already lies, so its folder cannot be
        // created. Both writes must pass quietly and both reads find nothing.
        var blocked = Path.Combine(dir, "file");
        Directory.CreateDirectory(dir);
        File.WriteAllText(blocked, "a file where the folder should be");
        var cache = new ArtCache(blocked);
        cache.WriteBounds("rooms/badhome", "k", (0, 0, 1, 1));
        cache.Write("rooms/badhome", "k", 1, 1, Pixels(1, 1));
        Assert.Null(cache.ReadBounds("rooms/badhome", "k"));
        Assert.False(cache.TryRead("rooms/badhome", "k", 1, 1, new byte[4]));
    }
}
