/*
 * Declares the difficulty rows without an index, so a row is found by searching data. Values such
 * as outpost_min and outpost_max are kept just as they were read.
 */
namespace Halden.Shared.GameData;

/// <summary>The difficulties of the alien campaigns.</summary>
public sealed class AlienLevelDTO : TableDTO<AlienLevelDTO.AlienLevelListDTO>
{
    public sealed class AlienLevelListDTO
    {
        public long id;
        public string comment_name = "";
        public string comment_desc = "";
        public long type;
        public long difficulty;
        public long outpost_min;
        public long outpost_max;
        public long outpost_qty;
        public long assault_id;
        public long assault_hp;
        public long revenge_ship_id;
    }
}
