#nullable enable
namespace Spades.Platform;

/// <summary>A vertical scroll position 0 (top) to 1 (bottom) over a content taller than its view.</summary>
public class ScrollBar : Node
{
    private float _value;

    public ScrollBar()
    {
        RaycastTarget = true;
        OnDrag = e =>
        {
            var (tl, size) = WorldRect;
            if (size.Y > 0) Value = Math.Clamp((e.Position.Y - tl.Y) / size.Y, 0, 1);
        };
    }

    public float Value { get => _value; set { _value = Math.Clamp(value, 0, 1); Touch(); OnValueChanged?.Invoke(_value); } }
    /// <summary>Share of the content that is visible, 0 to 1.</summary>
    private float _handleSize = 0.2f;
    public float HandleSize { get => _handleSize; set { _handleSize = value; Touch(); } }
    public Action<float>? OnValueChanged { get; set; }
}
