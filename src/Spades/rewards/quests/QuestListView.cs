using System.Numerics;
using Spades.Platform;

namespace Spades.Rewards;

/// <summary>
/// A window onto a column of rows. The rows hang on a content node that the scroll bar moves; rows
/// outside the window are switched off, since the window draws no clipping of its own.
/// </summary>
public sealed class QuestListView
{
    public const float RowPitch = 78;

    public Node Viewport { get; }
    public Node Content { get; }
    public ScrollBar Scroll { get; }

    /// <summary>The column's height: rows × 78.</summary>
    public float ContentHeight { get; private set; }

    public QuestListView(Node parent, Vector2 position, Vector2 size)
    {
        Viewport = parent.Add(new Node { Name = "questList", Position = position, Size = size });
        Content = Viewport.Add(new Node { Name = "questContent", Size = new Vector2(size.X, 0) });
        Scroll = Viewport.Add(new ScrollBar { Name = "questScroll", Position = new Vector2(size.X / 2 + 22, 0), Size = new Vector2(16, size.Y), Active = false });
        Scroll.OnValueChanged = _ => Place();
    }

    public IEnumerable<Node> Rows => Content.Children;

    public void Clear()
    {
        Content.RemoveAllChildren();
        SetRowCount(0);
    }

    /// <summary>The slot of the row at <paramref name="index"/>, relative to the content's top.</summary>
    public Vector2 RowPosition(int index) => new(0, index * RowPitch + RowPitch / 2);

    public void SetRowCount(int rows)
    {
        ContentHeight = rows * RowPitch;
        float view = Viewport.Size.Y;
        Scroll.Active = ContentHeight > view;
        Scroll.HandleSize = ContentHeight > 0 ? Math.Min(1f, view / ContentHeight) : 1f;
        Place();
    }

    public void ScrollToTop() => Scroll.Value = 0;

    // The content's top sits at the window's top when scrolled to 0 and its bottom at the window's
    // bottom when scrolled to 1.
    private void Place()
    {
        float view = Viewport.Size.Y;
        float overflow = Math.Max(0, ContentHeight - view);
        Content.Y = -view / 2 - overflow * Scroll.Value;
        foreach (var row in Content.Children)
        {
            float centre = Content.Y + row.Y;
            row.Active = centre - row.Size.Y / 2 >= -view / 2 - 1 && centre + row.Size.Y / 2 <= view / 2 + 1;
        }
    }
}
