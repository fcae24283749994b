namespace Halden.Client;

partial class SelectBatchHero
{
    // As high as the heroes, up to four, beyond which they scroll.
    protected override SceneObject Layout() =>
        Ui.Window(this, Ui.Title().As(out lblTitle), width: 1080, onClose: OnClickBack,
        body: Ui.Column(
            Ui.Row(
                Ui.Text().Muted().As(out lblInfo).Grow(),
                Ui.Gauge(out sldProgressBar).Width(200),
                Ui.SortButton(HeroSlotComparer.Orders, out lblSort, OnClickSort, 168)),
            Ui.Stack(
                Ui.RecyclingList(out scrollView, SceneObject.Build(out SelectBatchHeroItem _), maxLines: 4),
                objEmpty = Ui.Empty("hero_none_to_pick", "glyph_hero")).Grow()).Gap(16))
        .UnderResourceBar();
}
