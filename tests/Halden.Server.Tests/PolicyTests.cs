/*
 * Refuses seven unsuitable adoptions by a nation that already has its first category and policy.
 */
namespace Halden.Server.Tests;

public sealed class PolicyTests : ServerTest
{
    [Theory]
    [InlineData(0, 2, ResultCode.RequirementNotMet), InlineData(0, 3, ResultCode.RequirementNotMet)]
    [InlineData(0, 7, ResultCode.BadRequest), InlineData(201, 0, ResultCode.RequirementNotMet)]
    [InlineData(105, 0, ResultCode.RequirementNotMet), InlineData(101, 0, ResultCode.AlreadyAdopted)]
    [InlineData(102, 0, ResultCode.NotEnoughPolicyPoints)]
    public void AfterTheFirstPolicyTheseAreRefused(long id, long category, long code)
    {
        // Two points cover both set-up requests and leave one, too little for policy 102; a
        // refusal must leave that one unspent.
        var guest = Nation(setUp: player => player.Policy.policy_point = 2);
        guest.Send(12001, new { id = 0, category = 1 });
        guest.Send(12001, new { id = 101 });
        Assert.Equal((code, 1), (guest.Try(12001, new { id, category }), guest.State.Policy.policy_point));
    }
}
