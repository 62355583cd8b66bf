#nullable enable
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The bidding round: robots bid after a pause, the human bids on a panel that offers exactly the bids the
/// table accepts (or not at all when the bid is forced), every bid is announced, then trick play starts.
/// </summary>
public sealed class BidSelectUI
{
    public static BidSelectUI? Inst { get; private set; }

    private readonly TableGame _game;
    private readonly IReadOnlyList<ISeatPlayer> _players;
    private readonly IRandom _random;

    public BidLayout View { get; }

    /// <param name="players">Who decides for each seat the human does not play; entry 0 is unused.</param>
    /// <param name="random">The table's stream, for the robots' pauses and the bubbles' curves.</param>
    public BidSelectUI(Node root, TableGame game, IReadOnlyList<ISeatPlayer> players, IRandom random)
    {
        Inst = this;
        _game = game;
        _players = players;
        _random = random;
        View = new BidLayout(root, onBidSelectionClick, onBidOptionalBtnClick, ExplainBid, HideExplanation);
        Keys = new BidKeys(this);
        // Both panels are prompts over the table: Escape goes on to the table's own back control. They take
        // keys once in place and no longer locked by the last press, so a key is never lost while they slide.
        View.Bid_Option.FocusScope = new FocusScope { Main = () => View.SeeButton, IsOpen = () => Usable(View.Bid_Option) };
        View.Bid_Selection.FocusScope = new FocusScope { Main = () => View.bidButtons[SuggestedBid], Keys = Keys.OnKey, IsSequence = true, IsOpen = () => Usable(View.Bid_Selection) };
        game.BidPlaced += BIDScreenShow;
    }

    public BidKeys Keys { get; }

    /// <summary>The allowed bid nearest the robots' estimate for the human's hand: the panel opens focused on it.</summary>
    public int SuggestedBid { get; private set; }

    /// <summary>The turn glow should move to a seat.</summary>
    public event Action<int>? TurnShown;

    /// <summary>The human may look at the cards now: they are turned face up.</summary>
    public event Action? CardsRevealed;

    /// <summary>The table has taken the human's bid: made with the mouse, the keyboard or the autopilot, or null when it was forced.</summary>
    public event Action<InputWay?>? HumanBid;

    /// <summary>The fourth bid is announced: trick play begins.</summary>
    public event Action? BiddingDone;

    private Variant Variant => _game.Variant;

    public static int GetOpponentIndex(int current) => Seats.Partner(current);

    public void InitBidSelectUI()
    {
        int s = _game.Turn ?? _game.FirstSeat;
        if (s != 0) RobotBidSelect(s).Forget();
        else UserChooseBid();
        TurnShown?.Invoke(s);
    }

    public async Routine RobotBidSelect(int id)
    {
        var thought = RobotThinking.Start(_players[id], () => _game.ViewFor(id), (player, view) => player.ChooseBid(view));
        await HandClock.Wait(_random.Range(1.0f, 2.0f));
        RobotBidSelectionCalculation(id, await thought);
    }

    /// <summary>The robot's bid is placed; a bid the table refuses is logged and the lowest allowed one made.</summary>
    public void RobotBidSelectionCalculation(int id, int bid)
    {
        var placed = _game.Bid(id, bid);
        if (placed.IsAccepted) return;
        int fallback = _game.AllowedBids(id)[0];
        Engine.Log.Error($"seat {id} bid {bid}, which the table refused ({placed.Refusal}); it bids {fallback}");
        _game.Bid(id, fallback);
    }

    /// <summary>Announces the bid the table has just accepted and moves the turn on.</summary>
    public void BIDScreenShow(int id)
    {
        var seat = _game.Seats[id];
        View.BidText[id].Text = "I Bid " + BidText(seat.Line.Bid);
        View.BidLabel[id].UniformScale = 0;
        View.BidLabel[id].ScaleTo(1, 0.2f, Easing.RandomCurve(_random));
        HideBid_Label(id).Forget();
        if (_game.Phase == GamePhase.Playing)
        {
            BiddingDone?.Invoke();
            return;
        }
        int n = Seats.Next(id);
        TurnShown?.Invoke(n);
        if (n == 0) UserChooseBid();
        else RobotBidSelect(n).Forget();
    }

    /// <summary>A bid as the table shows it: a nil, blind or not, reads "Nil".</summary>
    public static string BidText(int bid) => bid == 0 ? "Nil" : bid.ToString();

    public async Routine HideBid_Label(int id)
    {
        await HandClock.Wait(1);
        View.BidLabel[id].ScaleTo(0, 0.2f);
    }

    public void UserChooseBid()
    {
        var choice = HumanBidRules.ForTurn(Variant, _game.Records[0], _game.Records[2]);
        var stats = GameState.Inst.myProfile.statistics;
        switch (choice.Kind)
        {
            case HumanBidKind.ForcedNil:
                SayTheRule();
                CardsRevealed?.Invoke();
                Place(0, way: null);
                stats.partnerGameNil++;
                return;
            case HumanBidKind.Automatic:
                SayTheRule();
                int bid = _game.AllowedBids(0)[0];
                Place(bid, way: null);
                CardsRevealed?.Invoke();
                if (bid == 0) stats.partnerGameNil++;
                return;
            default:
                ListBidButtonHideShow(choice.ShowsBlindNilPanel && _game.BlindNilOffered(0));
                return;
        }
    }

    /// <summary>Enables exactly the bids the table accepts from the human, then opens the panel.</summary>
    public void ListBidButtonHideShow(bool isOptionalShow)
    {
        var allowed = _game.AllowedBids(0);
        for (int n = 0; n < View.bidButtons.Length; n++) View.bidButtons[n].Interactable = allowed.Contains(n);
        View.RuleText.Text = BidRuleLine.For(Variant, _game.Records[0]);
        SuggestedBid = Suggest(allowed);
        Keys.Clear();
        Engine.Log.Info("bid panel: enabled bids " + string.Join(",", allowed));
        OpenBidSelectionPanel(isOptionalShow);
    }

    // A bid the rule makes for the player is placed with the rule said, never without a word why.
    private void SayTheRule()
    {
        var line = BidRuleLine.For(Variant, _game.Records[0]);
        Engine.Log.Info("bid rule: " + line);
        Notices.ShowToastMsg(line, 2);
    }

    // The estimate draws from a stream of its own for the hand, so that suggesting a bid changes nothing the game draws.
    private int Suggest(IReadOnlyList<int> allowed)
    {
        var chance = new SystemRandom(unchecked(_game.DealSeed * 7919 + _game.GameNumber * 104729 + _game.HandNumber));
        int estimate = BidEstimate.BidSelectionNormal(_game.ViewFor(0).Hand, chance);
        return allowed.OrderBy(n => Math.Abs(n - estimate)).ThenBy(n => n).First();
    }

    private bool Usable(Node panel) => IsPanelOpen && panel.X == BidLayout.ShownX && !GameState.Inst.touchEnable;

    public bool IsPanelOpen => View.Screen.UniformScale > 0;

    public void OpenBidSelectionPanel(bool isOptionalShow)
    {
        View.Screen.UniformScale = 1;
        Node panel;
        if (isOptionalShow)
        {
            panel = View.Bid_Option;
        }
        else
        {
            CardsRevealed?.Invoke();
            panel = View.Bid_Selection;
        }
        // Off to the side a panel would still show on a wide screen, so it is only there while in use.
        panel.Active = true;
        panel.MoveX(BidLayout.ShownX, 0.3f).SetDelay(0.3);
    }

    public void onBidOptionalBtnClick(string str, InputWay way)
    {
        var gs = GameState.Inst;
        if (gs.touchEnable) return;
        gs.PlaySFX(0);
        gs.TouchDisable();
        CardsRevealed?.Invoke();
        View.Bid_Option.MoveX(BidLayout.OptionHiddenX, 0.3f).OnComplete(() => View.Bid_Option.Active = false);
        if (str == "see")
        {
            View.Bid_Selection.Active = true;
            View.Bid_Selection.MoveX(BidLayout.ShownX, 0.3f);
        }
        else if (str == "nil")
        {
            gs.myProfile.statistics.partnerGameBlindNil++;
            Place(0, way, blindNil: true);
            View.Bid_Selection.MoveX(BidLayout.SelectionHiddenX, 0.3f).OnComplete(HideBidScreen);
        }
    }

    public void onBidSelectionClick(int bid_value, InputWay way)
    {
        var gs = GameState.Inst;
        if (gs.touchEnable) return;
        gs.TouchDisable();
        gs.PlaySFX(0);
        if (bid_value == 0)
        {
            if (Variant == Variant.Solo) gs.myProfile.statistics.soloGameNil++;
            else gs.myProfile.statistics.partnerGameNil++;
        }
        Place(bid_value, way);
        View.Bid_Selection.MoveX(BidLayout.SelectionHiddenX, 0.3f).OnComplete(HideBidScreen);
    }

    private void Place(int bid, InputWay? way, bool blindNil = false)
    {
        var placed = _game.Bid(0, bid, blindNil);
        if (placed.IsAccepted) HumanBid?.Invoke(way);
        else Engine.Log.Error($"the table refused the human's bid {bid}: {placed.Refusal}");
    }

    /// <summary>Says above the panel why a bid is off; nothing for a bid that may be made.</summary>
    public void ExplainBid(int bid)
    {
        var why = BidRefusal.Why(Variant, _game.Records[0], _game.Records[2], bid);
        View.WhyPanel.Active = why != null;
        View.WhyText.Text = why ?? "";
    }

    public void HideExplanation() => View.WhyPanel.Active = false;

    public void HideBidScreen()
    {
        HideExplanation();
        View.Screen.UniformScale = 0;
        View.Bid_Option.X = BidLayout.OptionHiddenX;
        View.Bid_Option.Active = false;
        View.Bid_Selection.Active = false;
    }
}
