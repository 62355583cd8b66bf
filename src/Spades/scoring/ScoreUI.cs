using Spades.Core;
using Spades.Platform;
using Spades.Table;

namespace Spades.Scoring;

/// <summary>
/// The scoring controller of the table: scores every finished hand, keeps the game's scorecard (one
/// page per hand, partnership or Solo layout), and counts down to the next hand or to the result.
/// One instance per play scene.
/// </summary>
public sealed partial class ScoreUI
{
    public const float FadeSeconds = 0.4f;

    public static ScoreUI Inst { get; private set; }

    public ScoreLayout View { get; }
    public NormalScoreController Normal { get; }
    public SoloScoreController Solo { get; }
    public ScorecardProfileCell Header { get; private set; }

    public ScoreUI(Node parent)
    {
        Inst = this;
        View = new ScoreLayout(parent, OnButton);
        Normal = new NormalScoreController(View.Normal);
        Solo = new SoloScoreController(View.Solo);
    }

    /// <summary>The scorecard as a whole; the play screen shows it at scale 1 before opening it.</summary>
    public FadeGroup Root => View.Root;

    /// <summary>The scorecard's title, which also carries the countdown between hands.</summary>
    public Label Title => View.Title;

    public Button CloseButton => View.CloseButton;

    /// <summary>Pages of the table's layout: the hands of this game so far, the one in play included.</summary>
    public int HandCount => IsSolo ? Solo.PageCount : Normal.PageCount;

    /// <summary>Open or opening, as opposed to closing or hidden.</summary>
    public bool IsOpen { get; private set; }

    private static bool IsSolo => GS.Inst._tableInfo._varient == Varient.Solo;

    private static IReadOnlyList<TableUserData> Seats => PlayUI.Inst.PlayersData;

    /// <summary>Fades the scorecard in or out; it takes no input until the fade is over.</summary>
    public void OpenScoreCard(bool isEnable)
    {
        IsOpen = isEnable;
        Root.Interactable = false;
        Root.KillTweens();
        if (isEnable)
        {
            PlayUI.Adverts?.HideBanner();
            Root.UniformScale = 1;
        }
        else
        {
            PlayUI.Inst.SetPlayer2Pos();
        }
        Root.Opacity = isEnable ? 0 : 1;
        Root.FadeTo(isEnable ? 1 : 0, FadeSeconds).SetRealTime().OnComplete(() =>
        {
            Root.UniformScale = isEnable ? 1 : 0;
            Root.Interactable = true;
        });
    }

    /// <summary>The play screen's scorecard button: show the hand in play.</summary>
    public void onScorecardBtnClick() => UpdateLatestHandeDetail();

    /// <summary>Refills the newest page from the live seat records and shows it.</summary>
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
    public void InstantiateProfileData()
    {
        bool solo = IsSolo;
        View.Normal.Panel.Active = !solo;
        View.Solo.Panel.Active = solo;
        Title.Text = ScoreLayout.DefaultTitle;
        if (solo) Solo.AddNewSoloHand();
        else Normal.AddNewNormalHand();
    }

    /// <summary>Removes every page of the table's layout; the result screen does this when the game ends.</summary>
    public void DestroyPages()
    {
        if (IsSolo) Solo.DestroyPages();
        else Normal.DestroyPages();
    }

    private void OnButton(string key)
    {
        if (key == "scoreclose") PlayUI.Inst.onPlayingScreenButtonclick("scoreclose");
    }
}
