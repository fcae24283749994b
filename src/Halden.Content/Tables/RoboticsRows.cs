/*
 * Fills the tables for trons, parts, options and strengthening, and adds the parts as items. Fill
 * goes through the tiers in rising order; Tron has Part create its three parts first, because its
 * own row stores the ids that Part returns. A part above the first tier names the part one tier
 * below as its ingredient, so the number scheme in Part holds the chain together. Options and
 * strengthening steps do not depend on the trons.
 */
using static Halden.Shared.Constant;

namespace Halden.Content;

/// <summary>The trons, their parts (which are items), their options and their upgrades.</summary>
sealed class RoboticsRows : ItemArea
{
    const int Tiers = 3, Battle = 1, Civil = 2, PartsPerMerge = 3;

    /// <summary>
    /// The position, counted from 1, is the kind of a part and goes into its id, so reordering
    /// renumbers parts. Tron reads exactly three.
    /// </summary>
    static readonly (Words Name, Icon Icon)[] Parts =
        [(("Core", "코어"), Icon.Chip), (("Frame", "프레임"), Icon.RobotIndustrial), (("Drive", "구동부"), Icon.Cog)];

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<RoboticsRows>();

    protected override void Fill()
    {
        foreach (int tier in Levels(Tiers))
        {
            Tron(Battle, tier, ("Sentinel", "센티널"), Palette.Bad);
            Tron(Civil, tier, ("Steward", "스튜어드"), Palette.Good);
        }
        Option(3001, 0, 2);
        Option(3061, 0, 2);
        Option((long)TRON_BUFF_ID.INCREASE_FLEET_SCALE, 0, 2);
        Option((long)TRON_BUFF_ID.INCREASE_SHIP_CAPACITY, 0, 5);
        Option((long)TRON_BUFF_ID.INCREASE_REPAIR_CAPACITY_MAX, BUILDING_LIST.FLEETREPAIR, 5);
        Option(2001, BUILDING_LIST.HEADQUARTERS, 2);
        Option(2003, BUILDING_LIST.RESEARCHINSTITUTE, 2);
        Option(2017, BUILDING_LIST.RESIDENCE, 4);
        Option(2018, BUILDING_LIST.METALMINE, 4);
        Option(2039, BUILDING_LIST.FLEETFACTORY, 3);
        // The chance falls from 90 at count 1 to 30 at count 5, while the cost rises from one core
        // to five. The formula reaches 0 at count 7.
        foreach (int count in Levels(5))
        {
            Tables.tronStrengthen.data.Add(new()
            {
                count = count, cost_type = (long)RESOURCE_TYPE.ITEM, item_id = ItemIds.RobotCore, cost_quantity = count,
                success_rate = 105 - 15 * count,
            });
        }
    }

    void Tron(int type, int tier, Words name, Color tint)
    {
        // Battle trons get 101 to 103 and civil ones 201 to 203.
        long id = 100 * type + tier;
        long[] parts = [.. Levels(Parts.Length).Select(kind => Part(type, kind, tier, name, tint))];
        // The robotics level does not rise evenly: 1, then 14, then 17.
        Tables.tron.data.Add(new()
        {
            id = id, skin_asset = $"img_tron_{id}", type = type, tier = tier, power = Grow(200, 2.5, tier), option_count = tier,
            robotics_level = tier == 1 ? 1 : 8 + 3 * tier, produce_time = Grow(2 * Minute, 3, tier),
            parts1_id = parts[0], parts2_id = parts[1], parts3_id = parts[2],
        });
        Term($"tron_name_{id}", $"{name.English} {Mark(tier)}", $"{name.Korean} {Mark(tier)}");
        Add(Make.Picture("ui_etc", $"img_tron_{id}", TronArt.Size, TronArt.Size, s => TronArt.Draw(s, type == Battle, tier)));
    }

    // First-tier parts are made from resources, the others by merging.
    long Part(int tronType, int kind, int tier, Words tron, Color tint)
    {
        var (part, icon) = Parts[kind - 1];
        // The core of a first-tier battle tron has type 11 and id 311001. The tier is the last
        // digit, which is why id - 1 below is the same part one tier lower.
        long type = 10 * tronType + kind, id = 300_000 + 1000 * type + tier;
        Words name = ($"{tron.English} {part.English} {Mark(tier)}", $"{tron.Korean} {part.Korean} {Mark(tier)}");
        Words description = ($"One of the three parts of a {tron.English}.", $"{tron.Korean}의 세 부품 중 하나입니다.");
        AddItem(id, new(ITEM_CATEGORY.TRON, type, ITEM_TAP.TRON, icon, tint) { Unit = Unit.Tier, Useable = false }, name,
            description, tier);
        Describe("parts", id, name, description);
        // With three parts to a merge, a part of tier 3 takes nine of tier 1.
        Tables.tronParts.data.Add(tier == 1
            ? new()
            {
                id = id, tron_type = tronType, parts_type = kind, tier = tier, produce_type = (long)TRON_PRODUCE_TYPE.PART,
                cost_gold = 1500, cost_metal = 2500, produce_time = Minute,
            }
            : new()
            {
                id = id, tron_type = tronType, parts_type = kind, tier = tier, produce_type = (long)TRON_PRODUCE_TYPE.MERGE,
                merge_id = id - 1, merge_quantity = PartsPerMerge, merge_time = tier * Minute,
            });
        return id;
    }

    // An option has the id of its buff. Those without a building belong to battle trons.
    void Option(long buff, BUILDING_LIST building, long step)
    {
        // With step 2 the values are 2, 4, 6, 8, 10 and 14: the last one skips a step. As the buff
        // is the id, a buff can have only one option.
        Tables.tronBuff.data.Add(new()
        {
            id = buff, building_id = (long)building, desc = $"tron_buff_desc_{buff}",
            value_0 = step, value_1 = 2 * step, value_2 = 3 * step, value_3 = 4 * step, value_4 = 5 * step, value_5 = 7 * step,
        });
        Term($"tron_buff_desc_{buff}", $"{{@buff_name_{buff}}} {{0}}%", $"{{@buff_name_{buff}}} {{0}}%");
    }
}
