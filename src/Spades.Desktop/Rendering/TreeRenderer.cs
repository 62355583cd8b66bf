using System.Numerics;
using Raylib_cs;
using Spades.Platform;

namespace Spades.Desktop.Rendering;

/// <summary>
/// Draws widget trees into the letterboxed design space. Each node's position, rotation and scale
/// compose into one transform that its whole subtree is drawn with; opacity multiplies down the tree,
/// a tint colours only the node itself, and a disabled button shades everything inside it.
/// <see cref="Update"/> repaints only the rectangles where something changed, on a surface that keeps
/// the picture between frames; <see cref="Show"/> puts it on screen.
/// </summary>
public sealed unsafe class TreeRenderer : IDisposable
{
    /// <summary>What a button that is not interactable multiplies its colours by.</summary>
    public static readonly Rgba DisabledShade = new(0.6f, 0.6f, 0.6f, 1f);
    /// <summary>How much a held-down button shrinks.</summary>
    public const float PressedScale = 0.97f;

    private readonly Ink _ink = new();
    private readonly Shapes _shapes;
    private readonly PicturePainter _pictures;
    private readonly TextPainter _text;
    private readonly ControlPainter _controls;
    private readonly ISurface _surface;
    private int _width, _height;
    private readonly DamageTracker _damage = new();
    private readonly List<DrawItem> _items = new();
    private readonly List<DrawItem> _pool = new();
    private double _now;
    private bool _wholeNext = true;

    /// <param name="surface">Where to paint; by default the window's back buffer where the driver can show
    /// parts of it (Mesa's software renderers), else a canvas texture.</param>
    public TreeRenderer(string fontPath = null, string boldFontPath = null, Action<string> warn = null, ISurface surface = null)
    {
        _surface = surface ?? ChooseSurface();
        Textures = new TextureCache(warn);
        var (regular, bold) = FontLocator.Pair(fontPath, boldFontPath);
        if (regular == null) warn?.Invoke("no TrueType font found: text falls back to raylib's small built-in font");
        Fonts = new FontCache(regular, bold, warn);
        _shapes = new Shapes(_ink);
        _pictures = new PicturePainter(Textures, _shapes);
        _text = new TextPainter(Fonts, _ink);
        _controls = new ControlPainter(_text, _shapes);
    }

    /// <summary>The back buffer shown piecemeal where the driver allows it, else a canvas texture.</summary>
    public static ISurface ChooseSurface() =>
        Host.GlxCopySubBuffer.ForCurrentWindow() is { } copy ? new BackBufferSurface(copy) : new CanvasSurface();

    public ISurface Surface => _surface;
    public TextureCache Textures { get; }
    public FontCache Fonts { get; }
    public Letterbox Letterbox { get; private set; } = Letterbox.For(1920, 1080);

    /// <summary>Nodes that drew something in the last update, and the rectangles repainted.</summary>
    public int NodesDrawn => _items.Count;
    public IReadOnlyList<PixelRect> LastDamage { get; private set; } = Array.Empty<PixelRect>();

    /// <summary>A stand-in font was used, or the surface lost its picture: update again on the next turn.</summary>
    public bool WantsAnotherFrame => Fonts.WantsAnotherFrame || _text.WantsAnotherFrame || _surface.NeedsRepaint;

    /// <summary>Seconds until something drawn changes by itself (the caret blinking), or null.</summary>
    public double? NextRedrawIn(double realTime) => _controls.NextBlinkIn(realTime);

    /// <summary>The next update repaints the whole window.</summary>
    public void Invalidate() => _wholeNext = true;

    /// <summary>
    /// Brings the canvas up to date with the trees (drawn in order, bottom first). Call outside
    /// BeginDrawing. True when any pixel was repainted.
    /// </summary>
    public bool Update(int windowWidth, int windowHeight, IEnumerable<Node> roots, double realTime)
    {
        _now = realTime;
        Letterbox = Letterbox.For(windowWidth, windowHeight);
        Textures.MinScale = Letterbox.Scale;
        _shapes.WindowPixels = Math.Max(1, windowWidth) * (float)Math.Max(1, windowHeight);
        Textures.BeginFrame();
        Fonts.BeginFrame();
        _ink.Reset();
        _text.BeginFrame();
        _width = Math.Max(1, windowWidth);
        _height = Math.Max(1, windowHeight);
        bool fresh = _surface.Fit(_width, _height);
        Collect(roots);
        var window = new PixelRect(0, 0, _width, _height);
        var damage = _damage.Compare(_items, window, whole: fresh || _wholeNext);
        _wholeNext = false;
        LastDamage = damage;
        if (damage.Count == 0) return false;
        _surface.BeginPaint();
        // Flipped cards have a negative scale; their triangles must not be culled as back faces.
        Rlgl.DisableBackfaceCulling();
        var (x, y, w, h) = Letterbox.PixelRect();
        var design = new PixelRect(x, y, x + w, y + h);
        foreach (var rect in damage) Paint(rect, design);
        _surface.EndPaint();
        return true;
    }

    /// <summary>Puts the picture on screen: only what the last update repainted, or all of it.</summary>
    public void Show(bool whole) => _surface.Show(whole ? null : LastDamage);

    // The bars stay black; nothing drawn spills out of the design area into them.
    private void Paint(PixelRect rect, PixelRect design)
    {
        Raylib.BeginScissorMode(rect.X0, rect.Y0, rect.Width, rect.Height);
        Raylib.ClearBackground(Color.Black);
        var inside = rect.Intersect(design);
        if (!inside.IsEmpty)
        {
            Raylib.BeginScissorMode(inside.X0, inside.Y0, inside.Width, inside.Height);
            Rlgl.PushMatrix();
            foreach (var item in _items)
            {
                if (!item.Bounds.Overlaps(inside)) continue;
                Load(item.World);
                DrawSelf(item);
            }
            Rlgl.PopMatrix();
        }
        Raylib.EndScissorMode();
    }

    private void DrawSelf(DrawItem item)
    {
        var tint = item.Node.Tint * item.Shade;
        switch (item.Node)
        {
            case InputField field:
                _pictures.Draw(field, item.Shade, item.Opacity, item.PixelScale);
                _controls.FieldText(field, item.World, item.Shade, item.Opacity, item.PixelScale, item.CaretOn);
                break;
            case Picture picture:
                _pictures.Draw(picture, item.Shade, item.Opacity, item.PixelScale);
                break;
            case Label label:
                _text.Draw(item.Text, item.World, Vector2.Zero, tint, item.Opacity, label.Shadow);
                break;
            case Slider slider:
                _controls.Slider(slider, tint, item.Opacity, item.PixelScale);
                break;
            case ScrollBar bar:
                _controls.ScrollBar(bar, tint, item.Opacity, item.PixelScale);
                break;
            case Polyline line:
                PolylinePainter.Draw(line, tint, item.Opacity, item.PixelScale);
                break;
        }
    }

    private void Collect(IEnumerable<Node> roots)
    {
        _items.Clear();
        var box = Letterbox.Matrix;
        int order = 0;
        foreach (var root in roots)
            if (root != null) Collect(root, box, 1f, Rgba.White, (ulong)++order * 0x9E3779B97F4A7C15UL);
    }

    private void Collect(Node node, in Matrix4x4 parent, float parentOpacity, Rgba shade, ulong path)
    {
        if (!node.Active) return;
        float opacity = parentOpacity * node.Opacity;
        if (opacity <= 0.002f) return;
        var world = LocalTransform(node) * parent;
        if (node is Button { Interactable: false }) shade *= DisabledShade;
        if (DrawsItself(node)) Describe(node, world, opacity, shade, path);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i], world, opacity, shade, (path ^ (ulong)(i + 1)) * 0x100000001B3UL);
    }

    private static bool DrawsItself(Node node) =>
        node is Picture or Slider or ScrollBar or Polyline || (node is Label label && label.Text.Length > 0);

    private void Describe(Node node, in Matrix4x4 world, float opacity, Rgba shade, ulong path)
    {
        var item = NextItem();
        item.Node = node;
        item.World = world;
        item.Opacity = opacity;
        item.Shade = shade;
        item.PixelScale = MathF.Max(MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12),
                                    MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22));
        item.Text = node is Label label ? _text.LayoutLabel(label, item.PixelScale) : null;
        item.CaretOn = node is InputField field && _controls.CaretOn(field, _now);
        item.Bounds = ItemBounds.Of(item);
        item.Key = ItemKey.Of(item, path, Textures);
    }

    private DrawItem NextItem()
    {
        if (_items.Count == _pool.Count) _pool.Add(new DrawItem());
        var item = _pool[_items.Count];
        _items.Add(item);
        return item;
    }

    /// <summary>Scale about the centre, then rotate (clockwise on screen), then move to the position.</summary>
    public static Matrix4x4 LocalTransform(Node node)
    {
        var scale = node.Scale;
        if (node is Button { Interactable: true, Pressed: true }) scale *= PressedScale;
        var m = Matrix4x4.CreateScale(scale.X, scale.Y, 1);
        if (node.Rotation != 0) m *= Matrix4x4.CreateRotationZ(node.Rotation * MathF.PI / 180f);
        m.M41 = node.Position.X;
        m.M42 = node.Position.Y;
        return m;
    }

    // System.Numerics keeps the translation in M41..M43, the same memory order rlgl reads.
    private static void Load(Matrix4x4 m)
    {
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&m.M11);
    }

    public void Dispose()
    {
        _surface.Dispose();
        Textures.Dispose();
        Fonts.Dispose();
    }
}
