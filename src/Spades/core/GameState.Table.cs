using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Core;

public sealed partial class GameState
{
    public const string DashboardScene = "Dashboard";
    public const string PlayScene = "Play";

    /// <summary>Seats three robots that can afford the chosen stake and loads the table. False when no table can be seated.</summary>
    public bool LoadGameWithTableInfo()
    {
        if (!SeatTable()) return false;
        LoadPlayScene().Forget();
        return true;
    }

    /// <summary>Seats the player and three robots that can afford the chosen stake. False when no table can be seated.</summary>
    public bool SeatTable()
    {
        if (RosterProblem != null)
        {
            RefuseTable();
            return false;
        }
        Preloader.Inst?.PreloaderOnOff(true);
        RefreshTableInfo();
        long threshold = 5L * _tableInfo.boot_amount;
        while (true)
        {
            _playersUIInfo = new List<TablePlayerUIInfo>();
            var shuffled = myProfile.RoboPlayerDetails.ToArray();
            Shuffle(shuffled, _random);
            myProfile.RoboPlayerDetails = shuffled.ToList();
            _playersUIInfo.Add(new TablePlayerUIInfo { detail = myProfile.myInfo, pp = profilePic });
            // A re-appended roster lists robots twice: count robots, not entries.
            if (myProfile.RoboPlayerDetails.Where(r => r.chip > threshold).Select(r => r.userId).Distinct().Count() >= 3) break;
            AddRobot(myProfile);
        }
        for (int seat = 1; seat <= 3; seat++)
        {
            var robot = myProfile.RoboPlayerDetails.First(r => r.chip > threshold && !IsSeated(r.userId));
            _playersUIInfo.Add(SeatFor(robot));
        }
        return true;
    }

    /// <summary>
    /// The next game at the same table: robots that can still pay stay, the others are replaced. Should the
    /// roster file have become unreadable since start-up, so that nobody able to pay is left, the table is
    /// refused with the reason on screen, as at seating.
    /// </summary>
    public void LoadGameWithExistingTableInfo()
    {
        long stake = _tableInfo.boot_amount;
        for (int seat = 1; seat <= 3; seat++)
        {
            var leaving = _playersUIInfo[seat].detail;
            if (leaving.chip >= stake) continue;
            var replacement = ReplacementFor(leaving, stake);
            if (replacement == null)
            {
                RefuseTable();
                return;
            }
            _playersUIInfo[seat] = SeatFor(replacement);
        }
        Preloader.Inst?.PreloaderOnOff(true);
        RefreshTableInfo();
        LoadPlayScene().Forget();
    }

    private void RefuseTable()
    {
        Engine.Log.Error("no table seated: " + RosterProblem);
        AlertUI.Show(AlertParent(), "Alert", "The robot players could not be loaded: " + RosterProblem, AlertUI.Close);
    }

    /// <summary>
    /// The first robot in roster order with more than three stakes that is not at the table (the leaving robot
    /// counts as seated). Failing that, the first one able to pay the stake at all; failing that, the roster
    /// file comes back with its starting balances and its first robot able to pay sits, the leaving robot's
    /// fresh copy too. While the file reads as it did at start-up (three robots above five times the highest
    /// stake) the last search always finds one; null only when it no longer does. No robot ever sits down
    /// unable to pay.
    /// </summary>
    private PlayerInfo ReplacementFor(PlayerInfo leaving, long stake)
    {
        var robot = FindReplacement(r => r.chip > 3L * stake);
        if (robot != null) return robot;
        robot = FindReplacement(r => r.chip >= stake);
        if (robot == null)
        {
            AddRobot(myProfile);
            robot = FindReplacement(r => r.chip >= stake, leaving.userId);
            if (robot == null) return null;
        }
        Engine.Log.Warning($"no robot free to sit holds more than three stakes of {stake}: {robot.username} ({robot.chip} chips) takes the seat of {leaving.username}");
        return robot;
    }

    /// <summary>The first robot in roster order that passes the test and is not seated, except that <paramref name="free"/>'s id may be.</summary>
    private PlayerInfo FindReplacement(Func<PlayerInfo, bool> test, int? free = null) =>
        myProfile.RoboPlayerDetails.FirstOrDefault(r => test(r) && (r.userId == free || !IsSeated(r.userId)));

    private void RefreshTableInfo()
    {
        _betIndex = Math.Clamp(_betIndex, 0, _BetValues.Length - 1);
        _minIndex = Math.Clamp(_minIndex, 0, _MinValues.Length - 1);
        _maxIndex = Math.Clamp(_maxIndex, 0, _MaxValues.Length - 1);
        _tableInfo.boot_amount = _BetValues[_betIndex];
        _tableInfo.max_trick = _MaxValues[_maxIndex];
        _tableInfo.min_trick = _MinValues[_minIndex];
    }

    private bool IsSeated(int userId) => _playersUIInfo.Exists(p => p.detail.userId == userId);

    private TablePlayerUIInfo SeatFor(PlayerInfo robot) => new() { detail = robot, pp = RobotPicture(robot.userId) };

    /// <summary>A robot's own picture U_id when there is one, else one of U_1 to U_(n-1) at random.</summary>
    public Sprite RobotPicture(int userId)
    {
        int n = robo_pic.Count;
        int number = userId <= n ? userId : _random.Range(1, n - 1);
        return robo_pic.Find(p => p.name == "U_" + number);
    }

    /// <summary>Waits 0.6 to 0.8 s of real time, then loads the table.</summary>
    public async Routine LoadPlayScene()
    {
        await Wait.Real(_random.Range(0.6f, 0.8f));
        SceneChange.Load(SceneChange.PlayScene);
    }

    /// <summary>Fisher–Yates, front to back; every element may stay where it is.</summary>
    public static void Shuffle<T>(T[] array, IRandom random)
    {
        int n = array.Length;
        for (int i = 0; i < n; i++)
        {
            int r = i + (int)(random.NextUnit() * (n - i));
            (array[i], array[r]) = (array[r], array[i]);
        }
    }

    private static Node AlertParent() => Engine.Scenes.Current?.Root ?? Engine.Overlay;
}
