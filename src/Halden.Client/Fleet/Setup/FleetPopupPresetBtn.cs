/*
 * SetState draws the button in one of three states: a disabled one is switched off with its
 * caption recoloured, and only a selected one shows the lit plate; Fleet_Popup decides which state
 * applies.
 */
namespace Halden.Client;

/// <summary>The numbered button of a preset.</summary>
public sealed class FleetPopupPresetBtn : Behaviour
{
    public enum STATE { ENABLED, SELECTED, DISABLED }

    public Label lblCaption;
    public SceneObject icoSelected;

    public void SetState(STATE state)
    {
        Object.Require<Button>().IsEnabled = state != STATE.DISABLED;
        lblCaption.Color = state == STATE.DISABLED ? Theme.Disabled : Theme.Text;
        icoSelected.SetActive(state == STATE.SELECTED);
    }

    protected override SceneObject Layout() =>
        Ui.Stack(icoSelected = Ui.Plate("tab_lit").Cover().Hidden(), Ui.Text().Bold().Centred().As(out lblCaption))
            .Back("plate", Theme.Control).Size(56, 36);
}
