/*
 * Replays battles between generated forces and checks what the viewer sees: which camera shows,
 * how the view moves, the colours of each side, the menu and the way back to the map. Most tests
 * start from InLargestBattle, which builds a record, lets the test change it and replays it with
 * the player as attacker or defender. They then run the replay to a given turn or condition before
 * they look, as the battle plays by itself. Cameras, fleets and tables are reached through shared
 * instances, so a game must be running before the static properties are read.
 */
using System.Globalization;
using System.Numerics;
using Halden.Client;
using Halden.Client.Artkit;
using Halden.Client.Battle;
using Halden.Engine;
using Halden.Shared;
using Xunit.Abstractions;

namespace Halden.Game.Tests;

/// <summary>The battle's cameras, views and menu, watched in replays.</summary>
public sealed class BattleFlowTests(ITestOutputHelper output)
{
    static GameDataModel Tables => GameDataModel.instance;
    static BattleManager Manager => BattleManager.instance;
    static BattleCameraMaster Cameras => BattleCameraMaster.CurrentInstance!;
    /// <summary>
    /// Measured from the group the base camera looks at, so that the fleets' own movement does not
    /// count as a turn or a zoom.
    /// </summary>
    static Vector3 Eye => Camera.Main!.Object.Position - Cameras.BaseTargetGroup.Object.Position;

    /// <summary>Five full squads a side, of which the attacker's are a tier better.</summary>
    static Game InLargestBattle(bool defending = false, Action<Shared.UserData.BattleDTO>? change = null)
    {
        var game = Game.OnHomePlanet();
        // The side that is not the player's gets user number 0. The same attacker number goes to
        // the replay below, so it must match the record.
        var (attacker, defender) = defending ? (0, game.UserNo) : (game.UserNo, 0L);
        var record = Tables.Battle(
            Tables.Side(BattleVerbs.LargestForce(attacker, tier: 4)), Tables.Side(BattleVerbs.LargestForce(defender)), new(1));
        // Runs before the replay starts, so that the battle is played from the changed record.
        change?.Invoke(record);
        return game.Replay(record, attacker);
    }

    [Fact]
    public void TheLargestBattleStaysWithinTheBudgetAndLingersOnTheThirdAndLastKill()
    {
        using var game = InLargestBattle();
        game.Screenshot("battle-warp", 1.5).Screenshot("battle-arrived", 1.5).Screenshot("battle-enemy", 3.3);
        foreach (var turn in (int[])[3, 8, 14, 20])
        {
            game.UntilTurn(turn).Screenshot($"battle-turn-{turn}", 0.4);
            var plan = new FramePlan().Build();
            // Written before the check, so that a turn over the budget still leaves its figures in
            // the output.
            output.WriteLine($"turn {turn}: {plan.DrawCalls} calls, {plan.Triangles} triangles");
            Assert.True(plan is { DrawCalls: <= 150, Triangles: <= 40_000 });
        }

        for (var kills = 1; kills <= 5; kills++)
        {
            // Counts at least this many kills, as two squads may fall at once. The camera is
            // looked at two frames later.
            game.Until(() => Manager.GetFleets(SIDE.DEFENSE).Count(fleet => fleet.IsWipedOut) >= kills, seconds: 60).Frames(2);
            // The focus camera must show at kills 3 and 5 and must not at 1 and 2. Kill 4 is not
            // checked either way.
            if (kills != 4) Assert.Equal(kills is 3 or 5, Cameras.Cameras.IsShowing(Cameras.FocusCamera));
        }
        game.See("Victory").Screenshot("battle-banner", 1).UntilBackOnMap().Screenshot("battle-left");
        Assert.Equal("planet", Planet_Panel.instance.lbl_planet.Term);
        Assert.DoesNotContain(3005, game.Wire.Commands);
        Assert.False(WebPost.instance.IsReplayMode() || game.IsOpen<BattleEnd>() || game.IsOpen<BattleMenu>());
    }

    [Fact]
    public void TheFKeyShowsAndHidesTheFrameRate()
    {
        using var game = InLargestBattle().UntilTurn(2);
        var display = Assert.IsType<FpsDisplay>(FpsDisplay.instance);
        // The key works in either case: the small letter shows the label here and the capital
        // hides it below.
        Input.Typed = "f";
        game.Frames(2);
        Assert.True(display.label.Object.Active);
        // The label's text is read only after half a second of play, not as soon as the label
        // shows.
        game.Play(0.5);
        Assert.EndsWith(" fps", display.label.Text);
        Input.Typed = "F";
        game.Frames(2);
        Assert.False(display.label.Object.Active);
    }

    [Fact]
    public void TheTopViewIsClosedByTheButtonThatWasLastTapped()
    {
        using var game = InLargestBattle().UntilTurn(8);
        var cruisers = Manager.GetFleetByID(SIDE.OFFENSE, 103)!;

        // Tactics opens the top view and the squad's entry then marks fleet 103. That entry is now
        // the button last tapped, so tapping it again is what closes the view below.
        game.Tap("Tactics").Tap<SquadInfo>(entry => entry.FleetId == 103).Screenshot("battle-top", 1.2);
        Assert.Equal((true, true, false), Look());
        // A turn's loss is counted in the same figures as the durability above, thousands grouped.
        var shown = Scenes.FindAll<BattleHUDTag>().Where(tag => tag.tagBg.Object.ActiveInHierarchy)
            .Select(tag => (Text: tag.textMesh.Text, Value: long.Parse(tag.textMesh.Text, NumberStyles.Number, CultureInfo.InvariantCulture)))
            .ToList();
        // Without a figure of four digits or more, the check of the format would pass with no
        // separator ever needed.
        Assert.Contains(shown, tag => Math.Abs(tag.Value) >= 1_000);
        Assert.All(shown, tag => Assert.Equal(Common.GetCommaFormat(tag.Value), tag.Text));
        // Compares the instance, not the look: a copy of the material with the same colour would
        // fail.
        Assert.Same(cruisers.GetFirstShip()!.selectedFleetMaterial, cruisers.GetFirstShip()!.shipRenderer.SharedMaterial);

        game.Tap<SquadInfo>(entry => entry.FleetId == 103).Play(1);
        Assert.Equal((false, false, true), Look());
        Assert.All(Manager.GetAllShips(), ship => Assert.Same(ship.defaultViewMaterial, ship.shipRenderer.SharedMaterial));

        (bool Top, bool Marked, bool Shots) Look() => (Cameras.Cameras.IsShowing(Cameras.TopCamera),
            cruisers.battleHudTarget.Object.Active, Camera.Main!.Shows(Layers.Of(Projectile.Layer)));
    }

    [Fact]
    public void ADragTurnsTheViewAndTheWheelZoomsIt()
    {
        using var game = InLargestBattle().UntilTurn(12);
        var before = Eye;
        game.Drag(new Vector2(640, 200), new(160, 0)).Screenshot("battle-turned", 2);
        // Heights are dropped, so that only the turn about the upright axis is measured and not a
        // change of pitch.
        Assert.InRange((Eye with { Y = 0 }).AngleTo(before with { Y = 0 }), 20, 120);

        // Taken again, since the drag has moved the eye. A ratio under 1 then means that the wheel
        // brought it nearer.
        before = Eye;
        game.Wheel(2).Screenshot("battle-near", 2);
        Assert.InRange(Eye.Length() / before.Length(), 0.15f, 0.85f);
    }

    [Fact]
    public void ASkillViewGivesWayToTheNextAndToAFinger()
    {
        using var game = InLargestBattle().UntilTurn(7);
        var body = Manager.GetFleetByID(SIDE.OFFENSE, 102)!.GetCenterTransform();
        for (var type = 1; type <= 5; type++)
        {
            // Nothing ends the view before it, so each skill's camera has to take over from the
            // last by itself.
            Cameras.ActiveSkillCamera(type, body, body);
            game.Screenshot($"battle-skill-view-{type}", 1);
            Assert.True(Cameras.Cameras.IsShowing(Cameras.GetSkillCamera(type)!));
        }
        game.Hold(new(640, 200), 0.2).Frames(3);
        Assert.True(Cameras.IsActiveBaseCamera());
    }

    [Fact]
    public void TheOpeningFlightNarrowsTheViewForSixSecondsThenRisesAndASkillMoveEndsInTheSteadyView()
    {
        using var game = InLargestBattle().UntilTurn(3);
        var states = CameraManager.instance!;
        var eye = states.mainCamera;
        states.SetCameraState(CameraManager.STATE.BATTLE_START);
        // Halfway through the six seconds the angle must be about 50 degrees, and just after their
        // end exactly 40. Only then does the rise begin, which is given its own tween time below.
        game.Play(3);
        Assert.Equal(50, eye.FieldOfView, 0.5f);
        game.Play(3.1);
        Assert.Equal(40, eye.FieldOfView);
        game.Play(BattleCommon.CAMERA_TWEEN_SPEED + 0.1);
        // Where the fight is watched from: the pivot under it has since gone on following the fleets over the ground.
        var (start, at) = (BattleCommon.CAMERA_POSITION_GAME_START, eye.Object.Position);
        Assert.True(Math.Abs(at.Y - start.Y) < 0.05f && Vector2.Distance(new(at.X, at.Z), new(start.X, start.Z)) < 1,
            $"the eye stands at {at}");

        // The pivot follows the middle of the fleets on the ground plane.
        states.SetCameraState(CameraManager.STATE.NORMAL);
        game.Play(3.5);
        Assert.Equal(0, states.centerObject.Position.Y, 0.01f);

        // After a skill move the eye comes back to where it rests, the pivot unturned, and the steady view goes on.
        var resets = 0;
        EventManagerBattle.Register<CameraResetMoveComplete>(_ => resets++);
        // Turned on purpose: with the pivot already straight, the check that it ends unturned
        // would prove nothing.
        states.centerObject.Euler = new(0, 70, 0);
        EventManagerBattle.Notify(Client.Battle.EventEnum.UseSkillCameraMoveComplete);
        game.Play(1.2);
        Assert.True(Vector3.Distance(CameraTouchRotateMove.START_LOCAL_POS, eye.Object.LocalPosition) < 0.01f,
            $"the eye stands at {eye.Object.LocalPosition}");
        // A quaternion and its negative are the same rotation, hence the absolute value. Over
        // 0.9999 means within about 1.6 degrees, while the 70 degrees set above would give cos
        // 35°, about 0.82.
        Assert.True(Math.Abs(Quaternion.Dot(Quaternion.Identity, states.centerObject.Rotation)) > 0.9999f,
            $"the pivot is turned by {states.centerObject.Euler}");
        Assert.Equal((true, true), (resets > 0, states.Object.Require<Normal>().Enabled));
    }

    [Fact]
    public void ADefenderWatchesFromHisOwnEndAndSeesHisDefeat()
    {
        using var game = InLargestBattle(defending: true).Language(SystemLanguage.Korean);
        game.UntilTurn(12).Screenshot("battle-defending-ko");
        // The defender's end lies on the positive X side of the point looked at.
        Assert.True(Eye.X > 0);
        game.Tap("battle_top_view").Screenshot("battle-top-ko", 1.2);
        // A loss counted by a fleet near the top bar is not drawn through its glass while any of it lies beneath. The field
        // is raised towards the bar, which it otherwise clears.
        Cameras.TopCamera.TargetCamera.LookOffset *= -1;
        game.Play(1.2);
        var covered = 0;
        // Stops early once three covered signs are counted. The same sign counts again in each
        // frame it stays covered.
        for (var frame = 0; frame < 90 && covered < 3; frame++)
        {
            game.Frames(1);
            foreach (var sign in Scenes.FindAll<HiddenUnderHud>().Select(sign => sign.Object).Where(sign => sign.ActiveInHierarchy))
            {
                // The bar is measured first, and a sign is tested against it only if that
                // succeeds. Signs in the clear are checked too and must be fully opaque.
                var beneath = UnderHud.Measure() && UnderHud.Covers(sign, Camera.Main!);
                Assert.Equal(beneath ? 0 : 1, sign.Require<Panel>().Alpha);
                covered += beneath ? 1 : 0;
            }
        }
        // Had no sign been covered, the loop would have passed on clear ones alone.
        Assert.True(covered > 0, "No sign came under the top bar.");
        // An entry of the menu names its squad's weapon over the arrow by its code name, in either language.
        var cruisers = Manager.GetFleetByID(SIDE.OFFENSE, 103)!;
        game.Tap<SquadInfo>(entry => entry.FleetId == 103).Screenshot("battle-top-weapon-ko", 1.2);
        Assert.Equal(((Constant.WEAPON_TYPE)cruisers.squadInfo.weapons[0].weapon_type).ToString(),
            cruisers.battleHudSkillName.skillName!.Text);
        game.Tap<SquadInfo>(entry => entry.FleetId == 103);
        game.Hurry(game.IsOpen<BattleEnd>).See("패배").Screenshot("battle-banner-ko", 1);
    }

    /// <summary>
    /// Whoever watches a replay, attacker or defender, sees his own ships, shots, marks and bars in his colours, and his
    /// enemy's in red, down to the flashes of the attacker's arrival.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachViewerSeesHisOwnSideInHisOwnColours(bool defending)
    {
        using var game = InLargestBattle(defending).UntilTurn(6);
        var (own, enemy) = defending ? (SIDE.DEFENSE, SIDE.OFFENSE) : (SIDE.OFFENSE, SIDE.DEFENSE);
        string viewer = defending ? "defender" : "attacker";
        var arrivals = Scenes.FindAll<ShipWarp>().Where(warp => warp.model != null).ToList();
        // Assert.All passes on an empty list, so the arrivals must be shown to exist first.
        Assert.NotEmpty(arrivals);
        // The rings belong to the attacker's ships, so they are in the enemy's colour when the
        // viewer defends.
        Assert.All(arrivals, warp => Assert.Equal(defending ? Theme.Bad : Theme.Accent, warp.ring!.StartColor));
        game.Until(() => Shots(own).Any() && Shots(enemy).Any(), seconds: 5).Screenshot($"battle-seen-by-{viewer}");
        // offenseColor goes with the viewer's own side, even when he defends. Alpha is set to 1 on
        // both, so that only the colour is compared.
        Assert.All(Shots(own).Concat(Shots(enemy)), shot => Assert.Equal(
            (shot.side == own ? shot.offenseColor : shot.defenseColor).WithAlpha(1), shot.sideColored[0].Tint.WithAlpha(1)));

        game.Tap("battle_top_view").Screenshot($"battle-top-seen-by-{viewer}", 1.2);
        // Either viewer's top view keeps the field clear of the top bar, its middle a little below the picture's.
        Assert.InRange(Camera.Main!.WorldToScreen(Cameras.BaseTargetGroup.Object.Position).Y, Screen.Height * 0.4f, Screen.Height / 2f);
        var (ownSkin, enemySkin) = (ShipArt.MaterialOf(ShipSide.Own).Color, ShipArt.MaterialOf(ShipSide.Enemy).Color);
        // The expected colours are the same for both viewers; only which side counts as own
        // changes.
        Assert.Equal((ownSkin, BattleColors.offenseColor * Theme.Accent, BattleColors.offenseColor, Theme.Accent), Looks(own));
        Assert.Equal((enemySkin, BattleColors.defenseColor, BattleColors.defenseColor, Theme.Bad), Looks(enemy));

        // Shots with no coloured parts are left out, as the check above reads the first one.
        static IEnumerable<Projectile> Shots(SIDE side) =>
            Scenes.FindAll<Projectile>().Where(shot => shot.side == side && shot.sideColored.Length > 0);

        // One colour for each: the hulls, their top view charts, the top view's arrows (but the chosen fleet's, which is
        // white) and the overlay's bar.
        static (Color, Color, Color, Color) Looks(SIDE side)
        {
            var fleets = Manager.GetFleets(side).Where(fleet => !fleet.IsWipedOut).ToList();
            var ships = fleets.SelectMany(fleet => fleet.GetShips()).ToList();
            var bar = BattleMenu.instance.Object.GetAllInChildren<BattleHPModule>().Single(hp => hp.Side == side).TotalBar;
            // Distinct followed by Single fails if any two ships or arrows of a side differ, so
            // one value speaks for them all.
            return (ships.Select(ship => ship.defaultViewMaterial!.Color).Distinct().Single(),
                ships.Select(ship => ship.strategicViewMaterial!.Color).Distinct().Single(),
                fleets.Select(fleet => fleet.battleHudArrow.arrowHead.Tint).Where(tint => tint != BattleColors.selectedColor)
                    .Select(tint => tint.WithAlpha(1)).Distinct().Single(),
                bar.Foreground!.Color);
        }
    }

    [Fact]
    public void NoShipIsLostBeforeTheCountdownShows()
    {
        using var game = InLargestBattle();
        game.Play(1).Until(() => BattleMenu.instance.TimerElement.Object.ActiveInHierarchy, seconds: 15)
            .Screenshot("battle-countdown");
        // With no turn counted yet, the living ships must still equal the full quantities. By turn
        // 8 there must be fewer, which shows that the count does fall.
        Assert.Equal((0, Ships(full: true)), (Manager.GetTurnCount(), Ships()));
        game.UntilTurn(8);
        Assert.True(Ships() < Ships(full: true));

        static long Ships(bool full = false) => Manager.GetFleets(SIDE.OFFENSE).Concat(Manager.GetFleets(SIDE.DEFENSE))
            .Sum(fleet => full ? fleet.squadInfo.quantity : fleet.GetShipCount());
    }

    [Fact]
    public void AliensAreAnnouncedUntilTheFleetHasArrived()
    {
        using var game = Game.OnHomePlanet();
        var record = Tables.Battle(Tables.Side(BattleVerbs.LargestForce(game.UserNo)), Tables.NpcSide(3002), new(1));
        game.Replay(record, game.UserNo).See("Alien fleet ahead").Screenshot("battle-alien-alert", 6.3);
        Assert.False(game.UntilTurn(12).Screenshot("battle-aliens").Shows("Alien fleet ahead"));
        var defender = BattleMenu.instance.Object.GetAllInChildren<BattleHPModule>().Single(side => side.Side == SIDE.DEFENSE);
        Assert.Equal(Theme.Alien, defender.TotalBar.Foreground!.Color);
    }

    [Fact]
    public void ASquadWithoutShipsLeavesNoGapInTheRowAndEscLeavesAReplay()
    {
        // Index 1 is fleet 102, which is therefore missing from the row below.
        using var game = InLargestBattle(change: record => record.attacker.squads[1].quantity = 0).UntilFight().Play(1);
        var row = Scenes.FindAll<SquadInfo>().FindAll(entry => entry.SquadSide == SIDE.OFFENSE);
        Assert.Equal([101, 103, 104, 105], row.Select(entry => entry.FleetId));
        // Entries stand 98 apart: 0, 98, 196, 294. A gap left for fleet 102 would put 103 at 196.
        Assert.Equal([0, 98, 196, 294], row.Select(entry => entry.uiWiget.Object.LocalPosition.X));
        Assert.False(game.CanTap("Retreat"));
        game.UntilTurn(12).Esc().UntilBackOnMap().Play(5);
        // Idle raiders on the map fire shots of their own.
        Assert.DoesNotContain(Scenes.FindAll<Projectile>(), shot => shot.Object.Name.StartsWith("Projectile_"));
    }
}
