/*
 * Holds the server to its limits on chat, mail, new guests and socket requests. Each test asks up
 * to and beyond a limit, checks which requests were refused and with what code, then moves the
 * clock on with Skip to see that the limit lifts again.
 */
namespace Halden.Server.Tests;

/// <summary>One player, or one address, asking for far more than a game needs.</summary>
public sealed class AbuseTests : ServerTest
{
    /// <summary>
    /// Must agree with the server's own limits: the test fills the mailbox to exactly
    /// MailboxLetters and expects the next letter to be refused.
    /// </summary>
    const int LongestMail = 2000, MailboxLetters = 100;

    [Fact]
    public void ChatterIsHeldToAPaceAndTheSenderToldWhy()
    {
        var (talker, listener) = (Nation("Talker"), Nation("Listener"));
        var (mouth, ear) = (talker.Join(), listener.Join());
        for (int i = 0; i < 12; i++) mouth.Receive("chat_req", $$"""{"message":"line {{i}}"}""");
        Assert.Equal(8, listener.Heard.Count(heard => heard.Name == "chat"));
        // Of twelve lines the first eight went out, so the sender's last four records are
        // refusals.
        Assert.Equal(Enumerable.Repeat(ResultCode.TooFast, 4), talker.Heard.TakeLast(4).Select(heard => heard.Record.Get<long>("err")));

        Skip(seconds: 2);
        mouth.Receive("chat_req", """{"message":"later"}""");
        Assert.Equal("later", listener.Heard[^1].Record.Get<string>("message"));
        // Keeps the listener's connection from being garbage collected before the last line is
        // heard.
        GC.KeepAlive(ear);
    }

    [Fact]
    public void MailIsHeldToAPaceAndAFullMailboxTakesNoMoreLetters()
    {
        var (writer, reader) = (Nation("Writer"), Nation("Reader"));
        var letter = new { title = "t", content = new string('x', LongestMail), target = reader.UserNo };
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Equal(0, writer.Try(10004, letter)));
        Assert.Equal(ResultCode.TooFast, writer.Try(10004, letter));
        Skip(seconds: 30);
        Assert.Equal(0, writer.Try(10004, letter));

        reader.Change(player =>
        {
            // Fills the mailbox directly, past the pace that holds letters back.
            for (int i = player.Posts().Count; i < MailboxLetters; i++)
                player.SendPost(new() { category = (long)PostCategory.NormalMessage, type = (long)PostNormalMessageType.User });
        });
        // Long enough for the pace to allow a letter again, so that the full mailbox is the reason
        // for the refusal.
        Skip(seconds: 600);
        Assert.Equal(ResultCode.MailboxFull, writer.Try(10004, letter));
        Assert.Equal(MailboxLetters, reader.State.Posts().Count);
    }

    [Fact]
    public void OneAddressMakesOnlySoManyGuestsAtOnce()
    {
        int Login(string id, string from) => (int)Json.Read<Envelope<JsonMap>>(Guest.Decrypt(
            Server.Handle("login", Cipher.EncryptAES256(Json.Write(new { id, login_type = 1 })), from).Body)).rc;

        var made = Enumerable.Range(0, 25).Select(i => Login($"guest{i}", "10.0.0.1")).ToList();
        Assert.Equal((20, 5), (made.Count(rc => rc == 0), made.Count(rc => rc == ResultCode.TooFast)));
        // Only new guests count: a known one still gets in from the busy address, and another
        // address has its own allowance.
        Assert.Equal((0, 0), (Login("guest0", "10.0.0.1"), Login("elsewhere", "10.0.0.2")));
        Skip(seconds: 30);
        // guest0 to guest19 were made, so guest20 was the first one refused.
        Assert.Equal(0, Login("guest20", "10.0.0.1"));
    }

    [Fact]
    public void ASocketThatAsksTooMuchIsAnsweredOnlyAsFastAsAPlayerCouldAsk()
    {
        var guest = Nation();
        var peer = guest.Join();
        string everything = Json.Write(new { blocks = Enumerable.Range(0, Galaxy.BlockCount), keys = new[] { "player_list" } });
        for (int i = 0; i < 3; i++) peer.Receive("block_req", everything);
        var answers = guest.Heard.Where(heard => heard.Name == "block").Select(heard => heard.Record).ToList();
        // The first request is answered in full and uses up the allowance for the two after it.
        Assert.Equal(Galaxy.BlockCount, answers[0].Get<List<JsonMap>>("blocks")!.Count);
        Assert.Equal([ResultCode.TooFast, ResultCode.TooFast], answers[1..].Select(answer => answer.Get<long>("err")));

        guest.Heard.Clear();
        for (int i = 0; i < 100; i++) peer.Receive("haldenping", "{}");
        Assert.InRange(guest.Heard.Count, 50, 60);
        Skip(seconds: 1);
        peer.Receive("haldenping", "{}");
        Assert.Equal("haldenpong", guest.Heard[^1].Name);
    }
}
