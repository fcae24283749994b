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

    /// <summary>
    /// Targets as a skill picks them without a recorded use, and its turns. The attacker's squads have lost 0, 500, all,
    /// 0 and 0 of their durability and the second has no ship left; the attacker's hero knows the skill at level 3.
    /// </summary>
    [Theory]
    [InlineData(Constant.SKILL_TYPE.REPAIR, 2, 0, 0, "102 101", 1)]
    [InlineData(Constant.SKILL_TYPE.REPAIR, 9, 0, 0, "102 101 100 103 104", 1)]
    [InlineData(Constant.SKILL_TYPE.STEALTH, 9, 2, 0.5, "104 103 102 100 101", 3)]
    [InlineData(Constant.SKILL_TYPE.CONFUSE, 9, 0.5, 0, "5 alive enemies", 0)]
    [InlineData(Constant.SKILL_TYPE.CONFUSE, 3, 2, 1, "3 alive enemies", 5)]
    [InlineData(Constant.SKILL_TYPE.EMP, 9, 1, 0.5, "2 alive enemies", 1)]
    [InlineData(Constant.SKILL_TYPE.EMP, 9, -1, 0, "", 1)]
    public void ATargetedSkillPicksItsSquadsAndTurns(
        Constant.SKILL_TYPE skill, long squads, double baseValue, double perLevel, string targets, long duration)
    {
        Tables.heroSkillBattle.data.Add(new()
        {
            id = (long)skill, order = 1, squad_qty = squads, base_value = baseValue, inc_value = perLevel, duration = 1,
        });
        var record = BuiltInBattles.StandAlone(Tables).battle_data!;
        record.attacker.heroes = [new() { skills = [new() { id = (long)skill, level = 3 }] }];
        UserDataModel.instance.SetBattleData(record, "", "");
        SceneObject.Spawn("Manager").Add<BattleManager>();
        simulator.Init();
        simulator.SimulateTurn(0);
        var own = simulator.GetTurnInfos(SIDE.OFFENSE).ConvertAll(turns => turns[0]);
        own[1].destroyedCount = simulator.GetSquad(own[1].fleetId, true)!.quantity;
        own[1].startDuration = simulator.GetSquad(own[1].fleetId, true)!.ship_hp * own[1].destroyedCount - 500;
        own[2].startDuration = 0;
        UsingSkillDTO? ready = null;
        EventManagerBattle.Register<SetReadySkillInfo>(set => ready = set.Skill);

        var effect = SceneObject.Spawn("Skill").Add(SkillEffect.For(skill));
        effect.Init(Tables.GetListHeroSkillBattle((long)skill), offense: true);
        effect.SetReadySkillInfo(auto: true, recorded: null);

        var alive = simulator.GetTurnInfos(SIDE.DEFENSE).Select(turns => turns[0].fleetId).ToList();
        var picked = ready!.targetFleetIds;
        if (targets.EndsWith("alive enemies"))
            Assert.True(picked.Count == int.Parse(targets[..1]) && picked.Distinct().Count() == picked.Count
                && picked.All(alive.Contains), string.Join(" ", picked));
        else Assert.Equal(targets, string.Join(" ", picked.Select(id => id - own[0].fleetId + 100)));
        Assert.Equal((duration, ready.startTurn + duration - 1), (ready.duration, ready.endTurn));
    }

    void PlayOut()
    {
        for (var turn = 0; turn <= simulator.GetEndTurnCount(); turn++) simulator.SimulateTurn(turn);
    }
}
