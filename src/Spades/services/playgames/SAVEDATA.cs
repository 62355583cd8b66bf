using Spades.Core;
using Spades.Rules.Records;

namespace Spades.Services;

/// <summary>The cloud copy of the profile: the player and the play statistics, in this order.</summary>
public sealed class SAVEDATA
{
    public PlayerInfo myInfo = new();
    public Statistics statistics = new();
}
