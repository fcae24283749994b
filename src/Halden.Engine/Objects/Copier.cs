/*
 * Clones scene objects and their behaviours in two passes over one table of copies. CopyShape
 * first makes every object and a twin for each behaviour, and records which stands for which; then
 * the plan for each behaviour's type writes the twin's fields, sending references through Map. Map
 * answers from the table, or by a rule for the value's run-time type, which may copy further
 * values in the same way. Plans and rules are cached per type for the whole process, while a
 * Copier and its table serve a single copy. Prepare fills the plan cache ahead of time.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Halden.Engine;

/// <summary>
/// Deep-copies an object tree. References to nodes inside the tree, in fields, collections, helper objects and
/// delegates, point at the copy; nodes outside it, assets and records of engine-free assemblies are shared.
/// </summary>
sealed class Copier
{
    delegate void FieldCopier(Copier copier, object from, object to);

    sealed record Plan(Func<object> Create, FieldCopier CopyFields);

    /// <summary>
    /// DeclaredOnly makes FieldsOf climb the base types itself, which also reaches their private
    /// fields. Without the Static flag, static fields are left alone.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [ProcessWide] static readonly ConcurrentDictionary<Type, Plan> plans = new();
    /// <summary>
    /// Rules take the copier as an argument instead of capturing one, so a cached rule holds
    /// nothing from an earlier copy.
    /// </summary>
    [ProcessWide] static readonly ConcurrentDictionary<Type, Func<Copier, object, object>> rules = new();

    /// <summary>
    /// Compared by reference, so two equal but separate records get separate copies, while an
    /// object reached twice, or through a cycle, gets one.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Behaviour> originals = [];

    /// <summary>
    /// The found behaviour is the twin of the sought one, or null when none was sought.
    /// </summary>
    public static SceneObject Copy(SceneObject tree, Behaviour? sought, out Behaviour? found)
    {
        var copier = new Copier();
        var copy = copier.CopyShape(tree);
        // Fields must wait until the whole shape exists. A behaviour may refer to a node further
        // down the tree, and Map would take a node with no twin yet for an outside one and share
        // it.
        foreach (var original in copier.originals)
            PlanFor(original.GetType()).CopyFields(copier, original, copier.copies[original]);
        found = (Behaviour?)copier.Map(sought);
        return copy;
    }

    public static Behaviour CopyAlone(Behaviour original)
    {
        var (copier, plan) = (new Copier(), PlanFor(original.GetType()));
        // Recorded before its fields are copied, so a reference to itself, or a handler bound to
        // it, moves to the copy. Other nodes are shared.
        var copy = copier.copies[original] = plan.Create();
        plan.CopyFields(copier, original, copy);
        return (Behaviour)copy;
    }

    /// <summary>
    /// Makes the plans for copying a type and the types that its fields hold, and calls each once, so that the runtime
    /// compiles them now rather than at the first copy. Makes no object of ours and runs none of our constructors.
    /// </summary>
    public static void Prepare(Type type) => Prepare(type, []);

    static void Prepare(Type type, HashSet<Type> seen)
    {
        // The seen set ends the recursion for types that refer to themselves. Abstract types and
        // interfaces have no plan, so what such a field really holds is planned at its first copy.
        if (type.IsAbstract || type.ContainsGenericParameters || type.IsPointer || type.IsByRef || !seen.Add(type)) return;
        if (type.IsArray)
        {
            Prepare(type.GetElementType()!, seen);
            return;
        }
        // Map and Rebind deal with these without a plan; behaviours are the only nodes that use
        // one.
        if (!type.IsSubclassOf(typeof(Behaviour)) && (typeof(Node).IsAssignableFrom(type) || IsShared(type)
            || type.IsSubclassOf(typeof(Delegate))))
            return;
        PlanFor(type).CopyFields(new(), null!, null!);
        if (CollectionFiller(type) is { } fill)
        {
            // Filling from an empty collection adds nothing but gets the filler compiled. Our own
            // collection types are passed over because creating one would run our constructor.
            if (!IsOurs(type)) fill(new(), Activator.CreateInstance(type)!, Activator.CreateInstance(type)!);
            foreach (var item in type.GenericTypeArguments) Prepare(item, seen);
        }
        foreach (var field in FieldsOf(type)) Prepare(field.FieldType, seen);
    }

    SceneObject CopyShape(SceneObject original)
    {
        var copy = original.CopyBare();
        copies[original] = copy;
        for (var i = 0; i < original.Behaviours.Count; i++)
        {
            var behaviour = original.Behaviours[i];
            var twin = (Behaviour)PlanFor(behaviour.GetType()).Create();
            // Only recorded here; the twin has whatever Create gave it until Copy reaches its
            // fields.
            copies[behaviour] = twin;
            originals.Add(behaviour);
            copy.Attach(twin, i);
        }
        for (var i = 0; i < original.ChildCount; i++) CopyShape(original.Child(i)).Link(copy, null);
        return copy;
    }

    /// <summary>
    /// The order matters. The table comes first, so nodes inside the tree become their twins; any
    /// other node is then returned as it is, before a rule could copy it.
    /// </summary>
    object? Map(object? value) =>
        value is null ? null
        : copies.TryGetValue(value, out var copy) ? copy
        : value is Node ? value
        : rules.GetOrAdd(value.GetType(), RuleFor)(this, value);

    /// <summary>
    /// A type without references, such as int, skips the table and the boxing. A struct that holds
    /// references is boxed, copied by its rule and unboxed.
    /// </summary>
    T MapValue<T>(T value) => RuntimeHelpers.IsReferenceOrContainsReferences<T>() ? (T)Map(value)! : value;

    static Func<Copier, object, object> RuleFor(Type type)
    {
        // Tested before IsShared, which would count a library delegate such as Action as shared
        // and leave its targets on the original.
        if (type.IsSubclassOf(typeof(Delegate))) return (copier, value) => copier.Rebind((Delegate)value);
        if (IsShared(type)) return (_, value) => value;
        if (type.IsArray) return (copier, value) => copier.CopyArray((Array)value);
        var plan = PlanFor(type);
        var fill = CollectionFiller(type);
        return (copier, value) =>
        {
            // Recorded before it is filled, so a cycle leading back to this value finds the copy
            // instead of recursing without end.
            var copy = copier.copies[value] = plan.Create();
            plan.CopyFields(copier, value, copy);
            fill?.Invoke(copier, value, copy);
            return copy;
        };
    }

    /// <summary>
    /// Attributes decide first, and subclasses inherit them, so each kind of Asset is shared.
    /// Closures are shared as compiler-generated classes. Of the rest, arrays, our types, known
    /// collections and generic structs are copied; a tuple, for one, may hold a node. Anything
    /// else, such as a string, is shared.
    /// </summary>
    static bool IsShared(Type type) =>
        type.IsDefined(typeof(SharedByCopiesAttribute)) || type.IsDefined(typeof(CompilerGeneratedAttribute))
        || !(type.IsArray || IsOurs(type) || CollectionFiller(type) is not null || (type.IsValueType && type.IsGenericType));

    /// <summary>Declared by the engine or by an assembly built on it.</summary>
    static bool IsOurs(Type type) =>
        type.Assembly == typeof(Copier).Assembly
        || Array.Exists(type.Assembly.GetReferencedAssemblies(), name => name.Name == typeof(Copier).Assembly.GetName().Name);

    /// <summary>
    /// Climbs the base types, so a class of ours derived from List&lt;T&gt; is filled as a list
    /// after its own fields are copied.
    /// </summary>
    static FieldCopier? CollectionFiller(Type? type)
    {
        if (type is null) return null;
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        var filler = definition == typeof(List<>) || definition == typeof(HashSet<>) || definition == typeof(LinkedList<>)
            ? nameof(FillItems)
            : definition == typeof(Dictionary<,>) || definition == typeof(SortedDictionary<,>) ? nameof(FillPairs)
            : definition == typeof(Queue<>) ? nameof(FillQueue)
            : definition == typeof(Stack<>) ? nameof(FillStack)
            : null;
        // The delegate is left unbound, so the copier passed as its first argument becomes the
        // filler's instance.
        return filler is null
            ? CollectionFiller(type.BaseType)
            : Method(filler).MakeGenericMethod(type.GenericTypeArguments).CreateDelegate<FieldCopier>();
    }

    void FillItems<T>(object from, object to)
    {
        // Added through the interface because LinkedList<T> has no public Add.
        foreach (var item in (ICollection<T>)from) ((ICollection<T>)to).Add(MapValue(item));
    }

    void FillPairs<TKey, TValue>(object from, object to)
    {
        // Keys are mapped as well, so a dictionary keyed by nodes of the tree is keyed by their
        // copies.
        foreach (var (key, value) in (IDictionary<TKey, TValue>)from)
            ((IDictionary<TKey, TValue>)to)[MapValue(key)] = MapValue(value);
    }

    void FillQueue<T>(object from, object to)
    {
        foreach (var item in (Queue<T>)from) ((Queue<T>)to).Enqueue(MapValue(item));
    }

    void FillStack<T>(object from, object to)
    {
        // A stack enumerates from the top: 3, 2, 1 is reversed and pushed as 1, 2, 3, which puts 3
        // on top again.
        foreach (var item in ((Stack<T>)from).Reverse()) ((Stack<T>)to).Push(MapValue(item));
    }

    Array CopyArray(Array original)
    {
        // The clone still holds the original elements; the loop below replaces them in place, and
        // is skipped for elements such as numbers and strings.
        var copy = (Array)original.Clone();
        copies[original] = copy;
        if (original.Rank == 1 && HoldsReferences(original.GetType().GetElementType()!))
            for (var i = 0; i < copy.Length; i++) ((IList)copy)[i] = Map(((IList)copy)[i]);
        return copy;
    }

    Delegate Rebind(Delegate original)
    {
        Delegate? result = null;
        // Each handler is treated on its own and combined again in the same order, so one event
        // can mix moved and outside listeners.
        foreach (var call in Delegate.EnumerateInvocationList(original))
        {
            // Only nodes and helpers that are part of the copy move; an outside listener stays who it is.
            // Bound by reflection: an emitted binder would have to be compiled, on the first copy of each handler.
            var moved = call.Target is { } target && copies.TryGetValue(target, out var twin)
                ? call.Method.CreateDelegate(call.GetType(), twin)
                : call;
            result = Delegate.Combine(result, moved);
        }
        return result!;
    }

    static Plan PlanFor(Type type) => plans.GetOrAdd(type, type =>
    {
        // Running the constructor gives skipped fields their initialisers. Without a parameterless
        // one, and for structs, the instance starts zeroed and skipped fields stay at zero or
        // null.
        var constructed = !type.IsValueType && type.GetConstructor(Declared, []) is not null;
        return new(
            constructed ? () => Activator.CreateInstance(type, nonPublic: true)! : () =>
                RuntimeHelpers.GetUninitializedObject(type),
            EmitFieldCopier(type, constructed));
    });

    /// <summary>Emitted rather than built from expressions, which cannot write read-only fields.</summary>
    static FieldCopier EmitFieldCopier(Type type, bool constructed)
    {
        var method = new DynamicMethod($"Copy{type.Name}", null, [typeof(Copier), typeof(object), typeof(object)],
            typeof(Copier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        // Unbox yields a pointer into the box, so a struct's fields are written in the boxed copy
        // itself.
        var access = type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass;
        // Copying from nothing does nothing, which lets Prepare have the copier compiled without an object.
        var copy = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Brtrue, copy);
        il.Emit(OpCodes.Ret);
        il.MarkLabel(copy);
        // A read-only helper is skipped only where a constructor ran; otherwise the field would be
        // left null, so its reference is copied.
        foreach (var field in FieldsOf(type).Where(field => !KeepsInitialiser(field, constructed)))
        {
            var mapped = HoldsReferences(field.FieldType) && !field.IsDefined(typeof(SharedByCopiesAttribute));
            // The target goes on the stack first because Stfld expects it beneath the value.
            // MapValue, when called, takes the copier and the value and leaves its result in their
            // place.
            il.Emit(OpCodes.Ldarg_2);
            il.Emit(access, type);
            if (mapped) il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(access, type);
            il.Emit(OpCodes.Ldfld, field);
            if (mapped) il.Emit(OpCodes.Call, Method(nameof(MapValue)).MakeGenericMethod(field.FieldType));
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<FieldCopier>();
    }

    /// <summary>A read-only helper that we cannot copy (a string builder, say) must not be shared either.</summary>
    static bool KeepsInitialiser(FieldInfo field, bool constructed) =>
        field.IsDefined(typeof(TransientAttribute)) || field.FieldType.IsDefined(typeof(TransientAttribute))
        || (constructed && field.IsInitOnly && field.FieldType is { IsClass: true } type && !field.Name.StartsWith('<')
            && type != typeof(string) && !type.IsSubclassOf(typeof(Delegate)) && !IsOurs(type) && IsShared(type));

    /// <summary>
    /// Stops at the first base class that isn't ours, so the internals of a library class are never
    /// copied field by field.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is not null && (type.IsValueType || IsOurs(type)) ? [.. type.GetFields(Declared), .. FieldsOf(type.BaseType)] : [];

    /// <summary>
    /// Structs are searched field by field: three floats hold none, a struct with a list does.
    /// Primitives must end the search, as int has a field of type int. Strings can't change, so
    /// they don't count.
    /// </summary>
    static bool HoldsReferences(Type type) =>
        type.IsValueType
            ? !type.IsPrimitive && Array.Exists(type.GetFields(Declared), field => HoldsReferences(field.FieldType))
            : type != typeof(string);

    /// <summary>
    /// Finds instance methods only, and by name alone, so MapValue and the fillers must stay
    /// non-static and without overloads.
    /// </summary>
    static MethodInfo Method(string name) => typeof(Copier).GetMethod(name, Declared)!;
}
