using System.Collections.Frozen;
using System.Reflection;

namespace Halden.Server;

/// <summary>Marks the static method that answers a game command.</summary>
/// <remarks>
/// Its parameters are the sender's <see cref="Player"/> or <see cref="Account"/>, the <see cref="World"/>, the command's keys
/// by name (optional when they have a default), or all keys as one record named <c>request</c>.
/// </remarks>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute(long number) : Attribute
{
    public long Number => number;

    /// <summary>Lets negative numbers through, which are otherwise refused.</summary>
    public bool Signed { get; set; }
}

/// <summary>Calls one command's method with checked arguments.</summary>
sealed class CommandHandler(MethodInfo method, CommandAttribute command)
{
    /// <summary>Above every time and amount of the game, yet too small to overflow when multiplied by a price.</summary>
    const double LargestNumber = 1e11;

    static readonly FrozenDictionary<long, CommandHandler> All = Hooks.Marked<CommandAttribute>()
        .ToDictionary(found => found.Mark.Number, found => new CommandHandler(found.Method, found.Mark))
        .ToFrozenDictionary();

    public long Number => command.Number;

    public static CommandHandler? Find(long number) => All.GetValueOrDefault(number);

    public Reply Run(World world, Account account, JsonMap data)
    {
        return Hooks.Call(method, [.. method.GetParameters().Select(Argument)]) as Reply ?? new();

        object? Argument(ParameterInfo parameter)
        {
            if (parameter.ParameterType == typeof(World)) return world;
            if (parameter.ParameterType == typeof(Account)) return account;
            if (parameter.ParameterType == typeof(Player)) return world.Player(account.UserNo);
            object? sent = parameter.Name == "request" ? data : data.GetValueOrDefault(parameter.Name ?? "");
            if (sent == null) return parameter.HasDefaultValue ? Type.Missing : throw new Refusal(ResultCode.BadRequest);

            // Checked after the conversion, which also reads numbers out of texts.
            object? value = Json.Convert(sent, parameter.ParameterType);
            Refusal.Unless(IsSane(Json.Parse(Json.Write(value))), ResultCode.BadRequest);
            return value;
        }
    }

    bool IsSane(object? value) => value switch
    {
        long number => IsSane((double)number),
        double number => Math.Abs(number) <= LargestNumber && (number >= 0 || command.Signed),
        List<object?> list => list.TrueForAll(element => element != null && IsSane(element)),
        JsonMap map => map.Values.All(IsSane),
        _ => true,
    };
}
