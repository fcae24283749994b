/*
 * Follows letters between nations from sending to fetching: searching for an addressee, answers
 * from simulated nations, notices on joining, expiry, the full mailbox and attachments. Guests
 * send numbered requests, while Server.Change and Server.Transact reach into the world for what no
 * client could do. Answers are not written at once, so those tests skip 600 seconds before they
 * look.
 */
namespace Halden.Server.Tests;

public sealed class PostTests : ServerTest
{
    const int MailboxLetters = 100;

    [Fact]
    public void ASearchFindsCommandersByAPartOfTheirNameTheExactOneFirstButNeverTheSearcher()
    {
        var searcher = Nation("Korvane");
        Nation("Korva");
        Nation("Akorvan");
        var rows = searcher.Send(1015, new { name = "korva" }).Get<List<List<string>>>("nations")!;
        // Korvane contains the text too but is the searcher. Neither row matches "korva" to the
        // letter, so Korva gets first place only when the next search spells it with its capital.
        Assert.Equal(["Akorvan", "Korva"], rows.Select(row => row[1]));
        Assert.Equal("Korva", searcher.Send(1015, new { name = "Korva" }).Get<List<List<string>>>("nations")![0][1]);
        Assert.All(rows, row => Assert.Equal(4, row.Count));
        Assert.Equal(ResultCode.BadRequest, searcher.Try(1015, new { name = "K" }));
    }

    [Fact]
    public void ASimulatedClanMateWritesBackAsAMateAndAStrangerAsAStranger()
    {
        var writer = Nation("Writer");
        List<long> mates = [], strangers = [];
        Server.Change(world =>
        {
            var player = world.Player(writer.UserNo);
            var clan = Clan.Found(player, "Letter Guild", "LTG", "eng", "01010101")!;
            // ToList fixes the ten before anyone is admitted. A query run again after that would
            // no longer find the five new mates among the unattached, and the split into mates and
            // strangers would slip.
            var others = Society.Unattached(world, player.Zone).Where(other => other.IsSimulated).Take(10).ToList();
            foreach (var mate in others.Take(5)) clan.Admit(world.Player(mate.UserNo));
            (mates, strangers) = ([.. others.Take(5).Select(other => other.UserNo)], [.. others.Skip(5).Select(other => other.UserNo)]);
        });
        foreach (long target in mates.Concat(strangers)) writer.Send(10004, new { title = "Hello", content = "Hi", target });
        Skip(600);

        // Not every nation has to answer; one answer from each group is enough to compare the
        // texts.
        var answers = writer.State.Posts().Where(post => post.title == "Re: Hello").ToList();
        var fromMates = answers.Where(post => mates.Contains(post.s_no)).Select(post => post.content).ToList();
        var fromStrangers = answers.Where(post => strangers.Contains(post.s_no)).Select(post => post.content).ToList();
        Assert.NotEmpty(fromMates);
        Assert.NotEmpty(fromStrangers);
        Assert.Empty(fromMates.Intersect(fromStrangers));
    }

    [Fact]
    public void APostThatCameSinceTheLastJoinIsToldAtTheNextJoin()
    {
        var reader = Nation("Reader");
        // The number is read after sending, because the new post has none of its own before that.
        long Post() => Server.Transact(world =>
        {
            var post = new PostDTO.PostSlot { category = (long)PostCategory.NormalMessage, type = (long)PostNormalMessageType.User };
            world.Player(reader.UserNo).SendPost(post);
            return post.no;
        });
        List<string> Joining()
        {
            // Clearing first leaves only what this one connection hears. It joins by hand with the
            // session's value and is closed before the list is returned, so the next join starts
            // without it.
            reader.Heard.Clear();
            var peer = Server.Connect((name, text) => reader.Heard.Add((name, Json.ParseMap(text))));
            peer.Receive("join_req", Json.Write(new { user_no = reader.UserNo, session = reader.Session.sessionvalue }));
            // Each message becomes its name and its option1, such as "notify 12"; Trim removes the
            // space left where there is no option. Chat is dropped because it has no part in the
            // expected order.
            var told = reader.Heard.Where(heard => heard.Name != "chat").Select(heard => $"{heard.Name} {heard.Record
                .Get<JsonMap>("option")?.Get<long>("option1")}".Trim()).ToList();
            peer.Dispose();
            return told;
        }

        // Two posts wait, yet one notice is expected, bearing the number of the later one.
        Post();
        long last = Post();
        Assert.Equal(["join", $"notify {last}"], Joining());
        // A connection that joins again is also told of the invasion's round under way, whose start it may have missed.
        const string Round = "server_notify 0";
        Assert.Equal(["join", Round], Joining());

        // A connection that is told of a post may be one that is dying, whose successor is told again.
        var dying = reader.Join();
        long told = Post();
        Assert.Equal("notify", Assert.Single(reader.Heard).Name);
        Assert.Equal(["join", $"notify {told}", Round], Joining());
        dying.Dispose();
        // The join before this one has passed the notice on, so it is not repeated.
        Assert.Equal(["join", Round], Joining());
    }

    /// <summary>A post that is given a time leaves the box then, whatever sent it, and no later fetch brings it back.</summary>
    [Fact]
    public void APostPastItsTimeIsFetchedNoMore()
    {
        var reader = Nation("Reader");
        Server.Change(world => world.Player(reader.UserNo).SendPost(new()
        {
            category = (long)PostCategory.Clan, type = (long)PostClanType.VorholdHalfDestroy, expire_time = world.Now + 60,
        }));
        // Asking from number 0 requests the whole box, so a post that is missing here has really
        // left it. An answer without holdings counts as empty.
        List<PostDTO.PostSlot> Fetched() => reader.Send(10001, new { no = 0 }).Get<List<PostDTO.PostSlot>>("holdings") ?? [];

        // The limit is inclusive: at exactly 60 seconds the post is still there, and one second
        // later it is gone.
        Skip(60);
        Assert.Single(Fetched());
        Skip(1);
        Assert.Empty(Fetched());
    }

    [Fact]
    public void AnAnswerToAFullMailboxIsNotWritten()
    {
        var writer = Nation("Writer");
        var targets = Server.Transact(world => Society.Unattached(world, world.Player(writer.UserNo).Zone)
            .Where(other => other.IsSimulated).Take(10).Select(other => other.UserNo).ToList());
        foreach (long target in targets) writer.Send(10004, new { title = "Hello", content = "Hi", target });
        // The box is filled after the letters go out and before the answers are due, so the
        // answers meet a full box. Counting from the posts already there makes it exactly 100.
        writer.Change(player =>
        {
            for (int i = player.Posts().Count; i < MailboxLetters; i++)
                player.SendPost(new() { category = (long)PostCategory.NormalMessage, type = (long)PostNormalMessageType.User });
        });
        Skip(600);
        Assert.Equal(MailboxLetters, writer.State.Posts().Count);
    }

    [Theory]
    [InlineData("", "text")]
    [InlineData("title", "")]
    public void AMailWithoutATitleOrATextIsRefused(string title, string content)
    {
        var (writer, reader) = (Nation("Writer"), Nation("Reader"));
        // Besides a blank title or text, a letter to oneself and one to a number that no nation
        // has are refused. The reader's empty box shows that nothing was delivered on the way.
        Assert.Equal(ResultCode.BadRequest, writer.Try(10004, new { title, content, target = reader.UserNo }));
        Assert.Equal(ResultCode.BadRequest, writer.Try(10004, new { title = "t", content = "c", target = writer.UserNo }));
        Assert.Equal(ResultCode.NoSuchNation, writer.Try(10004, new { title = "t", content = "c", target = 1 }));
        Assert.Empty(reader.State.Posts());
    }

    [Fact]
    public void AttachmentsArePaidOnceHoweverOftenTheyAreAskedFor()
    {
        var guest = Nation(setUp: player => player.SendPost(new()
        {
            category = (long)PostCategory.SystemMessage, type = (long)PostSystemMessageType.FirstKill,
            attach = [new() { id = 0, type = (long)RESOURCE_TYPE.GOLD, count = 700 }],
        }));
        // The gold is noted before the first claim, so a second payment would show as 1,400 more
        // instead of 700.
        long gold = guest.State.Gold, no = guest.State.Posts()[0].no;
        guest.Send(10002, new { no = new[] { no } });
        guest.Send(10002, new { no = new[] { no } });
        Assert.Equal(gold + 700, guest.State.Gold);
        // With the attachment taken, request 10003 accepts the post and returns 0.
        Assert.Equal(0, guest.Try(10003, new { no = new[] { no } }));
    }
}
