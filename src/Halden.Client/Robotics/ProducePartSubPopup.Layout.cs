/*
 * Builds the window for producing a part and hands its widgets to the fields that InitSetting
 * fills. The four resource rows come from Cost, each with its own plus button, and the footer
 * holds the crystal order and the normal one.
 */
namespace Halden.Client;

partial class ProducePartSubPopup
{
    protected override SceneObject Layout() => Ui.Window(this, "robotics_produce_title", width: 640, onClose: OnClickClose,
        body: Ui.Row(
            Ui.Item(out partItem, 96, count: false),
            Ui.Column(
                Ui.Text("", "0").Bold().FontSize(20).As(out lblName),
                Cost("gold", out lblGold, out btnAddGold, OnClickAddGold).As(out objGold),
                Cost("metal", out lblMetal, out btnAddMetal, OnClickAddMetal).As(out objMetal),
                Cost("cosment", out lblCosment, out btnAddCosment, OnClickAddCosment).As(out objCostment),
                Cost("darkmatter", out lblDark, out btnAddDark, OnClickAddDark).As(out objDark),
                Ui.Fact("robotics_work_time", out lblCostTime, "glyph_clock")).Gap(10).Grow()).Gap(24),
        footer:
        [
            Ui.Premium("robotics_produce_now", OnClickCrystalProd, Ui.Price(out lblCostCrystal)).As(out btnCrystalPrd),
            Ui.Primary("robotics_produce", OnClickProd).As(out btnPrd),
        ]);

    /// <summary>
    /// Returns the row itself and passes out its amount and plus button, since they are switched
    /// separately: SetResourceInfo hides the row of a resource that costs nothing, and
    /// CalculateCostValue shows the button when the resource is short.
    /// </summary>
    static SceneObject Cost(string icon, out Label amount, out SceneObject add, Action onAdd) =>
        Ui.CostRow(icon, out amount, Ui.IconButton("glyph_plus", onAdd, 32).As(out add));
}
