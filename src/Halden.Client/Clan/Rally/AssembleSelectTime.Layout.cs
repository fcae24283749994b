/*
 * Lays out one card per entry of the waiting times.
 */
namespace Halden.Client;

partial class AssembleSelectTime
{
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title("rally_time_title").As(out lpTitle), width: 720,
        onClose: OnClick_Close,
        body: Ui.Column(
            Ui.Paragraph("rally_time_info").Muted().As(out lpInfo),
            Ui.Row(Enumerable.Range(1, time.Length).Select(Choice)).Gap(16).Named("NormalBtn")).Gap(24));

    /// <summary>
    /// The index runs from 1, not 0: it picks the heading term, such as rally_wait_1, and is the
    /// choice number that OnClick_Btn receives.
    /// </summary>
    SceneObject Choice(int index) => Ui.Well(Ui.Column(
            Ui.Icon("glyph_hourglass", 34, Theme.Accent),
            Ui.Heading($"rally_wait_{index}").Centred().Into(lpTime),
            Ui.Primary("rally_time_choose").Compact().Named($"Btn{index}_btn").OnTap(OnClick_Btn, index)).Gap(10))
        .Pad(12, 16).Grow();
}
