using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Halden.Engine;

/// <summary>
/// Spares a static field, or all of a class's, from <see cref="Statics.Reset"/>. For caches that hold no game state.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class ProcessWideAttribute : Attribute;

/// <summary>
/// Gives one process a fresh game, as tests need: every static field of an assembly is cleared and its initialiser
/// run again, so a new static cannot be forgotten.
/// </summary>
[ProcessWide]
public static class Statics
{
    const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Dictionary<Assembly, Action[]> resets = [];

    /// <summary>Resets the engine, then the given assemblies.</summary>
    public static void Reset(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies.Prepend(typeof(Statics).Assembly))
        {
            if (!resets.TryGetValue(assembly, out var steps))
                resets[assembly] = steps = [.. TypesOf(assembly).Where(HoldsState).Select(ResetOf)];
            foreach (var step in steps) step();
        }
    }

    /// <summary>Generic classes count in the forms in which they are inherited, as a singleton base is.</summary>
    static IEnumerable<Type> TypesOf(Assembly assembly) => assembly.GetTypes().SelectMany(WithGenericBases).Distinct()
        .Where(type => !type.ContainsGenericParameters && !type.FullName!.Contains('<')
        && !type.IsDefined(typeof(ProcessWideAttribute), false));

    static IEnumerable<Type> WithGenericBases(Type type)
    {
        yield return type;
        for (var above = type.BaseType; above is not null; above = above.BaseType)
            if (above.IsGenericType && above.Assembly == type.Assembly) yield return above;
    }

    static FieldInfo[] FieldsOf(Type type) =>
        Array.FindAll(type.GetFields(Any | BindingFlags.Static | BindingFlags.DeclaredOnly), field => !field.IsLiteral);

    static bool IsSpared(FieldInfo field) => field.IsDefined(typeof(ProcessWideAttribute))
        || (field.IsInitOnly && (field.FieldType.IsValueType || field.FieldType == typeof(string)));

    static bool HoldsState(Type type) => !FieldsOf(type).All(IsSpared);

    static unsafe Action ResetOf(Type type)
    {
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        var fields = FieldsOf(type).Select(field => (Field: field, Set: Setter(field), Spared: IsSpared(field))).ToArray();
        // Reflection runs a type's initialiser only once, so it is called through its address.
        var initialiser = type.TypeInitializer?.MethodHandle.GetFunctionPointer() ?? 0;
        return () =>
        {
            var before = Array.ConvertAll(fields, entry => entry.Field.GetValue(null));
            foreach (var (field, set, spared) in fields)
                if (!field.IsInitOnly && !spared) set(null);
            if (initialiser != 0) ((delegate*<void>)initialiser)();
            foreach (var ((field, set, spared), old) in fields.Zip(before))
                if (spared || (field.IsInitOnly && TryRefill(old, field.GetValue(null)))) set(old);
        };
    }

    /// <summary>
    /// Optimised code may hold the address of a read-only object that never moves: that one is refilled, not replaced.
    /// </summary>
    static bool TryRefill(object? old, object? fresh)
    {
        if (old is null || old.GetType() != fresh?.GetType() || GC.GetGeneration(old) != int.MaxValue) return false;
        if (old is Array array) ((Array)fresh).CopyTo(array, 0);
        else if (!ReferenceEquals(old, fresh))
            foreach (var field in old.GetType().GetFields(Any | BindingFlags.Instance))
                field.SetValue(old, field.GetValue(fresh));
        return true;
    }

    /// <summary>Writes even a read-only field; null stands for the default value.</summary>
    static Action<object?> Setter(FieldInfo field)
    {
        var method = new DynamicMethod("Set", null, [typeof(object)], typeof(Statics).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Call, typeof(Statics)
            .GetMethod(nameof(OrDefault), Any | BindingFlags.Static)!.MakeGenericMethod(field.FieldType));
        il.Emit(OpCodes.Stsfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object?>>();
    }

    static T? OrDefault<T>(object? value) => value is T typed ? typed : default;
}
