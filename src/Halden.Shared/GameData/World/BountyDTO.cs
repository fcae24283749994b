/*
 * Declares the bounty rows; fleet_id and item_id are plain numbers that the caller has to look up
 * elsewhere.
 */
namespace Halden.Shared.GameData;

/// <summary>The bounties.</summary>
public sealed class BountyDTO : TableDTO<BountyDTO.BountyListDTO>
{
    public sealed class BountyListDTO
    {
        public long id;
        public long grade;
        public string comment_name = "";
        public string comment_desc = "";
        public long fleet_id;
        public long item_id;
        public long duration;
    }
}
