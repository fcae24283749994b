/*
 * Lays out the shield's state, time left and gauge above a fixed column of item slots, which Show
 * fills or hides by index.
 */
namespace Halden.Client;

partial class ClanShieldPopup
{
    public LocalizationParamsManager lblState, lblTime;
    public Bar progTime;
    public List<CommonItemSelect_Item> slots = [];

    /// <summary>
    /// Show walks the slots and not the items, so a fourth shield item would get no place until
    /// this number grows.
    /// </summary>
    const int Slots = 3;

    protected override SceneObject Layout() => Ui.Window(this, "clan_shield_title", width: 760, onClose: OnClickClose,
        body: Ui.Column(
            Ui.Card(Ui.Icon("glyph_shield", 40, Theme.Accent),
                Ui.Column(
                    Ui.Row(Ui.Text("", "[<@clan_shield_off>][<@clan_shield_on>]").Bold().As(out lblState).Grow(),
                        Ui.Text("clan_shield_left", "0").Muted().As(out lblTime)),
                    Ui.Gauge(out progTime)).Gap(8).Grow()).Gap(16),
            Ui.Column(Enumerable.Range(0, Slots).Select(_ => SceneObject.Build(out CommonItemSelect_Item _).Into(slots))).Gap(8))
            .Gap(16));
}
