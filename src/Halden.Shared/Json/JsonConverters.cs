/*
 * Supplies the converters that Json registers, which accept many forms on reading and write one
 * form back. UntypedConverter builds plain values and maps for members declared as object.
 * ScalarConverterFactory picks a converter for each number, enum or bool type, and these share
 * ReadNumber, which gets its text from TextConverter.TextOf. Text that fits no number throws
 * JsonException, which Json.TryRead turns into false. The converters hold no state of their own.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Halden.Shared;

/// <summary>Reads members declared as <see cref="object"/> into plain values, lists and ordered maps.</summary>
sealed class UntypedConverter : JsonConverter<object>
{
    /// <summary>
    /// Recursive: it is entered with the reader on a value's first token and must leave it on the
    /// last one, as the serializer requires of a converter.
    /// </summary>
    public override object? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var map = new JsonMap();
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var key = reader.GetString() ?? "";
                    reader.Read();
                    // A repeated key keeps its first position but takes the last value.
                    map[key] = Read(ref reader, type, options);
                }
                return map;
            case JsonTokenType.StartArray:
                var list = new List<object?>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) list.Add(Read(ref reader, type, options));
                return list;
            case JsonTokenType.Number:
                // The cast to object keeps a long a long; without it both branches would become
                // double and large ids would lose digits. So 5 gives a long, while 5.0 and numbers
                // beyond the range of long give a double.
                return reader.TryGetInt64(out var whole) ? whole : (object)reader.GetDouble();
            case JsonTokenType.True or JsonTokenType.False:
                return reader.GetBoolean();
            default:
                // Covers strings and also null, for which GetString returns null.
                return reader.GetString();
        }
    }

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
    {
        // A bare object is written by hand, because serializing it as object would come back to
        // this converter without end.
        if (value.GetType() == typeof(object)) writer.WriteRawValue("{}");
        else JsonSerializer.Serialize(writer, value, value.GetType(), options);
    }
}

/// <summary>Reads text from a string, a number or a truth value.</summary>
sealed class TextConverter : JsonConverter<string>
{
    /// <summary>
    /// Numbers and truth values keep their spelling in the JSON, so 1.50 becomes "1.50". Objects,
    /// arrays and null throw.
    /// </summary>
    public static string TextOf(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String or JsonTokenType.PropertyName => reader.GetString() ?? "",
        JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False => Encoding.UTF8.GetString(reader.ValueSpan),
        _ => throw new JsonException($"Expected a plain value, found {reader.TokenType}."),
    };

    public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => TextOf(ref reader);

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);

    public override string ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        TextOf(ref reader);

    public override void WriteAsPropertyName(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WritePropertyName(value);
}

/// <summary>Reads numbers, enums and truth values from any plain value; null and empty text are zero.</summary>
sealed class ScalarConverterFactory : JsonConverterFactory
{
    /// <summary>
    /// Nullable forms are not listed: the serializer wraps the converter of the underlying type, so
    /// null stays null for a long? but becomes 0 for a long.
    /// </summary>
    public override bool CanConvert(Type type) =>
        type.IsEnum || type == typeof(bool) || type == typeof(int) || type == typeof(long)
        || type == typeof(float) || type == typeof(double);

    /// <summary>
    /// bool needs its own converter because it does not meet the INumber constraint of
    /// NumberConverter.
    /// </summary>
    public override JsonConverter? CreateConverter(Type type, JsonSerializerOptions options) => type == typeof(bool)
        ? new TruthConverter()
        : (JsonConverter?)Activator.CreateInstance(
            (type.IsEnum ? typeof(EnumConverter<>) : typeof(NumberConverter<>)).MakeGenericType(type));

    /// <summary>
    /// Tries the strictest reading first and loosens step by step. The invariant culture keeps the
    /// decimal point the same on every machine.
    /// </summary>
    static T ReadNumber<T>(ref Utf8JsonReader reader) where T : struct, INumber<T>
    {
        const NumberStyles Style = NumberStyles.Float;
        var culture = CultureInfo.InvariantCulture;
        if (reader.TokenType == JsonTokenType.Null) return T.Zero;
        if (reader.TokenType == JsonTokenType.Number && T.TryParse(reader.ValueSpan, Style, culture, out var exact)) return exact;

        var text = TextConverter.TextOf(ref reader);
        if (text.Length == 0) return T.Zero;
        if (bool.TryParse(text, out var truth)) return truth ? T.One : T.Zero;
        if (T.TryParse(text, Style, culture, out exact)) return exact;
        // Whole-number types end here for fractions. Math.Round takes halves to the even
        // neighbour, so 2.5 gives 2 and 3.5 gives 4. The conversion back to double catches
        // overflow: 3000000000 as an int saturates to 2147483647, which differs, so it throws.
        if (double.TryParse(text, Style, culture, out var real) && Math.Round(real) is var rounded
            && double.CreateChecked(T.CreateSaturating(rounded)) == rounded) return T.CreateSaturating(rounded);
        throw new JsonException($"\"{text}\" is no {typeof(T).Name}.");
    }

    sealed class NumberConverter<T> : JsonConverter<T> where T : struct, INumber<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => ReadNumber<T>(ref reader);

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            ReadNumber<T>(ref reader);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            // JSON has no number for NaN or infinity, so they are written as text, which
            // ReadNumber can parse again. A float has its own branch to avoid the extra digits
            // that widening to double would show.
            if (!T.IsFinite(value)) writer.WriteStringValue(value.ToString(null, CultureInfo.InvariantCulture));
            else if (value is float single) writer.WriteNumberValue(single);
            else if (value is double real) writer.WriteNumberValue(real);
            else writer.WriteNumberValue(long.CreateChecked(value));
        }

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString(null, CultureInfo.InvariantCulture));
    }

    sealed class EnumConverter<T> : JsonConverter<T> where T : struct, Enum
    {
        /// <summary>
        /// Names match in any case, and numeric text is accepted too. Anything else goes through
        /// ReadNumber, so null and empty text give the value 0, while an unknown name throws.
        /// Numbers without a named member are kept.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName
            && Enum.TryParse<T>(reader.GetString(), ignoreCase: true, out var named)
                ? named
                : (T)Enum.ToObject(typeof(T), ReadNumber<long>(ref reader));

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Read(ref reader, type, options);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value));

        /// <summary>
        /// The "D" format writes the number, matching what Write does for values.
        /// </summary>
        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString("D"));
    }

    sealed class TruthConverter : JsonConverter<bool>
    {
        /// <summary>
        /// Read as a double so that any fraction counts as true: 0.4 is true, where a whole-number
        /// type would round it to 0.
        /// </summary>
        public override bool Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            ReadNumber<double>(ref reader) != 0;

        public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
            writer.WriteBooleanValue(value);
    }
}
