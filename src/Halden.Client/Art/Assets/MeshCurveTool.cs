/*
 * Collects the meshes below a root, keeps one item for each across calls and bends it with the
 * tool's radius and axis, while the other methods pass a single step on to all items.
 */
namespace Halden.Client.Artkit;

/// <summary>One mesh of a <see cref="MeshCurveTool"/>.</summary>
public sealed class MeshCurveItem : MeshCurveUtil;

/// <summary>An authoring aid that bends every mesh below a root onto one sphere.</summary>
public sealed class MeshCurveTool : Behaviour
{
    public float radius;
    public SceneObject RootAxisTranform;
    public List<MeshCurveItem> ChildrenList = [];

    public void UpdateCurve()
    {
        foreach (var target in RootAxisTranform.Tree().Where(child => child != Object && child.Get<MeshRenderer>() != null))
        {
            // An item holds the unbent vertices, so it must be reused: a new one would take the
            // bent mesh as its base and bend it again.
            var item = ChildrenList.Find(known => known.Target == target);
            if (item is null) ChildrenList.Add(item = new() { Target = target });
            (item.Radius, item.AxisTransform) = (radius, RootAxisTranform);
            item.Curve();
        }
        ChildrenList.RemoveAll(item => item.Target == null);
    }

    public void DoReset() => ChildrenList.ForEach(item => item.Reset());
    public void RecalculateNormals() => ChildrenList.ForEach(item => item.RecalculateNormals());
    public void CenterAndFinish() => ChildrenList.ForEach(item => item.CenterAndFinish());
    public void Finish() => ChildrenList.ForEach(item => item.Finish());
}
