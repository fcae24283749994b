/*
 * Holds the plain fleet rows and an index of them by id, which MakeDictionaryData rebuilds from
 * the rows. Run it after each load, since lookups read only the index and not the rows.
 */
using System.Text.Json.Serialization;

namespace Halden.Shared.GameData;

/// <summary>The plain hostile fleets.</summary>
public sealed class NpcDTO : TableDTO<NpcDTO.NpcListDTO>
{
    /// <summary>
    /// Left out of the JSON because it only repeats the rows.
    /// </summary>
    [JsonIgnore] public Dictionary<long, NpcListDTO> dicData = [];

    public override void MakeDictionaryData() => dicData = IndexBy(row => row.id);

    /// <summary>
    /// An id without a row gives null, with no warning logged.
    /// </summary>
    public NpcListDTO? GetWorldNpcDTO(long id) => dicData.GetValueOrDefault(id);

    public sealed class NpcListDTO
    {
        public long id;
        public long category;
        public long level;
        public long exp;
        public long hero_exp;
        public long stamina;
        public string name = "";
        public long drop_item;
        public long ship_id;
        public long tier;
        public long ship_qty;
        public long weapon_id;
        public long armor_id;
        public long engine_id;
        public long fighter_id;
        public long dmg_factor_id;
        public long dur_factor_id;
        public string portrait_asset = "";
        public long child_1_npc_id;
        public long child_2_npc_id;
        public long child_3_npc_id;
        public long child_4_npc_id;
    }
}
