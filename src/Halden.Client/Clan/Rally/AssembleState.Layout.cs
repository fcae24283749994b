namespace Halden.Client;

partial class AssembleState
{
    // As high as its battles, up to five, beyond which they scroll.
    protected override SceneObject Layout() => Ui.Window(this, "radar_title", width: 1100, onClose: OnClick_Back,
        body: Ui.Column(
            Ui.Stack(
                Ui.ScrollList(out uiGrid, SceneObject.Build(out sampleRow), maxLines: 5).As(out uiScrollView),
                Ui.Empty("radar_none", "glyph_radar").As(out lblEmpty).Hidden()).Grow(),
            Ui.Row(Ui.Spacer(), Ui.Secondary("radar_history", OnClickOldBattleView, Ui.Icon("glyph_clock", 20)).As(out oldBattleView)))
            .Gap(16));
}
