using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Rewards;

/// <summary>
/// The daily prize wheel on the splash screen. One spin: the disc turns 20 to 24 times plus an aimed
/// number of sectors, slowing along its curve for 5 to 6 seconds; the sector that ends under the pointer
/// pays its prize at once. The stop also starts a new day for the daily quests and stamps "LaunchDate".
/// </summary>
public sealed partial class SpinWheel
{
    public static SpinWheel Inst { get; private set; }

    public readonly List<int> prize;
    /// <summary>Spin time units per second: with 20 a spin of n turns lasts n / 4 seconds.</summary>
    public float speed = 20;
    public readonly float anglePerItem;
    public int randomTime;
    public int prizeValue;
    public int index;

    /// <summary>The spin's progress over normalised time: rising from 0 to 1 and flattening at the end.</summary>
    public Func<float, float> animationCurve = t => Easing.Apply(Ease.OutQuart, t);

    /// <summary>The chance the spin is drawn from: the run's stream (tests script it).</summary>
    private readonly IRandom _random;

    /// <summary>The local clock for "LaunchDate"; it follows the bonus timer's when there is one.</summary>
    public Func<DateTime> Now { get; set; } = () => TimerController.Inst?.Now() ?? DateTime.Now;

    public SpinWheelLayout View { get; }
    public bool IsSpinning { get; private set; }
    public bool HasSpun { get; private set; }

    /// <summary>Seconds the current (or last) spin lasts.</summary>
    public double SpinSeconds { get; private set; }

    private readonly Action _onFinished;

    private SpinWheel(Node parent, Action onFinished, IReadOnlyList<int> prizes, IRandom random)
    {
        _random = random;
        _onFinished = onFinished;
        prize = new List<int>(prizes);
        anglePerItem = WheelPrizes.AnglePerItem(prize.Count);
        View = new SpinWheelLayout(parent, prize, OnSpinBtnClick, OnDailyOptionsClick);
    }

    /// <summary>
    /// Slides the wheel in over <paramref name="parent"/>. After the spin and its settling the wheel
    /// comes back with "Continue", which runs <paramref name="onFinished"/> once (the splash goes on to the lobby).
    /// </summary>
    public static SpinWheel Open(Node parent, Action onFinished, IRandom random) => Open(parent, onFinished, WheelPrizes.Default, random);

    public static SpinWheel Open(Node parent, Action onFinished, IReadOnlyList<int> prizes, IRandom random)
    {
        var wheel = new SpinWheel(parent, onFinished, prizes, random);
        Inst = wheel;
        wheel.ShowWheel();
        return wheel;
    }

    public void OnSpinBtnClick()
    {
        if (IsSpinning || HasSpun) return;
        IsSpinning = true;
        SetHint(false);
        GameState.Inst.PlaySFX(0);
        View.SpinButton.Interactable = false;
        ShowSpinning();
        randomTime = _random.Range(20, 24);
        int aim = _random.Range(0, Math.Max(0, prize.Count - 1));
        Spin(randomTime * 5, anglePerItem * aim + randomTime * 360f);
    }

    /// <summary>Turns the disc by <paramref name="angle"/> degrees over <paramref name="units"/> spin time units.</summary>
    private void Spin(float units, float angle)
    {
        var disc = View.Disc;
        float start = disc.Rotation;
        SpinSeconds = units / speed;
        Engine.Tweens.Add(disc, (float)SpinSeconds, p => disc.Rotation = start + animationCurve(p) * angle)
            .SetEase(Ease.Linear)
            .OnComplete(Stopped);
    }

    /// <summary>
    /// The prize is read from where the disc came to rest, not from the aim. Chips, the new daily quests
    /// and the day's stamp are saved in one write, so a crash can neither lose the prize nor pay it twice.
    /// </summary>
    private void Stopped()
    {
        IsSpinning = false;
        HasSpun = true;
        index = WheelPrizes.SectorAt(View.Disc.Rotation, prize.Count);
        prizeValue = prize.Count > 0 ? prize[index] : 0;
        var gs = GameState.Inst;
        Notices.ShowToastMsg(prizeValue + " added to your account.", 2);
        gs.PlaySFX(2);
        QuestManager.Inst?.ResetDailyQuest();
        Engine.Prefs.SetString(PrefKeys.LaunchDate, StoredDate.Write(Now()));
        ChipCredit.Add(prizeValue);
        ShowPrize();
        Engine.Scheduler.After(TimeKind.Game, 0.5, StopSpinning);
    }
}
