namespace Halden.Client;

partial class SelectBatchHeroItem
{
    protected override SceneObject Layout() => Ui.Card(
        Portrait(96).OnTap(OnClickPortrait),
        Ui.Column(
            NameAndLevel(20),
            Ui.Row(
                Ui.Icon(size: 18, color: Theme.Gold).As(out icoState),
                Ui.Text().FontSize(15).Tint(Theme.Gold).As(out lblWorking),
                objExistsTron = Ui.Icon("glyph_settings", 18, Theme.Accent)).Gap(4)).Gap(4).Middle().Grow(),
        Stats().Middle().Width(250),
        Skills(),
        Ui.Stack(
            Ui.Primary("", OnClickItem).Named("btnSelect").Compact().Height(44).As(out btnSelect).As(out lblSelect),
            Ui.Secondary("", OnBtnCancelHero).Named("btnDismiss").Compact().Height(44).As(out btnDismiss).As(out lblDismiss))
                .Width(168),
        objDisable = Ui.Plate("plate", Theme.Panel.WithAlpha(0.55f)).Cover()).Gap(20).Height(112);
}
