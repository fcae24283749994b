/*
 * Drives a running game through taps, typing, chat events and direct calls to the mission guide,
 * then checks what the HUD, popups, pointer and camera show. A test that needs a game opens its
 * own with Game.OnHomePlanet, often with the player's state set up first, and disposes of it at
 * its end. The client is reached through static instances such as UIManager.Instance,
 * UIPointer.instance and Hud, so the game is opened before they are read. Guides, flights and
 * popups take time, so a test waits with Until or lets the game run with Play before it asserts.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

public sealed class HostedWidgetTests
{
    const string Mission = "RecommendedMission";

    /// <summary>
    /// Reads the instance anew at each use, so that it follows the current panel after a restart; a
    /// stored copy could outlive its game.
    /// </summary>
    static Planet_Panel Hud => Planet_Panel.instance;

    /// <summary>
    /// Gets the panel from the UI manager and sets it up directly, without a tap in the HUD. A game
    /// must already be running.
    /// </summary>
    static ExtensionChat OpenPlainChat()
    {
        var plain = UIManager.Instance.GetUI<ExtensionChat>(UI_NAME.ExtensionChat_Panel);
        plain.OnMakeExtensionChat();
        return plain;
    }

    [Fact]
    public void TheRecommendedMissionLeadsToTheUpgradeAndPaysOnceItIsDone()
    {
        using var game = Game.OnHomePlanet();
        // Kept from before the claim, because RecMissionID has moved on to first + 1 by the end,
        // while the reward to look up is this mission's.
        var first = Hud.missionGuide.RecMissionID;
        game.Screenshot("mission_open").Tap(Mission).Until(() => UIPointer.instance.pointer.Active).Screenshot("mission_pointer");
        var upgrade = game.Find<BuildingPopup>().Find(ResourceUtil.BUTTON_TYPE.UPGRADE);
        // A missing upgrade button gives null here and fails the comparison, which is what lets
        // the lines below use upgrade without a check.
        Assert.Equal(upgrade?.Object.Position, UIPointer.instance.pointer.Position);
        // It frames the button, so that it covers none of what the button says.
        var (frame, button) = (WidgetBounds.Of(UIPointer.instance.pointer, upgrade!.Object), WidgetBounds.Of(upgrade.Object));
        // Two opposite corners are enough for an upright rectangle. The far one is drawn in by
        // 0.01, so that a frame ending exactly on the button's edge passes whether or not Contains
        // counts that edge.
        Assert.True(frame.Contains(button.Min) && frame.Contains(button.Max - new Vector2(0.01f)), $"{frame} around {button}");
        // The guide must have ended before the level changes, or it would still be at work while
        // the reward is tested.
        game.Esc().Until(() => MissionManager.guideID == 0);

        game.Change(player => player.SetLevel(HEADQUARTERS, 2));
        // Summed after the level change and before the claim, so that only the reward lies between
        // the two readings. Without a reward row the sum is null and the comparison below fails.
        var gold = game.Player.Gold + game.Player.Tables.missionReward.GetReward(first)?.gold;
        game.See("claim\u00A0reward").Play(3).Screenshot("mission_complete").Tap(Mission).Screenshot("mission_reward").Tap("ok");
        // The client's record and the player's must both hold the sum, so a reward paid twice or
        // shown on one side only fails.
        Assert.Equal((gold, gold), (game.User.nation.gold, game.Player.Gold));
        game.Restart().Play(1).Screenshot("mission_next");
        Assert.Equal(first + 1, Hud.missionGuide.RecMissionID);
    }

    /// <summary>The light that sweeps over the recommended mission is seen only within its bar, from end to end.</summary>
    [Fact]
    public void TheMissionsStreakShinesOnlyWithinItsBar()
    {
        using var game = Game.OnHomePlanet();
        var bar = Hud.missionGuide.btnRecommand.Object;
        // Looked up again at each poll, since the sprite may not be there yet when the wait
        // begins; a null simply keeps it waiting.
        Sprite? Halo() => bar.GetAllInChildren<Sprite>().FirstOrDefault(sprite => sprite.SpriteName == "halo");
        game.Until(() => Halo() is { Object.ActiveInHierarchy: true }, what: "the streak");
        var halo = Halo()!;
        var (line, seen) = (bar.Require<Widget>().LocalRect, new List<Rect>());
        // Follows one sweep frame by frame and stops early once the streak is switched off.
        for (var frame = 0; frame < 60 && halo.Object.ActiveInHierarchy; frame++)
        {
            // Starts from the whole sprite in the bar's coordinates, which the loop below cuts
            // down to what can be seen.
            var lit = halo.RectIn(bar);
            // Climbs from the streak's parent up to the bar, which is left out, and intersects
            // with each clipping panel on the way. A streak from 0 to 50 under a window from 10 to
            // 40 counts as 10 to 40. The null test ends the climb if the bar is not among the
            // ancestors.
            for (var around = halo.Object.Parent; around != bar && around != null; around = around.Parent)
                if (around.Get<Panel>() is { Clips: true } window)
                    lit = Rect.Between(Vector2.Max(lit.Min, window.RectIn(bar).Min), Vector2.Min(lit.Max, window.RectIn(bar).Max));
            seen.Add(lit);
            if (frame == 20) game.Screenshot("mission-streak", settle: 0);
            game.Frames();
        }
        // Sixty samples would mean that the streak was still lit when the loop ran out, so 59 at
        // most proves that the sweep ended; fewer than ten would be too few to judge it by.
        Assert.InRange(seen.Count, 10, 59);
        // Half a unit of leeway on each side absorbs rounding in the conversion between
        // coordinates.
        Assert.All(seen, lit => Assert.True(lit.X >= line.X - 0.5f && lit.Right <= line.Right + 0.5f
            && lit.Y >= line.Y - 0.5f && lit.Top <= line.Top + 0.5f, $"{lit} beyond {line}"));
    }

    /// <summary>A popup opens at the same depth however often the pointer has framed a control in one before.</summary>
    [Fact]
    public void ThePointerLeavesTheDepthOfPopupsOpenedAfterItAsItWas()
    {
        using var game = Game.OnHomePlanet();
        // Measures the depth of a freshly opened popup and closes it again, so that the next
        // opening does not stack on top of this one.
        int Opened()
        {
            var depth = game.TapBuilding(RESIDENCE).Find<BuildingPopup>().Get<Panel>()!.Depth;
            game.Esc().Settle();
            return depth;
        }
        var first = Opened();
        for (var time = 0; time < 3; time++)
        {
            // Points at the button directly, without a mission, so that only the pointer's framing
            // can affect the depth.
            UIPointer.instance.SetTaget(game.TapBuilding(RESIDENCE).Find<BuildingPopup>().Find(ResourceUtil.BUTTON_TYPE.UPGRADE)!
                .Object, 0, true);
            // Waits for the pointer both to appear and to go, so that each round is a complete
            // framing before the next begins.
            game.Until(() => UIPointer.instance.pointer.Active).Esc().Until(() => !UIPointer.instance.pointer.Active);
        }
        Assert.Equal(first, Opened());
    }

    /// <summary>Whatever the mission, the tag of its waiting reward is never split over two lines of the HUD.</summary>
    [Fact]
    public void TheTagOfAWaitingRewardStaysWholeOnItsLine()
    {
        using var game = Game.OnHomePlanet();
        // Gathered over both languages: one text that would break in either is enough for the
        // check at the end.
        List<string> wouldSplit = [];
        foreach (var language in (SystemLanguage[])[SystemLanguage.English, SystemLanguage.Korean])
        {
            // The language is set before the term and the mission texts are fetched, as both are
            // read in the current language.
            game.Language(language).Settle();
            var label = Hud.missionGuide.lblRecommand;
            var tag = $"({Markup.Strip(TermModel.instance.getTerm("get_mission_reward"))})";
            // Tries the text in the HUD's own label, so that its real width and font decide the
            // breaks. It answers true when no single line holds the whole tag: "(claim reward)"
            // broken after "claim" is split, while a break before the bracket is not. No-break
            // spaces are compared as plain ones, since the tag is built from the plain term.
            bool Splits(string text)
            {
                label.Text = text;
                // The layout has to run between setting the text and reading ProcessedText, or the
                // lines could still be those of the previous text.
                label.Object.Arranged();
                return !label.ProcessedText.Split('\n').Any(line => Markup.Strip(line).Replace('\u00A0', ' ').Contains(tag));
            }
            // Made into a list because it is walked twice, once as it is and once with its
            // no-break spaces replaced.
            var texts = GameDataModel.instance.mission.data.Select(row => MissionGuide.WithRewardTag(row.GetText(true))).ToList();
            Assert.DoesNotContain(texts, Splits);
            // The counter-check: the same texts with plain blanks must break somewhere, or the
            // assertion above would pass without the no-break spaces doing anything.
            wouldSplit.AddRange(texts.Select(text => text.Replace('\u00A0', ' ')).Where(Splits));
        }
        // With plain blanks in it, the tag of some of them would break.
        Assert.NotEmpty(wouldSplit);
    }

    [Fact]
    public void TheRecommendedMissionFitsInKorean()
    {
        using var game = Game.OnHomePlanet().Language(SystemLanguage.Korean);
        // The restart builds the HUD anew in Korean. The fit itself is to be seen in the
        // screenshots; the code only requires that the steps can be carried out.
        game.Restart().Play(1).Screenshot("mission_open-korean").Tap(Mission).Until(() => UIPointer.instance.pointer.Active)
            .Screenshot("mission_pointer-korean").Esc();
        game.Change(player => player.SetLevel(HEADQUARTERS, 2)).Play(3).Screenshot("mission_complete-korean").Tap(Mission)
            .Screenshot("mission_reward-korean");
    }

    /// <summary>Nor over the planet once he has closed it again, as a guide from the map did after a second.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AGuideOvertakenByThePlayerOpensNothingOverWhatHeOpened(bool fromTheMap, bool closedAgain)
    {
        using var game = Game.OnHomePlanet();
        if (fromTheMap) game.OpenMap();
        MissionManager.GoMoveMission(Hud.missionGuide.RecMissionID);
        // From the map the guide first travels home. The wait ends as the planet is reached, so
        // that the inventory opens there before the guide has gone on.
        if (fromTheMap) game.Until(() => game.Mode == App.SceneMode.MYPLANET);
        UIManager.Instance.ShowUI(UI_NAME.InventoryPopup);
        // A few frames let the popup really open before it is closed, so that the guide has the
        // chance to notice it.
        if (closedAgain) game.Frames(3).Esc();
        // Long enough for a guide that was merely delayed to open its building, which the checks
        // below would then find.
        game.Play(3);
        // With the inventory closed again no popup may be on top, hence null; otherwise it must
        // still be the inventory.
        Assert.Equal(closedAgain ? null : nameof(UI_NAME.InventoryPopup), UIManager.Instance.GetTopPopup()?.Object.Name);
        Assert.False(game.IsOpen<BuildingPopup>());
    }

    /// <summary>
    /// A guide to a raider that the player overtakes as it reaches the map, by opening something there, searches nothing, even
    /// once he has closed it again: the camera stays where he is, where it flew off to the raider as he went on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGuideOvertakenOnTheMapLeavesTheCameraWhereItWas(bool closedAgain)
    {
        const long DefeatRaider = 10008;
        using var game = Game.OnHomePlanet(player => player.SetLevel(HEADQUARTERS, 2));
        MissionManager.GoMoveMission(DefeatRaider);
        // Waits for the map and no longer: the popup has to come between the arrival and the
        // search for the raider.
        game.Until(() => game.Mode == App.SceneMode.WORLD);
        UIManager.Instance.ShowUI(UI_NAME.InventoryPopup);
        if (closedAgain) game.Frames(3).Esc();
        game.Play(4).RestCamera();
        // The camera must still be over the player's own world, read only after it has come to
        // rest.
        Assert.Equal(WorldUtil.MyWorldNo(), Hud.GetGalaxyNo());
        Assert.False(MissionManager.isGuideStart);
        Assert.Equal(closedAgain ? null : nameof(UI_NAME.InventoryPopup), UIManager.Instance.GetTopPopup()?.Object.Name);
    }

    [Fact]
    public void TheGuideFindsARaiderOnTheMapAndComesHomeToTheShipyard()
    {
        const long BuildFrigates = 10004, DefeatRaider = 10008;
        using var game = Game.OnHomePlanet(player => player.SetLevel(HEADQUARTERS, 2));
        MissionManager.GoMoveMission(DefeatRaider);
        game.Until(() => MissionManager.isGuideStart).Play(1).Screenshot("mission_raider");
        Assert.True(WorldUtil.IsNpc(Hud.GetGalaxyNo()));
        game.SendFleet(game.NearestNpc()).FinishLeg().FinishLeg();
        // Waits until the client's own mission data counts the victory, as the fleet's return
        // alone does not show that the update has arrived.
        game.Until(() => game.User.mission.GetData(DefeatRaider)?.current == 1);

        MissionManager.GoMoveMission(BuildFrigates);
        game.Tap("FLEET_PRODUCT").Play(1.5).Screenshot("mission_shipyard");
        // The pointer has to stand on the first ship slot, which exists only once the production
        // window is open.
        Assert.Equal(game.Find<ShipProduction>().slots[0].Object.Position, UIPointer.instance.pointer.Position);
    }

    [Fact]
    public void TheGuideToABuildingAtWorkOpensItWithoutPointingAndEnds()
    {
        using var game = Game.OnHomePlanet();
        // Starts an upgrade by hand, so that the building the mission leads to is busy. The loop
        // below then closes what this opened, so that a popup found later can only be the guide's.
        game.TapBuilding(HEADQUARTERS).Tap("UPGRADE").Tap("btnBuild").Play(1);
        while (UIManager.Instance.GetTopPopup() != null) game.Esc().Settle();
        Assert.Equal(BUILDING_STATE.upgrade_in_progress, PlanetUtil.SearchBuilder((long)HEADQUARTERS)!.GetState());
        MissionManager.GoMoveMission(Hud.missionGuide.RecMissionID);
        // Runs for a fixed time instead of waiting for the pointer, since the pointer is expected
        // not to come.
        game.Play(3).Screenshot("mission_busy");
        Assert.NotNull(UIManager.Instance.GetTopPopup());
        Assert.False(UIPointer.instance.pointer.Active);
        // Zero shows that the guide is over and not still waiting for a chance to point.
        Assert.Equal(0, MissionManager.guideID);
    }

    [Fact]
    public void TheGuideToGatherMetalOnTheMapLooksAtTheNearestMetalField()
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(HEADQUARTERS, 3));
        // Chosen by its properties and not by a fixed id, so the test holds if the table is
        // renumbered. First throws if no such mission is left.
        var gather = GameDataModel.instance.mission.data.First(row => row is { category: (long)Constant.MISSION_CATEGORY.RESOURCE,
            move_type: (long)Constant.MISSION_MOVE_TYPE.SCENE });
        MissionManager.GoMoveMission(gather.id);
        game.Until(() => MissionManager.isGuideStart).Play(2).RestCamera().Screenshot("mission_gather");
        Assert.Equal(GALAXY_RESOURCE_TYPE.Metal, WorldUtil.GetResourceType(Hud.GetGalaxyNo()));
    }

    [Fact]
    public void TheGuideToABountySaysThatNoneIsKnownUntilATipOffAndThenOpensTheGalaxyView()
    {
        // It has to be a constant, because it is used inside a property pattern below.
        const long GalaxyView = 3;
        using var game = Game.OnHomePlanet();
        var bounty = GameDataModel.instance.mission.data.First(row =>
            row is { move_type: (long)Constant.MISSION_MOVE_TYPE.SCENE, move_target: GalaxyView });
        MissionManager.GoMoveMission(bounty.id);
        // The extra time after the message gives a wrongly started trip the chance to leave the
        // planet before the mode is checked.
        game.See("No bounty is known").Play(2);
        Assert.Equal(App.SceneMode.MYPLANET, game.Mode);

        // Only this changes between the two calls with the same mission, so the trip that follows
        // is due to the bounty now being known.
        game.Change(player => player.SearchBounty());
        MissionManager.GoMoveMission(bounty.id);
        game.Until(() => game.Mode == App.SceneMode.WORLD && Hud.isGalaxyView).Play(2).Screenshot("mission_bounty");
    }

    /// <summary>A mission to collect gold or metal opens the residence or the mine, and points at what collects it.</summary>
    [Theory]
    [InlineData(RESIDENCE, Constant.RESOURCE_TYPE.GOLD)]
    [InlineData(METALMINE, Constant.RESOURCE_TYPE.METAL)]
    public void TheCollectMissionPointsAtTheCollectButton(Constant.BUILDING_LIST building, Constant.RESOURCE_TYPE resource)
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(HEADQUARTERS, 2));
        // Half an hour of production gives the building something to collect.
        game.Skip(minutes: 30).Play(2);
        // Gold and metal missions share category and way of moving, so type_param tells them
        // apart.
        var mission = GameDataModel.instance.mission.data.First(row => row is { category: (long)Constant.MISSION_CATEGORY.RESOURCE,
            move_type: (long)Constant.MISSION_MOVE_TYPE.BUILDING } && row.type_param == (long)resource);
        Assert.Equal((long)building, mission.move_target);
        MissionManager.GoMoveMission(mission.id);
        game.Until(() => UIPointer.instance.pointer.Active).Screenshot($"mission_collect-{resource}");
        // Single also checks that the popup offers exactly one collect button; none or two would
        // throw.
        var collect = game.Find<BuildingPopup>().buildingBtns.Single(button =>
            button.type is ResourceUtil.BUTTON_TYPE.COLLECT_GOLD or ResourceUtil.BUTTON_TYPE.COLLECT_MINE);
        Assert.Equal(collect.Object.Position, UIPointer.instance.pointer.Position);
    }

    [Fact]
    public void TheNoviceMissionToUseAnItemOpensTheItemsAndPointsAtTheCrateThatTheFirstGroupGave()
    {
        using var game = Game.OnHomePlanet(player => player.AddItem(Content.ItemIds.StarterCrate));
        var mission = GameDataModel.instance.missionNovice.data.Single(row =>
            row.move_type == (long)Constant.MISSION_MOVE_TYPE.INVENTORY);
        MissionManager.GoMoveMission(mission.id);
        game.Until(() => UIPointer.instance.pointer.Active).Screenshot("mission_item");
        // Inactive cells are passed over, as one could still carry the id of the crate without
        // being shown.
        var crate = game.Find<Inventory_Item>(cell => cell.Object.Active && cell.getId() == Content.ItemIds.StarterCrate);
        Assert.Equal(crate.Object.Position, UIPointer.instance.pointer.Position);
    }

    [Fact]
    public void ARewardThatOverfillsTheStorageIsNotClaimed()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(HEADQUARTERS, 2);
            // Filled exactly to the limit, so that any gold in the reward is too much.
            player.Gold = player.Nation.gold_max;
        });
        game.Tap(Mission).See("no room").Tap("ok");
        Assert.DoesNotContain(15001, game.Wire.Commands);
        // The refusal must leave the mission in place, so that the player can claim it once there
        // is room.
        Assert.True(game.CanTap(Mission));
    }

    [Fact]
    public void WithAnEmbassyTheClanChannelOffersTheClanListInPlaceOfTheChat()
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(EMBASSY, 1));
        Hud.ShowChat(EXTENSION_CHAT_TYPE.CHAT_CLAN);
        // Fetched before the tap, as the popup is expected to be hidden afterwards and its state
        // is still to be checked.
        var chat = game.Find<ExtChatRenewal_Popup>();
        game.See("Join a clan to talk with its members.");
        Assert.False(game.Shows("Build the embassy first."));
        game.Tap("chat_join_clan").Find<ClanList>();
        Assert.False(chat.Object.Active);
    }

    [Fact]
    public void TheChatSendsShowsWhatArrivesOutOfSightAndHandsItsChannelBack()
    {
        using var game = Game.OnHomePlanet();
        game.See("No messages yet").Screenshot("chat_preview_empty").Tap("ChatPage0");
        var chat = game.Find<ExtChatRenewal_Popup>();
        game.See("Nobody has written here yet").Screenshot("chat_empty");
        game.Type("[ff0000]Hello at 12:34[-]", chat._chatInput).Enter().See("Hello at 12:34").Screenshot("chat_first");
        Assert.False(game.Shows("Nobody has written here yet"));
        // Twelve messages of growing length, from 15 to 180 characters, enough to push the newest
        // out of sight and to give the preview lines that are too long for it. They are raised as
        // events, as if they had arrived from another player.
        for (var line = 0; line < 12; line++)
        {
            var message = string.Concat(Enumerable.Repeat("Raiders ahead! ", line + 1));
            EventManager.Notify(new ResChatMessage(new GS_ResChat { from_name = "Ilsa", picture = 2, message = message }));
        }
        game.Screenshot("chat_unread").Tap(chat._scrollArrow).Screenshot("chat_newest");
        Assert.False(chat._scrollArrow.Active);

        game.Tap("chat_clan").See("Build the embassy first.").Screenshot("chat_no_clan");
        // Leaving the channel and coming back makes the notice anew in Korean. English is restored
        // because later steps look for English texts.
        game.Language(SystemLanguage.Korean).Tap("chat_galaxy").Tap("chat_clan").See("먼저 대사관을 건설하세요.")
            .Screenshot("chat_no_clan-ko").Language(SystemLanguage.English);
        game.Esc().Play(1).Screenshot("chat_preview_clan");
        // The small chat must take over the channel that was open in the large one when it closed.
        Assert.Equal(EXTENSION_CHAT_TYPE.CHAT_CLAN, Hud._smallChat.SmallChatType);
        game.Drag(Hud._smallChatClanList.Object, new(260, 0)).Play(1).Screenshot("chat_preview");
        var preview = Hud._smallChatGalaxyList.Label.ProcessedText.Split('\n');
        // The last two messages are far too long for the preview, so each must take one line only:
        // the sender in its colour tags, the start of the text and an ellipsis, with a closing tag
        // allowed after it.
        Assert.All(preview[^2..], line => Assert.Matches(@"^ \[FFD700\]\[\[Ilsa\]:\[-\] Raiders ahead!.*…(\[-\])?$", line));
        Assert.False(game.Shows("No messages yet"));
        // The drag on the preview must carry back to the large chat, so the two agree on the
        // channel in both directions.
        Assert.Equal(EXTENSION_CHAT_TYPE.CHAT_NORMAL, chat.ExtensionChatType);

        var plain = OpenPlainChat();
        game.Type("Anyone?", plain._chatInput).Enter().Screenshot("chat_plain").Esc();
        Assert.EndsWith("Anyone?", Hud._smallChatGalaxyList.Entries[^1]);
        game.Language(SystemLanguage.Korean);
        // Set up again, so that the panel takes on the language that has just changed.
        plain.OnMakeExtensionChat();
        game.Type("누구 있나요?", plain._chatInput).Enter().Screenshot("chat_plain-ko").Tap("chat_clan")
            .See("먼저 대사관을 건설하세요.").Screenshot("chat_plain_no_clan-ko");
        Assert.False(plain._chatInput.Object.ActiveInHierarchy);
    }

    /// <summary>The plain chat scrolled back shows the arrow to its newest line, which takes it back there.</summary>
    [Fact]
    public void ThePlainChatsArrowLeadsBackToItsNewestLine()
    {
        using var game = Game.OnHomePlanet();
        var plain = OpenPlainChat();
        // Forty lines overflow the list, without which there would be nothing to scroll back to.
        for (var line = 1; line <= 40; line++) plain.AddChatMessage(CHAT_TYPE.CHAT_GALAXY, $"Line {line}");
        game.Settle().Wheel(5, plain._normalChatList.Object);
        Assert.True(plain._scrollArrow.Active);
        game.Screenshot("chat_plain_back").Tap(plain._scrollArrow).Play(1);
        // A scroll bar at 1 stands at the newest line, where the arrow has no more use and must be
        // hidden.
        Assert.Equal((1f, false), (plain._normalChatList.ScrollBar!.Value, plain._scrollArrow.Active));
        Assert.EndsWith("Line 40", plain._normalChatList.Label.Text);
        game.See("Line 40");
    }

    /// <summary>
    /// A tap on a word of the plain chat that holds coordinates goes to the last pair on the map and puts the chat away;
    /// one on a word without any leaves it open.
    /// </summary>
    [Fact]
    public void APlainChatsCoordinatesLeadToTheirTile()
    {
        using var game = Game.OnHomePlanet();
        var plain = OpenPlainChat();
        plain.AddChatMessage(CHAT_TYPE.CHAT_GALAXY, "Hello there");
        // The word holds two pairs, 12:345 and 7:8, so the test can tell that the last one is
        // taken.
        plain.AddChatMessage(CHAT_TYPE.CHAT_GALAXY, "12:345/7:8 is the place");
        var label = plain._normalChatList.Label;
        game.Settle();
        // The ratio of this height to the label's own turns font units into pixels: 200 pixels for
        // a label 100 high make a font size of 20 into 40 pixels.
        var lines = Pointer.ScreenRectOf(label.Object, label.Object.Require<UiRect>().LocalRect);
        // Within the first line and the second, whatever the spacing of lines; the window's pixels count from its foot.
        float size = lines.Height * label.FontSize / label.Height;
        // This is 0.6 of a font size below the top, inside the first line. The next tap, at 1.8,
        // falls in the second line for spacings between about 0.8 and 1.8 font sizes.
        game.TapAt(new(lines.X + 12, lines.Top - size * 0.6f)).Play(1);
        Assert.True(plain.Object.Active);
        game.TapAt(new(lines.X + 12, lines.Top - size * 1.8f)).UntilMap();
        Assert.False(plain.Object.Active);
        // The chat closes before the camera has arrived, so the place is waited for and not read
        // at once.
        game.Until(() => Planet_Panel.instance.GetGalaxyNo() == WorldUtil.GetWorldNo(7, 8), what: "the map at 7:8");
    }

    /// <summary>The forum and the survey are web pages: where the server names none, their buttons are not there.</summary>
    [Fact]
    public void TheForumAndTheSurveyAreOfferedOnlyWhereTheServerNamesTheirPages()
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(HEADQUARTERS, 12));
        Assert.False(game.CanTap("hud_news") || game.CanTap("hud_survey"));

        // The addresses are set after the relaunch and before the title is passed, so that the HUD
        // which comes up at home already finds them.
        game.Relaunch();
        (ClientSettings.ForumUrl, ClientSettings.SurveyUrl) = ("https://forum.example", "https://survey.example/form");
        List<Uri> opened = [];
        // Collects the pages in a list in place of opening a browser.
        Links.Browser = opened.Add;
        game.PassTitle().UntilHome().Tap("hud_news").Screenshot("forum").Tap("forum_feedback").Esc();
        game.Tap("hud_survey").Tap(game.Find<Survey_PopupControl>().btnSurvey);
        // The order counts as well: the forum's feedback page, made from the forum's address, was
        // opened first.
        Assert.Equal(["https://forum.example/forum/feedback", "https://survey.example/form"], opened.Select(page => page.AbsoluteUri));
        game.GoBack(new(1)).Language(SystemLanguage.Korean).Tap("hud_news").Screenshot("forum-ko");
    }

    [Fact]
    public void FleetsReportOnFightsAndGatherings()
    {
        using var game = Game.OnHomePlanet();
        game.SendFleet(game.NearestNpc()).FinishLeg().FinishLeg();
        // A gathering takes three legs where the fight took two, hence one more FinishLeg.
        game.SendFleet(game.NearestField()).FinishLeg().FinishLeg().FinishLeg();
        game.Restart().Tap("hud_report").See("victory", "gathering complete", "2,400").Screenshot("fleet_reports");
        // The window closes up to its two reports, without a blank half under them.
        var view = game.Find<FleetSimpleReport_Popup>().scrollView;
        Assert.Equal(view.Bounds.Height, view.Panel.Size.Y, 2f);
        game.Esc();
        Assert.False(game.IsOpen<FleetSimpleReport_Popup>());
        game.Language(SystemLanguage.Korean).SendFleet(game.NearestNpc()).FinishLeg().FinishLeg();
        game.Restart().Tap("hud_report").Screenshot("fleet_reports-ko");
    }

    [Fact]
    public void AMessageTellsItsAgeInThePlayersLanguage()
    {
        using var game = Game.OnHomePlanet();
        // The values sit on the borders: a negative age and 59 seconds count as under a minute, 60
        // is the first full one, 11,100 is 3 × 3,600 + 5 × 60, and 172,800 is two whole days.
        long[] ages = [-5, 59, 60, 11_100, 172_800];
        Assert.Equal(["<1m ago", "<1m ago", "1m ago", "3h 5m", "2d ago"], ages.Select(BubbleChatItem.AgeText));
        game.Language(SystemLanguage.Korean);
        Assert.Equal(["방금 전", "방금 전", "1분 전", "3시간 5분 전", "2일 전"], ages.Select(BubbleChatItem.AgeText));
    }

    /// <summary>
    /// The first place is also the beginning of the second, so replacing "X:5 Y:7" throughout the
    /// text would tear "X:5 Y:71" apart. The third, with four digits, must stay plain text.
    /// </summary>
    [Fact]
    public void EachPlaceInAReportBecomesOneLink() => Assert.Equal(
        "[u][5BE3B0]X:5,Y:7[-][/u], [u][5BE3B0]X:5,Y:71[-][/u], X:1234 Y:1",
        CoordinatesInLabelUtil.GetCoordinatedText("X:5 Y:7, X:5 Y:71, X:1234 Y:1"));
}
