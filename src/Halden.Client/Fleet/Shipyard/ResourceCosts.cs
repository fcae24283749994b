/*
 * Shows what an order costs in the four resources and whether the player can pay. Layout builds
 * the rows, and Set fills them and works out IsShort, which the order screens read afterwards to
 * enable their buttons. Rows, amounts and buttons are all matched by their index in Kinds.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The four resource rows of an order. Each is ticked, or red with a button that offers supplies.</summary>
public sealed class ResourceCosts : Behaviour
{
    /// <summary>
    /// The order must match the costs array in Set and the row numbers in Layout.
    /// </summary>
    static readonly (RESOURCE_TYPE Type, string Icon)[] Kinds =
    [
        (RESOURCE_TYPE.GOLD, "gold"), (RESOURCE_TYPE.METAL, "metal"), (RESOURCE_TYPE.COSMENT, "cosment"),
        (RESOURCE_TYPE.DARK, "darkmatter"),
    ];

    readonly List<SceneObject> ticks = [], addButtons = [];
    readonly List<Label> amounts = [];
    SceneObject rareRows, cosmentRow, darkRow;
    long[] costs = [];

    public bool IsShort { get; private set; }

    /// <summary>
    /// Prices the whole cost including its time, not just what the player lacks.
    /// </summary>
    public static long InCrystals(ProductCost cost) =>
        Common.GetRequireCrystal(cost.Time, cost.Gold, cost.Metal, cost.Cosment, cost.Dark);

    public void Set(ProductCost cost, bool showCosment, bool showDark)
    {
        (costs, IsShort) = ([cost.Gold, cost.Metal, cost.Cosment, cost.Dark], false);
        for (var i = 0; i < Kinds.Length; i++)
        {
            var type = Kinds[i].Type;
            var lacking = UserDataModel.instance.nation.AmountOf(type) < costs[i];
            (amounts[i].Text, amounts[i].Color) = (Common.GetCommaFormat(costs[i]), lacking ? Theme.Bad : Theme.Text);
            ticks[i].SetActive(!lacking);
            addButtons[i].SetActive(lacking);
            // One lacking resource is enough, even if its row is hidden.
            IsShort |= lacking;
        }
        cosmentRow.SetActive(showCosment);
        darkRow.SetActive(showDark);
        rareRows.SetActive(showCosment || showDark);
    }

    protected override SceneObject Layout() => Ui.Column(
        Ui.Row(Row(0), Row(1)),
        Ui.Row(Row(2).As(out cosmentRow).KeepsSpace(), Row(3).As(out darkRow).KeepsSpace()).As(out rareRows));

    /// <summary>
    /// Each call appends to the lists, so Layout has to build rows 0 to 3 in order.
    /// </summary>
    SceneObject Row(int index)
    {
        var row = Ui.CostRow(Kinds[index].Icon, out var amount, Ui.Tick().Into(ticks),
            Ui.IconButton("glyph_plus", size: 32).OnTap(OnClickResourceAdd, index).Into(addButtons));
        amounts.Add(amount);
        return row.Grow();
    }

    void OnClickResourceAdd(int index) => CommonItemSelect.ShowResources(Kinds[index].Type, costs[index], null);
}
