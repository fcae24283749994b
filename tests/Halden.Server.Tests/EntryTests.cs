/*
 * Checks how a player gets into the game and what the server hands out there: founding a nation,
 * names, sessions and linked accounts, data tables, moving between play zones, and the messages
 * for result codes. Most tests send numbered commands through a Guest and compare codes and state.
 * Others call Server.Handle or a connected peer directly, to see raw statuses, encrypted bodies or
 * socket errors. A Guest logs in when it is constructed, so creating a second one for the same id
 * changes what the first may do.
 */
namespace Halden.Server.Tests;

public sealed class EntryTests : ServerTest
{
    [Fact]
    public void ANewGuestFoundsANationThatHasAllTheClientNeeds()
    {
        // Before command 1011 the session flag is 0 and asking for nation data finds none; after
        // it, a new login carries flag 2.
        var guest = new Guest(Server, "guest");
        Assert.Equal((0, ResultCode.NoSuchNation),
            (guest.Session.flag, guest.Try(1012, new { user_data_keys = new[] { "nation" } })));

        var data = guest.Send(1011, new { name = "Aurora", picture = 2 }).Get<UserDataDTO>("user_data");

        Assert.True(data is
        {
            nation: { name: "Aurora", picture: 2, level: 1, hq_level: 1, planet_no: > 0, power: > 0, MaxGold: > 0, stamina: > 0 },
            fleet: { sally_size_max: > 0, sally_count_max: > 0 },
            ship.factory: [{ ship_type: 1, produce_max: > 0 }, _, _, _, { ship_type: 5, produce_max: > 0 }],
        });
        Assert.True(data.nation.gold <= data.nation.MaxGold);
        // Logging in again under the same id reaches the same user number but ends the first
        // session, so the older guest is refused from here on.
        var again = new Guest(Server, "guest");
        Assert.Equal((guest.UserNo, 2, ResultCode.SessionOff), (again.UserNo, again.Session.flag, guest.Try(30005)));

        // A repeated creation neither renames nor refills the nation.
        again.Change(player => player.Gold = 1);
        again.Send(1011, new { name = "Other" });
        Assert.Equal(("Aurora", 1), (again.State.Nation.name, again.State.Gold));
    }

    /// <summary>
    /// An outcome of 2 means the name is taken, and "tESTER" against "Tester" shows that case is
    /// ignored. The refused names have 2 characters, 13 characters, inner spaces, a trailing
    /// newline, which a .NET pattern ending in $ would let through, and a lone Korean letter where
    /// whole syllables pass.
    /// </summary>
    [Theory]
    [InlineData("한국어이름", 0, 0)]
    [InlineData("tESTER", 0, 2)]
    [InlineData("ab", ResultCode.BadRequest, 0)]
    [InlineData("thirteen-long", ResultCode.BadRequest, 0)]
    [InlineData("a b c", ResultCode.BadRequest, 0)]
    [InlineData("abc\n", ResultCode.BadRequest, 0)]
    [InlineData("abㅋ", ResultCode.BadRequest, 0)]
    public void NamesAreChecked(string name, long code, long outcome)
    {
        Nation("Tester");
        var guest = new Guest(Server, "second");
        // Post is used instead of Try because the test needs the outcome inside the answer as well
        // as its code.
        var answer = guest.Post("api", guest.Packet(1011, new { name }));
        Assert.Equal((code, outcome), (answer.rc, answer.rd?.Get<long>("return")));
    }

    [Fact]
    public void StrangersAreKeptOut()
    {
        var (ada, bob) = (Nation("Ada"), Nation("Bob"));
        // Ada's packet keeps her own session value but names Bob's user number, so the two no
        // longer belong together.
        Assert.Equal(ResultCode.SessionOff, ada.Post("api", ada.Packet(30005).Replace($"{ada.UserNo}", $"{bob.UserNo}")).rc);
        Assert.Equal(ResultCode.LoginRefused, ada.Post("login", """{"id":"Bob","login_type":2,"token":"x"}""").rc);
        string token = PlatformToken.New(), id = PlatformToken.IdOf(LOGIN_TYPE.GOOGLE, token);
        bob.Send(1021, new { login_type = 2, id, token });
        // Carries the right id with a fresh token that the id was not derived from. Both linking
        // and logging in must refuse it, though Bob's account is already linked to that id.
        var forged = new { login_type = 2, id, token = PlatformToken.New(), old_no = bob.UserNo };
        Assert.Equal((ResultCode.LoginRefused, ResultCode.LoginRefused), (ada.Try(1021, forged),
            ada.Post("login", Json.Write(forged)).rc));
        Assert.Equal(ResultCode.UnknownCommand, ada.Try(4));
        Assert.Equal(404, Server.Handle("files/../server.db", null).Status);

        bob.Join();
        List<int> errors = [];
        var peer = Server.Connect((_, text) => errors.Add(Json.Read<GS_Res>(text).err));
        // The peer claims Bob's number with Ada's session. Its three messages bring exactly two
        // errors, both 101, and Bob, who joined beforehand, hears nothing of the chat.
        peer.Receive("join_req", Json.Write(new { user_no = bob.UserNo, session = ada.Session.sessionvalue }));
        peer.Receive("block_req", """{"blocks":[1]}""");
        peer.Receive("chat_req", """{"message":"hello"}""");
        Assert.Equal([101, 101], errors);
        Assert.Equal("", bob.News());
    }

    [Fact]
    public void TablesComeInTheOrderAskedForAndTheirVersionsFollowTheirRows()
    {
        // Three tables are requested but two come back: "dialog" is dropped without failing the
        // request, and the others keep the order asked for.
        var answer = Server.Handle("data", Cipher.EncryptAES256("""{"type":["item","dialog","building"]}"""));
        Assert.Equal(["item", "building"], Json.Read<List<JsonMap>>(Guest.Decrypt(answer.Body)).Select(table => table["name"]));

        var edited = TableSet.Build();
        edited.item.data[0].grade++;
        using var other = new GameServer(Options with { Tables = new(edited) });
        // Except compares name and version together, so a table survives only if its version
        // differs. A single survivor named "item" shows that raising one grade left the other
        // versions alone.
        Assert.Equal("item", Assert.Single(Versions(other).Except(Versions(Server))).name);

        static IEnumerable<(string name, long)> Versions(GameServer server)
        {
            var list = server.Handle("data", Cipher.EncryptAES256("""{"type":["gameDataVersion"]}"""));
            return Json.Read<GameDataVersionDTO[]>(Guest.Decrypt(list.Body))[0].data.Select(row => (row.name, row.version));
        }
    }

    [Fact]
    public void AYoungNationMovesToTheOtherPlayZone()
    {
        // The watcher has headquarters level 7, which is too high to move, and joins so that it is
        // told when the mover's planet disappears.
        var (mover, watcher) = (Nation("Mover"), Nation("Watcher", player => player.SetLevel(BUILDING_LIST.HEADQUARTERS, 7)));
        watcher.Join();
        var zones = mover.Send(30010).Get<List<PlayZoneDTO>>("lists");
        var move = new { playzone_no = zones?[1].playzone_no, item_id = ItemIds.ServerMove };

        var reply = mover.Send(30011, move);

        // The session value must stay the same across the move, since the mover goes on sending
        // commands with it.
        Assert.True(reply.Get<LoginDTO>("session") is { playzone_no: 2 } session
            && session.sessionvalue == mover.Session.sessionvalue);
        Assert.Equal(0, reply.Get<List<JsonMap>>("item_slots")?.Single().Get<long>("count"));
        Assert.Equal("delete", watcher.News());
        mover.Change(player => Assert.Equal("Mover", player.World.Galaxy(2).PlanetAt(player.Nation.planet_no)?.name));
        // The first move used up the last ServerMove item, leaving a count of 0, so going back to
        // zone 1 is refused for want of another.
        Assert.Equal(ResultCode.NotEnoughItems, mover.Try(30011, move with { playzone_no = 1 }));
        Assert.Equal(ResultCode.TooSettledToMove, watcher.Try(30011, move));
    }

    [Fact]
    public void EveryResultCodeHasItsOwnNumberAndAMessage()
    {
        // Climbs from the test output folder until a parent holds a "content" folder, and throws
        // once it runs out of parents.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.GetDirectories("content") is []) root = root.Parent ?? throw new DirectoryNotFoundException();
        var terms = Directory.GetFiles(Path.Combine(root.FullName, "content", "terms"), "*.json")
            .SelectMany(file => Json.ParseMap(File.ReadAllText(file)).Keys);
        var needed = typeof(ResultCode).GetFields().Select(code => $"msg_error_{code.GetValue(null)}").ToList();
        Assert.Empty(needed.Except(terms));
        // Two codes with the same number would yield the same key twice; Distinct would then drop
        // one and the sequences would differ.
        Assert.Equal(needed.Distinct(), needed);
    }
}
