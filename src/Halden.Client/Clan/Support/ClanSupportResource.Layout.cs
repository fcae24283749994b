/*
 * Builds the window for choosing the four amounts and fills the control arrays that the rest of
 * the class indexes. A row's index must keep to the order of Kinds and resourceLoadSize, as it
 * picks the icon, stock and weight together.
 */
namespace Halden.Client;

partial class ClanSupportResource
{
    /// <summary>
    /// Of the load text's two parameters, WriteLabels sets 0, the chosen load, and SetPopup sets 1,
    /// the limit.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "clan_support_resource_title", width: 760, onClose: OnClick_Back,
        body: Ui.Column(
            ResourceRow(0, OnChange_Slider1), ResourceRow(1, OnChange_Slider2), ResourceRow(2, OnChange_Slider3),
            ResourceRow(3, OnChange_Slider4),
            Ui.Divider(),
            Ui.Row(Ui.Icon("glyph_cargo", 24, Theme.Accent), Ui.Text("clan_support_load").Muted().Grow(),
                Ui.Text("clan_support_load_value", "0", "1").Bold().As(out lpResourceLoad)).Gap(10)).Gap(10),
        footer: [Ui.Primary("clan_support_send", OnClick_Support).As(out btnSend)]);

    /// <summary>
    /// The slider's callback carries no index, so row 2 must get OnChange_Slider3, which passes 2
    /// on.
    /// </summary>
    SceneObject ResourceRow(int index, Action onChanged) => Ui.Row(
            Ui.Tile(out resourceIcon[index], 44),
            Ui.IconButton("glyph_minus", null, 36).Named($"minus_{index}").OnTap(OnClick_MinusButton, index)
                .As(out btnMinus[index]),
            Ui.Slider(out slider[index], onChanged).Grow(),
            Ui.IconButton("glyph_plus", null, 36).Named($"plus_{index}").OnTap(OnClick_PlusButton, index)
                .As(out btnPlus[index]),
            Ui.Text().Bold().RightAligned().As(out lpResourceValue[index]).Width(110))
        .Gap(10);
}
