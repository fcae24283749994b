/*
 * Fill first writes the tiers, the texts of the roles and the abilities, then one Flagship call
 * for each ship, described by a Plan. Flagship derives the ship's price, strength, levels, art and
 * promotions from the plan, above all from OpensAt, so that one number moves a ship along the
 * whole curve. Abilities are joined to ships by id: the pair in a plan must name ids that the
 * Ability calls define. Shared figures for hulls come from Hulls, and prices from Economy.
 */
using Halden.Shared;
using Halden.Shared.GameData;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.FLAGSHIP_TYPE;
using static Halden.Shared.Constant.WEAPON_TYPE;

namespace Halden.Content;

/// <summary>The flagships that players can own, with their tiers, levels and abilities.</summary>
sealed class FlagshipRows : TableArea
{
    /// <summary>
    /// Both are what the top tier reaches in Fill: with five tiers, 5 + 5 * 5 = 30 levels and 2 * 5
    /// = 10 ability levels. Change them together with those formulas, or a tier would allow levels
    /// that have no row, or rows would lie out of reach.
    /// </summary>
    const int TopLevel = 30, TopAbilityLevel = 10;
    const long TravelSpeed = 4003;

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<FlagshipRows>();

    protected override void Fill()
    {
        Tables.flagShipTier.data.AddRange(Levels(FleetIds.TopTier).Select(tier => new FlagshipTierDTO.FlagshipTierListDTO
        {
            tier = tier, tier_color = tier, max_level = 5 + 5 * tier, ability_slot = 2, max_ability_level = 2 * tier,
        }));
        Kinds();

        // The third argument is the gain per level. Damage and durability gain 2 and end at 20% at
        // level 10, while the others gain 5 and end at 50%.
        Ability(1, FleetBuffs.IdOf(FleetStat.Damage), 2, Icon.SwordCross, Palette.Bad, ("Fire Control", "사격 통제"),
            ("damage", "공격력"));
        Ability(2, FleetBuffs.IdOf(FleetStat.Durability), 2, Icon.ShieldPlus, Palette.Good, ("Damage Control", "피해 통제"),
            ("durability", "내구도"));
        Ability(3, TravelSpeed, 5, Icon.RocketLaunch, Palette.Accent, ("Slipstream", "슬립스트림"), ("travel speed", "이동 속도"));
        Ability(4, FleetBuffs.IdOf(FleetStat.Accuracy), 5, Icon.CrosshairsGps, Palette.Orange, ("Target Link", "표적 연동"),
            ("accuracy", "명중"));
        Ability(5, FleetBuffs.IdOf(FleetStat.Resistance), 5, Icon.ShieldSun, Palette.Good, ("Barrier Field", "방벽장"),
            ("resistance", "저항"));
        Ability(6, FleetBuffs.IdOf(FleetStat.Evasion), 5, Icon.Radar, Palette.Alien, ("Sensor Ghosts", "센서 교란"),
            ("evasion", "회피"));
        Ability(7, FleetBuffs.IdOf(FleetStat.Penetration), 5, Icon.ArrowProjectile, Palette.Bad, ("Siege Rounds", "공성탄"),
            ("penetration", "관통"));
        Ability(8, FleetBuffs.Cargo, 5, Icon.PackageVariantClosed, Palette.Gold, ("Fleet Tender", "보급 지원"),
            ("cargo capacity", "적재량"));

        // The ships are listed by the dock level at which they open; their ids follow another
        // order. The numbers in Abilities are the ids given above, here Fire Control and
        // Slipstream.
        Flagship(new(FleetIds.FirstFlagship, "S_F_M01", ATTACK, CANNON, OpensAt: 1, Abilities: (1, 3)), ("Daybreak", "데이브레이크"),
            ("The ship that every nation is founded around: fast, well armed and forgiving.", "모든 국가의 시작을 함께하는 기함입니다. 빠르고 화력이 좋으며 다루기 쉽습니다."));
        Flagship(new(1102, "S_F_M02", DEFENSE, MISSILE, OpensAt: 3, Abilities: (2, 8)), ("Hearthguard", "하스가드"),
            ("A twin-hulled carrier that keeps its fleet supplied and in one piece.", "함대의 보급과 생존을 책임지는 쌍동 항공모함입니다."));
        Flagship(new(1105, "S_F_M03", TACTICS, BEAM, OpensAt: 6, Abilities: (6, 3)), ("Nightjar", "나이트자"),
            ("A flying wing that arrives before it is seen.", "발견되기 전에 도착하는 전익형 기함입니다."));
        Flagship(new(1106, "S_F_T01", ATTACK, RAILGUN, OpensAt: 10, Abilities: (7, 1)), ("Longspear", "롱스피어"),
            ("One enormous railgun, with a ship built around it.", "거대한 레일건 하나를 중심으로 건조한 기함입니다."));
        Flagship(new(1103, "S_F_T02", DEFENSE, CANNON, OpensAt: 14, Abilities: (5, 2)), ("Anvil", "앤빌"),
            ("A wall of armour on which enemy fleets break.", "적 함대를 부서뜨리는 장갑의 벽입니다."));
        Flagship(new(1104, "S_F_T03", TACTICS, BEAM, OpensAt: 18, Abilities: (4, 6)), ("Oracle", "오라클"),
            ("Its great sensor ring sees every shot before it is fired.", "거대한 센서 링으로 모든 공격을 미리 읽어 냅니다."));
        Flagship(new(1107, "S_F_T04", ATTACK, CANNON, OpensAt: 22, Abilities: (1, 2)), ("Sovereign", "소버린"),
            ("The largest warship ever laid down. Wars end where it goes.", "역사상 가장 거대한 함선입니다. 이 배가 가는 곳에서 전쟁이 끝납니다."));
    }

    void Kinds()
    {
        Term("ship_type_5", "Flagship", "기함");
        Term("ship_type_desc_5", "A hero's own ship. It launches fighters and strengthens the whole fleet.",
            "영웅이 탑승하는 함선입니다. 함재기를 발진시키고 함대 전체를 강화합니다.");
        Term($"ship_size_{Hulls.CapitalSize}", "Capital", "주력함급");
        Kind(ATTACK, "offence", Icon.Sword, Palette.Bad, ("Assault", "공격형"));
        Kind(DEFENSE, "defensive", Icon.Shield, Palette.Good, ("Guardian", "방어형"));
        Kind(TACTICS, "tactical", Icon.ChessKnight, Palette.Accent, ("Tactical", "전술형"));

        // The number in the text key is the one that Flagship stores as the ship's type, so the
        // name is found from the row.
        void Kind(FLAGSHIP_TYPE type, string picture, Icon icon, Color tint, Words name)
        {
            Term($"flagship_type_{(long)type}", name);
            Add(Make.Emblem("ui_etc", "ico_flagship_type_" + picture, icon, tint));
        }
    }

    /// <summary>
    /// The id serves as the order too, and it also names the text and the icon. Both tables carry
    /// the pair, so they must be written alike.
    /// </summary>
    void Ability(long id, long buff, long perLevel, Icon icon, Color tint, Words name, Words stat)
    {
        Tables.flagShipAbility.data.Add(new() { id = id, ability_order = id, ability_type = 1, buff_id = buff });
        foreach (var level in Levels(TopAbilityLevel))
        {
            Tables.flagShipAbilityLevel.data.Add(new()
            {
                id = id, ability_order = id, level = level, ability_value = perLevel * level, power = 20 * level,
            });
        }
        // The doubled braces survive interpolation as {0}, the place for the ability's value; the
        // percent sign is part of the text, so values are stored as whole percents.
        Describe("flagship_skill", id, name, ($"Fleet {stat.English} +{{0}}%", $"함대 {stat.Korean} +{{0}}%"));
        Add(Make.Tile("ui_etc", $"ico_flagship_ability_{id}", icon, tint));
    }

    /// <summary>
    /// Writes all that belongs to one ship: its purchase row, texts, a row of strength and art for
    /// each level, and the promotions.
    /// </summary>
    void Flagship(Plan plan, Words name, Words description)
    {
        // Integer arithmetic turns the dock level into a price level and a count of parts: opening
        // at 1 gives stage 4 and 1 part, opening at 22 gives 4 + 88 / 5 = 21 and 12 parts.
        long stage = 4 + plan.OpensAt * 4 / 5, parts = 1 + plan.OpensAt / 2;
        // Cosment is free below stage 12, so ships opening before dock level 10 cost none;
        // Longspear, at 10, is the first that does. Twelve parts mean 24, 12 and 5 of the three
        // kinds, and the 1 + in the last keeps it from falling to 0 for early ships.
        Tables.flagShip.data.Add(new()
        {
            id = plan.Id, category = Hulls.PlayerCategory, ship_size = Hulls.CapitalSize, type = (long)plan.Role,
            unlock_level = plan.OpensAt, weapon_slot = 1, weapon_type = (long)plan.Weapon, fighter_slot = 1,
            fighter_type = (long)FIGHTER,
            ability1_id = plan.Abilities.First, ability2_id = plan.Abilities.Second,
            cost_gold = Round(3 * Economy.Gold(stage)), cost_metal = Round(3 * Economy.Metal(stage)),
            cost_cosment = Round(Economy.Cosment(stage)), cost_time = Round(3 * Economy.Seconds(stage)),
            cost_item1_id = ItemIds.FlagshipPart(1), cost_item1_qty = 2 * parts,
            cost_item2_id = ItemIds.FlagshipPart(2), cost_item2_qty = parts,
            cost_item3_id = ItemIds.FlagshipPart(3), cost_item3_qty = 1 + parts / 3,
        });
        Describe("ship", plan.Id, name, description);

        var hull = Hulls.Capital with { Weapon = plan.Weapon };
        // Each "with" makes a changed copy, so the shared Hulls.Capital stays as it is for the
        // next ship. The last arm takes TACTICS and would also take a role added later.
        hull = plan.Role switch
        {
            ATTACK => hull with { Toughness = 0.9 },
            DEFENSE => hull with { Toughness = 1.25, Armour = 420 },
            _ => hull with { Agility = 300, Speed = 70 },
        };
        foreach (var level in Levels(TopLevel))
        {
            // Each dock level adds 4% of the base, so a ship opening at 22 starts at 1.84 times
            // the strength of one opening at 1. The exponent is 0 at level 1, which leaves that
            // start unscaled.
            var strength = Hulls.FlagshipStrength * (1 + 0.04 * (plan.OpensAt - 1)) * Math.Pow(Hulls.FlagshipGrowth, level - 1);
            // Experience starts at 0 for level 1 and reaches 100 at level 2. Repair costs follow
            // strength, so stronger ships are dearer to mend, but repair time depends on the level
            // alone. Dividing by 4.0 keeps the fractions, so refinement rises at each level: 0.25
            // at level 2, 7.25 at level 30.
            Tables.flagShipLevel.data.Add(new FlagShipLevelDTO.FlagShipLevelListDTO
            {
                id = plan.Id, level = level, exp = Round(100 * Math.Pow(level - 1, 2.1)), damaged_rate = 100,
                repair_gold = Round(15 * strength), repair_metal = Round(20 * strength), repair_time = 120 + 30 * level,
            }.Armed(hull, strength, refinement: (level - 1) / 4.0));

            // The battle looks a flagship's art up by its tier, the map and the dock by its level.
            Tables.shipAsset.data.Add(Hulls.Asset(plan.Id, level, hull, plan.Model));
        }
        // Tier 1 is skipped because a ship starts there; a row is filed under the tier being
        // reached.
        Tables.flagShipPromotion.data.AddRange(
            from tier in Levels(FleetIds.TopTier).Skip(1)
            from kind in Levels(3)
            select new FlagshipPromotionDTO.FlagshipPromotionListDTO
            {
                // Tier 2 takes 3, 2 and 1 of the three kinds, tier 5 takes 12, 8 and 4. The factor
                // 4 - kind relies on there being three kinds: a fourth would cost nothing.
                id = plan.Id, tier = tier, item_id = ItemIds.FlagshipPart(kind), item_qty = (tier - 1) * (4 - kind),
            });
    }

    /// <summary>A flagship opens at a level of the flagship dock; those that open later are stronger and dearer.</summary>
    sealed record Plan(long Id, string Model, FLAGSHIP_TYPE Role, WEAPON_TYPE Weapon, int OpensAt,
        (long First, long Second) Abilities);
}
