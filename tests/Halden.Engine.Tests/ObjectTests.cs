/*
 * Checks the life of scene objects and their behaviours: the order of hooks, copying, templates,
 * scene loads, parenting, the resetting of statics and the cost of idle frames. The nested
 * behaviours and plain classes are there to be copied, counted or reset, and hold one example of
 * each kind of reference that a copy has to redirect or share. Tests act on the objects, run
 * frames with Frames from EngineTest, and then read what the hooks recorded. Some of that record
 * is static, so tests that count with it clear it first.
 */
namespace Halden.Engine.Tests;

public sealed class ObjectTests : EngineTest
{
    sealed class Probe : Behaviour
    {
        /// <summary>
        /// Shared with copies, so a test can read from the template's probe what happened to its
        /// live copy.
        /// </summary>
        [SharedByCopies] public List<string> Calls = [];
        public bool Throws;

        protected override void OnCreated() => Calls.Add("created");
        protected override void OnEnabled() => Calls.Add("enabled");
        protected override void OnStart() => Calls.Add("start");
        protected override void OnFixedStep() => Calls.Add("fixed");
        /// <summary>
        /// The throw happens while the argument is worked out, so a throwing probe leaves no
        /// "update" behind.
        /// </summary>
        protected override void OnUpdate() => Calls.Add(Throws ? throw new InvalidOperationException("boom") : "update");
        protected override void OnLateUpdate() => Calls.Add("late");
        protected override void OnDisabled() => Calls.Add("disabled");
        protected override void OnDestroyed() => Calls.Add("destroyed");
    }

    sealed class Spinner : Behaviour
    {
        /// <summary>
        /// The job never ends, so each later frame resumes an iterator besides calling OnUpdate;
        /// its one allocation is made here, before anything is measured.
        /// </summary>
        protected override void OnStart() => StartJob(Idle());
        protected override void OnUpdate() => Object.Rotate(Vector3.UnitY);

        static IEnumerable<Wait> Idle()
        {
            while (true) yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Neither a behaviour nor a scene object, so the copying has to go into it to find the icon.
    /// </summary>
    sealed class Slot
    {
        public SceneObject? Icon;
    }

    /// <summary>
    /// Holds references to its own child in a list of objects, a tuple in a dictionary, a handler's
    /// argument and a delegate's target, beside one to an object outside it. A copy must redirect
    /// the first kinds and keep the last.
    /// </summary>
    sealed class Row : Behaviour
    {
        public readonly List<Slot> Slots = [];
        public readonly Dictionary<int, (SceneObject Icon, int Count)> ById = [];
        public readonly HandlerList OnTap = [];
        public readonly System.Text.StringBuilder Scratch = new();
        public SceneObject? Outside, Picked;
        public Action? Changed;
        public int Changes;
        /// <summary>
        /// A copy starts from the 7 given here, not from the value that the original has by then.
        /// </summary>
        [Transient] public int Uses = 7;

        public void Pick(SceneObject icon) => Picked = icon;
        public void Count() => Changes++;
    }

    /// <summary>
    /// Counts its constructions, which shows whether preparing to copy makes one on the quiet.
    /// </summary>
    sealed class Counted
    {
        public static int Made;
        public SceneObject? Icon;

        public Counted() => Made++;
    }

    sealed class Holder : Behaviour
    {
        public readonly List<Counted> Items = [];
        public readonly Dictionary<int, (Counted Item, SceneObject Icon)> ById = [];
        public Counted[] Spares = [];
        public Action? Changed;
        public int Changes;

        /// <summary>
        /// Adds 100 where Counted adds 1, so a wrong total also tells which of the two was made.
        /// </summary>
        public Holder() => Counted.Made += 100;
        public void Count() => Changes++;
    }

    /// <summary>
    /// Has a changed array element, a filled list and an assigned field, three ways for a static to
    /// differ from its initial state.
    /// </summary>
    static class Ledger
    {
        public static readonly int[] Totals = [1, 2];
        public static readonly List<int> Entries = [];
        public static string? Owner;
    }

    [Fact]
    public void HooksRunInOrderFromFirstActivationToDestruction()
    {
        var template = new SceneObject("ship").With(new Probe(), out var probe);
        template.SetActive(false);
        // A copy of an inactive template is inactive as well, so the frame after it calls no hook.
        var ship = template.Instantiate();
        Frames();
        Assert.Empty(probe.Calls);

        ship.SetActive(true);
        Assert.Equal(["created", "enabled"], probe.Calls);
        var live = ship.Get<Probe>();
        ship.Destroy();
        ship.Destroy();
        // Destroy only marks the object: it equals null once the destruction is carried out, after
        // the hooks of the next frame. The second Destroy adds nothing.
        Assert.False(ship == null);
        Frames(2);

        // Two frames ran, yet each hook stands here once, so the object was gone before the
        // second.
        Assert.Equal(["created", "enabled", "start", "fixed", "update", "late", "disabled", "destroyed"], probe.Calls);
        Assert.True(ship == null && live == null && template != null);
    }

    [Fact]
    public void AnExceptionIsLoggedAndTheFrameGoesOn()
    {
        SceneObject.Spawn("bad").Add(new Probe { Throws = true });
        var good = SceneObject.Spawn("good").Add<Probe>();
        Frames();
        // Just one error from one frame, and the other probe was still updated in it.
        Assert.Contains("boom", Assert.Single(Errors));
        Assert.Contains("update", good.Calls);
        Errors.Clear();
    }

    [Fact]
    public void ACopyOfALiveObjectPointsAtItselfAndSharesOnlyWhatLiesOutside()
    {
        var row = SceneObject.Spawn("row").Add(new Row { Outside = SceneObject.Spawn("list"), Uses = 1 });
        var icon = SceneObject.Spawn("icon", row.Object);
        row.Slots.Add(new() { Icon = icon });
        row.ById[4] = (icon, 2);
        // Both the method's target and its argument belong to the row, so in the copy both have to
        // change: copy.Pick gets the copied icon.
        row.OnTap.Add(row.Pick, icon);
        row.Changed += row.Count;

        var copy = row.Instantiate();
        copy.OnTap.Invoke();
        copy.Changed!();

        var copiedIcon = copy.Object.Find("icon");
        Assert.NotSame(icon, copiedIcon);
        Assert.All([copy.Slots[0].Icon, copy.ById[4].Icon, copy.Picked], found => Assert.Same(copiedIcon, found));
        Assert.Equal(("row", 1, 7), (copy.Object.Name, copy.Changes, copy.Uses));
        // The copy's handlers ran, and the original must show no trace of them.
        Assert.Equal((null, 0, icon), (row.Picked, row.Changes, row.Slots[0].Icon));
        Assert.Same(row.Outside, copy.Outside);
        Assert.NotSame(row.Scratch, copy.Scratch);
    }

    [Fact]
    public void PreparingTheCopyingOfATypeMakesNoneOfItsObjectsAndChangesNoCopy()
    {
        // The count is static, so it starts from zero here, before any Holder of this test exists.
        Counted.Made = 0;
        SceneObject.PrepareCopying(typeof(Holder));
        Assert.Equal(0, Counted.Made);

        var holder = SceneObject.Spawn("holder").Add<Holder>();
        var icon = SceneObject.Spawn("icon", holder.Object);
        holder.Items.Add(new() { Icon = icon });
        // The same Counted is reachable by two ways. The copy must hold one new object at both
        // places, not two equal ones.
        holder.ById[1] = (holder.Items[0], icon);
        holder.Spares = [new() { Icon = icon }];
        holder.Changed += holder.Count;
        var copy = holder.Instantiate();
        copy.Changed!();

        var copiedIcon = copy.Object.Find("icon");
        Assert.All([copy.Items[0].Icon, copy.ById[1].Icon, copy.ById[1].Item.Icon, copy.Spares[0].Icon],
            found => Assert.Same(copiedIcon, found));
        Assert.Same(copy.Items[0], copy.ById[1].Item);
        Assert.Equal((1, 0), (copy.Changes, holder.Changes));
    }

    /// <summary>
    /// Names in the order in which the template methods ran; a name that appears twice would mean a
    /// template built twice.
    /// </summary>
    static readonly List<string> built = [];

    [Template("ahead")] static SceneObject Dock() => Built("dock");
    [Template("ahead")] static SceneObject Hangar() => Built("hangar");
    [Template("later")] static SceneObject Elsewhere() => Built("elsewhere");

    // Each takes longer than the time given to building ahead.
    static SceneObject Built(string name)
    {
        built.Add(name);
        Thread.Sleep(5);
        return new(name);
    }

    [Fact]
    public void TemplatesBuiltAheadStopWhenTheirTimeIsSpentAndAreNotBuiltAgain()
    {
        Templates.Register(typeof(ObjectTests).Assembly);
        built.Clear();

        // One template takes 5 milliseconds of the 1 allowed, so the call stops after it and
        // returns true: another one is left.
        Assert.True(Templates.BuildAhead("ahead", 1));
        Assert.Single(built);
        // Builds the other one and returns false, as nothing remains; the group is found whatever
        // its case. The call after it has nothing to build.
        Assert.False(Templates.BuildAhead("AHEAD", 1));
        Assert.False(Templates.BuildAhead("ahead", 1));
        var dock = Templates.Get("ahead", "dock");
        Assert.Same(dock, Templates.Get("ahead", "Dock"));
        // Sorted, because which of the two comes first is not settled. "elsewhere" is missing
        // since its group was not asked for.
        Assert.Equal(["dock", "hangar"], built.Order());
    }

    [Fact]
    public void ASingleLoadWaitsForActivationAndSparesSurvivors()
    {
        Scenes.Define("first", () => [new("doomed"), new("manager")]);
        Scenes.Define("second", () => [new("planet")]);
        Scenes.Load("first");
        Frames(2);
        // Keeping takes the manager out of its scene, so it outlives the load that removes
        // "doomed" and ends up with no scene.
        var manager = Scenes.Keep(Scenes.Find("manager")!);

        var load = Scenes.Load("second");
        load.AllowActivation = false;
        Frames(5);
        // However many frames pass, a load that may not activate stays at 0.9 and leaves the old
        // scene active.
        Assert.Equal((0.9f, "first"), (load.Progress, Scenes.Active?.Name));

        load.AllowActivation = true;
        Frames();
        Assert.Equal(["planet", "manager"], Scenes.Roots.Select(root => root.Name));
        Assert.Null(manager.Scene);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndRaysFollowIt()
    {
        var parent = SceneObject.Spawn("parent").At(new(10, 0, 0), euler: new(0, 90, 0), scale: 2);
        var box = SceneObject.Spawn("box").At(new(0, 0, 5), euler: new(30, 0, 350)).With(new SphereCollider());
        // Had the local pose been kept instead, the box would land at (20, 0, 0), its 5 units
        // forward doubled by the scale and turned to X, and the ray along Z would miss it.
        box.SetParent(parent);

        Assert.True(Vector3.Distance(Vector3.UnitX, parent.Forward) < 1e-5f);
        Assert.True(Vector3.Distance(new(30, 0, 350), box.Euler) < 1e-2f);
        Assert.True(Rays.Cast(new(Vector3.Zero, Vector3.UnitZ), out var hit));
        // The centre is 5 away and the radius 0.5. Had the parent's scale of 2 reached the sphere,
        // this would be 4.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.False(Rays.Cast(new(Vector3.Zero, Vector3.UnitZ), out _, mask: Layers.Mask("UI")));
    }

    [Fact]
    public void ResettingRestoresEveryStaticEvenInHotCode()
    {
        for (var round = 0; round < 3; round++)
        {
            // Enough turns for the runtime to optimise the loop, where it may treat a static
            // readonly reference as a constant. The reset has to hold for such code too, and later
            // rounds meet it already optimised.
            for (var i = 0; i < 200_000; i++) Ledger.Totals[0]++;
            Ledger.Entries.Add(round);
            Ledger.Owner = "somebody";
            Statics.Reset(typeof(Ledger).Assembly);
            Assert.Equal((1, 0, null), (Ledger.Totals[0], Ledger.Entries.Count, Ledger.Owner));
        }
    }

    [Fact]
    public void AnIdleFrameWithThousandsOfObjectsAllocatesNothing()
    {
        var template = new SceneObject("rock").With(new Spinner());
        for (var i = 0; i < 5000; i++) template.Instantiate();
        // Creation, OnStart and the first growth of lists allocate, so they are over before
        // measuring begins. The counter covers the current thread alone.
        Frames(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
