/*
 * Builds the window for assembling a tron and hands its widgets to the fields that InitSetting
 * fills. The limit line below the parts shares the window with the two footer buttons, but
 * InitSetting shows it only when the works are too low, and then hides both buttons.
 */
namespace Halden.Client;

partial class ProduceTronSubPopup
{
    protected override SceneObject Layout() => Ui.Window(this, "robotics_assemble_title", width: 720, onClose: OnClickClose,
        body: Ui.Column(
            Ui.Row(
                Ui.Tile(out iconTarget, 112),
                Ui.Column(
                    Ui.Text("", "#tron_name_").Bold().FontSize(22).As(out lblName),
                    Ui.Text().Muted().As(out lblOptionCount),
                    Ui.Fact("robotics_work_time", out lblTime, "glyph_clock")).Gap(8).Grow()).Gap(24),
            Ui.Heading("robotics_parts_needed"),
            Ui.Row(Part(out iconFirst, out lblFirstCount), Part(out iconSecond, out lblSecondCount),
                Part(out iconThird, out lblThirdCount)).Gap(16),
            Ui.Text().Tint(Theme.Bad).Centred().As(out lblLimitLev)).Gap(14),
        footer:
        [
            Ui.Premium("robotics_assemble_now", OnClickCrystalPrd, Ui.Price(out lblCrystal)).As(out btnCrystalPrd),
            Ui.Primary("robotics_assemble", OnClickPrd).As(out btnPrd),
        ]);

    /// <summary>
    /// Passes out the icon and the count, so that InitSetting can fill the three cards in one loop;
    /// the card itself isn't kept.
    /// </summary>
    static SceneObject Part(out ItemIcon icon, out LocalizationParamsManager count) => Ui.Card(
        Ui.Item(out icon, 56, count: false), Ui.Text("robotics_held", "0", "1").As(out count)).Grow();
}
