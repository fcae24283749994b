namespace Halden.Client;

/// <summary>The parts that a tron taken apart gave back: one, or the first two.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.RoboticsDisassembleResult))]
public sealed partial class RoboticsDisassembleResult : UIBase
{
    public SceneObject obj1Item, obj2Item;
    public SimpleItemInfo iconOne, iconFirst, iconSecond;
    public Button btnOK;

    public void InitSetting(IReadOnlyList<long> ids)
    {
        if (ids.Count == 0) return;
        obj1Item.SetActive(ids.Count == 1);
        obj2Item.SetActive(ids.Count > 1);
        iconOne.InitSetting(ids[0], 1);
        iconFirst.InitSetting(ids[0], 1);
        if (ids.Count > 1) iconSecond.InitSetting(ids[1], 1);
    }

    public void OnClickOK() => Hide();
}
