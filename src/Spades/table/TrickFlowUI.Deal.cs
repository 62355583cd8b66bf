using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Records;

namespace Spades.Table;

public sealed partial class TrickFlowUI
{
    public const double DealInterval = 0.05;

    /// <summary>False at the practice table: nothing is staked, so no boot is collected.</summary>
    public bool CollectsBoot { get; init; } = true;

    /// <summary>Raised at the first hand of a game, just before the seats pay the boot.</summary>
    public event Action BootCollecting;

    /// <summary>Raised once every seat has paid the boot: the game in progress is saved with its stake taken.</summary>
    public event Action BootCollected;

    // The human's cards in the order the player chose to see them, dealt into the row one by one.
    private List<Card> _shownHand = new();
    private double _dealStartedAt;

    /// <summary>The timed deal of the hand the table has just dealt, with the boot collected at a game's first hand.</summary>
    public async Routine StartCardDistribution()
    {
        await HandClock.Wait(1);
        isDistribution = true;
        long boot = _game.Settings.Boot;
        if (_game.HandNumber <= 1 && CollectsBoot)
        {
            GameState.Inst.PlaySFX(2);
            _view.GameStartTime.Text = "Collecting Boot Amount..";
            FlyBootChips();
            CountPot(boot);
            CollectBootAmountAndUpdateData();
            await HandClock.Wait(1);
            _view.ShowTableInfo(_game.Settings, 4 * boot);
        }
        card_no = 0;
        totalcard_dist = 0;
        _first = _game.FirstSeat;
        UserCards = new List<CardCell>();
        _shownHand = CardOrder.Arrange(_game.Seats[0].Hand, GameState.Inst.aids);
        _view.GameStartLabel.ScaleTo(new Vector2(1, 0), 0.2f);
        foreach (var layer in _view.deckCard) layer.Active = true;
        _view.deck.Active = true;
        _dealStartedAt = Engine.Clock.GameTime;
        CardDistributionToPlayer();
    }

    private void FlyBootChips()
    {
        var chip = Engine.Assets.Load("Misc/", "chip");
        for (int s = 0; s < 4; s++)
        {
            var view = _view.TempCardParent.Add(new Picture { Sprite = chip, Size = new Vector2(96, 96), Tint = chip == null ? Theme.Gold : Rgba.White, CornerRadius = 48, UniformScale = 0.4f });
            view.WorldPosition = _view.player_chip[s].WorldPosition;
            view.MoveToWorld(PlayLayout.DeckPlace + Layout.Center, 0.5f, Ease.OutExpo).OnComplete(() =>
                view.MoveToWorld(_view.betCoinRef.WorldPosition, 1f, Easing.RandomCurve(Random)).OnComplete(view.Destroy));
        }
    }

    private void CountPot(long boot)
    {
        var label = _view.TableBootvalue;
        NodeTweens.Value(boot, 4 * boot, 1f, v => label.Text = ((long)v).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), owner: label)
            .SetDelay(0.5);
    }

    /// <summary>Every seat pays the stake into the pot; robots that just paid go to the back of the roster.</summary>
    public void CollectBootAmountAndUpdateData()
    {
        var gs = GameState.Inst;
        var variant = _game.Variant;
        int boot = _game.Settings.Boot;
        BootCollecting?.Invoke();
        if (variant == Variant.Solo) gs.myProfile.statistics.soloGamePlay++;
        else gs.myProfile.statistics.partnerGamePlay++;
        for (int s = 0; s < 4; s++)
        {
            var player = gs._playersUIInfo[s].detail;
            player.chip -= boot;
            if (s == 0)
            {
                gs.myProfile.myInfo = player;
                player.highestChip = Math.Max(player.highestChip, player.chip);
            }
            else
            {
                gs.myProfile.RoboPlayerDetails.Remove(player);
                gs.myProfile.RoboPlayerDetails.Add(player);
            }
        }
        _view.ShowSeats(gs._playersUIInfo);
        _view.ShowTableInfo(_game.Settings, boot);
        QuestManager.Inst?.UpdateQuest(QuestType.PlayGame, 1, variant);
        QuestManager.Inst?.UpdateQuest(QuestType.PlayGameChips, boot, Variant.Classic);
        BootCollected?.Invoke();
    }

    /// <summary>
    /// Deals the cards whose time has come, one every 0.05 s of the hand's clock, and schedules the next
    /// until all 52 are out. At a fast pace several fall due within one frame, and all of them are dealt.
    /// </summary>
    public void CardDistributionToPlayer()
    {
        do
        {
            if (!DealNextCard()) return;
        }
        while (totalcard_dist < CardsDue());
        HandClock.After(DealInterval, CardDistributionToPlayer);
    }

    private int CardsDue() => (int)((Engine.Clock.GameTime - _dealStartedAt) / DealInterval + Scheduler.Epsilon) + 1;

    // One card to its seat; false once all 52 are out and the bidding may begin.
    private bool DealNextCard()
    {
        if (totalcard_dist > 51)
        {
            _view.deck.Active = false;
            DealShown?.Invoke();
            return false;
        }
        if (totalcard_dist > 15) _view.deckCard[0].Active = false;
        if (totalcard_dist > 30) _view.deckCard[1].Active = false;
        if (totalcard_dist > 45) _view.deckCard[2].Active = false;
        var deckWorld = _view.backCardRef[0].WorldPosition;
        if (_first != 0)
        {
            var view = _view.TempCardParent.Add(new CardCell(forHand: false, this) { UniformScale = 0.8f });
            view.WorldPosition = deckWorld;
            view.MoveToWorld(_view.backCardRef[_first + 1].WorldPosition, 0.5f, Ease.OutExpo);
            view.ScaleTo(0.7f, 0.5f, Ease.OutExpo);
            HandClock.After(0.5, view.Destroy);
        }
        else
        {
            var card = Face(_shownHand[card_no]);
            var view = _view.UserCardParent.Add(new CardCell(forHand: true, this) { Name = "card" + card_no });
            view.WorldPosition = deckWorld;
            view.Bind(card);
            card.card_Index = card_no + 1;
            view.MoveTo(_view.userCardRef[card_no].Position, 0.5f, Ease.OutExpo);
            UserCards.Add(view);
            card_no++;
        }
        totalcard_dist++;
        _first = (_first + 1) % 4;
        if (_first is 0 or 3) GameState.Inst.PlayClip("deal");
        return true;
    }

    /// <summary>Turns the human's cards face up one by one.</summary>
    public async Routine UserSeeCard()
    {
        foreach (var view in UserCards.ToList())
        {
            view.cardinitY = _view.userCardRef[view._card.card_Index - 1].Position.Y;
            await HandClock.Wait(0.025);
            var size = view.Scale;
            view.ScaleTo(new Vector2(0, size.Y), 0.05f).OnComplete(() =>
            {
                view.ShowFace();
                view.ScaleTo(size, 0.025f);
            });
        }
    }
}
