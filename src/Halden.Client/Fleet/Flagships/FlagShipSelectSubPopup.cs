/*
 * Shows a flagship's name and five hull figures; the Lines table drives both the rows that Layout
 * builds and the values that SetData writes.
 */
namespace Halden.Client;

/// <summary>A flagship's resistances and holds, over the flagship selection.</summary>
public sealed class FlagShipSelectSubPopup : UIBase
{
    public Label lblName;
    /// <summary>
    /// Filled by Layout, one label for each entry of Lines and in the same order.
    /// </summary>
    public List<Label> values = [];

    static (string Term, Func<HullStats, long> Value)[] Lines =>
    [
        ("resist_gun", hull => hull.gun_res), ("resist_beam", hull => hull.beam_res),
        ("resist_missile", hull => hull.missile_res),
        ("resist_cannon", hull => hull.cannon_res), ("loadage", hull => hull.loadage),
    ];

    public void SetData(UserData.FlagshipDTO.FlagshipSlotDTO slot)
    {
        lblName.Text = TermModel.instance.getShipName(slot.ship_id);
        // Zip pairs by position, so a new figure needs only a new entry in Lines, and before
        // Layout has run there is nothing to write.
        foreach (var (label, line) in values.Zip(Lines)) label.Text = Common.GetCommaFormat(line.Value(slot.Hull()));
    }

    protected override SceneObject Layout() => Ui.SubWindow("ship_info", width: 480, onClose: Hide, body: Ui.Column(
        [Ui.Heading().As(out lblName),
            .. Lines.Select(line => Ui.Card(Ui.Text(line.Term).Muted().Grow(), Ui.Text().Into(values)))]));
}
