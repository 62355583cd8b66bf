#nullable enable
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Core;

/// <summary>What a game's payout does to the profile: balances, the human's wins, the robots' roster order.</summary>
public static class ProfilePayout
{
    /// <summary>
    /// Pays the credits into the seats' balances. The human's win is counted and the best
    /// balance kept up to date; a paid robot moves to the back of the roster so the next
    /// tables seat other robots first.
    /// </summary>
    public static void Apply(PayoutResult result, IReadOnlyList<PlayerInfo> seatPlayers, PlayersData profile)
    {
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(profile);
        SeatCheck.RequireFour(seatPlayers, nameof(seatPlayers));

        foreach (int seat in result.PaidSeats)
        {
            PlayerInfo player = seatPlayers[seat];
            player.chip += result.Credits[seat];
            if (seat == 0)
            {
                if (result.Variant == Variant.Solo)
                    profile.statistics.soloGameWon++;
                else
                    profile.statistics.partnerGameWon++;
                // Seat 0 is the profile's own record, so this raises the profile's best balance.
                if (player.highestChip < player.chip)
                    player.highestChip = player.chip;
            }
            else
            {
                profile.RoboPlayerDetails.Remove(player);
                profile.RoboPlayerDetails.Add(player);
            }
        }
    }
}
