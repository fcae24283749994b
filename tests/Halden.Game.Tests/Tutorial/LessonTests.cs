using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Shared;
using Halden.Shared.GameData;
using static Halden.Client.TutorialManager;
using static Halden.Game.Tests.TutorialVerbs;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>The lessons that later moments of the game start, and steps that must end whatever they find.</summary>
public sealed class LessonTests : IDisposable
{
    const long FinishTutorial = 13001;

    /// <summary>A nation that has played the intro, with the tutorial on.</summary>
    readonly Game game = Game.OnHomePlanet(player => player.Nation.tutorial.AddRange([1, 101, 104, 105, 111, 1001]))
        .WithTutorial();

    public LessonTests() => App.instance.config.tutorialSkip = false;

    public void Dispose() => game.Dispose();

    static void Script(long id, params TutorialEventDTO.TutorialEventListDTO[] steps)
    {
        GameDataModel.instance.tutorial.data.Add(new()
        {
            tutorial_id = id, unlock_type = (long)UNLOCK_TYPE.VIP_LEVEL, type_value = UserDataModel.instance.nation.vip_level,
        });
        for (int index = 0; index < steps.Length; index++)
            (steps[index].tutorial_id, steps[index].step, steps[index].next_step) = (id, index + 1, index + 1 < steps.Length ? index + 2 : 0);
        GameDataModel.instance.tutorialEvent.data.AddRange(steps);
        TutorialCheck(UNLOCK_TYPE.VIP_LEVEL, 0, 0);
    }

    static TutorialEventDTO.TutorialEventListDTO Step(string action, string value = "", string location = "NULL",
        long key = 0) =>
        new() { action_type = action, setting_value = value, location = location, res_key = key };

    int Finished(long id) => game.Wire.Requests.Count(request => request.Packet?.Get<long>("cc") == FinishTutorial
        && request.Packet.Get<JsonMap>("cd")?.Get<long>("tutorial_id") == id);

    [Fact]
    public void ALessonPlaysAtItsMomentOnceAndIsKeptAndPaidOnceByTheServer()
    {
        game.TapBuilding(BUILDING_LIST.FLEETFACTORY).See("The shipyard builds").Screenshot("lesson-shipyard")
            .PlayTutorial("", "lesson");
        Assert.Contains(201L, game.Player.Nation.tutorial);

        long before = game.Player.ItemCount(ItemIds.SpeedUp(2));
        game.Change(player => player.SetLevel(BUILDING_LIST.HEADQUARTERS, 2));
        TutorialCheck(UNLOCK_TYPE.BUILDING_CHECK, (long)BUILDING_LIST.HEADQUARTERS, 2);
        game.See("level 2").PlayTutorial("", "lesson").Esc();
        Assert.Equal((1, before + 2, before + 2), (Finished(202), game.Player.ItemCount(ItemIds.SpeedUp(2)),
            game.User.item.GetItemCount(ItemIds.SpeedUp(2))));

        game.Restart().WithTutorial();
        App.instance.config.tutorialSkip = false;
        game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Play(1);
        Assert.False(IsRunning);
    }

    /// <summary>The lesson that a building's menu starts speaks above the menu, which stays in sight and open after it.</summary>
    [Fact]
    public void ALessonOfABuildingSpeaksAboveItsMenu()
    {
        game.TapBuilding(BUILDING_LIST.FLEETFACTORY).See("The shipyard builds").Play(1).Screenshot("lesson-shipyard-menu");
        var words = game.Find<Common_Dialog_NPC>().Object.Find("Dialogue")!;
        var area = Pointer.ScreenRectOf(words, words.Get<UiRect>()!.LocalRect);
        var hidden = game.Find<BuildingPopup>().Object.GetAllInChildren<Button>()
            .Where(button => button.Object.ActiveInHierarchy && button.IsEnabled)
            .Select(button => Pointer.ScreenRectOf(button.Object, button.Object.Get<UiRect>()!.LocalRect))
            .Where(button => button.Width < Screen.Width / 2f && button.Overlaps(area));
        Assert.Empty(hidden);
        game.PlayTutorial("", "lesson");
        Assert.True(game.IsOpen<BuildingPopup>());
    }

    /// <summary>
    /// The aide speaks clear of the mission's line in the corner, on the planet and on the map, as her words often point
    /// to it: the intro's last word tells the player to tap it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAideSpeaksClearOfTheMissionsLine(bool onMap)
    {
        if (onMap) game.OpenMap();
        Script(908, Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC), onMap ? "World" : "NULL"));
        game.Until(() => game.IsOpen<Common_Dialog_NPC>(), what: "the aide").Play(1).Screenshot($"aide-beside-the-mission-{onMap}");
        var words = game.Find<Common_Dialog_NPC>().Object.Find("Dialogue")!;
        var mission = Planet_Panel.instance.missionGuide.btnRecommand.Object;
        Assert.True(mission.ActiveInHierarchy);
        Assert.False(Pointer.ScreenRectOf(words, words.Get<UiRect>()!.LocalRect)
            .Overlaps(Pointer.ScreenRectOf(mission, mission.Get<UiRect>()!.LocalRect)));
    }

    /// <summary>
    /// The back key during a lesson asks whether to leave the game, above the aide's words, which stay where they stood;
    /// a "no" puts the question away and leaves the lesson speaking as it was.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "lesson-back-key")]
    [InlineData(SystemLanguage.Korean, "lesson-back-key-ko")]
    public void TheBackKeyAsksAboveTheAideWithoutMovingHer(SystemLanguage language, string shots)
    {
        game.Language(language).Settle();
        Script(908, Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)));
        game.Until(() => game.IsOpen<Common_Dialog_NPC>(), what: "the aide").Play(1);
        var words = game.Find<Common_Dialog_NPC>().Object.Find("Dialogue")!;
        Rect Place() => Pointer.ScreenRectOf(words, words.Get<UiRect>()!.LocalRect);
        var before = Place();

        game.Esc().Play(1).Screenshot(shots);
        var question = game.Find<CommonMsgPopup>();
        Assert.Equal(TermModel.instance.getTerm("msg_game_off"), question.lblMsg.Label.Text);
        Assert.True(question.Object.Require<PopupWindow>().Depth > game.Find<Common_Dialog_NPC>().Object.Require<PopupWindow>().Depth);
        Assert.Equal(before, Place());

        game.Tap("Cancel", question).Play(1).Screenshot($"{shots}-no");
        Assert.False(game.IsOpen<CommonMsgPopup>());
        Assert.True(game.IsOpen<Common_Dialog_NPC>() && IsRunning);
        Assert.Equal(before, Place());
    }

    /// <summary>
    /// The question that the back key asks while the finger points stands above the finger and holds its tap: a tap
    /// where the finger's control shows through the question opens nothing behind it, and the lesson waits at its step.
    /// </summary>
    [Fact]
    public void TheBackKeysQuestionHoldsTheTapThatTheFingerAsksFor()
    {
        var point = Step("none_action");
        point.guide_target = "hud_mission";
        Script(909, point, Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)));
        game.Until(() => Finger is { targetUI: { ActiveInHierarchy: true } }, what: "the finger on the mission").Play(1);
        var mission = Finger!.targetUI!;

        game.Esc().Play(1).TapAt(Pointer.ScreenPointOf(mission)).Play(1).Screenshot("lesson-back-key-finger");
        Assert.Same(game.Find<CommonMsgPopup>().Object, UIManager.Instance.GetTopPopup()?.Object);
        Assert.Equal((909L, 1L), Position);

        game.Tap("Cancel", game.Find<CommonMsgPopup>()).Play(1).TapAt(Pointer.ScreenPointOf(mission)).Play(1);
        Assert.Equal((909L, 2L), Position);
    }

    /// <summary>
    /// The day's gift comes before the aide: a lesson that was speaking as it showed goes quiet, and one whose moment
    /// comes while it is open waits, and each speaks once the gift is put away.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDaysGiftComesBeforeTheAidesWord(bool speakingFirst)
    {
        static bool Speaks() => Scenes.Find<Common_Dialog_NPC>() is { Object.ActiveInHierarchy: true };
        game.SeesAttendance = true;
        long lesson = 905;
        if (speakingFirst)
        {
            game.Change(player => player.SetLevel(BUILDING_LIST.HEADQUARTERS, 2));
            TutorialCheck(UNLOCK_TYPE.BUILDING_CHECK, (long)BUILDING_LIST.HEADQUARTERS, 2);
            game.See("level 2");
            lesson = Position.Item1;
            // As the queue of announced popups shows it, when the gift's turn comes as the lesson starts.
            var gift = UIManager.Instance.GetUI<DailyPopupControl>(UI_NAME.DailyAttend_Popup);
            gift.DailyItemLoad();
            gift.Show();
            game.Play(1).Screenshot("lesson-under-attendance");
        }
        else
        {
            EventManager.Notify(EventEnum.AttendPopupShow);
            game.Play(1).Find<DailyPopupControl>();
            Script(lesson, Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)));
            game.Play(1);
        }
        Assert.Equal((false, (0L, 0L)), (Speaks(), Position));
        game.Tap("ok").Play(1);
        Assert.Equal((true, lesson), (Speaks(), Position.Item1));
    }

    /// <summary>A hero's new level that shows while the aide speaks, as a minister's day of service brings at sign-in,
    /// quiets her until it is put away, rather than have her point at the HUD under it.</summary>
    [Fact]
    public void AHerosNewLevelComesBeforeTheAidesWord()
    {
        static bool Speaks() => Scenes.Find<Common_Dialog_NPC>() is { Object.ActiveInHierarchy: true };
        game.Change(player => player.SetLevel(BUILDING_LIST.HEADQUARTERS, 2));
        TutorialCheck(UNLOCK_TYPE.BUILDING_CHECK, (long)BUILDING_LIST.HEADQUARTERS, 2);
        game.See("level 2");
        long lesson = Position.Item1;
        game.Until(Speaks, what: "the aide");
        UIManager.Instance.GetUI<HeroLevelUpPopup>(UI_NAME.HeroLevelup).Show(UserDataModel.instance.hero.holdings[0]);
        game.Play(2).Screenshot("lesson-under-hero-level-up");
        Assert.Equal((false, (0L, 0L)), (Speaks(), Position));
        game.Tap("ok").Play(2);
        Assert.False(game.IsOpen<HeroLevelUpPopup>());
        Assert.Equal((true, lesson), (Speaks(), Position.Item1));
    }

    /// <summary>A storage that fills while the player reads a popup he opened keeps the aide's word until he puts it away.</summary>
    [Fact]
    public void TheAidesWordOnAFullStorageWaitsUnderAnOpenPopup()
    {
        static bool Speaks() => Scenes.Find<Common_Dialog_NPC>() is { Object.ActiveInHierarchy: true };
        game.Tap(Planet_Panel.instance.imgUser.Object.GetInParents<Button>()!).Play(1);
        game.Tap(game.Find<UserProfile>().lblVipLev.Object.GetInParents<Button>()!).Find<VipInfoPopup>();
        game.Skip(hours: 24).Play(2).Screenshot("lesson-full-storage-under-vip");
        Assert.Equal((false, (0L, 0L)), (Speaks(), Position));
        game.Esc().Play(1).Esc().Play(2);
        Assert.False(game.IsOpen<VipInfoPopup>());
        Assert.True(Speaks(), game.Failure("the aide speaks of the full storage once the popups are put away").Message);
    }

    /// <summary>So does the lesson of another moment that comes by itself: an upgrade's end, a fleet's first win.</summary>
    [Theory]
    [InlineData(UNLOCK_TYPE.BUILDING_CHECK, (long)BUILDING_LIST.HEADQUARTERS, 2, "level 2")]
    [InlineData(UNLOCK_TYPE.FIRST_KILL, 1, 0, "first victory")]
    public void ALessonOfAMomentThatComesByItselfWaitsUnderAnOpenPopup(UNLOCK_TYPE moment, long value, long set, string said)
    {
        static bool Speaks() => Scenes.Find<Common_Dialog_NPC>() is { Object.ActiveInHierarchy: true };
        game.Change(player => player.SetLevel(BUILDING_LIST.HEADQUARTERS, 2));
        game.Tap("Items").Find<Inventory_Popup>();
        TutorialCheck(moment, value, set);
        game.Play(2);
        Assert.Equal((false, (0L, 0L)), (Speaks(), Position));
        game.Esc().Play(2).See(said);
        Assert.True(Speaks());
    }

    /// <summary>
    /// The headquarters' new level lifts the commander's too: the level-up waits for the aide's word on the headquarters,
    /// whose box would cover its rewards and OK, and shows once she is done.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "lesson-level-up")]
    [InlineData(SystemLanguage.Korean, "lesson-level-up-ko")]
    public void ALevelUpWaitsForTheAidesWordOfTheSameMoment(SystemLanguage language, string shots)
    {
        game.Language(language).Settle();
        game.Server.Change(game.UserNo, player =>
        {
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 2);
            player.GainExp(player.Tables.GetNationStartExpByLevel(2));
        });
        // As the upgrade's end does: the reply brings the level, and its callback asks for the lesson.
        ServerConnecter.instance.ReqUserData(false,
            () => TutorialCheck(UNLOCK_TYPE.BUILDING_CHECK, (long)BUILDING_LIST.HEADQUARTERS, 2));
        var covered = 0;
        for (var look = 0; look < 20; look++)
        {
            game.Play(0.25);
            if (game.IsOpen<UserLevelUpPopup>() && Scenes.Find<Common_Dialog_NPC>() is { Object.ActiveInHierarchy: true }) covered++;
        }
        Assert.Equal((0, (202L, 2L)), (covered, Position));
        game.Screenshot($"{shots}-aide").PlayTutorial("", shots);
        // The tap on her last word takes her box away; the lesson's own speed-ups come first, the level-up after them.
        Assert.False(Scenes.Find<Common_Dialog_NPC>() is { Object.ActiveInHierarchy: true });
        game.Screenshot($"{shots}-reward").Tap("ok").Play(1).Find<UserLevelUpPopup>();
        game.Screenshot(shots);
        Assert.False(Scenes.Find<Common_Dialog_NPC>() is { Object.ActiveInHierarchy: true });
        Assert.False(game.Tap("ok").Play(3).IsOpen<UserLevelUpPopup>());
        // The commander's own lesson came while the headquarters' played: it waited, and speaks now.
        Assert.Equal(203L, Position.Item1);
        game.PlayTutorial("", shots + "-commander");
        Assert.Contains(203L, game.Player.Nation.tutorial);
    }

    /// <summary>
    /// Two moments kept behind a popup play one after the other: the second waits for the rewards that the first lesson's
    /// end brings from the server, rather than speak in the moment before they come and then stand over them.
    /// </summary>
    [Fact]
    public void ALessonKeptBehindAnotherWaitsForItsRewards()
    {
        static bool Speaks() => Scenes.Find<Common_Dialog_NPC>() is { Object.ActiveInHierarchy: true };
        game.Change(player => player.SetLevel(BUILDING_LIST.HEADQUARTERS, 2));
        game.Tap("Items").Find<Inventory_Popup>();
        TutorialCheck(UNLOCK_TYPE.BUILDING_CHECK, (long)BUILDING_LIST.HEADQUARTERS, 2);
        TutorialCheck(UNLOCK_TYPE.FIRST_KILL, 1, 0);
        game.Esc().Play(2).See("stands at level 2").PlayTutorial("", "lesson-kept-behind", stop: () => Position.Item1 != 202);
        // The second lesson's first words come half a second after it begins.
        game.Find<MultipleRewardGet>();
        game.Play(1.5).Screenshot("lesson-kept-behind-reward");
        Assert.False(Speaks(), game.Failure("the second lesson speaks over the first one's rewards").Message);
        game.Tap("ok").Play(2).See("first victory");
        Assert.Equal(204L, Position.Item1);
    }

    /// <summary>
    /// Rewards that open above the aide's words cover her box, which stays where it stood: it could hide none of their
    /// buttons, and sliding aside under them only made it jump.
    /// </summary>
    [Fact]
    public void TheAidesBoxStandsStillUnderAPopupAboveIt()
    {
        game.Change(player => player.SetLevel(BUILDING_LIST.HEADQUARTERS, 2));
        TutorialCheck(UNLOCK_TYPE.BUILDING_CHECK, (long)BUILDING_LIST.HEADQUARTERS, 2);
        game.See("stands at level 2").Play(1);
        var words = game.Find<Common_Dialog_NPC>().Object.Find("Dialogue")!;
        var stood = Pointer.ScreenRectOf(words, words.Get<UiRect>()!.LocalRect);
        ReplyFeedback.ShowRewards([new() { id = ItemIds.SpeedUp(1), count = 1 }], "post_firstkill_reward");
        var rewards = game.Find<MultipleRewardGet>();
        game.Play(1).Screenshot("lesson-words-under-rewards");
        Assert.True(rewards.Object.Require<PopupWindow>().Depth > game.Find<Common_Dialog_NPC>().Object.Require<PopupWindow>().Depth);
        Assert.Equal(stood, Pointer.ScreenRectOf(words, words.Get<UiRect>()!.LocalRect));
    }

    /// <summary>Among them the guides with nothing to point at, and the move of a planet that has none to make.</summary>
    [Theory]
    [InlineData("inventory_guide", "99999")]
    [InlineData("post_check", "")]
    [InlineData("reload_world", "")]
    [InlineData("play_sound", "DialogueNext")]
    [InlineData("stop_sound_loop", "DialogueNext")]
    [InlineData("lock_camera", "")]
    [InlineData("unlock_camera", "")]
    [InlineData("set_camera", "N|10,20|0")]
    [InlineData("set_camera", "Y|10,20|1.5")]
    [InlineData("show_ui", "UserLevelup")]
    [InlineData("no_such_action", "")]
    public void StepsThatEndByThemselvesLeadOnAtOnce(string action, string value)
    {
        Script(900, Step(action, value), Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)));
        game.Play(1.5);
        Assert.Equal((900, 2), Position);
    }

    [Theory]
    [InlineData("99999|91001", 2)]
    [InlineData("99999", 3)]
    public void AnItemCheckTakesTheFirstAlternativeOnlyWhenAnItemIsHeld(string items, long next)
    {
        var rows = GameDataModel.instance.tutorialEvent.data;
        rows.AddRange([
            new() { tutorial_id = 903, step = 1, action_type = "check_item", setting_value = items, next_step = 2, location = "NULL" },
            new() { tutorial_id = 903, step = 1, action_type = "check_item", setting_value = items, next_step = 3, location = "NULL" },
        ]);
        Script(903, Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)), Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)),
            Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)));
        game.Play(1);
        Assert.Equal((903, next), Position);
    }

    /// <summary>A value that should be a number and isn't is a fault of the tables: it is logged, and the step stays.</summary>
    [Theory]
    [InlineData("auto_build", "shipyard")]
    [InlineData("planet_guide", "Camera|shipyard")]
    [InlineData("check_fame_rank", "next")]
    public void AStepWhoseNumberIsNoNumberSaysSoAndStays(string action, string value)
    {
        TutorialActionUtil.fame1stRank = game.User.nation.name;
        var errors = new List<string>();
        void Heard(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
        game.ExpectError("is not a number");
        Log.Written += Heard;
        try
        {
            Script(909, Step(action, value), Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)));
            game.Play(1.5);
        }
        finally
        {
            Log.Written -= Heard;
            TutorialActionUtil.fame1stRank = "";
        }
        Assert.Equal((909, 1), Position);
        Assert.Contains(errors, error => error.Contains($"909 step 1 ({action})"));
    }

    /// <summary>Another commander's name in the aide's words stands as he wrote it.</summary>
    [Fact]
    public void TheAideNamesTheFirstOfTheFameRankingAsHeWroteIt()
    {
        const string written = "[FF0000]Rex[-]";
        TermModel.instance.setTermInfo([new("lesson_fame_first", "{pvp rank 1st user name}님을 넘어서세요.", "Outrank {pvp rank 1st user name}.")]);
        var word = Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC));
        word.dialog_text = "lesson_fame_first";
        TutorialActionUtil.fame1stRank = written;
        try
        {
            Script(911, word);
            game.Play(1);
        }
        finally
        {
            TutorialActionUtil.fame1stRank = "";
        }
        var box = game.Find<Common_Dialog_NPC>();
        box.typewriter.Finish();
        Assert.Equal($"Outrank {written}.", box.lblText.PlainText);
    }

    /// <summary>The pirate's end belongs to the step that waits for it: a point set earlier on the same event leads nowhere.</summary>
    [Fact]
    public void APirateWatchTakesTheEventFromAnEarlierPoint()
    {
        Script(910, Step("check_point", "4"), Step("check_pirate"), Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)),
            Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)));
        game.Play(1);
        Assert.Equal((910, 2), Position);
        EventManager.Notify(EventEnum.Tutorial_NpcDestroy);
        game.Play(1);
        Assert.Equal(((910L, 3L), false), (Position, EventManager.Instance.HasObservers(EventEnum.Tutorial_NpcDestroy)));
    }

    [Fact]
    public void AFingerOnTheMapOpensTheHomePlanetAndComesBackWhenItsTapFindsNothing()
    {
        game.OpenMap();
        Script(901, Step("world_guide", "Click|Home", "World"), Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)));
        var pointer = game.Play(1.5).Find<Tutorial_Pointer>();
        long home = pointer.worldNo;
        Assert.Equal(WorldUtil.MyWorldNo(), home);

        pointer.worldNo = Enumerable.Range(1, 100).Select(offset => home + offset)
            .First(tile => WorldPlanetManager.instance.GetWorldObject(tile) == null);
        game.Tap(pointer.btnPointer).Play(2);
        Assert.Equal(((901L, 1L), true), (Position, game.IsOpen<Tutorial_Pointer>()));

        pointer.worldNo = home;
        game.Play(1.5).Tap(pointer.btnPointer).Play(1);
        Assert.Equal((901, 2), Position);
        Assert.True(game.IsOpen<GalaxyPlanet_Popup>());
    }

    [Fact]
    public void TheIntrosAnswersComeFromTheStepAndEndItWhenTheyAreNamed()
    {
        Script(902, Step("none_action", key: TutorialJson.UserDataKey), Step("none_action"));
        useDummyRes = true;
        int sent = game.Wire.Commands.Count();
        WebNation.instance.ReqUserData(["nation"]);
        game.Play(1);
        Assert.Equal((902, 2), Position);
        WebNation.instance.ReqUserData(["hero"]);
        game.Play(1);
        useDummyRes = false;
        Assert.Equal(((902L, 2L), sent), (Position, game.Wire.Commands.Count()));
    }

    /// <summary>
    /// A tap on the finger runs the control beneath it and ends the step; a step that waits for an answer is left to the
    /// answer, and on a timed one the tap is the timer's and does nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(0, 5, 1)]
    [InlineData(3, 0, 1)]
    public void AFingersTapRunsItsControlAndEndsOnlyAStepThatNeitherTimesNorWaits(float seconds, long key, long at)
    {
        ReplyFeedback.ShowRewards([new() { id = ItemIds.SpeedUp(1), count = 1 }], "post_firstkill_reward");
        var reward = game.Find<MultipleRewardGet>();
        var guided = Step("show_ui", nameof(UI_NAME.MultipleRewardGet), key: key);
        (guided.guide_target, guided.next_time) = ("reward_ok", seconds);
        Script(906, guided, Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)));
        var pointer = game.Until(() => Scenes.Find<Tutorial_Pointer>()?.targetUI != null, what: "the finger").Find<Tutorial_Pointer>();
        game.Tap(pointer.btnPointer).Play(1);
        Assert.Equal((seconds > 0, (906L, at)), (reward.Object.OrNull()?.ActiveInHierarchy == true, Position));
    }

    /// <summary>The finger is for its own step: once that is over, however, it goes, and takes no later step with it.</summary>
    [Fact]
    public void AFingerWhoseControlWentAwayEndsItsOwnStepAndNoOther()
    {
        game.Change(player => player.AddItem(ItemIds.SpeedUp(1), 1));
        Script(904, Step("show_ui", nameof(UI_NAME.InventoryPopup)), Step("inventory_guide", $"{ItemIds.SpeedUp(1)}"),
            Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)), Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)));
        var pointer = game.Until(() => Scenes.Find<Tutorial_Pointer>()?.targetUI != null, what: "the finger")
            .Find<Tutorial_Pointer>();
        game.Tap(game.Find<Inventory_Popup>().Object.Tree().First(part => part.Name == "Close")).Play(3);
        Assert.Equal(((904L, 3L), false), (Position, pointer.Object.Active));
    }

    /// <summary>A step on the map keeps the player there, and gets there even when the HUD is still busy with a flight.</summary>
    [Fact]
    public void AStepOnTheMapHoldsThePlayerThereAndWaitsOutAFlightToGetThere()
    {
        var hud = Planet_Panel.instance;
        hud.isWorldBtnClicked = true;
        Script(905, Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC), "World"), Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)));
        game.Play(2);
        Assert.Equal(App.SceneMode.MYPLANET, game.Mode);
        hud.isWorldBtnClicked = false;
        game.Until(() => game.Mode == App.SceneMode.WORLD && game.IsOpen<Common_Dialog_NPC>(), what: "the step on the map");

        game.Settle().Esc().See(TermModel.instance.getTerm("msg_game_off")).Play(3);
        Assert.Equal((App.SceneMode.WORLD, (905L, 1L)), (game.Mode, Position));
    }

    /// <summary>A second tap on the aide's box, quicker than her next word comes, doesn't skip that word unseen.</summary>
    [Fact]
    public void AQuickSecondTapOnTheAidesBoxWaitsForHerNextWord()
    {
        var words = new[] { "tutorial_1_3", "tutorial_1_4", "tutorial_1_6" }.Select(term =>
        {
            var step = Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC));
            step.dialog_text = term;
            return step;
        }).ToArray();
        Script(907, words);
        var box = game.Play(1).Find<Common_Dialog_NPC>();
        box.typewriter.Finish();
        game.Tap(box.wgtBtn).TapAt(Pointer.ScreenPointOf(box.wgtBtn)).Play(1);
        Assert.Equal(((907L, 2L), TermModel.instance.getTerm("tutorial_1_4")), (Position, box.PreText));
    }

    /// <summary>A tap on the aide's last word ends the lesson and takes the word away with it.</summary>
    [Fact]
    public void TheTapOnALessonsLastWordClosesItsBox()
    {
        Script(906, Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)), Step("show_ui", nameof(UI_NAME.Common_Dialog_NPC)));
        var box = game.Play(1).Find<Common_Dialog_NPC>();
        game.Tap(box.wgtBtn).Play(1);
        Assert.Equal(((906L, 2L), true), (Position, box.Object.Active));
        game.Tap(box.wgtBtn).Play(1);
        Assert.Equal(((0L, 0L), false), (Position, box.Object.Active));
    }

    /// <summary>
    /// Starting over with the tutorial on, in the very frame in which the HUD, on its way out, would look for a lesson to
    /// start, leaves the lessons behind with the nation: the title, where the new account has played none yet, shows none.
    /// </summary>
    [Fact]
    public void StartingOverStartsNoLessonAtTheTitle()
    {
        UIManager.Instance.ShowUI(UI_NAME.AccountOptionPopup);
        game.Settle().Tap(TermModel.instance.getTerm("account_reset"));
        // The HUD looks for a lesson at the end of each round of its counters, which the next long frame reaches.
        Planet_Panel.instance.nation_status_bar_refresh.startUpdate();
        game.Play(0.6).Find<CommonMsgPopup>().OnClickOK();
        game.Frame(0.5).UntilTitle().Play(3);
        Assert.Equal((0L, 0L), Position);
        Assert.Null(game.WaysOut().Top);
    }

}
