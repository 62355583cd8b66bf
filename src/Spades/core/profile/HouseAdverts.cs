using Spades.Platform;

namespace Spades.Core;

/// <summary>
/// The player's choice of the house's own adverts between games: the interstitials and the advert at launch.
/// On unless turned off; rewarded videos stay there for whoever asks for one.
/// </summary>
public static class HouseAdverts
{
    public static bool On => Engine.Prefs.GetInt(PrefKeys.HouseAdverts, 1) == 1;

    public static void Set(bool on)
    {
        Engine.Prefs.SetInt(PrefKeys.HouseAdverts, on ? 1 : 0);
        Engine.Prefs.Save();
    }
}
