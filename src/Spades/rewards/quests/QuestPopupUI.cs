using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Rewards;

/// <summary>
/// The lobby's quest popup: daily and milestone tabs, one row per quest, a claim per visit. A claim closes
/// the popup and its bonus is handed to the lobby's credit (coins and the chips-received popup); leaving
/// without a claim may bring an interstitial (4 in 10).
/// </summary>
public sealed class QuestPopupUI
{
    public const float FadeSeconds = 0.6f;

    public static QuestPopupUI Inst { get; private set; }

    public QuestPopupLayout View { get; }
    public List<QuestRender> Rows { get; } = new();
    public bool IsDailySelected { get; private set; }

    /// <summary>The quest claimed during this visit, if any.</summary>
    public QuestVo Claimed { get; private set; }
    public bool IsClosed { get; private set; }

    /// <summary>Raised at the claim, before the popup closes (the lobby refreshes its badge here).</summary>
    public event Action<QuestVo> QuestClaimed;
    /// <summary>Raised once the popup has gone.</summary>
    public event Action Closed;

    private readonly Action<long> _creditClaim;
    private readonly Action _requestInterstitial;
    private readonly IRandom _random;
    private bool _closing;
    private bool _creditHandedOver;

    private QuestPopupUI(Node parent, Action<long> creditClaim, IRandom random, Action requestInterstitial)
    {
        _random = random;
        _creditClaim = creditClaim;
        _requestInterstitial = requestInterstitial;
        View = new QuestPopupLayout(parent, onBtnClick, onCloseScreen);
        // Should the popup go with its scene before the fade ends, a claimed bonus is still paid.
        View.Root.Destroyed += PayIfStranded;
    }

    /// <summary>
    /// Opens the popup over <paramref name="parent"/> on the daily tab. <paramref name="creditClaim"/>
    /// receives a claimed bonus once the popup has faded out; it is expected to credit the chips (and save).
    /// <paramref name="requestInterstitial"/> asks the advert service for an interstitial when the popup is left
    /// without a claim, now and then as <paramref name="random"/> draws. While a popup is open, opening again returns it.
    /// </summary>
    public static QuestPopupUI Open(Node parent, Action<long> creditClaim, IRandom random, Action requestInterstitial = null)
    {
        if (Inst is { IsClosed: false } open && !open.View.Root.IsDestroyed && open.View.Root.Parent == parent) return open;
        var popup = new QuestPopupUI(parent, creditClaim, random, requestInterstitial);
        Inst = popup;
        popup.Select(daily: true);
        var fade = popup.View.Root.FadeTo(1f, FadeSeconds).SetRealTime();
        // The list starts at its top and stays there while the popup fades in.
        fade.OnUpdate(_ => popup.View.List.ScrollToTop());
        popup.View.Panel.UniformScale = 0.92f;
        popup.View.Panel.ScaleTo(1f, FadeSeconds, Ease.OutBack).SetRealTime();
        return popup;
    }

    /// <summary>The tabs: "daily" or "milestone".</summary>
    public void onBtnClick(string str)
    {
        if (str != "daily" && str != "milestone") return;
        GameState.Inst.PlaySFX(0);
        Select(str == "daily");
    }

    public void onCollect(QuestVo vo)
    {
        if (_closing || Claimed != null || vo.isCompleted || vo.AchievedValue < vo.TargetValue) return;
        GameState.Inst.PlaySFX(0);
        vo.isCompleted = true;
        Claimed = vo;
        // A fresh count rather than a decrement, so the badge can never drift below what is claimable.
        QuestManager.Inst?.GetQuestCount();
        QuestClaimed?.Invoke(vo);
        onCloseScreen();
    }

    public void onCloseScreen()
    {
        if (_closing) return;
        _closing = true;
        GameState.Inst.PlaySFX(0);
        View.Root.Interactable = false;
        View.Root.KillTweens();
        View.Root.FadeTo(0f, FadeSeconds).SetRealTime().OnComplete(Finish);
    }

    private void Finish()
    {
        if (Claimed != null) HandOverCredit();
        else if (_random.Range(0, 9) <= 3) _requestInterstitial?.Invoke();
        IsClosed = true;
        View.Root.Destroy();
        if (Inst == this) Inst = null;
        Closed?.Invoke();
    }

    private void HandOverCredit()
    {
        _creditHandedOver = true;
        if (_creditClaim != null) _creditClaim(Claimed.Bonus);
        else ChipCredit.Add(Claimed.Bonus);
    }

    private void PayIfStranded()
    {
        if (Claimed == null || _creditHandedOver) return;
        Engine.Log.Warning("the quest popup went before its claim was paid; paying it now");
        _creditHandedOver = true;
        ChipCredit.Add(Claimed.Bonus);
    }

    private void Select(bool daily)
    {
        IsDailySelected = daily;
        View.DailyTab.Interactable = !daily;
        View.MilestoneTab.Interactable = daily;
        View.MarkTab(daily);
        View.Hint.Text = daily
            ? "Daily quests start afresh with every daily spin."
            : "Each claimed milestone comes back 25% harder and 25% richer.";
        var gs = GameState.Inst;
        Rebuild(daily ? gs.DailyQuests : gs.mileStoneQuests, daily);
    }

    private void Rebuild(List<QuestVo> quests, bool daily)
    {
        View.List.Clear();
        Rows.Clear();
        for (int i = 0; i < quests.Count; i++)
        {
            var row = new QuestRender(View.List.Content, View.List.RowPosition(i), onCollect);
            row.SetData(quests[i], daily, i % 2 == 0);
            Rows.Add(row);
        }
        View.List.SetRowCount(quests.Count);
        View.List.ScrollToTop();
    }
}
