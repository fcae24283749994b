/*
 * Holds one reward to a row, tied to its tutorial by tutorial_id, so several rewards take several
 * rows.
 */
namespace Halden.Shared.GameData;

/// <summary>The rewards of each tutorial.</summary>
public sealed class TutorialRewardDTO : TableDTO<TutorialRewardDTO.TutorialRewardListDTO>
{
    public sealed class TutorialRewardListDTO
    {
        public long tutorial_id;
        public long reward_type;
        public long reward_value;
        public long item_id;
    }
}
