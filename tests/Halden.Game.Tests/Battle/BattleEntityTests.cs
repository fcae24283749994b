/*
 * Runs the battle's two entity systems over one attacking and one defending squad and checks what
 * listeners are told. The test class is itself the listener and writes each call into one list, so
 * order and repeats count as well as values.
 */
using Halden.Client;
using Halden.Client.Battle;
using Halden.Shared;

namespace Halden.Game.Tests;

public sealed class BattleEntityTests : IFleetCountListener, IHpListener
{
    readonly List<string> heard = [];

    void IFleetCountListener.OnFleetCount(BattleEntity entity, long value) => heard.Add($"ships {value}");
    void IHpListener.OnHp(BattleEntity entity, long value) => heard.Add($"hp {value}");

    [Fact]
    public void ASquadsListenersHearItsCountAndEverySquadsHpOncePerChange()
    {
        var contexts = new Contexts();
        var systems = new Engine.Feature("Battle", new BattleDataSystem(contexts), new BattleEventSystems(contexts));
        var (ours, theirs) = (new Squad { Ships = 5 }, new Squad { Ships = 9 });
        var (attacker, defender) = (contexts.battle.CreateEntity(), contexts.battle.CreateEntity());
        attacker.Add(new OffenseDataComponent(1));
        attacker.Add(new FleetComponent(ours));
        defender.Add(new DefenseDataComponent(2));
        defender.Add(new FleetComponent(theirs));
        systems.RunFrame();

        Assert.Empty(contexts.battle.GetEntitiesWithOffenseData(2));
        Assert.Single(contexts.battle.GetEntitiesWithOffenseData(1)).AddListener<IFleetCountListener>(this);
        attacker.AddListener<IHpListener>(this);
        (ours.Ships, theirs.Ships) = (4, 7);
        systems.RunFrame();
        systems.RunFrame();
        // At 100 a ship, 4 and 7 ships give 400 and 700. The defender's count is absent, as it is
        // listened for on the attacker alone, and the second frame, with nothing changed, adds
        // nothing.
        Assert.Equal(["ships 4", "hp 400", "hp 700"], heard);
    }

    sealed class Squad : IShownSquad
    {
        public long Ships;

        public TurnDTO GetTurnInfo() => new() { endDuration = 100 * Ships };
        public long GetShipCount() => Ships;
    }
}
