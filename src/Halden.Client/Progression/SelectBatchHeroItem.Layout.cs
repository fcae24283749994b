/*
 * Lays out a picker's row from the portrait on the left to the buttons on the right. Select and
 * dismiss share one place, since SetData shows at most one of them.
 */
namespace Halden.Client;

partial class SelectBatchHeroItem
{
    /// <summary>
    /// SetData uses tronInfo without a null check, so this layout has to build one, though the base
    /// class treats it as optional.
    /// </summary>
    protected override SceneObject Layout() => Ui.Card(
        Portrait(96).OnTap(OnClickPortrait),
        // The skills stand under the name, which leaves a skill's tooltip room beside them, clear of the stats.
        Ui.Column(NameAndLevel(20), Skills().Gap(4)).Gap(6).Middle().Grow(),
        Ui.Column(
            Stats(),
            SceneObject.Build(out SimpleTronLine _).As(out tronInfo),
            objWorking = Ui.Row(
                Ui.Icon(size: 18, color: Theme.Gold).As(out icoState),
                Ui.Text().FontSize(15).Tint(Theme.Gold).As(out lblWorking)).Gap(4)).Gap(6).Middle().Width(250),
        Ui.Stack(
            Ui.Primary("", OnClickItem).Named("btnSelect").Compact().Height(44).As(out btnSelect).As(out lblSelect),
            Ui.Secondary("", OnBtnCancelHero).Named("btnDismiss").Compact().Height(44).As(out btnDismiss).As(out lblDismiss))
                .Width(168),
        objDisable = Ui.Plate("plate", Theme.Panel.WithAlpha(0.55f)).Cover()).Gap(20).Height(112);
}
