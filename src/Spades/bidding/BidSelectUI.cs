/*
 * Runs one bidding round as a chain of calls. InitBidSelectUI starts with the seat in First_Turn;
 * robot seats go through RobotBidSelect, while seat 0, the human, goes through UserChooseBid,
 * which either bids at once or opens a panel and leaves its click handlers to resume the chain.
 * Each path stores the bid on the seat first and then calls BIDScreenShow, which announces it and
 * passes the turn on. After the fourth announcement trick play starts instead.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Table;

namespace Spades.Bidding;

/// <summary>
/// The bidding round: robots bid after a pause, the human bids on a panel that offers exactly what the
/// variant allows (or not at all when the bid is forced), every bid is announced, then trick play starts.
/// </summary>
public sealed class BidSelectUI
{
    public static BidSelectUI Inst { get; private set; }

    public List<int> tmpBtnList = new();
    /// <summary>
    /// Bids announced so far in this round. A seat must reach BIDScreenShow exactly once per round,
    /// or play starts too early or never.
    /// </summary>
    public int BidSelectProcedureCount;
    public BidLayout View { get; }

    /// <summary>Told of every announced bid (seat), for the hand log.</summary>
    public event Action<int> BidAnnounced;

    /// <summary>Lets a baseline player take over a robot seat's bid: a bid, or null to let the robot decide.</summary>
    public Func<int, int?> RobotBidChoice;

    public BidSelectUI(Node root)
    {
        Inst = this;
        View = new BidLayout(root, onBidSelectionClick, onBidOptionalBtnClick);
    }

    /// <summary>
    /// Inside this class the name Seats means this player list, so the partner arithmetic is
    /// reached through BidSeats.
    /// </summary>
    private static List<TableUserData> Seats => PlayUI.Inst.PlayersData;
    private static Varient Variant => GS.Inst._tableInfo._varient;

    public static int GetOpponentIndex(int current) => BidSeats.GetOpponentIndex(current);

    public void InitBidSelectUI()
    {
        int s = DistributUI.Inst.First_Turn;
        if (s != 0) RobotBidSelect(s, GetOpponentIndex(s), Seats[s], Seats[GetOpponentIndex(s)]).Forget();
        else UserChooseBid();
        DistributUI.Inst.TurnIndicatorObj(s);
    }

    public async Routine RobotBidSelect(int id1, int id2, TableUserData partner1, TableUserData partner2)
    {
        // The bid is worked out only after the pause, and the next seat starts only from
        // BIDScreenShow, so robots never bid at the same time.
        await Wait.Real(Engine.Random.Range(1.0f, 2.0f));
        RobotBidSelectionCalculation(id1, id2, partner1, partner2);
    }

    public void RobotBidSelectionCalculation(int id1, int id2, TableUserData partner1, TableUserData partner2)
    {
        partner1.bid_decide = true;
        // Only a null answer, or no delegate at all, falls through to RobotBid; an answer of 0 is
        // kept as a real bid.
        partner1.handDetail.Bid = RobotBidChoice?.Invoke(id1) ?? RobotBid.Choose(Variant, partner1, partner2, Engine.Random);
        BIDScreenShow(id1);
    }

    public void BIDScreenShow(int id)
    {
        BidSelectProcedureCount++;
        var seat = Seats[id];
        ShowBidAndHand(id, seat);
        // The wording follows isBidnil, not the number: a seat with Bid 0 and the flag unset reads
        // "I Bid 0".
        View.BidText[id].Text = "I Bid " + (seat.isBidnil ? "Nil" : seat.handDetail.Bid.ToString());
        View.BidLabel[id].UniformScale = 0;
        View.BidLabel[id].ScaleTo(1, 0.2f, Easing.RandomCurve(Engine.Random)).SetRealTime();
        HideBid_Label(id).Forget();
        BidAnnounced?.Invoke(id);
        if (BidSelectProcedureCount == 4)
        {
            // Reset here so that the next round counts from zero. With First_Turn 2 the order is
            // 2, 3, 0, 1, and seat 1's bid gets here.
            BidSelectProcedureCount = 0;
            DistributUI.Inst.NextCardThrow(DistributUI.Inst.First_Turn, false).Forget();
            return;
        }
        int n = id == 3 ? 0 : id + 1;
        DistributUI.Inst.TurnIndicatorObj(n);
        if (n == 0) UserChooseBid();
        else RobotBidSelect(n, GetOpponentIndex(n), Seats[n], Seats[GetOpponentIndex(n)]).Forget();
    }

    public async Routine HideBid_Label(int id)
    {
        await Wait.Real(1);
        View.BidLabel[id].ScaleTo(0, 0.2f).SetRealTime();
    }

    public void ShowBidAndHand(int id, TableUserData info)
    {
        // Tricks made over the bid, such as "0/4"; with isBidnil set it reads "0/00".
        PlayUI.Inst.View.player_bid[id].Text = info.handDetail.Made + "/" + (info.isBidnil ? "00" : info.handDetail.Bid.ToString());
    }

    public void UserChooseBid()
    {
        var me = Seats[0];
        me.bid_decide = true;
        var choice = HumanBidRules.ForTurn(Variant, me, Seats[2]);
        tmpBtnList = choice.tmpBtnList.ToList();
        var stats = GS.Inst.myProfile.statistics;
        switch (choice.Kind)
        {
            case HumanBidKind.ForcedNil:
                me.handDetail.Bid = 0;
                DistributUI.Inst.UserSeeCard().Forget();
                BIDScreenShow(0);
                stats.partnerGameNil++;
                return;
            case HumanBidKind.Automatic:
                // An AutoBid of 0 is used as it is; only null falls back to the spade count.
                me.handDetail.Bid = choice.AutoBid ?? me.spadeCount;
                BIDScreenShow(0);
                DistributUI.Inst.UserSeeCard().Forget();
                if (me.handDetail.Bid == 0) stats.partnerGameNil++;
                return;
            default:
                // No bid is made on this path, so the round waits until a panel click calls
                // BIDScreenShow.
                ListBidButtonHideShow(choice);
                return;
        }
    }

    public void ListBidButtonHideShow(HumanBidChoice choice)
    {
        var enabled = choice.EnabledButtons();
        // A button's index is the bid it stands for, so enabled needs an entry for each button.
        for (int n = 0; n < View.bidButtons.Length; n++) View.bidButtons[n].Interactable = enabled[n];
        Engine.Log.Info("bid panel: enabled bids " + string.Join(",", Enumerable.Range(0, enabled.Length).Where(n => enabled[n])));
        OpenBidSelectionPanel(choice.ShowsBlindNilPanel);
    }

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
            // When the blind nil panel is offered, this call is left to onBidOptionalBtnClick,
            // after the player has chosen.
            DistributUI.Inst.UserSeeCard().Forget();
            panel = View.Bid_Selection;
        }
        // Off to the side a panel would still show on a wide screen, so it is only there while in use.
        panel.Active = true;
        panel.MoveX(BidLayout.ShownX, 0.3f).SetDelay(0.3).SetRealTime();
    }

    public void onBidOptionalBtnClick(string str)
    {
        var gs = GS.Inst;
        // Clicks get through only while touchEnable is false.
        if (gs.touchEnable) return;
        gs.PlaySFX(0);
        gs.TouchDisable();
        DistributUI.Inst.UserSeeCard().Forget();
        View.Bid_Option.MoveX(BidLayout.OptionHiddenX, 0.3f).SetRealTime().OnComplete(() => View.Bid_Option.Active = false);
        if (str == "see")
        {
            // Choosing "see" places no bid; it only swaps panels, and the turn stays with the
            // human.
            View.Bid_Selection.Active = true;
            View.Bid_Selection.MoveX(BidLayout.ShownX, 0.3f).SetRealTime();
        }
        else if (str == "nil")
        {
            gs.myProfile.statistics.partnerGameBlindNil++;
            // Set before BIDScreenShow, which reads the flag for both the label and the score
            // text.
            Seats[0].isBidnil = true;
            BIDScreenShow(0);
            View.Bid_Selection.MoveX(BidLayout.SelectionHiddenX, 0.3f).SetRealTime().OnComplete(HideBidScreen);
        }
    }

    public void onBidSelectionClick(int bid_value)
    {
        var gs = GS.Inst;
        if (gs.touchEnable) return;
        gs.TouchDisable();
        gs.PlaySFX(0);
        if (bid_value == 0)
        {
            if (Variant == Varient.Solo) gs.myProfile.statistics.soloGameNil++;
            else gs.myProfile.statistics.partnerGameNil++;
        }
        Seats[0].handDetail.Bid = bid_value;
        // The next seat's turn, or trick play, begins here while the panel is still sliding out.
        BIDScreenShow(0);
        View.Bid_Selection.MoveX(BidLayout.SelectionHiddenX, 0.3f).SetRealTime().OnComplete(HideBidScreen);
    }

    public void HideBidScreen()
    {
        // IsPanelOpen reads this scale, so zero also stops BidKeys from taking keys.
        View.Screen.UniformScale = 0;
        View.Bid_Option.X = BidLayout.OptionHiddenX;
        View.Bid_Option.Active = false;
        View.Bid_Selection.Active = false;
    }
}
