/*
 * Runs the practice window: it keeps the chosen variant and house rules, shows what they amount to
 * and starts the practice table. Choose and ChooseRules each update one of the two and then call
 * ShowRules, which builds its lines from Settings, the same method Play uses, so the text matches
 * the game that would start. House rules are stored as soon as their window reports them, whether
 * or not a game follows.
 */
using System.Globalization;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Lobby;

/// <summary>
/// The practice table's window: the player picks the variant and the house rules (the private table's, kept
/// alike) and sits down at once. The game is played between the private table's limits, for nothing.
/// </summary>
public sealed class PracticeSetupUI : ILobbyWindow
{
    public PracticeSetupLayout View { get; }
    public Variant Variant { get; private set; }
    public HouseRules Rules { get; private set; }
    public HouseRulesUI RulesWindow { get; private set; }

    private readonly IRandom _random;
    /// <summary>
    /// Set once a seat has been granted, so that a second press of Play cannot start the table
    /// again.
    /// </summary>
    private bool _started;

    private PracticeSetupUI(Node parent, IRandom random)
    {
        _random = random;
        View = new PracticeSetupLayout(parent, LobbyScope.Bind(OnButton), LobbyScope.Bind((int o) => Choose((Variant)o)));
        Rules = StoredHouseRules.Read();
        Variant = GameState.Inst._tableInfo._varient;
    }

    public static PracticeSetupUI Open(Node parent, IRandom random)
    {
        var window = new PracticeSetupUI(parent, random);
        DashboardUI.Inst?.Track(window);
        window.View.Frame.PlayOpening();
        // Choosing the variant already held lights its highlight and fills the labels, which the
        // layout leaves blank.
        window.Choose(window.Variant);
        return window;
    }

    public bool IsOpen => View.Frame.IsOpen;

    public void Close()
    {
        GameState.Inst.PlaySFX(0);
        View.Frame.Close();
    }

    /// <summary>The game the window would start now.</summary>
    public TableSettings Settings()
    {
        // Worked out afresh on each call from the stored limit positions, so nothing here needs
        // updating when they change.
        var gs = GameState.Inst;
        // The private table's limits once the player has set them; until then a quick game's.
        int lower = gs._MinValues[StoredIndex.Read(PrefKeys.MinIndex, gs._MinValues.Length, DashboardUI.QuickLimitIndex)];
        int upper = gs._MaxValues[StoredIndex.Read(PrefKeys.MaxIndex, gs._MaxValues.Length, DashboardUI.QuickLimitIndex)];
        // A stake is still filled in, the first step of the bet ladder, although practice is
        // played for nothing.
        return new TableSettings(Variant, GameState.BetLadder[0], lower, upper) { Rules = Rules.For(Variant) };
    }

    private void OnButton(string key)
    {
        switch (key)
        {
            case "close": Close(); break;
            case "houserules":
                GameState.Inst.PlaySFX(0);
                // Opened on this window's parent, not inside it, so the rules window can outlast
                // this one; ChooseRules allows for that.
                RulesWindow = HouseRulesUI.Open(View.Frame.Root.Parent, Variant, Rules, LobbyScope.Bind((HouseRules chosen) => ChooseRules(chosen)));
                break;
            case "play": Play(); break;
        }
    }

    private void Play()
    {
        var gs = GameState.Inst;
        gs.PlaySFX(0);
        // The order counts: once started, SeatTable is not asked again. If it refuses, _started
        // stays false and Play can be pressed again.
        if (_started || !gs.SeatTable()) return;
        _started = true;
        PracticeTable.Inst.Start(Settings(), _random);
    }

    private void Choose(Variant variant)
    {
        Variant = variant;
        // Goes over all the highlights, so the previous one goes out as the new one lights.
        for (int i = 0; i < View.ModeHighlights.Length; i++) View.ModeHighlights[i].Active = i == (int)variant;
        ShowRules();
    }

    private void ChooseRules(HouseRules rules)
    {
        Rules = rules;
        StoredHouseRules.Keep(rules);
        // The rules are kept first, whatever has become of this window; the labels are touched
        // only while its root still exists.
        if (!View.Frame.Root.IsDestroyed) ShowRules();
    }

    private void ShowRules()
    {
        var table = Settings();
        View.LimitsText.Text = string.Format(CultureInfo.InvariantCulture, "Played to {0}, lost at {1}: the private table's limits", table.UpperLimit, table.LowerLimit);
        View.RulesText.Text = HouseRulesText.LineOrOwn(table);
    }
}
