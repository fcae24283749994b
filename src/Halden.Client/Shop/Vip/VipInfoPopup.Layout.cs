/*
 * Lays out the VIP browser as a row of level pages between two arrows, with a row of page dots
 * under it. The page and the dot built here are templates: InitSetting clones them once per level
 * into gridSlot and gridPage.
 */
namespace Halden.Client;

partial class VipInfoPopup
{
    protected override SceneObject Layout()
    {
        var window = Ui.Window(this, "vip_title", width: 1060,
            body: Ui.Column(
                Ui.Row(
                    Ui.IconButton("glyph_left", OnClickPrev).Named("Previous").KeepsSpace().As(out btnPrev),
                    Ui.ScrollList(out gridSlot, SceneObject.Build(out sampleInfoSlot), horizontal: true)
                        .As(out ScrollView pages).Height(VipInfoListItem.PageHeight + 8).Grow(),
                    Ui.IconButton("glyph_right", OnClickNext).Named("Next").KeepsSpace().As(out btnNext)).Gap(8),
                Ui.Row().Gap(10).As(out gridPage).Middle().Height(16)).Gap(12)
                .With(SceneObject.Build(out samplePageDot).Hidden()));
        // OnCreated hooks OnCenterItem to this component, so it must exist by then.
        centerChild = gridSlot.Object.Add<CentreOnChild>();
        // The dots below tell the level's page; a scroll bar beside them would say it twice.
        pages.HorizontalBar?.Object.SetActive(false);
        return window;
    }
}
