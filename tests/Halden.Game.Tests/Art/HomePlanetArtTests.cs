/*
 * Checks the home planet's buildings, moods and construction works on a stage that holds the
 * planet with a full fleet. BuildAll puts a model on each site through Build, and tests then
 * change the mood or the works, let time pass and read lights, materials and the planned frame.
 * Mood changes take several seconds, so a test that wants final values waits 10.1 seconds, while
 * the test of a change halfway looks in between. Master reads the static LastMaster, which the
 * constructor's stage has to provide first.
 */
using System.Numerics;
using Halden.Client;
using Halden.Client.Artkit;
using Halden.Desktop;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class HomePlanetArtTests : ClientTest
{
    readonly HomePlanetArt art;

    public HomePlanetArtTests()
    {
        Baked.Mount();
        art = new HomePlanetArt();
        var stage = SceneObject.Spawn("Stage");
        stage.With(art.Master, art.Planet);
        var fleet = art.Planet.GetInChildren<CrowdSimpleDeco>()!;
        // The index is the crowd's type: type 0 gets 400, type 1 gets 60 and so on. UpdateDeco
        // follows once all counts are set.
        foreach (var (type, count) in new[] { 400, 60, 20, 50 }.Index()) fleet.SetCrowdValue(type, count);
        fleet.UpdateDeco();
    }

    static HomePlanetMaster Master => HomePlanetMaster.LastMaster!;

    [Theory]
    [InlineData(0), InlineData(1), InlineData(2), InlineData(3)]
    public void EveryBuildingIsInViewAndTakesItsOwnTap(int stage)
    {
        var models = BuildAll(stage);
        Seconds(3);
        Screenshots.Save($"planet-stage-{stage}");

        foreach (var model in models)
        {
            // Aims one unit above the model's origin, in the model's own directions, since the
            // origin itself sits at the building's foot.
            var point = Camera.Main!.WorldToViewport(model.ToWorld(Vector3.UnitY)).XY;
            // The middle part of the view, from 0.08 to 0.92 across and 0.12 to 0.88 up, keeps the
            // buildings clear of the screen's edges.
            Assert.True(new Rect(0.08f, 0.12f, 0.84f, 0.76f).Contains(point), $"{model.Name} is at {point}");
            var ray = Camera.Main.ViewportRay(point);
            // A collider that the ray misses counts as infinitely far, so the nearest one hit
            // takes the tap; a neighbour standing in front would be returned instead.
            Assert.Same(model,
                models.MinBy(other => other.Require<SphereCollider>().Hits(ray, out var far) ? far : float.MaxValue));
        }
    }

    [Fact]
    public void MoodsLandOnTheirValuesAndBothViewsHoldTheBudget()
    {
        var model = BuildAll(3)[0].Require<MeshRenderer>();
        // The day comes last, so that every mood is reached by a real change from another one.
        var moods = art.Master.Require<HomePlanetMoodChanger>();
        (string Name, Action Set, PlanetMood Mood, float Sun, float Number)[] cases =
        [
            ("night", Master.SetModeNight, moods.nightTime, 0.2f, 1.5f),
            ("attacked", Master.SetModeAttacked, moods.attacked, 1, 2.5f),
            ("day", Master.SetModeNormal, moods.dayTime, 2, 0.5f),
        ];
        foreach (var (name, set, mood, sun, number) in cases)
        {
            set();
            Seconds(10.1);
            // Compared exactly: the transition has to end on the mood's own values, not merely
            // come close to them.
            Assert.Equal((sun, mood.SkyColor), (moods.directionalLight.Intensity, Lighting.Current.AmbientSky));
            Assert.Equal(mood.Skybox.GetColor("_BgColor2"), Lighting.Current.Sky!.GetColor("_BgColor2"));
            Assert.Equal(mood.FogColor, model.Material.GetColor(HomePlanetMoodChanger.FogColor));
            Assert.Equal(number, model.Material.GetFloat(HomePlanetMoodChanger.MoodType));
            // The fires burn under attack only, and must be out again in the mood that follows.
            Assert.Equal(name == "attacked", art.Planet.Find("Fires")!.Active);
            foreach (var top in new[] { true, false })
            {
                art.CameraMaster.CheckZoom(top ? 1 : 0);
                // The camera's zoom and the buildings' top view are switched separately, so both
                // have to be set for each view.
                foreach (var site in art.Sites) site.StructArt.EnableTopView(top);
                Seconds(2);
                Screenshots.Save($"planet-{(top ? "orbit" : "close")}-{name}");
                // The plan is counted without shadows. They are turned back on before the
                // assertion, so that a failed budget does not leave the shared setting off for
                // later tests.
                Quality.Shadows = ShadowQuality.None;
                var frame = new FramePlan().Build();
                Quality.Shadows = ShadowQuality.Soft;
                Assert.True(frame is { DrawCalls: <= 150, Triangles: <= 45_000 },
                    $"{frame.DrawCalls} calls, {frame.Triangles} triangles");
            }
        }
    }

    /// <summary>
    /// A mode changed during a transition goes on from where the last one had got, not from the mode before it; a value that
    /// is no mode leaves the transition under way, the buildings' fog included.
    /// </summary>
    [Fact]
    public void AModeChangedHalfwayGoesOnFromWhereTheLastChangeHadGot()
    {
        var model = BuildAll(3)[0].Require<MeshRenderer>();
        var moods = art.Master.Require<HomePlanetMoodChanger>();
        var sun = moods.directionalLight;
        Master.SetModeNight();
        // The flare goes out at once, without waiting for the sun to dim.
        Assert.False(moods.directionalLightFlare.Enabled);
        Seconds(1);
        var reached = (Sun: sun.Intensity, Sky: Lighting.Current.AmbientSky);
        // Strictly between the day's 2 and the night's 0.2, which proves that the change is still
        // under way.
        Assert.InRange(reached.Sun, 0.21f, 1.9f);

        Master.SetModeAttacked();
        Frames();
        // One frame moves the sun by lerpRate of the way left. Had it got to 0.6, a rate of 0.1
        // would give 0.6 + 0.4 * 0.1 = 0.64; a start from the day's 2 would give another value.
        Assert.Equal(reached.Sun + (1 - reached.Sun) * moods.lerpRate, sun.Intensity, 0.0001f);
        Assert.Equal(Color.Lerp(reached.Sky, moods.attacked.SkyColor, moods.lerpRate), Lighting.Current.AmbientSky);

        // The default is no mode. The list of fog materials is empty here, and yet the building's
        // fog must still arrive at the attacked colour below.
        moods.ChangeLightSettings(default);
        Assert.Empty(moods.fogMaterials);
        Seconds(10.1);
        Assert.Equal((1f, moods.attacked.SkyColor), (sun.Intensity, Lighting.Current.AmbientSky));
        Assert.Equal(moods.attacked.FogColor, model.Material.GetColor(HomePlanetMoodChanger.FogColor));
    }

    [Fact]
    public void TheWindowOfAPlanetAtRestShowsWhatItWouldDrawAfreshInEveryMood()
    {
        BuildAll(3);
        foreach (var set in (Action[])[Master.SetModeAttacked, Master.SetModeNight])
        {
            set();
            Seconds(10.1);
            // A few frames at rest, in which the kept picture is made and the windows' throb under attack goes on.
            KeptPictures.ShowWhatWouldBeDrawnAfresh(() => Seconds(0.1));
        }
    }

    [Fact]
    public void WorksReplaceTheSignAndAFinishedJobKeepsItsWaitingLook()
    {
        // Stages 0 and 1 alternate, and every fifth site, from index 4 on, is a mountain whose
        // model is switched off.
        var works = art.Sites.Select((site, i) => Build(site, i % 2, i % 5 == 4 ? StructState.Mountain : StructState.Placeholder))
            .Select(model => model.Require<ConstructComp>()).ToArray();
        foreach (var comp in works[..8]) comp.SetPorgress(1, 2);
        works[1].SetWait();
        // Kept by reference, so that the second SetWait can be shown to leave the very same
        // material in place.
        var waiting = works[1].Get<MeshRenderer>()!.SharedMaterial;
        works[1].SetWait();
        Seconds(2);
        Screenshots.Save("planet-works");

        // Build switched the sign on, so finding it off shows that the progress hid it.
        Assert.Equal((false, true, true), (works[0].sign!.Active, works[0].rising!.Active, works[0].works!.Active));
        Assert.Same(waiting, works[1].Get<MeshRenderer>()!.SharedMaterial);
        // A site without an effects asset counts as having nothing attached.
        Assert.All(art.Sites, site => Assert.Empty(site.StructArt.FXAsset?.AttachedAssertList ?? []));
    }

    [Fact]
    public void OnlyMeshesWithTurningPartsWearTheShaderThatMovesThemAndTheTopViewsCopiesTurnAlike()
    {
        BuildAll(3);
        foreach (var site in art.Sites) site.StructArt.EnableTopView(true);
        // Inactive parts are searched too, as the copies for the top view need not be switched on.
        // A vertex colour with an alpha below 1 marks a corner that turns.
        var worn = art.Planet.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(part => part is { Mesh: not null, SharedMaterial.Shader.Name: "Building" or "Turning building" })
            .Select(part => (part.Object.Name, Turns: part.Mesh!.Vertices.ToArray().Any(corner => corner.Color.A < 1),
                Moves: part.SharedMaterial!.Shader.MovesVertices)).ToList();
        // These two make sure that there is something to check, since the assertion on all parts
        // would pass on an empty list.
        Assert.Contains(worn, part => part.Turns);
        Assert.Contains(worn, part => part is { Name: "SkyView", Turns: true });
        // Holds both ways: a turning mesh under the still shader would stand still, and a still
        // mesh under the moving one would be treated as moving for nothing.
        Assert.All(worn, part => Assert.True(part.Turns == part.Moves, $"{part.Name}: turns {part.Turns}, moves {part.Moves}"));

        // A turning mesh has its still triangles first, which are kept while the view rests, and then each that turns.
        foreach (var mesh in art.Planet.GetAllInChildren<MeshRenderer>(includeInactive: true)
                     .Where(part => part is { Mesh: not null, SharedMaterial.Shader.TurnsAboutY: true }).Select(part => part.Mesh!).Distinct())
        {
            var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
            // One corner that turns makes the whole triangle a turning one.
            var turning = indices.Chunk(3).Select(triangle => triangle.Any(corner => vertices[corner].Color.A < 1)).ToArray();
            Assert.True(mesh.StillIndices > 0, mesh.Name);
            // StillIndices counts indices, three to a triangle: with 6 of them, triangles 0 and 1
            // are still and triangle 2, which starts at index 6, is the first that turns.
            Assert.Equal(turning, turning.Select((_, triangle) => 3 * triangle >= mesh.StillIndices).ToArray());
        }
    }

    /// <summary>
    /// Returns the models in the order of the sites. Stage 0 is an empty plot and so goes with the
    /// placeholder state.
    /// </summary>
    SceneObject[] BuildAll(int stage) =>
        [.. art.Sites.Select(site => Build(site, stage, stage == 0 ? StructState.Placeholder : StructState.Normal))];

    static SceneObject Build(PlanetSite site, int stage, StructState state)
    {
        // The template is found by the site's number and the stage, so each pair that a test asks
        // for needs a template of its own.
        var model = Templates.Get(ResourceUtil.PATH_BULIDING_PREFAB, $"Building_{(int)site.Id}_{stage}").Instantiate(site.Object);
        // Switched on by hand, so that a test can tell whether the works take it away.
        model.Require<ConstructComp>().sign?.SetActive(true);
        model.SetActive(state != StructState.Mountain);
        site.StructArt.SetMainBuilding(model);
        site.StructArt.UpdateBuilding((long)site.Id, stage, state);
        site.StructArt.UpdateCollider(model);
        return model;
    }
}
