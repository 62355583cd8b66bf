#nullable enable
namespace Spades.Platform;

/// <summary>A picture, or a filled rounded rectangle in its tint when it has none.</summary>
public class Picture : Node
{
    private Sprite? _sprite;
    private float _cornerRadius;
    private Rgba _outline = Rgba.Clear;

    public Sprite? Sprite { get => _sprite; set { _sprite = value; Touch(); } }
    /// <summary>Corner radius in local units; a radius of half the height makes a pill or a circle.</summary>
    public float CornerRadius { get => _cornerRadius; set { _cornerRadius = value; Touch(); } }
    public Rgba Outline { get => _outline; set { _outline = value; Touch(); } }
    private float _outlineWidth = 2;
    private bool _shadow, _circle;
    private Rgba? _gradientBottom;

    public float OutlineWidth { get => _outlineWidth; set { _outlineWidth = value; Touch(); } }
    /// <summary>Draw a soft shadow under it (cards, panels).</summary>
    public bool Shadow { get => _shadow; set { _shadow = value; Touch(); } }
    /// <summary>Draw as a circle clipped picture (avatars).</summary>
    public bool Circle { get => _circle; set { _circle = value; Touch(); } }
    /// <summary>Vertical gradient: the colour at the bottom edge (the tint is the top). Null for flat.</summary>
    public Rgba? GradientBottom { get => _gradientBottom; set { _gradientBottom = value; Touch(); } }
}
