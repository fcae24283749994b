using System.Numerics;
using Halden.Client;
using Halden.Client.Battle;
using Halden.Content;
using Halden.Desktop;
using Halden.Engine;
using Halden.Shared;
using Halden.Shared.UserData;
using BattleEvent = Halden.Client.Battle.EventEnum;

namespace Halden.Game.Tests;

/// <summary>The fleets of a battle without its flow, cameras and HUD: the test hands out the turns.</summary>
public abstract class BattleStage : ClientTest
{
    protected readonly BattleSimulator Simulator;
    protected readonly BattleManager Manager;
    protected readonly Camera Eye = new() { FieldOfView = 40 };

    int nextTurn;

    protected BattleStage()
    {
        Baked.Mount();
        Baked.MountTables();
        SceneObject.Spawn("Audio").Add<AudioUtil>();
        SceneObject.Spawn("Player").Add<UserDataModel>();
        SceneObject.Spawn("Area").Add<BattleArea>();
        ShipTemplates.Pools().Instantiate();
        Templates.Get("z_prefab", nameof(ProjectileFXManager)).Instantiate();
        Simulator = SceneObject.Spawn("Simulator").Add<BattleSimulator>();

        // Never placed, so that it serves the views without running the flow.
        Manager = BattleManager.instance = new BattleManager();

        var sky = new Material(Shader.Sky) { Color = Color.Hex(0x0A1024), ["_Stars"] = 1 };
        SceneObject.Spawn("Sun").At(Vector3.Zero, new(40, 30, 0)).With(new Light())
            .With(new SceneLighting { Lighting = { Sky = sky } });
        SceneObject.Spawn("Camera").With(Eye).With(new PostEffects()).Tag = Camera.MainTag;
        Frames();
    }

    protected IEnumerable<Fleet> Fleets => [.. Manager.GetFleets(SIDE.OFFENSE), .. Manager.GetFleets(SIDE.DEFENSE)];

    /// <summary>So many models of every class, from frigates to battleships, and a flagship.</summary>
    protected static BattleDTO.SideInfo Armada(bool alien, long tier, params long[] models)
    {
        long[] shipsPerModel = [12, 6, 4, 3];
        var stacks = models.Select((count, i) => new ShipStack((alien ? 401 : 101) + i, tier, count * shipsPerModel[i]));
        var flagship = new ShipStack(alien ? FleetIds.AlienHive : FleetIds.FirstFlagship, tier, 1);
        return GameDataModel.instance.Side(new BattleForce([.. stacks, flagship]) { Formation = 1 });
    }

    protected void Build(BattleDTO.SideInfo attacker, BattleDTO.SideInfo defender)
    {
        UserDataModel.instance.SetBattleData(GameDataModel.instance.Battle(attacker, defender, new Random(1)), "", "");
        Simulator.Init();
        Manager.CreatePools();
        Manager.InitFleets();
        EventManagerBattle.Notify(BattleEvent.CreateBattleObjectsComplete);
        EventManagerBattle.Notify(BattleEvent.StartBattle);
        EventManagerBattle.Notify(BattleEvent.StartWarp);
    }

    /// <summary>Lets the warp-in end and shows so many turns, or all that are left.</summary>
    protected void Play(int turns = 100, Action? afterTurn = null)
    {
        if (nextTurn == 0)
        {
            Seconds(5.2);
            EventManagerBattle.Notify(BattleEvent.FleetWarpComplete);
            Manager.battleStarted = true;
        }
        for (; turns > 0 && nextTurn <= Simulator.GetEndTurnCount(); turns--)
        {
            Simulator.SimulateTurn(Manager.turnCount = nextTurn++);
            Manager.UpdateTurnInfo();
            Seconds(1);
            afterTurn?.Invoke();
        }
    }

    protected void Look(string name, Vector3 at, Vector3 from)
    {
        Eye.Object.Position = at + from;
        Eye.Object.LookAt(at);
        Screenshots.Save("battle-" + name);
    }
}
