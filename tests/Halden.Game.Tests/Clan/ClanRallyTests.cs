using Halden.Client;
using Halden.Engine;
using Halden.Server;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class ClanRallyTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ARallyAgainstAnEnemyStartsWithItsWaitingTime(SystemLanguage language)
    {
        long enemyTile = 0;
        using var game = OwnClan.Led((player, _) =>
        {
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 50;
            enemyTile = Society.Unattached(player.World, player.Zone).First(other => other.IsSimulated).Nation.planet_no;
        }).Language(language);
        game.OpenMap().TapTile(enemyTile).Tap("map_rally").Settle();
        game.Find<AssembleSelectTime>();
        game.Screenshot($"rally-waiting-time-{language}").Tap("Btn3_btn").Settle();
        Assert.Equal(3, AttackType.clanAttackTimeIndex);
        Assert.Equal(AttackType.FleetType.ClanAttackCreate, AttackType.fleetType);
        Assert.False(game.IsOpen<AssembleSelectTime>());
        game.Find<Fleet_Popup>();
    }
}
