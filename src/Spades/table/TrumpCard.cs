using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The table's entrance piece: the ace of spades, the highest trump, sweeps in at eight times its size and
/// settles in the middle of the felt at three times, faint, and fades away: left under the trick it would
/// pass for a played card.
/// </summary>
public sealed class TrumpCard
{
    public const float StartScale = 8, RestScale = 3;
    public const float MoveSeconds = 2f, ShrinkSeconds = 1.6f;
    public const float Faint = 0.2f;
    public const float FadeSeconds = 0.6f;
    public static readonly Vector2 BaseSize = new(60, 84);
    /// <summary>Where it comes in from: above the table's top edge.</summary>
    public static readonly Vector2 From = new(0, -700);

    public static TrumpCard Inst { get; private set; }

    public Picture View { get; }

    public TrumpCard(Node layer)
    {
        Inst = this;
        var ace = Array.Find(GameState.Inst.CardFaces, f => f.name == Card.AceOfSpades.Name);
        View = layer.Add(new Picture { Name = "trumpCard", Sprite = ace, Size = BaseSize, CornerRadius = 5, Position = From, Opacity = Faint });
        View.UniformScale = StartScale;
        View.MoveTo(Vector2.Zero, MoveSeconds, Ease.OutQuad)
            .OnComplete(() => View.FadeTo(0, FadeSeconds).OnComplete(() => View.Active = false));
        View.ScaleTo(RestScale, ShrinkSeconds, Ease.OutQuad);
    }
}
