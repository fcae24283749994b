/*
 * Declares the reward rows without an index; nothing here keeps id unique, so a search by it may
 * match several rows.
 */
namespace Halden.Shared.GameData;

/// <summary>The rewards of the alien campaigns.</summary>
public sealed class AlienRewardDTO : TableDTO<AlienRewardDTO.AlienRewardListDTO>
{
    public sealed class AlienRewardListDTO
    {
        public long idx;
        public long id;
        public long category;
        public long ratio;
        public long reward_type;
        public long item_id;
        public long reward_value;
        public long comment_total;
    }
}
