#nullable enable
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>One playing card of one deal; shared by reference between the hand, the trick and the card view.</summary>
public sealed class CardFace
{
    public Sprite? card_sprite;
    public int card_Index;
    public string card_name = "";
    public int card_value;
    public CardType card_type = CardType.F;
    public bool isHigh;
    public int _deckindex;

    public CardFace() { }

    public CardFace(Sprite sprite)
    {
        card_sprite = sprite;
        setCardDetail();
    }

    /// <summary>Reads suit and rank from the picture's name ("K-14" is the ace of spades).</summary>
    public void setCardDetail()
    {
        card_name = card_sprite!.name;
        card_type = card_name.Contains('F') ? CardType.F
            : card_name.Contains('K') ? CardType.K
            : card_name.Contains('S') ? CardType.S
            : CardType.L;
        card_value = int.Parse(card_name.AsSpan(2));
    }

    public bool IsSpade => card_type == CardType.K;

    /// <summary>The card as the rules see it.</summary>
    public Card ToCard() => new(card_type, card_value);

    public override string ToString() => card_name;
}
