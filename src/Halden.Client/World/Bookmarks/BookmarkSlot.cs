/*
 * Shows one bookmark's category, name and place, and hands its buttons' taps to the Bookmark
 * window that owns the list. Layout builds an icon for each kind, and SetInfo then lights the
 * matching one and stores the owner and the bookmark. The tap handlers rely on both, so SetInfo
 * has to run before a row can be used.
 */
namespace Halden.Client;

/// <summary>One row of the bookmark list.</summary>
public sealed class BookmarkSlot : Behaviour
{
    /// <summary>
    /// In the order of BookmarkForm.Kinds, as SetInfo matches the two by index. A category of 1
    /// lights icon 0, Friend; a value that no kind has lights none.
    /// </summary>
    public readonly List<SceneObject> categori = [];
    public Label lpName, lpLocation;
    public Button btnShare;

    Bookmark list;
    BookMarkDTO bmDTO;

    public void SetInfo(Bookmark owner, BookMarkDTO dto)
    {
        (list, bmDTO, lpName.Text, lpLocation.Text) = (owner, dto, dto.name, BookmarkForm.Location(dto.coordinate));
        SetActive(true);
        for (var kind = 0; kind < Math.Min(categori.Count, BookmarkForm.Kinds.Length); kind++)
            categori[kind].SetActive((int)BookmarkForm.Kinds[kind].Category == dto.category);
        // Sharing needs a clan; without one the button stays in the row but is disabled.
        btnShare.IsEnabled = WorldUtil.MyClanNo() > 0;
    }

    public void OnClick_Move() => list.MovePosition(bmDTO.coordinate);
    public void OnClick_Modify() => list.Modify(bmDTO);
    public void OnClick_Delete() => list.Delete(bmDTO);
    public void OnClick_Share() => list.Share(bmDTO);

    // A loop rather than a query over the kinds' tuples, which the runtime would compile as the list first opens.
    SceneObject[] KindIcons()
    {
        var icons = new SceneObject[BookmarkForm.Kinds.Length];
        for (var kind = 0; kind < icons.Length; kind++)
            icons[kind] = Ui.Icon(BookmarkForm.Kinds[kind].Icon, 28, BookmarkForm.Kinds[kind].Color).Into(categori);
        return icons;
    }

    /// <summary>
    /// The icons are stacked in one spot, which works because SetInfo leaves at most one of them
    /// active.
    /// </summary>
    protected override SceneObject Layout() => Ui.Card(
        Ui.Stack(KindIcons()).Width(40),
        Ui.Column(Ui.Text().FontSize(18).Bold().Plain().As(out lpName), Ui.Text().Small().Muted().As(out lpLocation)).Gap(0).Middle()
            .Grow(),
        Ui.IconButton("glyph_delete", OnClick_Delete, 36),
        Ui.IconButton("glyph_edit", OnClick_Modify, 36),
        Ui.Secondary("map_share", OnClick_Share).Compact().As(out btnShare),
        Ui.Primary("map_go", OnClick_Move).Compact()).Height(64);
}
