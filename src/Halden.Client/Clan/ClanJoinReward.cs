namespace Halden.Client;

/// <summary>Welcomes a player into their first clan with the clan's emblem and the reward for joining, whose
/// icon lists what the box holds when tapped.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanJoinReward : UIBase
{
    public UIEmblem imgEmblem;
    public ItemIcon sampleItem;
    public Label lblItemName;
    public SceneObject btnOk;

    public void Show(string emblem)
    {
        imgEmblem.SetInfo(emblem);
        long gift = GameDataModel.instance.systemConst.CLAN_FIRST_JOIN_BOXREWARD;
        sampleItem.SetImage(gift, 1);
        lblItemName.Text = TermModel.instance.getItemName(gift);
        base.Show();
    }

    public void OnClickClose() => CheckAndHide();

    public void CheckAndHide()
    {
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.CLAN, 1, 1);
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.CLAN, 1, 2);
        Hide();
    }
}
