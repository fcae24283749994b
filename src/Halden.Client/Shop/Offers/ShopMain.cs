using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The item shop: crystals for clan contribution, and items for crystals on three pages, beside the VIP level.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ShopMain : UIBase
{
    /// <summary>A page's value is its tab's index and, for products, the product row's tab.</summary>
    public enum PAGE { NONE = 0, CRYSTAL = 0, SPECIAL = 1, RESOURCE = 2, BATTLE = 3 }

    /// <summary>The shop character's portrait.</summary>
    public const string NpcPortrait = "ico_shopkeeper";

    public LocalizationParamsManager lblVip;
    public Button btnVip;
    public Bar progVip;
    public SceneObject objCrystal, objProduct, objNoneProduct;
    public Grid gridCrystal;
    public ScrollView viewCrystalShop;
    public CUIListView cuiScrollProduct;
    public ShopListItem sampleCrystal, sampleProduct;
    public Picture imgNpc;
    public ShopBuySubPopup subPopupBuy;
    public readonly List<UIButtonHalden> tabPage = [];

    public PAGE mPage;

    List<ProductListDTO> productLists = [];
    bool crystalsMade;

    static GameDataModel Tables => GameDataModel.instance;

    public static void ShowShop(PAGE page)
    {
        UIManager.Instance.GetUI<ShopMain>(UI_NAME.ShopMain).mPage = page;
        PackageManager.instance.ShowCrystalShop();
    }

    public override void Show()
    {
        // The portrait comes first: showing the shop puts the moving face over it, which is made from its picture.
        imgNpc.Texture = ResourceUtil.GetHeroIco(NpcPortrait);
        base.Show();
        Clear();
        SetVipInfo();
        SetPage(mPage);
        EventManager.Notify(new MissionPopupShow(UI_NAME.ShopMain));
    }

    public override void Hide()
    {
        Clear();
        mPage = PAGE.NONE;
        if (MPManager.IsInstance) MPManager.instance.Hide();
        base.Hide();
    }

    public void ShowMp() => MPManager.instance.Show_OnUI(imgNpc);

    /// <summary>After a purchase: the rows are filled again where they stand, so that the list stays where the player had
    /// scrolled it.</summary>
    public void UpdateScreen()
    {
        if (mPage == PAGE.CRYSTAL) SetPage(mPage);
        else cuiScrollProduct.Refresh();
    }

    public void SetPage(PAGE page)
    {
        mPage = page;
        for (var tab = 0; tab < tabPage.Count; tab++) tabPage[tab].Object.Require<Toggle>().SetSilently(tab == (int)page);
        objCrystal.SetActive(page == PAGE.CRYSTAL);
        objProduct.SetActive(page != PAGE.CRYSTAL);
        if (page == PAGE.CRYSTAL)
        {
            // The offers are made when their page first shows.
            if (!crystalsMade) SetCrystalScrollView();
            else gridCrystal.RepositionLater();
            return;
        }
        productLists = Tables.product.data.FindAll(row =>
            row.tab == (long)page && row.display == 1 && row.sale_shop == (long)SHOP_TYPE.SHOP);
        objNoneProduct.SetActive(productLists.Count == 0);
        // The products' rows are made as their page first shows, and bound once, from the page's first product.
        if (cuiScrollProduct.m_MaxItemCount == 0) cuiScrollProduct.Init();
        else cuiScrollProduct.Reset();
    }

    public void OnClickVip() => UIManager.Instance.ShowUI(UI_NAME.VIPInfoPopup);

    public void OnClickBuyItem(ShopListItem row)
    {
        subPopupBuy.Show();
        subPopupBuy.InitSetting(row.keyID);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        cuiScrollProduct.OnGetItemCount = () => productLists.Count;
        cuiScrollProduct.OnUpdateItem = BindProduct;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // A shop that is being made is switched on and off before it shows, before its portrait is set: the moving face
        // read from it and the voice started would only be undone.
        if (UIManager.IsLoadingUI) return;
        ShowMp();
        MPManager.instance.SetVoice(Tables.GetShopVoice(), isMute: false);
    }

    protected override void OnDisabled()
    {
        if (MPManager.IsInstance) MPManager.instance.Hide();
        base.OnDisabled();
    }

    void OnClickTab(int tab)
    {
        if (tab != (int)mPage) SetPage((PAGE)tab);
    }

    void SetVipInfo()
    {
        var nation = UserDataModel.instance.nation;
        lblVip.SetParameterValue($"VIP {nation.vip_level}");
        var (current, next) = (Tables.vipLevel.GetLevelByLv(nation.vip_level), Tables.vipLevel.GetLevelByLv(nation.vip_level + 1));
        progVip.Value = nation.vip_level >= Tables.vipLevel.MaxLev || current == null || next == null
            || next.start_point <= current.start_point
            ? 1
            : (float)(nation.vip_point - current.start_point) / (next.start_point - current.start_point);
    }

    void SetCrystalScrollView()
    {
        foreach (var offer in Tables.crystalShop.data)
        {
            var row = sampleCrystal.Instantiate(gridCrystal.Object);
            row.SetActive(true);
            row.SetPayment(offer, BuyCrystals);
        }
        crystalsMade = true;
        gridCrystal.RepositionLater();
        viewCrystalShop.ResetPosition();
    }

    void Clear()
    {
        subPopupBuy.Hide();
        gridCrystal.Object.DestroyChildren();
        crystalsMade = false;
        productLists = [];
        cuiScrollProduct.Clear();
    }

    void BindProduct(int index, SceneObject row) =>
        row.Require<ShopListItem>().SetProduct(productLists[index].id, OnClickBuyItem);

    static void BuyCrystals(ShopListItem row) => PurchasingManager.instance.BuyByInGameItem(row.keyID, 0);
}
