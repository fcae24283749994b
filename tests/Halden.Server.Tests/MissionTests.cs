/*
 * Tests how missions progress, pay and make way for others. Progress is driven either by changing
 * the player directly, through SetLevel and Did, or by claiming, and is read back from the guest's
 * state. The cases follow a chain of building missions, the dailies with their bonus, and a novice
 * group that is claimed as a whole.
 */
using static Halden.Shared.Constant;

namespace Halden.Server.Tests;

public sealed class MissionTests : ServerTest
{
    /// <summary>
    /// The first two are command numbers, the others ids of missions and of a group.
    /// </summary>
    const long Claim = 15001, ClaimGroup = 15003, SecondHeadquarters = 10001, ThirdHeadquarters = 10012, FirstGroup = 3001;

    /// <summary>
    /// Null means that the mission is not in the player's list, which is how a mission not yet
    /// opened looks.
    /// </summary>
    static (long Current, MISSION_STATUS Status)? Progress(Guest guest, long id) =>
        guest.State.Missions.GetData(id) is { } slot ? (slot.current, (MISSION_STATUS)slot.status) : null;

    [Fact]
    public void AMissionPaysOnlyWhenCompleteAndOnlyOnceAndThenOpensTheNext()
    {
        var guest = Nation();
        // The id is listed twice, and the claim is later sent twice, so paying twice would show
        // either within a request or across two.
        var claim = new { id = new[] { SecondHeadquarters, SecondHeadquarters } };
        long gold = guest.State.Gold;
        guest.Send(Claim, claim);
        Assert.Equal(gold, guest.State.Gold);

        guest.Change(player => player.SetLevel(BUILDING_LIST.HEADQUARTERS, 2));
        // News of a mission goes out once: the first reply carries it and the next one no longer
        // does.
        Assert.True(guest.Send(11004).ContainsKey("mission"));
        Assert.False(guest.Send(11004).ContainsKey("mission"));
        // Completing a mission does not open its successor; claiming it does.
        Assert.Null(Progress(guest, ThirdHeadquarters));
        guest.Send(Claim, claim);
        guest.Send(Claim, claim);
        Assert.Equal(gold + guest.State.Tables.missionReward.GetReward(SecondHeadquarters)?.gold, guest.State.Gold);
        // The new mission starts at 2 and not at 0, since it counts the level already reached.
        Assert.Equal((2, MISSION_STATUS.PROCESS), Progress(guest, ThirdHeadquarters));
    }

    [Fact]
    public void DailiesCountTheirOwnDeedsFeedTheBonusAndStartOverTheNextDay()
    {
        const long CollectGold = 2001, CollectMetal = 2002, DailyBonus = 1001;
        var guest = Nation();
        guest.Change(player => player.Did(DeedKind.Collect, (long)RESOURCE_TYPE.GOLD, 5_000));
        // Progress stops at the goal: 5,000 collected counts as 3,000.
        Assert.Equal((3_000, MISSION_STATUS.COMPLETE), Progress(guest, CollectGold));
        Assert.Equal((0, MISSION_STATUS.PROCESS), Progress(guest, CollectMetal));
        guest.Send(Claim, new { id = new[] { CollectGold } });
        // The bonus counts claimed dailies, so it moves with the claim and not with the
        // collecting.
        Assert.Equal((1, MISSION_STATUS.PROCESS), Progress(guest, DailyBonus));

        // A full 24 hours reaches the next day whatever the time at which the test began.
        Skip(seconds: 24 * 60 * 60);
        guest.Send(11004);
        Assert.All([CollectGold, DailyBonus], id => Assert.Equal((0, MISSION_STATUS.PROCESS), Progress(guest, id)));
    }

    [Fact]
    public void AFinishedNoviceGroupMakesWayForTheNext()
    {
        // Level 2 alone does not finish the group, so the first claim must leave it in place.
        var guest = Nation(setUp: player => player.SetLevel(BUILDING_LIST.HEADQUARTERS, 2));
        guest.Send(ClaimGroup, new { group_id = FirstGroup });
        Assert.Equal(FirstGroup, guest.State.Missions.GetCurrentNovice()?.group_id);
        // These deeds complete what the group still lacks, so the same claim now moves on from
        // 3001 to 3002.
        guest.Change(player =>
        {
            player.Did(DeedKind.Build, amount: 5);
            player.Did(DeedKind.Collect, (long)RESOURCE_TYPE.GOLD, 500);
            player.Did(DeedKind.Collect, (long)RESOURCE_TYPE.METAL, 500);
        });
        guest.Send(ClaimGroup, new { group_id = FirstGroup });
        Assert.Equal(FirstGroup + 1, guest.State.Missions.GetCurrentNovice()?.group_id);
    }
}
