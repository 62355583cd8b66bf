using Spades.Platform;

namespace Spades.Core;

public sealed partial class GS
{
    public const string DashboardScene = "Dashboard";
    public const string PlayScene = "Play";

    /// <summary>Seats three robots that can afford the chosen stake and loads the table. False when no table can be seated.</summary>
    public bool LoadGameWithTableInfo()
    {
        if (RosterProblem != null)
        {
            Engine.Log.Error("no table seated: " + RosterProblem);
            AlertUI.Show(AlertParent(), "Alert", "The robot players could not be loaded: " + RosterProblem, AlertUI.Close);
            return false;
        }
        Preloader.Inst?.PreloaderOnOff(true);
        RefreshTableInfo();
        long threshold = 5L * _tableInfo.boot_amount;
        while (true)
        {
            _playersUIInfo = new List<TablePlayerUIInfo>();
            var shuffled = myProfile.RoboPlayerDetails.ToArray();
            Shuffle(shuffled);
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
        LoadPlayScene().Forget();
        return true;
    }

    /// <summary>The next game at the same table: robots that can still pay stay, the others are replaced.</summary>
    public void LoadGameWithExistingTableInfo()
    {
        Preloader.Inst?.PreloaderOnOff(true);
        long stake = _tableInfo.boot_amount;
        for (int seat = 1; seat <= 3; seat++)
        {
            if (_playersUIInfo[seat].detail.chip >= stake) continue;
            var replacement = FindReplacement(3L * stake);
            if (replacement == null)
            {
                // Nobody qualifies: the roster file comes back with its starting balances, as seating does.
                AddRobot(myProfile);
                replacement = FindReplacement(3L * stake);
            }
            if (replacement != null) _playersUIInfo[seat] = SeatFor(replacement);
        }
        RefreshTableInfo();
        LoadPlayScene().Forget();
    }

    private PlayerInfo FindReplacement(long above) =>
        myProfile.RoboPlayerDetails.FirstOrDefault(r => r.chip > above && !IsSeated(r.userId));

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
        int number = userId <= n ? userId : Engine.Random.Range(1, n - 1);
        return robo_pic.Find(p => p.name == "U_" + number);
    }

    /// <summary>Waits 0.6 to 0.8 s of real time, then loads the table.</summary>
    public async Routine LoadPlayScene()
    {
        await Wait.Real(Engine.Random.Range(0.6f, 0.8f));
        LoadNextScene(PlayScene);
    }

    /// <summary>Fisher–Yates, front to back; every element may stay where it is.</summary>
    public static void Shuffle<T>(T[] array)
    {
        int n = array.Length;
        for (int i = 0; i < n; i++)
        {
            int r = i + (int)(Engine.Random.NextUnit() * (n - i));
            (array[i], array[r]) = (array[r], array[i]);
        }
    }

    private Action<string> _cardTap;

    /// <summary>Every card view of the human's hand hears every tap, so at most one card stays raised.</summary>
    public event Action<string> OnCardTap
    {
        add => _cardTap += value;
        remove => _cardTap -= value;
    }

    public void CardTap(string name) => _cardTap?.Invoke(name);

    private static Node AlertParent() => Engine.Scenes.Current?.Root ?? Engine.Overlay;
}
