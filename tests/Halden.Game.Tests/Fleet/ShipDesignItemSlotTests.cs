/*
 * Gives a ship design row one stat more than it has lines, and checks each line's name, difference
 * and arrow.
 */
using Halden.Client;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class ShipDesignItemSlotTests : InterfaceTest
{
    [Fact]
    public void EachStatSaysHowFarItIsAboveOrBelowTheOneInUseUntilTheLinesRunOut()
    {
        SceneObject.Build(out ShipDesignItemSlot row).SetParent(Manager.UserPanel);
        row.ClearStat();
        // 12.5 against 10 shows +2.500 and the up arrow, 8 against 10 shows -2 and the down arrow;
        // a comparison with 0 or an equal value shows neither.
        var terms = TermModel.instance;
        (double num, double num2, string? shown, bool up, bool down)[] cases =
        [
            (12.5, 10, terms.MakeColorText("+2.500", terms.GetStatColor(12.5, 10)), true, false),
            (8, 10, terms.MakeColorText("-2", terms.GetStatColor(8, 10)), false, true),
            (10, 0, null, false, false),
            (3.14159, 3.14159, null, false, false),
        ];
        foreach (var (num, num2, _, _, _) in cases) row.AddStat("ATK", num, num2, "%");
        // The four cases have filled the four lines, so this one is dropped.
        row.AddStat("fifth", 1, 2, "");

        Assert.Equal(cases.Select(stat => (stat.shown, stat.up, stat.down)),
            row.stats.Select(line => (line.lblValue.Object.Active ? line.lblValue.Text : null, line.objUp.Active, line.objDown.Active)));
        Assert.Equal(["ATK\n12.5%", "ATK\n8%", "ATK\n10%", "ATK\n3.142%"], row.stats.Select(line => line.lblName.Text));
        Assert.Equal(4, row.statCount);
    }
}
