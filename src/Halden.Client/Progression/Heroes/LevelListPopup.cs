/*
 * Lists a skill's effect at each level by copying sampleItem into the grid. SetSkillData rebuilds
 * all rows and has to run before Show; Hide destroys them again.
 */
namespace Halden.Client;

/// <summary>What a skill does at every level of the table.</summary>
[Template(UIManager.Bundle)]
public sealed partial class LevelListPopup : UIBase
{
    public LocalizationParamsManager lblTitle;
    public Grid gridList;
    public ScrollView scrollView;
    public SceneObject sampleItem;

    /// <param name="mLev">The level that the skill has now, which the list marks.</param>
    public void SetSkillData(long skillId, long mLev)
    {
        var terms = TermModel.instance;
        lblTitle.SetParameterValue(terms.getHeroSkillName(skillId));
        Clear();
        var levels = GameDataModel.instance.heroSkillLevel.data;
        // Takes the last row's level as the highest, so the table must be in ascending order. An
        // empty table gives 0 and no rows.
        long max = levels.Count == 0 ? 0 : levels[^1].level;
        for (long lv = 1; lv <= max; lv++)
        {
            var row = sampleItem.Instantiate(gridList.Object);
            row.SetActive(true);
            // Shades the even levels, so that neighbouring rows stand apart.
            row.Find("bg")!.SetActive(lv % 2 == 0);
            row.Find("Line/Grade_Label")!.Require<Label>().Text = $"{lv}";
            row.Find("Line/Effect_Label")!.Require<Label>().Text = terms.GetHeroSkillDesc(skillId, lv);
            row.Find("Line/Now")!.SetActive(lv == mLev);
        }
        // The grid is laid out only once all rows exist, and the scroll position is reset after
        // that.
        gridList.Reposition();
        scrollView.ResetPosition();
    }

    public void OnClickClose() => Hide();

    public override void Hide()
    {
        Clear();
        base.Hide();
    }

    void Clear() => gridList.Object.DestroyChildren();
}
