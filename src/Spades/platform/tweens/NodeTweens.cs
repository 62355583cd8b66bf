/*
 * Builds tweens that change one property of a node, or any number, over a duration. Each method
 * reads the starting value when it is called and registers with Engine.Tweens a callback that
 * computes the value from that start and the progress p, so steps do not add up errors. The node
 * is passed along as the tween's owner, which is the key KillTweens hands back to stop them.
 */
#nullable enable
using System.Numerics;

namespace Spades.Platform;

/// <summary>The tweens screens use: movement, scale, opacity, tint, rotation, a plain value and a punch.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector2 to, float duration, Ease ease = Ease.OutQuad)
    {
        var from = node.Position;
        // Vector2.Lerp does not clamp, so a p above 1, as OutBack produces, carries the node past
        // the target before it returns.
        return Engine.Tweens.Add(node, duration, p => node.Position = Vector2.Lerp(from, to, p)).SetEase(ease);
    }

    /// <summary>Moves to a point given in design space, whatever the parent.</summary>
    public static Tween MoveToWorld(this Node node, Vector2 worldTo, float duration, Ease ease = Ease.OutQuad)
    {
        var from = node.WorldPosition;
        return Engine.Tweens.Add(node, duration, p => node.WorldPosition = Vector2.Lerp(from, worldTo, p)).SetEase(ease);
    }

    public static Tween MoveX(this Node node, float x, float duration, Ease ease = Ease.OutQuad)
    {
        float from = node.X;
        // Writes X alone and leaves Y to others, so a MoveY with its own curve can run beside it.
        return Engine.Tweens.Add(node, duration, p => node.X = from + (x - from) * p).SetEase(ease);
    }

    public static Tween MoveY(this Node node, float y, float duration, Ease ease = Ease.OutQuad)
    {
        float from = node.Y;
        return Engine.Tweens.Add(node, duration, p => node.Y = from + (y - from) * p).SetEase(ease);
    }

    public static Tween ScaleTo(this Node node, float to, float duration, Ease ease = Ease.OutQuad)
        => node.ScaleTo(new Vector2(to, to), duration, ease);

    public static Tween ScaleTo(this Node node, Vector2 to, float duration, Ease ease = Ease.OutQuad)
    {
        var from = node.Scale;
        return Engine.Tweens.Add(node, duration, p => node.Scale = Vector2.Lerp(from, to, p)).SetEase(ease);
    }

    public static Tween FadeTo(this Node node, float to, float duration, Ease ease = Ease.Linear)
    {
        float from = node.Opacity;
        return Engine.Tweens.Add(node, duration, p => node.Opacity = from + (to - from) * p).SetEase(ease);
    }

    public static Tween TintTo(this Node node, Rgba to, float duration, Ease ease = Ease.Linear)
    {
        var from = node.Tint;
        return Engine.Tweens.Add(node, duration, p => node.Tint = Rgba.Lerp(from, to, p)).SetEase(ease);
    }

    public static Tween RotateTo(this Node node, float degrees, float duration, Ease ease = Ease.OutQuad)
    {
        float from = node.Rotation;
        // Plain interpolation that does not look for the shorter way round: from 350 to 10
        // degrees, p = 0.5 gives 180.
        return Engine.Tweens.Add(node, duration, p => node.Rotation = from + (degrees - from) * p).SetEase(ease);
    }

    /// <summary>Scale swells by <paramref name="punch"/> and settles back where it was.</summary>
    public static Tween PunchScale(this Node node, float punch, float duration, int vibrato = 10)
    {
        var rest = node.Scale;
        // The offset is added to the scale read at the call and is zero at both ends, so the node
        // finishes at that scale. With punch 0.2 and vibrato 10, p = 0.1 adds 0.18 to both axes.
        return Engine.Tweens.Add(node, duration, p => node.Scale = rest + new Vector2(punch) * Easing.Punch(p, vibrato)).AsPunch();
    }

    /// <summary>A value from one number to another, handed to <paramref name="apply"/> every frame.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> apply, Ease ease = Ease.Linear, object? owner = null)
        => Engine.Tweens.Add(owner ?? apply, duration, p => apply(from + (to - from) * p)).SetEase(ease);

    public static void KillTweens(this Node node) => Engine.Tweens.Kill(node);
}
