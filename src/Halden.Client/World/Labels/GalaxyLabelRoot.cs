namespace Halden.Client;

/// <summary>The label under a map object: a compact face, and its details while the object is selected.</summary>
public class GalaxyLabelRoot : Behaviour
{
    /// <summary>The tile of the label selected last, which any label's plus button bookmarks.</summary>
    public static long selectNo;

    public long no = HexGrid.None;

    [Transient] Vector3 usualPlace;
    [Transient] Vector3? northPlace;
    [Transient] bool standsNorth, standsAside, open;

    public virtual void Hide() { }

    public virtual void SetGradeColor(Color color) { }

    /// <summary>
    /// Shows the label closed for its object: one back from the pool may have been open for another tile, with that
    /// tile's coordinates on show.
    /// </summary>
    public virtual void Show(long no)
    {
        this.no = no;
        standsAside = false;
        Select(false);
    }

    public virtual void Select(bool bSelect)
    {
        if (bSelect) selectNo = no;
        Raise(bSelect);
    }

    public void btnPositionLink() => BookmarkAdd.Open(selectNo);

    /// <summary>
    /// The place north of its object where the label may stand, its lines rising, and whether it stands there while it is
    /// closed; it stands where it is otherwise.
    /// </summary>
    public void MayStandNorth(Vector3? north, bool whileClosed) =>
        (usualPlace, northPlace, standsNorth) = (Object.LocalPosition, north, whileClosed && north is not null);

    /// <summary>Stands in its usual place from now on: a neighbour's label has come to where it stood north.</summary>
    public void KeepToUsualPlace()
    {
        if (northPlace is null) return;
        (standsNorth, standsAside) = (false, false);
        Raise(open);
        northPlace = null;
    }

    /// <summary>Stands north while closed from now on: a planet or a clan base has come up where it stood.</summary>
    public void StandNorth(Vector3 north)
    {
        if (northPlace is null) usualPlace = Object.LocalPosition;
        (northPlace, standsNorth) = (north, true);
        Raise(open);
    }

    /// <summary>Whether the closed label stands in its usual place and may step north, out of an opened label's way.</summary>
    public bool CanStandAside => northPlace is not null && !standsNorth && !open;

    /// <summary>Stands north while a neighbour's opened label lies over its usual place, or back there once it closes.</summary>
    public void StandAside(bool aside)
    {
        if (standsAside == aside) return;
        standsAside = aside;
        Raise(open);
    }

    /// <summary>What stands before a name, as plain text: the clan's short name in brackets, if the clan is known.</summary>
    public static string TagOf(long clanNo) =>
        PlainTag(clanNo > 0 ? ClanModel.instance.GetClanSimpleListDTO(clanNo)?.index_name : null);

    static string PlainTag(string? clan) => string.IsNullOrEmpty(clan) ? "" : $"[{clan}] ";

    /// <summary>The clan's tag for a label with codes, where a player's writing must start none.</summary>
    protected static string Tag(string? clan) => Markup.Escape(PlainTag(clan));

    /// <summary>The line with the coordinates and the plus button.</summary>
    protected SceneObject PositionLine(out LocalizationParamsManager text) =>
        Ui.MapTag(Ui.Text().Small().Muted().As(out text), Ui.Icon("glyph_plus", 16, Theme.Accent))
            .Named("PositionLink").OnTap(btnPositionLink).Hidden();

    protected void ShowPosition(LocalizationParamsManager text, bool shown)
    {
        if (shown) text.SetParameterValue($"x:{no % HexGrid.MapSize} y:{no / HexGrid.MapSize}");
        ShowLine(text, shown);
    }

    /// <summary>A selected label opens out over its neighbours' labels, so it is drawn above them.</summary>
    void Raise(bool selected)
    {
        open = selected;
        if (Object.Get<Panel>() is { } panel) panel.Depth = selected ? 1 : 0;
        var north = (standsNorth || standsAside) && !selected ? northPlace : null;
        if (northPlace is not null) Object.LocalPosition = north ?? usualPlace;
        Ui.RiseMapLabel(Object, north is not null);
    }

    /// <summary>Shows or hides a text together with the plate that it lies on.</summary>
    protected static void ShowLine(Behaviour text, bool shown) => text.Object.Parent?.SetActive(shown);
}
