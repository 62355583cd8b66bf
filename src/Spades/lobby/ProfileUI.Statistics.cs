/*
 * Fills the overview page's counters for the partnership or the solo view and fits its rows to
 * them. onStatisticsBtnClick takes a tab's key, lets setStatisticsData write figures and caption
 * colours, then unfolds or folds the two blind nil rows. The X scale of the blindNil row serves as
 * the record of the view on show.
 */
using System.Globalization;
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

public sealed partial class ProfileUI
{
    public const float RowSeconds = 0.3f;

    /// <summary>The partnership or the solo view; the tab background slides only when the view really changes.</summary>
    public void onStatisticsBtnClick(string str)
    {
        var gs = GameState.Inst;
        gs.PlaySFX(0);
        var v = View;
        if (str == "partnership")
        {
            if (v.blindNil.Scale.X == 0f)
            {
                gs.PlaySFX(0);
                v.BackImg.MoveTo(v.ImgRef[0], RowSeconds);
            }
            setStatisticsData(true);
            // Undoes the solo view's move, so the row does not cover the blind nil row as that
            // unfolds.
            v.nilSuccess.Position = _nilSuccessHome;
            ScaleRow(v.blindNil, 1f);
            ScaleRow(v.blindNilSuccess, 1f);
        }
        else if (str == "solo")
        {
            if (v.blindNil.Scale.X == 1f)
            {
                gs.PlaySFX(0);
                v.BackImg.MoveTo(v.ImgRef[1], RowSeconds);
            }
            setStatisticsData(false);
            // Moves up into the place of the blind nil row, which shrinks away and would leave a
            // gap.
            v.nilSuccess.Position = v.blindNil.Position;
            ScaleRow(v.blindNil, 0f);
            ScaleRow(v.blindNilSuccess, 0f);
        }
    }

    private static void ScaleRow(Node row, float to)
    {
        // Ends a scaling still under way, so that quick switching does not leave two of them
        // pulling at the row.
        Engine.Tweens.Kill(row);
        row.ScaleTo(to, RowSeconds);
    }

    /// <summary>
    /// Writes figures and colours only; rows are the caller's matter. The solo branch leaves the
    /// blind nil labels as they were, since their rows are folded away in that view.
    /// </summary>
    public void setStatisticsData(bool isPartner)
    {
        var s = GameState.Inst.myProfile.statistics;
        var v = View;
        v.PartnerTxt.Color = isPartner ? ActiveTab : IdleTab;
        v.SoloTxt.Color = isPartner ? IdleTab : ActiveTab;
        int played, won;
        if (isPartner)
        {
            played = s.partnerGamePlay;
            won = s.partnerGameWon;
            v.Nil.Text = Num(s.partnerGameNil);
            v.BlindNilCount.Text = Num(s.partnerGameBlindNil);
            v.NilSuccess.Text = Calculaterate(s.partnerGameNilSuccess, s.partnerGameNil);
            v.BlindNilSuccess.Text = Calculaterate(s.partnerGameBlindNilSuccess, s.partnerGameBlindNil);
        }
        else
        {
            played = s.soloGamePlay;
            won = s.soloGameWon;
            v.Nil.Text = Num(s.soloGameNil);
            v.NilSuccess.Text = Calculaterate(s.soloGameNilSuccess, s.soloGameNil);
        }
        v.Played.Text = Num(played);
        v.Won.Text = Num(won);
        v.txt_Success.Text = Calculaterate(won, played);
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
