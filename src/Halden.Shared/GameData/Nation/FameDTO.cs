namespace Halden.Shared.GameData;

/// <summary>The fame grades and the points at which each begins.</summary>
public sealed class FameDTO : TableDTO<FameDTO.FameListDTO>
{
    public sealed class FameListDTO
    {
        public long idx;
        public long tier;
        public long rank;
        public long start_point;
        public long item_id;
        public long item_qty;
    }
}
