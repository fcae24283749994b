namespace Halden.Client;

partial class BuildingDetailPopup
{
    // As high as the building's lines, up to twelve, beyond which they scroll.
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title().As(out lblTitle), width: 680,
        body: Ui.Column(
            Ui.Paragraph().Muted().As(out lblDesc),
            Ui.Well(Ui.ScrollList(out gridList, Ui.Text().Height(28).As(out sampleLabelItem), maxLines: 12).Gap(0)
                    .As(out viewList))
                .Pad(16, 12).Grow()).Gap(16),
        footer: [Ui.Secondary("bl_all_levels", OnClickMore).As(out btnMoreDetail), Ui.Primary("ok", Hide)]);
}
