namespace Spades.Rules.Records;

/// <summary>The human's play counters; partner counters cover every variant but Solo.</summary>
public sealed class Statistics
{
    public int partnerGamePlay;
    public int partnerGameWon;
    public int partnerGameNil;
    public int partnerGameBlindNil;
    public int partnerGameNilSuccess;
    public int partnerGameBlindNilSuccess;
    public int soloGamePlay;
    public int soloGameWon;
    public int soloGameNil;
    public int soloGameNilSuccess;

    // Summed in 64 bits: two counters near the top of their range must not add up to a negative total.
    public long totalPlay => (long)partnerGamePlay + soloGamePlay;
    public long totalWin => (long)partnerGameWon + soloGameWon;
}
