/*
 * Holds the hostile fleet rows and an index of them by id. MakeDictionaryData builds the index
 * from the loaded rows, so it has to run after each load; before that, every lookup returns null.
 */
using System.Text.Json.Serialization;

namespace Halden.Shared.GameData;

/// <summary>The hostile fleets of the galaxy; a fleet's further squads are its child rows.</summary>
public sealed class AlienNpcDTO : TableDTO<AlienNpcDTO.AlienNpcListDTO>
{
    /// <summary>
    /// Derived from the rows, so it is kept out of the JSON.
    /// </summary>
    [JsonIgnore] public Dictionary<long, AlienNpcListDTO> dicData = [];

    public override void MakeDictionaryData() => dicData = IndexBy(row => row.id);

    /// <summary>
    /// Returns null for an unknown id and logs nothing, so the caller has to check.
    /// </summary>
    public AlienNpcListDTO? GetWorldAlienNpcDTO(long id) => dicData.GetValueOrDefault(id);

    public sealed class AlienNpcListDTO
    {
        public long id;
        public long category;
        public long level;
        public long exp;
        public long hero_exp;
        public long stamina;
        public long recommend_power;
        public string comment_name = "";
        public string comment_note = "";
        public long drop_item;
        public long ship_id;
        public long tier;
        public long ship_qty;
        public long weapon_id;
        public long weapon2_id;
        public long armor_id;
        public long engine_id;
        public long fighter_id;
        public long fighter2_id;
        public long dmg_factor;
        public long dur_factor;
        public string portrait_asset = "";
        /// <summary>
        /// Ids of other rows in this same table, to be resolved through GetWorldAlienNpcDTO.
        /// </summary>
        public long child_1_npc_id;
        public long child_2_npc_id;
        public long child_3_npc_id;
        public long child_4_npc_id;
        public long formation;
        public long npc_hero_id;
    }
}
