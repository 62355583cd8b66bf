namespace Spades.Rules.Game;

/// <summary>The table's answer to an action: accepted, or refused with the reason and nothing changed.</summary>
public readonly record struct ActionResult(string? Refusal)
{
    public static readonly ActionResult Accepted = new(null);

    public bool IsAccepted => Refusal == null;

    public static ActionResult Refused(string reason) => new(reason);

    public override string ToString() => IsAccepted ? "accepted" : "refused: " + Refusal;
}
