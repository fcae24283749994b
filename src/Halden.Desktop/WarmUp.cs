using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Halden.Desktop;

/// <summary>
/// Gets the game's code ready on a spare core while the title shows, so that a screen's first opening doesn't stutter:
/// the copying of every behaviour, which the engine writes at run time; the readers and writers of the server's records
/// and messages; in assemblies that ./play and ./bench could not compile ahead of time, every method, and elsewhere those
/// that are never compiled ahead (aggressively optimised ones). Compiling ahead pays only with profile-guided recompiling
/// switched off (TieredPGO in the project file): with it, the first calls compile each method again on the drawing
/// thread. It also hands the graphics device every shader and material that the game keeps, whose programs it then
/// rehearses over the title's frames.
/// </summary>
public static class WarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    static readonly Assembly[] Game =
        [typeof(Loop).Assembly, typeof(Client.App).Assembly, typeof(Shared.Json).Assembly, typeof(Content.ItemIds).Assembly];

    public static Thread Start(GraphicsDevice? device = null)
    {
        var thread = new Thread(() =>
        {
            device?.Rehearse(Looks());
            PrepareCopying();
            Server.GameServer.PrepareRecords();
            PrepareClientRecords();
            Compile();
            PrepareNumbers();
            PrepareScreens();
            PreparePainting();
            PrepareTurning();
            Sprites.PrepareRasterising();
        }) { Name = nameof(WarmUp), IsBackground = true, Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }

    /// <summary>Gets the copying of every behaviour of the game ready, which a template's first copy would wait for.</summary>
    public static void PrepareCopying()
    {
        foreach (var type in Types(Game).Where(type => type.IsSubclassOf(typeof(Behaviour)))) SceneObject.PrepareCopying(type);
    }

    /// <summary>
    /// The materials and shaders that the game keeps in static fields, the engine's standard ones first, the interface's
    /// before all. Reading them runs their types' initialisers, which only make shaders and materials.
    /// </summary>
    public static IEnumerable<Material> Looks()
    {
        const BindingFlags Statics = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        Shader[] standard = [Shader.Ui, Shader.Lit, Shader.Unlit, Shader.Transparent, Shader.Sky, Shader.Additive, Shader.Particles, Shader.Smoke];
        var kept =
            from type in Types(Game)
            from field in type.GetFields(Statics)
            where field.FieldType == typeof(Shader) || field.FieldType == typeof(Material)
            select ValueOf(field) switch
            {
                Shader shader => new Material(shader),
                var material => material as Material,
            };
        return standard.Select(shader => new Material(shader)).Concat(kept.OfType<Material>()).ToList();

        static object? ValueOf(FieldInfo field)
        {
            try
            {
                return field.GetValue(null);
            }
            catch (TypeInitializationException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// The client's own records, which the server doesn't know: the buffs that a research topic's popup reads as it first
    /// opens, the settings.
    /// </summary>
    static void PrepareClientRecords() => Shared.Json.Prepare(
        Types([typeof(Client.App).Assembly]).Where(type => type.IsClass && type.Name.EndsWith("DTO", StringComparison.Ordinal)));

    /// <summary>Whether the assembly brings its code compiled ahead of time.</summary>
    public static bool IsPrecompiled(Assembly assembly)
    {
        if (assembly.Location is not { Length: > 0 } path || !File.Exists(path)) return false;
        using var reader = new PEReader(File.OpenRead(path));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    /// <summary>Every method of an assembly without code compiled ahead, and those that are never compiled ahead.</summary>
    static void Compile()
    {
        var methods =
            from assembly in Game
            let precompiled = IsPrecompiled(assembly)
            from type in Types([assembly])
            from method in type.GetMethods(Declared)
            where !method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null
            where !precompiled || method.MethodImplementationFlags.HasFlag(MethodImplAttributes.AggressiveOptimization)
            select method;
        foreach (var method in methods) RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }

    /// <summary>
    /// The framework's generic code over numbers that screens use: it comes compiled ahead only where the framework itself
    /// uses it, so a popup's first opening would compile it on the drawing thread.
    /// </summary>
    static void PrepareNumbers()
    {
        var numbers = new List<int>();
        for (var i = 0; i < 5; i++) numbers.Add(i);
        var byNumber = new Dictionary<int, object> { [1] = numbers };
        IReadOnlyDictionary<long, int> counts = new Dictionary<long, int> { [1] = 1 };
        GC.KeepAlive($"{byNumber[1]} {counts.GetValueOrDefault(2)} {Array.IndexOf(numbers.ToArray(), 3)} {numbers[0]}");
    }

    /// <summary>
    /// The framework's generic code over the game's own value types that screens run as they first open, which is compiled
    /// for each type where it is first used: the clan list's, the clans' emblems', a commander's planet's materials', a
    /// label's parameters, the missions' order, and handlers with a number or a switch, as tabs and rows are bound and tapped.
    /// </summary>
    static void PrepareScreens()
    {
        var (clans, look) = (new OrderedDictionary<long, object>(), new Material(Shader.Ui));
        var emblems = new Dictionary<Shared.Clan.EmbelmData, object>();
        var variants = new Dictionary<(Material, PropertyId[], Vector4), object>();
        PropertyId[] none = [];
        for (var i = 0; i < 5; i++)
        {
            clans[i] = emblems[new(i, 0, 0, 0)] = variants[(look, none, new(i))] = i;
            _ = emblems.TryGetValue(new(i, 0, 0, 0), out _) && variants.TryGetValue((look, none, new(i)), out _);
        }
        object[] listed = [.. clans.Values];
        clans.Clear();
        List<TermParameter> parameters = [new("warm-up")];
        _ = parameters.Find(parameter => parameter.Name == "") == default && parameters.FindIndex(parameter => parameter.Name == "") < 0;
        look.SetKeyword("WARM_UP");
        foreach (var _ in look.Keywords) { }
        long[] numbers = [3, 1, 3];
        (long, int)[] pairs = [(1, 2)];
        GC.KeepAlive((listed.OrderBy(_ => 0L).ThenBy(_ => 1L).ToList(),
            listed.OrderByDescending(_ => true).ThenByDescending(_ => 1L).ThenByDescending(_ => false).ThenBy(_ => 2L).ToList(),
            numbers.Distinct().Select(number => (object)number).ToList(),
            listed.Aggregate(0f, (sum, _) => sum + 1), pairs.Select((pair, i) => (object)pair).ToList(), pairs.Index().Count(),
            Enumerable.Range(0, 3).Select((n, i) => (object)n).ToList()));
        var handlers = new HandlerList();
        handlers.Add(static (long _) => { }, 1L);
        handlers.Add(static (int _) => { }, 1);
        handlers.Add(static (int? _) => { }, 1);
        handlers.Add(static (bool _) => { }, true);
        foreach (var handler in handlers)
        {
            SceneObject.PrepareCopying(handler.GetType());
            handler.Invoke();
        }
    }

    /// <summary>
    /// The framework's generic code over the engine's own value types that the first popup runs as it is tapped and drawn
    /// over the scene, compiled for each type where it is first used: the cameras that a tap tries in order of depth, the
    /// top popup by depth, and the areas that the painting hides and covers and the atlas's rows that it keeps.
    /// </summary>
    static void PreparePainting()
    {
        object[] some = [1, 2];
        List<(float Depth, PixelArea Area)> covers = [];
        List<(Rect Area, int Before)> hidden = [];
        var rows = new Dictionary<(object, PixelArea), byte[]?>();
        for (var i = 0; i < 5; i++)
        {
            covers.Add((i, new(i, i, 1, 1)));
            hidden.Add((new(i, i, 1, 1), i));
            rows[(some, new(i, 0, 1, 1))] = null;
        }
        var sum = 0f;
        foreach (var (depth, _) in covers) sum += depth;
        foreach (var (area, _) in hidden) sum += area.X;
        GC.KeepAlive((some.OrderByDescending(_ => sum).ToList(), some.MaxBy(_ => 1), rows.TryGetValue((some, default), out _)));
    }

    /// <summary>
    /// A turn made from angles: recompiled in the background, it calls the framework's sine and cosine over vectors in the
    /// machine's widest form, which no code compiled ahead uses, so the first turn after that compiled them on the drawing
    /// thread (7 ms, as the planet's camera moved towards a building). Optimised at once, this call takes that form too.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void PrepareTurning() => GC.KeepAlive(Vector128.SinCos(Vector128.Create(0.5f, -3, 100, 1e5f)));

    static IEnumerable<Type> Types(IEnumerable<Assembly> assemblies) =>
        from assembly in assemblies
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters && !type.IsSubclassOf(typeof(Delegate))
        select type;
}
