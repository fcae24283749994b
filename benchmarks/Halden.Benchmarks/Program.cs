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

if (args.Contains(Floor.Argument))
{
    Floor.Serve();
    return;
}
if (RehearsalProcess.Serves(args)) return;

const int TopLevel = 24, Fleets = 30, Posts = 300;
// "--only planet,battle" measures only those scenes, and no popup's opening or scene switch, while one is being profiled;
// "popup" among them measures the first openings.
var only = args.SkipWhile(arg => arg != "--only").Skip(1).FirstOrDefault()?.Split(',');
// A scene's frames are measured in runs that take turns with the floor's: floor, scene, floor, ...
const int Pairs = 5, RunFrames = Samples / Pairs;

// "--logic-for 30" first runs each scene's frames without drawing for 30 seconds, for a profiler to sample, and prints the
// median of their medians in runs of 120.
var logicFor = args.SkipWhile(arg => arg != "--logic-for").Skip(1).Select(double.Parse).FirstOrDefault();
// "--drawn-for 30" then does the same with the frames drawn, and prints the drawing thread's own time a frame too.
var drawnFor = args.SkipWhile(arg => arg != "--drawn-for").Skip(1).Select(double.Parse).FirstOrDefault();
// "--collections" also lists each garbage collection, before and within each first opening.
using var collections = args.Contains("--collections") ? new Collections() : null;
using var floor = new Floor();
Print("frame.floor", floor.Run(Samples).Median, "ms");

var tables = TableSet.Build();
var largest = tables.Battle(tables.Side(BattleVerbs.LargestForce(1, tier: 4)), tables.Side(BattleVerbs.LargestForce(0)), new(1));
var turns = BattleRules.Resolve(largest, tables.magicTable).EndTurn;
Print("sim.battle", Median(() => BattleRules.Resolve(largest, tables.magicTable), warmUp: 3000) * 100 / turns, "ms");

using var window = Window.Open();
using var renderer = new RendererThreads();
window.Graphics.RehearsesAside = true;
using var game = Game.OnHomePlanet(player =>
{
    foreach (var building in tables.building.data) player.SetLevel((BUILDING_LIST)building.id, TopLevel);
    player.AddItem(ItemIds.Gold(1), 5);
    player.AddFlagship(FleetIds.FirstFlagship);
    for (var n = 0; n < Posts; n++)
        player.Send(PostCategory.NormalMessage, 1, $"Post {n}: the convoy reached the outer ring.", title: $"Post {n}", sender: "Korvane");
});
// In the game the local server works on threads of its own, beside the drawing thread; "--served-inline" has it answer on
// the drawing thread's behalf instead, as in the tests, whose clock must not move while it works.
var servedInline = args.Contains("--served-inline");
// Disposed before the game, whose server must outlive what it is still to answer.
using var beside = servedInline ? null : new ServedBeside(Network.Http, Network.Sockets);
if (beside != null)
{
    (Network.Http, Network.Sockets) = (beside, beside);
    game.Wire.DropSockets();
    game.Until(() => HaldenNetwork.instance.IsOpen && !HaldenNetwork.instance.IsFetchingBlocks, seconds: 30,
        what: "the sockets through the server beside").Settle();
}
// The game's window shows a banner once it has been read beside the game, and so does the benchmark's.
game.AwaitsBanners = false;
// The game compiles its code, rehearses its shaders' programs and builds its screens' templates while the title shows.
WarmUp.Start(window.Graphics).Join();
Print("warmup.shaders", window.Graphics.RehearseAll(), "ms");
Templates.BuildAhead(UIManager.Bundle, double.PositiveInfinity);
if (args.Contains("--detail")) Console.WriteLine($"  memory after the warm-up: {Memory()}");
window.Attach();
var present = Loop.Render!;
// And then the common glyphs of the templates' labels.
var glyphsStart = Stopwatch.GetTimestamp();
Label.RasteriseAhead(double.PositiveInfinity);
if (args.Contains("--detail"))
    Console.WriteLine($"  common glyphs rasterised ahead in {Stopwatch.GetElapsedTime(glyphsStart).TotalMilliseconds:0} ms");

Scene("planet", () => game.Frames());
// Every popup that the planet's buildings and HUD open, and those of the main road, each timed at its first opening once the
// camera has come to rest on what is tapped.
List<(string Name, double Slowest, double Paused)> popups = [];
// Every frame of every first opening: by the clock, the drawing thread's processor time and the whole process's, the
// renderer's threads' at work and waiting for a core, and how many times the kept ground was drawn whole.
List<(double Whole, double Drawing, double Process, double Renderer, double RendererQueued, int Kept)> openings = [];
foreach (var site in Measures("popup") ? PlanetSites() : [])
{
    FirstOpening(() => game.TapBuilding(site), before: () => game.LookAt(site));
    // The camera glides back as a building's popup closes, and its glide to the building again comes before the tap on
    // the building, so it is no screen's opening.
    foreach (var button in Buttons(site)) FirstOpening(() => game.TapBuilding(site).Tap(button), before: () => game.LookAt(site));
}
foreach (var button in (string[])["Commander", "hud_missions", "hud_items", "hud_shop", "hud_clan", "hud_mail", "hud_events", "Novice"])
    FirstOpening(() => game.Tap(button), available: () => game.CanTap(button));
FirstOpening(() => game.OpenInventory());
FirstOpening(() => game.TapItem(ItemIds.Gold(1)));
FirstOpening(() => game.UseItem(ItemIds.Gold(1)));
FirstOpening(() => game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("Build ships")
    .Tap<ShipProductionSlot>(line => line.shipCategory == SHIP_TYPE.FRIGATE), before: () => game.LookAt(BUILDING_LIST.FLEETFACTORY));
FirstOpening(() => game.OpenFlagships().TapCard(FleetIds.FirstFlagship), before: () => game.LookAt(BUILDING_LIST.FLAGSHIPFACTORY));
// And those a step further in: a research tree and topic, the settings, the achievements, a new post.
FirstOpening(() => game.OpenResearch().OpenTree(1), before: () => game.LookAt(BUILDING_LIST.RESEARCHINSTITUTE));
FirstOpening(() => game.OpenResearch().OpenTree(1).TapTopic(ResearchIds.Gunnery));
FirstOpening(() => game.OpenSettings());
FirstOpening(() => game.Tap("Commander").Tap("profile_achievements"));
FirstOpening(() => game.OpenMail().Tap("post_write"));

game.OpenFlagships().TapCard(FleetIds.FirstFlagship).Play(2);
Scene("dock", () => game.Frames());
CloseAll();

var box = game.OpenMail().Find<Postbox_Popup>();
if (Measures("postbox")) game.Until(() =>
{
    game.Wheel(-10, box.scrollView.Object).Play(0.5);
    return box.grid.Object.Children.Count(row => row.Active) >= Posts;
}, seconds: 600, what: "every post in the list");
var (list, drag) = (Pointer.ScreenPointOf(box.scrollView.Object), 0);
game.Press(list);
Scene("postbox", () =>
{
    // A finger that scrolls the list up and down, a few rows each way.
    Input.Position = list + new Vector2(0, MathF.Sin(++drag / 12f) * 160);
    game.Frames();
});
game.Release();
CloseAll();

Loop.Render = null;
game.OpenMap();
Loop.Render = present;
game.Play(1);
var (npc, neighbour) = (game.NearestNpc(), game.NearestNeighbour());
FirstOpening(() => game.TapTile(npc), before: () => game.JumpTo(npc));
FirstOpening(() => game.TapTile(npc).Tap("map_attack"));
FirstOpening(() => game.TapTile(neighbour), before: () => game.JumpTo(neighbour));
foreach (var button in (string[])["hud_bookmarks", "hud_search"])
    FirstOpening(() => game.Tap(button), available: () => game.CanTap(button));
if (popups.Count > 0 && args.Contains("--detail"))
    Console.WriteLine($"  first openings: {popups.Sum(popup => popup.Slowest):0} ms of slowest frames, "
        + $"{popups.Sum(popup => popup.Paused):0} ms paused for the garbage collector in {popups.Count(popup => popup.Paused > 0)} of them; "
        + $"{openings.Count} frames, {openings.Average(frame => frame.Whole):0.00} ms a frame by the clock, "
        + $"the drawing thread {openings.Average(frame => frame.Drawing):0.00} ms of processor and the process "
        + $"{openings.Average(frame => frame.Process):0.00}, the renderer's threads {openings.Average(frame => frame.Renderer):0.00} at work "
        + $"and {openings.Average(frame => frame.RendererQueued):0.00} waiting for a core; the kept ground drawn whole "
        + $"{openings.Sum(frame => frame.Kept)} times");
if (popups.Count > 0 && popups.MaxBy(popup => popup.Slowest) is var slowest)
    Print("popup.open", slowest.Slowest, $"ms ({slowest.Name}, slowest of {popups.Count} first openings)");

List<double> switches = [];
for (var trip = 0; trip < (only is null ? 3 : 0); trip++)
    foreach (var mode in (ReadOnlySpan<App.SceneMode>)[App.SceneMode.MYPLANET, App.SceneMode.WORLD]) switches.Add(Switch(mode));
if (only is null) Print("switch.map", switches.Order().ElementAt(switches.Count / 2), "ms");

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
Limits.Check(floor.Times);

// Copies of one real fleet, bound for the tiles around home and slow enough to be still under way when the map is measured.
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
            (copy.user_no, copy.end_time) = (real.user_no + 1000 + i, real.start_time + 600);
            (copy.source_no, copy.target_no) = (real.source_no + 1000 * (i % 7 - 3) + i / 7 - 2,
                real.source_no - 1000 * (i % 5 - 2) + 12 - 24 * (i % 2));
            player.Galaxy.ShowMove(copy);
        }
        return player;
    });
    game.Play(3);
}

// The logic's median without drawing, then the frames' median in runs that take turns with the floor's, each run's median
// beside the floor's run before it, and the processor time a frame of the whole process, the renderer's threads included.
void Scene(string name, Action frame)
{
    if (!Measures(name)) return;
    Loop.Render = null;
    if (logicFor > 0)
    {
        var (until, blocks) = (Stopwatch.GetTimestamp() + (long)(logicFor * Stopwatch.Frequency), new List<double>());
        while (Stopwatch.GetTimestamp() < until) blocks.Add(Median(frame, warmUp: 0));
        Console.WriteLine($"  logic for {logicFor:0} s: the median of {blocks.Count} medians {Median(blocks):0.000} ms");
    }
    var logic = Median(frame);
    Loop.Render = present;
    for (var i = 0; i < WarmUpFrames; i++) frame();
    if (drawnFor > 0)
    {
        var (until, blocks, own) = (Stopwatch.GetTimestamp() + (long)(drawnFor * Stopwatch.Frequency), new List<double>(), ThreadMilliseconds());
        while (Stopwatch.GetTimestamp() < until) blocks.Add(Median(frame, warmUp: 0));
        Console.WriteLine($"  drawn for {drawnFor:0} s: the median of {blocks.Count} medians {Median(blocks):0.000} ms, "
            + $"the drawing thread {(ThreadMilliseconds() - own) / (blocks.Count * Samples):0.00} ms a frame");
    }
    var (times, ratios, processor, drawing) = (new List<double>(), new List<double>(), 0.0, 0.0);
    for (var pair = 0; pair < Pairs; pair++)
    {
        var bare = floor.Run(RunFrames).Median;
        var (busy, own) = (Process.GetCurrentProcess().TotalProcessorTime, ThreadMilliseconds());
        var run = Enumerable.Range(0, RunFrames).Select(_ => Milliseconds(frame)).ToList();
        processor += (Process.GetCurrentProcess().TotalProcessorTime - busy).TotalMilliseconds;
        drawing += ThreadMilliseconds() - own;
        times.AddRange(run);
        ratios.Add(Median(run) / bare);
    }
    Print($"frame.{name}", Median(times), "ms");
    Print($"cpu.{name}", processor / times.Count, "ms");
    if (args.Contains("--detail")) Console.WriteLine($"  the drawing thread's own time a frame: {drawing / times.Count:0.0} ms");
    Print($"ratio.{name}", Median(ratios), "× floor");
    Print($"logic.{name}", logic, "ms");
    var before = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < Samples; i++) frame();
    Print($"alloc.{name}", (GC.GetAllocatedBytesForCurrentThread() - before) / Samples, "bytes");
    if (args.Contains("--detail")) Console.WriteLine($"  memory after {name}: {Memory()}");
}

// What the process holds now, and of it the collected heap's live objects and what the collector keeps for them; what the
// C library's heap has allocated (the renderer's pictures, buffers and compiled programs, the decoder's), and what lies
// free in it; and the pages of mapped files, mostly the libraries' code.
static string Memory()
{
    var process = Process.GetCurrentProcess();
    var heap = GC.GetGCMemoryInfo(GCKind.Any);
    return $"{process.WorkingSet64 / 1048576.0:0} MB resident ({process.PeakWorkingSet64 / 1048576.0:0} at most), "
        + $"{GC.GetTotalMemory(false) / 1048576.0:0} MB of objects, {heap.TotalCommittedBytes / 1048576.0:0} MB committed by the collector"
        + (OperatingSystem.IsLinux() ? NativeHeap() : "");

    static string NativeHeap()
    {
        var heap = MallInfo();
        var files = File.ReadLines("/proc/self/status").First(line => line.StartsWith("RssFile:")).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
        return $", {(heap.InUse + heap.OwnMemory) / 1048576.0:0} MB in the C library's heap ({heap.Free / 1048576.0:0} free in it), "
            + $"{long.Parse(files) / 1024.0:0} MB of mapped files";
    }
}

[System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mallinfo2")]
static extern MallocInfo MallInfo();

// From the tap on the world button until the other scene shows through the fade, on a clock that runs as a window's does:
// each frame lasts as long as it took, or the frame rate's time if it took less.
double Switch(App.SceneMode to)
{
    const double FrameTime = 1 / 30.0, Shown = 0.5;
    var (elapsed, frame) = (0.0, FrameTime);
    List<double> took = [];
    Planet_Panel.instance.onBtnWorldClick();
    while (App.instance.Mode != to || App.instance.IsChangingScene || ScreenFader.instance.fadeMaterial.Color.A > Shown)
    {
        if (elapsed > 20) throw game.Failure($"The switch to {to} never showed.");
        took.Add(Milliseconds(() => game.Frame(frame)));
        frame = Math.Max(took[^1] / 1000, FrameTime);
        elapsed += frame;
    }
    if (to == App.SceneMode.WORLD) game.UntilMap();
    else game.Until(() => !Planet_Panel.instance.isWorldBtnClicked && !ScreenFader.instance.IsRunning());
    game.Play(1);
    if (args.Contains("--detail"))
        Console.WriteLine($"  to {to}: {elapsed * 1000:0} ms in {took.Count} frames of {string.Join(", ", took.Select(ms => $"{ms:0.0}"))} ms");
    return elapsed * 1000;
}

// The slowest frame from the tap that opens a popup until the frame in which every popup is closed again, named after the
// popup that it opened. A building's screen, closed, sets the camera gliding home, which is no opening: the frames after
// are the planet's.
void FirstOpening(Action open, Action? before = null, Func<bool>? available = null)
{
    if (!Measures("popup")) return;
    before?.Invoke();
    if (available?.Invoke() == false) return;
    UntilCameraRests();
    var (name, closing) = ("", false);
    foreach (var collection in collections?.Take() ?? []) Console.WriteLine($"    before: {collection}");
    var (slowest, paused, detail) = SlowestFrame(() =>
    {
        open();
        name = UIManager.Instance.GetTopPopup()?.Object.Name ?? "nothing";
        closing = true;
        CloseAll();
    }, closed: () => closing && UIManager.Instance.GetTopPopup() == null);
    if (args.Contains("--detail")) Console.WriteLine($"  {name}: {detail}");
    foreach (var collection in collections?.Take() ?? []) Console.WriteLine($"    {collection}");
    popups.Add((name, slowest, paused));
}

// A popup closed just before may have set the scene's camera gliding back, which is its closing, not the next opening. A
// player taps some frames after a glide has ended, not in its last, which draws the planet's still ground afresh to keep it.
void UntilCameraRests()
{
    const int StillFrames = 5;
    if (Camera.Main is not { } eye) return;
    var (seen, still) = (eye.Object.WorldMatrix, 0);
    for (var frame = 0; frame < 150 && still < StillFrames; frame++)
    {
        game.Frames();
        still = eye.Object.WorldMatrix == seen ? still + 1 : 0;
        seen = eye.Object.WorldMatrix;
    }
}

bool Measures(string scene) => only is null || only.Contains(scene);

void CloseAll()
{
    for (var tries = 0; tries < 6 && UIManager.Instance.GetTopPopup() != null; tries++) game.Esc();
}

// The planet's buildings that stand on a site, and the buttons of each that lead somewhere.
IEnumerable<BUILDING_LIST> PlanetSites() =>
    tables.building.data.Select(building => (BUILDING_LIST)building.id).Where(id => PlanetUtil.SearchBuilder(id) != null).ToList();

List<string> Buttons(BUILDING_LIST site)
{
    // Some buildings open their screen at once.
    game.TapBuilding(site).Settle();
    if (Scenes.Find<BuildingPopup>() is not { } popup)
    {
        CloseAll();
        return [];
    }
    List<string> buttons = [.. popup.buildingBtns.Where(button => button.Object.Active && !Collects(button.type))
        .Select(button => button.type.ToString())];
    CloseAll();
    return buttons;

    static bool Collects(ResourceUtil.BUTTON_TYPE type) =>
        type is ResourceUtil.BUTTON_TYPE.COLLECT_GOLD or ResourceUtil.BUTTON_TYPE.COLLECT_MINE or ResourceUtil.BUTTON_TYPE.NONE;
}

// With --detail, also says where the time of each opening's slowest frame went, step by step of its drawing and whether the
// scene's camera moved in it, what the renderer's threads did in it (a frame whose drawing thread waits for them may have
// given them much to fill in, as a planet drawn whole, or they may have had no core), how busy its busiest logic was,
// and how long the server worked meanwhile: beside the drawing thread, or with --served-inline on its behalf, which waits
// for it. Frames are timed until the one after which it is <paramref name="closed"/>. Answers also how long the garbage
// collector paused the game from the tap to the last close; the detail says how much of that fell in frames in which
// something moved that the player follows.
(double Slowest, double Paused, string Detail) SlowestFrame(Action play, Func<bool> closed)
{
    var (last, slowest, worst, mostLogic, busiest) = (Stopwatch.GetTimestamp(), 0.0, "", 0.0, "");
    var (busyLast, compiledLast, pausedLast, servedLast, processLast, queuedLast) =
        (ThreadMilliseconds(), Compiling(), Paused(), Served(), ProcessMilliseconds(), QueuedMilliseconds());
    var (allocated, young, older, paused, pausedMoving) =
        (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0), GC.CollectionCount(1), Paused(), 0.0);
    var (over, eye) = (false, Camera.Main?.Object.WorldMatrix);
    var (rendererLast, keptLast, keptBefore) = (renderer.Read(), window.Graphics.KeptDrawnWhole, 0);
    Loop.Render = () =>
    {
        if (over)
        {
            present();
            return;
        }
        var (start, busyStart, compiledStart, faultsStart) = (Stopwatch.GetTimestamp(), ThreadMilliseconds(), Compiling(), PageFaults());
        present();
        var (busyEnd, compiledEnd, pausedEnd, servedEnd, processEnd, queuedEnd) =
            (ThreadMilliseconds(), Compiling(), Paused(), Served(), ProcessMilliseconds(), QueuedMilliseconds());
        var faults = PageFaults() - faultsStart;
        var (rendererEnd, keptEnd) = (renderer.Read(), window.Graphics.KeptDrawnWhole);
        var whole = Stopwatch.GetElapsedTime(last).TotalMilliseconds;
        var seen = Camera.Main?.Object.WorldMatrix;
        var moved = seen != eye ? ", the camera moving" : "";
        eye = seen;
        var logic = $"logic {busyStart - busyLast:0.0} ms busy ({compiledStart - compiledLast:0.0} compiling)";
        if (whole > slowest)
            (slowest, worst) = (whole, $"{logic}, drawing {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms "
                + $"({busyEnd - busyStart:0.0} busy, {compiledEnd - compiledStart:0.0} compiling, {faults} pages first written; "
                + $"{window.LastSteps}){moved}, the process {processEnd - processLast:0.0} ms of processor, "
                + $"the drawing thread {queuedEnd - queuedLast:0.0} ms waiting for a core, the renderer's threads "
                + $"{rendererEnd.Running - rendererLast.Running:0.0} ms at work and {rendererEnd.Queued - rendererLast.Queued:0.0} waiting for one, "
                + $"the kept ground drawn whole {keptEnd - keptLast} times in it and {keptBefore} in the frame before, "
                + $"{pausedEnd - pausedLast:0.0} ms paused for the garbage collector, "
                + $"{servedEnd - servedLast:0.0} ms {(servedInline ? "waiting for the server" : "of the server's work beside it")}");
        if (busyStart - busyLast > mostLogic) (mostLogic, busiest) = (busyStart - busyLast, logic);
        if (Motion.IsFollowed) pausedMoving += pausedEnd - pausedLast;
        openings.Add(new(whole, busyEnd - busyLast, processEnd - processLast, rendererEnd.Running - rendererLast.Running,
            rendererEnd.Queued - rendererLast.Queued, keptEnd - keptLast));
        (last, busyLast, compiledLast, pausedLast, servedLast, processLast, queuedLast, rendererLast, keptLast, keptBefore) =
            (Stopwatch.GetTimestamp(), busyEnd, compiledEnd, pausedEnd, servedEnd, processEnd, queuedEnd, rendererEnd, keptEnd,
                keptEnd - keptLast);
        over = closed();
    };
    play();
    return (slowest, Paused() - paused, $"slowest frame {slowest:0.0} ms: {worst}; most {busiest}; "
        + $"{(GC.GetTotalAllocatedBytes() - allocated) / 1e6:0.0} MB allocated, "
        + $"{GC.CollectionCount(0) - young} collections ({GC.CollectionCount(1) - older} of older generations), "
        + $"{Paused() - paused:0.0} ms paused in all, {pausedMoving:0.0} of them in frames where something moved");

    static double Compiling() => System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
    static double Paused() => GC.GetTotalPauseDuration().TotalMilliseconds;
    static double Served() => InMemoryTransport.Serving.TotalMilliseconds;
}

// The drawing thread's own processor time; the renderer's threads and a busy machine don't count.
static double ThreadMilliseconds() => ClockMilliseconds(clock: 3);

// The whole process's processor time: the drawing thread's, the renderer's threads', the server's and the collector's.
static double ProcessMilliseconds() => ClockMilliseconds(clock: 2);

// How long the drawing thread has waited, ready to run, for a core: the scheduler's own count, where it keeps one.
static double QueuedMilliseconds()
{
    try
    {
        return long.Parse(File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[1]) / 1e6;
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
    {
        return double.NaN;
    }
}

static unsafe double ClockMilliseconds(int clock)
{
    var time = stackalloc long[2];
    return OperatingSystem.IsLinux() && ClockGetTime(clock, time) == 0 ? time[0] * 1e3 + time[1] / 1e6 : double.NaN;
}

// The pages that the drawing thread has written or read for the first time, each a fault of some microseconds.
static unsafe long PageFaults()
{
    const int ThisThread = 1, MinorFaults = 8;
    var usage = stackalloc long[18];
    return OperatingSystem.IsLinux() && GetResourceUsage(ThisThread, usage) == 0 ? usage[MinorFaults] : 0;
}

[System.Runtime.InteropServices.DllImport("libc", EntryPoint = "getrusage")]
static extern unsafe int GetResourceUsage(int who, long* usage);

[System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
static extern unsafe int ClockGetTime(int clock, long* time);

/// <summary>What the C library's heap says of itself (glibc's <c>mallinfo2</c>): sizes in bytes.</summary>
[System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
readonly record struct MallocInfo(nuint Arena, nuint FreeChunks, nuint FastChunks, nuint OwnMappings, nuint OwnMemory,
    nuint Unused, nuint FastFree, nuint InUse, nuint Free, nuint Releasable);
