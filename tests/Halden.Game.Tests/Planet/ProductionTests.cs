/*
 * Plays the collecting, refining and guarding of resources on the home planet through the client's
 * own buildings and popups. A test starts a game with a prepared player, skips time so that
 * production, a batch or a protection can run, and then checks the outcome. Two views of the same
 * player are compared: game.User is what the client holds, game.Player what the server holds.
 * Stock reduces either one's nation to a tuple, so that a single assertion covers four amounts.
 */
using System.Numerics;
using Halden.Client;
using Halden.Server;
using Halden.Engine;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

public sealed class ProductionTests
{
    /// <summary>
    /// The tests that start here count on these amounts: 1,250 cosment is no round hundred, so a
    /// full batch differs from a stepped one, and 1,000 crystals is the mark against which spending
    /// is judged.
    /// </summary>
    static Game Refinery() => Game.OnHomePlanet(player =>
    {
        player.SetLevel(COSMENTREFINERY, 1);
        (player.Resources, player.Crystals) = (new(Gold: 50_000, Cosment: 1_250), 1_000);
    });

    static (long, long, long, long) Stock(Shared.UserData.NationDTO nation) =>
        (nation.gold, nation.metal, nation.cosment, nation.crystal);

    [Fact]
    public void BothProducersAreCollectedAtOnceAndItSurvivesARestart()
    {
        // Twenty minutes let both producers fill far enough to be collected.
        using var game = Game.OnHomePlanet().Skip(minutes: 20).Screenshot("collect-gauges");
        var (gold, metal) = (game.Player.Nation.gold, game.Player.Nation.metal);
        // Read before the collecting, since the collecting empties the building.
        long due = ((ResourceBuildinBuilder)game.Site(RESIDENCE)).GetCollectValue();
        // In one frame, so that the second command finds the first still in the queue.
        game.Site(RESIDENCE).OnSelectCommonBuilding();
        game.Site(METALMINE).OnSelectCommonBuilding();
        // Metal belongs to the second command, so its rise on the client shows that the queue got
        // past the first one.
        game.Until(() => game.User.nation.metal > metal).Play(1);

        // Production runs on between reading the amount due and collecting it, so up to a tenth
        // more is accepted, but nothing less.
        Assert.InRange(game.User.nation.gold - gold, due, due * 11 / 10);
        Assert.False(((ResourceBuildinBuilder)game.Site(METALMINE)).isCollectAble());
        var collected = Stock(game.User.nation);
        // A restarted client has to load its stock again, so equal tuples mean that the server
        // kept what was collected.
        Assert.Equal(collected, Stock(game.Restart().User.nation));
    }

    /// <summary>A collect bubble never shows through a pane or a popup that lies over it.</summary>
    [Fact]
    public void ACollectBubbleHidesUnderWhatCoversIt()
    {
        using var game = Game.OnHomePlanet().Skip(minutes: 20);
        // The list is fixed here, so the later checks look at these same panels and not at
        // whichever markers are active by then.
        var bubbles = Scenes.FindAll<WorldMarker>().Where(marker => marker.hidesUnderHud && marker.Object.ActiveInHierarchy)
            .Select(marker => marker.Object.Get<Panel>()!).ToList();
        Assert.NotEmpty(bubbles);
        // One visible bubble is enough, as the HUD's own panes may already cover another.
        Assert.Contains(bubbles, bubble => bubble.Alpha == 1);
        game.Tap("Items").Play(0.5).Screenshot("collect-under-popup");
        // Half a second has passed since the tap, and by then the alpha must be exactly 0, not
        // merely fading.
        Assert.All(bubbles, bubble => Assert.Equal(0, bubble.Alpha));
        game.Esc().Play(0.5);
        Assert.Contains(bubbles, bubble => bubble.Alpha == 1);
    }

    /// <summary>In the planet's first view the mine's bubble touches the construction queue's pane, and steps clear of it.</summary>
    [Fact]
    public void ACollectBubbleThatAPanesEdgeTakesStepsClearOfIt()
    {
        using var game = Game.OnHomePlanet().Skip(minutes: 20).Play(1);
        var mine = game.Site(METALMINE).Object.Position;
        // The markers are not looked up by building, so the mine's bubble is taken to be the one
        // nearest to the mine in the scene.
        var bubble = Scenes.FindAll<WorldMarker>().Where(marker => marker.hidesUnderHud && marker.Object.ActiveInHierarchy)
            .MinBy(marker => Vector3.Distance(marker.Object.Position, mine))!.Object;
        Assert.Equal(1, bubble.Get<Panel>()!.Alpha);
        var metal = game.Player.Metal;
        // The tap goes to the bubble itself, not to the mine, so metal rises on the server only if
        // the bubble can be reached beside the pane.
        game.Screenshot("collect-beside-the-queue").Tap(bubble).Until(() => game.Player.Metal > metal);
    }

    [Fact]
    public void AFullStorageCollectsNothing()
    {
        // The gold is set so high that the residence's yield finds no room in the storage.
        using var game = Game.OnHomePlanet(player => player.Gold = 100_000_000).Skip(minutes: 20);
        // Playing on for two seconds gives a command time to reach the wire before its absence is
        // checked.
        game.TapBuilding(RESIDENCE).See("no room").Play(2);
        Assert.DoesNotContain(2011, game.Wire.Commands);
    }

    [Fact]
    public void ABatchIsSizedInHundredsRefinedAndCollectedWithItsBonus()
    {
        using var game = Refinery();
        var popup = game.TapBuilding(COSMENTREFINERY).Tap("Refine cosment").See("1,250").Find<Refinery_Popup>();
        (bool, bool) Steps() => (popup.btnMinus.IsEnabled, popup.btnPlus.IsEnabled);
        // The batch opens at its largest, the whole stock of 1,250, so it can only be made
        // smaller.
        Assert.Equal((true, false), Steps());
        game.Tap("glyph_minus").Tap("glyph_minus").Screenshot("refinery");
        // Two steps down lead from 1,250 to the round 1,000, and from there both directions are
        // open.
        Assert.Equal(("1,000", (true, true)), (popup.lblInputNum.Text, Steps()));
        // The tap on the building after three minutes is what collects the finished batch.
        game.Tap("btnNormal").Skip(minutes: 3).TapBuilding(COSMENTREFINERY).Settle();

        // A quarter more, for 2.5 gold a unit of the bonus.
        Assert.Equal((49_375, 1_500), (game.User.nation.gold, game.User.nation.cosment));
        // The line above checks the client's numbers by hand: 250 left over, 1,000 refined and 250
        // of bonus make 1,500, and 250 times 2.5 takes 625 from 50,000 gold. This one holds the
        // server to the same.
        Assert.Equal(Stock(game.Player.Nation), Stock(game.User.nation));
    }

    [Fact]
    public void LessThanASmallBatchLeavesTheRefineryPopupNothingToSizeOrStart()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(COSMENTREFINERY, 1);
            // 99 is one short of the smallest step of a hundred, so the batch rounds down to 0.
            player.Resources = new(Gold: 50_000, Cosment: 99);
        });
        var popup = game.TapBuilding(COSMENTREFINERY).Tap("Refine cosment").Screenshot("refinery-too-little")
            .Find<Refinery_Popup>();
        Assert.Equal("0", popup.lblInputNum.Text);
        Assert.All([popup.sldBar.IsEnabled, popup.btnMinus.IsEnabled, popup.btnPlus.IsEnabled, popup.btnCash.IsEnabled,
            popup.btnNormal.IsEnabled], Assert.False);
    }

    // Each refinery's batch is set up, stopped, finished for crystals and left to finish, all in Korean.
    [Theory]
    [InlineData(COSMENTREFINERY, "REFINE_COSMENT")]
    [InlineData(DARKREFINERY, "REFINE_DARK")]
    public void TheRefineriesFitInKorean(Shared.Constant.BUILDING_LIST refinery, string refine)
    {
        // The buttons are tapped by keys such as REFINE_CANCEL, because their English labels are
        // not on the screen in Korean.
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(refinery, 1);
            (player.Resources, player.Crystals) = (new(Gold: 50_000, Cosment: 1_250, Dark: 1_250), 1_000);
        }).Language(SystemLanguage.Korean);
        var name = $"refinery-{refinery.ToString().ToLowerInvariant()}-korean";
        game.TapBuilding(refinery).Tap(refine).See("1,250").Screenshot(name).Tap("btnNormal");
        game.Skip(seconds: 60).TapBuilding(refinery).Screenshot($"{name}-actions").Tap("REFINE_CANCEL")
            .Screenshot($"{name}-progress").Tap("btnCancel").Screenshot($"{name}-stopped");
        // The stopped batch has left the refinery idle, so a second can start at once; finishing
        // that one for crystals makes way for the third.
        game.TapBuilding(refinery).Tap(refine).Tap("btnNormal").Skip(seconds: 60).TapBuilding(refinery).Tap("REFINE_CANCEL")
            .Tap("instant_refine").Screenshot($"{name}-finished-now");
        game.TapBuilding(refinery).Tap(refine).Tap("btnNormal").Skip(hours: 1).Play(2).LookAt(refinery)
            .Screenshot($"{name}-finished");
        Assert.Equal(Stock(game.Player.Nation), Stock(game.User.nation));
    }

    [Theory]
    [InlineData("btnCancel", false)]
    [InlineData("Refine now", true)]
    public void ARunningBatchIsStoppedOrFinishedForCrystals(string button, bool finished)
    {
        using var game = Refinery();
        // The batch is left at its full 1,250 and is still running after a minute.
        game.TapBuilding(COSMENTREFINERY).Tap("Refine cosment").Tap("btnNormal").Skip(seconds: 60);
        game.TapBuilding(COSMENTREFINERY).Screenshot("refinery-actions").Tap("Stop refining").Screenshot("refinery-progress")
            .Tap(button);
        // Finished, the batch yields 1,250 and a quarter, 312.5 cut to 312, so exactly 1,562.
        // Stopped, it returns the 1,250 with only part of that bonus, and the range allows for the
        // time the taps take.
        Assert.InRange(game.User.nation.cosment, finished ? 1_562 : 1_300, finished ? 1_562 : 1_400);
        // Crystals fall below their initial 1,000 only when the batch is finished with them, not
        // when it is stopped.
        Assert.Equal((finished, Stock(game.Player.Nation)), (game.User.nation.crystal < 1_000, Stock(game.User.nation)));
    }

    [Fact]
    public void AProtectionShowsItsBalloonUntilItIsStoppedAndThenRecharges()
    {
        using var game = Game.OnHomePlanet();
        // Looked up anew on each call, so that a check sees the balloon as it is then.
        Building_Balloon? Balloon() =>
            game.Site(RESOURCESTORAGE).building!.BalloonOf(ResourceUtil.BALLOON_TYPE.Building_Balloon_Fortification);
        game.TapBuilding(RESOURCESTORAGE).Tap("Protection").Screenshot("protection");
        // With nothing guarded or recharging, the window ends under its cards.
        Assert.InRange(Game.EmptyBelow(game.Find<ResourceDefense>().objSelectPanel), 0, 40);
        // Index 1 is the second card, metal, as the panel's content confirms further down.
        game.Tap("Protect", index: 1).Play(1);
        Assert.Equal((3, true), (game.Player.Buildings.storage_defense_type, Balloon()!.Object.Active));

        game.Esc().TapBuilding(RESOURCESTORAGE).Tap("UPGRADE").See("can't be upgraded while it protects").Tap("ok");
        game.Language(SystemLanguage.Korean).TapBuilding(RESOURCESTORAGE).Tap("PERFECT_DEFENSE")
            .Screenshot("protection-running");
        // The guarded resource alone stands on the panel; the cards wait unseen while the protection recharges.
        var popup = game.Find<ResourceDefense>();
        // A slot counts as shown when it hangs under the panel, and the sibling index gives its
        // place in the row.
        RESOURCE_TYPE[] OnPanel() => [.. popup.slots.Where(slot => slot.objSlot.Object.Parent == popup.objSelectPanel)
            .OrderBy(slot => slot.objSlot.Object.SiblingIndex).Select(slot => slot.type)];
        Assert.Equal([RESOURCE_TYPE.METAL], OnPanel());
        game.Tap("cancel").Play(1).Screenshot("protection-stop");
        Assert.Empty(OnPanel());
        Assert.True(popup.lblCoolMsg.Object.ActiveInHierarchy);
        Assert.Equal((false, false), (Balloon()!.Object.Active, game.CanTap("resource_defense_start")));
        // The popup stays open over the day, so the cards must come back by themselves once the
        // recharge ends.
        game.Skip(days: 1).Play(2);
        Assert.Equal([RESOURCE_TYPE.GOLD, RESOURCE_TYPE.METAL, RESOURCE_TYPE.COSMENT, RESOURCE_TYPE.DARK], OnPanel());
        Assert.False(popup.lblCoolMsg.Object.ActiveInHierarchy);
        game.Screenshot("protection-recharged-ko");
    }
}
