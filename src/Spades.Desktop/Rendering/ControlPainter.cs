using System.Numerics;
using Raylib_cs;
using Spades.Platform;

namespace Spades.Desktop.Rendering;

/// <summary>The widgets that are more than a picture: sliders, scroll bars and the text of input fields.</summary>
public sealed class ControlPainter
{
    /// <summary>One blink of the caret, lit and then dark, in seconds.</summary>
    public const double BlinkPeriod = 1.0;
    /// <summary>How much of each blink the caret is lit.</summary>
    private const double BlinkOn = 0.55;

    private readonly TextPainter _text;
    private readonly Shapes _shapes;
    private InputField _caretField;
    private string _caretText;
    private double _caretSince;

    public ControlPainter(TextPainter text, Shapes shapes)
    {
        _text = text;
        _shapes = shapes;
    }

    public void Slider(Slider slider, Rgba tint, float opacity, float pixelScale)
    {
        var size = slider.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        if (!slider.Interactable) tint = Colors.Darken(tint, 0.6f);
        float track = size.Y * 0.32f;
        float knob = size.Y * 0.45f;
        float travel = Math.Max(0, size.X - knob * 2);
        float knobX = -size.X / 2 + knob + travel * Math.Clamp(slider.Normalized, 0, 1);

        _shapes.Fill(new Vector2(size.X, track), track / 2, Colors.ToColor(slider.TrackColor * tint, opacity), pixelScale);
        float fillWidth = knobX + size.X / 2;
        if (fillWidth > 0.5f)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(-size.X / 2 + fillWidth / 2, 0, 0);
            _shapes.Fill(new Vector2(fillWidth, track), Math.Min(track, fillWidth) / 2, Colors.ToColor(slider.FillColor * tint, opacity), pixelScale);
            Rlgl.PopMatrix();
        }
        Rlgl.PushMatrix();
        Rlgl.Translatef(knobX, 0, 0);
        var knobSize = new Vector2(knob * 2);
        _shapes.Shadow(knobSize, knob, opacity, hidden: false, pixelScale);
        _shapes.Circle(knobSize, Colors.ToColor(Rgba.White * tint, opacity), pixelScale);
        _shapes.Ring(knobSize, Math.Max(2, knob * 0.18f), Colors.ToColor(Colors.Darken(slider.FillColor, 0.85f) * tint, opacity), pixelScale);
        Rlgl.PopMatrix();
        if (slider.HasFocus) PicturePainter.FocusRing(_shapes, size, size.Y / 2, opacity, pixelScale);
    }

    public void ScrollBar(ScrollBar bar, Rgba tint, float opacity, float pixelScale)
    {
        var size = bar.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        float radius = size.X / 2;
        _shapes.Fill(size, radius, Colors.ToColor(new Rgba(1, 1, 1, 0.12f) * tint, opacity), pixelScale);
        float length = Math.Clamp(bar.HandleSize, 0, 1) * size.Y;
        length = Math.Max(length, size.X);
        float travel = size.Y - length;
        float centreY = -size.Y / 2 + length / 2 + travel * bar.Value;
        Rlgl.PushMatrix();
        Rlgl.Translatef(0, centreY, 0);
        _shapes.Fill(new Vector2(size.X, length), radius, Colors.ToColor(new Rgba(1, 1, 1, 0.55f) * tint, opacity), pixelScale);
        Rlgl.PopMatrix();
        if (bar.HasFocus) PicturePainter.FocusRing(_shapes, size, radius, opacity, pixelScale);
    }

    /// <summary>The typed text (or the grey placeholder) at the left, its tail kept in view, and the blinking caret.</summary>
    public void FieldText(InputField field, in Matrix4x4 world, Rgba tint, float opacity, float pixelScale, bool caretOn)
    {
        var size = field.Size;
        float pad = Math.Max(8, field.FontSize * 0.45f);
        float room = Math.Max(0, size.X - pad * 2);
        bool empty = field.Text.Length == 0;
        var color = empty ? field.TextColor.WithAlpha(field.TextColor.A * 0.45f) : field.TextColor;
        string shown = empty ? field.Placeholder ?? "" : field.Text;
        var block = Fit(shown, field.FontSize, color, room, pixelScale);
        var origin = new Vector2(-size.X / 2 + pad + block.Width / 2, 0);
        if (shown.Length > 0) _text.Draw(block, world, origin, tint, opacity, shadow: false);

        if (!caretOn) return;
        float width = Math.Max(2, field.FontSize * 0.06f);
        // Before the placeholder's first letter, or after the last typed one.
        float caretX = empty ? -size.X / 2 + pad - width - 1 : -size.X / 2 + pad + block.Width + 2;
        float height = field.FontSize * 1.05f;
        var caret = new Rectangle(caretX, -height / 2, width, height);
        Raylib.DrawRectangleRec(caret, Colors.ToColor(field.TextColor * tint, opacity));
    }

    /// <summary>Whether the field's caret is lit now; the caret stays lit while the player types, and blinks once they stop.</summary>
    public bool CaretOn(InputField field, double now)
    {
        if (!field.IsFocused)
        {
            if (_caretField == field) _caretField = null;
            return false;
        }
        if (_caretField != field || _caretText != field.Text)
        {
            _caretField = field;
            _caretText = field.Text;
            _caretSince = now;
        }
        return (now - _caretSince) % BlinkPeriod < BlinkOn;
    }

    /// <summary>Seconds until the caret next turns on or off, while a field is being typed into.</summary>
    public double? NextBlinkIn(double now)
    {
        if (_caretField == null || !_caretField.IsFocused) return null;
        double phase = (now - _caretSince) % BlinkPeriod;
        return phase < BlinkOn ? BlinkOn - phase : BlinkPeriod - phase;
    }

    // The end of the text is where typing happens, so a long text loses its start first.
    private TextBlock Fit(string text, float fontSize, Rgba color, float room, float pixelScale)
    {
        int from = 0;
        while (true)
        {
            var runs = new[] { new TextRun(text[from..], fontSize, color, false) };
            var block = _text.Layout(runs, 0, false, TextAlign.Center, pixelScale, fontSize);
            if (block.Width <= room || from >= text.Length - 1) return block;
            from++;
        }
    }
}
