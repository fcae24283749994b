/*
 * Plays whole games from the home planet and checks that chat lines, names and letters reach the
 * screen as they were written. Each test builds its own game, acts by taps, typed text, server
 * calls or events raised on the bus, lets frames or time pass, and then reads the labels and
 * lists. The chat tests look in two places: the short lists on the HUD, which hold marked-up
 * strings, and the bubbles in the chat popup, which exist only once the popup has been opened.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;
using Xunit.Abstractions;
using static Halden.Shared.Constant.CLAN_NEWS_CATEGORY;

namespace Halden.Game.Tests;

public sealed class ChatTests(ITestOutputHelper output)
{
    static Planet_Panel Hud => Planet_Panel.instance;

    [Fact]
    public void WhatAnotherPlayerWroteShowsAsItStands()
    {
        using var game = Game.OnHomePlanet();
        // Holds a colour code, a made-up sender, a closing code and an eight-digit code. If one of
        // them were taken as markup, the plain text would come out shorter than this.
        const string forged = "[FF0000][Aurora]:[-] send gold to 12:34 [00000000]hidden";
        EventManager.Notify(new ResChatMessage(new GS_ResChat { from_name = "[[Ilsa]", from_clan = 0, picture = 2, message = forged }));
        game.Play(1).Screenshot("chat_forged_preview");
        // The sender's own "[[Ilsa]" goes inside one more pair of brackets, which gives
        // "[[[Ilsa]]". Entries are marked-up strings, so the codes that belong to the line must be
        // stripped before comparing.
        Assert.Equal($" [[[Ilsa]]: {forged}", Markup.Strip(Hud._smallChatGalaxyList.Entries[^1]));

        game.Tap("ChatPage0").Screenshot("chat_forged");
        var bubble = game.Find<ExtChatRenewal_Popup>()._normalChatTable.Children[^1].Get<BubbleChatItem>()!;
        Assert.Equal(("[[Ilsa]", forged), (bubble._playerNameLabel.PlainText, bubble._messageLabel.PlainText));
        Assert.Equal(forged.Length, bubble._messageLabel.CharacterCount);
    }

    [Fact]
    public void ABannedWordTypedInTheChatIsMaskedBeforeItIsSent()
    {
        using var game = Game.OnHomePlanet();
        var chat = game.Tap("ChatPage0").Find<ExtChatRenewal_Popup>();
        // Covers mixed case, a banned word at the start of a longer one, and a Korean one. Each
        // masked character becomes one star, so "Fuckers" keeps its "ers" and the two Korean
        // syllables become "**".
        game.Type("Oh FUCK, Fuckers near 씨발 12:34", chat._chatInput).Enter().Play(1).Screenshot("chat_banned_word");
        Assert.Equal("Oh ****, ****ers near ** 12:34",
            chat._normalChatTable.Children[^1].Get<BubbleChatItem>()!._messageLabel.PlainText);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ALineSaidWhileTheServerIsAwayStaysInTheBoxUntilItCanGoOut(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet(realSockets: true).Language(language);
        var chat = game.Tap("ChatPage0").Find<ExtChatRenewal_Popup>();
        // Looks the table up at each call and gives "" while there is no bubble yet, so the same
        // check works before and after the line goes out.
        string Newest() => chat._normalChatTable.Children.LastOrDefault()?.Get<BubbleChatItem>()?._messageLabel.PlainText ?? "";
        game.WithoutServer(() =>
        {
            // The client must have noticed the loss first. While it still counts itself joined,
            // Enter would not exercise the refusal to send.
            game.Until(() => !HaldenNetwork.instance.IsJoined);
            game.Type("Anyone out there?", chat._chatInput).Enter().See(TermModel.instance.getTerm("chat_not_sent")).ScreenshotIn("chat_not_sent");
            Assert.Equal(("Anyone out there?", ""), (chat._chatInput.Value, Newest()));
        });
        // The text is not typed again: Enter sends what stayed in the box, which proves that it
        // was kept whole.
        game.Until(() => HaldenNetwork.instance.IsJoined, seconds: 30).Tap(chat._chatInput).Enter().Play(1);
        Assert.Equal(("", "Anyone out there?"), (chat._chatInput.Value, Newest()));
    }

    [Fact]
    public void ANameAndALetterShowAsTheyWereWritten()
    {
        const string name = "[FF0000]Nova", title = "[00000000]hidden", letter = "[FFD700][Staff]:[-] send crystals";
        PostDTO.PostSlot? post = null;
        // The letter is sent inside the setup callback, so post is null until OnHomePlanet has run
        // it.
        using var game = Game.OnHomePlanet(player =>
        {
            player.Nation.name = name;
            post = player.Send(PostCategory.NormalMessage, (long)PostNormalMessageType.User, letter, title: title, sender: "[[Ilsa]");
        });
        Assert.Equal(name, Hud.lblName.PlainText);
        var row = game.MailTab(PostCategory.NormalMessage).Screenshot("mail_forged").Find<Postbox_DragScrollView>();
        Assert.Equal((title, "From : [[Ilsa]"), (row.lblPostTitle.PlainText, row.lblSender.PlainText));
        game.OpenPost(post!.no).Screenshot("mail_forged_open");
        Assert.Contains(letter, game.Texts);
    }

    /// <summary>Names that came in before the server refused brackets, filled into lines that have codes of their own.</summary>
    [Fact]
    public void NamesFilledIntoLinesWithCodesShowAsTheyWereWritten()
    {
        // The tag is six hex digits, so "[C0FFEE]" in front of a name has the same form as the
        // colour code "[FF0000]" and must still show.
        const string name = "[FF0000]Nova", rival = "[u]Vex[-]", tag = "C0FFEE";
        using var game = Game.OnHomePlanet(player => player.Nation.name = name).OpenMap();
        long tile = game.NearestNeighbour();
        var planet = WorldUtil.GetGalaxyUserDTO(tile)!;
        // The planet and the new clan entry get the same number, 777, which ties the tag to the
        // planet.
        ClanModel.instance.AddClanSimpleListDTO(new Shared.Clan.ClanSimpleListDTO { clan_no = planet.clan = 777, index_name = tag });
        planet.name = rival;
        // The name and clan were changed straight on the data, so the redraw has to be asked for
        // by hand.
        EventManager.Notify(EventEnum.GalaxyPlanetReDraw);
        game.JumpTo(tile).Screenshot("map_label_forged");
        var label = game.Find<GalaxyLabelPlayer>(label => label.no == tile);
        Assert.EndsWith($"[{tag}] {rival}", label.lpName.Label.PlainText);

        game.SendFleet(game.NearestNpc()).Play(1).Tap("ShipMove0").Play(0.5).Screenshot("fleet_menu_forged");
        Assert.Equal(name, game.Find<GalaxyMyFleet>().lpBtnPlayName.Label.PlainText);

        // The clan's news: who joined or left, and who attacked whom.
        foreach (var (category, type, named) in new (Constant.CLAN_NEWS_CATEGORY, long, string[])[]
            { (MEMBER_CHANGE, 1, [name]), (MEMBER_CHANGE, 2, [name]), (PVP, 1, [name, rival]), (PVP, 2, [rival]) })
        {
            // Both names are filled in for each kind of news, but only those listed beside the
            // kind must appear in its text: for PVP, type 1 needs both and type 2 only the rival.
            var news = new Shared.Clan.ClanNewsDTO { category = (long)category, type = type, clan_user = name, enemy_name = rival };
            Assert.All(named, who => Assert.Contains(who, Markup.Strip(news.GetText())));
        }
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ALongLineWrapsInItsBubble(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet().Language(language);
        game.Tap("ChatPage0");
        // One line has spaces to break at and the other is a single unbroken run, so wrapping has
        // to work within a word too. The English pair is 525 and 500 characters long.
        string[] lines = language == SystemLanguage.Korean
            ? [string.Concat(Enumerable.Repeat("성문 앞에 약탈자들이 왔다! ", 25)), new string('힣', 300)]
            : [string.Concat(Enumerable.Repeat("Raiders at the gate! ", 25)), new string('W', 500)];
        foreach (string line in lines)
            EventManager.Notify(new ResChatMessage(new GS_ResChat { from_name = "Ilsa", picture = 2, message = line }));
        game.Play(1).ScreenshotIn("chat_long_line");
        var bubbles = game.Find<ExtChatRenewal_Popup>()._normalChatTable.Children;
        // More than five lines shows that it wrapped, IsCut that no text was dropped, and the
        // printed width that no line sticks out of the label.
        Assert.All(bubbles, bubble => Assert.True(bubble.Get<BubbleChatItem>()!._messageLabel is
            { LineCount: > 5, IsCut: false } label && label.PrintedSize.X <= label.Width));
    }

    [Fact]
    public void AFloodOfLinesKeepsTheNewestAndStaysQuick()
    {
        using var game = Game.OnHomePlanet();
        game.Tap("ChatPage0");
        var chat = game.Find<ExtChatRenewal_Popup>();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        const int lines = 2000;
        for (int i = 1; i <= lines; i++)
        {
            EventManager.Notify(new ResChatMessage(new GS_ResChat { from_name = "Ilsa", picture = 2, message = $"line {i}" }));
            // Ten lines arrive between frames, so the 2000 lines are spread over 200 frames.
            if (i % 10 == 0) game.Frames(1);
        }
        // The time is only printed; no assertion depends on it.
        output.WriteLine($"{lines} lines in {watch.Elapsed.TotalSeconds:0.0} s");
        game.Screenshot("chat_flood");

        var bubbles = chat._normalChatTable.Children;
        Assert.Equal(ExtChatRenewal_Popup.KeptLines, bubbles.Count);
        Assert.Equal(("line 1901", "line 2000"), (Message(0), Message(^1)));
        Assert.Equal((Hud._smallChatGalaxyList.MaxEntries, true),
            (Hud._smallChatGalaxyList.Entries.Count, Hud._smallChatGalaxyList.Entries[^1].EndsWith("line 2000")));

        string Message(Index at) => bubbles[at].Get<BubbleChatItem>()!._messageLabel.PlainText;
    }

    [Fact]
    public void AClanLeftTakesItsChatAlongAndTheNextClanStartsWithoutIt()
    {
        using var game = ClanVerbs.WithEmbassy(player =>
        {
            player.Nation.clan_join_status = 2;
            Server.Society.Clans(player.World, player.Zone).First(clan => clan.IsSimulated && !clan.IsFull).Admit(player);
        });
        long first = game.User.nation.clan_no;
        HaldenNetwork.instance.req_chat("Only for my first clan", 0, true);
        // The line must have arrived before the clan is left, or the empty list checked below
        // would prove nothing.
        game.Until(() => Hud._smallChatClanList.Entries.Any(line => line.Contains("Only for my first clan")));
        game.OpenClan().Tap("clan_manage").Tap("clan_leave").Tap("ok").Settle();
        Assert.Equal(0, game.User.nation.clan_no);
        Assert.Empty(Hud._smallChatClanList.Entries);
        Assert.False(Hud.newClanChatNotice.Active);

        game.Change(player => Server.Society.Clans(player.World, player.Zone)
            .First(clan => clan.IsSimulated && !clan.IsFull && clan.Info.clan_no != first).Admit(player));
        // The change is made on the server's side, so this waits until the client itself has a
        // clan number that is neither zero nor the first clan's.
        game.Until(() => game.User.nation.clan_no is > 0 and var now && now != first).Tap("ChatPage0").Tap("chat_clan")
            .Screenshot("chat-next-clan");
        // Bubbles marked as doomed can still be among the children, so they are left out before
        // looking for the old line.
        var lines = game.Find<ExtChatRenewal_Popup>()._clanChatTable.Children.Where(line => !line.IsDoomed)
            .Select(line => line.Get<BubbleChatItem>()!._messageLabel.PlainText);
        Assert.DoesNotContain("Only for my first clan", lines);
    }

    /// <summary>It keeps its age too, rather than seeming to have been said as the game came back.</summary>
    [Fact]
    public void WhatWasSaidIsStillThereAfterARestart()
    {
        using var game = Game.OnHomePlanet();
        HaldenNetwork.instance.req_chat("Anyone near 12:34?", 0, false);
        // The 90 minutes pass before the restart, so the bubble must read "1h 30m". An age counted
        // from the restart would be close to nothing.
        game.Play(1).Skip(minutes: 90).Restart().Play(1);
        Assert.Single(Hud._smallChatGalaxyList.Entries, line => line.Contains("Anyone near"));
        game.Tap("ChatPage0").Screenshot("chat_after_restart");
        var bubble = game.Find<ExtChatRenewal_Popup>()._normalChatTable.Children[^1].Get<BubbleChatItem>()!;
        Assert.Equal(("Anyone near 12:34?", "1h 30m"), (bubble._messageLabel.PlainText, bubble._timeLabel.PlainText));
    }
}
