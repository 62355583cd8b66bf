using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Lobby;

/// <summary>
/// The private table: the player picks the variant, a stake they can afford, the two point limits and the
/// house rules, and the game starts once a rewarded video has been watched. The limits and rules are kept
/// whenever the window goes; the stake only when a game starts.
/// </summary>
public sealed class PrivateTableUI : ILobbyWindow
{
    public static PrivateTableUI Inst { get; private set; }

    public PrivateTableLayout View { get; }
    public bool Started { get; private set; }

    private readonly Scope _scope;
    private readonly IRewardedVideos _videos;

    /// <summary>The house rules the next game here is played by.</summary>
    public HouseRules Rules { get; private set; }

    /// <summary>The house rules window, once opened from here.</summary>
    public HouseRulesUI RulesWindow { get; private set; }

    private PrivateTableUI(Node parent, IRewardedVideos videos)
    {
        Inst = this;
        _videos = videos;
        _scope = Engine.CurrentScope;
        View = new PrivateTableLayout(parent, LobbyScope.Bind(OnPrivateUIBtnClick), LobbyScope.Bind((int o) => OnPlayOptionsClick(o)),
            LobbyScope.Bind(OnMinPointBtnClick), LobbyScope.Bind(OnMaxPointBtnClick), LobbyScope.Bind((float _) => OnSliderValueChange()));
        var gs = GameState.Inst;
        gs._betIndex = StoredIndex.Read(PrefKeys.BetIndex, gs._BetValues.Length);
        gs._minIndex = StoredIndex.Read(PrefKeys.MinIndex, gs._MinValues.Length);
        gs._maxIndex = StoredIndex.Read(PrefKeys.MaxIndex, gs._MaxValues.Length);
        Rules = StoredHouseRules.Read();
        View.Frame.Root.Destroyed += SaveLimits;
    }

    /// <param name="videos">The rewarded videos a private table is paid for with; without them none is started.</param>
    public static PrivateTableUI Open(Node parent, IRewardedVideos videos)
    {
        var window = new PrivateTableUI(parent, videos);
        DashboardUI.Inst?.Track(window);
        window.Opening();
        return window;
    }

    public bool IsOpen => View.Frame.IsOpen;

    private void Opening()
    {
        var gs = GameState.Inst;
        View.Frame.PlayOpening();
        Highlight(gs._tableInfo._varient);
        ShowLimits();
        ShowRules();
        var slider = View.betSlider;
        slider.MinValue = 0;
        slider.MaxValue = HighestAffordable(gs.myProfile.myInfo.chip);
        slider.Value = LowestAtLeast(gs._tableInfo.boot_amount);
        View.LowText.Text = TextFormat.FormatNumber(gs._BetValues[0]);
        View.HighText.Text = TextFormat.FormatNumber(gs._BetValues[(int)slider.MaxValue]);
        // The stake shown is the stake played, even when placing the slider raised no change.
        gs._betIndex = (int)slider.Value;
        ShowStake();
    }

    /// <summary>The last stake the balance covers; the lowest stake when it covers none.</summary>
    public static int HighestAffordable(long chips)
    {
        var ladder = GameState.BetLadder;
        for (int i = ladder.Length - 1; i >= 0; i--)
            if (ladder[i] <= chips) return i;
        Engine.Log.Warning($"a balance of {chips} covers no stake; the private table offers only the lowest");
        return 0;
    }

    /// <summary>The first stake at or above the last game's, so a player returning from a table finds it again.</summary>
    public static int LowestAtLeast(long stake)
    {
        var ladder = GameState.BetLadder;
        for (int i = 0; i < ladder.Length; i++)
            if (ladder[i] >= stake) return i;
        return ladder.Length - 1;
    }

    public void OnSliderValueChange()
    {
        GameState.Inst._betIndex = (int)View.betSlider.Value;
        ShowStake();
    }

    public void OnMinPointBtnClick(string str)
    {
        var gs = GameState.Inst;
        gs.PlaySFX(0);
        if (str == "minminus" && gs._minIndex > 0) gs._minIndex--;
        else if (str == "minplus" && gs._minIndex < gs._MinValues.Length - 1) gs._minIndex++;
        ShowLimits();
    }

    public void OnMaxPointBtnClick(string str)
    {
        var gs = GameState.Inst;
        gs.PlaySFX(0);
        if (str == "maxminus" && gs._maxIndex > 0) gs._maxIndex--;
        else if (str == "maxplus" && gs._maxIndex < gs._MaxValues.Length - 1) gs._maxIndex++;
        ShowLimits();
    }

    public void OnPlayOptionsClick(int option)
    {
        GameState.Inst.PlaySFX(0);
        if (option < 0 || option > 4) return;
        Highlight((Variant)option);
        GameState.Inst._tableInfo._varient = (Variant)option;
        ShowRules();
    }

    public void OnPrivateUIBtnClick(string str)
    {
        var gs = GameState.Inst;
        if (str == "close")
        {
            Close();
            return;
        }
        if (str == "houserules")
        {
            gs.PlaySFX(0);
            RulesWindow = HouseRulesUI.Open(View.Frame.Root.Parent, gs._tableInfo._varient, Rules, LobbyScope.Bind((HouseRules chosen) => ChooseRules(chosen)));
            return;
        }
        if (str != "play") return;
        gs.PlaySFX(0);
        if (_videos?.IsRewardedVideoAvailable() != true)
        {
            Notices.OnDialogInfo(LobbyTexts.AlertTitle, LobbyTexts.PrivateVideoUnavailable, LobbyTexts.Ok, null);
            return;
        }
        _videos.ShowRewardedVideo(LobbyScope.Bind(PlayPrivate), RewardedVideoPurpose.PrivateTable);
    }

    /// <summary>The video has paid: keep the stake and sit down. A late reward for a window long gone starts nothing.</summary>
    public void PlayPrivate()
    {
        if (Started || _scope.IsCancelled || View.Frame.Root.IsDestroyed) return;
        Started = true;
        var gs = GameState.Inst;
        Engine.Prefs.SetInt(PrefKeys.BetIndex, gs._betIndex);
        Engine.Prefs.Save();
        gs._tableInfo.houseRules = Rules.For(gs._tableInfo._varient);
        if (!gs.LoadGameWithTableInfo()) Started = false;
    }

    public void Close()
    {
        GameState.Inst.PlaySFX(0);
        View.Frame.Close();
    }

    private void ChooseRules(HouseRules rules)
    {
        Rules = rules;
        StoredHouseRules.Keep(rules);
        if (!View.Frame.Root.IsDestroyed) ShowRules();
    }

    private void ShowRules()
    {
        var table = new TableSettings(GameState.Inst._tableInfo._varient, 0, 0, 0) { Rules = Rules };
        View.RulesText.Text = HouseRulesText.LineOrOwn(table);
    }

    private void SaveLimits()
    {
        var gs = GameState.Inst;
        Engine.Prefs.SetInt(PrefKeys.MinIndex, gs._minIndex);
        Engine.Prefs.SetInt(PrefKeys.MaxIndex, gs._maxIndex);
        Engine.Prefs.Save();
        if (Inst == this) Inst = null;
    }

    private void Highlight(Variant variant)
    {
        for (int i = 0; i < View.playModes.Length; i++) View.playModes[i].Active = i == (int)variant;
    }

    private void ShowLimits()
    {
        var gs = GameState.Inst;
        View.MinText.Text = gs._MinValues[gs._minIndex].ToString(System.Globalization.CultureInfo.InvariantCulture);
        View.MaxText.Text = gs._MaxValues[gs._maxIndex].ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void ShowStake() => View.BetText.Text = TextFormat.FormatNumber(GameState.Inst._BetValues[GameState.Inst._betIndex]);
}
