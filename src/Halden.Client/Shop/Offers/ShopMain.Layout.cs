namespace Halden.Client;

partial class ShopMain
{
    // The window stands low enough to leave the resource bar above it, with the crystals that the shop takes.
    const int Width = 1160, Height = Ui.UnderResourceBarHeight, SideWidth = 264, PortraitHeight = 300;

    static readonly string[] TabTerms = ["shop_tab_crystal", "shop_tab_special", "shop_tab_resource", "shop_tab_battle"];

    protected override SceneObject Layout()
    {
        var window = Ui.Window(this, "shop_title", width: Width, height: Height, body: Ui.Row(
            Ui.Column(
                Ui.Stack(
                    Ui.Tile(out imgNpc, SideWidth, PortraitHeight),
                    // The keeper's name on a see-through plate of its own, clear of the portrait under it.
                    Ui.Stack(Ui.Text("shop_keeper").Small().Bold().Capitals(14).Centred()).Veil("pill", Theme.Space.WithAlpha(0.7f))
                        .Pad(10, 4).Pin(Pivot.Bottom, 0, 10)),
                Ui.Well(Ui.Column(
                    Ui.Row(Ui.Icon("glyph_crown", 24, Theme.Gold), Ui.Heading().Tint(Theme.Gold).As(out lblVip).Grow()).Gap(8),
                    Ui.Gauge(out progVip, Theme.Gold),
                    Ui.Secondary("shop_vip_benefits", OnClickVip).Compact().As(out btnVip)).Gap(12)).Pad(16)).Width(SideWidth),
            Ui.Column(
                Ui.Tabs(Tabs()),
                Ui.Stack(
                    Ui.ScrollList(out gridCrystal, SceneObject.Build(out sampleCrystal), columns: 2).As(out viewCrystalShop)
                        .As(out objCrystal),
                    Ui.Stack(
                        Ui.RecyclingList(out cuiScrollProduct, SceneObject.Build(out sampleProduct), columns: 2),
                        Ui.Empty("shop_none_product").Hidden().As(out objNoneProduct)).As(out objProduct)).Grow()).Gap(12).Grow())
            .Gap(16));
        window.UnderResourceBar();
        // Over the whole window, so that its header darkens behind a purchase as behind any other window.
        return window.With(SceneObject.Build(out subPopupBuy));
    }

    SceneObject[] Tabs()
    {
        var tabs = new SceneObject[TabTerms.Length];
        for (var tab = 0; tab < tabs.Length; tab++) tabs[tab] = Ui.Tab(TabTerms[tab]).OnTap(OnClickTab, tab).Into(tabPage);
        return tabs;
    }
}
