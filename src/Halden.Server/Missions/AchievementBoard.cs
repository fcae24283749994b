using static Halden.Shared.Constant.MISSION_STATUS;

namespace Halden.Server;

/// <summary>
/// Follows the nation's lifetime achievements level by level, and pays each level once. Past the last level an
/// achievement rests rewarded one level above it, so that every level it reached counts as completed.
/// </summary>
static class AchievementBoard
{
    [Command(15002)]
    static Reply Claim(Player player, List<long> id)
    {
        Review(player);
        List<long[]> success = [];
        foreach (var held in id.Distinct().Select(player.Achievements.GetData))
        {
            if (held?.status != (long)COMPLETE) continue;
            foreach (var reward in player.Tables.achievementReward.GetRewards(held.id, held.level))
                player.Grant(reward.reward_type == (long)RESOURCE_TYPE.ITEM ? reward.item_id : reward.reward_type, reward.reward_value);
            success.Add([held.id, held.level]);
            held.level++;
            Rate(player, held);
        }
        return Reply.With(player.Achievements, player.Nation, player.ChangedItems, new { success });
    }

    [On(Moment.Deed)]
    static void Count(Player player, Deed deed)
    {
        if (player.IsSimulated) return;
        Review(player);
        foreach (var row in player.Tables.achievement.data)
        {
            if (!MissionBoard.Counts(Goals.Of(row.category, row.type), row.type_param, row.level_param, deed)) continue;
            var held = player.Achievements.GetData(row.id)!;
            held.current += deed.Amount;
            Rate(player, held);
        }
    }

    /// <summary>Every answer says how many levels wait to be claimed.</summary>
    [On(Moment.Reply)]
    static void Send(Player player, Reply reply)
    {
        if (player.IsSimulated) return;
        Review(player);
        reply.And(new { completed_achievement = player.Achievements.holdings.Count(held => held.status == (long)COMPLETE) });
    }

    /// <summary>Adds the achievements that the nation lacks, and brings those that are read off its state up to date.</summary>
    static void Review(Player player)
    {
        foreach (var row in player.Tables.achievement.data)
        {
            var held = player.Achievements.GetData(row.id);
            if (held == null) player.Achievements.holdings.Add(held = new() { id = row.id, level = 1 });
            var goal = Goals.Of(row.category, row.type);
            if (MissionBoard.Standing(player, goal, row.type_param) is > 0 and var standing) held.current = standing;
            Rate(player, held);
        }
    }

    static void Rate(Player player, Halden.Shared.UserData.AchievementListDTO held)
    {
        var step = player.Tables.achievementLevel.data.Find(row => row.id == held.id && row.level == held.level);
        if (step == null)
        {
            held.status = (long)REWARDED;
            return;
        }
        held.goal = step.achieve_value;
        held.status = (long)(held.current >= held.goal ? COMPLETE : PROCESS);
    }
}
