namespace Halden.Client;

/// <summary>A ship's equipment. No hull takes any, so it says that and leads back to the order.</summary>
[Template(UIManager.Bundle)]
public sealed class ShipDesign : UIBase
{
    public override void Hide()
    {
        UIManager.Instance.GetUI(UI_NAME.ShipProductionSelect)?.SetActive(true);
        base.Hide();
    }

    protected override SceneObject Layout() =>
        Ui.Window(this, "ship_design_title", Ui.Paragraph("ship_design_none").Centred().Muted(), width: 520);
}
