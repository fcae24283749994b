/*
 * Lays out the shop window: the tabs and the VIP level on top, the recycling package list below,
 * with the empty notice in the same place as the list.
 */
namespace Halden.Client;

partial class PackageShopPopup
{
    const int Width = 1160;

    /// <summary>
    /// The order of the tabs matters: SetItemList marks the tab at index n for category n + 1.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "pkg_shop_title", width: Width, height: Ui.UnderResourceBarHeight,
        body: Ui.Column(
            Ui.Row(
                Ui.Tabs(
                    Ui.Tab("pkg_tab_limited", OnClickLimitTab).Into(tapBtns),
                    Ui.Tab("pkg_tab_special", OnClickSpecialTab).Into(tapBtns),
                    Ui.Tab("pkg_tab_weekly", OnClickWeeklyTab).Into(tapBtns),
                    Ui.Tab("pkg_tab_subscribe", OnClickSubscribeTab).Into(tapBtns)).Grow(),
                Ui.Row(Ui.Icon("glyph_crown", 22, Theme.Gold), Ui.Text("pkg_vip", "0").Bold().Tint(Theme.Gold).As(out lblVipLev))
                    .Gap(6).Pad(16, 0).Named("btnVip").OnTap(OnClickVip)).Gap(16),
            Ui.Stack(
                Ui.RecyclingList(out viewList, SceneObject.Build(out sampleItem)),
                Ui.Empty("msg_shop_none_list").Hidden().As(out lblNoneItem)).Grow()).Gap(12)).UnderResourceBar();
}
