using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>
/// Looks at the table after every frame: whenever the human may play, the cards on screen are the human's
/// hand and exactly its legal cards are enabled, no more and no fewer, and exactly the others greyed.
/// </summary>
internal sealed class HumanTurnWatch
{
    private bool _inTurn;

    public HumanTurnWatch() => Engine.Frame += Check;

    /// <summary>Human turns seen from their start.</summary>
    public int Turns { get; private set; }

    private void Check()
    {
        if (Engine.Scenes.Current is not PlayScene { Deal: { } deal, Game: { } game } || !deal.isMyTurn)
        {
            _inTurn = false;
            return;
        }
        if (!_inTurn) Turns++;
        _inTurn = true;
        var where = $"hand {game.HandNumber}, trick {game.Tricks.Count + 1}";
        Assert.True(game.Turn == 0, $"{where}: the screen offers the human a turn the table gives seat {game.Turn}");
        Assert.Equal(Names(game.Seats[0].Hand), Names(deal.UserCards.Select(c => c.Card)));
        Assert.Equal(Names(game.LegalCards(0)), Names(deal.UserCards.Where(c => c.Interactable).Select(c => c.Card)));
        var greyed = TextFormat.HexToColor(GameState.Inst.card_colors.NormalDisable);
        Assert.Equal(Names(game.Seats[0].Hand.Except(game.LegalCards(0))), Names(deal.UserCards.Where(c => c.Tint == greyed).Select(c => c.Card)));
    }

    private static string Names(IEnumerable<Card> cards) => string.Join(" ", cards.Select(c => c.Name).Order());
}
