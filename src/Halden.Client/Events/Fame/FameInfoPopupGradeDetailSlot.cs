/*
 * Fills one grade row: SetData stores the grade and the commander's points, writes the texts and
 * icon, then has DetermineShowSprites mark the row if those points give the same grade.
 */
using FameRow = Halden.Shared.GameData.FameDTO.FameListDTO;

namespace Halden.Client;

/// <summary>A grade of fame and the points that it needs, marked when it is the commander's.</summary>
public sealed partial class FameInfoPopupGradeDetailSlot : Behaviour
{
    public Label lblGradeName, lblRequireValue;
    public Picture icoGrade;
    public SceneObject bgOn, bgOff, icoMine;
    public FameRow fameInfo = new();
    public long userFamePoint;

    public void SetData(FameRow fameInfo, long userFamePoint)
    {
        (this.fameInfo, this.userFamePoint) = (fameInfo, userFamePoint);
        lblGradeName.Text = TermModel.instance.GetTermTerm("fame_grade_name", TermModel.instance.getTerm("fame_tier_" + fameInfo.tier),
            TermModel.instance.getTerm("rom_num_" + fameInfo.rank));
        lblRequireValue.Text = TermModel.instance.GetTermTerm("fame_grade_limit", Common.GetCommaFormat(fameInfo.start_point));
        icoGrade.Texture = ResourceUtil.GetFameRankingIco(fameInfo.tier, fameInfo.rank);
        DetermineShowSprites();
    }

    public void DetermineShowSprites()
    {
        var mine = FameInfoPopup.GradeOf(userFamePoint);
        // Tier and rank must both match: points worth tier 3, rank 2 leave the row of tier 3, rank
        // 1 unmarked. When GradeOf finds no grade, the null tier equals none, so mine.rank isn't
        // read.
        bool isMine = mine?.tier == fameInfo.tier && mine.rank == fameInfo.rank;
        bgOn.SetActive(isMine);
        icoMine.SetActive(isMine);
        bgOff.SetActive(!isMine);
    }
}
