/*
 * Spends the nation's policy points on policies, which are held by category. A category comes
 * first, through Adopt with id 0, which hands over to Choose; only then can Adopt add policy ids
 * to that category's holding. Reset empties the holdings, so categories must be chosen again
 * afterwards.
 */
namespace Halden.Server;

/// <summary>The headquarters' policies.</summary>
static class PolicyCommands
{
    /// <summary>Adopts a policy, or with id 0 commits the nation to a category.</summary>
    [Command(12001)]
    static Reply Adopt(Player player, long id, long category = 0)
    {
        if (id == 0) return Choose(player, category);
        var step = player.Tables.GetPolicyLevelInfo(id) ?? throw new Refusal(ResultCode.BadRequest);
        var tree = player.Policy.holdings.Find(slot => slot.category == step.category);
        // The null test comes first because the checks below read tree.ids. A req_policy_id of 0
        // means that the policy needs no other before it.
        Refusal.If(tree == null || (step.req_policy_id != 0 && !tree.ids.Contains(step.req_policy_id)),
            ResultCode.RequirementNotMet);
        Refusal.If(tree.ids.Contains(id), ResultCode.AlreadyAdopted);
        Refusal.If(player.Policy.policy_point < step.cost_point, ResultCode.NotEnoughPolicyPoints);
        player.Policy.policy_point -= step.cost_point;
        tree.ids = [.. tree.ids, id];
        player.Did(DeedKind.AdoptPolicy, id);
        // No policy record: the client books the policy and its points by itself.
        return Reply.With(player.BuffedSections);
    }

    /// <summary>Repeals every policy and returns its points.</summary>
    [Command(12002)]
    static Reply Reset(Player player, bool use_crystal = false)
    {
        var policy = player.Policy;
        Refusal.If(policy.holdings.Count == 0, ResultCode.NothingRunning);
        var slot = player.UseItemOrCrystals(ItemIds.PolicyReset, use_crystal);
        // Summed before the holdings are emptied, as it counts the adopted policies: two that cost
        // 3 and 5 return 8 points.
        policy.policy_point += player.AdoptedPolicies().Sum(step => step.cost_point);
        policy.holdings = [];
        return Reply.With(player.BuffedSections).And(policy, slot);
    }

    static Reply Choose(Player player, long category)
    {
        var row = player.Tables.GetPolicyInfo(category) ?? throw new Refusal(ResultCode.BadRequest);
        var held = player.Policy.holdings;
        Refusal.If(player.Nation.level < row.unlock_level || held.Exists(slot => slot.category == row.conflict),
            ResultCode.RequirementNotMet);
        // Choosing a held category again adds no second holding and still succeeds.
        if (!held.Exists(slot => slot.category == category)) held.Add(new() { category = category });
        return Reply.With(player.Policy);
    }

}

partial class ResultCode
{
    public const long AlreadyAdopted = 1200101, NotEnoughPolicyPoints = 1200102;
}
