namespace Halden.Client;

/// <summary>Welcomes a player into their first clan with the clan's emblem and the reward for joining.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanJoinReward : UIBase
{
    public UIEmblem imgEmblem;
    public ItemIcon sampleItem;
    public SceneObject btnOk;

    public void Show(string emblem)
    {
        imgEmblem.SetInfo(emblem);
        sampleItem.SetImage(GameDataModel.instance.systemConst.CLAN_FIRST_JOIN_BOXREWARD, 1);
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
