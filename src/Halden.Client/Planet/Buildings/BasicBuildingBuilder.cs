namespace Halden.Client;

/// <summary>The controller of a building with no work of its own, such as the radar.</summary>
public sealed class BasicBuildingBuilder : BuildingBuilderBase
{
    public override void OnSelectDefault() => Open(GetSelectDefaultPopup());
    public override void OnSelectUnderConstruction() => Open(GetSelectUnderConstructionPopup());
    protected override void UpdateBuilding() { }

    static void ShowRallies() => UIManager.Instance.ShowIfBuilt(UI_NAME.AssembleState_Popup);

    void Open(BuildingPopup popup)
    {
        if (building_id == Constant.BUILDING_LIST.RADAR)
            popup.AddBTN(ResourceUtil.BUTTON_TYPE.RADAR, Terms.getTerm("control_tower"), false, ShowRallies);
        popup.Show(Object, false);
    }
}
