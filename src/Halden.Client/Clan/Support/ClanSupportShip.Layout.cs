namespace Halden.Client;

partial class ClanSupportShip
{
    // As high as the guards, up to the five that a place takes, beyond which they scroll.
    protected override SceneObject Layout() => Ui.Window(this, "clan_support_ship_title", width: 900, onClose: OnClick_Back,
        body: Ui.Column(
            Ui.Card(Ui.Portrait(out heroImage, 64),
                Ui.Column(Ui.Text().Bold().Plain().As(out lpName), Ui.Text("lv_value", "0_value").Small().Muted().As(out lpLevel)).Gap(2).Grow(),
                Ui.Column(Ui.Text("clan_support_fleets").Small().Muted(), Ui.Text().Bold().As(out lpFleetCount)).Gap(2).Width(130),
                Ui.Column(Ui.Text("clan_support_size").Small().Muted(), Ui.Text().Bold().As(out lpShipCount)).Gap(2).Width(160))
                .Gap(14).Height(84),
            Ui.Stack(Ui.ScrollList(out uiGrid, SceneObject.Build(out slotPrefab), maxLines: 5).As(out uiScrollview),
                Ui.Empty("clan_support_none", "glyph_ship").As(out objEmpty).Hidden()).Grow()).Gap(12),
        footer: [Ui.Primary("clan_support_ship_send", OnClick_Support).As(out btnSupportShip)]);
}
