/*
 * Checks how fleets behave on the galaxy map: flight, battle, return, recall, menu, colours and
 * draw calls. Some tests send the player's own fleet through the screens and follow it with
 * Armada. Others push a stranger's move into GalaxyDataModel, timed from the player's now, and
 * find its armada by the key of the move. The tutorial's tests add a fleet slot by hand and start
 * it themselves. In all of them the played seconds are matched to the start and end times of the
 * move, so changing one calls for changing the other.
 */
using Halden.Client;
using Halden.Client.Artkit;
using Halden.Client.Battle;
using Halden.Engine;
using Halden.Shared;
using Halden.Shared.GameData;
using Halden.Shared.UserData;

namespace Halden.Game.Tests;

public class ArmadaTests
{
    const long RecallItem = 82001;

    /// <summary>
    /// Goes by the slot of the first fleet in the client's list, or by 0 when none is out. The
    /// result can be null just after a fleet is sent, while it gathers, or once it has landed, so
    /// tests wait on it or keep the armada that they found.
    /// </summary>
    static WorldArmada2? Armada(Game game) =>
        ArmadaManager.instance.GetWorldArmada(game.User.fleet.sallys.FirstOrDefault()?.slot_id ?? 0);

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AFleetFliesToAnNpcFightsAndComesHome(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet().Language(language).OpenMap();
        long npc = game.NearestNpc();
        // The armada is kept in a variable because the lookup goes through the fleet's slot, which
        // is gone after the landing, while its position is still checked then.
        var armada = Armada(game.SendFleet(npc).Play(4))!;
        game.ScreenshotIn("armada-flying").JumpTo(npc).Hurry(armada.IsBattle).Play(3).ScreenshotIn("armada-battle");
        // The fleet doesn't fly onto the NPC's tile but fights from attackDistance away, both
        // points taken at the map's height.
        Assert.Equal(ArmadaManager.instance.attackDistance,
            Vector3.Distance(armada.Object.Position, WorldUtil.GetWorldPosition_Height(npc)), 0.1);
        Assert.True(armada.Object.GetAllInChildren<WorldBulletLaunch>().All(ship => ship.IsFiring));
        Assert.True(WorldPlanetManager.instance.GetWorldObject(npc)!.Get<WorldBulletLaunch>()!.IsFiring);

        game.Play(2.8).ScreenshotIn("armada-victory").Until(() => armada.moveState == WorldArmada2.MOVE_STATE.ReturnStart);
        // The way home has a single line on the map: the outward one must be gone by now, and this
        // one must go on landing.
        Assert.Single(PoolMoveLineManager.instance.listOnLine);
        game.Hurry(() => !armada.Object.Active).Until(() => game.User.fleet.sallys.Count == 0);
        Assert.Equal(WorldUtil.GetWorldPosition_Height(WorldUtil.MyWorldNo()), armada.Object.Position);
        Assert.Empty(PoolMoveLineManager.instance.listOnLine);
    }

    /// <summary>
    /// A game killed as its scout set out starts again while the scout is on its way home, and stays on the planet: once the
    /// scout lands, the game no longer counts it as out, though the map that would have listed its move was never opened.
    /// </summary>
    [Fact]
    public void AFleetOnItsWayHomeAtTheStartIsTakenInWhenItLands()
    {
        // The level is read from the game's tables, so the scout stays allowed if the requirement
        // there changes.
        using var game = Game.OnHomePlanet(player =>
            player.SetLevel(Constant.BUILDING_LIST.RADAR, player.Tables.GetRequireRadarLevelToScout())).OpenMap();
        var neighbour = game.NearestNeighbour();
        var armed = true;
        game.Wire.Sending += packet =>
        {
            // The game is killed in the very frame in which the packet goes out. Clearing armed in
            // the same step makes this happen once, or the restarted game could be killed again by
            // a later packet of the same kind.
            if (armed && packet.Get<long>("cc") == 3008) (armed, game.KilledAtFrame) = (false, game.FramesPlayed);
        };
        Assert.Throws<Killed>(() => game.TapTile(neighbour).Tap("map_scout").Tap("map_send_scout").Play(1));
        // Waiting for the return status first proves that the restarted game did know of the
        // scout; otherwise an empty list at the end would say nothing about the landing.
        game.PassTitle().Until(() => game.User.fleet.sallys.Any(fleet => fleet.status == (long)Constant.FLEET_STATUS.RETURN),
            what: "the scout on its way home").UntilHome().Play(3);
        // The first count is the server's and the second the client's, and both have to drop the
        // fleet.
        Assert.Equal((0, 0), (game.Player.Fleet.sallys.Count, game.User.fleet.sallys.Count));
    }

    [Fact]
    public void AFleetBeatenByAStrongerNpcShedsWreckageInItsOwnColourAsItTurnsHome()
    {
        // One who has beaten the seventh level may try the eighth, which outguns a new nation's fleet.
        using var game = Game.OnHomePlanet(player => player.Record.npc_best_record = 7).OpenMap();
        long npc = game.NearestNpc(level: 8);
        var armada = Armada(game.SendFleet(npc).Until(() => Armada(game) != null, what: "the armada"))!;
        game.JumpTo(npc).FinishLeg().Hurry(() => armada.moveState == WorldArmada2.MOVE_STATE.ReturnStart).Play(0.2)
            .See("Your attack on a Lv.8 enemy fleet failed.").Screenshot("armada-defeat");
        // Single also fails on a second burst, so the wreckage must be shed just once by the time
        // the armada has turned.
        var wreckage = Assert.Single(armada.Object.GetAllInChildren<ParticleColor>());
        Assert.Equal(GalaxyLooks.Ally, wreckage.Get<ParticleEmitter>()!.StartColor);
        game.FinishLeg().Until(() => game.User.fleet.sallys.Count == 0);
        Assert.Empty(armada.Object.GetAllInChildren<ParticleColor>());
    }

    [Fact]
    public void AnAttackOnANeighbourFightsOverHisPlanetAndLeavesItBurning()
    {
        using var game = Game.OnHomePlanet(player => player.Stack(Constant.SHIP_TYPE.FRIGATE).ready_quantity = 400).OpenMap();
        // The owner's number is read from the map before the attack, as the server's record of him
        // is looked up by it afterwards.
        long tile = game.NearestNeighbour(), rival = WorldUtil.GetGalaxyUserDTO(tile)!.user_no;
        game.TapTile(tile).Tap("map_attack").Tap("Auto fill").Screenshot("armada-pvp-setup").Tap("fleet_setup_launch");
        var armada = Armada(game.Until(() => Armada(game) != null, what: "the armada"))!;
        game.JumpTo(tile).Hurry(armada.IsBattle).Play(1).Screenshot("armada-pvp-battle");
        game.Hurry(() => armada.moveState == WorldArmada2.MOVE_STATE.ReturnStart).Play(1).Screenshot("armada-pvp-burning");
        // One reading of the time serves both checks: the server's record and the client's copy on
        // the map must each put the end of the fire later than this.
        double now = game.Player.Now;
        Assert.True(game.Server.Transact(world => world.Player(rival).Nation.fireout_time) > now);
        Assert.True(WorldUtil.GetGalaxyUserDTO(tile)!.fireout_t > now);
    }

    [Fact]
    public void AFleetSentFromHomeShowsOnTheMapCollectsAndReturns()
    {
        using var game = Game.OnHomePlanet();
        long field = game.NearestField();
        // The fleet leaves before the map is opened, so its armada has to be made from a move
        // already under way. It then disappears on arrival, which is what the second wait looks
        // for.
        game.SendFleet(field).OpenMap().Until(() => Armada(game) != null).Hurry(() => Armada(game) == null);
        game.Until(() => WorldUtil.IsMyResource(field)).JumpTo(field).Screenshot("armada-collecting");
        // While the fleet gathers there is no armada, and the null from the lookup just compares
        // as unequal, so the wait goes on until one appears for the way home.
        game.FinishLeg().Until(() => Armada(game)?.moveState == WorldArmada2.MOVE_STATE.ReturnStart);
    }

    /// <summary>The menu that the HUD's fleet line opens over its armada stands clear of the HUD's top row.</summary>
    [Fact]
    public void AnArmadasMenuStandsClearOfTheCountersAboveIt()
    {
        // With cosment and dark matter held all five counters show, and the row reaches over the middle of the screen.
        using var game = Game.OnHomePlanet(player => (player.Cosment, player.Dark) = (100, 100)).OpenMap();
        Assert.NotNull(Armada(game.SendFleet(game.NearestField()).Play(6)));
        game.Tap("ShipMove0").Play(1).Screenshot("armada-menu-clear");
        var hud = Planet_Panel.instance;
        // Both rectangles are measured in the HUD's space; taken each in its own they couldn't be
        // compared.
        var menu = WidgetBounds.Of(game.Find<GalaxyMyFleet>().Object, hud.Object);
        foreach (var part in (SceneObject[])[hud.top_resources, hud.top_user, hud.TopContainer])
            Assert.False(menu.Overlaps(WidgetBounds.Of(part, hud.Object)), $"The menu at {menu} covers {part.Name}.");
    }

    /// <summary>
    /// A planet's name that the menu's owner or destination line comes over, as the fleet flies past, hides or stands
    /// clear: through the line's glass the two would read as one muddle.
    /// </summary>
    [Fact]
    public void AnArmadasMenuHidesThePlanetNamesThatItsLinesComeOver()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        Assert.NotNull(Armada(game.SendFleet(game.NearestField()).Play(6)));
        game.Tap("ShipMove0").Play(1);
        var menu = game.Find<GalaxyMyFleet>();
        var camera = Camera.Main!;
        foreach (var label in (LocalizationParamsManager[])[menu.lpBtnTargetLocation, menu.lpBtnPlayName])
        {
            // The glass belongs to the label's parent, so the parent's bounds count and not those
            // of the text alone.
            var line = label.Object.Parent!;
            // Only a name that is fully shown will do: one already faded would pass the check
            // below without the menu having hidden it.
            var name = Scenes.FindAll<GalaxyLabelPlayer>().Select(label => label.Object)
                .First(label => label.ActiveInHierarchy && label.Require<Panel>().Alpha == 1);
            // The name's middle is brought to the line's, in the plane that it stands in.
            var by = Pointer.ScreenPointOf(line) - Pointer.ScreenPointOf(name);
            // The name is moved by casting a ray through the wanted screen point and following it
            // down to the name's own height. With the ray starting at height 10, falling 0.5 per
            // unit, and the name at height 0, the factor is (0 - 10) / -0.5 = 20 units along the
            // ray.
            var ray = camera.ScreenRay(camera.WorldToScreen(name.Position).XY + by);
            name.Position = ray.Origin + ray.Direction * ((name.Position.Y - ray.Origin.Y) / ray.Direction.Y);
            // The menu needs frames to notice the name in its new place before the alpha is read.
            game.Frames(2);
            var (seen, over) = (Pointer.ScreenRectOf(name, WidgetBounds.Of(name)), Pointer.ScreenRectOf(line, WidgetBounds.Of(line)));
            Assert.True(name.Require<Panel>().Alpha == 0 || !seen.Overlaps(over), $"A name shows under \"{label.Label.Text}\".");
        }
        game.Screenshot("armada-menu-over-names");
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ExactlyThePriceInCrystalsRecallsAFleetFromWhereItIs(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet().Language(language).OpenMap();
        game.Change(player =>
        {
            // Any recall item held would pay instead of the crystals, so all are taken away. The
            // crystals are set to the exact price, so a charge that is too low leaves some over
            // and one that is too high can't be paid.
            player.Items.holdings.RemoveAll(item => item.id == RecallItem);
            player.Crystals = ModelUtil.GetItemProductDTO(RecallItem)!.finalPrice;
        });
        var armada = Armada(game.SendFleet(game.NearestField()).Play(6))!;
        game.Tap("ShipMove0").Play(1).ScreenshotIn("armada-menu").Tap("armada_recall").ScreenshotIn("armada-recall");
        // Noted before the payment, to show below that the armada turns within one unit of this
        // place and doesn't jump to its target or home first.
        var turned = armada.Object.Position;
        // Without a beacon the recall is paid in crystals, which the premium gold tells.
        Assert.Equal(Theme.Gold, game.Find<CommonMsgPopup>().btnPayment.NormalColor);
        game.Tap(game.Find<CommonMsgPopup>().btnPayment).Until(() => armada.moveState == WorldArmada2.MOVE_STATE.ReturnStart);
        Assert.InRange(Vector3.Distance(turned, armada.Object.Position), 0, 1);
        Assert.Equal(0, game.Player.Crystals);
    }

    [Fact]
    public void AnArmadaOutlastsTheOverviewAndAnswersATapOnItsShipsOrItsHero()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        // The fleet must still be flying after the trip to the overview and back, so it isn't sent
        // to the nearest field.
        long far = WorldUtil.FindWorldReaource(WorldUtil.MyWorldNo(), 14, GALAXY_RESOURCE_TYPE.Metal, 1);
        game.SendFleet(far).OpenGalaxyView();
        Assert.Empty(PoolMoveLineManager.instance.listOnLine);
        // Tapping the player's planet in the overview leads back to the map, where the armada has
        // to turn up again although its line was cleared meanwhile.
        game.TapWorld(WorldMyPlanetGalaxyView.instance!.Object).Until(() => Armada(game) != null).RestCamera();
        var armada = Armada(game)!;
        game.JumpTo(WorldUtil.GetWorldNo(armada.Object.Position.X, armada.Object.Position.Z));
        // The menu is hidden again so that finding it after the next tap proves that the hero
        // opened it, and not the ships.
        game.TapWorld(armada.Object).Find<GalaxyMyFleet>().Hide();
        game.Play(1).TapWorld(GlobalManager.instance.Object.GetInChildren<CommanderOnTroops>()!.Object).Find<GalaxyMyFleet>();
        game.CloseMap();
        Assert.Empty(GlobalManager.instance.Object.GetAllInChildren<CommanderOnTroops>());
    }

    [Theory]
    [InlineData(Constant.SALLY_TYPE.PVP, 3)]
    [InlineData(Constant.SALLY_TYPE.DEFENSE_REVENGE, 0)]
    [InlineData(Constant.SALLY_TYPE.SCOUT, 0)]
    public void AStrangersMoveAgainstAPlanetIsShownAndClearedAway(Constant.SALLY_TYPE type, int groups)
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long target = game.NearestNeighbour();
        double now = game.JumpTo(target).Player.Now;
        // The move lasts 8 s, and the checks fall around that: after 5 s it is flying, after 10 s
        // it has arrived, and after 16 s it must be cleared away.
        var move = GalaxyDataModel.instance.push_FleetSally("fleet_sally", 1, 777, 0, target + 6, target, now, now + 8, (int)type,
            1,
            [[600, 1101], [0, 0], [200, 0], [10, 1104]]);
        game.Play(5).Screenshot($"armada-{type}");
        var armada = ArmadaManager.instance.GetWorldArmada(move.key)!;
        // Four ship entries make three groups, as the one with no ships is left out: 600 ships
        // show as 11, 200 as 6 and 10 as 4. With groups at 0 the range takes nothing, so no group
        // at all may show.
        Assert.Equal(new[] { 11, 6, 4 }[..groups],
            armada.listChildShip_ShipInfo.Select(group => group.GetUseShipTransform().Count));
        game.Play(5);
        // Only a move that counts as an attack marks its target, so a scout must leave the planet
        // unmarked here.
        Assert.Equal(move.IsAttackAction(), WorldPlanetManager.instance.IsArmadaAttackTarget(target));
        game.Play(6);
        Assert.False(armada.Object.Active || WorldPlanetManager.instance.IsArmadaAttackTarget(target));
    }

    /// <summary>A move sent again elsewhere leaves nothing in the block of its first target, which may come into view.</summary>
    [Fact]
    public void AMoveSentAgainElsewhereKeepsItsArmadaWhenTheFirstTargetsBlockComesIntoView()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long target = game.NearestNeighbour();
        int formerBlock = HexGrid.GetBlockNo(target + 100);
        double now = game.JumpTo(target).Player.Now;
        // Both moves name the same user and slot and differ in target and duration, so the second
        // stands for the same fleet sent elsewhere.
        Sally(target + 100, 60);
        var move = Sally(target, 30);
        // Announces the first target's block as updated, which is when a leftover of the old move
        // there could take the armada over.
        EventManager.Notify(new GalaxyBlockUpdate([formerBlock]));
        game.Play(1);
        Assert.Same(move, ArmadaManager.instance.GetWorldArmada(move.key)?.actionDTO);
        Assert.DoesNotContain(move.key, GalaxyDataModel.instance.GetBlockAction(formerBlock)!.Keys);

        // Plays a second after each push, so that the first move has its armada before the second
        // one replaces it.
        Galaxy_Action_DTO Sally(long to, double seconds)
        {
            var action = GalaxyDataModel.instance.push_FleetSally(
                "fleet_sally", 1, 777, 0, target + 6, to, now, now + seconds, (int)Constant.SALLY_TYPE.PVP, 0);
            game.Play(1);
            return action;
        }
    }

    /// <summary>A mate's armada is named for its owner, not for the owner of one opened just before whose name comes late.</summary>
    [Fact]
    public void AMatesArmadaNamesItsOwnOwner()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long home = game.NearestNeighbour(), target = game.NearestNpc();
        var owner = WorldUtil.GetGalaxyUserDTO(home)!;
        double now = game.JumpTo(home).Player.Now;
        var move = GalaxyDataModel.instance.push_FleetSally("fleet_sally", 1, owner.user_no, 0, home, target, now, now + 60,
            (int)Constant.SALLY_TYPE.PVP, 1, [[600, 1101]]);
        game.Play(3);
        // As the leader's armada of a rally that the player joined opens it.
        UIManager.Instance.ShowUI(UI_NAME.GalaxyMyFleet);
        EventManager.Notify(new GalaxyFleetPopup(ArmadaManager.instance.GetWorldArmada(move.key)));
        var popup = game.Find<GalaxyMyFleet>();
        // The name arrives later than the popup, and other text may stand before it, hence the
        // wait and the look at the ending only.
        game.Until(() => popup.lpBtnPlayName.Label.PlainText.EndsWith(owner.name), what: "the owner's name");
        // An answer about another user arrives while this menu is open, and must not change the
        // name.
        EventManager.Notify(new Sockio_UserInfo(new() { target_user = owner.user_no + 1, target_no = home + 1, target_name = "Vex" }));
        Assert.EndsWith(owner.name, popup.lpBtnPlayName.Label.PlainText);
        // The clan has to be known before the answer that carries only its number, as the tag VXL
        // is looked up from 777.
        ClanModel.instance.AddClanSimpleListDTO(new Shared.Clan.ClanSimpleListDTO { clan_no = 777, index_name = "VXL" });
        EventManager.Notify(new Sockio_UserInfo(new() { target_user = owner.user_no, target_no = home, target_clan = 777, target_name = owner.name }));
        Assert.Equal($"[VXL] {owner.name}", popup.lpBtnPlayName.Label.PlainText);
    }

    [Fact]
    public void ArmadasFadeInSeeThroughAndThenShareTheirDrawCalls()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long target = game.NearestNeighbour();
        double now = game.JumpTo(target).Player.Now;
        // Three different users give three separate moves with the same ships, which is what lets
        // their meshes and materials be shared.
        var keys = Enumerable.Range(0, 3).Select(i => GalaxyDataModel.instance.push_FleetSally("fleet_sally", 1, 777 + i, 0,
            target + 4 + i, target, now, now + 30, (int)Constant.SALLY_TYPE.PVP, 1, [[600, 1101], [200, 0]]).key).ToList();
        game.Play(1);
        var parts = keys.SelectMany(key => ArmadaManager.instance.GetWorldArmada(key)!.Object.GetAllInChildren<MeshRenderer>())
            .ToList();
        // Only the parts with this shader are checked for the fade; the draw calls further down
        // count all the parts.
        var hulls = parts.Where(part => part.SharedMaterial!.Shader == CornerLit.Shader).ToList();
        Assert.NotEmpty(hulls);
        Assert.All(hulls, hull => Assert.Equal(Blend.Alpha, hull.SharedMaterial!.Blend));
        // By now the fade is over, and the hulls must have gone back to an opaque material, not
        // just to full alpha on a blended one.
        game.Play(3);
        Assert.All(hulls, hull => Assert.Equal(Blend.Opaque, hull.SharedMaterial!.Blend));
        // Each mesh and material of the armadas, hulls and the marks beneath alike, is drawn in a single call, from the mesh or
        // from its coarse stand-in.
        var looks = parts.Select(part => (part.Mesh, part.SharedMaterial)).Distinct().ToList();
        var meshes = parts.Select(part => part.Mesh!).Distinct().ToList();
        var calls = new FramePlan().Build().Passes.ToArray().SelectMany(pass => pass.List.Calls.ToArray())
            .Select(call => ((Mesh?)meshes.Find(mesh => mesh == call.Item.Mesh || mesh.Coarse?.Mesh == call.Item.Mesh) ?? call.Item.Mesh,
                (Material?)call.Item.Material))
            .Where(looks.Contains).ToList();
        Assert.Equal(looks.Count, calls.Count);
        // Equal counts alone would pass if one look were drawn twice and another not at all. With
        // no call repeated as well, each look has exactly one.
        Assert.Equal(calls.Count, calls.Distinct().Count());
    }

    [Fact]
    public void TheShortestAttackFliesAndFightsBetweenItsPlanetAndItsTarget()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long target = game.NearestNeighbour(), source = target + 2;
        double now = game.JumpTo(target).Player.Now;
        var move = GalaxyDataModel.instance.push_FleetSally("fleet_sally", 1, 777, 0, source, target, now, now + 8,
            (int)Constant.SALLY_TYPE.PVP, 1, [[100, 0]]);
        var (from, to) = (WorldUtil.GetWorldPosition_Height(source), WorldUtil.GetWorldPosition_Height(target));
        // The waits add up to 0.5, 4 and 8.2 s, so the last reading comes just after the move's
        // end at 8 s, when the fight has begun.
        foreach (var wait in (double[])[0.5, 3.5, 4.2])
        {
            game.Play(wait);
            var at = ArmadaManager.instance.GetWorldArmada(move.key)!.Object.Position;
            // The share of the way covered, 0 at the source and 1 at the target. With the two 10
            // apart and the armada 6 along, it is 60 / 100 = 0.6, the furthest that is allowed;
            // below zero it would stand behind its own planet.
            float along = Vector3.Dot(at - from, to - from) / Vector3.DistanceSquared(from, to);
            Assert.InRange(along, -0.01, 0.6);
        }
    }

    [Fact]
    public void TheTutorialsFleetIsMarkedHomeAfterItsFight()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long npc = game.NearestNpc();
        var fleet = new FleetSlotDTO { slot_id = 1, sally_type = 3, source_no = WorldUtil.MyWorldNo(), target_no = npc, end_time = 10 };
        game.User.fleet.sallys.Add(fleet);
        TutorialManager.useDummyRes = true;
        WorldUtil.SetTimeSinceStartup(Clock.RealTime, tutorialMode: true);
        GalaxyDataModel.instance.TutorialFleetSally(fleet);
        // One second past the end time of 10, so the fight is settled and the way home has begun.
        game.Play(11);
        Assert.True(WorldUtil.IsWorldEmptyPlace(npc));
        // The same slot object serves for the way back, with its source and target exchanged.
        Assert.Equal((npc, WorldUtil.MyWorldNo()), (fleet.source_no, fleet.target_no));
        Assert.Equal(1, WorldUtil.GetMyActionDTO(1)!.win);
        Assert.Empty(game.Play(10).User.fleet.sallys);
    }

    [Fact]
    public void TheTutorialsFleetHoldsAFieldForItsGatheringAndThenFliesHome()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long tile = game.NearestField();
        var fleet = new FleetSlotDTO
        {
            slot_id = 1, sally_type = (int)Constant.SALLY_TYPE.COLLECT_RESOURCE, source_no = WorldUtil.MyWorldNo(),
            target_no = tile, end_time = 5,
        };
        game.User.fleet.sallys.Add(fleet);
        TutorialManager.useDummyRes = true;
        WorldUtil.SetTimeSinceStartup(Clock.RealTime, tutorialMode: true);
        GalaxyDataModel.instance.TutorialFleetSally(fleet);
        // Looked up afresh at each use, so that the checks see the field as it is then and not as
        // it was before the fleet came.
        var field = () => WorldUtil.GetGalaxyResourceDTO(tile)!;
        game.Play(6);
        // After 6 s the fleet is past its end time of 5 and holds the field under the player's id
        // and its own slot.
        Assert.Equal((WorldUtil.MyId(), 1L, (int)Constant.FLEET_STATUS.COLLECT_RESOURCE),
            (field().who, field().fleet_slot_id, fleet.status));
        game.Play(2);
        // Two seconds later the gathering is over: the field has no holder again, and the slot has
        // turned to its return.
        Assert.Equal((0L, (int)Constant.FLEET_STATUS.RETURN), (field().who, fleet.status));
        Assert.Equal(Galaxy_Action_DTO.fleet_return, WorldUtil.GetMyActionDTO(1)!.act_type);
        Assert.Empty(game.Play(6).User.fleet.sallys);
    }

    [Fact]
    public void AMoveFromTheUnnamedHomeTileIsExpectedAsSoonAsOneFromTheHomeTile()
    {
        using var game = Game.OnHomePlanet();
        long home = WorldUtil.MyWorldNo(), target = home + 5;
        var fromHome = new Galaxy_Action_DTO { source_no = home, target_no = target };
        // A source of 0 has to be read as the player's home tile; taken as a tile number it would
        // give another distance and so another time.
        var unnamed = new Galaxy_Action_DTO { source_no = 0, target_no = target };
        fromHome.Init();
        unnamed.Init();
        // The time is compared to three decimals with three quarters of the plain travel time. The
        // second check then holds both moves to exactly the same figure.
        Assert.Equal(0.75f * HexGrid.TravelSeconds(target, home), unnamed.calcMoveTime, 3);
        Assert.Equal(fromHome.calcMoveTime, unnamed.calcMoveTime);
    }

    [Fact]
    public void AShotOnTheMapTakesTheMapsSizeWhateverSizeItLastHad()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        var used = BattlePool.Pop(TYPE.PROJECTILE, nameof(WorldUtil.BulletType.GUN_USER01));
        // A projectile goes back to the pool at three times its size, and the shot must take out
        // that very object and reset it, since the check reads the same reference.
        used.LocalScale = new(3);
        BattlePool.Return(used);
        SceneObject from = SceneObject.Spawn("From"), to = SceneObject.Spawn("To").At(0, 0, 5);
        WorldUtil.WorldLaunchBullet(WorldUtil.BulletType.GUN_USER01, from, to, alien: false, playSound: false);
        Assert.Equal(Vector3.One, used.LocalScale);
    }

    [Fact]
    public void AnAlienAttackerIsColouredAsTheSideItFlies()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long home = WorldUtil.MyWorldNo();
        var action = new Galaxy_Action_DTO
        {
            user_no = 1, fleet_slot_id = 9, act_type = "fleet_sally", sally_type = (int)Constant.SALLY_TYPE.DEFENSE_REVENGE,
            source_no = home + 6, target_no = home, target_id = game.UserNo, clan_or_you = 1,
            start_time = Common.GetNowTime(), end_time = Common.GetNowTime() + 60,
        };
        // The action is built by hand and handed straight to ArmadaManager, so Init is called
        // here, before the key and the line's colour are used.
        action.Init();
        ArmadaManager.instance.MoveArmada(action);
        var alien = ArmadaManager.instance.GetWorldArmada(action.key)!.ChildShipAlien;
        Assert.True(alien.Object.Active);
        // The expected colour is taken through the action's own line colour, so the ship is held
        // to the side that the map's line shows and not to a fixed value.
        var expected = ArmadaManager.instance.shipBaseColor[(int)action.lineColor];
        Assert.Contains(alien.Object.GetAllInChildren<MeshRenderer>(), part => part.SharedMaterial?.GetColor("_GlowColor") == expected);
    }
}
