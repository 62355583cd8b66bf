namespace Spades.Rules.Game;

/// <summary>
/// The games of one run at the tables: the deal seed they share and how many have started, so that every
/// game of the run has its own number and, with the seed, its own cards.
/// </summary>
public sealed class TableSession
{
    public TableSession(int dealSeed)
    {
        DealSeed = dealSeed;
    }

    public int DealSeed { get; }
    public int GamesStarted { get; private set; }

    public TableGame NewGame(TableSettings settings) => new(settings, DealSeed, ++GamesStarted);
}
