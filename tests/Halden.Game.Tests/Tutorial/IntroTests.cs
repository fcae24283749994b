using System.Numerics;
using System.Text.RegularExpressions;
using Halden.Client;
using Halden.Client.Battle;
using Halden.Content;
using Halden.Engine;
using static Halden.Game.Tests.TutorialVerbs;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>A new player's intro, played by taps from the title to the real nation.</summary>
public sealed class IntroTests
{
    static readonly long[] Intro = [1, 101, 104, 105, 111, FollowTheMission];

    /// <summary>The last of the intro: the aide shows the mission in the corner, and the finger waits on it.</summary>
    const long FollowTheMission = 1001;

    /// <param name="fresh">From an empty data folder, downloading everything, as a first start does.</param>
    static Game Begin(SystemLanguage language = SystemLanguage.English, bool fresh = false)
    {
        var game = (fresh ? Game.Fresh() : Game.Newcomer()).WithTutorial().UntilTitle();
        if (language != SystemLanguage.English) game.Language(language);
        return game.PassTitle().Until(() => TutorialManager.IsRunning, what: "the intro");
    }

    static void AssertTheRealNation(Game game, string name)
    {
        Assert.Equal(name, game.Player.Nation.name);
        Assert.Equal((game.Player.Nation.planet_no, name), (game.User.nation.planet_no, game.User.nation.name));
        Assert.All(Intro, id => Assert.True(TutorialManager.IsSave(id), $"{id}"));
        Assert.Equal((false, false), (TutorialManager.useDummyRes, TutorialManager.IsRunning));
        // The staged battle is over: a replay or a real battle after it must not be taken for it.
        Assert.False(game.User.IsTempBattle(), "The intro's staged battle still stands for the battle in hand.");
        Assert.Equal(game.Player.ItemCount(ItemIds.SpeedUp(1)), game.User.item.GetItemCount(ItemIds.SpeedUp(1)));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "intro", false)]
    [InlineData(SystemLanguage.Korean, "intro-ko", true)]
    public void TheIntroLeadsFromTheTitleToTheRealNation(SystemLanguage language, string shots, bool fresh)
    {
        using var game = Begin(language, fresh).PlayTutorial("Astra", shots);
        AssertTheRealNation(game, "Astra");
        // What the intro said it would give, it gave, and the server sent no command for the intro's own answers.
        Assert.Equal(5, game.Player.ItemCount(ItemIds.SpeedUp(1)) - 10);
        Assert.Equal(1, game.Wire.Commands.Count(command => command == RequestAPI.CreateNation));
        // The invasion that the server ran all along shows its countdown once the intro is over, not at the next start.
        Assert.NotNull(game.User.GetServerAlienEvent());
        game.Play(2);
        Assert.True(Planet_Panel.instance.alienRaid.Object.Active, "The HUD shows no invasion under way.");
        Assert.False(game.Restart().Play(5).Settle().Shows(TermModel.instance.getTerm("tutorial_1_3")));
        Assert.False(TutorialManager.IsRunning);
    }

    /// <summary>
    /// Each step of the intro runs once: the one after a screen is hidden starts at once, instead of starting again a moment
    /// later and having the aide begin her line anew.
    /// </summary>
    [Fact]
    public void EachStepOfTheIntroRunsOnce()
    {
        using var game = Begin().PlayTutorial("Astra", "intro-once");
        var begun = game.Logged.Select(line => Regex.Match(line, @"\[TUTORIAL_PROCESS (\d+:\d+)\]")).Where(found => found.Success)
            .Select(found => found.Groups[1].Value).ToList();
        Assert.True(begun.Count > 20, $"Only {begun.Count} steps ran.");
        Assert.Empty(begun.Zip(begun.Skip(1)).Where(pair => pair.First == pair.Second).Select(pair => pair.First));
    }

    /// <summary>The intro tells the movie's story, so the next launch of the nation it founded skips the movie.</summary>
    [Fact]
    public void AfterTheIntroTheNextLaunchEntersThePlanetWithoutTheMovie()
    {
        using var game = Begin().PlayTutorial("Astra", "intro-relaunch");
        game.Relaunch().PassTitle().Hurry(() => game.Mode is App.SceneMode.MYPLANET or App.SceneMode.PLAY_MOVIE, "the entry");
        Assert.Equal(App.SceneMode.MYPLANET, game.Mode);
        Assert.DoesNotContain(Scenes.Loaded, scene => scene.Name == "PlayMovie");
    }

    /// <summary>Killed at the naming, the intro goes on from there, and keeps the HUD away as it did until it shows it.</summary>
    [Fact]
    public void AKilledIntroGoesOnFromTheTutorialThatItWasIn()
    {
        using var game = Begin().PlayTutorial("Astra", "intro-kill", stop: () => Position == (101, 1));
        game.Kill().PassTitle().Until(() => Position == (101, 1), what: "the naming again").Play(4);
        var shown = new SortedSet<string>();
        game.PlayTutorial("Astra", "intro-resumed", stop: () => Position.CompareTo((104L, 4L)) >= 0, watch: () =>
        {
            if (Planet_Panel.instance.OrNull() is { Object.ActiveInHierarchy: true }) shown.Add($"{Position}");
        });
        Assert.Empty(shown);
        AssertTheRealNation(game.PlayTutorial("Astra", "intro-resumed"), "Astra");
    }

    /// <summary>
    /// Starting over while the last lesson of the intro points at the reward's button, or speaks, leaves it behind with the
    /// nation: the title shows nothing of it, and the next intro begins at its beginning.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void StartingOverLeavesTheTutorialInHandBehind(long step)
    {
        using var game = Begin().PlayTutorial("Astra", "intro-start-over",
            stop: () => Position == (1001, step) && TutorialManager.instance.HasBegunStep);
        UIManager.Instance.ShowUI(UI_NAME.AccountOptionPopup);
        game.Settle().Tap(TermModel.instance.getTerm("account_reset")).Tap(TermModel.instance.getTerm("ok")).UntilTitle().Play(3);
        Assert.Equal((0, 0), Position);
        Assert.Null(game.WaysOut().Top);
        game.PassTitle().Until(() => TutorialManager.IsRunning, what: "the intro again");
        Assert.Equal(1, Position.Item1);
    }

    /// <summary>
    /// A name that another nation has is turned down as the nation is founded, and the aide says so over the form, which
    /// stays: the next name founds the nation, once, and the intro goes on.
    /// </summary>
    [Fact]
    public void ANameThatAnotherNationHasIsTurnedDownAndTheNextFoundsTheNation()
    {
        using var game = Begin().PlayTutorial("Astra", "intro-taken", stop: () => Position == (101, 1));
        // A neighbour in the first zone, where a new nation begins.
        string taken = game.Server.Transact(world => Server.Society.Unattached(world, 1).First(player => player.IsSimulated).Nation.name);
        game.PlayTutorial(taken, "intro-taken", stop: () => AideSays?.Contains("taken") == true).Screenshot("intro-name-taken");
        Assert.Equal((101L, 3L), Position);
        AssertTheRealNation(game.PlayTutorial("Astra", "intro-taken-then"), "Astra");
        Assert.Equal(2, game.Wire.Commands.Count(command => command == RequestAPI.CreateNation));
    }

    /// <summary>Once the nation is founded, a start enters it; what is left of the intro holds nobody up.</summary>
    [Fact]
    public void AnIntroKilledAfterTheNamingGoesOnWithTheRealNation()
    {
        using var game = Begin().PlayTutorial("Astra", "intro-named", stop: () => Position.CompareTo((104L, 4L)) >= 0);
        game.Kill().PassTitle().UntilHome().PlayTutorial("Astra", "intro-named-again");
        Assert.Equal((game.Player.Nation.planet_no, "Astra", false),
            (game.User.nation.planet_no, game.User.nation.name, TutorialManager.useDummyRes));
    }

    /// <summary>
    /// Closed on the supplies that the intro gives at its end, or as their payment went out and before its answer came,
    /// the game started again shows them as the next lesson left them, with the finger on their button, and gives them once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnIntroKilledOnItsSuppliesShowsThemAgainGivenOnce(bool asPaid)
    {
        using var game = Begin();
        if (asPaid)
        {
            var armed = true;
            game.Wire.Sending += packet =>
            {
                if (armed && packet.Get<long>("cc") == 13001) (armed, game.KilledAtFrame) = (false, game.FramesPlayed);
            };
            Assert.Throws<Killed>(() => game.PlayTutorial("Astra", "intro-paid"));
        }
        else game.PlayTutorial("Astra", "intro-supplies", stop: () => UIManager.Instance.IsActive(UI_NAME.MultipleRewardGet)).Kill();
        game.PassTitle().UntilHome()
            .Until(() => UIManager.Instance.IsActive(UI_NAME.MultipleRewardGet) && Finger != null, what: "the supplies");
        Assert.Equal((15L, 15L), (game.Player.ItemCount(ItemIds.SpeedUp(1)), game.User.item.GetItemCount(ItemIds.SpeedUp(1))));
        AssertTheRealNation(game.PlayTutorial("Astra", "intro-supplies-again"), "Astra");
        Assert.Equal(15, game.Player.ItemCount(ItemIds.SpeedUp(1)));
    }

    /// <summary>The intro's battle is the one that the aide speaks of: her two skills, and a mothership through a portal.</summary>
    [Fact]
    public void TheIntroBattleIsStagedAsTheAideTellsIt()
    {
        using var game = Begin().PlayTutorial("Astra", "intro-staged", stop: () => Position == (1, 20));
        var skills = Scenes.Find<SkillButton>() is { } shown
            ? shown.Object.Parent!.GetAllInChildren<SkillButton>().Where(button => button.Object.Active)
                .Select(button => (SKILL_TYPE?)button.heroSkillInfo?.id).ToArray()
            : [];
        Assert.Equal([SKILL_TYPE.INCREASE_WEAPON_RATE, SKILL_TYPE.GENERATE_SHIELD], skills);
        Assert.Contains(TutorialBattleManager.instance!.GetPortalObjects(), portal => portal.Active);
    }

    /// <summary>
    /// Once the mothership is through, the portal closes and the camera leaves it for the free view, which the player
    /// steers as the base view and which takes in both fleets and the mothership.
    /// </summary>
    [Fact]
    public void TheClosedPortalHandsTheCameraToTheFreeView()
    {
        using var game = Begin().PlayTutorial("Astra", "intro-portal-closed", stop: () => Position == (1, 24));
        game.Play(1.5).Screenshot("intro-portal-closed", 0);
        var cameras = Halden.Client.Artkit.BattleCameraMaster.CurrentInstance!;
        Assert.Equal((true, false), (cameras.Cameras.IsShowing(cameras.FreeCamera), cameras.TutorialAlienCamera.Object.Active));
        var area = BattleArea.instance.Object;
        var shown = area.GetAllInChildren<Fleet>().Where(fleet => fleet.Object.ActiveInHierarchy && !fleet.IsWipedOut)
            .Select(fleet => ($"{fleet.side} {fleet.squadInfo.ship_type}", fleet.GetCenterTransform().Position))
            .Concat(area.GetAllInChildren<TutorialAlienShip>().Select(ship => ("mothership", ship.Object.Position)));
        var camera = Camera.Main!;
        var unseen = shown.Select(thing => (thing.Item1, At: camera.WorldToViewport(thing.Item2)))
            .Where(thing => thing.At is not { X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f, Z: > 0 }).ToList();
        Assert.True(shown.Count() > 2 && unseen.Count == 0, $"Out of the picture: {string.Join(", ", unseen)}.");
    }

    /// <summary>
    /// A player who taps none of the skills that the aide calls for still sees her story of the battle whole: she uses
    /// them for him, the portal closes and the swarm falls back, with the battle's clock still running at her last word.
    /// </summary>
    [Fact]
    public void AnIntroPlayerWhoTapsNoSkillStillSeesTheWholeBattle()
    {
        using var game = Begin().PlayTutorial("Idle", "intro-idle", stop: () => Position == (1, 14));
        game.Until(() => AideSays == Said("tutorial_1_26"), what: "the aide's word that the swarm falls back", seconds: 90);
        var battle = BattleManager.instance;
        Assert.False(battle.IsOver, $"The battle was over at turn {battle.GetTurnCount()}.");
        Assert.Equal([(long)SKILL_TYPE.INCREASE_WEAPON_RATE, (long)SKILL_TYPE.GENERATE_SHIELD],
            BattleSimulator.instance.GetUsedSkills(true).Select(used => (long)used["skill_id"]!));
        var ended = game.Logged.Select(line => Regex.Match(line, @"\[TUTORIAL_COMPLETE 1:(\d+)\]")).Where(found => found.Success)
            .Select(found => int.Parse(found.Groups[1].Value)).SkipWhile(step => step < 14);
        Assert.Equal(Enumerable.Range(14, 12), ended);
    }

    /// <summary>
    /// A player who puts away the skill that he has just chosen, when the aide asks him to use it, uses it by his next tap
    /// on the finger or by her own once he leaves it: the battle's view and buttons go back to rest, instead of keeping the
    /// skill chosen, unused, while she praises its strike.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnIntroSkillPutAwayAgainIsStillUsed(bool tapped)
    {
        using var game = Begin().PlayTutorial("Undecided", "intro-undecided",
            stop: () => Position == (1, 15) && TutorialManager.instance.HasBegunStep && Finger != null);
        var panel = Scenes.Find<SkillPanel>()!;
        game.Tap(panel.skillCancelButton);
        Assert.Empty(BattleSimulator.instance.GetUsedSkills(true));
        if (tapped) Assert.True(game.TakeStep("Undecided"), "The finger took no tap.");
        game.Until(() => Position != (1, 15), what: "the step after the skill's use", seconds: 20);
        game.Until(() => BattleSimulator.instance.GetUsedSkills(true).Count > 0, what: "the skill's use", seconds: 5);
        Assert.Equal([(long)SKILL_TYPE.INCREASE_WEAPON_RATE],
            BattleSimulator.instance.GetUsedSkills(true).Select(used => (long)used["skill_id"]!));
        Assert.False(panel.skillCancelButton.Active, "The skill's cancel button still shows.");
    }

    /// <summary>
    /// A battle that ends by itself before the shields are raised, as it would with a call for them that the aide never
    /// answers herself, still leads to the naming.
    /// </summary>
    [Fact]
    public void AnIntroBattleWonWithoutTheLastSkillStillAsksForTheName()
    {
        using var game = HoldingTheCallForTheShields(Begin().PlayTutorial("Slow", "intro-slow", stop: AtTheCallForTheShields));
        game.Until(() => Position.Item1 != 1, what: "the battle's end", seconds: 120).Play(5);
        AssertTheRealNation(game.PlayTutorial("Slow", "intro-slow-named"), "Slow");
    }

    /// <summary>
    /// A battle that runs out of time while the aide calls for the shields, held there, takes her call and its finger away
    /// with its menu: she says at once that the swarm falls back, instead of asking for a skill that has no button left.
    /// </summary>
    [Fact]
    public void AnIntroBattleThatRunsOutOfTimeLeavesNoCallForASkillBehind()
    {
        using var game = HoldingTheCallForTheShields(Begin().PlayTutorial("Late", "intro-late", stop: AtTheCallForTheShields));
        game.Until(() => Halden.Client.Battle.BattleManager.instance.OrNull()?.IsOver == true, what: "the battle's end",
            seconds: 150);
        game.Until(() => AideSays == Said("tutorial_1_26"), what: "the aide's last word in the battle", seconds: 4);
        Assert.Null(Finger);
        AssertTheRealNation(game.PlayTutorial("Late", "intro-late-named"), "Late");
    }

    /// <summary>
    /// A player quick with both skills sees the intro leave its battle before the battle's time is up: the staged fleet
    /// goes with it, so the map counts no fleet of the nation out.
    /// </summary>
    [Fact]
    public void AnIntroBattleLeftBeforeItsEndLeavesNoFleetOut()
    {
        using var game = Begin().PlayTutorial("Quick", "intro-quick", stop: () => Position.Item1 == 101);
        Assert.DoesNotContain(game.Logged, line => line.Contains("STOP BATTLE"));
        Assert.Empty(game.User.GetFleetSlot());
    }

    /// <summary>
    /// Once the aide says that the swarm falls back, the battle goes white, as it came, and the planet comes up under the
    /// white, which then clears: the swarm, still in sight, is never cut off in the middle of a move.
    /// </summary>
    [Fact]
    public void TheIntroLeavesItsBattleThroughWhite()
    {
        using var game = Begin().PlayTutorial("Astra", "intro-leaving", stop: () => AideSays == Said("tutorial_1_26"));
        var fader = ScreenFader.instance;
        float Cover() => fader.fadeMaterial.Color.A;
        var inBattle = new List<float>();
        for (var at = 0.0; game.Mode == App.SceneMode.BATTLE && at < 20; at += 0.05, game.Play(0.05))
        {
            inBattle.Add(Cover());
            if (inBattle.Count(cover => cover is > 0.4f and < 0.9f) == 1) game.Screenshot("intro-leaving-battle", 0);
        }
        Assert.Contains(inBattle, cover => cover is > 0.1f and < 0.9f);
        Assert.Equal(1, inBattle[^1], 0.01f);
        Assert.Equal(App.SceneMode.MYPLANET, game.Mode);
        game.Until(() => Cover() == 0 && AideSays == Said("tutorial_101_1"), what: "the white cleared, and the aide", seconds: 20);
    }

    /// <summary>
    /// From the battle's end to the name form, the intro holds the home planet's HUD: a tap where its buttons stand opens
    /// nothing, whether the battle was played to the end or ended by itself.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(20)]
    public void TheHudOpensNothingBetweenTheBattleAndTheNaming(int leftAt)
    {
        using var game = Begin().PlayTutorial("Astra", $"intro-hold-{leftAt}", stop: () => Position == (1, leftAt));
        string[] hud = ["Missions", "Items", "Shop", "Clan"];
        UI_NAME[] behind = [UI_NAME.Mission, UI_NAME.InventoryPopup, UI_NAME.ShopMain, UI_NAME.ClanList, UI_NAME.ClanLobby];
        var opened = new List<string>();
        for (var tap = 0; Scenes.Find<Tutorial_Input_User_Info>() is not { Object.ActiveInHierarchy: true } && tap < 100; tap++)
        {
            game.Until(() => App.instance.Mode == App.SceneMode.MYPLANET, what: "the planet", seconds: 120);
            var button = hud[tap % hud.Length];
            if (Labels().FirstOrDefault(label => label.Text == button) is { } label) game.TapAt(Pointer.ScreenPointOf(label.Object));
            game.Play(0.5);
            opened.AddRange(behind.Where(UIManager.Instance.IsActive).Select(popup => $"{button}: {popup}"));
        }
        Assert.Empty(opened);
        Assert.Equal((101, 2), Position);
        AssertTheRealNation(game.PlayTutorial("Astra", $"intro-hold-{leftAt}-named"), "Astra");

        // Shown or not.
        static IEnumerable<Label> Labels() => Scenes.Roots.SelectMany(root => root.GetAllInChildren<Label>(includeInactive: true))
            .Where(label => label.Object.GetInParents<Planet_Panel>() != null);
    }

    /// <summary>The aide names what the camera shows: the player's fleet as it jumps in, then the swarm, never one for the other.</summary>
    [Theory]
    [InlineData(SystemLanguage.English, "intro-your-fleet")]
    [InlineData(SystemLanguage.Korean, "intro-your-fleet-ko")]
    public void TheAideNamesWhatTheBattlesCameraShows(SystemLanguage language, string shots)
    {
        using var game = Begin(language).PlayTutorial("Astra", shots, stop: () => Position == (1, 12));
        var (fleet, swarm) = (Said("tutorial_1_12"), Said("tutorial_1_13"));
        var cameras = Halden.Client.Artkit.BattleCameraMaster.CurrentInstance!;
        var (fleetShown, swarmShown, wrong) = (0, 0, new List<string>());
        for (var at = 0.0; Position.Item2 < 14 && at < 20; at += 0.1)
        {
            bool onFleet = cameras.ArrivalCamera.Object.Active, onEnemy = cameras.EnemyZoomCamera.Object.Active;
            var words = AideSays;
            if (words == fleet && ++fleetShown == 15) game.Screenshot(shots, 0);
            if (words == fleet && !onFleet) wrong.Add($"{at:0.0} s: the fleet, over the enemy");
            if (onEnemy && words != null && words != swarm) wrong.Add($"{at:0.0} s: '{words}', over the enemy");
            if (onEnemy && words == swarm && ++swarmShown == 10) game.Screenshot($"{shots}-swarm", 0);
            game.Play(0.1);
        }
        Assert.Empty(wrong);
        Assert.True(fleetShown >= 25 && swarmShown >= 10, $"The fleet was named for {fleetShown / 10.0} s, the swarm for {swarmShown / 10.0} s.");
    }

    /// <summary>Where the aide asks for a tap, her words stay up as the finger comes, rather than follow the tap.</summary>
    [Fact]
    public void EveryFingerOfTheIntroComesUnderTheAidesWords()
    {
        var fingers = new Dictionary<(long, long), string?>();
        using var game = Begin().PlayTutorial("Astra", "intro-fingers", stop: () => Position.Item1 >= TutorialManager.FirstAfterIntro,
            watch: () =>
            {
                if (Finger != null && !fingers.ContainsKey(Position)) fingers[Position] = AideSays;
            });
        Assert.Contains((104L, 9L), fingers.Keys);
        Assert.Equal(Said("tutorial_104_8"), fingers[(104, 9)]);
        Assert.DoesNotContain(fingers, finger => finger.Value == null);
    }

    /// <summary>
    /// The finger's hand leaves what it points at readable, and what the aide says, wherever the control is: in the
    /// battle's corner too, between the hint over the skills and the countdown of the skill beside, and in the inventory,
    /// beside the next item. Its ring, at every beat, runs across no words of the control itself, such as an item's badge.
    /// </summary>
    [Fact]
    public void NoFingerOfTheIntroCoversTheWordsOnShow()
    {
        var covered = new SortedSet<string>();
        var shot = new HashSet<(long, long)>();
        using var game = Begin();
        game.PlayTutorial("Astra", "intro-hands", watch: () =>
        {
            if (Finger is not { } finger) return;
            if (shot.Add(Position)) game.Screenshot($"intro-hands-finger-{Position.Item1}-{Position.Item2}", 0);
            var hand = finger.pointerArm.GetInChildren<Widget>()!;
            var handRect = Pointer.ScreenRectOf(hand.Object, hand.LocalRect);
            // The upright glyph has its thumb on the right; a hand from either side holds it up, as a pointing hand does.
            float turn = finger.pointerArm.LocalEuler.Z * MathF.PI / 180;
            var thumb = Vector2.Transform(new Vector2(finger.pointerHand.FlipX ? -1 : 1, 0), Matrix3x2.CreateRotation(turn));
            if (MathF.Abs(MathF.Sin(turn)) > 0.5f && thumb.Y < 0) covered.Add($"{Position}: a hand thumb down");
            SceneObject?[] screens =
            [
                finger.targetUI?.GetInParents<UIBase>()?.Object ?? finger.targetUI?.GetInParents<BattleMenu>()?.Object
                    ?? WorldObjectLabelPoolManager.instance.OrNull()?.Object,
                Scenes.Find<Common_Dialog_NPC>() is { Object.ActiveInHierarchy: true } box ? box.Object : null,
            ];
            foreach (var label in screens.OfType<SceneObject>().SelectMany(screen => screen.GetAllInChildren<Label>())
                .Where(label => label.Object.ActiveInHierarchy && label.PlainText.Trim() != "" && label.FinalAlpha > 0.05f))
            {
                var words = Pointer.ScreenRectOf(label.Object, label.PrintedRect);
                if (words.Overlaps(handRect with { X = handRect.X + 1, Y = handRect.Y + 1, Width = handRect.Width - 2,
                        Height = handRect.Height - 2 }))
                    covered.Add($"{Position}: '{label.PlainText}'");
            }
            if (finger is { pointerRing.ActiveInHierarchy: true, targetUI: { } ringed })
            {
                var ring = Pointer.ScreenRectOf(finger.pointerRing, finger.pointerRing.Require<UiRect>().LocalRect);
                var (centre, hole, rim) = (ring.Centre, ring.Width * 0.43f, ring.Width * 0.49f);
                foreach (var label in ringed.GetAllInChildren<Label>()
                    .Where(label => label.Object.ActiveInHierarchy && label.PlainText.Trim() != "" && label.FinalAlpha > 0.05f))
                {
                    var words = Pointer.ScreenRectOf(label.Object, label.PrintedRect);
                    if ((Vector2.Clamp(centre, words.Min, words.Max) - centre).Length() < rim
                        && Vector2.Max(Vector2.Abs(words.Min - centre), Vector2.Abs(words.Max - centre)).Length() > hole)
                        covered.Add($"{Position}: '{label.PlainText}' under the ring");
                }
            }
            // Nor does it lie over the control beside the one that it points at, once its screen has come to rest: the next
            // skill of the battle's menu, the next item of the inventory, which is tapped as a cell rather than a button.
            var (beside, what) = finger.targetUI?.GetInParents<BattleMenu>() is { } menu
                ? (menu.Object.GetAllInChildren<SkillButton>().Select(skill => skill.Object).ToList(), "skill")
                : finger.targetUI?.GetInParents<Inventory_Popup>() is { } inventory
                    ? (inventory.Object.GetAllInChildren<Inventory_Item>().Select(cell => cell.Object).ToList(), "item")
                    : ([], "");
            if (beside.Count == 0) return;
            game.Play(0.5);
            if (Finger == finger)
                foreach (var control in beside.Where(control => control.ActiveInHierarchy
                    && finger.targetUI is { } target && !target.IsUnder(control) && !control.IsUnder(target)))
                    if (Pointer.ScreenRectOf(control, control.Get<UiRect>()!.LocalRect).Overlaps(
                            Pointer.ScreenRectOf(hand.Object, hand.LocalRect)))
                        covered.Add($"{Position}: the {what} beside");
        });
        Assert.True(shot.Count >= 8, $"The finger was seen at {shot.Count} steps.");
        Assert.Empty(covered);
    }

    /// <summary>On the map the finger's ring goes round the home planet, which the tilted camera shows above its tile's middle.</summary>
    [Fact]
    public void TheFingerOnTheMapRingsTheHomePlanet()
    {
        using var game = Begin();
        game.PlayTutorial("Astra", "finger-on-map", stop: () => Position == (105, 3) && Finger != null).Play(1);
        var zone = WorldPlanetManager.instance.GetWorldObject(WorldUtil.MyWorldNo())!.ObjectGroupZoneRef;
        var globe = zone.ObjectRendererList.Where(renderer => renderer.Object.ActiveInHierarchy).MaxBy(renderer => renderer.Bounds.Size.Y)!;
        var (camera, half) = (Camera.Main!, new Vector3(0, globe.Bounds.Size.Y / 2, 0));
        var (top, middle, bottom) = (camera.WorldToScreen(globe.Bounds.Centre + half).AsVector2(),
            camera.WorldToScreen(globe.Bounds.Centre).AsVector2(), camera.WorldToScreen(globe.Bounds.Centre - half).AsVector2());
        var ring = UIManager.Instance.UICamera.WorldToScreen(Finger!.pointerRoot.Position).AsVector2();
        Assert.True(Vector2.Distance(ring, middle) < Vector2.Distance(top, bottom) / 4,
            $"The ring is at {ring}, the planet's middle at {middle}, from {top} to {bottom}.");
        game.Screenshot("intro-finger-on-home", 0);
    }

    /// <summary>
    /// Out of the battle, where her words keep time with the camera, the aide speaks once the white of a fade has cleared,
    /// and her word from before a fade doesn't come back as the screen clears.
    /// </summary>
    [Fact]
    public void TheAideSpeaksOnceTheWhiteHasCleared()
    {
        var under = new SortedSet<string>();
        using var game = Begin();
        game.PlayTutorial("Astra", "intro-fades", stop: () => Position.Item1 >= TutorialManager.FirstAfterIntro, watch: () =>
        {
            for (var look = 0; look < 4; look++, game.Play(0.1))
                if (AideSays is { } words && ScreenFader.instance.IsRunning() && App.instance.Mode != App.SceneMode.BATTLE)
                    under.Add($"{Position}: '{words}'");
        });
        Assert.Empty(under);
    }

    /// <summary>
    /// The aide's box leaves free the buttons of what she speaks over, such as the battle's skills and Cancel and an item's
    /// Use, in a wide window and a 4:3 one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheAidesBoxCoversNoButtonOfTheScreenBelow(int width, int height)
    {
        var covered = new SortedSet<string>();
        using var game = Game.Newcomer().WithTutorial();
        (Screen.Width, Screen.Height) = (width, height);
        try
        {
            game.UntilTitle().PassTitle().Until(() => TutorialManager.IsRunning, what: "the intro");
            PlayWatchingTheBox();
        }
        finally
        {
            (Screen.Width, Screen.Height) = (1280, 720);
        }
        Assert.Empty(covered);

        void PlayWatchingTheBox() => game.PlayTutorial("Astra", $"intro-box-{width}", stop: () => Position.Item1 >= TutorialManager.FirstAfterIntro,
            watch: () =>
            {
                if (Scenes.Find<Common_Dialog_NPC>() is not { Object.ActiveInHierarchy: true } box) return;
                game.Play(0.5);
                var words = box.Object.Find("Dialogue")!;
                var area = Pointer.ScreenRectOf(words, words.Get<UiRect>()!.LocalRect);
                var below = PopupWindow.OpenFrames.Select(frame => frame.Object).Where(frame => !frame.IsUnder(box.Object))
                    .Append(Halden.Client.Battle.BattleMenu.instance.OrNull()?.Object);
                foreach (var button in below.OfType<SceneObject>().SelectMany(screen => screen.GetAllInChildren<Button>())
                    .Where(button => button.Object.ActiveInHierarchy && button.IsEnabled))
                    // A backdrop that closes its popup is no button that a box could hide.
                    if (Pointer.ScreenRectOf(button.Object, button.Object.Get<UiRect>()!.LocalRect) is var rect
                        && rect.Width < Screen.Width / 2f && rect.Overlaps(area))
                        covered.Add($"{Position}: {string.Join("/", button.Object.Path.Split("/")[^3..])}");
            });
    }

    /// <summary>
    /// The HUD stays away from the attack on the planet, through the battle and the naming, until the aide shows it in peace,
    /// so that no button invites a tap that the intro would not take.
    /// </summary>
    [Fact]
    public void TheIntroKeepsTheHudAwayUntilItShowsIt()
    {
        var shown = new SortedSet<string>();
        using var game = Begin();
        game.PlayTutorial("Astra", "intro-no-hud", stop: () => Position.CompareTo((104L, 4L)) >= 0, watch: () =>
        {
            if (Planet_Panel.instance.OrNull() is { Object.ActiveInHierarchy: true }) shown.Add($"{Position}");
        });
        Assert.Empty(shown);
        game.Until(() => Planet_Panel.instance.OrNull() is { Object.ActiveInHierarchy: true }, what: "the HUD, shown by the intro");
    }

    /// <summary>Once named, the commander is greeted by that name, also on the intro's planet before it moves.</summary>
    [Fact]
    public void TheHudCallsTheNationByTheNameJustChosen()
    {
        using var game = Begin().PlayTutorial("Astra", "intro-named-hud", stop: () => Position == (104, 5));
        game.Play(1).Screenshot("intro-named-hud");
        Assert.Equal("Astra", Planet_Panel.instance.lblName.PlainText);
    }

    /// <summary>"Tap again to use it": the finger that asks for the second tap takes it as soon as it shows.</summary>
    [Fact]
    public void AFingerTakesTheTapThatItAsksForAsSoonAsItShows()
    {
        using var game = Begin().PlayTutorial("Astra", "intro-tap-again", stop: () => Position == (1, 14) && Finger != null);
        game.TakeStep("Astra");
        game.Until(() => Position == (1, 15) && Finger != null, what: "the finger on the chosen skill");
        game.TapAt(Pointer.ScreenPointOf(Finger!.btnPointer.Object)).Play(0.5);
        Assert.Equal((1, 16), Position);
    }

    /// <summary>
    /// The top view in which the finger asks for the second tap shows all the squads: the aide's box, her words said, steps
    /// aside from them, and is back with her next words once the skill is used, without the words said before in between.
    /// </summary>
    [Fact]
    public void TheAidesBoxStepsAsideFromTheSquadsOfTheTopView()
    {
        using var game = Begin().PlayTutorial("Astra", "intro-top-view", stop: () => Position == (1, 14) && Finger != null);
        game.TakeStep("Astra");
        game.Until(() => Position == (1, 15) && Finger != null, what: "the finger on the chosen skill").Play(1)
            .Screenshot("intro-top-view-clear");
        var box = game.Find<Common_Dialog_NPC>();
        var (words, said) = (box.dialogue.Object, box.lblText.Text);
        Assert.False(words.ActiveInHierarchy, "The aide's box stands over the squads of the top view.");
        game.TapAt(Pointer.ScreenPointOf(Finger!.btnPointer.Object)).Until(() => words.ActiveInHierarchy, what: "the aide's next words");
        Assert.NotEqual(said, box.lblText.Text);
    }

    /// <summary>The finger on the mission in the corner takes a tap on the mission's words, away from its ring.</summary>
    [Fact]
    public void AFingerOnTheMissionTakesATapAnywhereOnIt()
    {
        using var game = Begin().PlayTutorial("Astra", "intro-finger-on-mission",
            stop: () => Position == (FollowTheMission, 4) && Finger != null).Play(1);
        var mission = game.Find<MissionGuide>().btnRecommand.Object;
        var area = Pointer.ScreenRectOf(mission, mission.Get<UiRect>()!.LocalRect);
        var ring = Pointer.ScreenPointOf(Finger!.pointerRoot);
        var words = area.Centre with { X = area.X + 24 };
        Assert.True(Vector2.Distance(words, ring) > 100, $"The mission's words at {words} lie within the ring at {ring}.");
        game.TapAt(words).Play(2);
        Assert.NotEqual((FollowTheMission, 4L), Position);
        Assert.True(game.IsOpen<BuildingPopup>(), "The mission's guide did not open the headquarters.");
    }

    /// <summary>
    /// The finger on the mission in the corner leaves its words whole, in either language: they lie within what marks the
    /// mission, rather than under the edge of a ring at its middle.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "intro-mission-marked")]
    [InlineData(SystemLanguage.Korean, "intro-mission-marked-ko")]
    public void AFingerOnTheMissionLeavesItsWordsWhole(SystemLanguage language, string shot)
    {
        using var game = Begin(language).PlayTutorial("Astra", shot,
            stop: () => Position == (FollowTheMission, 4) && Finger != null).Play(1).Screenshot(shot);
        var (finger, label) = (Finger!, game.Find<MissionGuide>().lblRecommand);
        var words = Pointer.ScreenRectOf(label.Object, label.PrintedRect);
        var mark = finger.pointerRing.ActiveInHierarchy ? finger.pointerRing : finger.pointerFrame;
        var marked = Pointer.ScreenRectOf(mark, mark.Require<UiRect>().LocalRect);
        Assert.True(marked.Contains(words.Min) && marked.Contains(words.Max - Vector2.One),
            $"The mission's words at {words} run out of the mark at {marked}.");
    }

    /// <summary>Each skill that the aide asked for, once used, takes her call for it off the screen.</summary>
    [Fact]
    public void TheAideNoLongerCallsForASkillOnceItIsUsed()
    {
        using var game = Begin().PlayTutorial("Astra", "intro-skill-used", stop: () => Position == (1, 23));
        Assert.Equal(Said("tutorial_1_22"), AideSays);
    }

    static string Said(string term) => TermModel.instance.getTerm(term);

    static bool AtTheCallForTheShields() => Position == (1, 20) && TutorialManager.instance.HasBegunStep;

    /// <summary>Keeps the aide from raising the shields herself once her call for them has run its time.</summary>
    static Game HoldingTheCallForTheShields(Game game)
    {
        TutorialTimer.instance.StopTimer();
        return game;
    }

    /// <summary>Random taps, waits and keys don't get the intro stuck, skipped or out of step with the server.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomPlayNeitherTrapsNorBreaksTheIntro(int seed)
    {
        using var game = Begin();
        var random = new Random(seed);
        for (var action = 0; action < 80 && TutorialManager.IsRunning; action++)
        {
            Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;
            _ = random.Next(10) switch
            {
                < 5 => game.TakeStep($"M{seed}x", random.Next(2)) ? game : game.Play(0.5),
                < 8 => game.TapAt(Anywhere()),
                8 => game.Esc(),
                _ => game.Play(random.Next(1, 5)),
            };
        }
        AssertTheRealNation(game.PlayTutorial($"M{seed}x", $"intro-monkey-{seed}"), $"M{seed}x");
    }
}
