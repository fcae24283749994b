/*
 * Defines the items, prices them in crystals and fills the boxes. The methods that Fill calls
 * first each cover a group of items and build them through a few helpers, which end in AddItem for
 * the row, texts and icon and, where the item is for sale, in Sell for the price. ClanShop and
 * TradingPost come after them because they read the prices, and in part the item rows, that those
 * calls leave behind. An item's family decides its icon, so items of one category and type share a
 * picture, save for speed-ups.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.ITEM_CATEGORY;

namespace Halden.Content;

/// <summary>The items, what they sell for, and what boxes hold.</summary>
sealed partial class ItemRows : ItemArea
{
    const int TopGrade = 6;

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<ItemRows>();

    /// <summary>
    /// The order matters: ClanShop and TradingPost look up crystal prices and throw on an item that
    /// has none yet. A new group of items belongs above them.
    /// </summary>
    protected override void Fill()
    {
        Resources();
        SpeedUps();
        Buffs();
        Commander();
        HeroesAndFleets();
        Materials();
        Boxes();
        ClanShop();
        TradingPost();
        // Both ends are included, which gives seven tiles, 0 to 6. The items defined here use
        // grades 1 to 5.
        for (int grade = 0; grade <= TopGrade; grade++)
        {
            var tint = Palette.Grade(grade);
            Add(Make.Picture(ItemBundle, $"ico_grade_{grade}", 192, 192, s => s.Tile(tint)));
        }
        // Drawn by hand because no item row stands behind this name, so AddItem would not produce
        // it.
        Add(Make.Emblem(ItemBundle, "ico_item_Concealment", Icon.SafeSquare, Palette.Good, Icon.Shield));
    }

    void Resources()
    {
        // A rate of 0 keeps crystals from being sold for crystals. They get no entry in
        // crystalPrices either, so neither the clan shop nor Offer can list them; they reach
        // players as gifts and box contents.
        Resource(RESOURCE_TYPE.CRYSTAL, Icon.DiamondStone, Palette.Crystal, ItemIds.Crystals, 0, [10, 50, 200, 1000]);
        Resource(RESOURCE_TYPE.GOLD, Icon.CircleMultiple, Palette.Gold, ItemIds.Gold, 200,
            [1000, 5000, 20_000, 100_000, 500_000]);
        Resource(RESOURCE_TYPE.METAL, Icon.Cube, Palette.Metal, ItemIds.Metal, 200, [1000, 5000, 20_000, 100_000, 500_000]);
        Resource(RESOURCE_TYPE.COSMENT, Icon.Hexagon, Palette.Cosment, ItemIds.Cosment, 40, [200, 1000, 5000, 20_000, 100_000]);
        Resource(RESOURCE_TYPE.DARK, Icon.Atom, Palette.DarkMatter, ItemIds.Dark, 20, [100, 500, 2000, 10_000, 50_000]);
        // These four have icons but no packs, so they skip Resource and add no item rows.
        ResourceIcons(RESOURCE_TYPE.EXP, Icon.StarFourPoints, Palette.Orange);
        ResourceIcons(RESOURCE_TYPE.HERO_EXP, Icon.AccountStar, Palette.Orange);
        ResourceIcons(RESOURCE_TYPE.POWER, Icon.LightningBolt, Palette.Gold);
        ResourceIcons(RESOURCE_TYPE.CONTRIBUTE, Icon.ShieldStar, Palette.Good);
    }

    /// <summary>
    /// The length of amounts sets how many sizes there are, and each size must have an id from the
    /// given function. The rate is how many units one crystal buys before the discount for size.
    /// </summary>
    void Resource(RESOURCE_TYPE type, Icon icon, Color tint, Func<int, long> id, long perCrystal, long[] amounts)
    {
        ResourceIcons(type, icon, tint);
        // Crystals are counted where the other resources are measured: "10 Crystals" beside "1,000 Gold".
        string amount = type == RESOURCE_TYPE.CRYSTAL ? "{@crystals}" : $"{{@{type.ToString().ToLowerInvariant()}}}";
        Sizes(id, new(RESOURCE, (long)type, ITEM_TAP.RESOURCE, icon, tint), amounts, perCrystal, ShopPage.Resource,
            ($"{{0_value}} {amount}", $"{amount} {{0_value}}"),
            ($"A sealed shipment that raiders cannot take. {amount} +{{0_value}}.", $"약탈당하지 않는 밀봉 화물입니다. {amount} +{{0_value}}."));
    }

    void ResourceIcons(RESOURCE_TYPE type, Icon icon, Color tint)
    {
        Add(Make.Emblem(ItemBundle, type.ToString().ToLowerInvariant(), icon, tint));
        Add(Make.Emblem(ItemBundle, $"ico_resource_{(int)type}", icon, tint));
    }

    /// <summary>
    /// The first argument is the job, 0 for any. It ends up in the item's type_param and in its
    /// icon's name, so each job has a picture with its own badge.
    /// </summary>
    void SpeedUps()
    {
        SpeedUp(0, null, ("Speed-up", "가속"), ("any job", "모든 작업"));
        SpeedUp(1, Icon.Hammer, ("Construction Speed-up", "건설 가속"), ("a construction or upgrade", "건설 또는 업그레이드"));
        SpeedUp(2, Icon.Flask, ("Research Speed-up", "연구 가속"), ("a research", "연구"));
        SpeedUp(3, Icon.RocketLaunch, ("Shipyard Speed-up", "건조 가속"), ("an order of ships", "함선 건조"));
        SpeedUp(4, Icon.Wrench, ("Repair Speed-up", "수리 가속"), ("a repair", "함선 수리"));
        // Type 2 keeps this apart from the speed-ups of type 1, which alone get their value added
        // to the icon's name.
        AddItem(ItemIds.BuildQueue, new(ALL, 2, ITEM_TAP.NORMAL, Icon.Crane, Palette.Gold) { Unit = Unit.Time },
            ("Second Building Crew", "추가 건설반"),
            ("Opens a second construction queue for {0_time}.", "{0_time} 동안 두 번째 건설 대기열을 엽니다."), grade: 3, seconds: Day);
        Sell(ItemIds.BuildQueue, 100, ShopPage.Special);
    }

    void SpeedUp(int job, Icon? badge, Words name, Words target)
    {
        // General speed-ups come in five sizes, those for one job in the first three.
        long[] minutes = job == 0 ? [1, 5, 15, 60, 180] : [1, 5, 15];
        var family = new Family(ALL, 1, ITEM_TAP.NORMAL, Icon.FastForward, Palette.Accent) { Unit = Unit.Time, Badge = badge,
            Useable = false };
        foreach (int size in Levels(minutes.Length))
        {
            // Jobs are 100 ids apart, which leaves room for the sizes: the 15-minute construction
            // speed-up is 91003 + 100 = 91103.
            long id = ItemIds.SpeedUp(size) + 100 * job;
            // The size doubles as the grade, and the job goes in as the value.
            AddItem(id, family, ($"{name.English} ({{0_time}})", $"{name.Korean} ({{0_time}})"),
                ($"Takes {{0_time}} off {target.English}.", $"{target.Korean} 시간을 {{0_time}} 단축합니다."), size, job,
                minutes[size - 1] * Minute);
            // Just the general ones get a price, 1.8 crystals a minute before rounding, so 5
            // minutes cost 9. Speed-ups for one job have none, and so cannot be listed in the clan
            // shop or the trading post.
            if (job == 0) Sell(id, Round(1.8 * minutes[size - 1]), ShopPage.Special);
        }
    }

    /// <summary>
    /// The two numbers are the percentage and the crystal price of the eight-hour version. The
    /// jammer and the shield pass 0 per cent, as their effect has no size and their texts do not
    /// mention one.
    /// </summary>
    void Buffs()
    {
        Buff(ItemIds.Jammer, Icon.EyeOff, Palette.Alien, 0, 40, ("Scan Jammer", "정찰 방해기"),
            ("Enemy scouts learn nothing of your planet for {0_time}.", "{0_time} 동안 적의 정찰을 차단합니다."));
        Buff(ItemIds.Shield, Icon.ShieldHome, Palette.Accent, 0, 100, ("Planetary Shield", "행성 보호막"),
            ("Nobody can attack your planet for {0_time}.", "{0_time} 동안 행성이 공격받지 않습니다."));
        Buff(ItemIds.AttackBoost, Icon.SwordCross, Palette.Bad, 20, 80, ("Overcharged Guns", "함포 과충전"),
            ("Fleet damage +{0_value}% for {0_time}.", "{0_time} 동안 함대 공격력 +{0_value}%."));
        Buff(ItemIds.DefenseBoost, Icon.ShieldHalfFull, Palette.Good, 20, 80, ("Reactive Armour", "반응 장갑"),
            ("Fleet resistance +{0_value}% for {0_time}.", "{0_time} 동안 함대 방어력 +{0_value}%."));
        Buff(ItemIds.ExpBoost, Icon.School, Palette.Orange, 25, 60, ("War College Course", "지휘 교육 과정"),
            ("Commander experience +{0_value}% for {0_time}.", "{0_time} 동안 사령관 경험치 +{0_value}%."));
        Buff(ItemIds.SailBoost, Icon.Speedometer, Palette.Accent, 50, 60, ("Hunter's Charts", "사냥꾼의 항로도"),
            ("Fleets sent against aliens travel {0_value}% faster for {0_time}.", "{0_time} 동안 외계 세력 공격 함대의 이동 속도 +{0_value}%."));
        Buff(ItemIds.GatherBoost, Icon.Pickaxe, Palette.Metal, 50, 60, ("Mining Drones", "채굴 드론"),
            ("Gathering speed +{0_value}% for {0_time}.", "{0_time} 동안 채집 속도 +{0_value}%."));
        Buff(ItemIds.IncomeBoost, Icon.Factory, Palette.Gold, 25, 60, ("Double Shifts", "교대 근무"),
            ("Gold and metal production +{0_value}% for {0_time}.", "{0_time} 동안 골드와 금속 생산량 +{0_value}%."));
    }

    // Each buff comes for eight hours and, under the next id, for a day.
    void Buff(long id, Icon icon, Color tint, long percent, long price, Words name, Words description)
    {
        // The type is read out of the id, as the digit before the last three: 41001 gives 1 and
        // 48001 gives 8. An id that breaks the pattern would get the wrong type and icon.
        var family = new Family(BUFF, id / 1000 % 10, ITEM_TAP.NATION, icon, tint) { Unit = Unit.Time };
        Words timed = ($"{name.English} ({{0_time}})", $"{name.Korean} ({{0_time}})");
        AddItem(id, family, timed, description, grade: 2, percent, 8 * Hour);
        // Takes the next id, which must therefore stay free: the day-long shield is 42002. Both
        // versions share an icon and differ in their time badge and grade.
        AddItem(id + 1, family, timed, description, grade: 3, percent, Day);
        Sell(id, price, ShopPage.Battle);
        // Three times the duration for two and a half times the price: 100 crystals become 250.
        // Multiplying first keeps the half, which 5 / 2 in integers would lose.
        Sell(id + 1, price * 5 / 2, ShopPage.Battle);
    }

    /// <summary>
    /// The type given to a family here repeats the type digit in the item's id, such as 2 for
    /// 72001, and also names its icon. Two items with the same type would share the first one's
    /// picture.
    /// </summary>
    void Commander()
    {
        Single(ItemIds.PolicyReset, new(COMMANDER, 2, ITEM_TAP.NATION, Icon.ScriptText, Palette.Gold) { Badge = Icon.Restore }, 3,
            200,
            ("Policy Reform", "정책 개혁"), ("Repeals every policy and returns its points.", "모든 정책을 폐지하고 포인트를 돌려받습니다."));
        Single(ItemIds.RandomMove, new(COMMANDER, 3, ITEM_TAP.NATION, Icon.Earth, Palette.Good) { Badge = Icon.Dice5 }, 2, 100,
            ("Blind Jump", "무작위 도약"), ("Moves your planet to a random place in the galaxy.", "행성을 은하의 임의의 위치로 옮깁니다."));
        // Not useable from the inventory, because the player has to pick a tile; the random jump
        // above needs no target and keeps the default.
        Single(ItemIds.ChosenMove,
            new(COMMANDER, 4, ITEM_TAP.NATION, Icon.Earth, Palette.Accent) { Badge = Icon.MapMarker, Useable = false }, 4, 300,
            ("Guided Jump", "지정 도약"),
            ("Moves your planet to an empty tile that you pick on the map.", "지도에서 고른 빈 타일로 행성을 옮깁니다."));
        Single(ItemIds.BountySearch, new(COMMANDER, 7, ITEM_TAP.NORMAL, Icon.TargetAccount, Palette.Bad), 3, 30,
            ("Bounty Tip-off", "현상범 제보"), ("Reveals where a wanted captain is hiding.", "현상 수배된 함장의 은신처를 알려 줍니다."));
        Single(ItemIds.ServerMove,
            new(COMMANDER, 8, ITEM_TAP.NATION, Icon.Orbit, Palette.Alien) { Useable = false }, 5, 1000,
            ("Galaxy Gate Pass", "은하 관문 통행증"), ("Carries your planet to another galaxy.", "행성을 다른 은하로 옮깁니다."));
        // At one stamina a crystal, the three sizes come to 10, 47.5 and 90 crystals before
        // rounding.
        Sizes(ItemIds.Stamina, new(COMMANDER, 5, ITEM_TAP.NORMAL, Icon.BatteryCharging, Palette.Good), [10, 50, 100], 1,
            ShopPage.Battle,
            ("{0_value} Stamina", "행동력 {0_value}"), ("Restores {0_value} stamina.", "행동력을 {0_value} 회복합니다."));
        Sizes(ItemIds.CommanderExp, new(COMMANDER, 6, ITEM_TAP.NORMAL, Icon.StarFourPoints, Palette.Orange), [100, 500, 2000], 5,
            ShopPage.Special, ("{0_value} Commander EXP", "사령관 경험치 {0_value}"),
            ("Gives your commander {0_value} experience.", "사령관이 경험치를 {0_value} 얻습니다."));
        Sizes(ItemIds.VipPoints, new(COMMANDER, 9, ITEM_TAP.NORMAL, Icon.Crown, Palette.Gold), [10, 100, 500], 1,
            ShopPage.Special,
            ("{0_value} VIP Points", "VIP 포인트 {0_value}"), ("Adds {0_value} VIP points.", "VIP 포인트를 {0_value} 얻습니다."));
    }

    void HeroesAndFleets()
    {
        Sizes(ItemIds.HeroExp, new(HERO, 3, ITEM_TAP.NORMAL, Icon.BookOpenPageVariant, Palette.Orange) { Useable = false },
            [100, 500, 2000, 10_000], 20, ShopPage.Special,
            ("{0_value} Hero EXP", "영웅 경험치 {0_value}"), ("Gives a hero {0_value} experience.", "영웅이 경험치를 {0_value} 얻습니다."));
        Single(ItemIds.Recruit, new(HERO, 4, ITEM_TAP.NORMAL, Icon.AccountPlus, Palette.Good), 2, 100,
            ("Cadet's Commission", "생도 임명장"), ("A young hero joins your roster.", "신참 영웅 한 명이 합류합니다."));
        Single(ItemIds.Veteran, new(HERO, 5, ITEM_TAP.NORMAL, Icon.AccountStar, Palette.Gold), 4, 500,
            ("Veteran's Contract", "베테랑 계약서"), ("A seasoned hero joins your roster.", "노련한 영웅 한 명이 합류합니다."));

        // Both boosters use this family, so one icon is drawn for the two. The value, 25 or 50,
        // and the grade tell them apart.
        var burn = new Family(FLEET, 1, ITEM_TAP.NORMAL, Icon.RocketLaunch, Palette.Orange) { Useable = false };
        Words shortens = ("Cuts a fleet's remaining travel time by {0_value}%.", "함대의 남은 이동 시간을 {0_value}% 줄입니다.");
        Single(ItemIds.FleetSpeedUp, burn, 2, 10, ("Afterburner", "애프터버너"), shortens, ShopPage.Battle, value: 25);
        Single(ItemIds.GreatFleetSpeedUp, burn, 4, 20, ("Warp Booster", "워프 부스터"), shortens, ShopPage.Battle, value: 50);
        Single(ItemIds.FleetRecall, new(FLEET, 2, ITEM_TAP.NORMAL, Icon.ArrowULeftTopBold, Palette.Accent) { Useable = false }, 2,
            10,
            ("Recall Beacon", "귀환 신호기"), ("Turns a travelling fleet for home.", "이동 중인 함대를 귀환시킵니다."), ShopPage.Battle);
        // The duration appears in both the description and the badge, so it is passed as seconds,
        // with no value.
        Single(ItemIds.BaseShield, new(CLAN, 1, ITEM_TAP.NATION, Icon.ShieldStar, Palette.Accent) { Unit = Unit.Time }, 4, 400,
            ("Clan Base Shield", "클랜 기지 보호막"), ("Shields your clan's base for {0_time}.", "{0_time} 동안 클랜 기지를 보호합니다."),
            ShopPage.Battle, seconds: 8 * Hour);
        Single(ItemIds.BaseRecall, new(CLAN, 2, ITEM_TAP.NATION, Icon.SpaceStation, Palette.Good) { Badge = Icon.Restore }, 4,
            500,
            ("Clan Base Recall", "클랜 기지 회수"), ("Packs up your clan's base, to be placed anew.", "클랜 기지를 회수하여 다시 배치할 수 있게 합니다."),
            ShopPage.Battle);
    }

    /// <summary>
    /// Materials are spent by other features, so the Material helper makes them unuseable unless a
    /// row says otherwise.
    /// </summary>
    void Materials()
    {
        Sizes(ItemIds.FlagshipExp, Material(1, Icon.FlagVariant, Palette.Orange), [100, 500, 2000, 10_000], 20, ShopPage.Battle,
            ("{0_value} Flagship EXP", "기함 경험치 {0_value}"),
            ("Gives a flagship {0_value} experience.", "기함이 경험치를 {0_value} 얻습니다."));
        Single(ItemIds.AbilityModule, Material(2, Icon.Chip, Palette.Alien), 3, 20,
            ("Tactical Module", "전술 모듈"), ("Raises a hero's skill by a level.", "영웅의 스킬 레벨을 올립니다."), ShopPage.Battle);
        Words builds = ("Flagships are built and promoted with it.", "기함의 건조와 승급에 쓰입니다.");
        // The three parts have ids in one run, 123001 to 123003, but types 3, 6 and 7. Icons are
        // named by category and type, so a shared type would give the reactor and the core the
        // keel's picture.
        Single(ItemIds.FlagshipPart(1), Material(3, Icon.Bridge, Palette.Metal), 2, 20, ("Flagship Keel", "기함 용골"), builds,
            ShopPage.Battle);
        Single(ItemIds.FlagshipPart(2), Material(6, Icon.Radioactive, Palette.Good), 3, 30, ("Flagship Reactor", "기함 반응로"),
            builds, ShopPage.Battle);
        Single(ItemIds.FlagshipPart(3), Material(7, Icon.Memory, Palette.Gold), 4, 50, ("Command Core", "지휘 코어"), builds,
            ShopPage.Battle);
        // The with expression changes just the tab; the rest of the family, including Useable =
        // false, stays as Material set it.
        Single(ItemIds.RobotCore, Material(5, Icon.CogBox, Palette.Accent) with { Tab = ITEM_TAP.TRON }, 3, 25,
            ("Tuning Core", "조율 코어"), ("Upgrades a tron.", "트론을 강화합니다."));
        // Overrides the helper's default, as this one is used from the inventory. It goes straight
        // to AddItem, so it has no crystal price and cannot be listed where crystalPrices is read;
        // the same holds for the event token below.
        AddItem(ItemIds.DimensionEnergy, Material(4, Icon.Flare, Palette.Alien) with { Useable = true },
            ("Dimension Energy", "차원 에너지"),
            ("Charges the scanner of your clan's base, which finds alien outposts.", "외계 전초기지를 찾는 클랜 기지의 스캐너를 충전합니다."), 3,
            value: 1);
        AddItem(ItemIds.EventToken, new(EVENT, 1, ITEM_TAP.NORMAL, Icon.Meteor, Palette.Orange) { Useable = false },
            ("Comet Shard", "혜성 조각"), ("Traded for prizes while an event lasts.", "이벤트 기간에 보상으로 교환할 수 있습니다."), grade: 3);

        static Family Material(long type, Icon icon, Color tint) =>
            new(MATERIAL, type, ITEM_TAP.NORMAL, icon, tint) { Useable = false };
    }

    /// <summary>
    /// Box sets no price, so a box is for sale only through a Sell of its own, as the supply crate
    /// has at the end. The three crates share a family and so an icon.
    /// </summary>
    void Boxes()
    {
        var crate = new Family(BOX, 0, ITEM_TAP.NORMAL, Icon.PackageVariantClosed, Palette.Orange);
        Box(ItemIds.StarterCrate, crate, 2, ("Settler's Crate", "개척자 상자"),
            ("Everything that a young colony needs.", "새 식민지에 필요한 물품이 들어 있습니다."),
            [(ItemIds.Gold(2), 1), (ItemIds.Metal(2), 1), (ItemIds.SpeedUp(1), 5), (ItemIds.Stamina(1), 2)]);
        Box(ItemIds.SupplyCrate, crate, 3, ("Supply Crate", "보급 상자"), ("Resources and speed-ups.", "자원과 가속 아이템이 들어 있습니다."),
            [(ItemIds.Gold(2), 2), (ItemIds.Metal(2), 2), (ItemIds.SpeedUp(2), 2), (ItemIds.HeroExp(1), 2)]);
        Box(ItemIds.ClanCrate, crate, 4, ("Clan Welcome Gift", "클랜 환영 선물"),
            ("A gift for joining your first clan.", "첫 클랜 가입을 축하하는 선물입니다."),
            [(ItemIds.Crystals(3), 1), (ItemIds.ChosenMove, 1), (ItemIds.SpeedUp(3), 2)]);
        Box(ItemIds.SealedVault, new(BOX, 1, ITEM_TAP.NORMAL, Icon.TreasureChest, Palette.Gold) { Badge = Icon.Lock }, 4,
            ("Sealed Vault", "봉인된 금고"), ("Holds flagship parts. A cipher key opens it.", "기함 부품이 들어 있습니다. 암호 열쇠로 열 수 있습니다."),
            [(ItemIds.FlagshipPart(1), 2), (ItemIds.FlagshipPart(2), 1), (ItemIds.FlagshipPart(3), 1),
                (ItemIds.AbilityModule, 2)],
            key: ItemIds.VaultKey);
        // The contents are stored just as for the other boxes. The category RANDOM_BOX is what
        // marks them as alternatives rather than a full set.
        Box(ItemIds.SalvagePod, new(RANDOM_BOX, 0, ITEM_TAP.NORMAL, Icon.HelpBox, Palette.Alien), 2,
            ("Salvage Pod", "인양 포드"), ("Holds one of several prizes.", "여러 보상 중 하나가 들어 있습니다."),
            [(ItemIds.Gold(2), 1), (ItemIds.Metal(2), 1), (ItemIds.Crystals(1), 2), (ItemIds.SpeedUp(2), 2),
                (ItemIds.VaultKey, 1)]);
        // Sold by itself for 60 crystals, while the vault that it opens gets no price here.
        Single(ItemIds.VaultKey, new(KEY, 1, ITEM_TAP.NORMAL, Icon.KeyVariant, Palette.Gold) { Useable = false }, 3, 60,
            ("Cipher Key", "암호 열쇠"), ("Opens a sealed vault.", "봉인된 금고를 엽니다."));
        // The one product with a VIP level, 2; the rest keep the default of 0.
        Sell(ItemIds.SupplyCrate, 110, ShopPage.Special, vipLevel: 2);
    }

    void Box(long id, Family family, long grade, Words name, Words description, (long Item, long Count)[] contents, long key = 0)
    {
        // The key's item id travels in the value, and so ends up in type_param; 0 there means that
        // the box needs no key.
        AddItem(id, family, name, description, grade, key);
        // The index runs on across boxes: the starter crate fills 1 to 4 and the supply crate 5 to
        // 8. Adding an entry to an early box renumbers the rows after it.
        foreach (var (item, count) in contents)
            Tables.boxReward.data.Add(new() { idx = Tables.boxReward.data.Count + 1, box_id = id, item_id = item,
                item_qty = count });
    }

    /// <summary>
    /// Defines one item and puts it on sale at once, so an item that must not be sold has to go
    /// through AddItem instead.
    /// </summary>
    void Single(long id, Family family, long grade, long price, Words name, Words description,
        ShopPage page = ShopPage.Special, long value = 0, long seconds = 0)
    {
        AddItem(id, family, name, description, grade, value, seconds);
        Sell(id, price, page);
    }

    /// <summary>A family in rising sizes, each a little cheaper by the unit; not for sale when a crystal buys none.</summary>
    void Sizes(Func<int, long> id, Family family, long[] amounts, long perCrystal, ShopPage page, Words name, Words description)
    {
        foreach (int size in Levels(amounts.Length))
        {
            // The size becomes the grade as well, so a family should have no more sizes than there
            // are grade tiles. Any Unit that the caller set is replaced by Amount.
            AddItem(id(size), family with { Unit = Unit.Amount }, name, description, size, amounts[size - 1]);
            // Size 1 pays the full rate and each further size 5% less, down to 80% at size 5:
            // 500,000 gold at 200 a crystal is 0.8 × 2,500 = 2,000 crystals. The sum is done in
            // doubles, so nothing is cut off before Round. The guard also avoids a division by
            // zero.
            if (perCrystal > 0) Sell(id(size), Round((1.05 - 0.05 * size) * amounts[size - 1] / perCrystal), page);
        }
    }
}
