#nullable enable
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The aids at the table from their buttons and keys: F1 opens the rules at the variant's page, L shows the
/// last trick, H a hint, C claims the remaining tricks when they are certain.
/// Escape closes the rules or the trick first, before it may ask to leave the table.
/// </summary>
public sealed class TableAidsUI
{
    private readonly Node _layer;
    private readonly TrickReviewUI _review;
    private readonly HintUI _hint;
    private readonly Func<bool> _covered;
    private readonly ITableAdverts _adverts;
    private readonly Variant _variant;
    private readonly Func<Node, Variant, IRulesWindow>? _openRules;

    public TableAidsLayout View { get; }
    public IRulesWindow? Help { get; private set; }
    public ClaimUI Claim { get; }

    /// <param name="buttons">Where the aids' buttons go.</param>
    /// <param name="layer">Where the rules window opens, over the table.</param>
    /// <param name="covered">An alert or a full-window advert is in front: the aids' keys leave the table beneath it alone.</param>
    /// <param name="adverts">The banner stands above every window; it steps aside while the rules are open.</param>
    /// <param name="openRules">Opens the rules window in the layer given; without it there are no rules to open.</param>
    public TableAidsUI(Node buttons, Node layer, TableGame game, TrickFlowUI flow, TrickReviewUI review, HintUI hint, Func<bool> covered, ITableAdverts adverts,
        Func<Node, Variant, IRulesWindow> openRules)
    {
        _openRules = openRules;
        _adverts = adverts;
        _covered = covered;
        _layer = layer;
        _review = review;
        _hint = hint;
        _variant = game.Variant;
        View = new TableAidsLayout(buttons, OnButton);
        Claim = new ClaimUI(game, flow, View.ClaimButton);
        // Until a trick is taken there is no last trick to show.
        View.LastTrickButton.Interactable = review.LastTrick != null;
        game.TrickWon += _ => View.LastTrickButton.Interactable = true;
    }

    public bool HelpIsOpen => Help is { IsOpen: true };

    /// <summary>Every frame: the hint button is on while there is something to advise.</summary>
    public void Update()
    {
        bool can = _hint.CanAdvise;
        if (View.HintButton.Interactable != can) View.HintButton.Interactable = can;
        Claim.Update();
    }

    public bool OnKey(Key key)
    {
        if (key is Key.F1 or Key.L or Key.H or Key.C && _covered()) return true;
        switch (key)
        {
            case Key.F1: OpenHelp(); return true;
            case Key.L: _review.ToggleLastTrick(); return true;
            case Key.H: _hint.Show(); return true;
            case Key.C: Claim.Claim(); return true;
        }
        return false;
    }

    /// <summary>Escape: true when it closed the rules or the trick shown.</summary>
    public bool OnBack()
    {
        if (HelpIsOpen) { Help!.Close(); return true; }
        if (!_review.IsOpen) return false;
        _review.Close();
        return true;
    }

    private void OnButton(string key)
    {
        GameState.Inst.PlaySFX(0);
        switch (key)
        {
            case "help": OpenHelp(); break;
            case "lasttrick": _review.ToggleLastTrick(); break;
            case "hint": _hint.Show(); break;
            case "claim": Claim.Claim(); break;
        }
    }

    private void OpenHelp()
    {
        if (HelpIsOpen || _openRules == null) return;
        Help = _openRules(_layer, _variant);
        _adverts?.HideBanner();
        Help.Closed += () => _adverts?.ShowBanner();
        Engine.Log.Info("the rules are open at the table");
    }
}
