using static Halden.Shared.Constant;

namespace Halden.Content;

/// <summary>The crystal offers and the packages. Only the crystal offers cost money, in cents.</summary>
sealed class PackageRows : TableArea
{
    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<PackageRows>();

    protected override void Fill()
    {
        CrystalOffer(1, 99, 100, ("Handful of Crystals", "크리스탈 한 줌"));
        CrystalOffer(2, 499, 500, ("Case of Crystals", "크리스탈 상자"));
        CrystalOffer(3, 1999, 2000, ("Hold of Crystals", "크리스탈 화물"));

        Bundle(101, 350, PACKAGE_LIMIT_TYPE.ID, Icon.HomeCity, Palette.Gold,
            ("Founder's Pack", "개척자 패키지"), ("A head start for a new colony.", "새 식민지의 빠른 출발을 돕습니다."),
            (ItemIds.BuildQueue, 3), (ItemIds.SupplyCrate, 3));
        List(101, PACKAGE_SHOP_CATEGORY.LIMITED);
        Bundle(102, 400, PACKAGE_LIMIT_TYPE.WEEKLY, Icon.RocketLaunch, Palette.Accent,
            ("Admiral's Pack", "제독 패키지"), ("Parts and supplies for the fleet.", "함대를 위한 부품과 보급품입니다."),
            (ItemIds.SealedVault, 3), (ItemIds.VaultKey, 3), (ItemIds.Stamina(3), 2));
        List(102, PACKAGE_SHOP_CATEGORY.WEEKLY);
        Bundle(201, 300, PACKAGE_LIMIT_TYPE.ID, Icon.Bank, Palette.Good,
            ("Headquarters {0} Pack", "사령부 {0} 패키지"), ("To mark headquarters level {0}.", "사령부 레벨 {0} 달성 기념입니다."),
            (ItemIds.Cosment(3), 2), (ItemIds.SpeedUp(4), 3));
        Tables.appearPackage.data.Add(new() { package_id = 201, type = (long)PACKAGE_APPEAR_TYPE.HQ_LEV, value = 10,
            during_time = Day });
    }

    void CrystalOffer(int id, long cents, long crystals, Words name)
    {
        Package(id, PRICE_TYPE.PAYMENT, cents, "", name, ($"{crystals:N0} crystals.", $"크리스탈 {crystals:N0}개."));
        Tables.crystalShop.data.Add(new()
        {
            package_id = id, icon = $"ico_crystal_{id}", reward_crystal = crystals, bonus_value = crystals * (id - 1) / 10,
        });
        Add(Make.Tile("ui_etc", $"ico_crystal_{id}", Icon.DiamondStone, Palette.Grade(id + 2)));
    }

    void Bundle(long id, long crystals, PACKAGE_LIMIT_TYPE limit, Icon icon, Color tint, Words name, Words description,
        params (long Item, long Count)[] contents)
    {
        Package(id, PRICE_TYPE.CRYSTAL, crystals, $"packages/{id}.jpg", name, description);
        Tables.packageAddition.data.Add(new() { package_id = id, limit_type = (long)limit, limit_count = 1, is_sell = 1 });
        foreach (var (i, (item, count)) in contents.Index())
            Tables.packageReward.data.Add(new() { idx = 10 * id + i, package_id = id, item_id = item, item_qty = count,
                top = i == 0 ? 1 : 0 });
        Add(Make.Photo("packages", $"{id}", () =>
            Raster.Nebula(800, 300, tint, Palette.Row).Draw(s => s.Emblem(icon, tint))).Hosted());
    }

    void Package(long id, PRICE_TYPE currency, long price, string banner, Words name, Words description)
    {
        Tables.package.data.Add(new()
        {
            package_id = id, package_img = banner, google_code = $"halden.package{id}", apple_code = $"halden.package{id}",
            price_type = (long)currency, price_value = price,
        });
        Describe("package", id, name, description);
    }

    void List(long id, PACKAGE_SHOP_CATEGORY section) =>
        Tables.packageShowList.data.Add(new() { idx = id, shop_category = (long)section, order = id, package_id = id });
}
