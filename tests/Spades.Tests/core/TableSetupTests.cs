/*
 * Exercises how GameState fills a table before play: a first seating that shuffles the roster and
 * picks three robots, a next game that replaces robots unable to pay the stake, and the delayed
 * load of the play scene. It also covers what these depend on: the roster file, the robot and card
 * pictures and the shuffle. Most tests create a TestHost or a DataFolder, set the bet index on the
 * game state, call one of the two load methods and then inspect the seats, the roster and the
 * current scene. The engine, its scenes and the preloader are static, so each test sets up its own
 * host or folder before touching them.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Core;

public class TableSetupTests
{
    /// <summary>
    /// Bet indexes: 18 gives a boot amount of 500,000 and 12 gives 50,000, as the tests assert.
    /// </summary>
    private const int HighestStake = 18, Stake50000 = 12;

    /// <summary>
    /// Carries the play scene's name but builds nothing, so a test can see that the scene was
    /// loaded without a table starting up.
    /// </summary>
    private sealed class PlayScene : Scene
    {
        public PlayScene() : base(SceneChange.PlayScene) { }
        public override void Start() { }
    }

    private static void RegisterPlay() => Engine.Scenes.Register(SceneChange.PlayScene, () => new PlayScene());

    /// <summary>
    /// Seats a first table and fails the test if that is refused. The settings are written to the
    /// game state first because LoadGameWithTableInfo takes no arguments. The index defaults suit
    /// tests that do not look at the trick limits.
    /// </summary>
    private static GameState Seat(int betIndex, int minIndex = 2, int maxIndex = 2, Variant varient = Variant.Classic)
    {
        var gs = TestHost.Gs;
        gs._tableInfo._varient = varient;
        gs._betIndex = betIndex;
        gs._minIndex = minIndex;
        gs._maxIndex = maxIndex;
        Assert.True(gs.LoadGameWithTableInfo());
        return gs;
    }

    /// <summary>
    /// Seat 0 is the player, so index 0 of the result is seat 1.
    /// </summary>
    private static PlayerInfo[] Robots(GameState gs) => gs._playersUIInfo.Skip(1).Select(p => p.detail).ToArray();

    /// <summary>
    /// Seat 0 must hold the player's own objects, not copies. The robots need three different ids,
    /// strictly more chips than the given bound, and a place in the roster.
    /// </summary>
    private static void AssertThreeDistinctRobots(GameState gs, long above)
    {
        Assert.Equal(4, gs._playersUIInfo.Count);
        Assert.Same(gs.myProfile.myInfo, gs._playersUIInfo[0].detail);
        Assert.Same(gs.profilePic, gs._playersUIInfo[0].pp);
        var robots = Robots(gs);
        Assert.Equal(3, robots.Select(r => r.userId).Distinct().Count());
        Assert.All(robots, r => Assert.True(r.chip > above, $"{r.username} holds {r.chip}"));
        Assert.All(robots, r => Assert.Contains(r, gs.myProfile.RoboPlayerDetails));
    }

    [Fact]
    public void A_rich_roster_seats_the_first_three_qualifying_robots_of_the_shuffle_without_appending()
    {
        new TestHost(seed: 3);
        RegisterPlay();
        var gs = TestHost.Gs;
        int rosterSize = gs.myProfile.RoboPlayerDetails.Count;

        Seat(HighestStake, minIndex: 5, maxIndex: 0, varient: Variant.Solo);

        Assert.Equal((Variant.Solo, 500000, -300, 50), (gs._tableInfo._varient, gs._tableInfo.boot_amount, gs._tableInfo.min_trick, gs._tableInfo.max_trick));
        // A first seating asks for more than five stakes: 5 × 500,000 = 2,500,000.
        AssertThreeDistinctRobots(gs, 5L * 500000);
        Assert.Equal(rosterSize, gs.myProfile.RoboPlayerDetails.Count);
        // The roster is read after seating, when it is already shuffled, so its order is the one
        // the robots were picked in.
        var firstThree = gs.myProfile.RoboPlayerDetails.Where(r => r.chip > 2_500_000).Take(3);
        Assert.Equal(firstThree, Robots(gs));
        // No frame has run since the seating, so the scene is still to come and the preloader must
        // be showing.
        Assert.True(Preloader.Inst.IsOn);
    }

    [Fact]
    public void Seating_reshuffles_the_roster_every_time()
    {
        new TestHost(seed: 5);
        RegisterPlay();
        var gs = TestHost.Gs;
        var before = gs.myProfile.RoboPlayerDetails.Select(r => r.userId).ToArray();

        Seat(0);
        var after = gs.myProfile.RoboPlayerDetails.Select(r => r.userId).ToArray();

        // A shuffle can by chance return the same order; the fixed seed makes the outcome
        // repeatable.
        Assert.NotEqual(before, after);
        // With the ids sorted, both lists must agree: shuffling neither drops nor adds a robot.
        Assert.Equal(before.OrderBy(i => i), after.OrderBy(i => i));
    }

    [Fact]
    public void With_only_two_robots_able_to_pay_the_roster_is_appended_once_and_three_distinct_robots_sit()
    {
        new TestHost(seed: 7);
        RegisterPlay();
        var gs = TestHost.Gs;
        var roster = gs.myProfile.RoboPlayerDetails;
        int fileSize = roster.Count;
        // Exactly 2,500,000 does not qualify, as the chips must exceed five stakes, so at most the
        // first two robots remain eligible.
        foreach (var robot in roster.Skip(2)) robot.chip = 2_500_000;

        Seat(HighestStake);

        // One append doubles the list; a second would make it three times the size.
        Assert.Equal(2 * fileSize, gs.myProfile.RoboPlayerDetails.Count);
        AssertThreeDistinctRobots(gs, 2_500_000);
    }

    [Fact]
    public void Robots_listed_twice_count_once_when_deciding_whether_three_can_sit()
    {
        new TestHost(seed: 11);
        RegisterPlay();
        var gs = TestHost.Gs;
        // Two robots are each in the roster twice with plenty of chips (left over from an earlier re-append);
        // everyone else is broke. Four rich entries, but only two different robots.
        var roster = gs.myProfile.RoboPlayerDetails;
        foreach (var robot in roster) robot.chip = 1000;
        var a = roster[0];
        var b = roster[1];
        roster.Add(new PlayerInfo { userId = a.userId, username = a.username, chip = 9_000_000 });
        roster.Add(new PlayerInfo { userId = b.userId, username = b.username, chip = 9_000_000 });
        a.chip = b.chip = 9_000_000;

        gs._betIndex = HighestStake;
        bool seated = false;
        // Catching the exception lets the test tell a throw from a plain refusal, each with its
        // own assert.
        var error = Record.Exception(() => seated = gs.LoadGameWithTableInfo());

        Assert.Null(error);
        Assert.True(seated);
        // Only two ids hold more than 2,500,000 beforehand, so the third robot has to come from
        // appending the roster again.
        AssertThreeDistinctRobots(gs, 2_500_000);
    }

    [Fact]
    public void The_play_scene_loads_after_a_real_time_pause_of_point_six_to_point_eight_seconds()
    {
        var host = new TestHost(seed: 2);
        RegisterPlay();
        Seat(3);
        // The pause runs in real time, so a stopped game clock must not hold the load back.
        Engine.Clock.Paused = true;

        // At 60 frames a second, 35 steps are about 0.58 s, just under the shortest pause; 14 more
        // make 49, about 0.82 s, just past the longest.
        host.Step(35);
        Assert.Null(Engine.Scenes.Current);
        host.Step(14);

        Assert.Equal(SceneChange.PlayScene, Engine.Scenes.Current?.Name);
    }

    [Theory]
    [InlineData(false, 36)]
    [InlineData(true, 48)]
    public void The_pause_before_the_play_scene_reaches_both_ends(bool top, int frames)
    {
        // The random source is pinned to one end of the range, so the pause is 0.6 s, or 36
        // frames, or else 0.8 s, or 48 frames.
        var host = new TestHost(random: new EdgeRandom(top));
        RegisterPlay();
        TestHost.Gs.LoadPlayScene();

        // One frame early there must be no scene, and the very next frame must bring it, which
        // fixes the length exactly.
        host.Step(frames - 1);
        Assert.Null(Engine.Scenes.Current);
        host.Step();
        Assert.Equal(SceneChange.PlayScene, Engine.Scenes.Current?.Name);
    }

    [Fact]
    public void The_next_game_keeps_a_robot_with_exactly_the_stake_and_replaces_one_with_a_chip_less()
    {
        new TestHost(seed: 4);
        RegisterPlay();
        var gs = Seat(Stake50000);
        // Seats and roster are copied now, so the asserts can compare against the state before the
        // next game.
        var seats = gs._playersUIInfo.ToArray();
        var order = gs.myProfile.RoboPlayerDetails.ToArray();
        // The limit is the stake of 50,000 itself: seat 1 can just pay and stays, while seat 2 is
        // one chip short and goes.
        seats[1].detail.chip = 50000;
        seats[2].detail.chip = 49999;
        seats[3].detail.chip = 1_000_000;
        var seatedIds = seats.Select(s => s.detail.userId).ToHashSet();
        // The replacement is the first robot in roster order with more than three stakes, 3 ×
        // 50,000 = 150,000, whose id is not at the table.
        var expected = order.First(r => r.chip > 150000 && !seatedIds.Contains(r.userId));
        // The index changes between the two games, so the -50 asserted at the end shows that the
        // next game uses the new setting.
        gs._minIndex = 0;

        gs.LoadGameWithExistingTableInfo();

        Assert.Same(seats[0], gs._playersUIInfo[0]);
        Assert.Same(seats[1], gs._playersUIInfo[1]);
        Assert.Same(seats[3], gs._playersUIInfo[3]);
        Assert.Same(expected, gs._playersUIInfo[2].detail);
        var picture = gs._playersUIInfo[2].pp;
        // A robot numbered beyond the picture count gets a drawn picture, so its name cannot be
        // foretold.
        if (expected.userId <= gs.robo_pic.Count) Assert.Equal("U_" + expected.userId, picture.name);
        else Assert.NotNull(picture);
        // Unlike a first seating, a replacement leaves the roster in its order, and nothing is
        // appended while a free robot qualifies.
        Assert.Equal(order, gs.myProfile.RoboPlayerDetails);
        Assert.Equal((50000, -50), (gs._tableInfo.boot_amount, gs._tableInfo.min_trick));
    }

    [Fact]
    public void A_leaving_robot_is_not_seated_again_through_a_second_copy_of_itself()
    {
        new TestHost(seed: 6);
        RegisterPlay();
        var gs = Seat(Stake50000);
        var leaving = gs._playersUIInfo[2].detail;
        leaving.chip = 10;
        var twin = new PlayerInfo { userId = leaving.userId, username = leaving.username, chip = 9_000_000 };
        // The rich twin stands first in the roster, so a search that compared objects instead of
        // ids would choose it.
        gs.myProfile.RoboPlayerDetails.Insert(0, twin);

        gs.LoadGameWithExistingTableInfo();

        Assert.NotEqual(leaving.userId, gs._playersUIInfo[2].detail.userId);
        Assert.Equal(4, gs._playersUIInfo.Select(p => p.detail.userId).Distinct().Count());
    }

    [Theory]
    [InlineData(150000, false)] // three stakes exactly: able to pay, not qualifying
    [InlineData(49999, true)]   // a chip short of the stake: nobody in the roster can pay
    public void When_no_free_robot_qualifies_the_first_able_to_pay_sits_after_the_roster_comes_back_if_need_be(long othersHold, bool appended)
    {
        var host = new TestHost(seed: 8);
        RegisterPlay();
        var gs = Seat(Stake50000);
        var seats = gs._playersUIInfo.ToArray();
        var seatedIds = seats.Select(s => s.detail.userId).ToHashSet();
        // All robots away from the table hold the same amount, so only roster order decides
        // between them.
        foreach (var robot in gs.myProfile.RoboPlayerDetails.Where(r => !seatedIds.Contains(r.userId))) robot.chip = othersHold;
        seats[2].detail.chip = 0;
        var roster = gs.myProfile.RoboPlayerDetails.ToList();
        // Parsed afresh because appended robots come with the balances of the file, not with the
        // 49,999 just written to those in memory.
        var file = Roster.Parse(File.ReadAllText(Path.Combine(FolderAssets.Locate(), "roster.json")));
        // At 150,000 nobody exceeds three stakes but each free robot can pay 50,000, so the first
        // in the roster sits. At 49,999 nobody can pay, so the first free robot of the appended
        // file that holds the stake does.
        var expected = appended
            ? file.First(r => r.chip >= 50000 && !seatedIds.Contains(r.userId))
            : roster.First(r => !seatedIds.Contains(r.userId));

        gs.LoadGameWithExistingTableInfo();

        Assert.Equal(roster.Count + (appended ? file.Count : 0), gs.myProfile.RoboPlayerDetails.Count);
        var newcomer = gs._playersUIInfo[2].detail;
        Assert.Equal((expected.userId, expected.chip), (newcomer.userId, newcomer.chip));
        // An appended newcomer is a new object, so the list copied before the call does not
        // contain it.
        Assert.Equal(appended, !roster.Contains(newcomer));
        Assert.Same(seats[1], gs._playersUIInfo[1]);
        Assert.True(host.Log.Has(LogLevel.Warning, $"{newcomer.username} ({newcomer.chip} chips) takes the seat of {seats[2].detail.username}"));
    }

    /// <summary>
    /// Just enough robots for one table, which leaves none free to replace a broke one.
    /// </summary>
    private const string ThreeRobots = "[{\"id\":1,\"un\":\"A\",\"chip\":9000000},{\"id\":2,\"un\":\"B\",\"chip\":9000000},{\"id\":3,\"un\":\"C\",\"chip\":9000000}]";

    /// <summary>A table of the three robots of a three-robot roster at a stake of 50,000, seat 2 left a chip short of it.</summary>
    private static (GameState Gs, PlayerInfo Broke) BrokeAtThreeRobotTable(DataFolder folder)
    {
        var gs = folder.Start();
        RegisterPlay();
        gs._betIndex = Stake50000;
        Assert.True(gs.LoadGameWithTableInfo());
        var broke = gs._playersUIInfo[2].detail;
        broke.chip = 49999;
        return (gs, broke);
    }

    [Fact]
    public void With_every_robot_of_the_roster_at_the_table_a_broke_robot_comes_back_with_its_starting_balance()
    {
        using var folder = new DataFolder(ThreeRobots);
        var (gs, broke) = BrokeAtThreeRobotTable(folder);

        gs.LoadGameWithExistingTableInfo();

        var seated = Robots(gs);
        Assert.Equal(new[] { 1, 2, 3 }, seated.Select(r => r.userId).Order());
        // Index 1 is seat 2: the same id returns with the file's 9,000,000 chips, in a new object.
        Assert.Equal((broke.userId, 9000000L), (seated[1].userId, seated[1].chip));
        Assert.NotSame(broke, seated[1]);
        Assert.All(seated, r => Assert.True(r.chip >= 50000));
        Assert.True(folder.Log.Has(LogLevel.Warning, "takes the seat of " + broke.username));
    }

    [Fact]
    public void A_roster_file_gone_since_start_up_refuses_the_next_game_rather_than_seat_a_broke_robot()
    {
        using var folder = new DataFolder(ThreeRobots);
        var (gs, broke) = BrokeAtThreeRobotTable(folder);
        // Sixty frames last a second, longer than the 0.8 s maximum pause, so the first play scene
        // is up before the next game is asked for.
        for (int i = 0; i < 60; i++) Engine.Tick(TestHost.Frame);
        var table = Engine.Scenes.Current;
        Preloader.Inst.PreloaderOnOff(false); // as the table does once it has started
        // The roster in memory is untouched by this; what fails is the attempt to append it again
        // from the file.
        File.Delete(Path.Combine(folder.Root, "roster.json"));

        gs.LoadGameWithExistingTableInfo();
        // Another second gives a wrongly started load time to show; the same scene object must
        // still be current.
        for (int i = 0; i < 60; i++) Engine.Tick(TestHost.Frame);

        Assert.Same(broke, gs._playersUIInfo[2].detail);
        Assert.Same(table, Engine.Scenes.Current);
        Assert.False(Preloader.Inst.IsOn);
        // With a scene loaded the alert belongs to that scene; without one, AssertNoTable looks
        // for it in the overlay.
        Assert.Contains("roster.json", Assert.IsType<Label>(table.Root.Find("alertMsg")).Text);
    }

    [Theory]
    [InlineData(12, 7, "U_7")]
    [InlineData(5, 5, "U_5")]
    [InlineData(16, 1, "U_1")]
    public void A_robot_with_its_own_picture_gets_it(int pictures, int userId, string picture)
    {
        using var folder = new DataFolder(robotPictures: pictures);
        var gs = folder.Start();

        // Picture numbers start at 1, so with 5 pictures robot 5 still has its own.
        Assert.Equal(picture, gs.RobotPicture(userId)?.name);
    }

    [Theory]
    [InlineData(5, 7)]
    [InlineData(5, 6)]
    [InlineData(2, 3)]
    public void A_robot_without_its_own_picture_gets_one_of_the_others_but_the_last(int pictures, int userId)
    {
        using var folder = new DataFolder(robotPictures: pictures);
        var gs = folder.Start(seed: 9);

        // With at most four pictures to draw from, 200 draws are ample for each to turn up, and
        // the seed keeps the result repeatable.
        var drawn = Enumerable.Range(0, 200).Select(_ => gs.RobotPicture(userId)?.name).ToHashSet();

        // With 5 pictures the substitutes are U_1 to U_4; with 2, only U_1 is left.
        Assert.Equal(Enumerable.Range(1, pictures - 1).Select(i => "U_" + i).ToHashSet(), drawn);
    }

    [Fact]
    public void A_robot_numbered_zero_has_no_picture()
    {
        using var folder = new DataFolder(robotPictures: 5);
        var gs = folder.Start();

        // Zero lies below the first picture number and gives null, not a drawn substitute.
        Assert.Null(gs.RobotPicture(0));
    }

    /// <summary>
    /// The rows cover a wrong top level, too few robots, broken JSON, missing fields and values of
    /// the wrong type or size. In the second row C holds exactly 2,500,000 and does not count,
    /// which leaves 2 robots. In the last, three rich entries share id 1 and are not enough for a
    /// table.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":1,\"un\":\"Bob\",\"chip\":9000000}", "not a JSON array")]
    [InlineData("[{\"id\":1,\"un\":\"A\",\"chip\":9000000},{\"id\":2,\"un\":\"B\",\"chip\":9000000},{\"id\":3,\"un\":\"C\",\"chip\":2500000}]", "2 robots")]
    [InlineData("[]", "0 robots")]
    [InlineData("[{\"id\":1,\"un\":\"A\",\"chip\":9000000},", "cannot be read")]
    [InlineData("[{\"id\":1,\"un\":\"A\"}]", "lacks id, un or chip")]
    [InlineData("[{\"id\":1,\"un\":\"A\",\"chip\":\"lots\"}]", "unreadable chip")]
    [InlineData("[{\"id\":\"one\",\"un\":\"A\",\"chip\":1}]", "cannot be read")]
    [InlineData("[{\"id\":1.5,\"un\":\"A\",\"chip\":1}]", "cannot be read")]
    [InlineData("[{\"id\":99999999999,\"un\":\"A\",\"chip\":1}]", "unreadable id")]
    [InlineData("[{\"id\":\"99999999999\",\"un\":\"A\",\"chip\":1}]", "unreadable id")]
    [InlineData("[7]", "lacks id, un or chip")]
    [InlineData("[{\"id\":1,\"un\":\"A\",\"chip\":9000000},{\"id\":1,\"un\":\"B\",\"chip\":9000000},{\"id\":1,\"un\":\"C\",\"chip\":9000000}]", "robots with more than 2500000 chips")]
    public void A_bad_roster_seats_no_table_and_says_why_on_screen(string roster, string problem)
    {
        using var folder = new DataFolder(roster);
        var gs = folder.Start();
        // The problem is already logged at start-up, before a table is asked for.
        Assert.True(folder.Log.Has(LogLevel.Error, problem));

        AssertNoTable(gs, problem);
        Assert.True(folder.Log.Has(LogLevel.Error, "no table seated"));
    }

    [Fact]
    public void A_missing_roster_file_seats_no_table_and_says_why()
    {
        using var folder = new DataFolder("[]");
        // Deleted before Start, so the game comes up without ever having read a roster.
        File.Delete(Path.Combine(folder.Root, "roster.json"));
        var gs = folder.Start();

        AssertNoTable(gs, "roster.json");
    }

    private static void AssertNoTable(GameState gs, string problem)
    {
        // With the scene registered, a load started by mistake would succeed and be caught by the
        // check on the current scene.
        Engine.Scenes.Register(SceneChange.PlayScene, () => new PlayScene());
        gs._betIndex = 0;

        Assert.False(gs.LoadGameWithTableInfo());
        // Three seconds cover both the longest pause before a scene load and the time the alert
        // needs to reach full scale.
        for (int i = 0; i < 180; i++) Engine.Tick(TestHost.Frame);

        Assert.Empty(gs._playersUIInfo);
        Assert.Null(Engine.Scenes.Current);
        Assert.False(Preloader.Inst.IsOn);
        var message = Assert.IsType<Label>(Engine.Overlay.Find("alertMsg"));
        Assert.Contains(problem, message.Text);
        Assert.True(message.IsShown);
        Assert.Equal(1f, Engine.Overlay.Find("alertPanel").UniformScale, 3);
    }

    [Fact]
    public void Roster_balances_may_be_numbers_or_quoted_digits_and_names_lose_their_quotes()
    {
        // Once unescaped, the first name still has quotes inside the JSON string, and these must
        // go. The second balance, 3,000,000,000, is beyond the range of int.
        var robots = Roster.Parse("[{\"id\":4,\"un\":\"\\\"Mei Lin\\\"\",\"chip\":\"6220000\"},{\"id\":\"9\",\"un\":\"Anne\",\"chip\":3000000000}]");

        Assert.Equal(new[] { (4, "Mei Lin", 6_220_000L, 0L), (9, "Anne", 3_000_000_000L, 0L) },
            robots.Select(r => (r.userId, r.username, r.chip, r.highestChip)));
    }

    [Fact]
    public void Adding_the_roster_appends_in_file_order_and_never_clears()
    {
        using var folder = new DataFolder(DataFolder.RosterOf(9_000_000, 8_000_000, 7_000_000, 100));
        var gs = folder.Start();
        var data = new PlayersData();
        data.RoboPlayerDetails.Add(new PlayerInfo { userId = 99 });

        // Even the robot with 100 chips is appended, as AddRobot does not filter by balance, and
        // the entry already present stays first.
        gs.AddRobot(data);
        gs.AddRobot(data);

        Assert.Equal(new[] { 99, 1, 2, 3, 4, 1, 2, 3, 4 }, data.RoboPlayerDetails.Select(r => r.userId));
        // Positions 1 and 5 have the same id but are separate objects, so chips changed on one do
        // not reach the other.
        Assert.NotSame(data.RoboPlayerDetails[1], data.RoboPlayerDetails[5]);
    }

    [Fact]
    public void A_card_folder_without_52_pictures_stops_the_game_at_creation_naming_the_folder()
    {
        using var folder = new DataFolder(cards: 51);

        // Missing cards throw out of Start, whereas a bad roster lets the game start and only
        // refuses the table.
        var error = Assert.Throws<MissingAssetException>(() => folder.Start());

        Assert.Contains("Cards/", error.Message);
    }

    [Fact]
    public void The_real_card_folder_holds_each_suit_and_rank_once()
    {
        new TestHost();

        var cards = TestHost.Gs.OriginalCard.Select(s => new CardFace(s)).ToList();

        // Four suits of 13 ranks make 52 pairs, so 52 different pairs with ranks from 2 to 14
        // leave no gap.
        Assert.Equal(52, cards.Select(c => (c.card_type, c.card_value)).Distinct().Count());
        Assert.All(cards, c => Assert.InRange(c.card_value, 2, 14));
    }

    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 5 }, new[] { 5 })]
    public void Shuffling_nothing_or_one_element_leaves_it_as_it_was(int[] items, int[] expected)
    {
        var host = new TestHost(startGame: false);

        GameState.Shuffle(items, host.Random);

        Assert.Equal(expected, items);
    }

    [Fact]
    public void Shuffling_swaps_front_to_back_with_a_draw_from_the_rest()
    {
        // One value is scripted for each of the four positions, the last included; a further draw
        // would throw on the empty queue.
        var host = new TestHost(startGame: false, random: new UnitScript(0.5, 0.99, 0.0, 0.7));
        var items = new[] { "a", "b", "c", "d" };

        // The order goes from a b c d to c b a d, then to c d a b; the last two draws pick the
        // element already in place.
        GameState.Shuffle(items, host.Random);

        // i=0: r=0+floor(0.5*4)=2; i=1: r=1+floor(0.99*3)=3; i=2: r=2; i=3: r=3.
        Assert.Equal(new[] { "c", "d", "a", "b" }, items);
    }

    [Fact]
    public void Shuffling_keeps_every_element_and_can_leave_any_in_place()
    {
        var host = new TestHost(seed: 12, startGame: false);
        var firsts = new HashSet<int>();
        // Each of the five values should come first about 80 times in 400 rounds, so a missing one
        // points to a biased first draw. Value 0 coming first shows that an element can stay where
        // it was.
        for (int round = 0; round < 400; round++)
        {
            var items = Enumerable.Range(0, 5).ToArray();
            GameState.Shuffle(items, host.Random);
            Assert.Equal(Enumerable.Range(0, 5), items.OrderBy(i => i));
            firsts.Add(items[0]);
        }

        Assert.Equal(5, firsts.Count);
    }

    /// <summary>
    /// Hands out the given values in order through NextUnit. The Range overloads return their
    /// minimum and use up no value.
    /// </summary>
    private sealed class UnitScript : IRandom
    {
        private readonly Queue<double> _units;
        public UnitScript(params double[] units) { _units = new Queue<double>(units); }
        public int Range(int min, int max) => min;
        public float Range(float min, float max) => min;
        public double NextUnit() => _units.Dequeue();
    }
}
