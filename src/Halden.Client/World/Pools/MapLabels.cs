using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>The kinds of label that stand on the map.</summary>
public enum WorldObject_LableType
{
    PLAYER, PLAYER_EMBLEM, NPC, NPC_BOUNTY, RESOURCE, RESOURCE_COLLECTION, SHIP_COMMANDER, NPC_ASSAULT, VORHOLD, LOCK,
    CLAN_POSITION,
}

/// <summary>The templates of the map's labels. At their usual scales, a unit of a label is about one of the screen.</summary>
public static class MapLabels
{
    public const string Layer = "WorldEntityUILabel";
    public const float LayerScale = 0.0024f, TileScale = 10, OverviewScale = 700;

    // An emblem stands at the start of a name, as tall as its line.
    const int EmblemSize = 24;

    const int BeneathNames = -1;

    public static Vector3 Tilt => new(80, 0, 0);

    public static SceneObject Of(WorldObject_LableType kind) => kind switch
    {
        WorldObject_LableType.PLAYER => InWorld(SceneObject.Build(out GalaxyLabelPlayer _)),
        WorldObject_LableType.NPC => InWorld(SceneObject.Build(out GalaxyLabelNpc _)),
        WorldObject_LableType.RESOURCE => InWorld(SceneObject.Build(out GalaxyLabelResource _)),
        WorldObject_LableType.VORHOLD => InWorld(SceneObject.Build(out GalaxyLabelVorhold _)),
        WorldObject_LableType.NPC_ASSAULT => InWorld(SceneObject.Build(out InvasionEnemyCard _)),
        // The portrait goes wherever its fleet flies, and passes under the names of the places there rather than over them.
        WorldObject_LableType.SHIP_COMMANDER =>
            InWorld(SceneObject.Build(out CommanderOnTroops _)).Set<Panel>(panel => panel.Depth = BeneathNames),
        WorldObject_LableType.PLAYER_EMBLEM => Holding(UIEmblem.Piece(out _, EmblemSize).Arranged()),
        WorldObject_LableType.NPC_BOUNTY =>
            Holding(Caption("galaxy_view_bounty", GalaxyLooks.Gold, "0_name").Arranged().At(0, 56)),
        WorldObject_LableType.RESOURCE_COLLECTION => CollectIcon(),
        WorldObject_LableType.LOCK => Holding(Ui.Icon("glyph_lock").Arranged()),
        WorldObject_LableType.CLAN_POSITION => OverviewMark(GalaxyLooks.Ally, 14),
        _ => Holding(Ui.Stack()),
    };

    public static SceneObject MyPlanet() => InWorld(SceneObject.Build(out GalaxyLabelPlayerMy _));

    public static SceneObject EmptyTile() => InWorld(SceneObject.Build(out GalaxyLabelEmpty _));

    /// <summary>A glowing ring for the overview; the reach is in units of the map.</summary>
    public static SceneObject OverviewMark(Color color, float reach, string? term = null)
    {
        float size = 2 * reach / LayerScale;
        var mark = new SceneObject("Mark").With(
            GalaxyLooks.Disc("Shade", new(GalaxyShaders.Shade), size * 1.3f),
            GalaxyLooks.Disc("Ring", GalaxyLooks.Marker(color, 1, ObjectGroupZoneIcon.Expert), size),
            GalaxyLooks.Disc("Glow", GalaxyLooks.Halo(color, 1.6f, core: 0.25f), size));
        if (term == null) return mark;
        return mark.With(Holding(Caption(term, color).Arranged().At(0, -18)).At(new(0, 0, -size / 2), Tilt, OverviewScale));
    }

    static SceneObject Caption(string term, Color color, params string[] parameters) =>
        Ui.Row(Ui.Text(term, parameters).Bold().FontSize(14).Tint(color)).Pad(10, 3).Back("glass", Color.White);

    // The layer mirrors this kind and shows it small.
    static SceneObject CollectIcon()
    {
        var icon = Ui.Icon("ico_collect_metal", 100).Arranged();
        icon.LocalScale = new(1, -1, 1);
        return Holding(icon);
    }

    static SceneObject Holding(SceneObject piece) => InWorld(new SceneObject("Label").With(piece));

    /// <summary>
    /// Each label is a panel of its own, seen whole or not at all in the scene's view, and taps on it are the map's to answer.
    /// </summary>
    static SceneObject InWorld(SceneObject label)
    {
        var panel = label.GetOrAdd<Panel>();
        (panel.IgnoresPointer, panel.KeptWhole) = (true, true);
        label.SetLayerDeep(Layers.Of(Layer));
        return label;
    }
}
