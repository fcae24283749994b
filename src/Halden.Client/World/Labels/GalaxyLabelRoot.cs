namespace Halden.Client;

/// <summary>The label under a map object: a compact face, and its details while the object is selected.</summary>
public class GalaxyLabelRoot : Behaviour
{
    /// <summary>The tile of the label selected last, which any label's plus button bookmarks.</summary>
    public static long selectNo;

    public long no = HexGrid.None;

    [Transient] Vector3 openPlace;
    [Transient] Vector3? closedPlace;

    public virtual void Hide() { }

    public virtual void SetGradeColor(Color color) { }

    /// <summary>
    /// Shows the label closed for its object: one back from the pool may have been open for another tile, with that
    /// tile's coordinates on show.
    /// </summary>
    public virtual void Show(long no)
    {
        this.no = no;
        Select(false);
    }

    public virtual void Select(bool bSelect)
    {
        if (bSelect) selectNo = no;
        Raise(bSelect);
    }

    public void btnPositionLink() => BookmarkAdd.Open(selectNo);

    /// <summary>Where the label stands while it is closed, if not where it is: north of its object, its lines rising.</summary>
    public void StandNorthWhileClosed(Vector3? north) => (openPlace, closedPlace) = (Object.LocalPosition, north);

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
        if (Object.Get<Panel>() is { } panel) panel.Depth = selected ? 1 : 0;
        bool north = closedPlace is not null && !selected;
        if (closedPlace is { } place) Object.LocalPosition = north ? place : openPlace;
        Ui.RiseMapLabel(Object, north);
    }

    /// <summary>Shows or hides a text together with the plate that it lies on.</summary>
    protected static void ShowLine(Behaviour text, bool shown) => text.Object.Parent?.SetActive(shown);
}
