using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// At the Instant pace, where no robot pause is left to see a trick by, the finished trick stays on the
/// table: for a short fixed moment, or, at "Instant, held", until the player says go by a click on the felt,
/// Space or Enter (the next lead follows at once).
/// </summary>
public sealed class TrickHold
{
    public const string Note = "Click the table or press Space for the next trick";

    private readonly FadeGroup _layer;
    private bool _go;

    /// <param name="layer">Over the felt and the trick, under the seats, the hand and the table's buttons.</param>
    public TrickHold(Node layer)
    {
        _layer = layer.Add(new FadeGroup { Name = "trickHold", Size = Layout.DesignSize, RaycastTarget = true, Active = false });
        _layer.OnClick = _ => Go();
        _layer.FocusScope = new FocusScope { HasRestingPlace = true, Keys = OnKey };
        var pill = Ui.Panel(_layer, new Vector2(0, 228), new Vector2(760, 52), Theme.Panel.WithAlpha(0.9f), 26, "trickHoldNote");
        pill.Add(new Label { Text = Note, Size = pill.Size, FontSize = 28, Color = Theme.Text });
    }

    /// <summary>The finished trick is waiting for the player's go.</summary>
    public bool IsWaiting => _layer.Active;

    /// <summary>Lets the trick be seen as the pace asks; at the slower paces its own pause is enough.</summary>
    public Routine LetBeSeen() => GameState.Inst.aids.Speed switch
    {
        GameSpeed.Instant => Moment(),
        GameSpeed.InstantHeld => UntilGo(),
        _ => Routine.Completed,
    };

    public void Go() => _go = true;

    private static async Routine Moment() => await HandClock.Countdown(TableAids.InstantTrickSeconds);

    private async Routine UntilGo()
    {
        _go = false;
        _layer.Active = true;
        Engine.Log.Info("the finished trick waits for the player's go");
        while (!_go) await HandClock.Wait(0.05);
        _layer.Active = false;
    }

    private bool OnKey(Key key)
    {
        if (key is not (Key.Space or Key.Enter)) return false;
        Go();
        return true;
    }
}
