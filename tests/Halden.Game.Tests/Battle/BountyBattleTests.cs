using Halden.Client;
using Halden.Client.Battle;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>Live battles against the local server's bounties, from the map and back.</summary>
public sealed class BountyBattleTests
{
    /// <summary>On the map, with so many ships of each class and a record that warrants bounties of that level.</summary>
    static Game Hunting(long ships, long level = 1)
    {
        var game = Game.OnHomePlanet(player =>
        {
            player.Record.npc_best_record = level;
            foreach (var type in (SHIP_TYPE[])[SHIP_TYPE.FRIGATE, SHIP_TYPE.DESTROYER, SHIP_TYPE.CRUISER, SHIP_TYPE.BATTLESHIP])
                player.Stack(type).ready_quantity = ships;
        });
        App.instance.ChangeScene(App.SceneMode.WORLD);
        return game.UntilBackOnMap();
    }

    static Game Sally(Game game, bool withFlagship = true)
    {
        game.Change(player => player.SearchBounty());
        var order = game.Server.Transact(world => FleetOrder.Everything(world.Player(game.UserNo)));
        var squads = order.squads!.Select(squad => new { squad.ship_slot_id, squad.quantity });
        WebFleet.instance.ReqFleetBountySally(squads, "", "", order.form_id, order.hero_slot_id,
            withFlagship ? order.flagship_id : 0);
        return game.UntilWarp();
    }

    static string Outcome()
    {
        var battle = BattleSimulator.instance;
        var squads = battle.GetTurnInfos(SIDE.OFFENSE).Concat(battle.GetTurnInfos(SIDE.DEFENSE));
        var hitPoints = string.Join(' ', squads.Select(turns => turns[^1].endDuration));
        return $"{battle.GetBattleResult()} in {battle.GetEndTurnCount()}: {hitPoints}";
    }

    [Fact]
    public void TwoBountiesAreWonInARowAndTheReplayEndsAsTheBattleDid()
    {
        using var game = Hunting(ships: 6);
        Sally(game).Screenshot("battle-bounty-warp", 2.6).UntilTurn(9).Screenshot("battle-bounty")
            .UntilResult().See("Victory", "Spoils");
        var live = Outcome();
        game.Screenshot("battle-victory").Tap("OK").UntilBackOnMap();
        Assert.Empty(game.Player.Fleet.sallys);

        Sally(game.Language(SystemLanguage.Korean)).UntilTurn(9).Screenshot("battle-bounty-ko");
        Assert.Single(Contexts.sharedInstance.battle.GetEntitiesWithOffenseData(105));
        game.UntilResult().Screenshot("battle-victory-ko").Tap("ok").UntilBackOnMap();
        Assert.DoesNotContain(game.Logged, line => line.Contains("Missmatch"));

        WebPost.instance.ReqBattleReplay("", "", null, no: 1);
        game.Settle().Replay(game.User.GetBattleData(), game.UserNo).Hurry(game.IsOpen<BattleEnd>);
        Assert.Equal(live, Outcome());
    }

    [Fact]
    public void SkillsAreCastByTapsAndTheReplayEndsAsTheBattleDid()
    {
        using var game = Hunting(ships: 8, level: 12).Change(player => player.Heroes.holdings[0].skills =
            [.. ((long[])[4020, 4007, 4014])
                .Select((id, i) => new HeroSkillDTO { slot_id = i + 1, skill_id = id, skill_lv = 1 })]);
        Sally(game).UntilTurn(4);
        TapSkill(4007).Play(1).Screenshot("skill-aiming").Tap("Cancel");
        Assert.Equal(BattleViewMode.DefaultView, BattleManager.instance.GetBattleViewMode());
        Assert.Empty(BattleSimulator.instance.GetUsedSkills(true));

        foreach (var id in (long[])[4007, 4020, 4014])
        {
            TapSkill(id);
            TapSkill(id).Play(0.8).Screenshot($"skill-cast-{id}", 0).Play(1.6).Screenshot($"skill-on-{id}", 0);
            game.Until(() => game.Find<SkillPanel>().skillButtons
                .Exists(button => button.heroSkillInfo?.id == id && button.btnMode == SkillButton.SkillButtonMode.Cooldown));
        }
        var targets = BattleSimulator.instance.GetUsedSkills(true)
            .Select(used => ((List<JsonMap>)used["skill_turndata"]!)[0]["target"]);
        Assert.Equal([(101, BattleManager.instance.GetFleets(SIDE.OFFENSE).Count), (201, 2), (101, 2)],
            targets.Cast<List<long>>().Select(ids => ((int)ids[0] / 100 * 100 + 1, ids.Count)));
        game.UntilResult();
        var live = Outcome();
        game.Tap("OK").UntilBackOnMap();
        Assert.DoesNotContain(game.Logged, line => line.Contains("Missmatch"));

        WebPost.instance.ReqBattleReplay("", "", null, no: 1);
        game.Settle().Replay(game.User.GetBattleData(), game.UserNo).UntilFight();
        Assert.False(game.IsOpen<SkillPanel>());
        game.Hurry(game.IsOpen<BattleEnd>);
        Assert.Equal(live, Outcome());

        Game TapSkill(long id) => game.Tap<SkillButton>(button => button.heroSkillInfo?.id == id);
    }

    [Fact]
    public void ALostBattleReportsItsLossesByClass()
    {
        using var game = Hunting(ships: 2, level: 30);
        Sally(game, withFlagship: false).UntilResult().See("Defeat", "Nothing was salvaged");
        game.Screenshot("battle-defeat").Language(SystemLanguage.Korean).Screenshot("battle-defeat-ko");
        var popup = game.Find<BattleResult_Popup>();
        Assert.Equal(("8", "0"), (popup.lblTotalShipValue.Text, popup.lblUndamagedShipValue.Text));
        Assert.Equal(8, int.Parse(popup.lblDamagedShipValue.Text) + int.Parse(popup.lblDestroyedShipValue.Text));
        Assert.DoesNotContain(game.Logged, line => line.Contains("Missmatch"));
    }

    [Fact]
    public void ARetreatIsSentOnceThoughTheBattlePlaysOn()
    {
        using var game = Hunting(ships: 6);
        Sally(game).UntilFight().Tap("Retreat").Tap("Cancel").Tap("Retreat").Screenshot("battle-retreat").Tap("OK").See("Defeat");
        Assert.False(game.IsOpen<BattleMenu>());
        game.Hurry(() => !BattleManager.instance.IsBattleStarted()).Settle().Tap("OK").UntilBackOnMap();
        Assert.Single(game.Wire.Commands, cc => cc == 3005);
        Assert.Empty(game.Player.Fleet.sallys);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusedOutcomeLeadsBackToTheMap(bool retreat)
    {
        using var game = Hunting(ships: 6);
        Sally(game).UntilFight().Server.Change(game.UserNo, player => player.Fleet.sallys.Clear());

        // Left open, the question goes with the battle.
        game.Tap("Retreat");
        if (retreat) game.Tap("OK");
        game.UntilBackOnMap().Screenshot("battle-refused");
        Assert.False(game.Shows("Retreat from the battle") || game.IsOpen<BattleResult_Popup>());
        Assert.True(game.IsOpen<CommonMsgPopup>());
    }
}
