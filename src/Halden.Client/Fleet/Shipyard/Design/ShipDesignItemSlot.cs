/*
 * Fills a reusable row that describes a piece of equipment by figures or by text. A caller starts
 * with ClearStat, then calls AddStat for each figure, or SetDesc to show a text in place of the
 * figures. SetUsing marks the piece in use, and a click passes id, type and index to cb.
 */
using System.Globalization;

namespace Halden.Client;

/// <summary>The kinds of ship equipment.</summary>
public enum SLOT_TYPE { WEAPON, FIGHTER, ARMOR, ENGINE, DEVICE }

/// <summary>Tells a list's owner which piece of equipment was chosen.</summary>
public delegate void SlotSelectCallback(long id, SLOT_TYPE type, long index);

/// <summary>A list row for one piece of equipment, which compares its statistics with those of the piece in use.</summary>
public sealed class ShipDesignItemSlot : Behaviour
{
    const int StatLines = 4;

    public Picture texIco;
    public Label lblName, lblDesc, lblType, lblEquipped;
    public SceneObject sprSelect, sprNew, objDesc, objStat;
    public List<Stat> stats = [];
    public Button btnEquipable;
    public long id, index;
    public SlotSelectCallback? cb;
    public SLOT_TYPE type;
    public int statCount;

    /// <summary>
    /// Resetting statCount makes AddStat start again at the first line; without it a reused row
    /// would run out of lines.
    /// </summary>
    public void ClearStat()
    {
        foreach (var stat in stats) stat.SetActive(false);
        (statCount, lblType.Text) = (0, "");
        sprNew.SetActive(false);
        objDesc.SetActive(false);
        objStat.SetActive(true);
    }

    /// <param name="num2">The value in use; 0 for no comparison.</param>
    public void AddStat(string name, double num, double num2, string addOp)
    {
        // Layout builds StatLines lines, so a fifth statistic is dropped.
        if (statCount >= stats.Count) return;
        var (line, terms) = (stats[statCount++], TermModel.instance);
        // 12 against 10 gives +2 and the up arrow; 9.5 against 10 gives -0.500 and the down arrow.
        // Equal values, or 0 in use, hide the figure and both arrows.
        var difference = num2 == 0 ? 0 : num - num2;
        line.SetActive(true);
        line.lblName.Text = FormattableString.Invariant($"{name}\n{Math.Round(num, 3)}{addOp}");
        line.lblValue.SetActive(difference != 0);
        // Whole differences are written without decimals, and the invariant culture keeps the
        // decimal point the same in every locale.
        var digits = difference.ToString(double.IsInteger(difference) ? "" : "F3", CultureInfo.InvariantCulture);
        // ToString writes a minus sign itself, so only the plus is added.
        line.lblValue.Text = terms.MakeColorText((difference > 0 ? "+" : "") + digits, terms.GetStatColor(num, num2));
        line.objUp.SetActive(difference > 0);
        line.objDown.SetActive(difference < 0);
    }

    public void SetDesc(string desc)
    {
        objDesc.SetActive(true);
        objStat.SetActive(false);
        lblDesc.Text = desc;
    }

    /// <summary>
    /// The button and the label replace each other, so a piece in use can't be chosen again from
    /// its button.
    /// </summary>
    public void SetUsing(bool flag)
    {
        sprSelect.SetActive(flag);
        btnEquipable.SetActive(!flag);
        lblEquipped.SetActive(flag);
    }

    public void onClicked() => cb?.Invoke(id, type, index);

    protected override SceneObject Layout() => Ui.Card(
        Ui.Plate("outline", Theme.Accent).Cover().As(out sprSelect),
        Ui.Tile(out texIco, 72).With(Ui.Badge(14).As(out sprNew)),
        Ui.Column(
            Ui.Row(Ui.Text().Bold().Grow().As(out lblName), Ui.Text().Small().Muted().As(out lblType)),
            Ui.Paragraph().Small().As(out lblDesc).As(out objDesc),
            Ui.Row(Enumerable.Range(0, StatLines).Select(_ => SceneObject.Build(out Stat _).Into(stats).Grow())).As(out objStat))
            .Grow(),
        Ui.Primary("equipped", onClicked).Compact().As(out btnEquipable),
        Ui.Text("factory_equiped").Tint(Theme.Good).As(out lblEquipped));

    /// <summary>One statistic, and how it differs.</summary>
    public sealed class Stat : Behaviour
    {
        public Label lblName, lblValue;
        public SceneObject objUp, objDown;

        protected override SceneObject Layout() => Ui.Row(
            Ui.Paragraph().Small().Grow().As(out lblName),
            Ui.Text().Small().As(out lblValue),
            Ui.Icon("glyph_up", 16, Theme.Good).As(out objUp),
            Ui.Icon("glyph_down", 16, Theme.Bad).As(out objDown)).Gap(2);
    }
}
