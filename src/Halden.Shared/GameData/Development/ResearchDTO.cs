namespace Halden.Shared.GameData;

/// <summary>The research topics; <c>order</c> is the place in the tree, as "slot,row".</summary>
public sealed class ResearchDTO : TableDTO<ResearchDTO.ResearchListDTO>
{
    public long GetResearchIDByOrder(long x, long y) => data.Find(row => row.order == $"{y},{x}")?.id ?? 0;

    public sealed class ResearchListDTO
    {
        public long id;
        public long category;
        public string name = "";
        public string desc = "";
        public long research_type;
        public long buff_id;
        public string image = "";
        public string order = "";
    }
}
