using IndieDream.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IndieDream.Desktop;

/// <summary>
/// Draws the shown objects of the running scene onto the canvas in draw order: images (art, plain and
/// rounded rectangles, gradients), outlines, labels, text fields, and the hover tip on top.
/// </summary>
public sealed class SceneRenderer
{
    private const float FieldPadding = 12;
    private const float TooltipFontSize = 20;
    private const float TooltipMaxWidth = 320;
    private static readonly Rgba TooltipBack = Rgba.Hex("#FFF8EE");
    private static readonly Rgba TooltipEdge = Rgba.Hex("#B98A5E");
    private static readonly Rgba TooltipText = Rgba.Hex("#3B2F2F");
    private static readonly Rgba FocusRing = Rgba.Hex("#2E7D8C");
    private const float SoftArtScale = 0.25f;
    private const string Digits = "0123456789:/.-+%×年月日周元¥";

    private readonly QuadBatch batch;
    private readonly ShapeAtlas shapes;
    private readonly SpriteCache sprites;
    private readonly TextRenderer text;
    private readonly object tooltipKey = new();
    private readonly object focusKey = new();
    private float engineScale = 1;
    private (InputField? Field, string Text, int Caret) caretState;
    private double caretSince;

    public SceneRenderer(QuadBatch batch, ShapeAtlas shapes, SpriteCache sprites, TextRenderer text)
    {
        this.batch = batch;
        this.shapes = shapes;
        this.sprites = sprites;
        this.text = text;
    }

    /// <summary>Where the focused field's caret was drawn (canvas units): the input method's window goes there.</summary>
    public Rectangle? Caret { get; private set; }

    public int ObjectsDrawn { get; private set; }

    /// <summary>
    /// Device pixels per canvas unit of the pass: text, art and rounded corners are made at their size on
    /// the screen, while the scene is laid out in canvas units whatever the window.
    /// </summary>
    public float Density
    {
        get => text.Density;
        set => text.Density = value;
    }

    public void Draw(Engine engine, Vector2 canvas, double seconds)
    {
        Caret = null;
        ObjectsDrawn = 0;
        var ambient = engine.ActiveScene?.Ambient ?? Rgba.White;
        var list = engine.DrawList();
        for (var i = 0; i < list.Count; i++) DrawObject(list[i], ambient, seconds);
        if (engine.Ui.Keyboard.Current is { GameObject.IsShown: true } focused) DrawFocusRing(focused.GameObject);
        engineScale = engine.Ui.PopUpScale;
        engine.Ui.DrawnTip = engine.Ui.Tooltip is { } tip ? DrawTooltip(tip.Text, tip.Owner, canvas) : null;
    }

    /// <summary>
    /// Before a scene's first frame: rasterises the glyphs of every shown text and the art of every shown picture,
    /// so that frame costs nothing more than a frame. What is hidden (a closed panel, the town map, the lamp's
    /// glow by day) is made when it first shows; its art is only made ready in the cache meanwhile, so that
    /// showing it is a read of a few milliseconds. The game holds the pictures and glyphs it shows, not those
    /// of every panel it could open.
    /// </summary>
    public void Warm(Engine engine)
    {
        var numberSizes = new HashSet<float>();
        var shownArt = new List<(string, float)>();
        var hiddenArt = new List<(string, float)>();
        foreach (var root in Roots(engine))
        {
            foreach (var obj in root.Descendants())
            {
                var shown = obj.IsShown;
                foreach (var c in obj.Components)
                {
                    switch (c)
                    {
                        case Label l:
                            if (shown) text.Warm(batch, l.Text, l.FontSize);
                            if (l.Text.Any(char.IsAsciiDigit)) numberSizes.Add(l.FontSize);
                            break;
                        case InputField f when shown:
                            text.Warm(batch, f.Text, f.FontSize);
                            text.Warm(batch, f.Placeholder, f.FontSize);
                            break;
                        case Button { Tooltip: { Length: > 0 } tip } when shown:
                            text.Warm(batch, tip, TooltipFontSize);
                            break;
                        case HoverTip { Text: { Length: > 0 } hoverTip } when shown:
                            text.Warm(batch, hoverTip, TooltipFontSize);
                            break;
                        case Image { Sprite: { Length: > 0 } name } image:
                            // Measured as it stands open: a closed panel (scale 0) has its art made ready too.
                            if (ArtSide(obj, image, name) is { } side) (shown ? shownArt : hiddenArt).Add((name, side));
                            break;
                    }
                }
            }
        }
        // Shown numbers change while playing (money, clock): their glyphs are few, make them now.
        foreach (var s in numberSizes) text.Warm(batch, Digits, s);
        text.ReleaseFontPages();
        sprites.Prepare(shownArt, hiddenArt);
    }

    private static IEnumerable<GameObject> Roots(Engine engine)
    {
        if (engine.ActiveScene != null) yield return engine.ActiveScene.Root;
        yield return engine.Persistent;
    }

    private void DrawObject(GameObject obj, Rgba ambient, double seconds)
    {
        var (tlv, sizev) = obj.ScreenRect;
        if (!(sizev.X > 0 && sizev.Y > 0)) return;
        var tl = new Vector2(tlv.X, tlv.Y);
        var size = new Vector2(sizev.X, sizev.Y);
        Image? image = null;
        Label? label = null;
        Outline? outline = null;
        InputField? field = null;
        Button? button = null;
        var components = obj.Components;
        for (var k = 0; k < components.Count; k++)
        {
            switch (components[k])
            {
                case Image i: image ??= i; break;
                case Label l: label ??= l; break;
                case Outline o: outline ??= o; break;
                case InputField f: field ??= f; break;
                case Button b: button ??= b; break;
            }
        }
        if (image == null && label == null && field == null && outline == null) return;
        ObjectsDrawn++;
        batch.Mark(obj);
        var scale = CanvasScale(obj, size);
        var place = new Placement(tl + new Vector2(obj.Pivot.X, obj.Pivot.Y) * size, obj.Rotation);
        if (image != null)
        {
            DrawImage(obj, image, button, ambient, tl, size, scale, place);
            if (outline != null) DrawBorder(image, outline, tl, size, scale, place);
        }
        if (label != null && label.Text.Length > 0)
        {
            var block = text.Layout(label, label.Text, label.FontSize, label.LineSpacing, label.Wrap ? size.X / scale : null);
            var withOutline = image == null && outline != null;
            text.Draw(batch, block, tl, size / scale, label.Align, label.VerticalAlign, Premultiply(label.Color), scale,
                MathHelper.ToRadians(obj.Rotation), place.Pivot,
                withOutline ? Premultiply(outline!.Color) : Color.Transparent, withOutline ? outline!.Width * scale : 0);
        }
        if (field != null) DrawField(field, tl, size, scale, seconds);
    }

    /// <summary>The object's own scale on the canvas: its drawn height over its unscaled height.</summary>
    private static float CanvasScale(GameObject obj, Vector2 drawn)
    {
        if (MathF.Abs(obj.Size.Y) > 0.001f) return drawn.Y / MathF.Abs(obj.Size.Y);
        if (MathF.Abs(obj.Size.X) > 0.001f) return drawn.X / MathF.Abs(obj.Size.X);
        return 1;
    }

    private void DrawImage(GameObject obj, Image image, Button? button, Rgba ambient, Vector2 tl, Vector2 size, float scale, Placement place)
    {
        var top = image.Color;
        var bottom = image.GradientBottom ?? image.Color;
        if (button != null)
        {
            var tint = button.CurrentTint;
            top = top.Times(tint);
            bottom = bottom.Times(tint);
        }
        if (image.Lit && obj.InWorldSpace)
        {
            var light = ambient with { A = 1 };
            top = top.Times(light);
            bottom = bottom.Times(light);
        }
        if (top.A <= 0 && bottom.A <= 0) return;
        var cTop = Premultiply(top);
        var cBottom = Premultiply(bottom);

        if (!string.IsNullOrEmpty(image.Sprite))
        {
            if (Fit(image, image.Sprite, tl, size) is not { } r)
            {
                // The art is missing (its one log line is written): a debug run marks the place instead of drawing nothing.
                if (AppInfo.DebugRun && !sprites.Reading(image.Sprite)) Placeholder(tl, size, place);
                return;
            }
            if (ArtSide(obj, image, image.Sprite) is not { } side) return;
            var texture = sprites.Get(image.Sprite, side);
            if (texture == null) return;
            var (u0, u1) = obj.FlipX ? (1f, 0f) : (0f, 1f);
            var a = r.TopLeft;
            var b = r.TopLeft + r.Size;
            var ft = Lerp(cTop, cBottom, (a.Y - tl.Y) / size.Y);
            var fb = Lerp(cTop, cBottom, (b.Y - tl.Y) / size.Y);
            batch.Quad(texture, place.Map(a.X, a.Y), place.Map(b.X, a.Y), place.Map(a.X, b.Y), place.Map(b.X, b.Y),
                new Vector2(u0, 0), new Vector2(u1, 1), ft, fb);
            return;
        }

        var radius = Pixels(MathF.Min(image.CornerRadius * scale, MathF.Min(size.X, size.Y) / 2));
        if (radius >= 1)
        {
            NineSlice(shapes.Fill(radius), tl, size, cTop, cBottom, place);
            return;
        }
        Solid(tl, size, cTop, cBottom, place);
    }

    private void DrawBorder(Image image, Outline outline, Vector2 tl, Vector2 size, float scale, Placement place)
    {
        var width = MathF.Min(outline.Width * scale, MathF.Min(size.X, size.Y) / 2);
        if (width <= 0 || outline.Color.A <= 0) return;
        var c = Premultiply(outline.Color);
        var radius = string.IsNullOrEmpty(image.Sprite)
            ? Pixels(MathF.Min(image.CornerRadius * scale, MathF.Min(size.X, size.Y) / 2))
            : 0;
        if (radius >= 1)
        {
            NineSlice(shapes.Ring(radius, width * Density), tl, size, c, c, place);
            return;
        }
        // Drawn inside the edge, so a border never spills over a neighbour.
        Solid(tl, new Vector2(size.X, width), c, c, place);
        Solid(new Vector2(tl.X, tl.Y + size.Y - width), new Vector2(size.X, width), c, c, place);
        Solid(new Vector2(tl.X, tl.Y + width), new Vector2(width, size.Y - 2 * width), c, c, place);
        Solid(new Vector2(tl.X + size.X - width, tl.Y + width), new Vector2(width, size.Y - 2 * width), c, c, place);
    }

    private void DrawField(InputField field, Vector2 tl, Vector2 size, float scale, double seconds)
    {
        var local = size / scale;
        var value = field.Text;
        var showing = value.Length > 0 ? value : field.Placeholder;
        var color = Premultiply(value.Length > 0 ? field.TextColor : field.PlaceholderColor);
        var caret = Math.Clamp(field.Caret, 0, value.Length);
        var caretX = caret == 0 ? 0 : text.Measure(field.FontSize, value[..caret]);
        var room = local.X - 2 * FieldPadding;
        // Long text slides left so the caret stays in view.
        var scroll = MathF.Max(0, caretX - room);
        var y = local.Y / 2 - text.InkMiddle(field.FontSize);
        if (showing.Length > 0)
        {
            var width = text.Measure(field.FontSize, showing);
            var clip = scroll > 0 || width > room;
            if (clip)
            {
                // The scissor works in the render target's pixels.
                var d = Density;
                batch.SetClip(new Rectangle((int)MathF.Floor((tl.X + FieldPadding * scale / 2) * d), (int)MathF.Floor(tl.Y * d),
                    (int)MathF.Ceiling((size.X - FieldPadding * scale) * d), (int)MathF.Ceiling(size.Y * d)));
            }
            text.DrawLine(batch, showing, field.FontSize, tl + new Vector2(FieldPadding - scroll, y) * scale, color, scale, 0, Vector2.Zero);
            if (clip) batch.SetClip(null);
        }
        if (!field.Focused) return;
        if (caretState.Field != field || caretState.Text != value || caretState.Caret != caret)
        {
            caretState = (field, value, caret);
            caretSince = seconds;
        }
        var height = field.FontSize * 1.2f * scale;
        var x = tl.X + (FieldPadding - scroll + caretX) * scale;
        var rect = new Rectangle((int)MathF.Round(x), (int)MathF.Round(tl.Y + (size.Y - height) / 2), Math.Max(2, (int)MathF.Round(2 * scale)), (int)MathF.Round(height));
        Caret = rect;
        // The caret stays lit while typing and blinks once the player pauses.
        if ((seconds - caretSince) % 1.06 < 0.6)
        {
            var c = Premultiply(field.TextColor);
            Solid(new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height), c, c, Placement.None);
        }
    }

    // The keyboard's ring: a teal band a little outside the button, over everything the button is drawn with.
    private void DrawFocusRing(GameObject button)
    {
        var (at, size) = button.ScreenRect;
        var tl = new Vector2(MathF.Round(at.X) - 5, MathF.Round(at.Y) - 5);
        var whole = new Vector2(MathF.Round(size.X) + 10, MathF.Round(size.Y) + 10);
        batch.Mark(focusKey);
        var c = Premultiply(FocusRing);
        NineSlice(shapes.Ring(Pixels(14), 4 * Density), tl, whole, c, c, Placement.None);
    }

    private (Vec2, Vec2) DrawTooltip(string tip, GameObject owner, Vector2 canvas)
    {
        // The player's interface scale enlarges the tip's words and its panel alike.
        var f = MathF.Max(1, engineScale);
        var block = text.Layout(tooltipKey, tip, TooltipFontSize * f, 1.3f, TooltipMaxWidth * f);
        var size = new Vector2(block.Width + 28 * f, block.Height + 16 * f);
        var at = TipPlacement.Place(new Vec2(size.X, size.Y), owner, new Vec2(canvas.X, canvas.Y));
        var tl = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        batch.Mark(tooltipKey);
        // The game's cream panel with its wood edge, like the menus the tips belong to.
        var back = Premultiply(TooltipBack);
        var edge = Premultiply(TooltipEdge);
        var radius = Pixels(10);
        NineSlice(shapes.Fill(radius), tl, size, back, back, Placement.None);
        NineSlice(shapes.Ring(radius, 2 * Density), tl, size, edge, edge, Placement.None);
        text.Draw(batch, block, tl + new Vector2(14, 8) * f, size - new Vector2(28, 16) * f, block.Lines.Count > 1 ? TextAlign.Left : TextAlign.Center, 0.5f,
            Premultiply(TooltipText), 1, 0, tl, Color.Transparent, 0);
        return (new Vec2(tl.X, tl.Y), new Vec2(size.X, size.Y));
    }

    /// <summary>Where the art goes inside the rectangle: all of it, or centred at its own aspect ratio.</summary>
    private (Vector2 TopLeft, Vector2 Size)? Fit(Image image, string name, Vector2 tl, Vector2 size)
    {
        if (sprites.Aspect(name) is not { } aspect) return null;
        if (!image.PreserveAspect) return (tl, size);
        var w = size.X;
        var h = w / aspect;
        if (h > size.Y)
        {
            h = size.Y;
            w = h * aspect;
        }
        return (tl + new Vector2((size.X - w) / 2, (size.Y - h) / 2), new Vector2(w, h));
    }

    /// <summary>
    /// The side in device pixels to rasterise art at: the size the object has once every scale below 1 of it
    /// and its parents has grown back (a pop-in opening from nothing, a panel folded away, a pressed button),
    /// scales above 1 kept; soft art at a quarter of that. An animation therefore asks for one size all along,
    /// and a closed panel for the size it opens at; at rest it is the drawn size.
    /// </summary>
    private float? ArtSide(GameObject obj, Image image, string name)
    {
        var w = MathF.Abs(obj.Size.X);
        var h = MathF.Abs(obj.Size.Y);
        for (var o = obj; o != null; o = o.Parent)
        {
            w *= MathF.Max(1, MathF.Abs(o.Scale.X));
            h *= MathF.Max(1, MathF.Abs(o.Scale.Y));
        }
        if (ArtAsDrawn) (w, h) = AsDrawn(obj);
        if (!(w > 0 && h > 0) || Fit(image, name, Vector2.Zero, new Vector2(w, h)) is not { } r) return null;
        return MathF.Max(r.Size.X, r.Size.Y) * Density * (image.Soft ? SoftArtScale : 1);
    }

    /// <summary>
    /// Art sized as drawn, only the object's own shrinking undone, as the window once asked for it: the
    /// benchmark's baseline (INDIEDREAM_ART_WAITS=1). A pop-in then asks for a size a frame, a closed panel none.
    /// </summary>
    public bool ArtAsDrawn { get; set; }

    private static (float W, float H) AsDrawn(GameObject obj)
    {
        var (_, size) = obj.ScreenRect;
        var own = MathF.Max(MathF.Abs(obj.Scale.X), MathF.Abs(obj.Scale.Y));
        var undo = own is > 0.05f and < 1 ? 1 / own : 1;
        return (size.X * undo, size.Y * undo);
    }

    /// <summary>A length of the canvas in whole device pixels of this pass.</summary>
    private int Pixels(float canvasUnits) => (int)MathF.Round(canvasUnits * Density);

    private static readonly Color PlaceholderFill = new(255, 0, 255), PlaceholderEdge = new(30, 0, 30);

    // Magenta with a dark edge and a dark bar across: nothing the game draws looks like it.
    private void Placeholder(Vector2 tl, Vector2 size, Placement place)
    {
        var edge = MathF.Max(2, MathF.Min(size.X, size.Y) / 16);
        Solid(tl, size, PlaceholderEdge, PlaceholderEdge, place);
        Solid(tl + new Vector2(edge, edge), size - new Vector2(2 * edge, 2 * edge), PlaceholderFill, PlaceholderFill, place);
        Solid(tl + new Vector2(edge, size.Y / 2 - edge / 2), new Vector2(size.X - 2 * edge, edge), PlaceholderEdge, PlaceholderEdge, place);
    }

    private void Solid(Vector2 tl, Vector2 size, Color top, Color bottom, Placement place)
    {
        if (size.X <= 0 || size.Y <= 0) return;
        var b = tl + size;
        var uv = shapes.WhiteUv;
        batch.Quad(shapes.Texture, place.Map(tl.X, tl.Y), place.Map(b.X, tl.Y), place.Map(tl.X, b.Y), place.Map(b.X, b.Y), uv, uv, top, bottom);
    }

    /// <summary>A rounded shape stretched over a rectangle: the corners stay round, the middle row and column stretch.</summary>
    private void NineSlice(ShapeTile tile, Vector2 tl, Vector2 size, Color top, Color bottom, Placement place)
    {
        var q = tile.Quadrant;
        // The tile is made in device pixels; its corners span q of them, q / density canvas units.
        var corner = q / Density;
        var cw = MathF.Min(corner, size.X / 2);
        var ch = MathF.Min(corner, size.Y / 2);
        Span<float> xs = stackalloc float[] { tl.X, tl.X + cw, tl.X + size.X - cw, tl.X + size.X };
        Span<float> ys = stackalloc float[] { tl.Y, tl.Y + ch, tl.Y + size.Y - ch, tl.Y + size.Y };
        // The stretched middle samples the centre of the middle texel only, so the strip is uniform.
        Span<float> us = stackalloc float[] { 0, q, q + 0.5f, q + 0.5f, q + 1, 2 * q + 1 };
        for (var row = 0; row < 3; row++)
        {
            var y0 = ys[row];
            var y1 = ys[row + 1];
            if (y1 - y0 <= 0.001f) continue;
            var cTop = Lerp(top, bottom, (y0 - tl.Y) / size.Y);
            var cBottom = Lerp(top, bottom, (y1 - tl.Y) / size.Y);
            for (var col = 0; col < 3; col++)
            {
                if (tile.Hollow && row == 1 && col == 1) continue;
                var x0 = xs[col];
                var x1 = xs[col + 1];
                if (x1 - x0 <= 0.001f) continue;
                var uv0 = tile.Uv(us[col * 2], us[row * 2]);
                var uv1 = tile.Uv(us[col * 2 + 1], us[row * 2 + 1]);
                batch.Quad(tile.Texture, place.Map(x0, y0), place.Map(x1, y0), place.Map(x0, y1), place.Map(x1, y1), uv0, uv1, cTop, cBottom);
            }
        }
    }

    private static Color Lerp(Color a, Color b, float t) => t <= 0 ? a : t >= 1 ? b : Color.Lerp(a, b, t);

    public static Color Premultiply(Rgba c)
    {
        var a = Math.Clamp(c.A, 0, 1);
        return new Color(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }

    /// <summary>The turn of an object about its pivot, applied to canvas points.</summary>
    private readonly struct Placement
    {
        public static readonly Placement None = new(Vector2.Zero, 0);
        private readonly float cos;
        private readonly float sin;
        private readonly bool turned;

        public Placement(Vector2 pivot, float degrees)
        {
            Pivot = pivot;
            turned = degrees % 360 != 0;
            var rad = MathHelper.ToRadians(degrees);
            cos = MathF.Cos(rad);
            sin = MathF.Sin(rad);
        }

        public Vector2 Pivot { get; }

        public Vector2 Map(float x, float y)
        {
            if (!turned) return new Vector2(x, y);
            var dx = x - Pivot.X;
            var dy = y - Pivot.Y;
            return new Vector2(Pivot.X + dx * cos - dy * sin, Pivot.Y + dx * sin + dy * cos);
        }
    }
}
