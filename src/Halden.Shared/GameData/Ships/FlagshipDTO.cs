/*
 * Describes a kind of flagship in one flat row: its slots, its two ability ids and its price in
 * four resources, time and up to three items. The item costs are numbered column pairs, not a
 * list, so a fourth item would need new columns and code to read them.
 */
namespace Halden.Shared.GameData;

/// <summary>The kinds of flagship with their abilities and production costs.</summary>
public sealed class FlagshipDTO : TableDTO<FlagshipDTO.FlagshipListDTO>
{
    public sealed class FlagshipListDTO
    {
        public long id;
        public long category;
        public long ship_size;
        public long type;
        public long unlock_level;
        public long weapon_slot;
        public long weapon_type;
        public long fighter_slot;
        public long fighter_type;
        public long device_slot;
        public long ability1_id;
        public long ability2_id;
        public long cost_gold;
        public long cost_metal;
        public long cost_cosment;
        public long cost_dark;
        public long cost_time;
        public long cost_item1_id;
        public long cost_item1_qty;
        public long cost_item2_id;
        public long cost_item2_qty;
        public long cost_item3_id;
        public long cost_item3_qty;
    }
}
