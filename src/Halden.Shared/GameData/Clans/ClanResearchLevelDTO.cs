namespace Halden.Shared.GameData;

/// <summary>The levels of each clan research; among its cost types 4 is cosment and 5 is dark matter.</summary>
public sealed class ClanResearchLevelDTO : TableDTO<ClanResearchLevelDTO.ClanResearchLevelListDTO>
{
    public sealed class ClanResearchLevelListDTO
    {
        public int idx;
        public int id;
        public int level;
        public long contribution;
        public long buff_value;
        public int cost_type1;
        public long cost_value1;
        public int cost_type2;
        public long cost_value2;
        public int complete_count;
    }
}
