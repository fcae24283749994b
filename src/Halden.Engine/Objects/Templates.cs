using System.Diagnostics;
using System.Reflection;

namespace Halden.Engine;

/// <summary>
/// Publishes a template. Put it on a behaviour with a <c>Layout</c>, on a static method that answers a
/// <see cref="SceneObject"/> (the name defaults to the class's or method's), or on a static method that answers a
/// family of them as <c>IEnumerable&lt;(string Name, Func&lt;SceneObject&gt; Build)&gt;</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class TemplateAttribute(string bundle, string? name = null) : Attribute
{
    public string Bundle => bundle;
    public string? Name => name;
}

/// <summary>
/// The detached object trees that instances are copied from, by bundle and name (of any case). Each is built on first use.
/// </summary>
public static class Templates
{
    [ProcessWide] static readonly HashSet<Assembly> assemblies = [];
    [ProcessWide] static readonly Dictionary<(string, string), Recipe> recipes = [];
    static readonly Dictionary<Recipe, SceneObject> built = [];

    sealed record Recipe(string Bundle, string Name, Func<SceneObject> Build);

    public static IEnumerable<(string Bundle, string Name)> All => recipes.Values.Select(recipe => (recipe.Bundle, recipe.Name));

    /// <summary>The templates built so far.</summary>
    internal static IEnumerable<SceneObject> Built => built.Values;

    /// <summary>Finds the assembly's templates and scenes.</summary>
    public static void Register(Assembly assembly)
    {
        if (!assemblies.Add(assembly)) return;
        foreach (var type in assembly.GetTypes())
        {
            foreach (var mark in type.GetCustomAttributes<TemplateAttribute>())
                Add(mark.Bundle, mark.Name ?? type.Name, () => Assemble(type));
            foreach (var scene in type.GetCustomAttributes<SceneLayoutAttribute>())
                Scenes.Extend(scene.Name, scene.Order, () => [Assemble(type)]);
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                Register(method);
        }
    }

    public static bool Has(string bundle, string name) => recipes.ContainsKey(Key(bundle, name));

    public static SceneObject? Find(string bundle, string name)
    {
        if (!recipes.TryGetValue(Key(bundle, name), out var recipe)) return null;
        if (built.TryGetValue(recipe, out var template)) return template;
        template = recipe.Build();
        template.Name = recipe.Name;
        return built[recipe] = template;
    }

    /// <summary>
    /// Builds the bundle's templates that aren't built yet, one after another until the milliseconds are spent (at least
    /// one), and answers whether any is left. The screens' are built so while the title waits, and a screen's first opening
    /// then only copies its own.
    /// </summary>
    public static bool BuildAhead(string bundle, double milliseconds)
    {
        var (start, spent) = (Stopwatch.GetTimestamp(), false);
        foreach (var recipe in recipes.Values)
        {
            if (built.ContainsKey(recipe) || !recipe.Bundle.Equals(bundle, StringComparison.OrdinalIgnoreCase)) continue;
            if (spent) return true;
            Find(recipe.Bundle, recipe.Name);
            spent = Stopwatch.GetElapsedTime(start).TotalMilliseconds >= milliseconds;
        }
        return false;
    }

    public static SceneObject Get(string bundle, string name) =>
        Find(bundle, name) ?? throw new KeyNotFoundException($"No template '{name}' in '{bundle}'.");

    static SceneObject Assemble(Type behaviour) => ((Behaviour)Activator.CreateInstance(behaviour)!).Assemble();

    static void Register(MethodInfo method)
    {
        foreach (var scene in method.GetCustomAttributes<SceneLayoutAttribute>())
        {
            Scenes.Extend(scene.Name, scene.Order, method.ReturnType == typeof(SceneObject)
                ? () => [method.CreateDelegate<Func<SceneObject>>()()]
                : method.CreateDelegate<Func<IEnumerable<SceneObject>>>());
        }
        foreach (var mark in method.GetCustomAttributes<TemplateAttribute>())
        {
            if (method.ReturnType == typeof(SceneObject))
                Add(mark.Bundle, mark.Name ?? method.Name, method.CreateDelegate<Func<SceneObject>>());
            else
                foreach (var (name, build) in method.CreateDelegate<Func<IEnumerable<(string, Func<SceneObject>)>>>()())
                    Add(mark.Bundle, name, build);
        }
    }

    static void Add(string bundle, string name, Func<SceneObject> build)
    {
        if (!recipes.TryAdd(Key(bundle, name), new(bundle, name, build)))
            throw new InvalidOperationException($"Template '{name}' is defined twice in '{bundle}'.");
    }

    static (string, string) Key(string bundle, string name) => (bundle.ToLowerInvariant(), name.ToLowerInvariant());
}
