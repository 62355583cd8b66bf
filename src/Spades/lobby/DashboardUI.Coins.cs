using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Lobby;

public sealed partial class DashboardUI
{
    public const int CoinCount = 14;
    public const double CoinInterval = 0.1;
    public const float CoinFlight = 2f;
    public const float CountUpSeconds = 2f;
    public const double PopupDelay = 1.5;

    /// <summary>
    /// Credits chips at once and saves, then tells the player: the balance counts up over 2 s, fourteen coins
    /// fly along the path, and 1.5 s after the last coin the collect popup names the amount.
    /// </summary>
    public void PathAnimation(long chips, List<Vector3> path)
    {
        var gs = GameState.Inst;
        long from = gs.myProfile.myInfo.chip;
        ChipCredit.Add(chips);
        SetuserDetail();
        gs.PlaySFX(2);
        CountUp(from, gs.myProfile.myInfo.chip);
        FlyCoins(chips, path).Forget();
    }

    private void CountUp(long from, long to)
    {
        var label = View.Balance;
        Engine.Tweens.Kill(label);
        label.Text = TextFormat.FormatNumber(from);
        Engine.Tweens.Add(label, CountUpSeconds, p => CollectValueUpdate(from + (long)Math.Round((to - from) * (double)p))).SetEase(Ease.Linear);
    }

    /// <summary>One step of the balance counting up.</summary>
    public void CollectValueUpdate(long value) => View.Balance.Text = TextFormat.FormatNumber(value);

    private async Routine FlyCoins(long chips, List<Vector3> path)
    {
        View.CoinLayer.BringToFront();
        var coin = Engine.Assets.Load("Misc/", "coin");
        for (int i = 0; i < CoinCount; i++)
        {
            if (path.Count > 0) LaunchCoin(coin, path);
            if (i < CoinCount - 1) await Wait.Game(CoinInterval);
        }
        await Wait.Game(PopupDelay);
        CollectPopup.Show(Root, chips, _services.Random, RequestInterstitial);
    }

    private void LaunchCoin(Sprite sprite, List<Vector3> path)
    {
        var coin = View.CoinLayer.Add(new Picture { Name = "coin", Sprite = sprite, Size = new Vector2(64, 64), Tint = sprite == null ? Theme.Gold : Rgba.White, CornerRadius = 32 });
        coin.Position = PointOn(path, 0);
        Engine.Tweens.Add(coin, CoinFlight, p =>
        {
            coin.Position = PointOn(path, p);
            coin.UniformScale = 1f - 0.75f * p;
            coin.Rotation = 720f * p;
        }).SetEase(Ease.InOutExpo).OnComplete(coin.Destroy);
    }

    /// <summary>The point a share t of the way along the sampled path (straight between samples).</summary>
    public static Vector2 PointOn(IReadOnlyList<Vector3> path, float t)
    {
        if (path.Count == 1) return new Vector2(path[0].X, path[0].Y);
        float at = Math.Clamp(t, 0f, 1f) * (path.Count - 1);
        int i = Math.Min((int)at, path.Count - 2);
        var p = Vector3.Lerp(path[i], path[i + 1], at - i);
        return new Vector2(p.X, p.Y);
    }
}
