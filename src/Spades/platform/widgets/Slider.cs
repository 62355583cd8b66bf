/*
 * Keeps a number within a range and lets the pointer set it. Press and drag both turn the
 * pointer's horizontal place on the slider's world rectangle into a value, and the Value setter
 * limits it, rounds it if asked, and reports real changes. Set the range before the value: with
 * the default maximum of 1, assigning 5 stores 1.
 */
#nullable enable
using System.Numerics;

namespace Spades.Platform;

/// <summary>A horizontal slider; with whole numbers it moves in steps of one.</summary>
public class Slider : Node
{
    private float _value;

    public Slider()
    {
        RaycastTarget = true;
        OnPress = e => SetFromPointer(e.Position);
        OnDrag = e => SetFromPointer(e.Position);
    }

    private float _minValue;
    public float MinValue { get => _minValue; set { _minValue = value; Touch(); } }
    private float _maxValue = 1;
    public float MaxValue { get => _maxValue; set { _maxValue = value; Touch(); } }
    private bool _wholeNumbers;
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Touch(); } }
    private bool _interactable = true;
    public bool Interactable { get => _interactable; set { _interactable = value; Touch(); } }
    private Rgba _trackColor = new(0.1f, 0.1f, 0.1f, 0.6f);
    public Rgba TrackColor { get => _trackColor; set { _trackColor = value; Touch(); } }
    private Rgba _fillColor = new(1f, 0.8f, 0.2f, 1f);
    public Rgba FillColor { get => _fillColor; set { _fillColor = value; Touch(); } }
    public Action<float>? OnValueChanged { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            // Clamp throws when its maximum is below its minimum; the inner Max prevents that, and
            // such a range yields MinValue.
            float v = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
            // Halves round to the even number: 2.5 gives 2, 3.5 gives 4.
            if (WholeNumbers) v = MathF.Round(v);
            // Compared after rounding, so a drag within one step stays silent.
            if (v == _value) return;
            _value = v;
            Touch();
            OnValueChanged?.Invoke(v);
        }
    }

    /// <summary>0 at the left end, 1 at the right.</summary>
    public float Normalized => MaxValue <= MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);

    public override bool AcceptsPointer => RaycastTarget && Interactable;

    private void SetFromPointer(Vector2 p)
    {
        var (tl, size) = WorldRect;
        // Avoids dividing by a zero width.
        if (size.X <= 0) return;
        // A pointer 50 units into a 200-unit track is at 0.25, which is 2.5 on a range of 0 to 10.
        Value = MinValue + Math.Clamp((p.X - tl.X) / size.X, 0, 1) * (MaxValue - MinValue);
    }
}
