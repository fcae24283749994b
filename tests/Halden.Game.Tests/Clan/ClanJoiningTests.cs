/*
 * Plays joining and leaving a clan through the real screens, and compares what the client knows
 * (game.User, ClanModel) with what the server holds (game.Player, or a world reached by Transact
 * and Change). Most tests start from ClanVerbs.WithEmbassy, a player without a clan, and go
 * through the clan ad or list to SubPopupClanInfo, whose buttons apply or join. Two start from
 * OwnClan.Led instead, since they need a clan already there. The two clans named differ in their
 * rule: Void Lancers approves applications, Iron Comets lets anyone in at once. Server state has
 * to be changed before the page that reads it is opened.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

public sealed class ClanJoiningTests
{
    /// <summary>
    /// An application takes two stages: the apply button goes away once it is sent, and membership
    /// comes only after game time has passed. The reward popup then stands before the lobby until
    /// its button is tapped.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void APlayerAppliesToAClanThatApprovesAndIsAcceptedAfterAWhile(SystemLanguage language)
    {
        using var game = ClanVerbs.WithEmbassy().Language(language);
        game.OpenClan().Find<ClanAdPopup>();
        game.Screenshot($"clan-ad-{language}").Tap("ok").Screenshot($"clan-list-{language}");
        game.InspectClan("Void Lancers").Find<SubPopupClanInfo>();
        game.Screenshot($"clan-info-{language}").Tap(game.Find<SubPopupClanInfo>().btnApply);
        game.InspectClan("Void Lancers").Screenshot($"clan-applied-{language}");
        Assert.False(game.Find<SubPopupClanInfo>().btnApply.Active);
        game.Esc().Esc();

        // The wait is on the client's copy of the clan number, so the next line proves that the
        // client was told and that both sides agree, with 1 as the grade of a newcomer.
        game.Skip(minutes: 4).Until(() => game.User.nation.clan_no != 0);
        Assert.Equal((game.Player.Nation.clan_no, 1L), (game.User.nation.clan_no, game.User.nation.member_grade));
        game.Settle().OpenClan().Find<ClanJoinReward>();
        game.Screenshot($"clan-reward-{language}").See(TermModel.instance.getItemName(Content.ItemIds.ClanCrate));
        game.Tap(game.Find<ClanJoinReward>().sampleItem).Find<MultipleRewardGet>();
        game.Screenshot($"clan-reward-contents-{language}").Esc();
        game.Tap(game.Find<ClanJoinReward>().btnOk).Screenshot($"clan-lobby-{language}");
        // The clan's language, "All languages" the longest, reads on one line beside its heading.
        Assert.Equal(1, game.Find<ClanLobby>().lpLanguage.LineCount);
        // Looking into the crate at the reward popup doesn't use it up: one is still held. The
        // join status has become 2, the value with which other tests start a player who should not
        // be shown the reward.
        Assert.Equal((1, 2L), (game.Player.ItemCount(Content.ItemIds.ClanCrate), game.Player.Nation.clan_join_status));
        game.Tap("clan_members").Tap(ClanGrades.Name(Shared.Clan.CLANMEMBER_GRADE.G1)).Screenshot($"clan-members-many-{language}");
    }

    [Fact]
    public void APlayerJoinsAnOpenClanAtOnceTakesTheRewardOnceAndLeaves()
    {
        using var game = ClanVerbs.WithEmbassy();
        game.OpenClan().Tap("ok").InspectClan("Iron Comets").Tap(game.Find<SubPopupClanInfo>().btnJoin).Find<ClanJoinReward>();
        game.Tap(game.Find<ClanJoinReward>().btnOk).Tap("clan_members").Find<ClanMember>();
        Assert.Equal(1, game.Player.ItemCount(Content.ItemIds.ClanCrate));
        Assert.Equal((game.Player.Nation.clan_no, 1L), (game.User.nation.clan_no, game.User.nation.member_grade));

        // The restart drops what the client remembers, so the absent reward popup shows that the
        // server recorded it as taken.
        game.Restart().OpenClan().Find<ClanLobby>();
        Assert.False(game.IsOpen<ClanJoinReward>());
        // This must hold before leaving, or the later check that the HUD offers no help would pass
        // without proving anything.
        Assert.True(ClanModel.instance.IsExistAssignHelp(), game.Failure("the mates ask for help").Message);
        game.Tap("clan_manage").Tap(game.Find<ClanManage>().btnLeave).Ok().Settle();
        // Their requests leave with the clan: the HUD offers no help that the server would refuse.
        Assert.False(game.Play(2).CanTap("hud_help"));
        // Leaving clears the clan on both sides but does not take back the crate.
        Assert.Equal((0L, 0L, 1L), (game.User.nation.clan_no, game.Player.Nation.clan_no, game.Player.ItemCount(Content.ItemIds.ClanCrate)));
        // Nor does the client keep a rank in the clan that it left.
        Assert.Equal((0L, 0L), (game.User.nation.member_grade, game.Player.Nation.member_grade));
        Assert.False(game.IsOpen<ClanLobby>());
        // The list opens directly here, without the "ok" that the first visit needed.
        game.Restart().OpenClan().Find<ClanList>();
    }

    /// <summary>
    /// The line drops as the player joins: the answer is lost and so is the map's word of his new clan. The answer to the
    /// attempt again tells him his clan all the same, so that the lobby opens on it and not on an empty frame.
    /// </summary>
    [Fact]
    public void AJoiningWhoseAnswerAndSocketAreLostOpensTheClanJoined()
    {
        using var game = ClanVerbs.WithEmbassy();
        game.OpenClan().Tap("ok").InspectClan("Iron Comets");
        game.TakesRetries = true;
        // Both faults are counted from the present totals, so they must be set right before the
        // tap: with 12 requests sent so far, the answer to the 13th is lost. The join is that
        // request, and the retry allowed above is the one that gets through.
        game.Wire.LosesAnswersTo.Add(game.Wire.RequestsSent + 1);
        game.Wire.CutsSocketsAt.Add(game.Wire.Packets + 1);
        game.Tap(game.Find<SubPopupClanInfo>().btnJoin).Find<ClanJoinReward>();
        Assert.Equal((game.Player.Nation.clan_no, 1L), (game.User.nation.clan_no, game.User.nation.member_grade));
        game.Tap(game.Find<ClanJoinReward>().btnOk).See("Iron Comets");
    }

    /// <summary>A clan's detail asked for and then left for another's, known already, doesn't push the other aside as it comes.</summary>
    [Fact]
    public void AClansDetailThatComesLateGivesWayToTheOneShown()
    {
        using var game = ClanVerbs.WithEmbassy();
        // This visit makes the detail of Void Lancers known to the client, while that of Iron
        // Comets still has to be fetched.
        game.OpenClan().Tap("ok").InspectClan("Void Lancers").Esc();
        var list = game.Find<ClanList>();
        long zone = game.Player.Zone;
        long No(string name) => game.Server.Transact(world => Server.Clan.All(world, zone).Single(clan => clan.Info.name == name).Info.clan_no);
        // The two calls follow each other without settling between them. The first has to ask the
        // server, the second shows at once what is known, and the answer to the first arrives
        // during the Settle below, when it must no longer replace the popup's content.
        list.ShowClanInfoPopup(No("Iron Comets"));
        list.ShowClanInfoPopup(No("Void Lancers"));
        game.Settle();
        Assert.Equal("Void Lancers", game.Find<SubPopupClanInfo>().lblFedName.PlainText);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AClansDetailSaysSoWhenTheClanHasNoDescription(SystemLanguage language)
    {
        using var game = ClanVerbs.WithEmbassy().Language(language);
        long zone = game.Player.Zone;
        // Emptied before the list is opened, so that the client's first look at this clan already
        // lacks a description. Void Lancers, which has one, is the counterpart that must hide the
        // notice again.
        game.Server.Change(world => Server.Clan.All(world, zone).Single(clan => clan.Info.name == "Iron Comets").Info.message = "");
        game.OpenClan().Tap("ok").InspectClan("Iron Comets").Screenshot($"clan-info-no-description-{language}");
        Assert.True(game.Find<SubPopupClanInfo>().objNoDescription.Active);
        game.Esc().InspectClan("Void Lancers");
        Assert.False(game.Find<SubPopupClanInfo>().objNoDescription.Active);
    }

    /// <summary>The detail of one's own clan offers its leader no mail to himself, and a deputy mail to the leader.</summary>
    [Fact]
    public void TheMailToTheLeaderIsOfferedToAnyoneButTheLeaderHimself()
    {
        using var game = OwnClan.Led();
        bool Offered() => game.Find<SubPopupClanInfo>().btnContact.Require<UIButtonHalden>().IsEnabled;
        game.OpenProfile().Tap(game.Find<UserProfile>().btnFederation).Find<SubPopupClanInfo>();
        Assert.False(Offered());

        // Two Esc close the detail and the profile under it. The lead is then handed over on the
        // server, and the detail is opened anew so that the button is judged by the new grade.
        game.Esc().Esc().Change(player => OwnClan.HandOver(player, Server.Clan.Find(player.World, player.Nation.clan_no)!));
        game.OpenProfile().Tap(game.Find<UserProfile>().btnFederation).Find<SubPopupClanInfo>();
        Assert.True(Offered());
        game.Tap(game.Find<SubPopupClanInfo>().btnContact).Find<PostWritePopup>();
    }

    /// <summary>
    /// InspectClan leaves the list narrowed to the one clan searched for, which the first assertion
    /// confirms. Reopening must drop both the typed text and the narrowing, and an empty box keeps
    /// the find button off.
    /// </summary>
    [Fact]
    public void ASearchLeftBehindLeavesAnEmptyBoxOverTheWholeList()
    {
        using var game = ClanVerbs.WithEmbassy();
        game.OpenClan().Tap("ok").InspectClan("Void Lancers").Esc();
        Assert.Single(game.Find<ClanList>().clanList);
        game.Esc().Settle().OpenClan().Settle();
        var list = game.Find<ClanList>();
        Assert.Equal(("", false), (list.uiChatInput.Value, list.btnFind.Require<UIButtonHalden>().IsEnabled));
        Assert.True(list.clanList.Count > 1);
    }

    [Fact]
    public void ANationStartedOverKnowsNoClanAndMayJoinOne()
    {
        using var game = OwnClan.Led();
        // Opening the lobby first fills the client with the clan's data, which is what starting
        // over has to forget.
        game.OpenClan().Find<ClanLobby>();
        game.Esc();
        UIManager.Instance.ShowUI(UI_NAME.AccountOptionPopup);
        // The second nation gets its own embassy before the clan button is used. A join button on
        // the detail then shows that neither side still counts the player as a member.
        game.Settle().Tap("Start over").Tap("OK").PassTitle().Type("Second").Enter().UntilHome()
            .Change(player => player.SetLevel(Constant.BUILDING_LIST.EMBASSY, 1));
        game.OpenClan().Tap("ok").InspectClan("Iron Comets");
        Assert.True(game.Find<SubPopupClanInfo>().btnJoin.Active);
    }
}
