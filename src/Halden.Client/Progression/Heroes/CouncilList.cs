/*
 * Shows the councils as rows and leads to the hero choice for the one tapped. Show empties the
 * grid and copies sampleItem for each row of the council table, so levels and experience are read
 * anew at each opening. A tapped row passes itself to OnClickItem, which opens CouncilHero and
 * hides this list.
 */
namespace Halden.Client;

/// <summary>The headquarters' councils with their levels, bonuses and experience; a tap opens one to give it heroes.</summary>
[Template(UIManager.Bundle)]
public sealed partial class CouncilList : UIBase
{
    public ScrollView viewList;
    public Grid gridList;
    public CouncilListItem sampleItem;
    public SceneObject objSecondBg;

    public static CouncilList Open(bool isCouncilHero)
    {
        var list = UIManager.Instance.GetUI<CouncilList>(UI_NAME.CouncilList);
        list.Show(isCouncilHero);
        return list;
    }

    /// <param name="isCouncilHero">Whether it opens over a council's screen.</param>
    public void Show(bool isCouncilHero)
    {
        Show();
        gridList.Object.DestroyChildren();
        foreach (var council in GameDataModel.instance.council.data)
        {
            var row = sampleItem.Instantiate(gridList.Object);
            row.SetActive(true);
            row.SetData(council);
        }
        gridList.Reposition();
        viewList.ResetPosition();
        objSecondBg.SetActive(isCouncilHero);
    }

    public void OnClickItem(CouncilListItem row)
    {
        // The council is handed over before Hide, since disabling the list destroys its rows.
        UIManager.Instance.GetUI<CouncilHero>(UI_NAME.CouncilHero).Show(row.councilData);
        Hide();
    }

    protected override void OnDisabled()
    {
        gridList.Object.DestroyChildren();
        base.OnDisabled();
    }
}
