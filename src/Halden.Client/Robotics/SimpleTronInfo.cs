/*
 * Fills a short view of a tron, skipping the widgets its layout didn't build. One InitSetting
 * takes an owned tron with its level and options, the other a table row shown at level 0, and both
 * turn to SetEmpty on null. The id kept is the slot's in the first case and the table's in the
 * second, and OnClick hands it to onClickIcon. SimpleTronLine inherits this behaviour and replaces
 * only the layout.
 */
using TronRow = Halden.Shared.GameData.TronDTO.TronListDTO;

namespace Halden.Client;

/// <summary>A tron in brief, inside hero cards and panels. A layout may leave any of its widgets out.</summary>
public partial class SimpleTronInfo : Behaviour
{
    public long id { get; private set; }
    public Picture? icoTron;
    public LocalizationParamsManager? lblTronName, lblTronStat;
    public Label? lblUpgradeCount;

    /// <summary>Shown in place of the tron when there is none.</summary>
    public SceneObject? objEmpty;

    [Transient] public CallBackID? onClickIcon;

    public void InitSetting(TronSlotDTO? tron, CallBackID? onClick)
    {
        if (tron is null)
        {
            SetEmpty();
            return;
        }
        (id, onClickIcon) = (tron.slot_id, onClick);
        objEmpty?.SetActive(false);
        icoTron?.SetActive(true);
        icoTron?.Texture = ResourceUtil.GetTronIco(tron.tron_id);
        lblTronName?.SetActive(true);
        // The values go in the order of the parameters named in Layout: level, then name.
        lblTronName?.SetParameterValue([$"{tron.strengthen_level}", TermModel.instance.getTronName(tron.tron_id)]);
        lblTronStat?.SetParameterValue(tron.GetBuffListString(true).TrimEnd('\n'));
        lblUpgradeCount?.Text = $"+{tron.strengthen_level}";
    }

    /// <summary>
    /// Takes no callback, so onClickIcon stays as it was; a caller that wants taps assigns it.
    /// </summary>
    public void InitSetting(TronRow? row)
    {
        if (row is null)
        {
            SetEmpty();
            return;
        }
        id = row.id;
        objEmpty?.SetActive(false);
        icoTron?.SetActive(true);
        icoTron?.Texture = ResourceUtil.GetTronIco(row.id);
        lblTronName?.SetActive(true);
        lblTronName?.SetParameterValue(["0", TermModel.instance.getTronName(row.id)]);
    }

    /// <summary>
    /// Leaves onClickIcon in place, so a tap on the empty view can still reach the callback, with
    /// id 0.
    /// </summary>
    public void SetEmpty()
    {
        id = 0;
        objEmpty?.SetActive(true);
        icoTron?.SetActive(false);
        lblUpgradeCount?.Text = "";
        lblTronStat?.SetParameterValue("");
        lblTronName?.SetActive(false);
    }

    public void OnClick() => onClickIcon?.Invoke(id);

    protected override SceneObject Layout() => Ui.Row(
            Ui.Tile(out icoTron, 56).OnTap(OnClick),
            Ui.Column(
                Ui.Text("tron_level_name", "level", "name").Bold().As(out lblTronName),
                Ui.Text("", "0").Small().Muted().Wrap().As(out lblTronStat)).Gap(2).Grow(),
            Ui.Text().Hidden().As(out lblUpgradeCount))
        .Gap(12);
}

/// <summary>A tron in one line, for the detailed rows of the roster; a tap on it, or on its empty slot, opens the slot.</summary>
public sealed class SimpleTronLine : SimpleTronInfo
{
    /// <summary>
    /// The whole row takes the tap, not the picture as in the base layout, because SetEmpty hides
    /// the picture. The plus sign shares the picture's place and stands for it when the slot is
    /// empty.
    /// </summary>
    protected override SceneObject Layout() => Ui.Row(
            Ui.Stack(Ui.Icon("glyph_plus", 18, Theme.Muted), Ui.Tile(out icoTron, 28)).Size(28, 28),
            Ui.Stack(
                Ui.Text("tron_line_none").FontSize(15).Muted().Named("objEmpty").As(out objEmpty),
                Ui.Text("tron_level_name", "level", "name").FontSize(15).As(out lblTronName)).Grow())
        .Gap(8).Height(30).OnTap(OnClick);
}
