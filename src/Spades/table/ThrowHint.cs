using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Table;

/// <summary>
/// The "how to throw" notice for players of two-click play who keep raising cards: shown now and then, five
/// times at most ever.
/// </summary>
public static class ThrowHint
{
    public const string Text = "Click the raised card again, drag it or press Enter to throw it. One-click play is in Settings.";

    public static void MaybeShow(IRandom chance)
    {
        int shown = Engine.Prefs.GetInt(PrefKeys.ShowCount, 0);
        if (chance.Range(0, 9) <= 3 && shown <= 4 && GameState.Inst._Count > 3)
        {
            Engine.Prefs.SetInt(PrefKeys.ShowCount, shown + 1);
            Notices.ShowToastMsg(Text, 2);
            Engine.Prefs.Save();
        }
    }
}
