/*
 * Claims rewards for missions, mission groups and achievements, and shows the player what came of
 * it. Both mission claims go through SendClaim, which looks the rewards up in the client's own
 * tables by the ids that the reply confirms. Achievements go through ShowAchievementRewards, which
 * does the same with pairs of id and level. These steps only display; the rewards reach the
 * player's data through Merge.
 */
using static Halden.Shared.Constant;
using ItemSlotDTO = Halden.Shared.UserData.ItemDTO.ItemSlotDTO;

namespace Halden.Client;

/// <summary>The commands that claim the rewards of missions and achievements.</summary>
public sealed class WebMission : WebWrapper<WebMission>
{
    public void ReqMissionComplete(IEnumerable<long> ids, Callback? done = null) =>
        SendClaim(new Command(15001, new { id = ids }), groupId: null, done);

    public void ReqGroupMissionComplete(long group_id, Callback? done = null) =>
        SendClaim(new Command(15003, new { group_id }), group_id, done);

    public void ReqAchieveComplete(IEnumerable<long> ids, Callback? done = null) =>
        new Command(15002, new { id = ids }).On<List<long[]>>("success", ShowAchievementRewards).Merge().Send(done);

    static void SendClaim(Command command, long? groupId, Callback? done) => command
        .Then(reply =>
        {
            var claimed = reply.List<long>("id");
            if (groupId is { } group)
            {
                // The group has a reward row under its own id, so that id must be in the list
                // exactly once, whether or not the server named it.
                if (!claimed.Contains(group)) claimed.Add(group);
                Audio.Play(Sound_UI.PopupLevelUp);
            }
            // An id without a reward row gives null, which OfType drops.
            var rewards = claimed.Select(Tables.missionReward.GetReward).OfType<MissionRewardListDTO>().ToList();
            // An item_id of 0 marks a reward without an item, such as one of resources only.
            OpenRewardPopup([.. from row in rewards where row.item_id != 0 select Item(row.item_id, row.item_qty)]);
            TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.RECOMMAND_MISSION, claimed, 1);
            if (rewards.Exists(row => row.gold + row.metal + row.cosment + row.dark > 0))
                MessageUtil.TickerMessage("ticker_get_resource");
        })
        .Merge()
        .Sound(Sound_UI.mission_complete)
        .Send(done);

    /// <param name="reached">Pairs of achievement id and level.</param>
    static void ShowAchievementRewards(List<long[]> reached)
    {
        // A pair [12, 3] fetches the rewards of achievement 12 at level 3; an array with fewer
        // than two numbers adds none.
        var rewards = reached
            .SelectMany(pair => pair is [var id, var level, ..] ? Tables.achievementReward.GetRewards(id, level) : [])
            .ToLookup(row => (RESOURCE_TYPE)row.reward_type);
        // A lookup gives an empty sequence for a missing type, so no check is needed, and
        // OpenRewardPopup stays closed on an empty list.
        OpenRewardPopup([.. rewards[RESOURCE_TYPE.ITEM].Select(row => Item(row.item_id, row.reward_value))]);
        if (rewards[RESOURCE_TYPE.CRYSTAL].Sum(row => row.reward_value) is > 0 and var crystals)
            MessageUtil.TickerMessageWithoutTerm(Terms.GetTermTerm("ticker_get_crystal", Common.GetCommaFormat(crystals)));
    }

    static void OpenRewardPopup(List<ItemSlotDTO> rewardItems)
    {
        if (rewardItems.Count > 0) ReplyFeedback.ShowRewards(rewardItems, "get_items");
    }

    static ItemSlotDTO Item(long id, long count) => new() { id = id, count = count };
}
