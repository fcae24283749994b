namespace Halden.Shared.GameData;

/// <summary>The items given on reaching a nation level.</summary>
public sealed class NationLevelRewardDTO : TableDTO<NationLevelRewardDTO.NationLevelRewardListDTO>
{
    public sealed class NationLevelRewardListDTO
    {
        public long lv;
        public long item_id;
        public long item_qty;
    }
}
