/*
 * Drives the clan's research page in a running game and checks what it shows against what the
 * server and the client's models hold. A test starts its game with OwnClan.Led or
 * ClanVerbs.WithEmbassy, whose callback sets up the player and clan before the clan's window is
 * opened. It then taps through the page, finding a ClanResearchSlot row by its research id and
 * reading the window's controls from ClanResearch. Where a change must outlive the client's state,
 * the test calls Restart and opens the page again.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.Clan;

namespace Halden.Game.Tests;

public sealed class ClanResearchTests
{
    /// <summary>
    /// Research ids, matched against gameDTO.id on the page's rows and against research_id in the
    /// clan's own entries.
    /// </summary>
    const int Blueprints = 102, Workshops = 103;

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheLeaderOpensAResearchWithTheClansStockAndMembersInvestInIt(SystemLanguage language)
    {
        // The clan's stock and the player's purse get different amounts because the two steps draw
        // on different owners: opening is paid by the clan, investing by the player.
        using var game = OwnClan.Led((player, clan) =>
        {
            (clan.Info.gold, clan.Info.metal) = (50_000, 50_000);
            player.Gold = player.Metal = 100_000;
        }).Language(language);
        game.OpenClan().Tap("clan_research").Find<ClanResearch>();
        game.Settle().Screenshot($"clan-research-{language}");
        var page = game.Find<ClanResearch>();
        // The Active test skips hidden rows, and the null-conditional skips rows that hold no
        // research, so the predicate is safe to run over every slot found.
        var row = game.Find<ClanResearchSlot>(row => row.Object.Active && row.gameDTO?.id == Blueprints);
        game.Tap(row).Settle().Screenshot($"clan-research-open-{language}");
        Assert.False(game.CanTap("clan_lobby"), "the clan's menu is in reach beside the research's window");
        game.Tap(page.btnResearchStart).Settle();
        long clanNo = game.Player.Nation.clan_no;
        // The clan is read inside a server transaction, so this proves that the server took the
        // opening cost from the clan's 50,000 and not merely that the page changed.
        Assert.Equal(50_000 - row.gameDTO!.cost_gold, game.Server.Transact(world => Clan.Find(world, clanNo)!.Info.gold));

        row = game.Find<ClanResearchSlot>(row => row.Object.Active && row.gameDTO?.id == Blueprints);
        game.Tap(row).Settle().Screenshot($"clan-research-invest-{language}");
        Assert.Equal("1 / 24", page.lpResearchRemainCount.Text);
        // The count runs from none to what the level still needs, each end's step looking it; none invests nothing.
        (string, bool, bool, bool) Steps() => (page.lpResearchRemainCount.Text, page.btnInvestMinus.IsEnabled,
            page.btnInvestPlus.IsEnabled, page.btnInvest.IsEnabled);
        Assert.Equal(("1 / 24", true, true, true), Steps());
        game.Tap(page.btnInvestMinus);
        Assert.Equal(("0 / 24", false, true, false), Steps());
        // A value of 1 is the slider's far end. Steps counts the zero position too, so the highest
        // count is Steps - 1: 25 steps would read "24 / 24".
        page.sliderInvestCount.Value = 1;
        Assert.Equal(($"{page.sliderInvestCount.Steps - 1} / 24", true, false, true), Steps());
        // One step along the slider is 1 / (Steps - 1) of its length, which picks a count of one;
        // with 25 steps that is 1/24.
        page.sliderInvestCount.Value = 1f / (page.sliderInvestCount.Steps - 1);
        game.Tap(page.btnInvest).Settle();
        var slot = game.Server.Transact(world => Clan.Find(world, clanNo)!.ResearchSlot(Blueprints))!;
        Assert.Equal(1, slot.invest_count);
        row = game.Find<ClanResearchSlot>(row => row.Object.Active && row.gameDTO?.id == Blueprints);
        game.Tap(row).Settle().Tap(page.btnRecommend).Settle();
        Assert.True(game.Find<ClanResearchSlot>(row => row.Object.Active && row.gameDTO?.id == Blueprints).goRecommend.Active);
        game.Screenshot($"clan-research-recommended-{language}");
        Assert.Empty(game.Warnings);
        // After the restart the investment has to come back into ClanModel from the server, so
        // this fails if it was held only by the page.
        game.Restart().OpenClan().Tap("clan_research").Settle();
        Assert.Contains(ClanModel.instance.researchSlot, held => held is { research_id: Blueprints, invest_count: 1 });
    }

    /// <summary>A higher tier is paid in cosment and dark matter: the page shows the one that the server takes.</summary>
    [Fact]
    public void AnInvestmentInCosmentOrDarkMatterShowsAndTakesTheResourceThatItNames()
    {
        // Filled by the setup callback, since the tables are reached through the player there, and
        // used afterwards to find the row.
        int deep = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            deep = player.Tables.clanResearch.data.First(row => row.tier == 4).id;
            // Entering the research in the clan's list directly lets the test go straight to
            // investing, without the opening step.
            clan.Research.Add(new() { research_id = deep });
            (player.Nation.cosment, player.Nation.dark) = (100_000, 100_000);
        });
        game.OpenClan().Tap("clan_research").Find<ClanResearch>();
        // The receiver is evaluated before the argument, so the tab is already tapped when Find
        // looks for an active row of that tier.
        game.Tap("Tier IV").Tap(game.Find<ClanResearchSlot>(row => row.Object.Active && row.gameDTO?.id == deep)).Settle();
        var page = game.Find<ClanResearch>();
        game.Screenshot("clan-research-invest-tier-4");
        string? shown = page.icoResource.SpriteName;
        page.sliderInvestCount.Value = 1f / (page.sliderInvestCount.Steps - 1);
        game.Tap(page.btnInvest).Settle();

        var nation = game.Player.Nation;
        Assert.Equal((nation.cosment, nation.dark), (game.User.nation.cosment, game.User.nation.dark));
        // The expected sprite follows from which balance fell. If cosment is still 100,000 the
        // payment must have been dark matter, and the next check rules out that neither fell: an
        // untouched pair sums to 200,000.
        Assert.Equal(nation.cosment < 100_000 ? "cosment" : "darkmatter", shown);
        Assert.True(nation.cosment + nation.dark < 200_000, "the investment took nothing");
    }

    /// <summary>A tier that the clan hasn't entered stays shut, and says how many levels the tiers below it need.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ALockedTierTellsHowManyLevelsBelowItOpenIt(SystemLanguage language)
    {
        using var game = OwnClan.Led((_, clan) => clan.Research.Add(new() { research_id = Blueprints, research_level = 3 }))
            .Language(language);
        game.OpenClan().Tap("clan_research").Settle();
        var page = game.Find<ClanResearch>();
        // The expected message is built from its term and the arguments 4, 3 and 4, so one check
        // serves both languages. Index 2 is the third tab.
        game.Tap(page.btnTab[2]).See(TermModel.instance.GetTermTerm("msg_fed_research_next_tier_tap", 4, 3, 4))
            .Screenshot($"clan-research-tier-locked-{language}");
        Assert.Equal(0, page.currentTabIndex);
    }

    /// <summary>
    /// The expected sentences are written out here instead of being looked up by term, so a changed
    /// translation fails the test.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Only the Leader may open a research.")]
    [InlineData(SystemLanguage.Korean, "클랜장만 연구를 개방할 수 있습니다.")]
    public void AMemberIsToldByNameWhichGradeOpensAResearch(SystemLanguage language, string told)
    {
        using var game = ClanVerbs.WithEmbassy(player =>
        {
            player.Nation.clan_join_status = 2;
            // Joining a simulated clan through Admit leaves the player without the lead. First
            // throws if no such clan has room.
            Server.Society.Clans(player.World, player.Zone).First(clan => clan.IsSimulated && !clan.IsFull).Admit(player);
        }).Language(language);
        game.OpenClan().Tap("clan_research").Find<ClanResearch>();
        game.Tap(game.Find<ClanResearchSlot>(row => row.Object.Active && row.gameDTO?.id == Workshops)).Settle();
        var page = game.Find<ClanResearch>();
        Assert.True(page.unableMsg.Active);
        Assert.Equal(told, page.labelUnableMessage.Text);
    }

    [Fact]
    public void TheFinishedBaseResearchOffersToBuildTheBaseAndMarksItForTheLeaderWhileNoneStandsThenToGoToIt()
    {
        using var game = OwnClan.Led((player, clan) => clan.Complete(player.World, ClanResearchBuffs.VorholdResearch));
        (bool, bool, string) Offered()
        {
            var row = game.Find<ClanResearchSlot>(row => row.Object.Active && row.gameDTO?.id == ClanResearchBuffs.VorholdResearch);
            // The label is sought even when inactive, and its term is compared instead of its
            // text, so the result doesn't depend on the language.
            return (row.btnMakeVorhold.Active, row.goMakeVorhold.Active,
                row.btnMakeVorhold.GetInChildren<LocalisedLabel>(includeInactive: true)!.Term);
        }
        game.OpenClan().Tap("clan_research").Find<ClanResearch>();
        Assert.Equal((true, true, "clan_research_make_base"), Offered());
        game.Change(player => Clan.Of(player).PlaceBase(player, player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4)));
        game.Restart().OpenClan().Tap("clan_research").Find<ClanResearch>();
        // Once a base stands the button stays but its term changes, and the marker goes.
        Assert.Equal((true, false, "clan_research_go_base"), Offered());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBaseButtonOfTheResearchPlacesNoSecondBaseNorOneForAMember(bool baseStands)
    {
        long baseTile = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            clan.Complete(player.World, ClanResearchBuffs.VorholdResearch);
            // The tile is kept as it is passed on, for the map check below; it stays 0 when no
            // base is placed.
            if (baseStands) clan.PlaceBase(player, baseTile = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4));
            // The lead handed to a mate leaves the player a deputy.
            var mate = clan.Joined.First(member => member.UserNo != player.UserNo);
            (mate.Grade, clan.Member(player.UserNo)!.Grade) = ((int)CLANMEMBER_GRADE.G5, (int)CLANMEMBER_GRADE.G4);
            (clan.Info.leader_uno, clan.Info.leader_name) = (mate.UserNo, mate.Name);
            // The grade is held on the player's nation as well as on the clan's member, so both
            // are set to agree.
            player.Nation.member_grade = (long)CLANMEMBER_GRADE.G4;
        });
        game.OpenClan().Tap("clan_research").Find<ClanResearch>();
        game.Tap("clan_research_make_base").Play(3);
        if (baseStands) game.UntilMap().Until(() => WorldUtil.GetGalaxyVorholdDTO(baseTile) != null, what: "the base on the map");
        else game.See(TermModel.instance.getTerm("aide_vel_build_competence"));
        // A control that doesn't exist counts as inactive, so both cases pass only if no base
        // placement is under way.
        Assert.False(WorldPlanetMoveControl.instance.OrNull()?.Object.Active ?? false);
    }

    [Fact]
    public void TheLobbysBaseButtonSendsALeaderWithoutTheResearchToTheResearchPageLitAsItsOwn()
    {
        using var game = OwnClan.Led();
        game.OpenClan().Tap("clan_base_build").See(TermModel.instance.getTerm("msg_vel_build_research_check")).Tap("ok")
            .Find<ClanResearch>();
        var lobby = game.Find<ClanLobby>();
        // The first flag is the research button's highlight; the second shows that the lobby's own
        // background has given way to the page.
        Assert.Equal((true, false), (lobby.hlResearch.Active, lobby.btnLobbyBG.Active));
        // Its own button then leaves it open rather than opening it again.
        game.Tap("clan_research").Settle().Find<ClanResearch>();
    }
}
