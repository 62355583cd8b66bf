#nullable enable
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// Shows finished tricks again: the last one at any time during play (key L or the table's button) until
/// dismissed, and after a hand all thirteen of that hand in order, stepped with the arrows. While it is up
/// it has the keyboard: Left and Right step, Enter, Space, Escape (and L) close it, and the focus goes back
/// to what lay beneath.
/// </summary>
public sealed class TrickReviewUI
{
    private readonly Func<int, string> _nameOf;
    private IReadOnlyList<FinishedTrick> _shown = Array.Empty<FinishedTrick>();

    public TrickReviewLayout View { get; }

    /// <summary>The last finished trick of the game, or null before the first one.</summary>
    public FinishedTrick? LastTrick { get; private set; }

    /// <summary>The tricks of the hand scored last, in play order; empty before the first hand is over.</summary>
    public IReadOnlyList<FinishedTrick> LastHand { get; private set; } = Array.Empty<FinishedTrick>();

    /// <summary>Which of the shown tricks is on screen.</summary>
    public int Index { get; private set; }

    public bool IsOpen => View.Root.Active;

    /// <param name="nameOf">The name a seat shows on the table.</param>
    public TrickReviewUI(Node layer, TableGame game, Func<int, string> nameOf)
    {
        _nameOf = nameOf;
        View = new TrickReviewLayout(layer, OnButton);
        View.Root.FocusScope = new FocusScope { HasRestingPlace = true, Keys = OnKey, Back = Close };
        LastTrick = game.Tricks.Count > 0 ? game.Tricks[^1] : null;
        if (game.Tricks.Count == 13) LastHand = game.Tricks.ToArray();
        game.TrickWon += trick => LastTrick = trick;
        game.HandScored += () => LastHand = game.Tricks.ToArray();
    }

    /// <summary>The last-trick key and button: opens the last finished trick, or closes the view when it is up.</summary>
    public void ToggleLastTrick()
    {
        if (IsOpen) Close();
        else if (LastTrick != null) Open(new[] { LastTrick }, 0);
    }

    /// <summary>The scorecard's button: the hand scored last, from its first trick.</summary>
    public void ShowLastHand()
    {
        if (LastHand.Count > 0) Open(LastHand, 0);
    }

    public void Close()
    {
        if (!IsOpen) return;
        View.Root.Active = false;
        Engine.Log.Info("trick review closed");
    }

    public void Step(int by)
    {
        int next = Math.Clamp(Index + by, 0, _shown.Count - 1);
        if (next != Index) Open(_shown, next);
    }

    private void Open(IReadOnlyList<FinishedTrick> tricks, int index)
    {
        _shown = tricks;
        Index = index;
        var trick = tricks[index];
        var faces = GameState.Inst.CardFaces;
        View.Title.Text = tricks.Count == 1 ? "Last trick" : $"Trick {index + 1} of {tricks.Count}";
        foreach (var play in trick.Plays)
        {
            bool won = play.Seat == trick.Winner;
            var card = View.Cards[play.Seat];
            card.Sprite = Array.Find(faces, f => f.name == play.Card.Name);
            card.Outline = won ? Theme.Gold : Rgba.Bytes(0, 0, 0, 60);
            card.OutlineWidth = won ? 6 : 1;
            View.Names[play.Seat].Text = _nameOf(play.Seat);
            View.Names[play.Seat].Color = won ? Theme.Gold : Theme.Text;
        }
        View.Caption.Text = $"{_nameOf(trick.Leader)} led, {_nameOf(trick.Winner)} won";
        bool stepping = tricks.Count > 1;
        View.PrevButton.Active = View.NextButton.Active = stepping;
        View.PrevButton.Interactable = index > 0;
        View.NextButton.Interactable = index < tricks.Count - 1;
        View.Root.Active = true;
        View.Root.BringToFront();
        Engine.Log.Info($"trick review: {View.Title.Text}, {View.Caption.Text}");
    }

    private bool OnKey(Key key)
    {
        switch (key)
        {
            case Key.Left: Step(-1); return true;
            case Key.Right: Step(+1); return true;
            case Key.Enter or Key.Space or Key.L: Close(); return true;
            default: return false;
        }
    }

    private void OnButton(string key)
    {
        switch (key)
        {
            case "reviewclose": GameState.Inst.PlaySFX(0); Close(); break;
            case "reviewprev": GameState.Inst.PlaySFX(0); Step(-1); break;
            case "reviewnext": GameState.Inst.PlaySFX(0); Step(+1); break;
        }
    }
}
