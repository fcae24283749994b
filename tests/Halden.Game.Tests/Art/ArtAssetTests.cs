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
        container.AttachAsset("1_1", null);
        Assert.Equal(["1_1", "101_1", "1_10"], container.Object.Children.Select(child => child.Name));
        Assert.Equal(new(1.5f, 1, 1), container.Object.Child(0).LocalScale);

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
        foreach (var asset in new[] { removed, busy, busy }) manager.AddUpdatingAsset(asset);
        Frames(2);
        Assert.Equal(("bab", 2), (calls, manager.GetUpdatingAssetCount()));
    }

    [Theory]
    [InlineData(0, 2, 0, 12), InlineData(0, 0, 0, 10), InlineData(5 * MathF.PI, 0, 10, 0)]
    public void CurvingTurnsDistanceIntoAnArcOnAPrivateMesh(float x, float y, float curvedX, float curvedY)
    {
        var shared = new Mesh([new(new(x, y, 0), Color.White), new(Vector3.UnitZ, Color.White)], []);
        var renderer = SceneObject.Spawn("Model").Add(new MeshRenderer { Mesh = shared });
        var curver = new MeshCurveUtil { Target = renderer.Object, AxisTransform = new(), Radius = 10 };
        curver.Curve();
        curver.Curve();
        curver.CenterAndFinish();

        Assert.Equal(0, Vector3.Distance(new(curvedX, curvedY, 0), renderer.Object.ToWorld(renderer.Mesh!.Vertices[0].Position)),
            0.001);
        Assert.Equal(new(x, y, 0), shared.Vertices[0].Position);
    }

    sealed class Updating(Action update) : IUpdatingAsset
    {
        public void ArtAssetUpdate() => update();
    }
}
