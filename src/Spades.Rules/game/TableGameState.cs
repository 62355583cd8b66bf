using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// Everything a game in progress is: what is saved to resume it, and what a table is rebuilt from. Only the
/// facts are kept; the cards still held, whose turn it is and whether spades are broken follow from them.
/// </summary>
public sealed class TableGameState
{
    public required TableSettings Settings { get; init; }
    public required int DealSeed { get; init; }
    public required int GameNumber { get; init; }
    /// <summary>The hand dealt last, from 1; 0 before the first deal.</summary>
    public required int HandNumber { get; init; }
    public required GamePhase Phase { get; init; }
    public required int Dealer { get; init; }
    /// <summary>By seat.</summary>
    public required IReadOnlyList<SeatState> Seats { get; init; }
    public required IReadOnlyList<FinishedTrick> Tricks { get; init; }
    public required IReadOnlyList<CardPlay> Trick { get; init; }
    /// <summary>The four score lines of every hand scored so far, in order.</summary>
    public required IReadOnlyList<IReadOnlyList<ScoreLine>> History { get; init; }
}

/// <summary>One seat of a saved game: the cards dealt to it, its bid (null before it bid) and its score line.</summary>
public sealed record SeatState(IReadOnlyList<Card> Dealt, int? Bid, bool BlindNil, ScoreLine Line);
