using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Table;

/// <summary>
/// The claim at the table: on the player's turn, when its cards take every remaining trick for certain, the
/// "Claim" button (and C) finishes the hand at once. The table judges each turn once, when it begins.
/// </summary>
public sealed class ClaimUI
{
    private readonly TableGame _game;
    private readonly TrickFlowUI _flow;
    private readonly Button _button;
    private (int Hand, int Tricks, int Cards) _judgedAt = (-1, -1, -1);
    private bool _offered;

    public ClaimUI(TableGame game, TrickFlowUI flow, Button button)
    {
        _game = game;
        _flow = flow;
        _button = button;
        _button.Interactable = false;
    }

    /// <summary>True while the claim stands offered on the player's turn.</summary>
    public bool IsOffered => _offered && MayAct;

    private bool MayAct => _flow.isMyTurn && !_flow.isDistribution && _game.Phase == GamePhase.Playing;

    /// <summary>Every frame: a new turn of the player's is judged once; the button follows.</summary>
    public void Update()
    {
        var at = (_game.HandNumber, _game.Tricks.Count, _game.Trick.Count);
        if (MayAct && at != _judgedAt)
        {
            _judgedAt = at;
            _offered = _game.ClaimOffered;
            if (_offered) Engine.Log.Info($"a claim of the {_game.Seats[0].Hand.Count} tricks left is offered");
        }
        bool on = IsOffered;
        if (_button.Interactable != on) _button.Interactable = on;
    }

    /// <summary>The player claims: only ever while the claim is offered.</summary>
    public void Claim()
    {
        if (!IsOffered) return;
        _offered = false;
        _flow.isMyTurn = false;
        var claimed = _game.Claim();
        if (!claimed.IsAccepted) Engine.Log.Error("the claim was refused: " + claimed.Refusal);
    }
}
