/*
 * Feeds the server bent packets, odd values and numbers out of range, and checks that it keeps
 * answering without a fault. Two tests draw on the same seeded dice: one damages valid requests
 * with Mutate, the other finds the commands by reflection and fills their keys with values from a
 * list. The first compares the nation's state before and after, while the second lets commands
 * take effect and checks only the result codes and that no resource falls below zero.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Halden.Server.Tests;

public sealed class HostileInputTests : ServerTest
{
    /// <summary>
    /// Fragments of JSON text, not C# values, because they are spliced into packets as they stand.
    /// Among them are the largest long, a number beyond it, a lone surrogate and brackets nested
    /// 100 deep.
    /// </summary>
    static readonly string[] Values =
    [
        "-1", "\"-1\"", "0", "1.5", "1e999", "9223372036854775807", "99999999999999999999", "null", "true", "[]",
        "[null]", "{}", "\"\"", "\"NaN\"", "\"\\ud800\"", "\"\\u0000\"",
        "\"'; DROP TABLE records; --\"", new string('[', 100) + new string(']', 100),
    ];

    /// <summary>
    /// The fixed seed makes a failing run repeat. Adding or reordering draws changes each later
    /// mutation.
    /// </summary>
    readonly Random dice = new(1);

    [Fact]
    public void MutatedPacketsLeaveTheServerServingAndItsStateUnchanged()
    {
        // Nothing that this nation asks for below is allowed to change anything, however the packet is bent.
        var guest = Nation(setUp: player => player.UseItem(ItemIds.ServerMove));
        var peer = guest.Join();
        (string Path, string Json)[] requests =
        [
            ("api", guest.Packet(30011, new { playzone_no = 2, item_id = ItemIds.ServerMove })),
            ("api", guest.Packet(1011, new { name = "Other", picture = 3 })),
            ("api", guest.Packet(1012, new { user_data_keys = new[] { "nation", "item" }, bAssignReward = true })),
            ("api", guest.Packet(20012, new { clan_nos = new[] { 1, 2 } })),
            ("login", """{"id":"Other","token":"t","login_type":2000,"lang":"eng"}"""),
            ("urlInfo.php", """{"version_no":1.9}"""),
            ("data", """{"type":["fame","policy"]}"""),
        ];
        (string Name, string Json)[] events =
        [
            ("block_req", """{"blocks":[210],"keys":["player_list"]}"""), ("block_leave_req", """{"blocks":[3,4]}"""),
            ("chat_req", """{"to":0,"message":"hello","clan":false}"""), ("haldenping", """{"dummy":1}"""),
            ("userinfo_req", $$"""{"target_user":{{guest.UserNo}},"user_planet":525525}"""),
        ];
        // Whatever news of the missions is waiting goes out with the first reply.
        guest.Send(11004);
        // Taken after the waiting news has gone out; otherwise the first reply in the loop would
        // itself change the state.
        string before = Json.Write(guest.State);

        for (int i = 0; i < 3000; i++)
        {
            var (path, json) = requests[i % requests.Length];
            // Every fifth packet is damaged after encryption and the rest before it, so that
            // broken JSON also gets past the cipher. As 5 and 7 share no factor, each of the seven
            // requests meets both kinds of damage.
            string packet = i % 5 == 0 ? Mutate(Cipher.EncryptAES256(json)) : Cipher.EncryptAES256(Mutate(json));
            var answer = Server.Handle(path, packet);
            // Even nonsense gets status 200 and a body that decrypts to a JSON object or array.
            Assert.True(answer.Status == 200 && Guest.Decrypt(answer.Body) is ['{' or '[', ..]);
            peer.Receive(events[i % events.Length].Name, Mutate(events[i % events.Length].Json));
        }

        Assert.Equal(before, Json.Write(guest.State));
        // An ordinary command still succeeds after all the damage.
        Assert.Equal(0, guest.Try(30010));
    }

    [Fact]
    public void NoCommandFaultsOnArbitraryKeys()
    {
        var guest = Nation();
        // Mostly believable values, so that many calls get beyond the parsing and into the
        // command's own code.
        string[] plausible = ["0", "1", "2", "101", "true", "[1]", "[1,1]", "[{}]", "99999999999", $"{ItemIds.SpeedUp(1)}"];
        // Includes non-public and static methods, so a new command is covered as soon as it bears
        // the attribute.
        var methods = typeof(GameServer).Assembly.GetTypes().SelectMany(type => type.GetRuntimeMethods());
        foreach (var method in methods)
        {
            if (method.GetCustomAttribute<CommandAttribute>() is not { } command) continue;
            var keys = method.GetParameters().SelectMany(KeysOf).ToList();
            for (int i = 0; i < 40; i++)
            {
                // About one value in eight comes from the hostile list; were they all hostile, few
                // calls would get past the first check.
                var cd = keys.Select(key => $"\"{key}\":{dice.GetItems(dice.Next(8) == 0 ? Values : plausible, 1)[0]}");
                // The body is first sent as the string "cd" and then swapped for raw text such as
                // {"no":1}, since the hostile values could not be serialized as they stand. The
                // colon in the search makes it match the value and not a key of that name.
                string packet = guest.Packet(command.Number, "cd").Replace(":\"cd\"", $":{{{string.Join(',', cd)}}}");
                // A refusal is fine here; only ServerError fails, and the packet is shown so that
                // the case can be repeated.
                Assert.True(guest.Post("api", packet).rc != ResultCode.ServerError, packet);
            }
        }
        Assert.True(guest.State is { Gold: >= 0, Metal: >= 0, Cosment: >= 0, Dark: >= 0, Crystals: >= 0 });

        // A parameter named request takes its keys from its type's public fields; other parameters
        // are keys by their own names.
        static IEnumerable<string> KeysOf(ParameterInfo parameter) =>
            parameter.Name == "request" ? parameter.ParameterType.GetFields()
                .Select(field => field.Name) : [parameter.Name ?? ""];
    }

    /// <summary>
    /// The largest long is refused although it fits the type, and -1 is refused both as a number
    /// and as a string.
    /// </summary>
    [Theory]
    [InlineData("""{"no":-1}""")]
    [InlineData("""{"no":"-1"}""")]
    [InlineData("""{"no":9223372036854775807}""")]
    [InlineData("""{"no":[1]}""")]
    public void NumbersOutOfRangeNeverReachACommand(string cd) =>
        Assert.Equal(ResultCode.BadRequest, Nation().Try(10001, Json.Parse(cd)));

    /// <summary>
    /// Needs text that is not empty, as it picks a position in it. A roll of 0 cuts the text short,
    /// 1 drops a character, 3 to 5 replace a whole value, and 2, or a lack of values, overwrites
    /// one character.
    /// </summary>
    string Mutate(string text)
    {
        int at = dice.Next(text.Length);
        // Finds strings, words, numbers and flat arrays that stand as whole values: in {"no":1} it
        // finds the 1, which may turn the text into {"no":null}.
        var values = Regex.Matches(text, """(?<=[:\[,])("[^"]*"|[\w.]+|\[[^\]]*\])(?=[,\]}])""");
        return dice.Next(6) switch
        {
            0 => text[..at],
            1 => text.Remove(at, 1),
            > 2 when values.Count > 0 && values[dice.Next(values.Count)] is var value =>
                text.Remove(value.Index, value.Length).Insert(value.Index, Values[dice.Next(Values.Length)]),
            _ => text.Remove(at, 1).Insert(at, $"{(char)dice.Next(128)}"),
        };
    }
}
