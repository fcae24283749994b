namespace Halden.Shared.GameData;

/// <summary>The contents of the box items.</summary>
public sealed class BoxRewardDTO : TableDTO<BoxRewardDTO.BoxRewadListDTO>
{
    public sealed class BoxRewadListDTO
    {
        public long idx;
        public long box_id;
        public long item_id;
        public long item_qty;
    }
}
