namespace Halden.Client;

/// <summary>The VIP shop: a tap opens the shop itself, never the action popup.</summary>
[Site(Constant.BUILDING_LIST.VIPSHOP)]
public sealed class VipShopBuildingBuilder : FeatureBuildingBuilder
{
    public override void OnSelectDefault()
    {
        foreach (var level in (long[])[0, GetData().building_level])
            TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.BUILDING_TOUCH, Id, level);
        ShopMain.ShowShop(ShopMain.PAGE.SPECIAL);
    }
}
