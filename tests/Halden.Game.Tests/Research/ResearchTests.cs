/*
 * Tests research at the institute through the game's own windows: the building's menu, the
 * categories, a category's tree and a topic's popup. Each test builds its own game, with Lab
 * preparing the player, and disposes of it at the end. game.Player is the state that the server
 * keeps and game.User the client's copy, so many checks pair the two to catch a side that lags
 * behind. Tests let time pass with Play for short waits and with Skip to get past the end of a
 * research. A step often needs the window that the step before it opened, so the order of the
 * calls matters.
 */
using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class ResearchTests
{
    /// <summary>
    /// Funds is the amount of each resource that Lab hands out, so a test can state a balance
    /// exactly, as Funds less a cost. Gunnery is a topic in the tree of category 1, Prefabrication
    /// in that of category 3.
    /// </summary>
    const long Funds = 100_000, Gunnery = ResearchIds.Gunnery, Prefabrication = 3012;
    /// <summary>
    /// The timed test gives the player two of these and reckons 60 seconds off the research for
    /// each one used.
    /// </summary>
    static readonly long ResearchSpeedUp = ItemIds.SpeedUp(1) + 200;

    static GameDataModel Tables => GameDataModel.instance;

    /// <summary>
    /// Readies a player for research. The balances are assigned last, which makes them exactly
    /// Funds and 2,000 whatever the steps before have added. A test that wants a poorer player or a
    /// lower institute has to change that after calling this.
    /// </summary>
    static void Lab(Player player)
    {
        foreach (var id in (BUILDING_LIST[])[HEADQUARTERS, RESEARCHINSTITUTE]) player.SetLevel(id, 10);
        // A commander who levels up is congratulated, in a popup that would be in the way.
        player.GainExp(500_000);
        (player.Resources, player.Crystals) = (new(Funds, Funds, Funds, Funds), 2_000);
    }

    const BUILDING_LIST HEADQUARTERS = BUILDING_LIST.HEADQUARTERS, RESEARCHINSTITUTE = BUILDING_LIST.RESEARCHINSTITUTE;

    /// <summary>
    /// Runs over the popup's own list of slots, so a category added there is tested without a
    /// change here.
    /// </summary>
    [Fact]
    public void EveryCategoryOpensItsTreeWhichScrollsAndLeadsBack()
    {
        using var game = Game.OnHomePlanet(Lab);
        game.OpenResearch().Screenshot("research-categories-all");
        foreach (var (category, _) in ResearchCategory_Popup.Slots)
        {
            var tree = game.OpenTree(category).Find<ResearchTreePopup>();
            var panel = tree.viewList.m_ItemList.Require<ScrollView>().Panel;
            // Read before the drag. The drag goes 500 to the left, and the centre must then have
            // an X larger by more than 100, so a panel that is only nudged fails.
            var before = panel.LocalRect.Centre.X;
            Assert.Equal(category, tree.category);
            game.Drag(tree.viewList.m_ItemList, new(-500, 0)).Play(1);
            Assert.True(panel.LocalRect.Centre.X > before + 100, $"The tree of category {category} doesn't scroll.");
            if (category == 100) game.Screenshot("research-tree-scrolled");
            // Leads back to the categories, where the next round taps its card.
            game.Esc();
            Assert.True(game.IsOpen<ResearchCategory_Popup>(), $"Closing tree {category} didn't lead back to the categories.");
        }
    }

    /// <summary>
    /// Lays out five made-up topics and compares the whole result, row by row. The popup is fetched
    /// without a call to its Show, as only the loading of its line data is under test.
    /// </summary>
    [Fact]
    public void TheTreeHasARowForEveryNumberWithTheConnectorsAndLevelsOfItsTopics()
    {
        using var game = Game.OnHomePlanet(Lab);
        // The expected rows hold nothing but these five topics, so no row of the real tables may
        // use category 77. In an order the first number is the slot, 1 to 3, and the second is the
        // row: "3,2" puts C in the third slot of row 2.
        const long Category = 77, A = 77_001, B = 77_002, C = 77_003, D = 77_004, E = 77_005;
        // A in the middle of row 1 opens B above and C below in row 2, and D further along its own slot, past an empty row;
        // E names itself as what it needs first.
        (long Id, string Order, long Needs, long Institute)[] topics =
            [(A, "2,1", 0, 3), (B, "1,2", A, 5), (C, "3,2", A, 0), (D, "2,4", A, 7), (E, "1,4", E, 6)];
        // These are the live lists of the tables, and the topics are added to them, so copies are
        // taken first. The finally block puts the copies in their place even when a check fails,
        // or the made-up topics would stay in the shared tables.
        var (research, levels) = (Tables.research.data, Tables.researchLevel.data);
        var (researchBefore, levelsBefore) = (research.ToList(), levels.ToList());
        try
        {
            foreach (var (id, order, needs, institute) in topics)
            {
                research.Add(new() { id = id, category = Category, order = order, image = "" });
                // A topic that needs nothing has 0 as its need. E has its own id there, and must
                // get no connector from it.
                levels.Add(new() { id = id, level = 1, req_bl_level = institute, req_rs_id1 = needs });
            }
            var tree = UIManager.Instance.GetUI<ResearchTreePopup>(UI_NAME.ResearchTreePopup);
            tree.category = Category;
            tree.LoadLineData();

            // Each row: its level, and each slot's topic with its connectors along the slot, up and down.
            (long Level, (long Id, bool L, bool DT, bool DB)[] Slots)[] expected =
            [
                (3, [(0, false, false, false), (A, true, true, true), (0, false, false, false)]),
                // C's level is none, so the row takes the one before it, not B's.
                (3, [(B, false, false, false), (0, true, false, false), (C, false, false, false)]),
                (3, [(0, false, false, false), (0, true, false, false), (0, false, false, false)]),
                (7, [(E, false, false, false), (D, false, false, false), (0, false, false, false)]),
            ];
            // The four rows come from the highest row number, though no topic stands in row 3.
            // That row repeats level 3 and carries on the line in its middle slot, from A in row 1
            // towards D in row 4.
            Assert.Equal(expected.Length, tree.largestRowNo);
            Assert.Equal(expected.Select((_, i) => i + 1), tree.rowDts.Select(row => row.xNo));
            // Zip stops at the shorter side without a word, but the check above has already shown
            // that there are four rows on both.
            foreach (var ((level, slots), row) in expected.Zip(tree.rowDts))
            {
                Assert.Equal(level, row.reqLevel);
                // Tuples compare by position, so the names on the two sides may differ but the
                // order of the flags may not.
                Assert.Equal(slots, row.item.Select(slot => (slot.id, slot.drawLineL, slot.drawLineDT, slot.drawLineDB)));
            }
        }
        finally
        {
            (Tables.research.data, Tables.researchLevel.data) = (researchBefore, levelsBefore);
        }
    }

    [Fact]
    public void ATimedResearchIsSpedUpWithAnItemAndCollectedAfterARestart()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            Lab(player);
            // Level 4 is set beforehand, so the research that the test starts is the one to level
            // 5, whose row gives the cost.
            player.SetResearch(Gunnery, 4);
            player.AddItem(ResearchSpeedUp, 2);
        });
        var row = Tables.GetResearchLevelInfo(Gunnery, 5)!;
        game.OpenResearch().OpenTree(1).TapTopic(Gunnery).Screenshot("research-topic-timed").Tap("btnRsNormal").Play(1);
        Assert.Equal((Gunnery, Funds - row.cost_gold), (game.Player.Research.research_id, game.User.nation.gold));
        Assert.True(game.Node(Gunnery).objActivate.Active);

        // Taken before the items are used, as the expected end is worked out from it.
        var end = game.Player.Research.research_end;
        game.Screenshot("research-tree-running").TapTopic(Gunnery).Screenshot("research-working-timed").Tap("speedup").UseAmount();
        // How many items the dialog used is read from what is left of the two: with one left, 60 *
        // (2 - 1) takes 60 seconds off, with none left it is 120.
        end -= 60 * (2 - game.Player.ItemCount(ResearchSpeedUp));
        Assert.Equal((end, end), (game.User.research.research_end, game.Player.Research.research_end));
        Assert.True(end > Common.GetNowTime(), "The items must leave some time to wait.");
        Assert.False(game.IsOpen<ResearchTopic_Working_Popup>());

        // The restart is carried out before the argument of Skip is evaluated, so the time still
        // to wait is measured after it. Two seconds more land past the end, and the play that
        // follows lets the client collect the result.
        game.Restart().Skip(seconds: end - Common.GetNowTime() + 2).Play(3);
        Assert.Equal((5, 0), (game.ResearchLevel(Gunnery), game.User.research.research_id));
        // Both totals for frigates, the client's and then the server's, must equal this one value,
        // so the test also relies on nothing else raising their damage for this player.
        var damage = Tables.GetResearchBuffValue(Gunnery, 5);
        Assert.Equal(damage, FleetBuffs.Total(game.User.fleet.fleet_buff, FleetStat.Damage, (long)SHIP_TYPE.FRIGATE));
        Assert.Equal(damage, FleetBuffs.Total(game.Player.Fleet.fleet_buff, FleetStat.Damage, (long)SHIP_TYPE.FRIGATE));
        game.OpenResearch().OpenTree(1);
        Assert.True(game.Node(Gunnery).objComplete.Active);
        game.TapTopic(Gunnery).Screenshot("research-topic-complete");
        Assert.False(game.Find<ResearchTopic_Popup>().objRequire.Active);
        game.GoBack(new Random(1)).Language(SystemLanguage.Korean).OpenResearch().OpenTree(1).TapTopic(Gunnery)
            .Screenshot("research-topic-complete-ko");
    }

    /// <summary>The power that a research raises is counted up as it ends, collected when its time is up or bought.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AResearchThatEndsCountsUpThePowerThatItRaised(bool finishedAtOnce)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            Lab(player);
            player.SetResearch(Gunnery, 4);
        });
        game.OpenResearch().OpenTree(1).TapTopic(Gunnery).Tap("btnRsNormal").Play(1);
        // Taken while the research still runs, as the figure to beat once it has ended.
        long power = game.User.nation.power;
        // Bought, the research ends from its own popup with the tree still open. Left to time,
        // both windows are closed first and the clock goes two seconds past the end.
        if (finishedAtOnce) game.TapTopic(Gunnery).Tap(game.Find<ResearchTopic_Working_Popup>().btnCash).Ok();
        else game.Esc().Esc().Settle().Skip(seconds: game.Player.Research.research_end - Common.GetNowTime() + 2);
        var count = PowerPanel.instanse!.tweenPos.Object;
        // The count turns active at a moment of its own, so the test waits for that and not for a
        // fixed time.
        game.Until(() => count.ActiveInHierarchy, what: "the power's count");
        Assert.True(game.Player.Nation.power > power, "the research must raise the power");
        // Gives the count time to arrive at its final figure, which the label must then show just
        // as the server has it.
        game.Play(2);
        Assert.Equal(Common.GetCommaFormat(game.Player.Nation.power), PowerPanel.instanse.lblPower.Text);
    }

    /// <summary>Its buttons, the speed-up among them, would have nothing left to act on.</summary>
    [Fact]
    public void TheInstitutesMenuClosesWhenTheResearchThatItShowsIsCollected()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            Lab(player);
            player.SetResearch(Gunnery, 4);
        });
        // The two presses of Esc close the tree and the categories, which leaves the building free
        // to be tapped.
        game.OpenResearch().OpenTree(1).TapTopic(Gunnery).Tap("btnRsNormal").Play(1).Esc().Esc().Settle();
        var menu = game.TapBuilding(RESEARCHINSTITUTE).Find<BuildingPopup>();
        // Makes sure that the menu was opened for a running research, without which its closing
        // below would prove little.
        Assert.NotNull(menu.Find(ResourceUtil.BUTTON_TYPE.ACCELERATE));
        game.Skip(seconds: game.Player.Research.research_end - Common.GetNowTime() + 2).Play(3);
        Assert.Equal((0L, false), (game.User.research.research_id, menu.Object.Active));
    }

    /// <summary>A price beyond the crystals held is shown in red, and finishing at it is offered but tells of the want.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void FinishingForCrystalsThatThePlayerLacksTellsHimSo(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            Lab(player);
            // Must follow Lab, which hands out 2,000 crystals.
            player.Crystals = 0;
        }).Language(language);
        var popup = game.OpenResearch().OpenTree(1).TapTopic(Gunnery).Tap("btnRsNormal").Play(1).TapTopic(Gunnery)
            .Find<ResearchTopic_Working_Popup>();
        // At a price of 0 the player would lack nothing, and the rest of the test would have no
        // meaning.
        Assert.True(popup.costCrystal > 0);
        Assert.NotEqual(Theme.Space, popup.lblCashNum.Color);
        game.Tap(popup.btnCash).See(Markup.Strip(TermModel.instance.getTermTerm("msg_not enough_crystal")))
            .Screenshot($"research-working-short-{language}").Ok();
        // Command 8002 must not have gone out at all: the client turns the player down by itself,
        // and the popup stays open for another choice.
        Assert.Equal((0, true), (game.Wire.Commands.Count(cc => cc == 8002), game.IsOpen<ResearchTopic_Working_Popup>()));
    }

    /// <summary>The popup of the running research goes once it is over, and can't be asked to speed up what is done.</summary>
    [Fact]
    public void TheRunningResearchsPopupClosesWhenItEndsMeanwhile()
    {
        using var game = Game.OnHomePlanet(Lab);
        game.OpenResearch().OpenTree(1).TapTopic(Gunnery).Tap("btnRsNormal").Play(1).TapTopic(Gunnery)
            .Find<ResearchTopic_Working_Popup>();
        // The popup is still open as the end passes, which is the case under test. Gunnery starts
        // without a level here, so the level reached is 1.
        game.Skip(seconds: game.Player.Research.research_end - Common.GetNowTime() + 2).Play(3);
        Assert.Equal((1, false), (game.ResearchLevel(Gunnery), game.IsOpen<ResearchTopic_Working_Popup>()));
    }

    /// <summary>
    /// A research whose time runs out while the server can't be reached is reported once: the report that waits for the
    /// player to try again isn't joined by another, which the server would refuse as nothing running once the first is in.
    /// </summary>
    [Fact]
    public void AResearchThatEndsWhileTheServerIsAwayIsReportedOnce()
    {
        using var game = Game.OnHomePlanet(Lab);
        game.OpenResearch().OpenTree(1).TapTopic(Gunnery).Tap("btnRsNormal").Play(1).Esc().Esc().Settle();
        (game.Wire.Fault, game.Wire.FaultOnly) = (Fault.Down, "/api");
        // The end passes while calls to the server fail, so the report of it can't get through.
        game.Skip(seconds: game.Player.Research.research_end - Common.GetNowTime() + 2).See("connection to the server was lost");
        // Leaves the message unanswered for a while, in which a client that reports again on its
        // own would do so.
        game.Play(25);
        // Lifted before OK is tapped, so that the waiting report goes through on this try.
        game.Wire.Fault = Fault.None;
        game.Tap("OK").Play(3);
        Assert.Equal((1, 0L), (game.ResearchLevel(Gunnery), game.User.research.research_id));
        Assert.False(game.IsOpen<CommonMsgPopup>(), string.Join(" / ", game.Texts));
    }

    /// <summary>A research that ends between two looks of the categories leaves their buttons nothing to act on.</summary>
    [Fact]
    public void TheCategoriesButtonsActOnlyOnAResearchThatStillRuns()
    {
        using var game = Game.OnHomePlanet(Lab);
        // A single Esc closes the tree only, so the categories stay open.
        game.OpenResearch().OpenTree(1).TapTopic(Gunnery).Tap("btnRsNormal").Play(1).Esc().Settle();
        var categories = game.Find<ResearchCategory_Popup>();
        Assert.True(categories.objRsRunning.Active);
        // Ended, as the reply to its end tells, before the panel has looked again.
        (game.User.research.research_id, game.User.research.research_level, game.User.research.research_end) = (0, 0, 0);
        // The handlers are called directly and with no play before them, so they run while the
        // panel still shows the research as running.
        categories.onAccClick();
        categories.onCashClick();
        // Lets the panel look again, after which it must hide. An open item dialog would mean that
        // the speed-up had acted on a research that is gone.
        game.Play(1);
        Assert.Equal((false, false), (categories.objRsRunning.Active, game.IsOpen<UseItemPopup>()));
    }

    /// <summary>A research finished while the categories stay open moves its category's share on, as it does in the tree.</summary>
    [Fact]
    public void TheCategoriesShareFollowsAResearchThatEndsWhileTheyShow()
    {
        using var game = Game.OnHomePlanet(Lab);
        game.OpenResearch().OpenTree(1).TapTopic(Gunnery).Tap("btnRsNormal").Play(1).Esc().Settle();
        var categories = game.Find<ResearchCategory_Popup>();
        // Index 0 belongs to category 1. The start at 0.0% matters, for the text has to change to
        // prove that it follows the research.
        Assert.Equal("0.0%", categories.label[0].Text);
        game.Tap("btnInstant").Play(2);
        Assert.Equal((1, false), (game.ResearchLevel(Gunnery), categories.objRsRunning.Active));
        var share = game.User.getResearchCompleteRatio(1);
        // A share still at 0 could match the old display, and the next check would then pass with
        // nothing updated.
        Assert.True(share > 0);
        Assert.Equal((ResearchCategory_Popup.Percent(share), share), (categories.label[0].Text, categories.slider[0].Value));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AResearchBoughtAtOnceShortensTheNextConstruction(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet(Lab).Language(language);
        var suffix = language == SystemLanguage.Korean ? "-ko" : "";
        game.OpenResearch().Screenshot("research-categories" + suffix).OpenTree(3);
        // The level that each column of the tree needs is said in the player's language.
        if (language == SystemLanguage.Korean) game.See("레벨 1");
        game.Screenshot("research-tree" + suffix).TapTopic(Prefabrication).Screenshot("research-topic" + suffix);
        // The price is read from the label, without its separators, so the charge checked below is
        // the very one that the player was shown.
        var price = long.Parse(game.Find<ResearchTopic_Popup>().lblCostCash.Text.Replace(",", ""));
        game.Tap("btnRsCash").Screenshot("research-confirm" + suffix).Ok();
        // Looked for straight after the confirmation, as the play that follows may end the
        // animation.
        Assert.NotNull(game.Node(Prefabrication).Object.GetInChildren<ScaleTween>());
        game.Play(2);
        Assert.Equal((1, 2_000 - price), (game.ResearchLevel(Prefabrication), game.Player.Crystals));
        // The tree that stays open counts the new level in its category's completion.
        var tree = game.Find<ResearchTreePopup>();
        Assert.Equal((ResearchCategory_Popup.Percent(UserDataModel.instance.getResearchCompleteRatio(3)), true),
            (tree.lblCategory.Text, tree.sldCategory.Value > 0));
        // The first level of Prefabrication is worth 3, and the same 3 goes into the expected
        // building time below.
        Assert.Equal(3, game.User.building.construct_speed_up);

        game.Esc().Esc().OpenUpgrade(HEADQUARTERS);
        // Lab leaves the headquarters at level 10, so its upgrade window shows the time of level
        // 11, shortened by the bonus.
        var seconds = Tables.GetBuildingBaseLev((long)HEADQUARTERS, 11)!.cost_time;
        Assert.Equal(Common.GetTimerFormat(BuffUtil.GetBufTime(seconds, 3)),
            game.Find<BuildConstruction_Popup>().lpDurTime.Text);
        // After the restart the bonus must come from what the server has kept, not from the
        // client's memory.
        game.Restart();
        Assert.Equal(3, game.User.building.construct_speed_up);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Line formation bonus")]
    [InlineData(SystemLanguage.Korean, "횡진 효과")]
    public void AFormationDrillNamesTheFormationThatItStrengthens(SystemLanguage language, string bonus)
    {
        long drill = ResearchIds.FormationDrill(1);
        using var game = Game.OnHomePlanet(Lab).Language(language);
        // The formation is named before the research begins, and again with its gain of 1% in the
        // popup of the running one.
        game.OpenResearch().OpenTree(2).TapTopic(drill).See(bonus);
        game.Tap("btnRsNormal").Play(1).TapTopic(drill).See($"{bonus} +1%");
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ACancelTellsItsRefundAndGivesHalfBack(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet(Lab).Language(language);
        var suffix = language == SystemLanguage.Korean ? "-ko" : "";
        // The row of level 1, as Gunnery has no level yet. Its gold is what the start takes and
        // what the refund is worked out from.
        var row = Tables.GetResearchLevelInfo(Gunnery, 1)!;
        // Two questions are answered before the research is cancelled: the first tells of the 50%,
        // the second of the storage. The chain runs before the argument of its last Tap, so each
        // OK button is looked up only once its question is on screen.
        game.OpenResearch().OpenTree(1).TapTopic(Gunnery).Tap("btnRsNormal").Play(1).Esc()
            .Screenshot("research-categories-running" + suffix).OpenTree(1).TapTopic(Gunnery)
            .Screenshot("research-working" + suffix).Tap("research_cancel")
            .See("50%").Screenshot("research-cancel" + suffix).Tap(game.Find<CommonMsgPopup>().btnOk);
        // Beyond the storage's room, which the refund fills anyway.
        game.See(TermModel.instance.getTerm("msg_research_cancel_warning")).Screenshot("research-cancel-storage" + suffix).Tap(game.Find<CommonMsgPopup>().btnOk).Play(1);
        // The half is a whole-number division: a cost of 501 would give 250 back and leave the
        // player at Funds less 251.
        Assert.Equal((0, Funds - row.cost_gold + row.cost_gold / 2), (game.User.research.research_id, game.Player.Gold));
        Assert.Equal(game.Player.Gold, game.User.nation.gold);
        Assert.False(game.Node(Gunnery).objActivate.Active);
    }

    [Fact]
    public void ATopicOutOfReachSaysWhyAndLeadsToWhatItNeeds()
    {
        const long HullPlating = 1022;
        using var game = Game.OnHomePlanet(player =>
        {
            Lab(player);
            // Set after Lab to undo part of it. With the institute at 1, gold at 10 and Gunnery
            // not researched, a building, a topic and gold are all wanting at once.
            player.SetLevel(RESEARCHINSTITUTE, 1);
            player.Gold = 10;
        });
        var topic = game.OpenResearch().OpenTree(1).TapTopic(HullPlating).Screenshot("research-topic-unmet")
            .Find<ResearchTopic_Popup>();
        // The window ends under the four needs that it lists.
        Assert.InRange(Game.EmptyBelow(topic.objMetal.Object.Parent!), 0, 40);
        Assert.Equal((false, TermModel.instance.getTerm("msg_unable_research_3")),
            (topic.objRsPossible.Active, topic.lblRsImpossible.Text));
        Assert.True(topic.objBd.button.Object.Active && topic.objRs.button.Object.Active && topic.objGold.button.Object.Active);
        // A building is asked for by its level, as in a building's own requirements.
        var needed = GameDataModel.instance.GetResearchLevelInfo(HullPlating, 1)!.req_bl_level;
        Assert.Equal($"{TermModel.instance.getBuildingName((long)RESEARCHINSTITUTE)} Lv.{needed}", topic.objBd.label.Text);

        // The need for a topic leads to that topic's own popup within the research.
        game.Tap(topic.objRs.button).Settle();
        Assert.Equal(Gunnery, game.Find<ResearchTopic_Popup>().rsId);
        // The need for a building leads out of the research altogether: the tree and the
        // categories close and a building's menu opens.
        game.Esc().TapTopic(HullPlating).Tap(game.Find<ResearchTopic_Popup>().objBd.button).Play(2);
        Assert.False(game.IsOpen<ResearchTreePopup>() || game.IsOpen<ResearchCategory_Popup>());
        Assert.True(game.IsOpen<BuildingPopup>());
        game.GoBack(new Random(1)).Language(SystemLanguage.Korean).OpenResearch().OpenTree(1).TapTopic(HullPlating)
            .Screenshot("research-topic-unmet-ko");
    }

    /// <summary>
    /// A topic led to from another's needs opens once the tree has scrolled to it, unless the player has opened something else
    /// meanwhile: closed again, that leaves him at the tree, not at a topic that opens by itself.
    /// </summary>
    [Fact]
    public void ATopicLedToIsNotOpenedOnceThePlayerHasOpenedAnotherOnTheWay()
    {
        const long Afterburners = 1072;
        using var game = Game.OnHomePlanet(Lab);
        var tree = game.OpenResearch().OpenTree(1).Find<ResearchTreePopup>();
        // Moves the tree to Afterburners first, so that the way back to Gunnery takes a scroll
        // during which something else can be opened.
        tree.SelectTargetRsItem(Afterburners, null);
        game.Play(2);
        // The player opens another topic as the tree scrolls towards the one led to.
        tree.SelectTargetRsItem(Gunnery, node => node.onClick());
        // Opened with no play in between, while the tree is still on its way to Gunnery.
        UIManager.Instance.GetUI<ResearchTopic_Popup>(UI_NAME.ResearchTopic_Popup).Show(Afterburners, 1, true, null);
        Assert.Equal(Afterburners, game.Settle().Find<ResearchTopic_Popup>().rsId);
        // With this popup gone, a callback still pending would open Gunnery, and the play gives it
        // time to do so.
        game.Esc().Play(3);
        Assert.False(game.IsOpen<ResearchTopic_Popup>());
        Assert.True(game.IsOpen<ResearchTreePopup>());
    }

    [Fact]
    public void ATreeOpenedAtATopicScrollsToItAndOpensIt()
    {
        using var game = Game.OnHomePlanet(Lab);
        const long Recycling = 3042;
        // Opens the tree at a topic without passing through the categories. Closing it must lead
        // to them all the same, as the last check asks.
        UIManager.Instance.GetUI<ResearchTreePopup>(UI_NAME.ResearchTreePopup).Show(3, Recycling);
        Assert.Equal(Recycling, game.Find<ResearchTopic_Popup>().rsId);
        Assert.True(game.Node(Recycling).Object.ActiveInHierarchy);
        game.Esc().Esc();
        Assert.True(game.IsOpen<ResearchCategory_Popup>());
    }

    /// <summary>While a research runs another can't begin, so the guide points at no category and no topic.</summary>
    [Fact]
    public void WhileAResearchRunsTheResearchMissionPointsAtNothingInTheResearch()
    {
        using var game = Game.OnHomePlanet(Lab);
        game.OpenResearch().OpenTree(1).TapTopic(Gunnery).Tap("btnRsNormal").Play(1);
        Assert.Equal(Gunnery, game.User.research.research_id);
        while (UIManager.Instance.GetTopPopup() != null) game.Esc().Settle();
        // The first mission that asks for a research level will do, as the guide may point at none
        // while Gunnery runs.
        var mission = Tables.mission.data.First(row => Goals.Of(row) == Goal.ResearchLevel);
        MissionManager.GoMoveMission(mission.id);
        // The guide starts some time after the call, so the tap on the menu waits for it.
        game.Until(() => MissionManager.isGuideStart).Tap("RESEARCH").Play(2);
        Assert.False(UIPointer.instance.pointer.Active, "The guide points in the categories.");
        game.OpenTree(1).Play(2);
        Assert.False(UIPointer.instance.pointer.Active, "The guide points in the tree.");
    }

    [Fact]
    public void TheResearchMissionGuidesToItsTopic()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            Lab(player);
            // Single throws unless exactly one mission with an order asks for Gunnery, which keeps
            // the test from guiding to another unnoticed.
            var target = player.Tables.mission.data.Single(row =>
                row.order != 0 && Goals.Of(row) == Goal.ResearchLevel && row.type_param == Gunnery);
            // The missions before the target are marked as rewarded, so that the target is
            // recommended next. Tuples compare by headquarters level first and by order second:
            // for a target at (2, 5), both (1, 9) and (2, 4) come before it, while (2, 6) does
            // not.
            foreach (var row in player.Tables.mission.data.Where(row =>
                row.order != 0 && (row.hq_level, row.order).CompareTo((target.hq_level, target.order)) < 0))
            {
                player.Missions.holdings.Upsert(new() { id = row.id, type = (long)MISSION_TYPE.NORMAL,
                    status = (long)MISSION_STATUS.REWARDED }, slot => slot.id);
            }
        });
        // Checks the preparation before any tap: if this fails, the fault lies there and not in
        // where the guide points.
        Assert.Equal(Gunnery, MissionGuide.FindRecommendMission()?.type_param);
        game.Tap("RecommendedMission").Play(2).Tap("RESEARCH").Play(1.5).Screenshot("research-guided-categories");
        // It frames the whole card, not a part of it.
        var card = game.Find<ResearchCategory_Popup>().Object.Tree().Single(part => part.Name == "Category1");
        var (frame, bounds) = (WidgetBounds.Of(UIPointer.instance.pointer, card), WidgetBounds.Of(card));
        // The far corner is drawn in by 0.01, so a frame that ends exactly on the card's edge
        // still counts as holding it.
        Assert.True(Pointed(card) && frame.Contains(bounds.Min) && frame.Contains(bounds.Max - new Vector2(0.01f)),
            $"The guide frames {frame}, not the warships at {bounds}.");
        game.OpenTree(1).Play(2);
        Assert.True(Pointed(game.Node(Gunnery).objIcon), "The guide doesn't point at the topic.");
        game.Screenshot("research-guided").TapTopic(Gunnery).Tap("btnRsNormal").Play(1);
        Assert.Equal(Gunnery, game.Player.Research.research_id);

        // The pointer must be both active and within one unit of the control, so a hidden pointer
        // left in the right place doesn't count.
        static bool Pointed(SceneObject control) => UIPointer.instance.pointer.Active
            && Vector3.Distance(UIPointer.instance.pointer.Position, control.Position) < 1;
    }
}
