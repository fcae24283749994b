/*
 * Show builds one card per formation the first time, then registers for the event by which the
 * fleet screen tells it the formation in use, and that card gets the outline. Each card is given
 * Hide as its callback, so tapping a usable one brings the fleet screen back before the card
 * announces the choice.
 */
namespace Halden.Client;

/// <summary>Lists the formations, the usable ones first, and hands the choice back to the fleet screen.</summary>
[Template(UIManager.Bundle)]
public sealed class FleetFormation_Popup : UIBase
{
    const int ITEM_COUNT_PER_LINE = 3;

    public Grid grid;
    public FleetFormation_Slot sample;

    readonly List<FleetFormation_Slot> slots = [];

    public override void Show()
    {
        base.Show();
        if (slots.Count > 0) return;
        var (formations, available) =
            (GameDataModel.instance.formation.data, GameDataModel.instance.GetAvailableFormationInfos());
        // Made into a list before the table is cleared, since Except runs only when read and would
        // then find nothing. The new order stays in the table itself.
        var locked = formations.Except(available).ToList();
        formations.Clear();
        formations.AddRange([.. available, .. locked]);
        foreach (var formation in formations)
        {
            var slot = sample.Instantiate(grid.Object);
            slot.Init(formation, available.Contains(formation), Hide);
            slots.Add(slot);
        }
        grid.Reposition();
        EventManager.Register<FleetFormationPopupFormationSelect>(DetermineShowSelect);
    }

    public override void Hide()
    {
        UIManager.Instance.ShowUI(UI_NAME.Fleet_Popup_New);
        base.Hide();
        Object.Destroy();
    }

    protected override SceneObject Layout() => Ui.Window(this, "fleet_setup_formation", width: 960, height: 590,
        body: Ui.ScrollList(out grid, SceneObject.Build(out sample), ITEM_COUNT_PER_LINE));

    void DetermineShowSelect(FleetFormationPopupFormationSelect selected)
    {
        foreach (var slot in slots) slot.icoSelected.SetActive(selected.Formation is { } chosen && chosen == slot.FormationInfo);
    }
}
