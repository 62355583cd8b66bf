/*
 * Prepares a hand of spades and plays out its deal on screen. CardassignToPlayer fixes the hands
 * as data and must run first, since the animation only reads the human's cards from there.
 * StartCardDistribution then takes the boot on a game's first hand, resets the deal counters and
 * starts CardDistributionToPlayer, which reschedules itself card by card and finally opens the
 * bidding. UserSeeCard later flips the views that the deal collected in UserCards.
 */
using System.Numerics;
using Spades.Bidding;
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Scoring;

namespace Spades.Table;

public sealed partial class DistributUI
{
    /// <summary>
    /// Seconds between two dealt cards, so 52 cards take about 2.6 s. A card's flight lasts 0.5 s,
    /// so several are in the air at once.
    /// </summary>
    public const double DealInterval = 0.05;

    /// <summary>Shuffles the 52 pictures and gives 13 cards to each seat, every hand sorted.</summary>
    public void CardassignToPlayer()
    {
        isSpadesBroken = false;
        var gs = GS.Inst;
        GS.Shuffle(gs.OriginalCard);
        var seats = PlayUI.Inst.PlayersData;
        for (int i = 0; i < 52; i++)
        {
            // Blocks of 13 go to the seats from last to first: i = 0 to 12 gives seat 3, i = 39 to
            // 51 gives seat 0. Cards are added to what a seat holds, so the hands must be empty on
            // entry.
            int seat = 3 - i / 13;
            seats[seat].player_cards.Add(new CARD(gs.OriginalCard[i]));
        }
        foreach (var seat in seats)
        {
            SortCardList(seat.player_cards);
            seat.spadeCount = BidEstimate.FetchSpadesCountinList(seat.player_cards);
            seat.playerHaveK_1 = BidEstimate.CheckUserHaveK_1(seat.player_cards);
        }
    }

    /// <summary>Suits in the order L, S, F, K; within a suit from the 2 up to the ace.</summary>
    public static List<CARD> SortCardList(List<CARD> list)
    {
        // Sorts in place and returns the same list, so callers may ignore the result.
        list.Sort((a, b) => a.card_type != b.card_type ? a.card_type.CompareTo(b.card_type) : a.card_value.CompareTo(b.card_value));
        return list;
    }

    /// <summary>Raised at the first hand of a game, just before the seats pay the boot.</summary>
    public event Action BootCollecting;

    /// <summary>
    /// Runs the boot on the first hand only, then starts the deal. The counters must be reset
    /// before CardDistributionToPlayer, which goes on from whatever they hold.
    /// </summary>
    public async Routine StartCardDistribution()
    {
        await Wait.Real(1);
        isDistribution = true;
        var table = GS.Inst._tableInfo;
        if (ScoreUI.Inst.HandCount <= 1)
        {
            GS.Inst.PlaySFX(2);
            ScoreUI.Inst.SetUserInfo();
            _view.GameStartTime.Text = "Collecting Boot Amount..";
            FlyBootChips();
            CountPot(table.boot_amount);
            CollectBootAmountAndUpdateData();
            await Wait.Real(1);
            // The collection has just shown a single boot as the pot; once the count-up has had
            // its second, the full pot of four is set. 4L makes the product a long, so a large
            // boot cannot overflow an int.
            PlayUI.Inst.SetTableInfo(4L * table.boot_amount);
        }
        card_no = 0;
        totalcard_dist = 0;
        // Dealing starts at the seat that has the lead, and goes round from there.
        _first = First_Turn;
        UserCards = new List<CardCell>();
        _view.GameStartLabel.ScaleTo(new Vector2(1, 0), 0.2f);
        foreach (var layer in _view.deckCard) layer.Active = true;
        _view.deck.Active = true;
        CardDistributionToPlayer();
    }

    private void FlyBootChips()
    {
        var chip = Engine.Assets.Load("Misc/", "chip");
        for (int s = 0; s < 4; s++)
        {
            // Without a chip picture the node is tinted gold, and a corner radius of half its size
            // makes it a disc.
            var view = _view.TempCardParent.Add(new Picture { Sprite = chip, Size = new Vector2(96, 96), Tint = chip == null ? Theme.Gold : Rgba.White, CornerRadius = 48, UniformScale = 0.4f });
            view.WorldPosition = _view.player_chip[s].WorldPosition;
            // Two legs, 0.5 s to the deck and 1 s to the pot, each chip on its own random curve;
            // the chip removes itself on arrival.
            view.MoveToWorld(PlayLayout.DeckPlace + Layout.Center, 0.5f, Ease.OutExpo).OnComplete(() =>
                view.MoveToWorld(_view.betCoinRef.WorldPosition, 1f, Easing.RandomCurve(Engine.Random)).OnComplete(view.Destroy));
        }
    }

    private void CountPot(long boot)
    {
        var label = _view.TableBootvalue;
        // The 0.5 s delay matches the chips' first leg, so the figure climbs during the second. A
        // boot of 500 runs from 500 to 2,000.
        NodeTweens.Value(boot, 4 * boot, 1f, v => label.Text = ((long)v).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), owner: label)
            .SetRealTime().SetDelay(0.5);
    }

    /// <summary>Every seat pays the stake into the pot; robots that just paid go to the back of the roster.</summary>
    public void CollectBootAmountAndUpdateData()
    {
        var gs = GS.Inst;
        var table = gs._tableInfo;
        // Raised before any balance changes, so listeners can still read what the seats held
        // before paying.
        BootCollecting?.Invoke();
        if (table._varient == Varient.Solo) gs.myProfile.statistics.soloGamePlay++;
        else gs.myProfile.statistics.partnerGamePlay++;
        for (int s = 0; s < 4; s++)
        {
            var player = gs._playersUIInfo[s].detail;
            player.chip -= table.boot_amount;
            if (s == 0)
            {
                // Seat 0 is the human, whose seat record becomes the profile's own.
                gs.myProfile.myInfo = player;
                player.highestChip = Math.Max(player.highestChip, player.chip);
            }
            else
            {
                // Remove followed by Add moves the robot to the end of the roster; one that was
                // not in it is simply added.
                gs.myProfile.RoboPlayerDetails.Remove(player);
                gs.myProfile.RoboPlayerDetails.Add(player);
            }
        }
        PlayUI.Inst.ShowSeats();
        PlayUI.Inst.SetTableInfo(table.boot_amount);
        QuestManager.Inst?.UpdateQuest(QuestType.PlayGame, 1, table._varient);
        QuestManager.Inst?.UpdateQuest(QuestType.PlayGameChips, table.boot_amount, Varient.Classic);
    }

    /// <summary>Deals one card and schedules the next, every 0.05 s, until all 52 are out.</summary>
    public void CardDistributionToPlayer()
    {
        // The call after the last card deals nothing: it hides the deck and hands over to the
        // bidding.
        if (totalcard_dist > 51)
        {
            _view.deck.Active = false;
            BidSelectUI.Inst.InitBidSelectUI();
            return;
        }
        // The count is of cards already dealt, so the deck loses a layer after 16, 31 and 46
        // cards.
        if (totalcard_dist > 15) _view.deckCard[0].Active = false;
        if (totalcard_dist > 30) _view.deckCard[1].Active = false;
        if (totalcard_dist > 45) _view.deckCard[2].Active = false;
        var deckWorld = _view.backCardRef[0].WorldPosition;
        if (_first != 0)
        {
            // A robot's card is only a passing back that is destroyed when its 0.5 s flight ends;
            // the real card already lies in the seat's data.
            var view = _view.TempCardParent.Add(new CardCell(forHand: false) { UniformScale = 0.8f });
            view.WorldPosition = deckWorld;
            view.MoveToWorld(_view.backCardRef[_first + 1].WorldPosition, 0.5f, Ease.OutExpo);
            view.ScaleTo(0.7f, 0.5f, Ease.OutExpo);
            Engine.Scheduler.After(TimeKind.Real, 0.5, view.Destroy);
        }
        else
        {
            var card = PlayUI.Inst.PlayersData[0].player_cards[card_no];
            var view = _view.UserCardParent.Add(new CardCell(forHand: true) { Name = "card" + card_no });
            view.WorldPosition = deckWorld;
            view.Bind(card);
            // card_Index is the slot counted from 1, so readers subtract 1 to index userCardRef.
            card.card_Index = card_no + 1;
            view.MoveTo(_view.userCardRef[card_no].Position, 0.5f, Ease.OutExpo);
            UserCards.Add(view);
            card_no++;
        }
        totalcard_dist++;
        _first = (_first + 1) % 4;
        Engine.Scheduler.After(TimeKind.Real, DealInterval, CardDistributionToPlayer);
        // _first has already moved on, so the sound plays for cards dealt to seats 2 and 3, two in
        // each round of four.
        if (_first is 0 or 3) GS.Inst.PlayClip("deal");
    }

    /// <summary>Turns the human's cards face up one by one.</summary>
    public async Routine UserSeeCard()
    {
        // Loops over a copy, because UserCards may change during the waits and that would break
        // the enumeration.
        foreach (var view in UserCards.ToList())
        {
            view.cardinitY = _view.userCardRef[view._card.card_Index - 1].Position.Y;
            await Wait.Real(0.025);
            var size = view.Scale;
            // The flip squeezes the width to 0, swaps the face while nothing shows, then restores
            // the scale read before. It takes 0.075 s while the next card starts after 0.025 s, so
            // flips overlap.
            view.ScaleTo(new Vector2(0, size.Y), 0.05f).SetRealTime().OnComplete(() =>
            {
                view.ShowFace();
                view.ScaleTo(size, 0.025f).SetRealTime();
            });
        }
    }
}
