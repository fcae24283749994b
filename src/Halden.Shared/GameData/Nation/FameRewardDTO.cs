namespace Halden.Shared.GameData;

/// <summary>The items that go with a fame grade.</summary>
public sealed class FameRewardDTO : TableDTO<FameRewardDTO.FameRewardListDTO>
{
    public sealed class FameRewardListDTO
    {
        public long idx;
        public long category;
        public long tier;
        public long rank;
        public long item_id;
        public long item_qty;
    }
}
