using Halden.Client;
using Halden.Content;
using Halden.Engine;
using static Halden.Game.Tests.ScreenMisfortuneTests;
using static Halden.Game.Tests.TutorialVerbs;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>
/// A newcomer's first steps after the intro, with the tutorial on: the mission in the corner leads to the headquarters,
/// whose new level and the commander's each have a lesson, the first with a reward; the mission's reward is claimed, and the
/// shipyard has its lesson. Whatever befalls a request of it, the road ends as on a good line; so does the intro before it.
/// </summary>
public sealed class LessonRoadTests
{
    static readonly long[] Intro = [1, 101, 104, 105, 111, 1001];

    /// <summary>The lessons that the road plays.</summary>
    static readonly long[] Lessons = [201, 202, 203];

    const long FirstMission = 10001;

    static Game Begin() => Game.Returning(player => player.Nation.tutorial.AddRange(Intro)).WithTutorial().PassTitle().UntilHome();

    /// <summary>
    /// Plays what is left of the road: each stretch is played only when the nation hasn't yet come past it, so that a game
    /// killed on the way and started again plays on from where it came.
    /// </summary>
    static Game Road(Game game)
    {
        Onward(game);
        var headquarters = () => game.User.GetBuildingSlot((long)BUILDING_LIST.HEADQUARTERS)!;
        if (headquarters().building_level < 2 && headquarters().building_status != Shared.UserData.BuildingSlotDTO.Upgrading)
            game.Tap(game.Find<MissionGuide>().btnRecommand).Settle().Tap("UPGRADE").Tap("btnBuild").Settle();
        if (headquarters().building_status == Shared.UserData.BuildingSlotDTO.Upgrading)
            Onward(game.Skip(minutes: 5).Play(2)).Tap("BuildSlot_FREE").Settle();
        Onward(game);
        if (game.User.mission.GetData(FirstMission)?.status == (long)MISSION_STATUS.COMPLETE)
            game.Tap(game.Find<MissionGuide>().btnRecommand).Settle();
        Onward(game);
        if (!TutorialManager.IsSave(201)) game.TapBuilding(BUILDING_LIST.FLEETFACTORY).See("The shipyard builds");
        return Onward(game).Esc().Play(2).Settle();
    }

    /// <summary>
    /// The lessons that follow the intro, left to come by a game closed after the naming, wait for a popup that the player
    /// opened on his return, the post box or a building's menu, to be put away: the last of them points at the HUD's
    /// mission line, which both cover or put away, and held every other tap meanwhile.
    /// </summary>
    [Theory]
    [InlineData("post box")]
    [InlineData("building's menu")]
    public void TheLessonsLeftAfterTheNamingWaitForThePlayersPopup(string opened)
    {
        using var game = Game.Returning(player => player.Nation.tutorial.AddRange(Intro.Take(2))).WithTutorial().PassTitle()
            .UntilHome();
        // The camera's glide to a tapped building takes longer than the lessons wait on the return: the menu opens as the
        // mission's guide opens it.
        if (opened == "post box") game.Tap("hud_mail").Find<Postbox_Popup>();
        else
        {
            PlanetUtil.MoveBuilding((long)BUILDING_LIST.RESIDENCE);
            game.Find<BuildingPopup>();
        }
        game.Play(3);
        Assert.False(TutorialManager.IsRunning, game.Failure($"a lesson plays over the {opened}, at {Position}").Message);
        game.Esc().Until(() => TutorialManager.IsRunning, what: $"the lessons once the {opened} is put away");
        game.PlayTutorial("", "lesson-after-popup");
        Assert.True(Intro[^2..].All(TutorialManager.IsSave), $"the lessons stop at {Position}");
    }

    /// <summary>Hears out the lessons that are on, and puts away the popups that their moments brought.</summary>
    static Game Onward(Game game)
    {
        for (var rounds = 0; rounds < 10; rounds++)
        {
            game.Play(1).Settle();
            if (TutorialManager.IsRunning) game.PlayTutorial("", "lesson-road");
            else if (game.CanTap("ok")) game.Tap("ok");
            else return game;
        }
        throw game.Failure("The lessons and the popups of their moments do not end.");
    }

    /// <summary>The road's standing, which client and server must agree on, and the lessons that each side holds as played.</summary>
    static string Agreed(Game game, string said)
    {
        var (client, server) = (Standing(game), Standing(game.Player));
        Assert.True(client == server, $"{said}, the client has\n{Differences(client, server)}");
        var played = Lessons.Where(TutorialManager.IsSave).ToArray();
        var recorded = Lessons.Where(game.Player.Nation.tutorial.Contains).ToArray();
        Assert.True(played.SequenceEqual(Lessons) && recorded.SequenceEqual(Lessons),
            $"{said}, the lessons played here are {string.Join(",", played)} and on the server {string.Join(",", recorded)}");
        Assert.False(TutorialManager.IsRunning || Finger != null, $"{said}, the tutorial is left at {Position}");
        return Steady(client);
    }

    static (string Standing, int Requests) OnAGoodLine()
    {
        using var game = Begin();
        int before = game.Wire.RequestsSent;
        Road(game);
        return (Agreed(game, "On a good line"), game.Wire.RequestsSent - before);
    }

    /// <summary>
    /// Each request of the road is lost in turn, before the server heard it or after it answered: the player takes the offer
    /// to try again, and each lesson is played, kept and paid once.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.Down)]
    public void TheRoadEndsAsOnAGoodLineWhicheverRequestIsLost(Fault fault)
    {
        var (expected, requests) = OnAGoodLine();
        for (var lost = 1; lost <= requests; lost++)
        {
            using var game = Begin();
            game.TakesRetries = true;
            (fault == Fault.Dropped ? game.Wire.LosesAnswersTo : game.Wire.LosesRequests).Add(game.Wire.RequestsSent + lost);
            var said = $"With request {lost} of {requests} {fault}";
            Road(game);
            MainRoadTests.EachCommandWasDoneOnce(game, said);
            var standing = Agreed(game, said);
            Assert.True(standing == expected, $"{said}:\n{Differences(standing, expected)}");
        }
    }

    /// <summary>
    /// The game is killed as each request of the road goes out, its answer never heard, or once the request was lost on its
    /// way and the offer to try again waits; and at moments that dice choose. Started again, it plays on to the end of the
    /// road as on a good line: no lesson is lost, stalls or is paid twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRoadKilledAnywhereGoesOnAsOnAGoodLine(bool requestLost)
    {
        var (expected, requests) = OnAGoodLine();
        int from, to;
        using (var game = Begin())
        {
            from = game.FramesPlayed;
            to = Road(game).FramesPlayed;
        }

        var dice = new Random(36);
        var moments = requestLost ? [] : Enumerable.Range(0, 3).Select(part => from + (part * (to - from) + dice.Next(to - from)) / 3);
        foreach (var (request, moment) in Enumerable.Range(1, requests).Select(n => (n, (int?)null))
            .Concat(moments.Select(frame => (0, (int?)frame))))
        {
            using var game = Begin();
            int sent = game.Wire.RequestsSent + request;
            if (moment != null) game.KilledAtFrame = moment;
            else if (requestLost) game.Wire.LosesRequests.Add(sent);
            game.Wire.Sending += _ =>
            {
                // Lost, it is killed a few frames on, while the answer is still awaited.
                if (moment == null && game.KilledAtFrame == null && game.Wire.RequestsSent + 1 == sent)
                    game.KilledAtFrame = game.FramesPlayed + (requestLost ? 3 : 0);
            };
            var said = moment != null ? $"Killed at frame {moment} ({from} to {to})"
                : $"Killed as request {request} of {requests} went out" + (requestLost ? ", lost" : "");
            Assert.Throws<Killed>(() => Road(game).Play(5));
            Road(game.PassTitle().UntilHome());
            MainRoadTests.EachCommandWasDoneOnce(game, said);
            var standing = Agreed(game, said);
            Assert.True(standing == expected, $"{said}:\n{Differences(standing, expected)}");
        }
    }
    /// <summary>
    /// The intro, with each of its requests lost in turn on its way, and the game killed while its answer is awaited: started
    /// again, it goes on to the real nation, which has what the intro gives once, and every part of it that this machine
    /// keeps as played the server keeps too.
    /// </summary>
    [Fact]
    public void AnIntroKilledWithARequestLostGoesOnAndIsPaidOnce()
    {
        int requests;
        long given;
        using (var game = Game.Newcomer().WithTutorial())
        {
            requests = PlayIntro(game).Wire.RequestsSent;
            given = game.Player.ItemCount(ItemIds.SpeedUp(1));
        }

        for (var request = 1; request <= requests; request++)
        {
            using var game = Game.Newcomer().WithTutorial();
            game.Wire.LosesRequests.Add(request);
            game.Wire.Sending += _ =>
            {
                if (game.KilledAtFrame == null && game.Wire.RequestsSent + 1 == request) game.KilledAtFrame = game.FramesPlayed + 3;
            };
            var said = $"Killed with request {request} of {requests} of the intro lost";
            Assert.Throws<Killed>(() => PlayIntro(game).Play(5));
            PlayIntro(game);
            Assert.True((game.Player.Nation.name, game.User.nation.name) == ("Astra", "Astra"), $"{said}, the nation is not Astra");
            Assert.True(given == game.Player.ItemCount(ItemIds.SpeedUp(1)),
                $"{said}, the intro gave {game.Player.ItemCount(ItemIds.SpeedUp(1))} speed-ups, not {given}");
            var unrecorded = Intro.Where(id => !TutorialManager.IsIntroTutorial(id) && TutorialManager.IsSave(id)
                && !game.Player.Nation.tutorial.Contains(id));
            Assert.True(!unrecorded.Any(), $"{said}, {string.Join(",", unrecorded)} is played here but not on the server");
            var (client, server) = (Standing(game), Standing(game.Player));
            Assert.True(client == server, $"{said}, the client has\n{Differences(client, server)}");
        }
    }
    /// <summary>
    /// A moment that came while the game was away, as when it was killed before the answer that brought it, has its lesson
    /// on the next start, paid as it would have been; a level that no lesson names starts none.
    /// </summary>
    [Theory]
    [InlineData("headquarters", 2, 202L)]
    [InlineData("headquarters", 3, 0L)]
    [InlineData("commander", 2, 203L)]
    [InlineData("first win", 1, 204L)]
    public void AMomentThatCameWhileTheGameWasAwayHasItsLessonOnTheNextStart(string moment, int level, long lesson)
    {
        using var game = Game.Returning(player =>
        {
            player.Nation.tutorial.AddRange(Intro);
            if (moment == "headquarters") player.SetLevel(BUILDING_LIST.HEADQUARTERS, level);
            if (moment == "commander") player.Nation.level = level;
            if (moment == "first win") player.Record.npc_best_record = level;
        }).WithTutorial().PassTitle().UntilHome().Play(4);
        Assert.Equal(lesson, TutorialManager.IsRunning ? Position.Item1 : 0);
        long paid = game.Player.ItemCount(ItemIds.SpeedUp(2));
        Onward(game);
        Assert.Equal(lesson != 0, game.Player.Nation.tutorial.Contains(lesson));
        Assert.Equal(lesson == 202 ? paid + 2 : paid, game.Player.ItemCount(ItemIds.SpeedUp(2)));
    }
}
