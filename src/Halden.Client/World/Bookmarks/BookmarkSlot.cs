namespace Halden.Client;

/// <summary>One row of the bookmark list.</summary>
public sealed class BookmarkSlot : Behaviour
{
    public readonly List<SceneObject> categori = [];
    public Label lpName, lpLocation;
    public Button btnShare;

    Bookmark list;
    BookMarkDTO bmDTO;

    public void SetInfo(Bookmark owner, BookMarkDTO dto)
    {
        (list, bmDTO, lpName.Text, lpLocation.Text) = (owner, dto, dto.name, BookmarkForm.Location(dto.coordinate));
        SetActive(true);
        foreach (var (icon, kind) in categori.Zip(BookmarkForm.Kinds)) icon.SetActive((int)kind.Category == dto.category);
        btnShare.IsEnabled = WorldUtil.MyClanNo() > 0;
    }

    public void OnClick_Move() => list.MovePosition(bmDTO.coordinate);
    public void OnClick_Modify() => list.Modify(bmDTO);
    public void OnClick_Delete() => list.Delete(bmDTO);
    public void OnClick_Share() => list.Share(bmDTO);

    protected override SceneObject Layout() => Ui.Card(
        Ui.Stack(BookmarkForm.Kinds.Select(kind => Ui.Icon(kind.Icon, 28, kind.Color).Into(categori))).Width(40),
        Ui.Column(Ui.Text().FontSize(18).Bold().As(out lpName), Ui.Text().Small().Muted().As(out lpLocation)).Gap(0).Middle()
            .Grow(),
        Ui.IconButton("glyph_delete", OnClick_Delete, 36),
        Ui.IconButton("glyph_edit", OnClick_Modify, 36),
        Ui.Secondary("map_share", OnClick_Share).Compact().As(out btnShare),
        Ui.Primary("map_go", OnClick_Move).Compact()).Height(64);
}
