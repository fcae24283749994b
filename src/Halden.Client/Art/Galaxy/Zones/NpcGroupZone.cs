namespace Halden.Client.Artkit;

/// <summary>The look of a hostile fleet: decorations by tier, and ships by level.</summary>
public sealed class NpcGroupZone : ObjectGroupZone
{
    const int TierGroups = 4, TiersPerGroup = 4;

    /// <summary>Low, mid, high and ultra.</summary>
    public Color[] ColorByTierList = [];

    public TierGraphicDataSet? ByLevelDataSet;

    [Transient] GraphicObject[] _levelGraphicObjectList = [];

    /// <summary>All tiers of a group, counted from 0 for low.</summary>
    public static GraphicTier TierGroup(int index) => (GraphicTier)(0b1111 << index * TiersPerGroup);

    public override Color GetGroupColor()
    {
        for (var group = 0; group < TierGroups; group++)
            if ((Tier & TierGroup(group)) != 0) return ColorByTierList[group];
        return FoundationGroupColor;
    }

    protected override void Setup()
    {
        base.Setup();
        if (ByLevelDataSet is { } set) _levelGraphicObjectList = CreateObjects(set.Datas, set);
    }

    protected override void UpdateView()
    {
        base.UpdateView();
        foreach (var graphic in _levelGraphicObjectList)
            if (Show(graphic, graphic.HoldsLevel(Level), isRandomRotateY: true)) ActiveGraphicObject.Add(graphic.Obj);
    }
}
