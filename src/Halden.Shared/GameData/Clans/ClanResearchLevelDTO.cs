using static Halden.Shared.Constant;

namespace Halden.Shared.GameData;

/// <summary>The levels of each clan research; among its cost types 4 is cosment and 5 is dark matter.</summary>
public sealed class ClanResearchLevelDTO : TableDTO<ClanResearchLevelDTO.ClanResearchLevelListDTO>
{
    /// <summary>The resource of a cost type. The types swap cosment and dark matter against the resources' own numbers.</summary>
    public static RESOURCE_TYPE ResourceOf(long costType) =>
        costType switch { 4 => RESOURCE_TYPE.COSMENT, 5 => RESOURCE_TYPE.DARK, _ => (RESOURCE_TYPE)costType };

    /// <summary>The cost type of a resource: the same swap, undone.</summary>
    public static int CostTypeOf(RESOURCE_TYPE resource) => (int)ResourceOf((long)resource);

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

        /// <summary>The cost type and value of one investment of the first or the second kind.</summary>
        public (int Type, long Value) CostOf(long investType) =>
            investType == 1 ? (cost_type1, cost_value1) : (cost_type2, cost_value2);
    }
}
