using Halden.Client;
using Halden.Engine;
using Halden.Shared;
using Halden.Shared.Clan;

namespace Halden.Game.Tests;

public sealed class ClanFoundingTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AFounderChecksTheNamesAndRunsTheClanWithItsFirstApplicant(SystemLanguage language)
    {
        // A founder's name as long as names may be, of the widest letters, which the lobby shows whole.
        using var game = ClanVerbs.WithEmbassy(player => (player.Crystals, player.Nation.name) =
            (2_000, language == SystemLanguage.Korean ? "뷁뷁뷁뷁뷁뷁뷁뷁뷁뷁뷁뷁" : new('W', 12))).Language(language);
        game.OpenClan().Tap("ok").Tap(game.Find<ClanList>().btnCreate).Find<ClanCreat2>();
        var page = game.Find<ClanCreat2>();
        game.Type("Iron Comets", page.inputClanName).Tap(page.btnAskClanName).Type("SFG", page.inputClanNameSimple)
            .Tap(page.btnAskClanNameSimple).Screenshot($"clan-create-taken-{language}");
        Assert.False(page.btnCreateClan.IsEnabled);
        // A tag typed over the taken one is unchecked: the verdict on the one before goes with it.
        game.Type("SFH", page.inputClanNameSimple);
        Assert.Equal((false, true), (page.lpStateClanNameSimple.Object.Active, page.btnAskClanNameSimple.IsEnabled));
        game.Founded("Star Forge", "SFG").Find<ClanJoinReward>();
        var lobby = game.Tap(game.Find<ClanJoinReward>().btnOk).Find<ClanLobby>();
        Assert.Equal(CLANMEMBER_GRADE.G5, ClanModel.instance.GetMyClanGrade());
        Assert.Equal([lobby.btnLobbyBG], lobby.listBtnBG.Where(lit => lit.Active));
        Assert.True(ClanCreat2.EmblemAvailCheck(EmbelmData.Parse(ClanModel.instance.myClanInfo?.clan?.emblem)));

        game.Skip(minutes: 4).Until(() => ClanModel.instance.myClanInfo?.member.Count == 2);
        game.Tap("clan_lobby").Settle().Screenshot($"clan-lobby-leader-{language}");
        game.Tap("clan_members").Find<ClanMember>();
        game.Screenshot($"clan-members-{language}").Tap<ClanUserSlot>(row => row.data?.grade == 0).Find<ClanMemberSelect>();
        game.Screenshot($"clan-applicant-{language}");
        // An applicant's card offers its rows of buttons one under the other, without the gap of the promotions it hides,
        // and shows support as not to be sent to him.
        var card = game.Find<ClanMemberSelect>();
        var (accept, support, mail) = (Bounds(card.btnAccept), Bounds(card.btnSupportShip), Bounds(card.btnMail));
        Assert.True(Math.Abs(accept.Centre.Y - support.Centre.Y) < 1.5f * accept.Height, $"{accept} above {support}");
        Assert.True(Math.Abs(support.Centre.Y - mail.Centre.Y) < 1.5f * accept.Height, $"{support} above {mail}");
        Assert.Equal((false, false), (card.btnSupportShip.IsEnabled, card.btnSupportResouce.IsEnabled));
        game.Tap(game.Find<ClanMemberSelect>().btnAccept);
        game.Until(() => ClanModel.instance.myClanInfo?.member.Values.All(member => member.grade > 0) == true);
        game.Tap(ClanGrades.Name(CLANMEMBER_GRADE.G1)).Tap<ClanUserSlot>(row => row.data?.grade == 1)
            .Tap(game.Find<ClanMemberSelect>().btnUp);
        game.Tap(ClanGrades.Name(CLANMEMBER_GRADE.G2)).Tap<ClanUserSlot>(row => row.data?.grade == 3)
            .Screenshot($"clan-member-actions-{language}");
        Assert.Equal((true, true, false), (game.Find<ClanMemberSelect>().btnKick.Object.Active,
            game.Find<ClanMemberSelect>().btnDown.IsEnabled, game.Find<ClanMemberSelect>().btnAdmin.Object.Active));
        game.Esc();

        game.Restart().OpenClan().Find<ClanLobby>();
        game.Until(() => ClanModel.instance.myClanInfo?.member.Count == 2);
        Assert.Equal((2L, 3), (game.User.nation.clan_join_status,
            ClanModel.instance.myClanInfo!.member.Values.Single(member => member.user_no != game.UserNo).grade));
    }

    /// <summary>A founding that the server refuses for want of an embassy tells the player to build one, and founds nothing.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AFoundingWithoutAnEmbassyIsRefused(SystemLanguage language)
    {
        using var game = ClanVerbs.WithEmbassy(player => player.Crystals = 2_000).Language(language);
        game.OpenClan().Tap("ok").Tap(game.Find<ClanList>().btnCreate).Find<ClanCreat2>();
        game.Change(player => player.SetLevel(Constant.BUILDING_LIST.EMBASSY, 0)).Founded("Star Forge", "SFG")
            .See(TermModel.instance.getErrorMsg(Halden.Server.ResultCode.NoEmbassy)).Screenshot($"clan-create-no-embassy-{language}");
        Assert.Equal(0, game.Player.Nation.clan_no);
    }

    /// <summary>A tag with a space inside passes the device's check; the server's refusal tells the rule, and the tag isn't free.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ATagWithASpaceIsRefusedWithTheRuleItBreaks(SystemLanguage language)
    {
        using var game = ClanVerbs.WithEmbassy().Language(language);
        game.OpenClan().Tap("ok").Tap(game.Find<ClanList>().btnCreate).Find<ClanCreat2>();
        var page = game.Find<ClanCreat2>();
        game.Type("S G", page.inputClanNameSimple).Tap(page.btnAskClanNameSimple)
            .See(TermModel.instance.getErrorMsg(Halden.Server.ResultCode.BadClanName)).Screenshot($"clan-create-tag-space-{language}");
        Assert.NotEqual(NameChange_State.ServerOk, page.eClanNameChangeSimple);
    }

    static Rect Bounds(UIButtonHalden button) => Pointer.ScreenRectOf(button.Object, button.Object.Get<UiRect>()!.LocalRect);
}
