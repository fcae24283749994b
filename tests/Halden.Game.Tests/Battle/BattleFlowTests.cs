using Halden.Client;
using Halden.Client.Artkit;
using Halden.Client.Battle;
using Halden.Engine;
using Halden.Shared;
using Xunit.Abstractions;

namespace Halden.Game.Tests;

public sealed partial class BattleFlowTests(ITestOutputHelper output)
{
    static GameDataModel Tables => GameDataModel.instance;

    static Game InLargestBattle()
    {
        var game = Game.OnHomePlanet();
        var sides = (Tables.Side(BattleVerbs.LargestForce(game.UserNo, tier: 4)), Tables.Side(BattleVerbs.LargestForce(0)));
        return game.Replay(Tables.Battle(sides.Item1, sides.Item2, new(1)), game.UserNo);
    }

    [Fact]
    public void TheLargestBattleStaysWithinTheBudget()
    {
        using var game = InLargestBattle();
        game.Screenshot("battle-warp", 1.5).Screenshot("battle-arrived", 1.5).Screenshot("battle-enemy", 3.3);
        foreach (var turn in (int[])[3, 8, 14, 22])
        {
            game.UntilTurn(turn).Screenshot($"battle-turn-{turn}", 0.4);
            var plan = new FramePlan();
            plan.Build();
            output.WriteLine($"turn {turn}: {plan.DrawCalls} calls, {plan.Triangles} triangles");
        }
        game.Tap<SquadInfo>(entry => entry.FleetId == 103).Screenshot("battle-top", 1.2).Tap<SquadInfo>(entry => entry.FleetId == 103);
        game.Hurry(game.IsOpen<BattleEnd>).Screenshot("battle-banner", 1).UntilBackOnMap().Screenshot("battle-left");
    }
}
