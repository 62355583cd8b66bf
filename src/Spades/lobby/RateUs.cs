using Spades.Core;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Lobby;

/// <summary>
/// The rating window. The stars are only for the player's own sake; submitting stores that the game was
/// rated and when, and opens the store page when there is one, or else thanks the player and closes. The
/// lobby stops asking while "rate" is stored.
/// </summary>
public sealed class RateUs : ILobbyWindow
{
    /// <summary>Lit, then unlit.</summary>
    public static readonly Rgba[] _clr = { Theme.Gold, Rgba.Bytes(120, 124, 140) };

    public RateUsLayout View { get; }

    private readonly Func<DateTime> _now;

    private RateUs(Node parent, Func<DateTime> now)
    {
        _now = now;
        View = new RateUsLayout(parent, LobbyScope.Bind(OnrateUsClick), LobbyScope.Bind((int s) => OnStarClick(s)));
        Paint(-1);
    }

    /// <param name="now">The clock the rating date is taken from.</param>
    public static RateUs Open(Node parent, Func<DateTime> now)
    {
        var window = new RateUs(parent, now);
        DashboardUI.Inst?.Track(window);
        window.View.Frame.PlayQuickOpening(0.5, panelLater: false);
        return window;
    }

    public bool IsOpen => View.Frame.IsOpen;

    /// <summary>Lights the stars up to and including <paramref name="star"/> (0 to 4).</summary>
    public void OnStarClick(int star)
    {
        GameState.Inst.PlaySFX(0);
        Paint(star);
    }

    private void Paint(int star)
    {
        for (int j = 0; j < View.StarGlyphs.Length; j++)
        {
            bool lit = j <= star;
            View.StarGlyphs[j].Color = lit ? _clr[0] : _clr[1];
            View.StarShadows[j].Active = lit;
        }
    }

    public void OnrateUsClick(string str)
    {
        if (str == "submit")
        {
            GameState.Inst.PlaySFX(0);
            Engine.Prefs.SetInt(PrefKeys.Rate, 1);
            Engine.Prefs.SetString(PrefKeys.RateDate, StoredDate.Write(_now()));
            Engine.Prefs.Save();
            if (DashboardUI.OpenStorePage()) return;
            Notices.ShowToastMsg(LobbyTexts.RatingThanks, 2);
            View.Frame.Close(fadeBackground: true);
        }
        else if (str == "close")
        {
            Close();
        }
    }

    public void Close()
    {
        GameState.Inst.PlaySFX(0);
        View.Frame.Close(fadeBackground: true);
    }
}
