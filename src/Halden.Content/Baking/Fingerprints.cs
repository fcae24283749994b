/*
 * Walks outward from the given methods, breadth first, and hashes each member it meets once.
 * Digest turns a member into text, through one Describe for types and another for methods, and
 * collects what it refers to; Definitions narrows that to the game's own code, which Of then
 * queues. The order of the walk goes into the hash, so it must be the same on every run. Digests
 * and names are kept between calls in plain dictionaries, so an instance must be used by one
 * thread at a time.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Security.Cryptography;
using System.Text;

namespace Halden.Content;

/// <summary>
/// Hashes a method together with all of the game's code that it can reach, so that its baked output is reused until
/// something it depends on changes. Tokens are hashed by name, since their numbers shift with every unrelated edit.
/// </summary>
public sealed class Fingerprints
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;

    /// <summary>
    /// Tells how many bytes follow each opcode; without it the walk through a method's code would
    /// lose its place.
    /// </summary>
    static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes).GetFields()
        .Select(field => field.GetValue(null)).OfType<OpCode>().ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>
    /// Recipes share much of their code, so one instance used for many methods digests each member
    /// only once.
    /// </summary>
    readonly Dictionary<MemberInfo, (byte[] Hash, MemberInfo[] Uses)> digests = [];
    readonly Dictionary<MemberInfo, string> names = [];

    public string Of(params MethodBase[] methods)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        HashSet<MemberInfo> seen = [.. methods];
        Queue<MemberInfo> waiting = new(methods);
        while (waiting.TryDequeue(out var member))
        {
            if (!digests.TryGetValue(member, out var digest)) digests[member] = digest = Digest(member);
            hash.AppendData(digest.Hash);
            // Members are marked when queued, not when read, so recursion and circular references
            // end and nothing found here is queued twice.
            foreach (var used in digest.Uses.Where(seen.Add)) waiting.Enqueue(used);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 16);
    }

    (byte[], MemberInfo[]) Digest(MemberInfo member)
    {
        var text = new StringBuilder(Name(member));
        List<MemberInfo?> uses = [];
        if (member is Type type) Describe(type, text, uses);
        if (member is MethodBase method) Describe(method, text, uses);
        // The second Distinct is needed because different references can open up to the same
        // definition, as a list and an array of one type do.
        return (SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())),
            [.. uses.Distinct().SelectMany(Definitions).Distinct()]);
    }

    /// <summary>A type brings what can run or be read without being named: its initialiser, overrides and fields.</summary>
    static void Describe(Type type, StringBuilder text, List<MemberInfo?> uses)
    {
        // Data files are read at run time and leave no trace in code, so their text is hashed
        // here. Editing one bakes afresh every method that reaches ContentFiles.
        if (type == typeof(ContentFiles)) text.AppendJoin('\n', ContentFiles.Under("data/").Select(ContentFiles.Text));
        // The table set finds its areas by reflection, which leaves no trace in its code.
        if (type == typeof(TableSet)) uses.AddRange(type.Assembly.GetTypes().Where(area => area.IsSubclassOf(typeof(TableArea))));
        if (type.Name is "<>c" or "<>O" or "<PrivateImplementationDetails>") return;

        // An enum's members are static but count, since a changed value alters results under an
        // unchanged name. Other static fields are left to the code that names them and to the
        // initialiser that fills them.
        foreach (var field in type.GetFields(Declared).Where(field => type.IsEnum || !field.IsStatic))
        {
            text.Append(field).Append(field.IsLiteral ? field.GetRawConstantValue() : null);
            uses.Add(field.FieldType);
        }
        uses.AddRange([type.BaseType, type.TypeInitializer, type.GetConstructor(Type.EmptyTypes)]);
        // A call through a base type or interface names only the method declared there, so all
        // virtual methods count as used. Reflection promises no order, hence the sort; the token
        // itself isn't hashed.
        uses.AddRange(type.GetMethods(Declared).Where(method => method.IsVirtual).OrderBy(method => method.MetadataToken));
    }

    void Describe(MethodBase method, StringBuilder text, List<MemberInfo?> uses)
    {
        uses.Add(method.DeclaringType);
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var typeArguments = method.DeclaringType?.GetGenericArguments();
        // Constructors throw when asked for generic arguments, so they are never asked.
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            // 0xFE opens a two-byte opcode: FE 01 becomes 0xFE01, which as a short is -511, the
            // form in which OpCode.Value keys the table.
            var opcode = (short)(code[at] == 0xFE ? code[at++] << 8 | code[at++] : code[at++]);
            var operand = Operands[opcode];
            // A switch holds a count and then one four-byte offset per case, so three cases take
            // 16 bytes. Tokens, long branches and the rest take four.
            var size = operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
            text.Append('\n').Append(opcode).Append(' ');
            if (operand is OperandType.InlineString)
            {
                text.Append(method.Module.ResolveString(BitConverter.ToInt32(code, at)));
            }
            else if (operand is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok
                or OperandType.InlineType)
            {
                var used = method.Module.ResolveMember(BitConverter.ToInt32(code, at), typeArguments, methodArguments);
                text.Append(used == null ? "" : Name(used));
                uses.Add(used);
            }
            else
            {
                text.Append(Convert.ToHexString(code, at, size));
            }
            at += size;
        }
    }

    /// <summary>The game's own types and methods behind a reference, with generics opened up.</summary>
    static IEnumerable<MemberInfo> Definitions(MemberInfo? member) => member switch
    {
        null or Type { IsGenericParameter: true } or Type { IsFunctionPointer: true } => [],
        Type { HasElementType: true } type => Definitions(type.GetElementType()),
        Type { IsConstructedGenericType: true } type =>
            type.GenericTypeArguments.Append(type.GetGenericTypeDefinition()).SelectMany(Definitions),
        Type type => IsOurs(type) ? [type] : [],
        MethodBase method => Definitions(method.DeclaringType)
            .Concat(method.IsGenericMethod ? method.GetGenericArguments().SelectMany(Definitions) : [])
            .Concat(IsOurs(method) && method.DeclaringType is { IsArray: false }
                && method.Module.ResolveMethod(method.MetadataToken) is { } definition ? [definition] : []),
        _ => Definitions(member.DeclaringType),
    };

    /// <summary>
    /// Libraries fall outside this, so they enter the hash only through the names that the game's
    /// code uses.
    /// </summary>
    static bool IsOurs(MemberInfo member) => member.Module.ScopeName.StartsWith("Halden.", StringComparison.Ordinal);

    string Name(MemberInfo member) =>
        names.TryGetValue(member, out var name) ? name : names[member] = $"{member.DeclaringType}:{member}";
}
