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

const int TopLevel = 24, Fleets = 30;

Print("frame.floor", Floor.Measure(), "ms");

var tables = TableSet.Build();
var largest = tables.Battle(tables.Side(BattleVerbs.LargestForce(1, tier: 4)), tables.Side(BattleVerbs.LargestForce(0)), new(1));
var turns = BattleRules.Resolve(largest, tables.magicTable).EndTurn;
Print("sim.battle", Median(() => BattleRules.Resolve(largest, tables.magicTable), warmUp: 3000) * 100 / turns, "ms");

using var window = Window.Open();
using var game = Game.OnHomePlanet(player =>
{
    foreach (var building in tables.building.data) player.SetLevel((BUILDING_LIST)building.id, TopLevel);
    player.AddItem(ItemIds.Gold(1), 5);
});
// The game compiles its code, and rehearses its shaders' programs, while the title shows.
WarmUp.Start(window.Graphics).Join();
Print("warmup.shaders", window.Graphics.RehearseAll(), "ms");
window.Attach();
var present = Loop.Render!;

Scene("planet", () => game.Frames());
// The popups of the main road, each opened for the first time once the camera has come to rest on what is tapped.
List<double> popups =
[
    FirstOpening(() => game.TapBuilding(BUILDING_LIST.RADAR), before: () => game.LookAt(BUILDING_LIST.RADAR)),
    FirstOpening(() => game.OpenUpgrade(BUILDING_LIST.HEADQUARTERS), before: () => game.LookAt(BUILDING_LIST.HEADQUARTERS)),
    FirstOpening(() => game.OpenInventory()),
    FirstOpening(() => game.TapItem(ItemIds.Gold(1))),
    FirstOpening(() => game.UseItem(ItemIds.Gold(1))),
    FirstOpening(() => game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("Build ships")
        .Tap<ShipProductionSlot>(line => line.shipCategory == SHIP_TYPE.FRIGATE),
        before: () => game.LookAt(BUILDING_LIST.FLEETFACTORY)),
    FirstOpening(() => game.TapBuilding(BUILDING_LIST.FLEETREPAIR).Tap("FLEET_REPAIR"),
        before: () => game.LookAt(BUILDING_LIST.FLEETREPAIR)),
];

Loop.Render = null;
game.OpenMap();
Loop.Render = present;
game.Play(1);
var (npc, neighbour) = (game.NearestNpc(), game.NearestNeighbour());
popups.Add(FirstOpening(() => game.TapTile(npc), before: () => game.JumpTo(npc)));
popups.Add(FirstOpening(() => game.TapTile(npc).Tap("map_attack")));
popups.Add(FirstOpening(() => game.TapTile(neighbour), before: () => game.JumpTo(neighbour)));
Print("popup.open", popups.Max(), "ms");

Loop.Render = null;
SendFleets(game);
var step = 0;
game.Press(Screen.Size / 2);
Scene("map", () =>
{
    Input.Position = Screen.Size / 2 + new Vector2(MathF.Sin(++step / 20f), MathF.Cos(step / 20f) - 1) * 150;
    game.Frames();
});

Loop.Render = null;
game.Release();
Planet_Panel.instance.Hide();
game.Replay(largest, 1).UntilTurn(4);
Scene("battle", () => game.Frames());
Print("memory.peak", Process.GetCurrentProcess().PeakWorkingSet64 / 1024.0 / 1024, "MB");

// Copies of one real, slow fleet, bound for the tiles around home.
static void SendFleets(Game game)
{
    game.SendFleet(game.NearestField());
    game.Server.Transact(world =>
    {
        var player = world.Player(game.UserNo);
        var real = WorldUtil.GetMyActionDTO(player.Fleet.sallys[0].slot_id) ?? throw game.Failure("No fleet is under way.");
        for (var i = 1; i < Fleets; i++)
        {
            var copy = Json.Read<Halden.Shared.GameData.Galaxy_Action_DTO>(Json.Write(real))!;
            (copy.user_no, copy.end_time) = (real.user_no + 1000 + i, real.start_time + 60);
            (copy.source_no, copy.target_no) = (real.source_no + 1000 * (i % 7 - 3) + i / 7 - 2,
                real.source_no - 1000 * (i % 5 - 2) + 12 - 24 * (i % 2));
            player.Galaxy.ShowMove(copy);
        }
        return player;
    });
    game.Play(3);
}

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
    if (!args.Contains("--detail")) return;
    // Processor time follows the load far less than the clock does, so it is what to compare between runs.
    var busy = Process.GetCurrentProcess().TotalProcessorTime;
    for (var i = 0; i < Samples; i++) frame();
    Console.WriteLine($"  processor {(Process.GetCurrentProcess().TotalProcessorTime - busy).TotalMilliseconds / Samples:0.0} ms a frame");
}

// The slowest frame from the tap that opens a popup until every popup is closed again.
double FirstOpening(Action open, Action? before = null)
{
    before?.Invoke();
    return SlowestFrame(() =>
    {
        open();
        for (var tries = 0; tries < 6 && UIManager.Instance.GetTopPopup() != null; tries++) game.Esc();
    });
}

// With --detail, also says where the time of each opening's slowest frame went, and how busy its busiest logic was.
double SlowestFrame(Action play)
{
    var (last, slowest, worst, mostLogic, busiest) = (Stopwatch.GetTimestamp(), 0.0, "", 0.0, "");
    var (busyLast, compiledLast, pausedLast) = (ThreadMilliseconds(), Compiling(), Paused());
    var (allocated, young, older) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0), GC.CollectionCount(1));
    Loop.Render = () =>
    {
        var (start, busyStart, compiledStart) = (Stopwatch.GetTimestamp(), ThreadMilliseconds(), Compiling());
        present();
        var (busyEnd, compiledEnd, pausedEnd) = (ThreadMilliseconds(), Compiling(), Paused());
        var whole = Stopwatch.GetElapsedTime(last).TotalMilliseconds;
        var logic = $"logic {busyStart - busyLast:0.0} ms busy ({compiledStart - compiledLast:0.0} compiling)";
        if (whole > slowest)
            (slowest, worst) = (whole, $"{logic}, drawing {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms "
                + $"({busyEnd - busyStart:0.0} busy), {pausedEnd - pausedLast:0.0} ms paused for the garbage collector");
        if (busyStart - busyLast > mostLogic) (mostLogic, busiest) = (busyStart - busyLast, logic);
        (last, busyLast, compiledLast, pausedLast) = (Stopwatch.GetTimestamp(), busyEnd, compiledEnd, pausedEnd);
    };
    play();
    if (args.Contains("--detail"))
        Console.WriteLine($"  slowest frame {slowest:0.0} ms: {worst}; most {busiest}; "
            + $"{(GC.GetTotalAllocatedBytes() - allocated) / 1e6:0.0} MB allocated, "
            + $"{GC.CollectionCount(0) - young} collections ({GC.CollectionCount(1) - older} of older generations)");
    return slowest;

    static double Compiling() => System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
    static double Paused() => GC.GetTotalPauseDuration().TotalMilliseconds;
}

// The drawing thread's own processor time; the renderer's threads and a busy machine don't count.
static unsafe double ThreadMilliseconds()
{
    const int ThisThread = 3;
    var time = stackalloc long[2];
    return OperatingSystem.IsLinux() && ClockGetTime(ThisThread, time) == 0 ? time[0] * 1e3 + time[1] / 1e6 : double.NaN;
}

[System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
static extern unsafe int ClockGetTime(int clock, long* time);
