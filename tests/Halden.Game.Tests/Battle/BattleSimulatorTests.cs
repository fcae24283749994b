using Halden.Client;
using Halden.Client.Battle;
using Halden.Engine;
using Halden.Shared;
using Halden.Shared.UserData;
using static Halden.Client.Battle.BattleConfigManager;
using BattleEvent = Halden.Client.Battle.EventEnum;

namespace Halden.Game.Tests;

[CollectionDefinition(nameof(BattleSimulatorTests), DisableParallelization = true), Collection(nameof(BattleSimulatorTests))]
public class BattleSimulatorTests
{
    const long Shield = 4007;

    readonly BattleSimulator simulator;

    public BattleSimulatorTests()
    {
        Statics.Reset(typeof(BattleSimulator).Assembly);
        Dice.Seed(1);
        for (var type = 1; type <= 4; type++)
        {
            Tables.ship.data.Add(new() { id = type, category = 1, type = type, weapon_type = type });
            Tables.ship.data.Add(new() { id = 400 + type, category = 3, type = type, weapon_type = type });
            Tables.magicTable.data.Add(new() { id = type, magic = [.. Enumerable.Repeat(type / 20.0, 100)] });
        }
        Tables.flagShip.data.Add(new() { id = 1101, category = 1, weapon_type = 2 });
        Tables.heroSkill.data.Add(new() { id = Shield });
        Tables.heroSkillBattle.data.Add(new() { id = Shield, condition_type = 2, factor = 303, inc_value = 10, cool_time = 99 });
        SceneObject.Spawn("Player").Add<UserDataModel>();
        simulator = SceneObject.Spawn("Simulator").Add<BattleSimulator>();
        Loop.Tick();
    }

    static GameDataModel Tables => GameDataModel.instance;

    [Fact]
    public void ALiveBattleIsTheOneThatTheServerResolvesFromTheDrawnTables()
    {
        var record = BuiltInBattles.StandAlone(Tables).battle_data!;
        UserDataModel.instance.SetBattleData(Json.Clone(record), "", "");
        simulator.Init();
        PlayOut();

        (record.attacker.magic, record.defender.magic) = (simulator.GetMagicID(SIDE.OFFENSE), simulator.GetMagicID(SIDE.DEFENSE));
        var resolved = BattleRules.Resolve(record, Tables.magicTable);
        Assert.All([record.attacker.magic, record.defender.magic], id => Assert.InRange(id, 1, 4));
        Assert.Equal((resolved.Result, resolved.EndTurn), (simulator.GetBattleResult(), simulator.GetEndTurnCount()));
        Assert.Equal(Json.Write(resolved.Offense), Json.Write(simulator.GetTurnInfos(SIDE.OFFENSE)));
        Assert.True(simulator.IsAlienBattle());
    }

    [Fact]
    public void ADefendersSkillTravelsOverTheBusAndActs()
    {
        var record = BuiltInBattles.StandAlone(Tables).battle_data!;
        record.defender.heroes.Add(new() { skills = [new() { id = Shield, level = 3 }] });
        UserDataModel.instance.SetBattleData(record, "", "");
        var skill = new UsingSkillDTO
        {
            castSide = SIDE.DEFENSE, startTurn = 2, endTurn = 3, targetFleetIds = [201], skillCount = 1,
            heroSkillBattles = Tables.GetListHeroSkillBattle(Shield),
        };
        EventManagerBattle.Register<RequestUseSkill>(
            request => EventManagerBattle.Notify(new SetReadySkillInfo(skill, request.Automatic)));
        simulator.Init();
        PlayOut();

        Assert.Equal([0, 0, 30, 30, 0], simulator.GetTurnInfos(SIDE.DEFENSE)[0].Take(5).Select(turn => turn.startShield));
        Assert.Same(skill, simulator.GetEndSkill(offense: false));
        Assert.Single(simulator.GetUsedSkills(offense: false));
    }

    [Fact]
    public void TheTutorialBringsItsOwnBattleAndStrengths()
    {
        BattleConfigManager.instance.SetBattleMode(BattleMode.Tutorial);
        var tutorial = SceneObject.Spawn("Tutorial").Add<TutorialBattleManager>();
        tutorial.defenseSquadConfigList.Insert(
            0, new() { shipType = TutorialBattleManager.SHIP_TYPE.FRIGATE, damage = 7, duration = 11, quantity = 2, range = 40 });
        simulator.Init();
        tutorial.SetAlienBuff(10);

        var frigates = simulator.GetSquad(201, offense: false);
        Assert.True(frigates is { ship_hp: 11, quantity: 2, weapons: [{ damage: 21, range: 120 }] });
        Assert.Equal((200, 0), (simulator.GetHeroSkillLevel(Shield, offense: true), simulator.GetMagicID(SIDE.OFFENSE)));
        Assert.True(UserDataModel.instance.IsTempBattle());
    }

    [Fact]
    public void TheExportCountsAttackersAsDamagedAndDefendersAsDestroyed()
    {
        var folder = Directory.CreateTempSubdirectory();
        Storage.Open(folder.FullName);
        UserDataModel.instance.SetBattleData(BuiltInBattles.StandAlone(Tables).battle_data!, "", "");
        simulator.Init();
        PlayOut();
        simulator.ConvertToJson();
        var export = Json.ParseMap(File.ReadAllText(Path.Combine(folder.FullName, "battleResult.txt")));
        folder.Delete(recursive: true);

        Assert.True(export.Get<FleetSquadSlotDTO[]>("attacker") is [{ damage_quantity: > 0, destroy_quantity: 0 }, ..]);
        Assert.True(export.Get<FleetSquadSlotDTO[]>("defender") is [{ damage_quantity: 0, destroy_quantity: 20 }, ..]);
    }

    void PlayOut()
    {
        for (var turn = 0; turn <= simulator.GetEndTurnCount(); turn++) simulator.SimulateTurn(turn);
    }
}
