/*
 * Checks galaxy map records: turning a snapshot's lists into maps, repairing a clan base, and
 * classing fleet actions. The block and action records need a call after loading,
 * MakeDictionaryData and InitDerivedFields, before their derived values can be read.
 */
using Halden.Shared.GameData;

namespace Halden.Shared.Tests;

public class GalaxyRecordTests
{
    [Fact]
    public void ASnapshotBecomesMapsInWhichTheLaterRecordTakesTheTile()
    {
        // Two players share tile 7, and the later one must win. The list is emptied once the map
        // is built, and the map itself is left out of the JSON.
        var block = Json.Read<Galaxy_Block_DTO>("""{"no":3,"player_list":[{"no":7,"user_no":1},{"no":7,"user_no":2}]}""");
        block.MakeDictionaryData();

        Assert.Equal(2, Assert.Single(block.dic_player_list).Value.GetUserID());
        Assert.Empty(block.player_list);
        Assert.DoesNotContain("dic_", Json.Write(block));
    }

    [Fact]
    public void AClanBaseIsRepairedUpToItsMaximum()
    {
        // One number holds both values: the tens are the maximum and the units the current points,
        // so 54 is 4 of 5. The second UpHP changes nothing at 55.
        var vorhold = new Galaxy_Vorhold_DTO { hp = 54, status = 2 };
        vorhold.UpHP();
        vorhold.UpHP();
        Assert.Equal(55, vorhold.hp);
        vorhold.SetCurrentHp(2);
        Assert.Equal((5, 2, false), (vorhold.GetMaxHP(), vorhold.GetHP(), vorhold.IsFullHp()));
        vorhold.CompleteRepair();
        Assert.Equal((55, 0), (vorhold.hp, vorhold.status));
    }

    /// <summary>
    /// A sally of type 3 is military only if it concerns the player, while type 5 is military and
    /// wide regardless. A returning fleet can still count as an attack but not as military.
    /// </summary>
    [Theory]
    [InlineData("fleet_sally", 3, 0, true, false, false)]
    [InlineData("fleet_sally", 3, 1, true, true, false)]
    [InlineData("fleet_sally", 5, 0, true, true, true)]
    [InlineData("fleet_return", 5, 1, true, false, false)]
    [InlineData("fleet_return", 15, 0, false, false, false)]
    [InlineData("rally_create", 0, 0, false, true, true)]
    [InlineData("fleet_sally", -999, 0, false, false, false)]
    public void AnActionIsClassedByItsPurpose(string act, int sally, int concernsMe, bool attack, bool military, bool wide)
    {
        var action = new Galaxy_Action_DTO { act_type = act, sally_type = sally, clan_or_you = concernsMe };
        action.InitDerivedFields();
        Assert.Equal((attack, military, wide), (action.attackAction, action.IsMillitaryAction(), action.isDoubleWidthLine));
    }
}
