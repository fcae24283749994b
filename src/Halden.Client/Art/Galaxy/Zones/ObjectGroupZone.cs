/*
 * Builds hidden copies of the entries in its data sets and shows those that fit the zone's current
 * values. OnStart finds the master, lets Setup create the objects and calls RemakeObject, which
 * callers use again after changing values such as Tier or Level. RemakeObject sets the icon, has
 * UpdateView choose and place the objects, then applies colour and layer. Subclasses add their own
 * sets by extending Setup and UpdateView.
 */
namespace Halden.Client.Artkit;

/// <summary>The look of a map object. It builds all its objects once, and shows those that match its values.</summary>
public class ObjectGroupZone : Behaviour
{
    public long Level;
    public GraphicTier Tier;
    public float GraphicCustomValue;
    public Color FoundationGroupColor = Color.White;

    public SceneObject? IconObjectRef;
    public ObjectGroupZoneIcon IconTileIndex;
    public bool isChildObjectSameLayer;
    public float RandomPositionRange;
    public Vector3 AxisPosition;
    public Renderer[] ColoredDecoRendererList = [];
    public DecoGraphicDataSet DecoDataSet = new();

    [Transient] public GraphicObject[] GraphicObjectList = [];
    [Transient] public readonly List<Renderer> ObjectRendererList = [];
    /// <summary>
    /// Rebuilt by each UpdateView. The base version clears it, so an override must call the base
    /// before it adds its own objects.
    /// </summary>
    [Transient] protected readonly List<SceneObject> ActiveGraphicObject = [];
    [Transient] UniverseGraphicMaster? UniverseLineGraphicMasterRef;

    [field: Transient] public bool IsStarted { get; private set; }

    /// <summary>Applies the zone's values. Before the zone has started it does nothing, and the start applies them.</summary>
    public void RemakeObject()
    {
        if (!IsStarted) return;
        if (IconObjectRef?.Get<Renderer>() is { } icon) ZoneMaterials.SetTile(icon, IconTileIndex);
        UpdateView();
        UpdateColorFromGroupColor();
        if (isChildObjectSameLayer) SetLayer(Object.Layer);
    }

    public void SetGraphicCustomValue(float value) => GraphicCustomValue = value;
    public void UpdateColorFromGroupColor() => UpdateColor(FoundationGroupColor);
    public void SetLayer(int layer) => Object.SetLayerDeep(layer);
    /// <summary>
    /// All bits of Tier must be included: an entry for LOW_1 and LOW_2 (3) fits LOW_2 (2) but not
    /// MID_1 (16). A Tier of 0 fits every entry.
    /// </summary>
    public bool CheckGraphicTier(GraphicData data) => (data.IncludeLevel & Tier) == Tier;
    public virtual Color GetGroupColor() => FoundationGroupColor;
    /// <summary>
    /// Hands out a new array, so a caller's result doesn't change when the view is updated.
    /// </summary>
    public SceneObject[] GetActiveGraphicObjects() => [.. ActiveGraphicObject];

    public GraphicObject CreateObject(GraphicData withData, GraphicDataSetObject dataSet)
    {
        var copy = withData.ObjectTemplate.Copy();
        copy.SetActive(false);
        copy.SetParent(Object, keepWorldPose: false);
        ObjectRendererList.AddRange(copy.GetAllInChildren<Renderer>(includeInactive: true));

        var instance = new GraphicObject(withData, dataSet, copy);
        DoPosition(instance, isRandomRotateY: true);
        // Whether the object turns is decided once, here, from the entry's rotation plus the
        // set's; a sum of zero keeps it out of the master's list.
        if (instance.AutoRotationVector != Vector3.Zero) UniverseLineGraphicMasterRef?.AddObject(instance);
        return instance;
    }

    /// <summary>
    /// Unregisters the object and drops its renderers while its hierarchy can still be tested, and
    /// destroys it last. GraphicObjectList keeps the entry, which Show then answers with false.
    /// </summary>
    public void ClearObject(GraphicObject instance)
    {
        UniverseLineGraphicMasterRef?.RemoveObject(instance);
        ObjectRendererList.RemoveAll(renderer => renderer == null || renderer.Object.IsUnder(instance.Obj));
        instance.Obj.OrNull()?.Destroy();
    }

    protected override void OnStart()
    {
        // The order matters: RemakeObject does nothing until this is set, and CreateObject, called
        // by Setup, needs the master to register turning objects.
        IsStarted = true;
        UniverseLineGraphicMasterRef = UniverseGraphicMaster.LastMaster;
        Setup();
        RemakeObject();
    }

    protected virtual void Setup() => GraphicObjectList = CreateObjects(DecoDataSet.Datas, DecoDataSet);

    protected virtual void UpdateView()
    {
        ActiveGraphicObject.Clear();
        foreach (var deco in GraphicObjectList)
            if (Show(deco, CheckGraphicTier(deco.SourceData), isRandomRotateY: false)) ActiveGraphicObject.Add(deco.Obj);
    }

    /// <summary>
    /// A hook for subclasses; here colour has no effect.
    /// </summary>
    protected virtual void UpdateColor(Color color) { }

    protected GraphicObject[] CreateObjects(IEnumerable<GraphicData> entries, GraphicDataSetObject dataSet) =>
        [.. entries.Select(entry => CreateObject(entry, dataSet))];

    /// <summary>Places and shows an object, or hides it; answers whether it is shown.</summary>
    protected bool Show(GraphicObject graphic, bool shown, bool isRandomRotateY)
    {
        if (graphic.Obj == null) return false;
        // Placed anew each time, so changed offsets take effect and random parts are drawn again.
        // Decorations pass false and so lose the random turn that they got at creation.
        if (shown) DoPosition(graphic, isRandomRotateY);
        graphic.Obj.SetActive(shown);
        return shown;
    }

    /// <summary>
    /// Sets the pose from the entry plus the set's offsets and never from the current pose, so
    /// repeated calls don't drift. Scales are added, not multiplied: 1 with a ScaleAdd of 0.5 gives
    /// 1.5.
    /// </summary>
    void DoPosition(GraphicObject graphic, bool isRandomRotateY)
    {
        var (data, set) = (graphic.SourceData, graphic.DataSet);
        var position = data.FoundationPosition + set.FoundationPositionAdd + AxisPosition;
        var angles = data.FoundationRotation + set.FoundationRotationAdd;
        if (isRandomRotateY) angles.Y += Dice.Range(-180, 180);
        if (data.IsEnableOption(GraphicOption.RandomPosition)) position += Dice.InsideUnitSphere * RandomPositionRange;
        graphic.Obj.At(position, angles, data.Scale + set.ScaleAdd);
    }
}

/// <summary>The look of a resource field, by tier.</summary>
public sealed class ResourceGroupZone : ObjectGroupZone;
