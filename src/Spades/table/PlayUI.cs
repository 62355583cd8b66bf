using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Scoring;

namespace Spades.Table;

/// <summary>
/// The table screen: fills the seat panels, starts every hand (fresh seat records, dealer, deal), blinks
/// the table while the human is to play, and owns the leave and scorecard buttons.
/// </summary>
public sealed class PlayUI
{
    public static PlayUI Inst { get; private set; }

    public List<TableUserData> PlayersData = new();
    public List<TableUserData> tmp_PlayersData = new();
    public bool isIndicating;
    public bool isMyTurn;
    public int counter;
    public int index = 1;

    /// <summary>The dealer of the hand in play.</summary>
    public int Dealer { get; private set; }

    public PlayLayout View { get; }
    public AlertUI LeaveAlert { get; private set; }

    public PlayUI(Node root)
    {
        Inst = this;
        View = new PlayLayout(root, onPlayingScreenButtonclick);
        for (int s = 0; s < 4; s++) PlayersData.Add(new TableUserData());
    }

    private static TableInfo Table => GS.Inst._tableInfo;

    /// <summary>Screen start: panels, table values, the first hand, seat 2's place.</summary>
    public void Start()
    {
        View.Mode.Text = Table._varient.ToString().ToUpperInvariant();
        ShowSeats();
        if (Table._varient == Varient.Solo)
            foreach (var back in View.PlayerBack) back.Tint = Rgba.Bytes(70, 34, 60, 235);
        SetTableInfo(Table.boot_amount);
        GameStart();
        SetPlayer2Pos();
    }

    /// <summary>Names, balances and pictures of the four seats.</summary>
    public void ShowSeats()
    {
        var seats = GS.Inst._playersUIInfo;
        for (int i = 0; i < 4 && i < seats.Count; i++)
        {
            View.player_name[i].Text = GS.FilterTxt(seats[i].detail.username);
            View.player_chip[i].Text = GS.FormatNumber(seats[i].detail.chip);
            View.player_profile[i].Sprite = seats[i].pp;
        }
    }

    public void SetTableInfo(long amount)
    {
        View.TablePointvalue.Text = Table.min_trick + " / " + Table.max_trick;
        View.TableBootvalue.Text = amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void GameStart()
    {
        int n = ScoreUI.Inst.HandCount;
        if (n == 0)
        {
            PlayersData = Enumerable.Range(0, 4).Select(_ => new TableUserData()).ToList();
        }
        else
        {
            tmp_PlayersData = PlayersData.Select(p => new TableUserData(p.handDetail)).ToList();
            PlayersData = tmp_PlayersData;
        }
        ScoreUI.Inst.InstantiateProfileData();
        foreach (var bid in View.player_bid) bid.Text = "00/00";
        foreach (var tag in View.DealerTag) tag.UniformScale = 0;
        DistributUI.Inst.CardassignToPlayer();
        Dealer = Engine.Random.Range(0, 3);
        DistributUI.Inst.First_Turn = Dealer == 3 ? 0 : Dealer + 1;
        View.DealerTag[Dealer].UniformScale = 1;
        HandStarted?.Invoke();
        View.GameStartLabel.ScaleTo(1, 0.2f);
        View.GameStartTime.Text = "Game Starting......";
        DistributUI.Inst.StartCardDistribution().Forget();
    }

    /// <summary>Raised once the hand's cards and dealer are fixed (the hand log records them).</summary>
    public event Action HandStarted;

    /// <summary>The banner sits at the top right; seat 2 moves aside for it when it can show.</summary>
    public void SetPlayer2Pos()
    {
        Adverts?.ShowBanner();
        View.player2Pos.Position = GS.internetAvail && Adverts != null ? PlayLayout.Player2Refs[1] : PlayLayout.Player2Refs[0];
    }

    /// <summary>The banner advert of the table, when an advert service is plugged in.</summary>
    public static ITableAdverts Adverts { get; set; }

    /// <summary>The turn blink, counted in frames.</summary>
    public void Update()
    {
        if (isIndicating)
        {
            counter++;
            if (counter % 30 != 0) return;
            counter = 0;
            index++;
            View.table.Tint = View.tableDim[index % 2];
            return;
        }
        if (index != 0) View.table.Tint = View.tableDim[0];
        index = 0;
    }

    public void onPlayingScreenButtonclick(string str)
    {
        GS.Inst.PlaySFX(0);
        switch (str)
        {
            case "back":
                GS.Inst.isLossgame = true;
                if (LeaveAlert is { IsClosed: false }) return;
                LeaveAlert = AlertUI.Show(View.PanelLayer, "Alert", "If you leave the table, You lose your boot amount & lose game.", AlertUI.Stay, AlertUI.Leave);
                break;
            case "score":
                ScoreUI.Inst.CloseButton.Interactable = true;
                ScoreUI.Inst.Root.UniformScale = 1;
                ScoreUI.Inst.OpenScoreCard(true);
                ScoreUI.Inst.onScorecardBtnClick();
                break;
            case "scoreclose":
                Adverts?.HideBanner();
                ScoreUI.Inst.OpenScoreCard(false);
                break;
        }
    }
}

/// <summary>What the table needs of the advert service.</summary>
public interface ITableAdverts
{
    void ShowBanner();
    void HideBanner();
    void DestroyBanner();
    /// <summary>Asks for a full-window advert between hands; the advert service decides whether one shows.</summary>
    void ShowInterstitial();
}
