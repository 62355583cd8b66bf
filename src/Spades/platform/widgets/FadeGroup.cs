#nullable enable
namespace Spades.Platform;

/// <summary>A group whose opacity fades its whole subtree; it can also shut the pointer out of it.</summary>
public class FadeGroup : Node
{
    public bool Interactable { get; set; } = true;
    /// <summary>Swallows the pointer over its whole rectangle (a modal backdrop).</summary>
    public bool BlocksRaycasts { get => RaycastTarget; set => RaycastTarget = value; }
}

/// <summary>Stacks its active children top to bottom with a gap; call Arrange after changing them.</summary>
public class VerticalList : Node
{
    public float Spacing { get; set; } = 10;
    public float Padding { get; set; }

    /// <summary>Places the children and returns the height they take.</summary>
    public float Arrange()
    {
        float y = -Size.Y / 2 + Padding;
        foreach (var child in Children)
        {
            if (!child.Active) continue;
            child.Position = new System.Numerics.Vector2(child.Position.X, y + child.Size.Y * child.Scale.Y / 2);
            y += child.Size.Y * child.Scale.Y + Spacing;
        }
        return y - Spacing + Size.Y / 2 + Padding;
    }
}
