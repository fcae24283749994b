/*
 * Offers the emblem's colours as a grid of cells and keeps a working copy of the emblem until it
 * closes. Show builds the cells, OnClickColorItem writes the chosen colour into data and repaints
 * the editor's preview, and Hide destroys the cells and gives data to the editor. Cells live from
 * one Show to the next Hide, so a second Show without a Hide between would add a second set.
 */
namespace Halden.Client;

/// <summary>The colours of one layer of the emblem; the preview shows a colour at once, and closing applies it.</summary>
public sealed partial class SubPopupColorPick : Behaviour
{
    public ClanEmblemEdit? clanEdit;
    public bool isBackColor;
    public EmbelmData data;
    public ClanEmblemEditItem sampleItem;
    public List<SceneObject> gridList = [];

    const int PerLine = 6;

    public readonly List<ClanEmblemEditItem> cells = [];

    public void Show(bool isBackColor, EmbelmData parts)
    {
        SetActive(true);
        (this.isBackColor, data) = (isBackColor, parts);
        var kind = isBackColor ? EMBLEM_TYPE.COLOR2 : EMBLEM_TYPE.COLOR1;
        int current = isBackColor ? parts.Color2 : parts.Color1;
        for (int colour = 1; colour <= ClanEmblemEdit.MAX_COLOR_NUM; colour++)
        {
            // Colours count from 1 and fill a row before the next: colour 6 gives (6 - 1) / 6 = 0,
            // the first row, and colour 7 gives row 1. The three rows of Layout have room for 18.
            var cell = sampleItem.Object.Instantiate(gridList[(colour - 1) / PerLine]).Require<ClanEmblemEditItem>();
            cell.SetActive(true);
            cell.picker = this;
            cell.SetValue(kind, 0, 0, colour, colour, chosen: colour == current);
            cells.Add(cell);
        }
    }

    public void OnClickColorItem(ClanEmblemEditItem chosen)
    {
        foreach (var cell in cells) cell.objSelect.SetActive(cell == chosen);
        data = isBackColor ? data with { Color2 = chosen.value } : data with { Color1 = chosen.value };
        clanEdit?.previewEmblem.UpdateEmblem(data);
    }

    public void Hide()
    {
        // Hide serves several controls in Layout; a call on a closed popup stops here, so data
        // isn't applied twice.
        if (!Object.Active) return;
        foreach (var cell in cells) cell.Object.DestroyNow();
        cells.Clear();
        clanEdit?.SetScreenByData(data);
        SetActive(false);
    }

    protected override SceneObject Layout() => Ui.Popup(Ui.Frame("clan_emblem_colours",
            Ui.Column(SceneObject.Build(out sampleItem).Hidden(),
                Ui.Row().Middle().Into(gridList), Ui.Row().Middle().Into(gridList), Ui.Row().Middle().Into(gridList)).Gap(8),
            [Ui.Primary("ok", Hide)], Hide, 620), Hide);
}
