namespace Halden.Shared.GameData;

/// <summary>The clan researches.</summary>
public sealed class ClanResearchDTO : TableDTO<ClanResearchDTO.ClanResearchListDTO>
{
    /// <summary>The place in the table of the research that lets a clan build its base.</summary>
    public const int vorhold_research_index = 0;

    public sealed class ClanResearchListDTO
    {
        public int id;
        public int tier;
        public long max_level;
        public long is_auto_start;
        public int type;
        public long buff_id;
        public long cost_gold;
        public long cost_metal;
        public long cost_cosment;
        public long cost_dark;
    }
}
