using System.Diagnostics.CodeAnalysis;
using System.Reflection;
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

    /// <summary>
    /// The fields of a record as a new untyped object. An anonymous object's members are written one at a time, in order:
    /// written whole, each new anonymous type waited while a writer was made and compiled for it, 0.4 to 4.6 ms as a
    /// screen first sent its command.
    /// </summary>
    public static JsonMap ToMap(object value)
    {
        var type = value.GetType();
        if (!type.Name.StartsWith("<>f__AnonymousType", StringComparison.Ordinal)) return ParseMap(Write(value));
        // Read from the fields behind the members: a getter called by reflection has a caller compiled for it on its second
        // call, where a field is read as it stands.
        var map = new JsonMap();
        foreach (var member in type.GetProperties())
        {
            var field = type.GetField($"<{member.Name}>i__Field", BindingFlags.Instance | BindingFlags.NonPublic);
            var held = field is null ? member.GetValue(value) : field.GetValue(value);
            map[member.Name] = Parse(JsonSerializer.Serialize(held, member.PropertyType, Options));
        }
        return map;
    }

    /// <summary>A deep copy of everything that the value's JSON holds.</summary>
    public static T Clone<T>(T value) where T : notnull =>
        (T)(Convert(value, value.GetType()) ?? throw new JsonException("The value is written as null."));

    /// <summary>
    /// Reads a value of each type with every member given, and of every type that their members hold, and writes it again,
    /// once: the first value of a type otherwise waits while its reader and writer are made and compiled, a millisecond or
    /// more for a large record. A type that can't be read or written is passed over, as nothing reads or writes it.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        var (seen, waiting) = (new HashSet<Type>(), new Stack<Type>(types));
        while (waiting.TryPop(out var type))
        {
            if (!seen.Add(type) || type.ContainsGenericParameters || type.IsPointer || type.IsByRef || type.IsAbstract
                || type.IsPrimitive || type == typeof(string) || type == typeof(object) || type.IsSubclassOf(typeof(Delegate)))
                continue;
            try
            {
                var shape = Options.GetTypeInfo(type);
                foreach (var member in shape.Properties) waiting.Push(member.PropertyType);
                if (shape.ElementType is { } element) waiting.Push(element);
                if (shape.KeyType is { } key) waiting.Push(key);
                Write(Read(Sample(shape), type));
            }
            catch (Exception)
            {
                // Whatever fails here fails only for a shape that the game never reads or writes: the warm-up goes on.
            }
        }

        // Text for every member, so that each member's setter runs; a list or a map is empty.
        static string Sample(JsonTypeInfo shape) => shape.Kind switch
        {
            JsonTypeInfoKind.Object => $"{{{string.Join(",", shape.Properties.Select(member => $"\"{member.Name}\":{Plain(member.PropertyType)}"))}}}",
            JsonTypeInfoKind.Enumerable => "[]",
            JsonTypeInfoKind.Dictionary => "{}",
            _ => Plain(shape.Type),
        };

        static string Plain(Type type) => Options.GetTypeInfo(type).Kind switch
        {
            JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary => "{}",
            JsonTypeInfoKind.Enumerable => "[]",
            _ => type == typeof(string) ? "\"\"" : "0",
        };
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
