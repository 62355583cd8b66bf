using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The view of one card: in the human's hand it is the only way to play (sweep to raise; one click, or a
/// click on the raised card when the player asked for two, or a swipe to throw); on the table it only shows
/// a robot's card.
/// </summary>
public sealed class CardCell : Picture
{
    public static readonly Vector2 CardSize = new(150, 210);
    public float cardUpFactor = 40;
    public CardFace _card = new();
    public bool isAbleToclick = true;
    public float cardinitY;
    public bool isCardUp;
    // Raised by a click rather than by the pointer arriving: with two-click play the next click throws it.
    private bool _raisedByClick;
    private bool _interactable = true;
    private readonly TrickFlowUI _flow;
    // The slide along the hand row has a handle of its own, so raising or lowering the card never stops it half-way.
    private readonly object _slide = new();

    /// <summary>The card's enabled state, set by the trick flow (the button's interactable flag).</summary>
    public bool Interactable { get => _interactable; set { _interactable = value; Widgets.Revision++; } }
    public bool FaceUp { get; private set; }

    /// <param name="flow">The trick flow the card belongs to: it knows when the human may throw and takes the card.</param>
    public CardCell(bool forHand, TrickFlowUI flow)
    {
        _flow = flow;
        Size = CardSize;
        CornerRadius = 12;
        Shadow = true;
        Sprite = GameState.Inst.cardBack;
        RaycastTarget = forHand;
        isAbleToclick = forHand;
        if (!forHand) return;
        flow.OnCardTap += OncardTap;
        Destroyed += () => flow.OnCardTap -= OncardTap;
        OnEnter = _ => PointerEntered();
        OnClick = _ => Tap();
        OnDragEnd = _ => DragEnded();
    }

    public void Bind(CardFace card) => _card = card;

    /// <summary>Slides the card along the hand row to <paramref name="x"/>; a slide still running is replaced.</summary>
    public void SlideX(float x, float seconds)
    {
        Engine.Tweens.Kill(_slide);
        float from = X;
        Engine.Tweens.Add(_slide, seconds, p => X = from + (x - from) * p).SetEase(Ease.OutQuad);
    }

    /// <summary>The card shown, as the rules see it.</summary>
    public Card Card => _card.ToCard();

    public void ShowFace()
    {
        Sprite = _card.card_sprite;
        FaceUp = true;
    }

    public void OncardTap(string name)
    {
        if (name == _card.card_name)
        {
            if (isCardUp) Lower(); else Raise();
            isCardUp = !isCardUp;
        }
        else if (isCardUp)
        {
            isCardUp = false;
            Lower();
        }
        if (!isCardUp) _raisedByClick = false;
    }

    /// <summary>
    /// A raised card keeps the place it rose from: a click pressed low on a card as the pointer's arrival
    /// lifts it is still a click on that card.
    /// </summary>
    public override bool Contains(Vector2 point)
    {
        if (base.Contains(point)) return true;
        if (!isAbleToclick || Parent == null) return false;
        return base.Contains(point - new Vector2(0, cardinitY - Y) * Parent.WorldScale);
    }

    private void PointerEntered()
    {
        if (isAbleToclick && !_flow.isDistribution) _flow.CardTap(_card.card_name);
    }

    private bool MayThrow => isAbleToclick && Interactable && _flow.isMyTurn;

    /// <summary>
    /// A click: with one-click play it throws the card. Otherwise it raises the card, or keeps it up when the
    /// pointer's arrival raised it already (that click counts), and the next click on the raised card throws it.
    /// </summary>
    public void Tap()
    {
        if (!MayThrow) return;
        if (GameState.Inst.aids.OneClickPlay || _raisedByClick)
        {
            ThrowCard(InputWay.Mouse);
            return;
        }
        if (!isCardUp) _flow.CardTap(_card.card_name);
        _raisedByClick = true;
        ThrowHint.MaybeShow(_flow.Random);
        GameState.Inst._Count++;
    }

    private void DragEnded()
    {
        if (MayThrow) ThrowCard(InputWay.Mouse);
    }

    private void Raise()
    {
        this.KillTweens();
        Tint = TextFormat.HexToColor(GameState.Inst.card_colors.Selected);
        this.MoveY(cardinitY - cardUpFactor, 0.1f, Ease.OutExpo).OnComplete(onCompleteCardAnim);
    }

    private void Lower()
    {
        this.KillTweens();
        this.MoveY(cardinitY, 0.1f, Ease.InExpo).OnComplete(onCompleteCardAnim);
    }

    public void onCompleteCardAnim()
    {
        var colors = GameState.Inst.card_colors;
        if (isCardUp)
        {
            Tint = TextFormat.HexToColor(colors.Selected);
            return;
        }
        Tint = TextFormat.HexToColor(colors.Normal);
        if (!Interactable) Tint = TextFormat.HexToColor(colors.NormalDisable);
        else if (_card.IsSpade) Tint = TextFormat.HexToColor(colors.TrumpOf(GameState.Inst.aids.FourColourDeck));
    }

    /// <summary>Plays the card as if the human had thrown it; <paramref name="way"/> is null for a card that plays itself.</summary>
    public void ThrowCard(InputWay? way)
    {
        this.KillTweens();
        Engine.Tweens.Kill(_slide);
        isAbleToclick = false;
        GameState.Inst._Count = 0;
        _flow.isMyTurn = false;
        isCardUp = false;
        onCompleteCardAnim();
        _flow.UserThrowCard(this, way);
    }
}
