using System.Globalization;
using System.Text.RegularExpressions;
using Spades.Core;
using Spades.Platform;
using Spades.Table;

namespace Spades.Lobby;

/// <summary>
/// The profile window: name, balance and picture, the partnership and solo statistics, the figures, balance
/// chart and last games from the game history, the picture stepper and the name editor.
/// </summary>
public sealed partial class ProfileUI : ILobbyWindow
{
    public static readonly Rgba ActiveTab = TextFormat.HexToColor("1D1503FF");
    public static readonly Rgba IdleTab = TextFormat.HexToColor("77633DFF");

    public static ProfileUI Inst { get; private set; }

    public ProfileLayout View { get; }
    private readonly System.Numerics.Vector2 _nilSuccessHome;
    private readonly Node _layer;

    /// <summary>The review of a listed game's hands, made the first time one is asked for.</summary>
    public HandReviewUI HandReview { get; private set; }

    private ProfileUI(Node parent)
    {
        Inst = this;
        _layer = parent;
        View = new ProfileLayout(parent, LobbyScope.Bind(OnButton), LobbyScope.Bind(OnProfileUpdate), LobbyScope.Bind(onStatisticsBtnClick), LobbyScope.Bind(ShowPage));
        _nilSuccessHome = View.nilSuccess.Position;
        View.UpdateName.OnValueChanged = _ => onUsernameValueChanged();
        View.UpdateName.OnEndEdit = LobbyScope.Bind((string _) => { if (View.UpdateName.Active) onUpdateUserName(); });
        View.Frame.Root.Destroyed += () => { if (Inst == this) Inst = null; };
    }

    public static ProfileUI Open(Node parent)
    {
        var window = new ProfileUI(parent);
        DashboardUI.Inst?.Track(window);
        window.OpenProfileScreen(true);
        return window;
    }

    public bool IsOpen => View.Frame.IsOpen;

    public void Close() => OpenProfileScreen(false);

    public void OpenProfileScreen(bool open)
    {
        GameState.Inst.PlaySFX(0);
        if (!open)
        {
            EndEditing();
            View.Frame.Close();
            return;
        }
        View.UpdateName.Active = false;
        var gs = GameState.Inst;
        gs.profilePicIndex = StoredIndex.Clamp(gs.profilePicIndex, gs.user_pic.Count, PrefKeys.ProfilePicIndex);
        UpdateProfile();
        FillHistory();
        View.Frame.PlayOpening();
        onStatisticsBtnClick("partnership");
        SelectPage(0);
    }

    private void OnButton(string key)
    {
        if (key == "close") OpenProfileScreen(false);
        else if (key == "edit") onUpdateUserName();
        else if (key.StartsWith(RecentGamesLayout.ReviewKey, StringComparison.Ordinal)) ReviewGame(key);
    }

    /// <summary>Steps through the avatar pictures; the buttons at either end are disabled.</summary>
    public void OnProfileUpdate(string str)
    {
        var gs = GameState.Inst;
        gs.PlaySFX(0);
        if (str == "next") gs.profilePicIndex++;
        else if (str == "prev") gs.profilePicIndex--;
        else return;
        gs.profilePicIndex = StoredIndex.Clamp(gs.profilePicIndex, gs.user_pic.Count, "picture index");
        UpdateProfile();
    }

    private void UpdateProfile()
    {
        var gs = GameState.Inst;
        int index = gs.profilePicIndex;
        View.profileBtn[0].Interactable = index != 0;
        View.profileBtn[1].Interactable = index + 1 != gs.user_pic.Count;
        gs.profilePic = gs.user_pic[index];
        Engine.Prefs.SetInt(PrefKeys.ProfilePicIndex, index);
        View.NameText.Text = gs.myProfile.myInfo.username;
        View.ChipText.Text = TextFormat.FormatNumber(gs.myProfile.myInfo.chip);
        View.Picture.Sprite = gs.profilePic;
        DashboardUI.Inst?.SetuserDetail();
    }

    /// <summary>A rate as a whole percentage, truncated: 2 of 3 is 66%. Nothing to divide by reads 0%.</summary>
    public static string Calculaterate(int got, int from)
    {
        if (from <= 0) return "0%";
        // Widened before multiplying: 30,000,000 times 100 is 3,000,000,000, which does not fit an
        // int.
        return ((long)got * 100 / from).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>
    /// The hyphen stands last in the set, so it means itself and not a range. "Ann_7!" becomes
    /// "Ann7".
    /// </summary>
    [GeneratedRegex("[^a-zA-Z0-9 -]")]
    private static partial Regex NameFilter();

    /// <summary>A name keeps ASCII letters, digits, spaces and hyphens only.</summary>
    public static string FilterName(string text) => NameFilter().Replace(text ?? "", "");
}
