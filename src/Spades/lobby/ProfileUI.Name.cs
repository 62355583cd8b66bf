using Spades.Core;

namespace Spades.Lobby;

public sealed partial class ProfileUI
{
    /// <summary>The field's change: whatever is not allowed in a name is dropped as it is typed.</summary>
    public void onUsernameValueChanged()
    {
        var field = View.UpdateName;
        var clean = FilterName(field.Text);
        if (clean != field.Text) field.Text = clean;
    }

    /// <summary>The edit button: opens the editor, or takes the trimmed name when it is not blank.</summary>
    public void onUpdateUserName()
    {
        var gs = GameState.Inst;
        gs.PlaySFX(0);
        var field = View.UpdateName;
        if (!field.Active)
        {
            field.Active = true;
            View.NameText.Active = false;
            field.Text = FilterName(gs.myProfile.myInfo.username);
            field.Focus();
            View.editName[0].Active = false;
            View.editName[1].Active = true;
            return;
        }
        var name = field.Text.Trim();
        if (name.Length > 0)
        {
            gs.myProfile.myInfo.username = name;
            View.NameText.Text = name;
            DashboardUI.Inst?.SetuserDetail();
        }
        EndEditing();
    }

    private void EndEditing()
    {
        var field = View.UpdateName;
        if (!field.Active) return;
        // Hidden first, so the end of editing below does not come back here.
        field.Active = false;
        if (field.IsFocused) field.EndEdit();
        field.Text = "";
        View.NameText.Active = true;
        View.editName[0].Active = true;
        View.editName[1].Active = false;
    }
}
