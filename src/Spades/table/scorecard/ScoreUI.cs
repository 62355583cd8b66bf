#nullable enable
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The scoring controller of the table: has every finished hand scored, keeps the game's scorecard (one
/// page per hand, partnership or Solo layout), and counts down to the next hand or to the result.
/// One instance per play scene.
/// </summary>
public sealed partial class ScoreUI
{
    public const float FadeSeconds = 0.4f;

    public static ScoreUI? Inst { get; private set; }

    private readonly TableGame _game;
    private readonly ITableAdverts _adverts;
    private readonly IRandom _random;

    public ScoreLayout View { get; }
    public NormalScoreController Normal { get; }
    public SoloScoreController Solo { get; }
    public ScorecardProfileCell? Header { get; private set; }

    /// <param name="random">The table's stream: it draws the countdown between hands.</param>
    public ScoreUI(Node parent, TableGame game, ITableAdverts adverts, IRandom random)
    {
        Inst = this;
        _game = game;
        _adverts = adverts;
        _random = random;
        View = new ScoreLayout(parent, OnButton);
        View.RulesLine.Text = HouseRulesText.Line(game.Settings) ?? "";
        Root.FocusScope = new FocusScope { Main = () => ContinueButton.Active ? ContinueButton : CloseButton, Back = OnBack, IsOpen = () => IsOpen, Keys = OnKey, KeysFirst = true };
        Normal = new NormalScoreController(View.Normal, game);
        Solo = new SoloScoreController(View.Solo, game);
        game.HandDealt += OnHandDealt;
        ShowHandsSoFar();
    }

    /// <summary>The scorecard as a whole; hidden at scale 0 between openings.</summary>
    public FadeGroup Root => View.Root;

    /// <summary>The scorecard's title, which also carries the countdown between hands.</summary>
    public Label Title => View.Title;

    public Button CloseButton => View.CloseButton;

    public Button TricksButton => View.TricksButton;

    public Button ContinueButton => View.ContinueButton;
    public Button ReviewButton => View.ReviewButton;

    /// <summary>Pages of the table's layout: the hands of this game so far, the one in play included.</summary>
    public int HandCount => IsSolo ? Solo.PageCount : Normal.PageCount;

    /// <summary>Open or opening, as opposed to closing or hidden.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The scorecard's tricks button: the player wants to step through the hand scored last.</summary>
    public event Action? TricksRequested;

    /// <summary>The scorecard's review button: the player wants the expert's review of the hand scored last.</summary>
    public event Action? ReviewRequested;

    /// <summary>While this holds (the player is stepping through the tricks), the countdown between hands waits.</summary>
    public Func<bool>? HoldsCountdown { get; set; }

    /// <summary>Whether there is a hand's tricks to step through (a game taken up again mid-hand has none yet).</summary>
    public Func<bool>? HasTricksToShow { get; set; }

    /// <summary>Whether there is a played-out hand to review.</summary>
    public Func<bool>? HasHandToReview { get; set; }

    /// <summary>The scorecard has been closed (the table puts the banner back).</summary>
    public event Action? Closed;

    private bool IsSolo => _game.Variant == Variant.Solo;

    /// <summary>Fades the scorecard in or out; it takes no input until the fade is over.</summary>
    public void OpenScoreCard(bool isEnable)
    {
        IsOpen = isEnable;
        Root.Interactable = false;
        Root.KillTweens();
        if (isEnable)
        {
            _adverts?.HideBanner();
            Root.UniformScale = 1;
        }
        else
        {
            Closed?.Invoke();
        }
        Root.Opacity = isEnable ? 0 : 1;
        Root.FadeTo(isEnable ? 1 : 0, FadeSeconds).OnComplete(() =>
        {
            Root.UniformScale = isEnable ? 1 : 0;
            Root.Interactable = true;
        });
    }

    /// <summary>The table's scorecard button: the card opens on the hand in play, and can be closed.</summary>
    public void Show()
    {
        CloseButton.Interactable = true;
        TricksButton.Interactable = HasTricksToShow?.Invoke() == true;
        ReviewButton.Interactable = HasHandToReview?.Invoke() == true;
        Root.UniformScale = 1;
        OpenScoreCard(true);
        onScorecardBtnClick();
    }

    /// <summary>The close control, or the end of a countdown: the banner is hidden again and the card fades out.</summary>
    public void Close()
    {
        _adverts?.HideBanner();
        OpenScoreCard(false);
    }

    /// <summary>Escape on the scorecard does what its close control does, and nothing while that is disabled.</summary>
    public void OnBack()
    {
        if (IsOpen && CloseButton.Interactable && Root.Interactable) Close();
    }

    /// <summary>Show the hand in play.</summary>
    public void onScorecardBtnClick() => UpdateLatestHandeDetail();

    /// <summary>Refills the newest page from the table's seat records and shows it.</summary>
    public void UpdateLatestHandeDetail()
    {
        if (IsSolo) Solo.UpdateLatestHandeDetail();
        else Normal.UpdateLatestHandeDetail();
    }

    /// <summary>Builds the header for the table's layout and fills it; done once a game, at its first deal.</summary>
    public void SetUserInfo()
    {
        var parent = View.For(IsSolo).HeaderParent;
        parent.RemoveAllChildren();
        Header = parent.Add(new ScorecardProfileCell(IsSolo));
        Header.SetScoreCardDetail();
    }

    /// <summary>Shows the layout of the table's variant and appends the page of the hand that is starting.</summary>
    public void InstantiateProfileData() => AddPage(_game.Records);

    private void AddPage(IReadOnlyList<SeatRecord> seats)
    {
        bool solo = IsSolo;
        View.Normal.Panel.Active = !solo;
        View.Solo.Panel.Active = solo;
        Title.Text = ScoreLayout.DefaultTitle;
        if (solo) Solo.AddNewSoloHand(seats);
        else Normal.AddNewNormalHand(seats);
    }

    // A game taken up again shows its scorecard as it was: a page for every hand so far, under its header.
    private void ShowHandsSoFar()
    {
        if (_game.HandNumber == 0) return;
        foreach (var lines in _game.History) AddPage(lines.Select(line => new SeatRecord { handDetail = line }).ToArray());
        if (_game.Phase is GamePhase.Bidding or GamePhase.Playing or GamePhase.HandOver) AddPage(_game.Records);
        SetUserInfo();
    }

    /// <summary>Removes every page of the table's layout; the result screen does this when the game ends.</summary>
    public void DestroyPages()
    {
        if (IsSolo) Solo.DestroyPages();
        else Normal.DestroyPages();
    }

    private void OnHandDealt()
    {
        InstantiateProfileData();
        if (_game.HandNumber == 1) SetUserInfo();
    }

    private void OnButton(string key)
    {
        if (key == "scoreclose") Close();
        else if (key == "tricks") TricksRequested?.Invoke();
        else if (key == "continue") Continue();
        else if (key == "review") ReviewRequested?.Invoke();
    }
}
