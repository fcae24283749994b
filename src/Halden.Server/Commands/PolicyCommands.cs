namespace Halden.Server;

/// <summary>The headquarters' policies.</summary>
static class PolicyCommands
{
    /// <summary>Repeals every policy and returns its points.</summary>
    [Command(12002)]
    static Reply Reset(Player player, bool use_crystal = false)
    {
        var policy = player.Policy;
        Refusal.If(policy.holdings.Count == 0, ResultCode.NothingRunning);
        var slot = player.UseItemOrCrystals(ItemIds.PolicyReset, use_crystal);
        policy.policy_point += player.AdoptedPolicies().Sum(step => step.cost_point);
        policy.holdings = [];
        return Reply.With(policy, slot, player.Nation, player.Buildings, player.Ships, player.Fleet, player.Research,
            player.Heroes);
    }
}
