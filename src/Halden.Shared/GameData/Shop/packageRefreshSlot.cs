/*
 * Declares the slot rows. Field names are the JSON keys, so a renamed field would keep its default
 * of 0 without an error.
 */
namespace Halden.Shared.GameData;

/// <summary>The slots of the rotating package offers.</summary>
public sealed class packageRefreshSlot : TableDTO<packageRefreshSlot.packageRefreshSlotListDTO>
{
    public sealed class packageRefreshSlotListDTO
    {
        public long idx;
        public long refresh_slot_id;
        public long check_order;
        public long require_nation_lv;
        public long require_building_id;
        public long require_building_lv;
        public long package_group;
    }
}
