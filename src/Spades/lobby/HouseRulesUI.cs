/*
 * Lets the player step five house rules through fixed lists of choices and hands the result to a
 * callback when the window is destroyed. An arrow sends a key such as "bags:1" to OnStep, which
 * replaces Rules with an altered copy and calls Show to rewrite the row texts. Nothing is reported
 * while the window is open; the done and close buttons both end in Close, and the callback hangs
 * on the frame's destruction, so it also runs when the window goes some other way.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Lobby;

/// <summary>
/// Chooses the house rules of the private table's games. Each arrow steps one rule through its choices; the
/// bag and nil rules start from the chosen variant's own. The rules are kept whenever the window goes.
/// </summary>
public sealed class HouseRulesUI : ILobbyWindow
{
    /// <summary>
    /// The order in each of these lists is the order the arrows walk through, and the first entry
    /// is also where Step starts from when the current value is not in the list.
    /// </summary>
    private static readonly BagRule[] BagChoices = { BagRule.Ten, BagRule.Five, BagRule.Off };
    private static readonly BlindNilRule[] BlindNilChoices = { BlindNilRule.On, BlindNilRule.Behind, BlindNilRule.Off };
    private static readonly SpadesLeadRule[] SpadesLeadChoices = { SpadesLeadRule.Broken, SpadesLeadRule.Any };
    private static readonly DealRule[] DealChoices = { DealRule.Random, DealRule.Left };

    /// <summary>
    /// Needed because the bag and nil rules are read through BagsIn and NilIn, which take the
    /// variant.
    /// </summary>
    private readonly Variant _variant;
    private readonly Action<HouseRules> _chosen;

    public HouseRulesLayout View { get; }
    public HouseRules Rules { get; private set; }

    private HouseRulesUI(Node parent, Variant variant, HouseRules rules, Action<HouseRules> chosen)
    {
        _variant = variant;
        _chosen = chosen;
        Rules = rules;
        View = new HouseRulesLayout(parent, LobbyScope.Bind(OnButton), LobbyScope.Bind(OnStep));
        // Rules is read when the window goes, not when this handler is attached, so the callback
        // gets the last choice made.
        View.Frame.Root.Destroyed += () => _chosen(Rules);
        // Comes last, as it needs both Rules and the labels in View.
        Show();
    }

    /// <param name="chosen">Told the rules as the window goes.</param>
    public static HouseRulesUI Open(Node parent, Variant variant, HouseRules rules, Action<HouseRules> chosen)
    {
        var window = new HouseRulesUI(parent, variant, rules, chosen);
        DashboardUI.Inst?.Track(window);
        window.View.Frame.PlayQuickOpening(0.3, panelLater: false);
        return window;
    }

    public bool IsOpen => View.Frame.IsOpen;

    public void Close()
    {
        GameState.Inst.PlaySFX(0);
        View.Frame.Close();
    }

    private void OnButton(string key)
    {
        if (key is "close" or "done") Close();
    }

    /// <summary>"rule:1" steps the rule on to its next choice, "rule:-1" back; both wrap round.</summary>
    public void OnStep(string key)
    {
        GameState.Inst.PlaySFX(0);
        var parts = key.Split(':');
        // Only the direction counts: "bags:-1" gives -1 and "bags:5" would give 1. A missing or
        // unreadable number gives 0, which leaves the choice where it stands.
        int by = parts.Length == 2 && int.TryParse(parts[1], out int step) ? Math.Sign(step) : 0;
        Rules = parts[0] switch
        {
            "bags" => Rules with { Bags = Step(BagChoices, Rules.BagsIn(_variant), by) },
            "nil" => Rules with { NilValue = Step(HouseRuleList.NilValues.ToArray(), Rules.NilIn(_variant), by) },
            "blindNil" => Rules with { BlindNil = Step(BlindNilChoices, Rules.BlindNil, by) },
            "spadesLead" => Rules with { SpadesLead = Step(SpadesLeadChoices, Rules.SpadesLead, by) },
            "deal" => Rules with { Deal = Step(DealChoices, Rules.Deal, by) },
            _ => Rules,
        };
        Show();
    }

    private static T Step<T>(T[] choices, T current, int by)
    {
        // IndexOf gives -1 for a value that is not listed; Max turns that into the first position.
        int at = Math.Max(0, Array.IndexOf(choices, current));
        // Adding the length keeps the sum from going negative before the remainder is taken. Back
        // from the first of three: (0 - 1 + 3) % 3 = 2, the last; on from the last: (2 + 1 + 3) %
        // 3 = 0. This holds because by is never below -1.
        return choices[(at + by + choices.Length) % choices.Length];
    }

    private void Show()
    {
        // Has to follow the order of HouseRulesLayout.RuleKeys, since texts and labels are paired
        // by index alone.
        var texts = new[]
        {
            HouseRulesText.Bags(Rules.BagsIn(_variant)), HouseRulesText.Nil(Rules.NilIn(_variant)), HouseRulesText.BlindNil(Rules.BlindNil),
            HouseRulesText.SpadesLead(Rules.SpadesLead), HouseRulesText.Deal(Rules.Deal),
        };
        for (int i = 0; i < texts.Length; i++) View.Choices[i].Text = Capitalised(texts[i]);
    }

    /// <summary>
    /// Needs at least one character, as text[0] throws on an empty string. A leading digit stays as
    /// it is.
    /// </summary>
    private static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];
}
