using System.Reflection;
using System.Runtime.CompilerServices;

namespace Halden.Desktop;

/// <summary>
/// Gets the game's code ready on a spare core while the title shows, so that a screen's first opening doesn't stutter:
/// the copying of every behaviour, which the engine writes at run time, and the methods that the assemblies don't bring
/// compiled ahead of time. Compiling ahead of time leaves that to ./play and ./bench; a plain build is compiled here.
/// It pays only with profile-guided recompiling switched off (TieredPGO in the project file): with it, the first calls
/// compile each method again on the drawing thread.
/// </summary>
public static class WarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    static readonly Assembly[] Game =
        [typeof(Loop).Assembly, typeof(Client.App).Assembly, typeof(Shared.Json).Assembly, typeof(Content.ItemIds).Assembly];

    public static Thread Start()
    {
        var thread = new Thread(() =>
        {
            PrepareCopying();
            Compile();
        }) { Name = nameof(WarmUp), IsBackground = true, Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }

    /// <summary>Gets the copying of every behaviour of the game ready, which a template's first copy would wait for.</summary>
    public static void PrepareCopying()
    {
        foreach (var type in Types().Where(type => type.IsSubclassOf(typeof(Behaviour)))) SceneObject.PrepareCopying(type);
    }

    static void Compile()
    {
        var methods =
            from type in Types()
            from method in type.GetMethods(Declared)
            where !method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null
            select method;
        foreach (var method in methods) RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }

    static IEnumerable<Type> Types() =>
        from assembly in Game
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters && !type.IsSubclassOf(typeof(Delegate))
        select type;
}
