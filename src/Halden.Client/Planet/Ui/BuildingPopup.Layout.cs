namespace Halden.Client;

partial class BuildingPopup
{
    // Room for five gauges of jobs, as many as a building runs at once.
    const int WorkWidth = 320, WorkHeight = 280;

    // It lies along the bottom, and leaves the middle of the screen to the building.
    protected override SceneObject Layout()
    {
        isBlockBgClose = true;
        var title = Ui.Row(
            Ui.Title("", "#bl_name_", "level").As(out lblNameLev).Grow(),
            Ui.Danger("bl_cancel_work", onCancelClick).Compact().As(out btnCancel));
        var frame = Ui.Frame(title, footer: null, onClose: Hide, width: 0, body: Ui.Column(
            Ui.Text("", "#bl_desc_").FontSize(15).Muted().As(out lblTitle),
            Ui.Row(Minister(), Ui.Row().Named("Actions").Middle().As(out ButtonsGridContainer)).Gap(16).Middle()));
        frame.With(SceneObject.Build(out heroDialog).Pin(Pivot.TopLeft, y: 94).Hidden(),
            // The jobs' gauges stand over the window's right end, clear of the minister's words over its left.
            Ui.Column().Named("Work").Size(WorkWidth, WorkHeight).AtEnd().Pin(Pivot.TopRight, y: WorkHeight + 8).As(out gridWorking));
        frame.Find("Body")?.Pad(16, 12);
        frame.Child(0).Find("Close")?.As(out btnClose);
        return Ui.Popup(frame.MinWidth(560).Dock(Pivot.Bottom), dim: 0.1f).With(
            SceneObject.Build(out sampleButton).Hidden(),
            SceneObject.Build(out sampleBuildingGauge).Hidden()).Arranged();
    }

    SceneObject Minister() => Ui.Card(
            Ui.Well(
                Ui.Icon("glyph_plus", 36, Theme.Muted).As(out objAssing),
                Ui.Picture().As(out imgHero),
                Ui.Plate("").As(out heroBg)).Pad(2).Size(84, 84),
            Ui.Column(
                Ui.Heading("bl_minister"),
                Ui.Text().Bold().As(out lblHeroName),
                Ui.Paragraph().Wrap(2).Small().As(out lblAppoint),
                Ui.Paragraph().Wrap(2).Small().Tint(Theme.Good).As(out lblSpecialize),
                Ui.Paragraph().Wrap(2).Small().Tint(Theme.Accent).As(out lblNoneSpecialize)).Gap(2).Middle().Grow())
        .Named("Minister").Gap(12).Size(320, 120).OnTap(OnClickBatchHero).As(out btnBatchHero).As(out objAssignHero);
}
