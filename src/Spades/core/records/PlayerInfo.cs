namespace Spades.Core;

/// <summary>Identity and balance of the human or of one robot of the roster.</summary>
public sealed class PlayerInfo
{
    public int userId;
    public string username = "Guest";
    public long chip;
    public long highestChip;
    public bool isFBLogin;
}
