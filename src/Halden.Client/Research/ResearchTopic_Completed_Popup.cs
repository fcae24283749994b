/*
 * Fills a small window for one topic and level from the game tables and the localised terms; it
 * changes no game state, and both buttons only hide it.
 */
namespace Halden.Client;

/// <summary>What a topic is, at a level.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ResearchTopic_Completed_Popup : UIBase
{
    public Label lblName, lblDesc, lblLevel, lblTitle;
    public Picture texIco;

    public void Show(long id, long lv)
    {
        base.Show();
        var terms = TermModel.instance;
        // An id that the table lacks gives an empty image name.
        texIco.Texture = ResourceUtil.GetResearchIco(GameDataModel.instance.GetResearchInfo(id)?.image ?? "");
        lblName.Text = lblTitle.Text = terms.getResearchName(id, oneLine: true);
        lblDesc.Text = terms.getResearchDesc(id);
        lblLevel.Text = $"{lv} / {GameDataModel.instance.GetResearchMaxLv(id)}";
    }

    public void onCloseClick() => Hide();

    public void onConfirmClick() => Hide();
}
