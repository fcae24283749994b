/*
 * Checks how art assets are attached, updated, curved, lit and stored. Each test builds its scene
 * objects in code, lets frames pass where the components do their work in the frame loop, and
 * reads the resulting children, meshes or indices. Several tests also check that the source of a
 * copy stays as it was, since meshes and light map groups are shared between objects.
 */
using System.Numerics;
using Halden.Client.Artkit;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class ArtAssetTests : ClientTest
{
    [Theory]
    [InlineData(false, 0), InlineData(true, 3)]
    public void AFilterMatchesKeysAsASubstring(bool keepOnClear, int leftAfterClear)
    {
        var container = SceneObject.Spawn("Site").Add(new FXAssetContainer
        {
            IsNotDestoryAssetOnClear = keepOnClear,
            ArtAssetDataSet = new()
            {
                FoundationScaleAdd = new(0.5f, 0, 0),
                DataList = [new("1_1", new()), new("2_1", new()), new("101_1", new()), new("1_11", null), new("1_10", new())],
            },
        });
        container.AttachAsset("", null);
        // "1_1" is also contained in "101_1", "1_11" and "1_10". The entry "1_11" has no asset and
        // so yields no child, and "2_1" does not match.
        container.AttachAsset("1_1", null);
        Assert.Equal(["1_1", "101_1", "1_10"], container.Object.Children.Select(child => child.Name));
        // The addition goes on top of the normal scale of 1, on X alone.
        Assert.Equal(new(1.5f, 1, 1), container.Object.Child(0).LocalScale);

        // With the keep flag the three assets stay attached but are switched off; without it they
        // are removed. A frame passes before they are counted.
        container.ClearAttachedAsset();
        Frames();
        Assert.Equal((leftAfterClear, leftAfterClear), (container.AttachedAssertList.Count, container.Object.ChildCount));
        Assert.DoesNotContain(container.Object.Children, child => child.Active);
    }

    [Fact]
    public void AnAssetMayChangeTheListDuringItsOwnCall()
    {
        var manager = ArtkitAssetManager.CurrentManager;
        var calls = "";
        Updating removed = new(() => calls += "r"), added = new(() => calls += "a");
        Updating busy = new(() =>
        {
            calls += "b";
            manager.RemoveUpdatingAsset(removed);
            manager.AddUpdatingAsset(added);
        });
        // Adding the same asset twice keeps it once.
        foreach (var asset in new[] { removed, busy, busy }) manager.AddUpdatingAsset(asset);
        Frames(2);
        // Calls run from the latest added to the earliest. In the first frame busy runs and
        // removes the older asset before its turn; in the second the added one runs ahead of busy.
        // Busy adds it again each frame, but the count stays at two.
        Assert.Equal(("bab", 2), (calls, manager.GetUpdatingAssetCount()));
    }

    /// <summary>
    /// Height adds to the radius, so 2 becomes 12. Distance along X becomes an angle: 5π on a
    /// radius of 10 is a quarter turn, which ends at (10, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0, 12), InlineData(0, 0, 0, 10), InlineData(5 * MathF.PI, 0, 10, 0)]
    public void CurvingTurnsDistanceIntoAnArcOnAPrivateMesh(float x, float y, float curvedX, float curvedY)
    {
        var shared = new Mesh([new(new(x, y, 0), Color.White), new(Vector3.UnitZ, Color.White)], []);
        var renderer = SceneObject.Spawn("Model").Add(new MeshRenderer { Mesh = shared });
        var curver = new MeshCurveUtil { Target = renderer.Object, AxisTransform = new(), Radius = 10 };
        curver.Curve();
        // Curving again must start from the flat mesh. Curving the curved one would lift (0, 12)
        // to (0, 22).
        curver.Curve();
        curver.CenterAndFinish();

        // Compared in world space, so any shift of the object against its mesh cancels out.
        Assert.Equal(0, Vector3.Distance(new(curvedX, curvedY, 0), renderer.Object.ToWorld(renderer.Mesh!.Vertices[0].Position)),
            0.001);
        // The mesh given at the start is still flat, so the renderer was curved on a copy.
        Assert.Equal(new(x, y, 0), shared.Vertices[0].Position);
    }

    /// <summary>
    /// Two scene groups share an id: the archive keeps the first, a copying template takes both in turn, and an instance
    /// with more renderers than entries keeps its own values beyond them.
    /// </summary>
    [Fact]
    public void LightMapEntriesPassFromTheScenesGroupsToTheirCopiesInRendererOrder()
    {
        var first = Lit(Group("First", 7), (1, 0.1f), (2, 0.2f));
        Lit(Group("Second", 7), (3, 0.3f));
        var archives = SceneObject.Spawn("Archives").Add<LightmapArchives>();
        archives.AcquisitionData();
        Assert.Equal([1, 2], archives.GetLightmapArchiveBy(7)!.LightmapIndex);
        Assert.Null(archives.GetLightmapArchiveBy(8));

        // Id 7 fills two of the three renderers and leaves -1 on the third; the unknown id 8
        // leaves all three alone.
        foreach (var (key, expected) in new[] { (7, "1 2 -1"), (8, "-1 -1 -1") })
        {
            var linked = Lit(SceneObject.Spawn("Linked"), (-1, 1), (-1, 1), (-1, 1));
            linked.Add(new LightmapDataLinker { LightmapArchivesRef = archives, DataKey = key });
            Frames();
            Assert.Equal(expected, Indices(linked));
        }

        var copy = Lit(SceneObject.Spawn("Copy"), (-1, 1), (-1, 1)).Add(new LightmapTemplate { lightmapID = 7 });
        Frames();
        // Both groups write from the first renderer on: 1 and 2 from one, then 3 over the 1. The
        // scales and offsets below follow the same order.
        Assert.Equal(("3 2", 2), (Indices(copy.Object), copy.targetLightmaps.Count(group => group.lightmapId == 7)));
        Assert.Equal([3, 2], copy.LightmapIndex);
        Assert.Equal([new(0.3f), new(0.2f)], copy.LightmapScaleOffset);

        var stored = Lit(SceneObject.Spawn("Stored"), (-1, 1), (-1, 1)).Add(new LightmapTemplate
        {
            lightmapID = 7, useArchiveData = true, LightmapIndex = [5], LightmapScaleOffset = [new(0.5f)],
        });
        Frames();
        // With archive data in use the stored list is applied and the groups with that id are
        // passed over. It has one entry, so the second renderer keeps -1.
        Assert.Equal(("5 -1", "1 2"), (Indices(stored.Object), Indices(first)));

        static SceneObject Group(string name, int id) => SceneObject.Spawn(name).With(new LightmapBase { lightmapId = id });

        static SceneObject Lit(SceneObject group, params (int Index, float Place)[] renderers)
        {
            // One number fills all four components, so each entry can be told by its place as well
            // as by its index.
            foreach (var (index, place) in renderers)
                group.With(new SceneObject("Part").With(new MeshRenderer { Lightmap = (index, new Vector4(place)) }));
            return group;
        }

        static string Indices(SceneObject group) =>
            string.Join(' ', group.GetAllInChildren<Renderer>().Select(renderer => renderer.Lightmap.Index));
    }

    [Fact]
    public void ADictionaryKeptAsTwoListsTakesTheLastOfARepeatedKeyAndTheDefaultForAMissingValue()
    {
        var heard = new List<string>();
        Log.Written += (_, line) => heard.Add(line);
        var dictionary = new ScriptableDictionary<string, int> { _keys = ["a", "b", null, "a", "c"], _values = [1, 2, 9, 3] };
        // Saved before the dictionary has been read, the lists stay as they are, uneven lengths
        // included.
        dictionary.Save();
        Assert.Equal(4, dictionary._values.Count);

        // The second "a" overwrites 1 with 3, the null key is dropped along with its 9, and "c"
        // has no fifth value and gets 0.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 3, ["b"] = 2, ["c"] = 0 }, dictionary.Dic);
        Assert.Equal(["a is overlapping key"], heard);
        dictionary.Dic["d"] = 4;
        // Now that the dictionary exists, saving writes both lists anew from it, cleaned of the
        // repeat and the null.
        dictionary.Save();
        Assert.Equal(["a", "b", "c", "d"], dictionary._keys);
        Assert.Equal([3, 2, 0, 4], dictionary._values);
    }

    /// <summary>
    /// Turns an action into an updating asset, so that a test can log the call or change the
    /// manager's list in the middle of it.
    /// </summary>
    sealed class Updating(Action update) : IUpdatingAsset
    {
        public void ArtAssetUpdate() => update();
    }
}
