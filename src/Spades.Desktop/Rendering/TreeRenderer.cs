using System.Numerics;
using Raylib_cs;
using Spades.Platform;

namespace Spades.Desktop.Rendering;

/// <summary>
/// Draws widget trees into the letterboxed design space. Each node's position, rotation and scale
/// compose into one transform that its whole subtree is drawn with; opacity multiplies down the tree,
/// a tint colours only the node itself, and a disabled button shades everything inside it.
/// Call <see cref="Render"/> between BeginDrawing and EndDrawing.
/// </summary>
public sealed unsafe class TreeRenderer : IDisposable
{
    /// <summary>What a button that is not interactable multiplies its colours by.</summary>
    public static readonly Rgba DisabledShade = new(0.6f, 0.6f, 0.6f, 1f);
    /// <summary>How much a held-down button shrinks.</summary>
    public const float PressedScale = 0.97f;

    private readonly Shapes _shapes = new();
    private readonly PicturePainter _pictures;
    private readonly TextPainter _text;
    private readonly ControlPainter _controls;
    private double _now;

    public TreeRenderer(string fontPath = null, string boldFontPath = null, Action<string> warn = null)
    {
        Textures = new TextureCache(warn);
        var (regular, bold) = FontLocator.Pair(fontPath, boldFontPath);
        if (regular == null) warn?.Invoke("no TrueType font found: text falls back to raylib's small built-in font");
        Fonts = new FontCache(regular, bold, warn);
        _pictures = new PicturePainter(Textures, _shapes);
        _text = new TextPainter(Fonts);
        _controls = new ControlPainter(_text, _shapes);
    }

    public TextureCache Textures { get; }
    public FontCache Fonts { get; }
    public Letterbox Letterbox { get; private set; } = Letterbox.For(1920, 1080);

    /// <summary>Nodes drawn in the last frame.</summary>
    public int NodesDrawn { get; private set; }

    /// <summary>A stand-in font was used: draw again soon so the right one shows.</summary>
    public bool WantsAnotherFrame => Fonts.WantsAnotherFrame;

    /// <summary>Seconds until something drawn changes by itself (the caret blinking), or null.</summary>
    public double? NextRedrawIn(double realTime) => _controls.NextBlinkIn(realTime);

    /// <summary>Clears the window to black and draws the roots, in order, inside the design area.</summary>
    public void Render(int windowWidth, int windowHeight, IEnumerable<Node> roots, double realTime)
    {
        _now = realTime;
        NodesDrawn = 0;
        Letterbox = Letterbox.For(windowWidth, windowHeight);
        _shapes.WindowPixels = Math.Max(1, windowWidth) * (float)Math.Max(1, windowHeight);
        Fonts.BeginFrame();
        Raylib.ClearBackground(Color.Black);
        var (x, y, w, h) = Letterbox.PixelRect();
        Raylib.BeginScissorMode(x, y, w, h);
        // Flipped cards have a negative scale; their triangles must not be culled as back faces.
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        var box = Letterbox.Matrix;
        foreach (var root in roots)
            if (root != null) DrawNode(root, box, 1f, Rgba.White);
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
    }

    private void DrawNode(Node node, in Matrix4x4 parent, float parentOpacity, Rgba shade)
    {
        if (!node.Active) return;
        float opacity = parentOpacity * node.Opacity;
        if (opacity <= 0.002f) return;

        var world = LocalTransform(node) * parent;
        if (node is Button { Interactable: false }) shade *= DisabledShade;
        Load(world);
        NodesDrawn++;
        float pixelScale = MathF.Max(MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12),
                                     MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22));
        var tint = node.Tint * shade;
        switch (node)
        {
            case InputField field:
                _pictures.Draw(field, shade, opacity, pixelScale);
                _controls.FieldText(field, world, shade, opacity, pixelScale, _now);
                break;
            case Picture picture:
                _pictures.Draw(picture, shade, opacity, pixelScale);
                break;
            case Label label when label.Text.Length > 0:
                _text.Draw(_text.LayoutLabel(label, pixelScale), world, Vector2.Zero, tint, opacity, label.Shadow);
                break;
            case Slider slider:
                _controls.Slider(slider, tint, opacity, pixelScale);
                break;
            case ScrollBar bar:
                _controls.ScrollBar(bar, tint, opacity, pixelScale);
                break;
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            DrawNode(children[i], world, opacity, shade);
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
        Textures.Dispose();
        Fonts.Dispose();
        _shapes.Dispose();
    }
}
