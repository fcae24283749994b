/*
 * Gives event scoring rows their typed shape; the list inherited from the base is empty until
 * GameTables is given a filled record as eventScore.
 */
namespace Halden.Shared.GameData;

/// <summary>What earns points in an event.</summary>
public sealed class EventScoreDTO : TableDTO<EventScoreDTO.EventScoreListDTO>
{
    public sealed class EventScoreListDTO
    {
        public long event_id;
        public long category;
        public long type;
        public long type_param;
        public long value_param;
        public long level_param;
        public long level_type;
        public long score_type;
        public long score_value;
    }
}
