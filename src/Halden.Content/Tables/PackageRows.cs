/*
 * Fills the shop tables with crystal offers, bundles, subscriptions, packages that appear on a
 * trigger and rotating offers. Fill holds the catalogue, and each kind of offer has a helper that
 * breaks it down into rows through Package, Limit and Contents, with artwork added alongside. The
 * package id joins the rows across the tables, and several row keys are computed from it, so ids
 * must be unique and leave room for the derived ones. Bundles reach the regular shop sections only
 * through a separate List call, while triggered and rotating packages get a row in a table of
 * their own instead.
 */
using static Halden.Shared.Constant;

namespace Halden.Content;

/// <summary>
/// The crystal offers and the packages. Crystals are bought with clan contribution; packages with crystals or contribution.
/// </summary>
sealed class PackageRows : TableArea
{
    /// <summary>
    /// Unlimited is paired with PACKAGE_LIMIT_TYPE.NONE, and Once with the ID limit. MonthlyPass is
    /// a subscription group, not a count.
    /// </summary>
    const long Once = 1, Unlimited = 0, MonthlyPass = 1;

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<PackageRows>();

    protected override void Fill()
    {
        // The numbers are the contribution price, the base crystals and the bonus on top. Offer 2
        // costs 2,400 contribution and hands out 500 + 50 = 550 crystals.
        CrystalOffer(1, 500, 100, 0, ("Handful of Crystals", "크리스탈 한 줌"));
        CrystalOffer(2, 2_400, 500, 50, ("Case of Crystals", "크리스탈 상자"));
        CrystalOffer(3, 9_000, 2_000, 300, ("Hold of Crystals", "크리스탈 화물"));
        CrystalOffer(4, 21_000, 5_000, 1_000, ("Vault of Crystals", "크리스탈 금고"));

        Bundle(101, 350, 400, (PACKAGE_LIMIT_TYPE.ID, Once), Icon.HomeCity, Palette.Gold,
            ("Founder's Pack", "개척자 패키지"), ("A head start for a new colony.", "새 식민지의 빠른 출발을 돕습니다."),
            (ItemIds.BuildQueue, 3), (ItemIds.SupplyCrate, 3));
        List(101, PACKAGE_SHOP_CATEGORY.LIMITED);
        Bundle(103, 600, 350, (PACKAGE_LIMIT_TYPE.ID, Once), Icon.AccountStar, Palette.Orange,
            ("Recruit's Pack", "신병 패키지"), ("Heroes and their training.", "영웅과 훈련 물품입니다."),
            (ItemIds.Recruit, 2), (ItemIds.HeroExp(3), 3), (ItemIds.Stamina(2), 2));
        // The only listing with a commander or nation level requirement: 3 goes to
        // require_nation_lv, which is 0 for the rest.
        List(103, PACKAGE_SHOP_CATEGORY.LIMITED, nationLevel: 3);

        Bundle(104, 120, 250, (PACKAGE_LIMIT_TYPE.DAILY, 1), Icon.Hammer, Palette.Good,
            ("Builder's Crate", "건설자 상자"), ("Speed-ups for the day's work.", "하루 작업을 위한 가속 아이템입니다."),
            (ItemIds.SpeedUp(3), 4), (ItemIds.Gold(3), 2), soldOutStaysListed: true);
        List(104, PACKAGE_SHOP_CATEGORY.SPECIAL);
        // The named currency replaces the default of crystals, so 1,500 here is clan contribution.
        Bundle(105, 1_500, 200, (PACKAGE_LIMIT_TYPE.NONE, Unlimited), Icon.ShieldStar, Palette.Good,
            ("Clan Quartermaster", "클랜 보급관"), ("Bought with clan contribution.", "클랜 공헌도로 구매합니다."),
            (ItemIds.Shield, 1), (ItemIds.SpeedUp(4), 2), currency: PRICE_TYPE.CONTRIBUTE);
        // Shares its section with 104, which took the default order of 1, so this one needs 2 to
        // have a place of its own.
        List(105, PACKAGE_SHOP_CATEGORY.SPECIAL, order: 2);

        Bundle(102, 400, 300, (PACKAGE_LIMIT_TYPE.WEEKLY, 1), Icon.RocketLaunch, Palette.Accent,
            ("Admiral's Pack", "제독 패키지"), ("Parts and supplies for the fleet.", "함대를 위한 부품과 보급품입니다."),
            (ItemIds.SealedVault, 3), (ItemIds.VaultKey, 3), (ItemIds.Stamina(3), 2));
        List(102, PACKAGE_SHOP_CATEGORY.WEEKLY);
        Bundle(106, 250, 250, (PACKAGE_LIMIT_TYPE.MONTHLY, 2), Icon.Flask, Palette.Alien,
            ("Scientist's Pack", "과학자 패키지"), ("Research speed-ups, twice a month.", "한 달에 두 번 구매할 수 있는 연구 가속 아이템입니다."),
            (ItemIds.SpeedUp(4), 3), (ItemIds.Dark(3), 2));
        // The shop section and the purchase limit are set independently: this package is limited
        // by the month but listed under WEEKLY.
        List(106, PACKAGE_SHOP_CATEGORY.WEEKLY, order: 2);

        // The first reward list is given at purchase and the second makes up the daily share.
        // Resource types are cast to long and used as item ids. This call also takes id 351 for
        // the daily package, and the next one takes 352.
        Subscription(301, 300, 30, Icon.CalendarMonth, Palette.Gold, ("Monthly Pass", "월간 패스"),
            ("Crystals and stamina every day for 30 days.", "30일 동안 매일 크리스탈과 행동력을 받습니다."),
            [(ItemIds.Crystals(3), 1)], [((long)RESOURCE_TYPE.CRYSTAL, 30), (ItemIds.Stamina(1), 2)]);
        Subscription(302, 900, 30, Icon.Crown, Palette.Gold, ("Monthly Pass Plus", "월간 패스 플러스"),
            ("More crystals, speed-ups and stamina every day for 30 days.", "30일 동안 매일 더 많은 크리스탈과 가속, 행동력을 받습니다."),
            [(ItemIds.Crystals(4), 1), (ItemIds.VipPoints(2), 1)],
            [((long)RESOURCE_TYPE.CRYSTAL, 80), (ItemIds.SpeedUp(3), 2), (ItemIds.Stamina(2), 1)]);

        // These are plain strings, not interpolated ones, so {0} is stored as written in the name
        // and description.
        Appearing(201, 300, Icon.Bank, Palette.Good, PACKAGE_APPEAR_TYPE.HQ_LEV, 5, Day,
            ("Headquarters {0} Pack", "사령부 {0} 패키지"), ("To mark headquarters level {0}.", "사령부 레벨 {0} 달성 기념입니다."),
            (ItemIds.Cosment(3), 2), (ItemIds.SpeedUp(4), 3));
        Appearing(202, 200, Icon.StarFourPoints, Palette.Orange, PACKAGE_APPEAR_TYPE.NATION_LEV, 5, 2 * Day,
            ("Commander Level {0} Pack", "사령관 레벨 {0} 패키지"), ("To mark commander level {0}.", "사령관 레벨 {0} 달성 기념입니다."),
            (ItemIds.CommanderExp(2), 2), (ItemIds.Gold(3), 3));
        Appearing(203, 150, Icon.Crosshairs, Palette.Bad, PACKAGE_APPEAR_TYPE.NPC_FIRST_KILL, 1, 3 * Hour,
            ("First Victory Pack", "첫 승리 패키지"), ("Speed-ups and stamina after your first victory.", "첫 승리 후의 가속 아이템과 행동력입니다."),
            (ItemIds.SpeedUp(2), 5), (ItemIds.Stamina(2), 2));

        // Each slot of the rotating offers draws one of its packages.
        Rotating(1, 401, 80, Icon.Pickaxe, Palette.Metal, ("Miner's Offer", "광부 특가"),
            (ItemIds.Metal(3), 3), (ItemIds.Gold(3), 3));
        Rotating(1, 402, 80, Icon.Factory, Palette.Metal, ("Foundry Offer", "주조 특가"),
            (ItemIds.Cosment(3), 2), (ItemIds.SpeedUp(2), 3));
        Rotating(2, 403, 160, Icon.Sword, Palette.Bad, ("Skirmisher's Offer", "전투 특가"),
            (ItemIds.AttackBoost, 1), (ItemIds.Stamina(2), 2));
        Rotating(2, 404, 160, Icon.ShieldHalfFull, Palette.Accent, ("Sentinel's Offer", "수비 특가"),
            (ItemIds.DefenseBoost, 1), (ItemIds.Shield, 1));
    }

    void CrystalOffer(int id, long contribution, long crystals, long bonus, Words name)
    {
        // The banner is left empty because these offers are pictured by the icon tile added below.
        // Base and bonus are summed in the text, so offer 3 promises 2,300 crystals.
        Package(id, PRICE_TYPE.CONTRIBUTE, contribution, "", name,
            ($"{crystals + bonus:N0} crystals for clan contribution.", $"클랜 공헌도로 크리스탈 {crystals + bonus:N0}개를 받습니다."));
        Limit(id, PACKAGE_LIMIT_TYPE.NONE, Unlimited);
        // The reward row carries the full sum, while the crystalShop row keeps base and bonus
        // apart. Both come from the same two arguments, which keeps them in agreement.
        Contents(id, ((long)RESOURCE_TYPE.CRYSTAL, crystals + bonus));
        Tables.crystalShop.data.Add(new()
        {
            package_id = id, icon = $"ico_crystal_{id}", reward_crystal = crystals, bonus_value = bonus,
        });
        // The tile's name must match the icon column written just above. Ids 1 to 4 take grades 2
        // to 5.
        Add(Make.Tile("ui_etc", $"ico_crystal_{id}", Icon.DiamondStone, Palette.Grade(id + 1)));
    }

    /// <param name="worth">What the contents would cost one by one, as a share of the price in percent.</param>
    void Bundle(long id, long price, long worth, (PACKAGE_LIMIT_TYPE Type, long Count) limit, Icon icon, Color tint, Words name,
        Words description, (long Item, long Count) first, (long Item, long Count) second, (long Item, long Count)? third = null,
        PRICE_TYPE currency = PRICE_TYPE.CRYSTAL, bool soldOutStaysListed = false)
    {
        // Banner both adds the picture and returns its path, so this one call keeps the row and
        // the image together.
        Package(id, currency, price, Banner(id, icon, tint), name, description, worth);
        Limit(id, limit.Type, limit.Count, soldOutStaysListed);
        // The third item is optional; when it is null, two reward rows are written instead of
        // three.
        Contents(id, third is { } last ? [first, second, last] : [first, second]);
    }

    void Subscription(long id, long price, long days, Icon icon, Color tint, Words name, Words description,
        (long Item, long Count)[] atOnce, (long Item, long Count)[] daily)
    {
        // The daily share needs a package id of its own: 301 gives 351. Ids 50 above a
        // subscription must therefore stay free.
        long dailyRewards = id + 50;
        Package(id, PRICE_TYPE.CRYSTAL, price, Banner(id, icon, tint), name, description, 500);
        // Written directly because Limit doesn't set the subscription columns. Calling Limit as
        // well would add a second row for the same package.
        Tables.packageAddition.data.Add(new()
        {
            package_id = id, limit_type = (long)PACKAGE_LIMIT_TYPE.NONE, limit_count = 0, subscribe_group = MonthlyPass,
            subscribe_duration = days, subscribe_reward_id = dailyRewards, is_sell = 1,
        });
        Contents(id, atOnce);
        // The day's share is a package of its own that is never sold.
        Package(dailyRewards, PRICE_TYPE.PAYMENT, 0, "", (name.English + " (daily)", name.Korean + " (일일)"), description);
        // Only the package and its rewards are written for this id; it gets no limit row and no
        // shop listing.
        Contents(dailyRewards, daily);
        // Using the id as the order gives each subscription a distinct place, 301 before 302 in
        // ascending order.
        List(id, PACKAGE_SHOP_CATEGORY.SUBSCRIBE, order: id);
    }

    void Appearing(long id, long price, Icon icon, Color tint, PACKAGE_APPEAR_TYPE trigger, long value, long seconds,
        Words name, Words description, (long Item, long Count) first, (long Item, long Count) second)
    {
        // Triggered packages all carry a worth of 400 and can be bought once. The row below adds
        // what sets them off and how long they last, in seconds.
        Bundle(id, price, 400, (PACKAGE_LIMIT_TYPE.ID, Once), icon, tint, name, description, first, second);
        Tables.appearPackage.data.Add(new() { package_id = id, type = (long)trigger, value = value, during_time = seconds });
    }

    void Rotating(long slot, long id, long price, Icon icon, Color tint, Words name,
        (long Item, long Count) first, (long Item, long Count) second)
    {
        Bundle(id, price, 450, (PACKAGE_LIMIT_TYPE.NONE, Unlimited), icon, tint, name,
            ("Today's offer, while it lasts.", "오늘만의 특가입니다."), first, second);
        // Both counts are read before the row is added, so idx and check_order are equal. Starting
        // from an empty table, package 403 is the third call and gets 3 for both; reordering the
        // calls in Fill renumbers them.
        Tables.packageRefreshSlot.data.Add(new()
        {
            idx = Tables.packageRefreshSlot.data.Count + 1, refresh_slot_id = slot, package_group = id,
            check_order = Tables.packageRefreshSlot.data.Count + 1,
        });
    }

    /// <summary>
    /// The emblem is drawn twice, first in half-transparent black 6 pixels lower and then in
    /// colour, so the dark copy shows as a shadow. Swapping the two would put the shadow on top.
    /// </summary>
    string Banner(long id, Icon icon, Color tint)
    {
        // The emblem keeps to the right: a row writes the package's name over the left.
        Add(Make.Photo("packages", $"{id}", () => Raster.Nebula(800, 300, tint, Palette.Row).Draw(s => s
            .Halo(620, 150, 180, tint.WithAlpha(0.4f))
            .Glyph(icon, 620, 156, 200, Color.Black.WithAlpha(0.5f), 5)
            .Glyph(icon, 620, 150, 200, Ink.Down(tint.Mix(Color.White, 0.5f), tint)))).Hosted());
        // The folder and file name must stay in step with the ones given to Make.Photo above.
        return $"packages/{id}.jpg";
    }

    /// <summary>
    /// Worth lands in the discount column as a percentage; callers that leave it out store 0.
    /// </summary>
    void Package(long id, PRICE_TYPE currency, long price, string banner, Words name, Words description, long worth = 0)
    {
        Tables.package.data.Add(new()
        {
            package_id = id, package_img = banner, price_type = (long)currency, price_value = price, discount = worth,
        });
        Describe("package", id, name, description);
    }

    /// <summary>
    /// Writes the package's single packageAddition row, always marked as on sale. Subscriptions
    /// write their own row instead.
    /// </summary>
    void Limit(long id, PACKAGE_LIMIT_TYPE type, long count, bool soldOutStaysListed = false) =>
        Tables.packageAddition.data.Add(new()
        {
            package_id = id, limit_type = (long)type, limit_count = count, is_sell = 1, sold_out = soldOutStaysListed ? 1 : 0,
        });

    /// <summary>
    /// Row keys are ten times the id plus the position, so package 104 gets 1040 and 1041. An
    /// eleventh item would run into the next id's keys: 101 would reach 1020, the first key of 102.
    /// The first item is marked as top, so argument order matters.
    /// </summary>
    void Contents(long id, params (long Item, long Count)[] contents)
    {
        foreach (var (i, (item, count)) in contents.Index())
            Tables.packageReward.data.Add(new() { idx = 10 * id + i, package_id = id, item_id = item, item_qty = count,
                top = i == 0 ? 1 : 0 });
    }

    /// <summary>
    /// The package id doubles as the row key, so listing one package in two sections would repeat
    /// idx.
    /// </summary>
    void List(long id, PACKAGE_SHOP_CATEGORY section, long order = 1, long nationLevel = 0) =>
        Tables.packageShowList.data.Add(new()
        {
            idx = id, shop_category = (long)section, order = order, package_id = id, require_nation_lv = nationLevel,
        });
}
