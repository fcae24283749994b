using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>What can befall a game from outside.</summary>
public sealed class MisfortuneTests
{
    /// <summary>How a file in the data folder was damaged while the game was away.</summary>
    public enum Damage { CutShort, Rubbish, Empty, Swapped, Folder, Unreadable }

    /// <summary>
    /// A damaged save, cache or store in the data folder neither stops the start nor loses the nation, puts nothing before
    /// the player, and is made whole again: a bundle or face that is fetched or unpacked anew is as it was, and a store is
    /// written afresh. Swapped is another file of the same kind in its place, as a bundle or table of another version is.
    /// </summary>
    [Theory]
    [InlineData("*.zip", Damage.Rubbish)]
    [InlineData("*.zip", Damage.CutShort)]
    [InlineData("*.zip", Damage.Empty)]
    [InlineData("*.zip", Damage.Swapped)]
    [InlineData("*.bin", Damage.Rubbish)]
    [InlineData("*.bin", Damage.CutShort)]
    [InlineData("*.bin", Damage.Empty)]
    [InlineData("*.bin", Damage.Swapped)]
    [InlineData("save.json", Damage.CutShort)]
    [InlineData("save.json", Damage.Rubbish)]
    [InlineData("save.json", Damage.Empty)]
    [InlineData("save.json", Damage.Swapped)]
    [InlineData("preferences.json", Damage.CutShort)]
    [InlineData("preferences.json", Damage.Rubbish)]
    [InlineData("preferences.json", Damage.Empty)]
    [InlineData("credentials.json", Damage.CutShort)]
    [InlineData("credentials.json", Damage.Rubbish)]
    [InlineData("credentials.json", Damage.Empty)]
    [InlineData("contents.json", Damage.CutShort)]
    [InlineData("contents.json", Damage.Rubbish)]
    [InlineData("contents.json", Damage.Empty)]
    [InlineData("*.jpg", Damage.CutShort)]
    [InlineData("*.jpg", Damage.Rubbish)]
    [InlineData("*.jpg", Damage.Empty)]
    [InlineData("*.zip", Damage.Folder)]
    [InlineData("*.bin", Damage.Folder)]
    [InlineData("save.json", Damage.Folder)]
    [InlineData("preferences.json", Damage.Folder)]
    [InlineData("credentials.json", Damage.Folder)]
    [InlineData("contents.json", Damage.Folder)]
    [InlineData("*.jpg", Damage.Folder)]
    [InlineData("*.zip", Damage.Unreadable)]
    [InlineData("*.bin", Damage.Unreadable)]
    [InlineData("save.json", Damage.Unreadable)]
    [InlineData("preferences.json", Damage.Unreadable)]
    [InlineData("credentials.json", Damage.Unreadable)]
    [InlineData("contents.json", Damage.Unreadable)]
    [InlineData("*.jpg", Damage.Unreadable)]
    public void ADamagedFileDoesNotStopTheStartNorLoseTheNation(string pattern, Damage damage)
    {
        // The events' banners are kept once they have been shown.
        using var game = Game.Fresh().PassTitle().Type(Game.NationName).Tap("Found nation").UntilHome().OpenEvents().Esc();
        var kept = new Dictionary<string, byte[]>();
        game.Relaunch(meanwhile: () =>
        {
            var files = Directory.GetFiles(game.DataFolder, pattern, SearchOption.AllDirectories).Order().ToArray();
            Assert.NotEmpty(files);
            foreach (var file in files) kept[file] = File.ReadAllBytes(file);
            for (var n = 0; n < files.Length; n++)
            {
                var bytes = kept[files[n]];
                if (damage == Damage.Folder)
                {
                    File.Delete(files[n]);
                    File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(files[n]).FullName, "stray"), bytes);
                    continue;
                }
                if (damage == Damage.Unreadable)
                {
                    MakeUnreadable(files[n]);
                    continue;
                }
                File.WriteAllBytes(files[n], damage switch
                {
                    Damage.CutShort => bytes[..^9],
                    Damage.Rubbish => [.. "{[rubbish"u8],
                    Damage.Empty => [],
                    _ => Swapped(files[n], bytes, kept[files[(n + 1) % files.Length]]),
                });
            }
        });

        Assert.Equal(Game.NationName, game.PassTitle().UntilHome().User.nation.name);
        Assert.True(UIManager.Instance.GetTopPopup() == null, $"The start after a damaged {pattern} put something before the player.");
        game.OpenEvents();
        // The banners are fetched again one after another, and each copy is written on a spare thread, which the virtual
        // clock would otherwise outrun on a busy machine: each look waits for the copies under way.
        if (pattern == "*.jpg")
            game.Until(() =>
                {
                    LoadBannerImage.FinishCopies();
                    return kept.Keys.All(file => Pictures.TryDecode(Contents(file)) != null);
                },
                what: "the banners kept again").Screenshot($"events-after-damaged-banners-{damage}");
        game.Esc().Play(1).Settle();
        LoadBannerImage.FinishCopies();
        Storage.Flush();
        foreach (var (file, bytes) in kept)
        {
            var now = Contents(file);
            var whole = file.EndsWith(".json") ? Json.TryRead(System.Text.Encoding.UTF8.GetString(now), out JsonMap? _) : now.SequenceEqual(bytes);
            Assert.True(whole, $"{Path.GetRelativePath(game.DataFolder, file)}, damaged ({damage}), was not made whole.");
        }

        // What the file holds, if anything can be read of it.
        static byte[] Contents(string file)
        {
            try
            {
                return File.ReadAllBytes(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return [];
            }
        }

        // Taken from this user, as a file left by another user is. Whoever may read every file finds one in its place that
        // no one can open, a socket.
        static void MakeUnreadable(string file)
        {
            File.SetUnixFileMode(file, UnixFileMode.None);
            try
            {
                File.ReadAllBytes(file);
            }
            catch (UnauthorizedAccessException)
            {
                return;
            }
            var socket = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName());
            // Moved while it is bound, as closing it removes it.
            using var listener = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix,
                System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
            listener.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(socket));
            File.Move(socket, file, overwrite: true);
        }

        // The tables kept here, each with the version of another; another bundle or face than the one named.
        static byte[] Swapped(string file, byte[] bytes, byte[] other) => file.EndsWith("save.json")
            ? System.Text.Encoding.UTF8.GetBytes(Json.Write(new JsonMap(Json.ParseMap(System.Text.Encoding.UTF8.GetString(bytes))
                .Select(entry => KeyValuePair.Create(entry.Key, (object?)(entry.Value is string table && table.Contains("\"version\":")
                    ? System.Text.RegularExpressions.Regex.Replace(table, "\"version\":\\d+", "\"version\":1") : entry.Value))))))
            : other;
    }

    /// <summary>
    /// A file where the cache folder, or the bundles' folder in it, belongs neither stops the start nor keeps the bundles
    /// from being kept there again.
    /// </summary>
    [Theory]
    [InlineData("cache")]
    [InlineData("cache/bundles")]
    public void AFileWhereACacheFolderBelongsIsSetAside(string folder)
    {
        using var game = Game.Fresh().PassTitle().Type(Game.NationName).Tap("Found nation").UntilHome();
        var path = Path.Combine(game.DataFolder, folder);
        var kept = Directory.GetFiles(path, "*.zip", SearchOption.AllDirectories).Order().ToArray();
        Assert.NotEmpty(kept);
        game.Relaunch(meanwhile: () =>
        {
            Directory.Delete(path, recursive: true);
            File.WriteAllText(path, "{[rubbish");
        });

        Assert.Equal(Game.NationName, game.PassTitle().UntilHome().User.nation.name);
        Assert.True(UIManager.Instance.GetTopPopup() == null, $"The start with a file for {folder} put something before the player.");
        Assert.Equal(kept, Directory.GetFiles(path, "*.zip", SearchOption.AllDirectories).Order());
    }

    /// <summary>The mailbox kept on this machine, when damaged, is fetched again whole, and so is a damaged battle record.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedMailCacheIsFetchedAgainWhole(bool cutShort)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            for (var n = 0; n < 3; n++) player.Send(PostCategory.NormalMessage, 1, $"Letter {n}", title: $"Letter {n}", sender: "Korvane");
        });
        game.MailTab(PostCategory.NormalMessage).Esc();
        var kept = Storage.Preferences.GetString(PostModel.CacheKey);
        Assert.Contains("Letter 2", kept);
        Storage.Preferences.SetString(PostModel.CacheKey, cutShort ? kept[..^9] : "{[rubbish");
        Storage.Preferences.SetString(WebPost.ReplayKey(7), cutShort ? "{\"attacker\":" : "{[rubbish");

        game.Restart().MailTab(PostCategory.NormalMessage);
        Assert.Equal(3, PostModel.instance.GetPostCount(PostCategory.NormalMessage));
        Assert.Null(PostReportPopup.TryGetReplayData(7));
    }

    /// <summary>
    /// A table kept on this machine that has the version the server names but reads as no table, its rows gone or broken, is
    /// fetched again, and the game plays with the whole table: research, the flagship dock, the robotics works, the dark
    /// matter plant, the clan's research, the missions and the packages.
    /// </summary>
    [Theory]
    [InlineData("[null]")]
    [InlineData("{}")]
    [InlineData("[7]")]
    public void AKeptTableOfTheWrongShapeIsFetchedAgain(string rows)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(BUILDING_LIST.RESEARCHINSTITUTE, 1);
            player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 6);
            player.SetLevel(BUILDING_LIST.DARKREFINERY, 1);
            RoboticsVerbs.WithWorks(player);
            player.Dark = 2_500;
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            OwnClan.Found(player);
        });
        var file = Path.Combine(game.DataFolder, "save.json");
        var tables = 0;
        game.Relaunch(meanwhile: () => File.WriteAllText(file, Json.Write(new JsonMap(Json.ParseMap(File.ReadAllText(file))
            .Select(entry =>
            {
                if (entry.Value is not string kept || !Json.TryRead(kept, out JsonMap? table) || !table.ContainsKey("data"))
                    return entry;
                tables++;
                table["data"] = Json.Parse(rows);
                return KeyValuePair.Create(entry.Key, (object?)Json.Write(table));
            })))));

        Assert.True(tables > 10, $"Only {tables} tables were kept.");
        game.PassTitle().UntilHome().OpenResearch().OpenTree(1).Screenshot("research-after-damaged-tables");
        var tablesInUse = GameDataModel.instance is var data
            ? (IEnumerable<object>[])[data.research.data, data.flagShip.data, data.tron.data, data.tronParts.data, data.darkFacilityLevel.data,
                data.clanResearch.data, data.clanResearchLevel.data, data.clanPermission.data, data.missionDaily.data, data.package.data]
            : [];
        Assert.All(tablesInUse, rows => Assert.True(rows.Any() && rows.All(row => row != null)));

        game.GoBack(new Random(1)).OpenFlagships().Screenshot("flagships-after-damaged-tables").GoBack(new Random(1));
        game.OpenWorks();
        game.Screenshot("robotics-after-damaged-tables").GoBack(new Random(1));
        game.TapBuilding(BUILDING_LIST.DARKREFINERY).Tap("REFINE_DARK").See("2,500").Screenshot("dark-refinery-after-damaged-tables");
        game.GoBack(new Random(1)).OpenClan().Tap("clan_research").Settle().Find<ClanResearch>();
        game.Screenshot("clan-research-after-damaged-tables").GoBack(new Random(1));
        game.OpenMissions().Screenshot("missions-after-damaged-tables").GoBack(new Random(1));
        game.OpenPackageShop().Screenshot("packages-after-damaged-tables");
    }

    /// <summary>
    /// Every setting and small cache kept on this machine, or every token, replaced by a value that reads but is of the wrong
    /// shape or out of range, is read as absent or as the nearest sound one: the game starts on the same nation, and its
    /// mail, events, clan notices, fleet set-up and options open as they should.
    /// </summary>
    [Theory]
    [InlineData("preferences", null)]
    [InlineData("preferences", "")]
    [InlineData("preferences", "null")]
    [InlineData("preferences", "[null]")]
    [InlineData("preferences", "{}")]
    [InlineData("preferences", "-1")]
    [InlineData("preferences", "{\"graphicSetting\":null,\"guestId\":null,\"playerId\":null}")]
    [InlineData("preferences", "{\"langType\":12345,\"fps\":-1,\"serverType\":99,\"loginPlatform\":77,\"graphicPreset\":-3}")]
    [InlineData("credentials", "null")]
    [InlineData("credentials", "{}")]
    [InlineData("credentials", "{\"guestId\":\"\",\"playerId\":null,\"loginPlatform\":77}")]
    public void KeptValuesOfTheWrongShapeAreReadAsAbsent(string store, string? damage)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.Send(PostCategory.NormalMessage, 1, "Letter", title: "Letter", sender: "Korvane");
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            OwnClan.Found(player);
        });
        var name = Visit(game).User.nation.name;
        var file = Path.Combine(game.DataFolder, $"{store}.json");
        game.Relaunch(meanwhile: () => File.WriteAllText(file, Json.Write(new JsonMap(
            Json.ParseMap(File.ReadAllText(file)).Keys.Select(key => KeyValuePair.Create(key, (object?)damage))))));

        Assert.Equal(name, game.PassTitle().UntilHome().User.nation.name);
        Visit(game).OpenOption("Game Options").Screenshot("options-after-damage");
        Assert.Equal(1, PostModel.instance.GetPostCount(PostCategory.NormalMessage));

        // Each keeps something on this machine: the last post fetched, the events read, when the notices were last looked
        // at and the formation chosen.
        static Game Visit(Game game)
        {
            game.MailTab(PostCategory.NormalMessage).Esc().OpenEvents().Esc();
            game.OpenClan().Tap("clan_notices").Settle().Find<ClanNoticePopup>();
            game.GoBack(new Random(1)).OpenMap().TapTile(game.NearestNpc()).Tap("map_attack").Settle().Find<Fleet_Popup>();
            return game.GoBack(new Random(1)).CloseMap();
        }
    }

    /// <summary>
    /// Settings that read but name no guest, with no identity kept beside them, start a new guest in the language that they
    /// name, instead of a login that the server refuses at every start.
    /// </summary>
    [Theory]
    [InlineData("""{"langType":23}""")]
    [InlineData("""{"langType":23,"guestId":"","playerId":null}""")]
    public void SettingsThatNameNoGuestStartANewOne(string config)
    {
        using var game = Game.Fresh();
        game.Relaunch(meanwhile: () =>
        {
            File.WriteAllText(Path.Combine(game.DataFolder, "preferences.json"), Json.Write(new JsonMap { [KEY_CONFIG] = config }));
            File.Delete(Path.Combine(game.DataFolder, "credentials.json"));
        });
        game.PassTitle().Type(Game.NationName).Tap("건국").UntilHome();
        Assert.Equal((Game.NationName, SystemLanguage.Korean), (game.User.nation.name, App.instance.GetLanguage()));
    }

    [Fact]
    public void AnUpgradeWhoseAnswerIsLostIsPaidForOnce()
    {
        using var game = Game.OnHomePlanet().OpenUpgrade(BUILDING_LIST.HEADQUARTERS);
        game.Wire.Fault = Fault.Dropped;
        game.Tap("btnBuild").See("connection to the server was lost");
        var paid = game.Player.Nation.gold;
        game.Wire.Fault = Fault.None;
        game.Tap("OK").Play(2).Settle();

        // The retry is answered as the lost attempt would have been, so the client knows at once.
        var headquarters = game.User.GetBuildingSlot((long)BUILDING_LIST.HEADQUARTERS)!;
        Assert.Equal((paid, BuildingSlotDTO.Upgrading), (game.User.nation.gold, headquarters.building_status));
        game.Restart();
        Assert.Equal((paid, paid), (game.Player.Nation.gold, game.User.nation.gold));
    }

    /// <summary>The time that the player let the offer to try again wait is no part of the answer's way back.</summary>
    [Fact]
    public void ARetryTakenLateLeavesTheGameOnTheServersClock()
    {
        using var game = Game.OnHomePlanet().OpenUpgrade(BUILDING_LIST.HEADQUARTERS);
        game.Wire.Fault = Fault.Dropped;
        game.Tap("btnBuild").See("connection to the server was lost");
        game.Wire.Fault = Fault.None;
        game.Skip(minutes: 20).Tap("OK").Play(1);
        Assert.InRange(ServerConnecter.instance.GetServerTime() - game.Player.Now, -1, 1);
    }

    /// <summary>
    /// A fleet is sent out and recalled for crystals, with the answer to each request of the way lost in turn: the player
    /// takes the offer to try again, and the fleet sails once, is paid for once and comes home, as on a good line. So it
    /// does when the player lets the recall's retry wait until the fleet is home.
    /// </summary>
    [Fact]
    public void AFleetSentAndRecalledWhicheverAnswerIsLostSailsOnceAndIsPaidForOnce()
    {
        var (expected, requests) = Voyage(lost: null);
        for (var lost = 1; lost <= requests; lost++)
        {
            var standing = Voyage(lost).Standing;
            Assert.True(standing == expected, $"With the answer to request {lost} of {requests} lost: {standing}");
        }
        Assert.Equal(expected, Voyage(lost: null, patient: true).Standing);

        // Sends a fleet to the nearest field, recalls it at once and plays until it is home. A patient player, whose
        // recall's answer is lost, lets the offer to try again wait half an hour.
        static (string Standing, int Requests) Voyage(int? lost, bool patient = false)
        {
            using var game = Game.OnHomePlanet().OpenMap();
            game.Change(player =>
            {
                player.Items.holdings.RemoveAll(item => item.id == ItemIds.FleetRecall);
                player.Crystals = 2 * ModelUtil.GetItemProductDTO(ItemIds.FleetRecall)!.finalPrice;
            });
            int before = game.Wire.RequestsSent;
            game.TakesRetries = !patient;
            if (lost != null) game.Wire.LosesAnswersTo.Add(before + lost.Value);
            if (patient)
                game.Wire.Sending += packet =>
                {
                    if (packet.Get<long>("cc") == 3003 && game.Wire.LosesAnswersTo.Count == 0)
                        game.Wire.LosesAnswersTo.Add(game.Wire.RequestsSent + 1);
                };
            game.SendFleet(game.NearestField()).Play(6).Tap("ShipMove0").Play(1).Tap("armada_recall");
            game.Tap(game.Find<CommonMsgPopup>().btnPayment);
            if (patient) game.See("connection to the server was lost").Skip(minutes: 30).Tap("OK");
            game.Until(() => game.Player.Fleet.sallys.Count == 0, seconds: 600).Play(3).Settle();
            MainRoadTests.EachCommandWasDoneOnce(game, patient ? "With the recall's answer lost" : $"With answer {lost} lost");
            var (client, server) = (game.User, game.Player);
            return ($"client {client.nation.crystal} crystals, {client.fleet.sallys.Count} fleets out, "
                + $"{client.ship.holdings.Sum(stack => stack.ready_quantity)} ships home; server {server.Crystals}, "
                + $"{server.Fleet.sallys.Count}, {server.Ships.holdings.Sum(stack => stack.ready_quantity)}",
                game.Wire.RequestsSent - before);
        }
    }

    /// <summary>
    /// The game is killed at moments of the road that dice choose, or just after a command went out, and started again from
    /// its data folder: it comes back to the same nation as the server has it, with nothing lost, and the fleets come home.
    /// </summary>
    [Fact]
    public void AGameKilledAnywhereOnTheRoadComesBackToTheSameStanding()
    {
        int entry, frames;
        using (var game = Game.Fresh())
        {
            entry = MainRoadTests.Found(game).FramesPlayed;
            MainRoadTests.PlayOn(game);
            frames = game.FramesPlayed;
        }

        // A moment in each third of the way to the home planet, and in each eighth of the road from there.
        var dice = new Random(15);
        int[] moments = [.. Moments(0, entry, 3), .. Moments(entry, frames, 8)];
        foreach (var moment in moments)
        {
            using var game = Game.Fresh();
            game.KilledAtFrame = moment;
            var signedIn = Assert.Throws<Killed>(() => MainRoadTests.Play(game)).SignedIn;

            // While the game is away, what was under way comes to its end.
            game.Time.Advance(TimeSpan.FromHours(1).TotalSeconds);
            var before = signedIn is { } userNo ? game.Server.Transact(world => world.FindPlayer(userNo)) : null;

            game.PassTitle().Hurry(() => game.Mode == App.SceneMode.MYPLANET || game.CanTap("Found nation"));
            if (game.CanTap("Found nation")) game.Type(Game.NationName).Tap("Found nation");
            var after = game.UntilHome().Play(3).Settle().Player;
            Assert.Equal(MainRoadTests.Standing(after), MainRoadTests.Standing(game));
            Assert.Empty(game.User.fleet.sallys);
            if (before == null) continue;
            var losses = string.Join(", ", Losses(before, after));
            Assert.True(game.UserNo == before.UserNo && losses == "",
                $"Killed at frame {moment} of {frames}, nation {before.UserNo} came back as {game.UserNo} and lost {losses}");
        }

        // And killed with a command on the wire, whose answer is never heard: each that changes the nation on the road.
        foreach (long command in (long[])[2003, 2001, 5001, 3001, 9008, 3004, 3005, 5004])
        {
            using var game = Game.Fresh();
            game.Wire.Sending += packet => game.KilledAtFrame ??= packet.Get<long>("cc") == command ? game.FramesPlayed : null;
            var userNo = Assert.Throws<Killed>(() => MainRoadTests.Play(game)).SignedIn;
            var before = game.Server.Transact(world => world.Player(userNo ?? 0));
            var after = game.Restart().Player;
            Assert.Equal(MainRoadTests.Standing(after), MainRoadTests.Standing(game));
            Assert.True(game.UserNo == userNo && Losses(before, after) is [], $"Killed as {command} went out");
        }

        IEnumerable<int> Moments(int from, int to, int count) =>
            Enumerable.Range(0, count).Select(part => from + (part * (to - from) + dice.Next(to - from)) / count);
    }

    /// <summary>What the nation had and has less of now, though it did nothing that costs.</summary>
    static List<string> Losses(Player before, Player after)
    {
        var has = Counts(after);
        return [.. Counts(before).Where(had => has.GetValueOrDefault(had.Key) < had.Value)
            .Select(had => $"{had.Key}: {had.Value} to {has.GetValueOrDefault(had.Key)}")];

        static Dictionary<string, long> Counts(Player player) => new[]
        {
            ("gold", player.Gold), ("metal", player.Metal), ("crystals", player.Crystals), ("exp", player.Nation.exp),
        }
            .Concat(player.Buildings.holdings.Select(building => ($"building {building.building_id}", building.building_level)))
            .Concat(player.Ships.holdings.Select(stack =>
                ($"ships {stack.slot_id}", stack.ready_quantity + stack.damage_quantity)))
            .Concat(player.Items.holdings.Select(item => ($"item {item.id}", item.count)))
            .ToDictionary();
    }

    static Game Minimise(Game game)
    {
        Loop.SetPaused(true);
        game.Skip(seconds: 20);
        Loop.SetPaused(false);
        return game.Play(1);
    }

    [Fact]
    public void EverySceneSurvivesBeingMinimised()
    {
        using var game = Game.Returning().UntilTitle();
        Minimise(game).PassTitle().UntilHome();
        game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLEET_PRODUCT").Until(() => game.Mode == App.SceneMode.DOCK);
        Minimise(game).GoBack(new Random(1)).Until(() => game.Mode == App.SceneMode.MYPLANET);
        Minimise(game).OpenMap();
        Minimise(game).FindBounty().AttackBounty().UntilTurn(4);
        Minimise(game).UntilResult().See("Victory").Tap("OK").UntilBackOnMap();
    }

    /// <summary>
    /// A first start fits the window while its pictures and tables download, their bar and count on show, and the next while
    /// its movie plays, and still does once it was minimised there and restored, whereupon it goes on to the planet.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void AFirstStartSurvivesBeingMinimisedWhileItDownloadsAndWhileItsMoviePlays(int width, int height)
    {
        using var game = Game.Fresh();
        (Screen.Width, Screen.Height) = (width, height);
        // The first seconds show only the logo; the bar comes with the first bundle.
        game.Until(() => game.Mode == App.SceneMode.PATCH && !App.instance.IsChangingScene
            && PatchScenePresenter.instance?.barDownload.Object.ActiveInHierarchy == true, what: "the downloads' bar")
            .See("Downloading AssetBundles").Screenshot($"downloads-{width}x{height}").FitsTheWindow("the downloads");
        if (Minimise(game).FitsTheWindow("the downloads, restored").UntilTitle().Tap("TouchToStart").IsOpen<AccountChange>())
            game.Tap("platform_guest");
        // A nation that has not seen the story's movie sees it as it next signs in.
        game.Type(Game.NationName).Tap("Found nation").UntilHome();
        Storage.Preferences.DeleteKey(TitleScenePresenter.IntroPlayedKey);
        App.instance.SaveConfig();
        game.Relaunch().PassTitle();
        Assert.Equal(App.SceneMode.PLAY_MOVIE, game.Hurry(() => game.Mode != App.SceneMode.TITLE).Mode);
        game.FitsTheWindow("the movie");
        Assert.Equal(Game.NationName, Minimise(game).FitsTheWindow("the movie, restored").UntilHome().User.nation.name);
    }
}
