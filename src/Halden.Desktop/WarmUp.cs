using System.Reflection;
using System.Runtime.CompilerServices;

namespace Halden.Desktop;

/// <summary>
/// Compiles the game's code on a spare core while the title shows, so that a screen's first opening doesn't stutter.
/// It pays only with profile-guided recompiling switched off (TieredPGO in the project file): with it, the first calls
/// compile each method again on the drawing thread.
/// </summary>
public static class WarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    public static Thread Start()
    {
        var thread = new Thread(Compile) { Name = nameof(WarmUp), IsBackground = true, Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }

    static void Compile()
    {
        var methods =
            from assembly in (Assembly[])[typeof(Loop).Assembly, typeof(Client.App).Assembly, typeof(Shared.Json).Assembly,
                typeof(Content.ItemIds).Assembly]
            from type in assembly.GetTypes()
            where !type.ContainsGenericParameters && !type.IsSubclassOf(typeof(Delegate))
            from method in type.GetMethods(Declared)
            where !method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null
            select method;
        foreach (var method in methods) RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
