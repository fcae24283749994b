/*
 * Declares the drop rows as one flat list, so a fleet's possible drops are found by filtering data
 * on npc_id.
 */
namespace Halden.Shared.GameData;

/// <summary>The items that hostile fleets may drop.</summary>
public sealed class NpcDropItemDTO : TableDTO<NpcDropItemDTO.NpcDropItemListDTO>
{
    public sealed class NpcDropItemListDTO
    {
        public long idx;
        public long npc_id;
        public long group;
        public long item_id;
        public long item_count;
        public long drop_rate;
        public long idgrp_sum;
    }
}
