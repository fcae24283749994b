/*
 * Builds the academy's window, with the roster and the recruiting page stacked in one place below
 * the tabs. Training and recruiting share the second page: SetPage shows one of the two and tells
 * the shared one which it is to be.
 */
namespace Halden.Client;

partial class AcademyHero
{
    /// <summary>
    /// The sort button picks its name from Orders by the enum's number, so Batch, 4, reads
    /// hero_sort_duty. The two columns are only a start, as LayRows sets one or two on each Show.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "academy_title", width: 1160, height: Ui.UnderResourceBarHeight, onClose: OnClickClose,
        body: Ui.Column(
            Ui.Row(
                Ui.Tabs(
                    Ui.Tab("academy_tab_roster", OnClickManage).As(out tabManage),
                    Ui.Tab("academy_tab_training", OnClickTraining).As(out tabTraining),
                    Ui.Tab("academy_tab_veterans", OnClickRecruit).As(out tabRecruit)).Width(540),
                Ui.Spacer(),
                Ui.Text("academy_hero_count", "0_count", "1_max").Muted().As(out lblHeroCount)).Gap(16),
            Ui.Stack(
                Ui.Column(
                    Ui.Row(
                        Ui.Spacer(),
                        Ui.SortButton(HeroSlotComparer.Orders, out lblSort, OnClickSort, 168).As(out btnSort),
                        Ui.Card(Ui.Icon("glyph_info", 20), Ui.Text("academy_details"))
                            .Named("btnMoreInfo").Back("plate", Theme.Control).OnTap(OnClickMoreData).As(out btnMoreInfo)),
                    Ui.Stack(
                        Ui.RecyclingList(out viewHeros, SceneObject.Build(out ManageHeroListItem _), columns: 2),
                        Ui.Empty("academy_no_room", "glyph_hero").As(out objEmpty)).Grow()).Gap(24).As(out objManage),
                SceneObject.Build(out pageRecuit).As(out objRecruit).Hidden()).Grow()).Gap(16))
        .UnderResourceBar();
}
