using System.Reflection;

namespace Halden.Server;

/// <summary>When a hook runs. Each takes the <see cref="Player"/>, and some a second argument.</summary>
public enum Moment
{
    /// <summary>A player has founded a nation. Its first catch-up and new day come before this.</summary>
    NewNation,

    /// <summary>A transaction has fetched the nation. Timed boosts that ran out meanwhile are still set.</summary>
    CatchUp,

    /// <summary>The nation is fetched for the first time after the daily reset.</summary>
    NewDay,

    /// <summary>The buffs are being summed; also takes the <see cref="BuffSheet"/>.</summary>
    Buffs,

    /// <summary>The player has done something that may count; also takes the <see cref="Server.Deed"/>.</summary>
    Deed,

    /// <summary>A command has succeeded; also takes its <see cref="Server.Reply"/>, to which any section may be added.</summary>
    Reply,
}

/// <summary>Marks a static method through which a feature takes part in what all features share.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnAttribute(Moment moment) : Attribute
{
    public Moment Moment => moment;
}

/// <summary>Finds and runs the marked methods of this assembly.</summary>
static class Hooks
{
    static readonly ILookup<Moment, MethodInfo> All = Marked<OnAttribute>()
        .ToLookup(found => found.Mark.Moment, found => found.Method);

    public static void Run(Moment moment, params object[] arguments)
    {
        foreach (var hook in All[moment]) Call(hook, arguments);
    }

    public static object? Call(MethodInfo method, object?[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    public static IEnumerable<(MethodInfo Method, T Mark)> Marked<T>() where T : Attribute =>
        from type in typeof(Hooks).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from mark in method.GetCustomAttributes<T>()
        orderby type.Name, method.Name
        select (method, mark);
}
