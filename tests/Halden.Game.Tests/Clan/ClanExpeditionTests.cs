/*
 * Plays clan expeditions through the game's own pages: heroes are picked, sent out, withdrawn for
 * crystals and collected with their reward. Each test sets up its world in the callback of
 * OwnClan.Led, opens the expedition page by taps, then compares what the page holds with the
 * player's records. Settle follows the taps so that the page has come to rest before its state is
 * read. Tests that need an expedition to end call Skip to move the clock and Restart to open the
 * game afresh. Where the end time or the result matters, Dispatch writes an expedition already
 * under way instead of sending heroes by hand.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.Clan;

namespace Halden.Game.Tests;

public sealed class ClanExpeditionTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void HeroesGoOnExpeditionsOneComesBackForCrystalsAndTheOtherBringsItsReward(SystemLanguage language)
    {
        using var game = OwnClan.Led((player, clan) =>
        {
            // One from rows that the tables no longer have: the page leaves it out.
            clan.Expeditions.Add(new() { Info = new() { idx = 999, expedition_id = 999, expedition_start_time = player.Now + 600 } });
            // AddHero runs before the right-hand side is evaluated, so holdings[^1] is the hero
            // just added and both of his stats become 400.
            foreach (var id in (long[])[2, 3, 4]) player.AddHero(id).total_stat1 = player.Heroes.holdings[^1].total_stat2 = 400;
            player.Crystals = 1_000;
        }).Language(language);
        game.OpenClan().Tap("clan_expedition").Settle();
        var page = game.Find<ClanExploration_Popup>();
        game.Screenshot($"clan-expeditions-{language}");
        // The clan holds expedition 999 besides these two, so a count of 3 would mean that the
        // page had listed a row it can't look up.
        Assert.Equal(2, page.gridPreparation.Object.Children.Count);

        game.SendOnExpedition($"clan-expedition-detail-{language}");
        game.SendOnExpedition();
        Assert.Equal(2, page.JoinNum);
        // A hero's using_idx is 3 while he is out: the count goes from 2 here to 1 after the
        // withdrawal and 0 after the collection.
        Assert.Equal(2, game.Player.Heroes.holdings.Count(hero => hero.using_idx == 3));
        game.Tap("fed_explore_tab_dispatched").Settle().Screenshot($"clan-expeditions-none-out-{language}")
            .Tap("fed_explore_tab_ready").Settle().Screenshot($"clan-expeditions-joined-{language}");

        // Both rows may be joined, so any active row with a hero of the player's will do. Its
        // expIdx is kept to find the same expedition again once the withdrawal has removed that
        // hero from it.
        var joined = game.Find<ClanExploration_PrepartionSlot>(row => row.Object.Active
            && UserDataModel.instance.GetExpHeroSlot(row.expIdx) != null);
        game.Tap("fed_explore_join", within: joined).Settle();
        var popup = game.Find<ClanExploration_DispatchPopup>();
        // The heroes on the expedition show in full, on the faint plate of their places.
        Assert.Equal([1f, 1f], popup.hero.Where(place => place.objHero.Active).Select(place => place.texHero.FinalAlpha));
        game.Screenshot($"clan-expedition-withdraw-{language}").Tap(popup.btnCancel).Settle();
        // Withdrawing costs between 100 and 300 crystals depending on the time left, so 1,000
        // leaves 700 to 900. A range keeps the test independent of the seconds that the taps take.
        Assert.InRange(game.Player.Crystals, 700, 900);
        // The client's own crystal count must follow the charge without a restart.
        Assert.Equal(game.Player.Crystals, game.User.nation.crystal);
        Assert.Equal(1, game.Player.Heroes.holdings.Count(hero => hero.using_idx == 3));
        // Withdrawn, the hero may go again: the detail offers the guide and the join once more.
        game.Tap("fed_explore_join", within: game.Find<ClanExploration_PrepartionSlot>(row => row.Object.Active
            && row.expIdx == joined.expIdx)).Settle();
        Assert.Equal((true, true, false), (popup.btnGuide.Object.Active, popup.btnJoin.Object.Active, popup.btnCancel.Object.Active));

        // One hero was withdrawn, so a single expedition is left to come back; two hours take it
        // past its end.
        game.Skip(hours: 2).Restart().OpenClan().Tap("clan_expedition").Settle().Tap("fed_explore_tab_dispatched").Settle();
        var row = game.Find<ClanExploration_DispatchSlot>(row => row.Object.Active);
        game.Screenshot($"clan-expedition-returned-{language}").Tap("fed_explore_collect", within: row).Settle();
        var result = game.Find<SuccessReward_Popup>();
        game.Screenshot($"clan-expedition-reward-{language}");
        Assert.Equal(0, game.Player.Heroes.holdings.Count(hero => hero.using_idx == 3));

        // The crate gives all that it holds, a random box one of it; the popup says which.
        game.Tap(result.btnReward).Settle();
        var box = game.Find<ClanReward_Popup>();
        game.Screenshot($"clan-expedition-box-{language}");
        Assert.Equal((4, "fed_box_contents_all_desc"), (box.count, box.lblDesc.Term));
        // The same popup is filled a second time, so the count must go from 4 to 5 and not add up
        // with the crate's contents.
        box.Show(Content.ItemIds.SalvagePod, 0);
        Assert.Equal((5, "fed_box_contents_desc"), (box.count, box.lblDesc.Term));
    }

    [Fact]
    public void AHeroChosenAndTakenBackInThePickerLeavesThePlaceFreeAndNothingToJoinWith()
    {
        using var game = OwnClan.Led((player, _) => player.AddHero(2).total_stat1 = player.Heroes.holdings[^1].total_stat2 = 400);
        game.OpenClan().Tap("clan_expedition").Settle();
        game.Tap("fed_explore_join", within: game.Find<ClanExploration_PrepartionSlot>(row => row.Object.Active)).Settle();
        var popup = game.Find<ClanExploration_DispatchPopup>();
        // The heroes already in the popup fill the first places, so their count is the index of
        // the first free one.
        var place = popup.hero[popup.listHero.Count];
        // Kept from before the choice, so that taking the hero back can be shown to restore
        // exactly this text.
        string power = popup.lblPower.Text;

        game.Tap(place.objAdd).Settle().Tap(game.Find<SelectBatchHeroItem>(item => item.Object.ActiveInHierarchy).btnSelect).Settle();
        // Closing the picker with a newly chosen hero brings up a message to confirm; closing it
        // after the dismissal below doesn't need that tap.
        game.Tap("Close", within: game.Find<SelectBatchHero>()).Settle().Tap(game.Find<CommonMsgPopup>().btnOk).Settle();
        Assert.Equal((true, true, false), (popup.btnJoin.IsEnabled, place.objHero.Active, place.objAdd.Active));
        Assert.NotEqual(power, popup.lblPower.Text);

        game.Tap(place.objHero).Settle().Tap(game.Find<SelectBatchHeroItem>(item => item.Object.ActiveInHierarchy).btnDismiss).Settle();
        game.Tap("Close", within: game.Find<SelectBatchHero>()).Settle();
        // Every trace of the choice has to go: a selectHero left over from before would let the
        // player join with a hero whom the place no longer shows.
        Assert.Equal((0L, false, false, true), (popup.selectHero, popup.btnJoin.IsEnabled, place.objHero.Active, place.objAdd.Active));
        Assert.Equal((0L, power), (popup.addSuccess, popup.lblPower.Text));
    }

    [Fact]
    public void TheExpeditionButtonTappedAgainShowsThePageAnewOnTheExpeditionsToJoinListedOnce()
    {
        using var game = OwnClan.Led();
        game.OpenClan().Tap("clan_expedition").Settle();
        var page = game.Find<ClanExploration_Popup>();
        int listed = page.gridPreparation.Object.Children.Count;
        // At least one row is required, or the comparison of counts below would pass on an empty
        // list.
        Assert.InRange(listed, 1, 10);

        game.Tap("fed_explore_tab_dispatched").Settle().Tap("clan_expedition").Settle();
        // The page is the same object shown again, so its grid keeps earlier rows unless they are
        // cleared; an unchanged count shows that none were doubled.
        Assert.Same(page, game.Find<ClanExploration_Popup>());
        Assert.Equal((true, listed), (page.preparationRoot.Active, page.gridPreparation.Object.Children.Count));
    }

    [Fact]
    public void CollectingAnExpeditionFreesTheHeroWhoWentOnItAndNotOneStillAway()
    {
        const long Away = 901, Back = 902;
        using var game = OwnClan.Led((player, clan) =>
        {
            long expedition = player.World.Tables.expedition.data[0].id;
            // The hero still away comes first among the heroes, where a search for any exploring hero finds him.
            foreach (var (idx, end) in ((long, long)[])[(Away, player.Now + 7_200), (Back, player.Now + 60)])
                Dispatch(player, clan, idx == Away ? 2 : 3,
                    new() { idx = idx, expedition_id = expedition, expedition_start_time = player.Now - 60, expedition_end_time = end });
        });
        // Five minutes pass the end of Back, 60 seconds after the start, but not that of Away, at
        // 7,200 seconds.
        game.Skip(minutes: 5).Restart().OpenClan().Tap("clan_expedition").Settle().Tap("fed_explore_tab_dispatched").Settle();
        var back = game.Find<ClanExploration_DispatchSlot>(row => row.Object.Active && row.expIdx == Back);
        game.Tap("fed_explore_collect", within: back).Settle().Find<SuccessReward_Popup>();
        // Dispatch added the two heroes last, Away's before Back's. The first must keep his
        // expedition and state, the second have both reset to 0.
        Assert.Equal([(Away, (long)Constant.HERO_USING_STATE.EXPLORATION), (0, 0)], game.Player.Heroes.holdings.TakeLast(2)
            .Select(hero => (hero.expedition_idx, hero.using_idx)));
        // The client's heroes are compared with the player's record slot by slot and without a
        // restart, so freeing the wrong one on either side shows up.
        Assert.Equal(game.Player.Heroes.holdings.Select(hero => (hero.slot_id, hero.using_idx, hero.expedition_idx)),
            UserDataModel.instance.hero.holdings.Select(hero => (hero.slot_id, hero.using_idx, hero.expedition_idx)));
    }

    /// <summary>A failed expedition's row shows the failure reward, which is no box: its icon opens no box's contents.</summary>
    [Theory]
    [InlineData(Clan.Pending, true)]
    [InlineData(Clan.Failed, false)]
    public void ADispatchedRowsRewardShowsABoxsContentsAndNothingElse(long result, bool opens)
    {
        // The two cases differ in the result alone; the end lies an hour ahead in both.
        using var game = OwnClan.Led((player, clan) => Dispatch(player, clan, 2, new()
        {
            idx = 901, expedition_id = player.World.Tables.expedition.data[0].id, result = result,
            expedition_start_time = player.Now - 60, expedition_end_time = player.Now + 3_600,
        }));
        game.OpenClan().Tap("clan_expedition").Settle().Tap("fed_explore_tab_dispatched").Settle();
        var row = game.Find<ClanExploration_DispatchSlot>(row => row.Object.Active && row.expIdx == 901);
        // Checks first that the row's reward is of the kind the case is about; otherwise a change
        // in the tables could make the tap below prove nothing.
        Assert.Equal(opens, ExpeditionRows.IsBox(row.rewardId, orRandom: true));
        game.Tap(row.texRewardIco).Settle();
        Assert.Equal(opens, game.IsOpen<ClanReward_Popup>());
    }

    /// <summary>Sends a new hero of the player's on the clan's expedition that the record describes.</summary>
    static void Dispatch(Player player, Clan clan, long hero, ClanExpeditionDTO expedition)
    {
        // The link is written from both ends: the hero carries the expedition's idx, and the
        // clan's entry names him by player and slot. Collecting relies on the two to find whom to
        // free.
        var sent = player.AddHero(hero);
        (sent.using_idx, sent.expedition_idx) = ((long)Constant.HERO_USING_STATE.EXPLORATION, expedition.idx);
        clan.Expeditions.Add(new()
        {
            Info = expedition, Heroes = [new() { UserNo = player.UserNo, Slot = sent.slot_id, Stat = 400, Success = 100 }],
        });
    }
}
