using static Halden.Shared.Constant;

namespace Halden.Client;

partial class Inventory_Popup
{
    // The window leaves the resource bar above it.
    internal const int Width = 1160, Height = Ui.UnderResourceBarHeight, PaneWidth = 320;

    protected override SceneObject Layout() => Ui.Window(this, "inventory_title", width: Width, height: Height,
        body: Ui.Row(
            Ui.Column(
                Ui.Row(
                    Ui.Tabs(Tabs()).Grow(),
                    Ui.IconButton("glyph_shop", OnClickShop).Named("Shop")),
                Ui.Stack(
                    Ui.RecyclingList(out viewList, SceneObject.Build(out Inventory_Item _), columns: 6),
                    Ui.Empty("inventory_empty").As(out objNoneItem)).Grow()).Gap(12).Grow(),
            Ui.Well(Ui.Empty("inventory_hint", "glyph_bag").As(out objHint)).Size(PaneWidth, ItemInfoPopup.PaneHeight)).Gap(16)
            .BlocksTaps().With(new Button { ShowsState = false }).Set<Button>(background => background.Clicked.Add(OnClickBg)))
        .UnderResourceBar();

    // By index: code over the tabs' own enum would be compiled as the popup first opens, and the interface's other lists
    // already use the same code over numbers.
    SceneObject[] Tabs()
    {
        var names = Enum.GetNames(typeof(ITEM_TAP));
        var tabs = new SceneObject[names.Length];
        for (var tab = 0; tab < tabs.Length; tab++)
            tabs[tab] = Ui.Tab($"inventory_tab_{names[tab].ToLowerInvariant()}").OnTap(OnClickTab, tab).Into(tapCategory);
        return tabs;
    }
}
