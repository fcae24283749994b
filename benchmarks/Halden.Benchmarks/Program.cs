using System.Diagnostics;
using Halden.Benchmarks;
using Halden.Client;
using Halden.Content;
using Halden.Desktop;
using Halden.Engine;
using Halden.Game.Tests;
using Halden.Shared;
using static Halden.Benchmarks.Figures;
using static Halden.Shared.Constant;

const int TopLevel = 24;

Print("frame.floor", Floor.Measure(), "ms");

var tables = TableSet.Build();
var largest = tables.Battle(tables.Side(BattleVerbs.LargestForce(1, tier: 4)), tables.Side(BattleVerbs.LargestForce(0)), new(1));
var turns = BattleRules.Resolve(largest, tables.magicTable).EndTurn;
Print("sim.battle", Median(() => BattleRules.Resolve(largest, tables.magicTable), warmUp: 3000) * 100 / turns, "ms");

using var window = Window.Open();
using var game = Game.OnHomePlanet(player =>
{
    foreach (var building in tables.building.data) player.SetLevel((BUILDING_LIST)building.id, TopLevel);
});
window.Attach();
var present = Loop.Render!;
if (args is [var preset]) App.instance.config.graphicSetting = GraphicManager.GetGraphicPreset(long.Parse(preset));
GraphicManager.instance.Apply(true);

Scene("planet", () => game.Frames());
Print("popup.open", SlowestFrame(() => game.Tap("Items").Esc().OpenUpgrade(BUILDING_LIST.METALMINE).Esc().Esc()), "ms");

Loop.Render = null;
game.Replay(largest, 1).UntilTurn(4);
Scene("battle", () => game.Frames());
Print("memory.peak", Process.GetCurrentProcess().PeakWorkingSet64 / 1024.0 / 1024, "MB");

void Scene(string name, Action frame)
{
    Loop.Render = null;
    var logic = Median(frame);
    Loop.Render = present;
    Print($"frame.{name}", Median(frame), "ms");
    Print($"logic.{name}", logic, "ms");
    var before = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < Samples; i++) frame();
    Print($"alloc.{name}", (GC.GetAllocatedBytesForCurrentThread() - before) / Samples, "bytes");
}

double SlowestFrame(Action play)
{
    var (last, slowest) = (Stopwatch.GetTimestamp(), 0.0);
    Loop.Render = () =>
    {
        present();
        slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(last).TotalMilliseconds);
        last = Stopwatch.GetTimestamp();
    };
    play();
    return slowest;
}
