using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using IndieDream.Platform;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Svg.Skia;

namespace IndieDream.Desktop;

/// <summary>
/// Pictures from the art folder as textures, rasterised from SVG at about the size they are drawn at.
/// Sizes are rounded up to a few steps (four a doubling) so that a slowly growing object does not make a texture
/// a frame.
/// What was rasterised once is kept in the <see cref="ArtCache"/> for the next start.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    public const int LargestSide = 2048;
    private const int SmallestSide = 16;
    private const int StepsPerDoubling = 4;
    /// <summary>The rows of a picture read from the cache at a time: a big room never lies whole in memory beside its texture.</summary>
    private const int BandBytes = 256 * 1024;

    private readonly GraphicsDevice device;
    private readonly string? assets;
    private readonly ArtCache disk;
    private readonly ConcurrentDictionary<string, Lazy<(Art? Art, string Problem)>> arts = new();
    private readonly HashSet<string> reported = new();
    private readonly Dictionary<(string Name, int Side), Texture2D> textures = new();
    private readonly CancellationTokenSource stop = new();
    private Task? background;
    private Task caching = Task.CompletedTask;
    // Pictures being read on the pool by ReadLater: shutting down waits for them as for the workers.
    private int reading;
    private readonly ConcurrentQueue<Art> drawnInBackground = new();
    // Sizes asked for in play and not held yet: made on the worker, uploaded at the start of a later frame.
    private readonly HashSet<(string Name, int Step)> queued = new();
    private readonly ConcurrentQueue<(Art Art, int Step, int W, int H, byte[]? Pixels)> ready = new();
    private byte[] band = Array.Empty<byte>();

    public SpriteCache(GraphicsDevice device, string? assets, ArtCache disk)
    {
        this.device = device;
        this.assets = assets;
        this.disk = disk;
    }

    /// <summary>The textures held now: how many, and their size in bytes.</summary>
    /// <summary>Whether no picture has a texture (a scene of words alone, or none shown yet).</summary>
    public bool HoldsNone => textures.Count == 0;

    public (int Count, long Bytes) Held => (textures.Count, textures.Values.Sum(t => (long)t.Width * t.Height * 4));

    /// <summary>
    /// Whether a size not held yet is made at once (a scene's first frame, a screenshot) or on the worker while
    /// the nearest size held is drawn (play: no frame waits for art to be read or drawn). The window sets it.
    /// </summary>
    public bool WaitForArt { get; set; } = true;

    /// <summary>Sizes made on the worker and uploaded, and draws that used a nearby size (or nothing) meanwhile.</summary>
    public (int MadeLater, int DrawnNearby) Queued => (madeLater, drawnNearby);
    private int madeLater;
    private int drawnNearby;

    /// <summary>Width over height of the art, or null when there is no such art (or, in play, when it is not read yet).</summary>
    public float? Aspect(string name)
    {
        if (!WaitForArt && !IsRead(name)) return null;
        return Load(name) is { } art ? art.Width / art.Height : null;
    }

    /// <summary>Whether the picture is still being read on the worker (play only): not missing, just not there yet.</summary>
    public bool Reading(string name) => !WaitForArt && !(arts.TryGetValue(name, out var entry) && entry.IsValueCreated);

    /// <summary>Whether the picture's file has been read; if not, and art is not waited for, it is read on a worker.</summary>
    private bool IsRead(string name)
    {
        if (arts.TryGetValue(name, out var entry) && entry.IsValueCreated) return true;
        if (queued.Add((name, 0))) ReadLater(name);
        return false;
    }

    // Apart from IsRead, which runs for every picture every frame: a lambda that captures a parameter makes its
    // closure on entry to the method that holds it, whether or not the lambda is ever made.
    private void ReadLater(string name)
    {
        Interlocked.Increment(ref reading);
        Task.Run(() =>
        {
            try
            {
                Entry(name);
            }
            finally
            {
                Interlocked.Decrement(ref reading);
            }
        });
    }

    /// <summary>
    /// A texture of the art at least <paramref name="side"/> pixels on its longer side (up to a limit). In play a
    /// size not held yet is made on the worker and the nearest size held is drawn meanwhile (nothing, for a
    /// picture with none); it fills in a frame or two later.
    /// </summary>
    public Texture2D? Get(string name, float side)
    {
        if (!WaitForArt && !IsRead(name)) return null;
        var art = Load(name);
        if (art == null) return null;
        var step = Step(side);
        // Drawn from its own size once held, whatever was made before it: what a picture at rest looks like does
        // not depend on the sizes an animation or another window size asked for on the way.
        if (textures.TryGetValue((name, step), out var exact)) return exact;
        if (!WaitForArt)
        {
            MakeLater(art, step);
            drawnNearby++;
            return Cached(name, step) ?? Nearest(name, step);
        }
        var (w, h) = Measure(art, step);
        if (FromDisk(art, step, w, h) is { } kept) return kept;
        var pixels = new byte[w * h * 4];
        Fill(art, w, h, pixels);
        var texture = Upload(name, step, w, h, pixels);
        LetGoOfCachedPictures();
        LetGoWhenFree(art);
        return texture;
    }

    /// <summary>Queues a size of a picture for the worker (once): read from the cache, or drawn and then kept there.</summary>
    private void MakeLater(Art art, int step)
    {
        if (!queued.Add((art.Name, step))) return;
        var token = stop.Token;
        // Behind the worker's other pictures, so a parsed picture is let go only once nothing draws it.
        // Lazily cancelled, as every link of this chain: a stopped link ends only once the one before it has,
        // so waiting for the last link waits for the drawing that is running.
        caching = caching.ContinueWith(_ =>
        {
            if (token.IsCancellationRequested) return;
            var (w, h) = Measure(art, step);
            byte[]? pixels = new byte[w * h * 4];
            try
            {
                Fill(art, w, h, pixels);
            }
            catch (InvalidOperationException)
            {
                // No surface for it now: the picture is drawn at once the next time a frame waits for art.
                pixels = null;
            }
            ready.Enqueue((art, step, w, h, pixels));
        }, token, TaskContinuationOptions.LazyCancellation, TaskScheduler.Default);
    }

    /// <summary>Uploads what the worker has made since the last frame (at the start of a frame, on the window's thread).</summary>
    public void TakeReady()
    {
        while (ready.TryDequeue(out var made))
        {
            queued.Remove((made.Art.Name, made.Step));
            if (made.Pixels == null || textures.ContainsKey((made.Art.Name, made.Step))) continue;
            Upload(made.Art.Name, made.Step, made.W, made.H, made.Pixels);
            madeLater++;
            LetGoWhenFree(made.Art);
        }
        LetGoOfCachedPictures();
    }

    /// <summary>The texture held of the picture whose size is nearest <paramref name="step"/>, the larger on a tie; null when none is.</summary>
    private Texture2D? Nearest(string name, int step)
    {
        Texture2D? best = null;
        var bestGap = int.MaxValue;
        foreach (var ((n, s), texture) in textures)
        {
            if (n != name) continue;
            var gap = Math.Abs(s - step) * 2 + (s < step ? 1 : 0);
            if (gap >= bestGap) continue;
            best = texture;
            bestGap = gap;
        }
        return best;
    }

    /// <summary>
    /// Makes the textures a scene shows (many pictures at once, the rasterising spread over the processor's
    /// cores) and lets go of those of pictures it does not have: the game keeps the art of one scene, not of
    /// every scene visited. A picture wanted later after all comes back from the cache. The scene's hidden
    /// pictures get no texture until they show; a worker makes sure the cache has them at their size.
    /// </summary>
    public void Prepare(IReadOnlyCollection<(string Name, float Side)> shown, IReadOnlyCollection<(string Name, float Side)> hidden)
    {
        // A scene without pictures after one without (the title card at start): nothing to make or let go, and
        // none of the collections below need compiling for the first frame.
        if (shown.Count == 0 && hidden.Count == 0 && textures.Count == 0) return;
        var names = shown.Concat(hidden).Select(w => w.Name).ToHashSet();
        foreach (var key in textures.Keys.Where(k => !names.Contains(k.Name)).ToList())
        {
            textures[key].Dispose();
            textures.Remove(key);
        }
        LetGoOfCachedPictures();
        var jobs = new List<(string Name, int Step, Art Art)>();
        foreach (var (name, side) in shown)
        {
            if (Load(name) is not { } art) continue;
            var step = Step(side);
            if (textures.ContainsKey((name, step)) || jobs.Any(j => j.Name == name && j.Step == step)) continue;
            jobs.Add((name, step, art));
        }
        // What the cache keeps goes to its textures band by band; only pictures drawn anew need whole buffers.
        jobs.RemoveAll(j => FromDisk(j.Art, j.Step, Measure(j.Art, j.Step).W, Measure(j.Art, j.Step).H) != null);
        if (jobs.Count > 0)
        {
            // Two at a time into two buffers sized for the largest picture, each pair uploaded before the next is
            // drawn: two workers take most of the gain, and no picture's pixels linger as garbage beside its texture.
            var sizes = jobs.Select(j => Measure(j.Art, j.Step)).ToArray();
            var largest = sizes.Max(z => z.W * z.H * 4);
            var buffers = new[] { new byte[largest], new byte[largest] };
            for (var i = 0; i < jobs.Count; i += 2)
            {
                var n = Math.Min(2, jobs.Count - i);
                Parallel.For(0, n, k => Fill(jobs[i + k].Art, sizes[i + k].W, sizes[i + k].H, buffers[k]));
                for (var k = 0; k < n; k++) Upload(jobs[i + k].Name, jobs[i + k].Step, sizes[i + k].W, sizes[i + k].H, buffers[k]);
            }
            foreach (var job in jobs) LetGoWhenFree(job.Art);
        }
        CacheInBackground(hidden.Where(h => Load(h.Name) is { Key.Length: > 0 }).Select(h => (h.Name, Step(h.Side))).Distinct().ToList());
    }

    /// <summary>
    /// Draws into the cache, on a worker, the pictures that are not kept there at these sizes yet (on a first
    /// start, or after the art changed), so that showing one later reads it back instead of drawing it mid-frame.
    /// </summary>
    private void CacheInBackground(List<(string Name, int Step)> pictures)
    {
        if (pictures.Count == 0) return;
        var token = stop.Token;
        // After the worker before it, whatever became of that one.
        caching = caching.ContinueWith(_ =>
        {
            foreach (var (name, step) in pictures)
            {
                if (token.IsCancellationRequested) return;
                if (Entry(name).Art is not { } art) continue;
                var (w, h) = Measure(art, step);
                if (disk.Has(art.Name, art.Key, w, h)) continue;
                try
                {
                    var pixels = new byte[w * h * 4];
                    Draw(art, w, h, pixels);
                    disk.Write(art.Name, art.Key, w, h, pixels);
                }
                catch (InvalidOperationException)
                {
                    // No surface for it now: the picture is drawn when it shows, as any picture the cache lacks.
                }
                drawnInBackground.Enqueue(art);
            }
        }, token, TaskContinuationOptions.LazyCancellation, TaskScheduler.Default);
    }

    /// <summary>A parsed picture is let go only while no worker can be drawing it; otherwise once the worker is done.</summary>
    private void LetGoWhenFree(Art art)
    {
        if (caching.IsCompleted) LetGoOfPicture(art);
        else drawnInBackground.Enqueue(art);
    }

    private void LetGoOfCachedPictures()
    {
        if (!caching.IsCompleted) return;
        while (drawnInBackground.TryDequeue(out var art)) LetGoOfPicture(art);
    }

    /// <summary>
    /// Once a picture's pixels are in the cache, its parsed drawing is not kept: another size, if ever asked
    /// for, parses the file again. The SVG library's pictures of a first start do not stay for the whole run.
    /// </summary>
    private void LetGoOfPicture(Art art)
    {
        if (art.Key.Length == 0 || !art.PictureMade || assets == null || !disk.Kept(art.Name, art.Key)) return;
        var svg = Path.Combine(assets, art.Name + ".svg");
        var again = art with { Made = Lazy(() => Parse(svg)) };
        arts[art.Name] = new Lazy<(Art?, string)>((again, ""));
        art.Picture?.Dispose();
    }

    /// <summary>
    /// Reads every picture of the art folder on a worker thread, largest first: the first SVG parse pays for
    /// loading the SVG library (more than half a second), which would otherwise fall on the first scene
    /// that shows art, and the rooms are the slowest to read. Pictures the cache knows are not parsed.
    /// </summary>
    public void ReadAllInBackground()
    {
        if (assets == null) return;
        var token = stop.Token;
        background = Task.Run(() =>
        {
            var files = Directory.EnumerateFiles(assets, "*.*", SearchOption.AllDirectories)
                .Where(f => Path.GetExtension(f) is ".svg" or ".png")
                .OrderByDescending(f => new FileInfo(f).Length);
            foreach (var file in files)
            {
                if (token.IsCancellationRequested) return;
                Entry(Path.ChangeExtension(Path.GetRelativePath(assets, file), null).Replace('\\', '/'));
            }
        }, token);
    }

    private Texture2D? Cached(string name, int step)
    {
        // Any texture already made between the size needed and twice it looks as good meanwhile.
        for (var s = step; s <= LargestSide && s <= step * 2; s = NextStep(s))
        {
            if (textures.TryGetValue((name, s), out var have)) return have;
        }
        return null;
    }

    /// <summary>The texture of the art at a size step, read from the cache a band of rows at a time; null when it is not kept there.</summary>
    private Texture2D? FromDisk(Art art, int step, int w, int h)
    {
        if (art.Key.Length == 0) return null;
        var rows = Math.Max(1, BandBytes / (w * 4));
        if (band.Length < rows * w * 4) band = new byte[rows * w * 4];
        var texture = new Texture2D(device, w, h, false, SurfaceFormat.Color);
        var buffer = band;
        if (!disk.TryRead(art.Name, art.Key, w, h, buffer, rows, (row, count) =>
                texture.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, row, w, count), buffer, 0, count * w * 4)))
        {
            texture.Dispose();
            return null;
        }
        textures[(art.Name, step)] = texture;
        return texture;
    }

    private Texture2D Upload(string name, int step, int w, int h, byte[] pixels)
    {
        var texture = new Texture2D(device, w, h, false, SurfaceFormat.Color);
        texture.SetData(pixels, 0, w * h * 4);
        if (textures.TryGetValue((name, step), out var old)) old.Dispose();
        textures[(name, step)] = texture;
        return texture;
    }

    private static int Step(float side)
    {
        var need = Math.Clamp((int)MathF.Ceiling(side), SmallestSide, LargestSide);
        var s = SmallestSide;
        while (s < need) s = NextStep(s);
        return Math.Min(s, LargestSide);
    }

    private static int NextStep(int s)
    {
        var k = MathF.Round(MathF.Log2(s / (float)SmallestSide) * StepsPerDoubling) + 1;
        return Math.Max(s + 1, (int)MathF.Ceiling(SmallestSide * MathF.Pow(2, k / StepsPerDoubling)));
    }

    /// <summary>The texture's size for the art at a size step.</summary>
    private static (int W, int H) Measure(Art art, int longSide)
    {
        var scale = longSide / MathF.Max(art.Width, art.Height);
        return (Math.Max(1, (int)MathF.Round(art.Width * scale)), Math.Max(1, (int)MathF.Round(art.Height * scale)));
    }

    /// <summary>The art's pixels at a size, from the cache, else drawn and then kept there. Safe on any thread.</summary>
    private void Fill(Art art, int w, int h, byte[] pixels)
    {
        if (art.Key.Length > 0 && disk.TryRead(art.Name, art.Key, w, h, pixels)) return;
        Draw(art, w, h, pixels);
        if (art.Key.Length > 0) disk.Write(art.Name, art.Key, w, h, pixels);
    }

    /// <summary>
    /// Draws the art as premultiplied RGBA into the start of <paramref name="pixels"/>, the array the texture is
    /// then made from: no native bitmap, no copy. Safe on any thread.
    /// </summary>
    private static void Draw(Art art, int w, int h, byte[] pixels)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException($"no drawing surface of {w} x {h}");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            if (art.Picture is { } picture)
            {
                canvas.Scale(w / art.Width, h / art.Height);
                canvas.Translate(-art.Left, -art.Top);
                canvas.DrawPicture(picture);
            }
            else if (art.Bitmap != null)
            {
                using var image = SKImage.FromBitmap(art.Bitmap);
                canvas.DrawImage(image, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
            canvas.Flush();
        }
        finally
        {
            handle.Free();
        }
    }

    private Art? Load(string name)
    {
        var (art, problem) = Entry(name);
        if (art == null && reported.Add(name)) Log.Line(problem);
        return art;
    }

    private (Art? Art, string Problem) Entry(string name)
    {
        // Asked for every picture every frame: a picture already known costs a look-up, no new delegate.
        if (arts.TryGetValue(name, out var known)) return known.Value;
        return arts.GetOrAdd(name, n => new Lazy<(Art?, string)>(() => Read(n), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    private (Art?, string) Read(string name)
    {
        var missing = $"missing art {name} (looked for assets/{name}.svg)";
        if (assets == null) return (null, missing);
        var svg = Path.Combine(assets, name + ".svg");
        var png = Path.Combine(assets, name + ".png");
        try
        {
            if (File.Exists(svg))
            {
                var bytes = File.ReadAllBytes(svg);
                var key = ContentKey(bytes);
                if (disk.ReadBounds(name, key) is { } known)
                {
                    // Known from an earlier run: parsed only if a size the cache lacks is asked for.
                    return (new Art(name, key, Lazy(() => Parse(svg)), null, known.Left, known.Top, known.Width, known.Height), "");
                }
                if (Parse(bytes) is not { } pic) return (null, $"art {name} is empty or has no size");
                var b = (pic.CullRect.Left, pic.CullRect.Top, pic.CullRect.Width, pic.CullRect.Height);
                disk.WriteBounds(name, key, b);
                return (new Art(name, key, Lazy(() => pic), null, b.Left, b.Top, b.Width, b.Height), "");
            }
            if (File.Exists(png) && SKBitmap.Decode(png) is { } bmp) return (new Art(name, "", Lazy(() => null), bmp, 0, 0, bmp.Width, bmp.Height), "");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return (null, $"art {name} cannot be read: {e.Message}");
        }
        return (null, missing);
    }

    /// <summary>
    /// FNV-1a over the file and its length: enough to tell one version of a picture from the next, and it needs
    /// no cryptography library (which would be loaded, with OpenSSL, just for this).
    /// </summary>
    private static string ContentKey(byte[] bytes)
    {
        var h = 14695981039346656037UL;
        foreach (var b in bytes) h = (h ^ b) * 1099511628211UL;
        return h.ToString("x16") + bytes.Length.ToString("x");
    }

    private static Lazy<SKPicture?> Lazy(Func<SKPicture?> make) => new(make, LazyThreadSafetyMode.ExecutionAndPublication);

    private static SKPicture? Parse(string file) => Parse(File.ReadAllBytes(file));

    /// <summary>
    /// Only the recorded picture is kept: the parsed document and its drawing model are many times its
    /// size and are not needed to draw it again at another size.
    /// </summary>
    private static SKPicture? Parse(byte[] svg)
    {
        using var stream = new MemoryStream(svg);
        var doc = SKSvg.CreateFromStream(stream);
        if (doc.Picture is { } pic && pic.CullRect.Width > 0 && pic.CullRect.Height > 0) return pic;
        doc.Dispose();
        return null;
    }

    public void Dispose()
    {
        stop.Cancel();
        var settled = Settle(background) & Settle(caching);
        settled &= SpinWait.SpinUntil(() => Volatile.Read(ref reading) == 0, 5000);
        foreach (var t in textures.Values) t.Dispose();
        // A worker still drawing a picture would draw freed memory: with one still at work the pictures are
        // left to the process's end, which is a moment away.
        if (!settled) return;
        foreach (var entry in arts.Values)
        {
            if (!entry.IsValueCreated) continue;
            if (entry.Value.Art is { PictureMade: true } made) made.Picture?.Dispose();
            entry.Value.Art?.Bitmap?.Dispose();
        }
        stop.Dispose();
    }

    /// <summary>
    /// Waits for a worker to stop (it stops after the picture it is on); a read or a drawing cut short by the
    /// shutdown changes nothing. Whether it stopped in time.
    /// </summary>
    private static bool Settle(Task? worker)
    {
        if (worker == null) return true;
        try
        {
            return worker.Wait(5000);
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    /// <param name="Key">The content's name in the cache; empty for pictures the cache does not keep.</param>
    private sealed record Art(string Name, string Key, Lazy<SKPicture?> Made, SKBitmap? Bitmap, float Left, float Top, float Width, float Height)
    {
        public SKPicture? Picture => Made.Value;
        public bool PictureMade => Made.IsValueCreated;
    }
}
