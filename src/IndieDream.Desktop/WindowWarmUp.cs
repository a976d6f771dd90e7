using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using IndieDream.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace IndieDream.Desktop;

/// <summary>
/// The window's first frame runs code that ahead-of-time compiling cannot hold: the runtime's generic
/// collections over the window's own value types (the batch's quads, the painter's records, the art and glyph
/// tables) are compiled the first time they run. Run on a worker while the main thread opens the window (tens
/// of milliseconds spent in SDL and OpenGL), this uses each of them once on throwaway data, so the first frame
/// finds them compiled. It touches nothing the game holds, and its failure costs only that head start.
/// </summary>
public static class WindowWarmUp
{
    public static void Run()
    {
        try
        {
            Collections();
            Input();
            CanvasPainter.WarmUp();
            // The text renderer's font library, loaded here rather than on the first frame.
            GC.KeepAlive(typeof(FontStashSharp.FontSystem));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Nothing is lost: the first frame compiles what is left, as it would have.
        }
    }

    // What the batch, the painter, the art cache and the text renderer use while drawing.
    private static void Collections()
    {
        var owner = new object();
        var spans = new List<QuadSpan>();
        var runs = new List<QuadRun>();
        for (var i = 0; i < 40; i++)
        {
            spans.Add(new QuadSpan(owner, i, i));
            runs.Add(new QuadRun(null!, null, i, i));
        }
        spans[0] = spans[1] with { End = spans.Count };
        runs[0] = runs[1] with { End = runs.Count };
        ReadOnlySpan<QuadSpan> recorded = CollectionsMarshal.AsSpan(spans);
        ReadOnlySpan<QuadRun> batched = CollectionsMarshal.AsSpan(runs);
        GC.KeepAlive(recorded.Length + batched.Length);
        spans.Clear();
        runs.Clear();

        var vertices = new VertexPositionColorTexture[8];
        ReadOnlySpan<VertexPositionColorTexture> corners = vertices.AsSpan(0, 4);
        GC.KeepAlive(MemoryMarshal.Cast<VertexPositionColorTexture, byte>(corners[..2]).Length);

        var areas = new List<Rectangle> { new(0, 0, 1, 1) };
        foreach (var area in areas) GC.KeepAlive(area);
        areas.Clear();

        var tiles = new Dictionary<(int, int), ShapeTile>();
        if (!tiles.TryGetValue((1, 0), out _)) tiles[(1, 0)] = default;
        // Keyed by a name and a size like the art cache's textures (any class shares the compiled code).
        var textures = new Dictionary<(string, int), object>();
        if (!textures.TryGetValue(("art", 1), out _)) textures[("art", 1)] = owner;
        GC.KeepAlive(textures.Count + textures.Values.Sum(t => (long)t.GetHashCode()));
        var queued = new HashSet<(string, int)> { ("art", 1) };
        GC.KeepAlive(queued.Contains(("art", 2)));
        var ready = new ConcurrentQueue<(object, int, int, int, byte[]?)>();
        ready.Enqueue((owner, 1, 1, 1, null));
        ready.TryDequeue(out _);

        var ink = new Dictionary<float, float>();
        if (!ink.TryGetValue(1f, out _)) ink[1f] = 2f;
        var sizes = new HashSet<float> { 1f };
        foreach (var size in sizes) GC.KeepAlive(size);
        var art = new List<(string, float)> { ("art", 1f) };
        GC.KeepAlive(art.Count);
        GC.KeepAlive(new List<string> { "line" }.Select(l => (float)l.Length).ToArray());

        // The atlas's white block and MonoGame's sizes of what it uploads.
        var white = new byte[64];
        Array.Fill(white, (byte)255);
        GC.KeepAlive(Marshal.SizeOf<byte>() + Marshal.SizeOf<VertexPositionColorTexture>());

        // An object's place on the screen, the held art's count and size, the process's start time, a task that
        // returns a count (the shader compiler's pages handed back).
        GC.KeepAlive((new Vec2(1, 1), new Vec2(2, 2)));
        GC.KeepAlive((1, 2L));
        GC.KeepAlive(Task.FromResult(DateTime.UnixEpoch).Result);
        GC.KeepAlive(Task.Run(() => 0L));

        // The engine's draw order: objects sorted by layer, then by order.
        var order = new List<(object, int, int)> { (owner, 1, 2), (owner, 0, 1), (owner, 2, 0) };
        order.Sort((a, b) => a.Item2.CompareTo(b.Item2));
        foreach (var entry in order) GC.KeepAlive(entry);
    }

    // What the window's update and the engine's first step use for the pointer, typed text, keys and the journal.
    private static void Input()
    {
        GC.KeepAlive((new Point(1, 1), true));
        var typed = new Queue<char>();
        typed.Enqueue('a');
        GC.KeepAlive(typed.Count + typed.Dequeue());
        var pressed = new Queue<Key>();
        pressed.Enqueue(Key.Enter);
        GC.KeepAlive(pressed.Count + (int)pressed.Dequeue());
        var keys = new List<Key> { Key.Enter };
        GC.KeepAlive(keys.Contains(Key.F11) || ((IEnumerable<Key>)keys).Contains(Key.F11));
        GC.KeepAlive(keys.Count);
        keys.Clear();
        var journal = new List<JournalEntry> { default };
        GC.KeepAlive(journal.Count);
        journal.Clear();
        var held = new HashSet<XnaKeys> { XnaKeys.A };
        GC.KeepAlive(held.Remove(XnaKeys.A));
    }
}
