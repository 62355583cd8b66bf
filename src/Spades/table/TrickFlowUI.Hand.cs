using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>The human's cards on screen: which are enabled, their tints and places, and the spades-broken banner.</summary>
public sealed partial class TrickFlowUI
{
    public const float CloseUpSeconds = 0.25f;

    /// <summary>
    /// Enables and tints the human's cards. The reset, when a thrown card lands, enables every card; on the
    /// human's turn exactly the cards the table accepts are enabled and tinted so, the others greyed.
    /// </summary>
    public void UpdateUserCards(bool isReset)
    {
        var colors = GameState.Inst.card_colors;
        if (isReset && _game.Turn != 0)
        {
            foreach (var view in UserCards) Enable(view, colors);
            return;
        }
        var legal = _game.LegalCards(0);
        foreach (var view in UserCards)
        {
            if (legal.Contains(view.Card)) Enable(view, colors);
            else Disable(view, colors);
        }
    }

    private static void Enable(CardCell view, CardColor colors)
    {
        view.Interactable = true;
        view.Tint = TextFormat.HexToColor(view.Card.IsSpade ? colors.TrumpOf(GameState.Inst.aids.FourColourDeck) : colors.Normal);
        if (view.isCardUp) view.Tint = TextFormat.HexToColor(colors.Selected);
    }

    private static void Disable(CardCell view, CardColor colors)
    {
        view.Interactable = false;
        view.Tint = TextFormat.HexToColor(colors.NormalDisable);
    }

    /// <summary>Centres the remaining cards in the row; each keeps the number of the slot it stands nearest.</summary>
    public void RearrangeUserCards()
    {
        int a = (13 - UserCards.Count) / 2;
        for (int i = 0; i < UserCards.Count; i++)
        {
            var view = UserCards[i];
            float y = _view.userCardRef[a + i].Position.Y;
            view.KillTweens();
            view.Position = new Vector2(PlayLayout.HandX(i, UserCards.Count), view.isCardUp ? y - view.cardUpFactor : y);
            view.cardinitY = y;
            view._card.card_Index = a + i + 1;
        }
    }

    /// <summary>After a play the cards left close up to the middle of the row, sliding rather than jumping.</summary>
    public void CloseUpUserCards()
    {
        int a = (13 - UserCards.Count) / 2;
        for (int i = 0; i < UserCards.Count; i++)
        {
            var view = UserCards[i];
            view.SlideX(PlayLayout.HandX(i, UserCards.Count), CloseUpSeconds);
            view._card.card_Index = a + i + 1;
        }
    }

    private async Routine ShowBrokeAnimation()
    {
        DestroyspadeBroken();
        var banner = Ui.Panel(_view.BannerLayer, PlayLayout.DeckPlace, new Vector2(300, 64), Theme.Danger, 32, "spadesBroken");
        banner.Add(new Label { Text = "♠ SPADES BROKEN", Size = banner.Size, FontSize = 30, Bold = true, Color = Theme.Text });
        banner.UniformScale = 5;
        _spadeBrokeObj = banner;
        banner.PunchScale(2, 1f);
        await HandClock.Wait(1);
        if (banner.IsDestroyed) return;
        banner.KillTweens();
        banner.MoveTo(_view._brokenRef.Position, 0.5f, Ease.OutExpo);
        banner.ScaleTo(1, 0.5f, Ease.OutExpo);
    }

    public void DestroyspadeBroken()
    {
        _spadeBrokeObj?.Destroy();
        _spadeBrokeObj = null;
    }
}
