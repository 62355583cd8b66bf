using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Core;

/// <summary>
/// The global game state: settings, the profile, the pictures, the fixed ladders and the table being played.
/// One instance for the whole run, surviving every scene change.
/// </summary>
public sealed partial class GameState
{
    public static GameState Inst { get; private set; }

    // Settings and profile
    public bool isSoundOn;
    public bool isVibrateOn;
    public TableAids aids = new();
    public PlayersData myProfile = new();
    public Sprite profilePic;
    public int profilePicIndex;
    public List<QuestVo> DailyQuests = new();
    public List<QuestVo> mileStoneQuests = new();
    public bool isFirstInQuest = true;
    public float version;

    /// <summary>The finished games, beside the store (in memory only when the store is not a file).</summary>
    public MatchHistory History { get; private set; } = MatchHistory.Open(null);

    // Assets
    public Sprite[] OriginalCard;
    /// <summary>The same 52 faces with diamonds blue and clubs green.</summary>
    public Sprite[] FourColourCard;
    public List<Sprite> robo_pic;
    public List<Sprite> user_pic;
    public Sprite cardBack;
    public string GameIconPath;
    public string BaseXmlFile;

    // Table setup
    public TableInfo _tableInfo = new();
    public List<TablePlayerUIInfo> _playersUIInfo = new();
    public int _betIndex;
    public int _minIndex;
    public int _maxIndex;
    public readonly int[] _BetValues = BetLadder;
    /// <summary>The stakes a table can be played at, lowest first.</summary>
    public static readonly int[] BetLadder = { 500, 1000, 2000, 3000, 5000, 7000, 10000, 15000, 20000, 25000, 30000, 40000, 50000, 75000, 100000, 150000, 200000, 300000, 500000 };
    public readonly int[] _MinValues = { -50, -100, -150, -200, -250, -300, -500, -1000 };
    public readonly int[] _MaxValues = { 50, 100, 150, 200, 250, 300, 500, 1000 };
    public CardColor card_colors = new();
    public readonly string[] scorecardTitles = { "Bid", "Made", "Round Bags", "Bonus", "Round Points", "Bag Penalty", "Total Bags", "Total Points" };

    // Shared flags and constants
    public const long INITIALCHIP = 50000;
    public readonly int[] magicTime = { 60, 120, 180, 360 };
    public readonly int[] respectiveChips = { 1500, 2500, 3000, 5000 };
    public bool fromSplash = true;
    public bool isLossgame;
    public bool touchEnable;
    public int _Count;
    public string gameName = "hv_spades";
    public string serviceURL = "";
    public string _shareTxt = "";

    public GameConfig Config { get; private set; }

    /// <summary>Why no table can be seated (an unusable roster file), or null.</summary>
    public string RosterProblem { get; private set; }

    /// <summary>The run's one stream of chance: a guest's name and picture, the robots seated and the pause before a table.</summary>
    private readonly IRandom _random;

    private GameState(GameConfig config, IRandom random)
    {
        Config = config;
        _random = random;
        gameName = config.gameName;
        serviceURL = config.crossPromotion.serviceUrl;
        _shareTxt = config.shareText;
        BaseXmlFile = config.rosterFile;
    }

    /// <summary>
    /// Creation: publishes Inst, reads the two settings and loads every picture. Missing picture folders stop
    /// the game here with a <see cref="MissingAssetException"/> naming the folder, not later inside a scene.
    /// </summary>
    public static GameState Create(GameConfig config, IRandom random)
    {
        var gs = new GameState(config, random);
        Inst = gs;
        gs.isVibrateOn = Engine.Prefs.GetInt(PrefKeys.Vibrate, 1) == 1;
        gs.isSoundOn = Engine.Prefs.GetInt(PrefKeys.Sound, 1) == 1;
        Engine.Sound.Muted = !gs.isSoundOn;
        gs.aids = TableAids.Load();
        gs.OriginalCard = Engine.Assets.LoadAll("Cards/").ToArray();
        if (gs.OriginalCard.Length != 52)
            throw new MissingAssetException($"the picture folder Cards/ holds {gs.OriginalCard.Length} pictures instead of the 52 cards");
        gs.FourColourCard = LoadFourColourDeck();
        gs.robo_pic = Engine.Assets.LoadAll("Avatar/").ToList();
        gs.user_pic = Engine.Assets.LoadAll("UserAvatar/").ToList();
        gs.cardBack = Engine.Assets.Load("Misc/", "card_back");
        gs.WriteGameIcon();
        return gs;
    }

    /// <summary>Start-up once the first scene exists: profile, roster, picture, version and quests.</summary>
    public void StartUp()
    {
        myProfile = new PlayersData();
        _tableInfo = new TableInfo();
        card_colors = new CardColor();
        if (Engine.Prefs.HasKey(PrefKeys.LegacyProfile)) ProfileStore.MigrateLegacyProfile(this);
        myProfile.myInfo = ProfileStore.LoadPlayerInfo(_random);
        ProfileStore.KeepInStore(myProfile.myInfo);
        StoreRecoveryNotice.Show(Engine.Prefs);
        myProfile.statistics = ProfileStore.LoadStatistics();
        AddRobot(myProfile);
        profilePicIndex = Engine.Prefs.HasKey(PrefKeys.ProfilePicIndex)
            ? Engine.Prefs.GetInt(PrefKeys.ProfilePicIndex)
            : _random.Range(0, user_pic.Count - 2);
        profilePic = UserPicture(profilePicIndex);
        version = ProfileStore.ReadVersion();
        LoadStoredQuests();
        History = MatchHistory.Open(Engine.Prefs is FilePreferences file ? Path.Combine(file.Folder, MatchHistory.FileName) : null);
        CatalogueRequested?.Invoke();
    }

    /// <summary>Raised at the end of start-up, when the cross-promotion catalogue is to be requested.</summary>
    public event Action CatalogueRequested;

    /// <summary>The card faces the player chose to see: the four-colour deck (when it was installed) or the usual one.</summary>
    public Sprite[] CardFaces => aids.FourColourDeck && FourColourCard != null ? FourColourCard : OriginalCard;

    // The four-colour faces are an aid, not the game: without them the usual deck is shown.
    private static Sprite[] LoadFourColourDeck()
    {
        try
        {
            var faces = Engine.Assets.LoadAll("CardsFourColour/").ToArray();
            if (faces.Length == 52) return faces;
            Engine.Log.Warning($"the picture folder CardsFourColour/ holds {faces.Length} pictures instead of the 52 cards; the usual deck is shown");
        }
        catch (MissingAssetException e)
        {
            Engine.Log.Warning(e.Message + "; the usual deck is shown");
        }
        return null;
    }

    /// <summary>The user picture at an index, clamped into the pictures there are.</summary>
    public Sprite UserPicture(int index) => user_pic[Math.Clamp(index, 0, user_pic.Count - 1)];

    private void LoadStoredQuests()
    {
        if (!Engine.Prefs.HasKey(PrefKeys.Quest)) return;
        var data = QuestJson.TryRead(Engine.Prefs.GetString(PrefKeys.Quest), out var problem);
        // No version of the game ever had no quests at all: two empty lists are the mark of a broken save.
        if (data is { DailyQuest.Count: 0, MilestoneQuest.Count: 0 }) (data, problem) = (null, "both lists are empty");
        if (data == null)
        {
            Engine.Log.Warning($"stored quests could not be read ({problem}); fresh quests are made");
            isFirstInQuest = true;
            return;
        }
        isFirstInQuest = false;
        DailyQuests = data.DailyQuest;
        mileStoneQuests = data.MilestoneQuest;
    }

    /// <summary>Appends every robot of the roster file, with its starting balance, to the profile's roster.</summary>
    public void AddRobot(PlayersData data)
    {
        try
        {
            var robots = Roster.Parse(Engine.Assets.ReadText(BaseXmlFile));
            RosterProblem = Roster.Problem(robots, _BetValues[^1]);
            data.RoboPlayerDetails.AddRange(robots);
        }
        catch (Exception e) when (e is RosterException or System.Text.Json.JsonException or MissingAssetException or FormatException or InvalidOperationException)
        {
            RosterProblem = $"the robot roster cannot be read: {e.Message}";
        }
        if (RosterProblem != null) Engine.Log.Error(RosterProblem);
    }

    private void WriteGameIcon()
    {
        var icon = Engine.Assets.PathOf("Misc/icon.png");
        if (icon == null) return;
        var folder = Engine.Device.TemporaryCachePath;
        try
        {
            // Copied under a name of this process's own, then renamed: other copies of the game share the cache
            // and may be writing the same icon this very moment.
            GameIconPath = Path.Combine(folder, "icon.png");
            var copy = $"{GameIconPath}.{Environment.ProcessId}.tmp";
            File.Copy(icon, copy, overwrite: true);
            File.Move(copy, GameIconPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"could not write the shared icon: {e.Message}");
            Engine.SaveNotices.CacheNotKept(folder, e);
            GameIconPath = null;
        }
    }
}
