using static Halden.Client.ResourceUtil;

namespace Halden.Client;

/// <summary>A controller that adds the buttons of its feature to the common action popup.</summary>
public abstract class FeatureBuildingBuilder : BuildingBuilderBase
{
    /// <summary>False while the building is going up for the first time.</summary>
    protected bool Stands => GetData().building_level > 0;

    protected bool EffectIsRunning => building.OrNull()?.IsEffectRunning == true;

    public override void OnSelectDefault() => ShowBuildingPopup();

    public override void OnSelectUnderConstruction()
    {
        var popup = GetSelectUnderConstructionPopup();
        AddButtonsUnderConstruction(popup);
        popup.Show(Object);
    }

    public void ShowBuildingPopup()
    {
        var popup = GetSelectDefaultPopup();
        AddButtons(popup);
        popup.Show(Object);
    }

    protected static BuildingBTN Add(BuildingPopup popup, BUTTON_TYPE type, string term, Action action, bool isNew = false) =>
        popup.AddBTN(type, Terms.getTermTerm(term), noHide: false, action, isNew: isNew);

    protected static void AddInstant(BuildingPopup popup, Action action, long price) =>
        popup.AddBTN(BUTTON_TYPE.IMMEDIATELY, Terms.getTermTerm("instant_complete"), noHide: false, action, price);

    protected static void ShowSpeedUp(SPEED_UP_TYPE type, long target, long level = 0) =>
        UIManager.Instance.GetUI<UseItemPopup>(UI_NAME.UseItemPopup).ShowSpeedUp(type, target, level);

    /// <summary>What follows the info and upgrade buttons.</summary>
    protected virtual void AddButtons(BuildingPopup popup) { }

    /// <summary>Most features are out of reach while their building is worked on.</summary>
    protected virtual void AddButtonsUnderConstruction(BuildingPopup popup) { }

    /// <summary>A building that only leads to a screen has no work to show.</summary>
    protected override void UpdateBuilding() { }

    protected void SetBalloon(bool shown)
    {
        if (shown) building.OrNull()?.ShowBalloon(OnSelectCommonBuilding);
        else HideBalloon();
    }

    protected void SetStateText(string term, bool isWait) => topViewNamePanel.OrNull()?.SetState(Terms.getTerm(term), isWait);
}
