using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Halden.Shared;

/// <summary>Reads and writes the JSON of the wire, the tables and the save file, typed or as a <see cref="JsonMap"/>.</summary>
/// <remarks>
/// A type is its public fields by name (for anonymous types and positional records, its constructor's properties);
/// other properties and members marked <see cref="JsonIgnoreAttribute"/> stay out. Unknown keys are ignored, a missing
/// key keeps the initialiser (as does null for a non-nullable field), and numbers, truth values and text are read from
/// one another. Whatever cannot be read throws <see cref="JsonException"/>.
/// </remarks>
public static class Json
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropProperties, IgnoreNullsOfNonNullable } },
        Converters = { new UntypedConverter(), new TextConverter(), new ScalarConverterFactory() },
    };

    public static string Write(object? value) => JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), Options);

    /// <summary>Reads a value that must be there: the text "null" is an error.</summary>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException($"Expected {typeof(T).Name}, found null.");

    public static object? Read(string text, Type type) => JsonSerializer.Deserialize(text, type, Options);

    /// <summary>False for text that is missing, malformed, of another shape or "null".</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = string.IsNullOrEmpty(text) ? default : JsonSerializer.Deserialize<T>(text, Options);
            return !string.IsNullOrEmpty(text) && value != null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>Reads any JSON as null, bool, long, double, string, <c>List&lt;object?&gt;</c> or a map.</summary>
    public static object? Parse(string text) => Read(text, typeof(object));

    public static JsonMap ParseMap(string text) => Read<JsonMap>(text);

    /// <summary>Converts between typed and untyped values, either way; a value of that type already is not copied.</summary>
    public static T? Convert<T>(object? value) => value switch
    {
        null => default,
        T same => same,
        _ => (T?)Convert(value, typeof(T)),
    };

    /// <summary>A new value of the type with the same JSON.</summary>
    public static object? Convert(object? value, Type type) => JsonSerializer.Deserialize(
        JsonSerializer.SerializeToUtf8Bytes(value, value?.GetType() ?? typeof(object), Options), type, Options);

    /// <summary>The fields of a record as a new untyped object.</summary>
    public static JsonMap ToMap(object value) => ParseMap(Write(value));

    /// <summary>A deep copy of everything that the value's JSON holds.</summary>
    public static T Clone<T>(T value) where T : notnull =>
        (T)(Convert(value, value.GetType()) ?? throw new JsonException("The value is written as null."));

    /// <summary>
    /// Writes and reads an empty value of each type, and of every type that their members hold, once: the first value of
    /// a type otherwise waits while its reader and writer are made and compiled, a millisecond or more for a large record.
    /// A type that can't be written is passed over, as nothing writes it.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        var (seen, waiting) = (new HashSet<Type>(), new Stack<Type>(types));
        while (waiting.TryPop(out var type))
        {
            if (!seen.Add(type) || type.ContainsGenericParameters || type.IsPointer || type.IsByRef
                || type.IsAbstract || type.IsPrimitive || type == typeof(string) || type == typeof(object)
                || type.IsSubclassOf(typeof(Delegate))) continue;
            foreach (var inner in Members(type)) waiting.Push(inner);
            try
            {
                Read(Write(EmptyOf(type)), type);
            }
            catch (Exception failure) when (failure is NotSupportedException or InvalidOperationException or JsonException
                or ArgumentException or MemberAccessException or TargetInvocationException)
            {
            }
        }

        // The game's own types are made without running their code; the framework's collections need theirs.
        static object EmptyOf(Type type) =>
            type.IsArray ? Array.CreateInstance(type.GetElementType()!, 0)
            : type.Assembly == typeof(object).Assembly && type.GetConstructor(Type.EmptyTypes) is not null
                ? Activator.CreateInstance(type)!
                : RuntimeHelpers.GetUninitializedObject(type);

        static IEnumerable<Type> Members(Type type) =>
            type.IsArray ? [type.GetElementType()!]
            : type.IsGenericType && typeof(System.Collections.IEnumerable).IsAssignableFrom(type) ? type.GetGenericArguments()
            : type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.FieldType)
                .Concat(type.GetConstructors().SelectMany(made => made.GetParameters()).Select(parameter => parameter.ParameterType));
    }

    static void DropProperties(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;

        var members = type.Properties
            .Where(member => member.AttributeProvider is FieldInfo || member.AssociatedParameter != null)
            .OrderBy(member => Depth((member.AttributeProvider as MemberInfo)?.DeclaringType))
            .ToList();
        type.Properties.Clear();
        members.ForEach(type.Properties.Add);
    }

    // Code that reads a non-nullable field must be safe from a peer that writes null for "nothing".
    static void IgnoreNullsOfNonNullable(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member is not { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set }) continue;
            member.Set = (owner, value) =>
            {
                if (value != null) set(owner, value);
            };
        }
    }

    // Inherited fields are written first, as a reader of the classes would expect.
    static int Depth(Type? type) => type == null ? 0 : 1 + Depth(type.BaseType);
}
