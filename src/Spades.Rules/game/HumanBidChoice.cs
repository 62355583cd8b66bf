namespace Spades.Rules.Game;

/// <summary>How the human's bid is made on one bidding turn.</summary>
public enum HumanBidKind
{
    /// <summary>The panel opens with the listed buttons disabled and all others enabled.</summary>
    PanelExclusion,
    /// <summary>The panel opens with only the listed buttons enabled.</summary>
    PanelInclusion,
    /// <summary>The bid is nil without asking.</summary>
    ForcedNil,
    /// <summary>The bid is set without asking (the spade count).</summary>
    Automatic,
}

/// <summary>
/// The outcome of the human's bidding rules for one turn. <see cref="tmpBtnList"/> holds button indices
/// (index = bid) and may name a button twice; how it is read depends on <see cref="Kind"/>.
/// </summary>
public sealed record HumanBidChoice(HumanBidKind Kind, IReadOnlyList<int> tmpBtnList, int? AutoBid, bool ShowsBlindNilPanel)
{
    public const int ButtonCount = 14;

    /// <summary>The list names the enabled buttons rather than the disabled ones.</summary>
    public bool IsList => Kind == HumanBidKind.PanelInclusion;

    public bool OpensPanel => Kind is HumanBidKind.PanelExclusion or HumanBidKind.PanelInclusion;

    /// <summary>
    /// The interactable flag of each of the fourteen bid buttons (index = bid 0 to 13): every button starts
    /// at the opposite of the mode, then the listed ones are set to the mode. All false when no panel opens.
    /// </summary>
    public bool[] EnabledButtons()
    {
        var enabled = new bool[ButtonCount];
        if (!OpensPanel)
            return enabled;

        Array.Fill(enabled, !IsList);
        foreach (int index in tmpBtnList)
            if (index >= 0 && index < ButtonCount)
                enabled[index] = IsList;
        return enabled;
    }
}
