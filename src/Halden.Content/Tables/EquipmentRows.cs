/*
 * Fill builds the equipment tables from the short lists at the top of the class: Kinds gives the
 * types and their bases, Options the stats that can be rolled, Debuffs the effects of fighters.
 * The rows refer to one another by number, so the type counted within a slot, BaseId and OptionId
 * tie the tables together. Base writes one regular piece for a kind and tier; Unique then points
 * at a top-tier base and at best-grade options. Reordering a list therefore changes ids, not just
 * the order of rows.
 */
using Halden.Shared;
using static Halden.Shared.Constant;

namespace Halden.Content;

/// <summary>
/// A flagship's equipment, for its slots: each kind in five tiers, the options that it rolls, its enchanting, its promotion
/// to the next tier and a few unique pieces.
/// </summary>
sealed class EquipmentRows : TableArea
{
    /// <summary>
    /// Five levels for each tier, the same five that max_level grants per tier in Fill. Change both
    /// together, or the top tier's limit no longer meets the last row of equipLevel.
    /// </summary>
    const int Grades = 5, TopLevel = 5 * FleetIds.TopTier;
    const long TravelSpeed = 4003;

    /// <summary>The slots that equipment is made for, as numbered by the tables.</summary>
    enum Slot { Weapon = 1, Engine, Armor, Fighter, Device }

    /// <summary>
    /// A kind's type is its place among the kinds of its slot, so this order is part of the ids.
    /// Add a new kind after the last of its slot: placed before Rail Driver, it would take type 2
    /// and push Rail Driver from 1201 and up to 1301 and up.
    /// </summary>
    static readonly (Slot Slot, long Buff, Words Name, Words Stat)[] Kinds =
    [
        (Slot.Weapon, FleetBuffs.IdOf(FleetStat.Damage), ("Laser Battery", "레이저 포대"), ("damage", "공격력")),
        (Slot.Weapon, FleetBuffs.IdOf(FleetStat.Penetration), ("Rail Driver", "레일 드라이버"), ("penetration", "관통")),
        (Slot.Engine, TravelSpeed, ("Ion Drive", "이온 추진기"), ("travel speed", "이동 속도")),
        (Slot.Engine, FleetBuffs.IdOf(FleetStat.Evasion), ("Vector Thrusters", "벡터 추진기"), ("evasion", "회피")),
        (Slot.Armor, FleetBuffs.IdOf(FleetStat.Durability), ("Composite Plating", "복합 장갑"), ("durability", "내구도")),
        (Slot.Armor, FleetBuffs.IdOf(FleetStat.Resistance), ("Deflector Mesh", "편향막"), ("resistance", "저항")),
        (Slot.Fighter, FleetBuffs.IdOf(FleetStat.Accuracy), ("Interceptor Wing", "요격기 편대"), ("accuracy", "명중")),
        (Slot.Device, FleetBuffs.IdOf(FleetStat.FireRate), ("Fire Director", "사격 지휘기"), ("fire rate", "연사 속도")),
        (Slot.Device, FleetBuffs.IdOf(FleetStat.Critical), ("Targeting Core", "조준 코어"), ("critical hits", "치명타")),
    ];

    /// <summary>The stats that options raise; an option's id is its family's number and its grade.</summary>
    static readonly FleetStat[] Options =
    [
        FleetStat.Damage, FleetStat.FireRate, FleetStat.Accuracy, FleetStat.Critical, FleetStat.Durability,
        FleetStat.Resistance, FleetStat.Evasion,
    ];

    /// <summary>What a fighter wing's hits take from its target, by the fighter's type.</summary>
    static readonly (FleetStat Stat, long Value)[] Debuffs =
        [(FleetStat.Evasion, 5), (FleetStat.Accuracy, 5), (FleetStat.Resistance, 3)];

    /// <summary>
    /// Read at grade - 1, so it needs an entry for each grade. The options and the option change
    /// share it, and an edit shifts both.
    /// </summary>
    static readonly long[] GradeWeights = [1000, 500, 200, 60, 15];

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<EquipmentRows>();

    protected override void Fill()
    {
        foreach (int tier in Levels(FleetIds.TopTier))
        {
            // A tier is enchanted five levels further, rolls an option more every second tier and is promoted with dark matter.
            Tables.equipTier.data.Add(new() { tier = tier, max_level = 5 * tier, option_qty = (tier + 1) / 2 });
            // The row is filed under the tier being left, so the top tier has none.
            if (tier < FleetIds.TopTier)
                Tables.equipPromotion.data.Add(new()
                {
                    id = tier, item_id = (long)RESOURCE_TYPE.DARK, item_qty = Grow(500, 3, tier),
                });
        }
        foreach (var (kind, index) in Kinds.Select((kind, index) => (kind, index)))
        {
            // Counts the earlier kinds of the same slot and adds one: Targeting Core has Fire
            // Director before it and becomes type 2 of the devices.
            long type = Kinds.Take(index).Count(other => other.Slot == kind.Slot) + 1;
            Tables.equipType.data.Add(new() { category = (long)kind.Slot, type = type, buff_id = kind.Buff, inc_stat = 1 });
            foreach (int tier in Levels(FleetIds.TopTier)) Base(kind.Slot, type, tier, kind.Name, kind.Stat);
        }
        // Families count from 1 in the order of Options, as Unique expects. A grade rolls from
        // itself to its double, so grade 3 gives 3 to 6, and power grows with the square: 20, 180
        // and 500 at grades 1, 3 and 5.
        foreach (var (family, stat) in Options.Select((stat, index) => (index + 1L, stat)))
            foreach (int grade in Levels(Grades))
                Tables.equipOption.data.Add(new()
                {
                    id = OptionId(family, grade), buff_id = FleetBuffs.IdOf(stat), grade = grade, grade_color = grade,
                    min_value = grade, max_value = 2 * grade, pick_rate = GradeWeights[grade - 1], power = 20 * grade * grade,
                });
        // A tier's group draws every family, at grades from two below the tier up to the tier itself.
        foreach (int tier in Levels(FleetIds.TopTier))
            foreach (long family in Levels(Options.Length))
                Tables.equipOptionGroup.data.Add(new()
                {
                    id = tier, option_id = family, pick_rate = 100, min_grade = Math.Max(1, tier - 2), max_grade = tier,
                });
        // The rate drops by 3 a level and is held at 30: level 24 still has 31, while level 25
        // would come to 28.
        foreach (int level in Levels(TopLevel))
            Tables.equipLevel.data.Add(new()
            {
                level = level, item_id = (long)RESOURCE_TYPE.METAL, item_qty = Grow(1000, 1.3, level),
                enchant_rate = Math.Max(30, 100 - 3 * (level - 1)), power = 15 * level,
            });
        foreach (var ((stat, value), id) in Debuffs.Select((debuff, index) => (debuff, index + 1L)))
            Tables.equipFighterDebuff.data.Add(new() { id = id, buff_id = FleetBuffs.IdOf(stat), value = value });
        foreach (int grade in Levels(Grades))
            Tables.equipOptionChange.data.Add(new()
            {
                id = grade, grade = grade, pick_rate = GradeWeights[grade - 1], item_id = (long)RESOURCE_TYPE.CRYSTAL,
                item_qty = 20 * grade,
            });

        // Weapon type 1 is the Laser Battery. Ids from 9001 stay clear of the regular pieces,
        // which end at 5205 with five tiers; both kinds of piece share the "equip" texts, where
        // equal ids would clash.
        Unique(9001, Slot.Weapon, 1, ("Sunspear", "태양창"), FleetStat.Damage, FleetStat.Critical, FleetStat.Accuracy);
        Unique(9002, Slot.Armor, 1, ("Bulwark of Halden", "할덴의 방벽"), FleetStat.Durability, FleetStat.Resistance,
            FleetStat.Evasion);
        Unique(9003, Slot.Device, 2, ("Oracle Array", "예지 배열"), FleetStat.Critical, FleetStat.FireRate, FleetStat.Damage);
    }

    /// <summary>
    /// Family 4 at grade 5 gives 405.
    /// </summary>
    static long OptionId(long family, long grade) => 100 * family + grade;

    /// <summary>
    /// Slot 1, type 2, tier 3 gives 1203. A slot has room for nine types before its ids run into
    /// those of the next.
    /// </summary>
    static long BaseId(Slot slot, long type, long tier) => 1000 * (long)slot + 100 * type + tier;

    /// <summary>
    /// Base and Unique share this curve, so unique pieces keep their lead over regular ones when it
    /// changes.
    /// </summary>
    static long MinStat(long tier) => Grow(3, 1.8, tier);

    void Base(Slot slot, long type, int tier, Words name, Words stat)
    {
        long id = BaseId(slot, type, tier);
        // The maximum is multiplied before the integer division, so a minimum of 5 gives 7. The
        // option group is the one that Fill files under the tier's number.
        Tables.equipBase.data.Add(new()
        {
            id = id, category = (long)slot, type = type, brand = tier <= 3 ? 1 : 2, tier = tier, tier_color = tier,
            min_stat = MinStat(tier), max_stat = MinStat(tier) * 3 / 2, option_group = tier, power = Grow(120, 2.2, tier),
        });
        Describe("equip", id, ($"{name.English} {Mark(tier)}", $"{name.Korean} {Mark(tier)}"),
            ($"Equipment that raises the flagship's {stat.English}.", $"기함의 {stat.Korean} 강화 장비입니다."));
    }

    // A unique piece is a top-tier base enchanted halfway, with the best grade of three options.
    void Unique(long id, Slot slot, long type, Words name, params FleetStat[] options)
    {
        // A stat's place in Options gives its family: Critical is fourth, hence 405. A stat that
        // Options lacks is found at -1 and yields id 5, which no option row has. Pass three stats:
        // with fewer, option[2] throws, and further ones are ignored.
        var option = options.Select(stat => OptionId(Array.IndexOf(Options, stat) + 1, Grades)).ToArray();
        // Twice the minimum stat lies above a regular piece's ceiling of one and a half times, and
        // 2 * Grades is the most that a best-grade option can roll.
        Tables.equipUnique.data.Add(new()
        {
            id = id, base_id = BaseId(slot, type, FleetIds.TopTier), level = TopLevel / 2,
            stat = MinStat(FleetIds.TopTier) * 2, option_id1 = option[0], option_value1 = 2 * Grades, option_id2 = option[1],
            option_value2 = 2 * Grades, option_id3 = option[2], option_value3 = 2 * Grades,
        });
        Describe("equip", id, name, ("A piece of which only one was ever made.", "단 하나만 만들어진 장비입니다."));
    }
}
