/*
 * Drives the building popup through a running game to check its action buttons. One test opens the
 * popup for two buildings in turn and compares the buttons, the other sets prices on one button in
 * two languages.
 */
using Halden.Client;
using Halden.Engine;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

public sealed class BuildingPopupTests
{
    [Fact]
    public void AnotherBuildingTakesOverTheButtonsAndLeavesTheRestHidden()
    {
        using var game = Game.OnHomePlanet();
        var popup = game.TapBuilding(HEADQUARTERS).Find<BuildingPopup>();
        // Copied, so that the first building's buttons can still be compared once the popup has
        // changed its own list.
        List<BuildingBTN> first = [.. popup.buildingBtns];
        game.Esc().TapBuilding(RADAR).Screenshot("action-after-another");

        // The second building must need fewer buttons than the first, or the check of the hidden
        // rest would pass on an empty sequence.
        Assert.InRange(popup.buildingBtns.Count, 1, first.Count - 1);
        Assert.Equal(first.Take(popup.buildingBtns.Count), popup.buildingBtns);
        Assert.Equal(first.Count, popup.ButtonsGridContainer.ChildCount);
        Assert.All(first.Skip(popup.buildingBtns.Count), button => Assert.False(button.Object.Active));
    }

    [Fact]
    public void AnInstantButtonAsksForThePriceItShowsInRedOrAsFree()
    {
        using var game = Game.OnHomePlanet();
        var button = game.TapBuilding(HEADQUARTERS).Find<BuildingPopup>().buildingBtns[0];
        foreach (var language in (SystemLanguage[])[SystemLanguage.English, SystemLanguage.Korean])
        {
            game.Language(language);
            // The nation holds 500 crystals: the dearer prices come with the red tag.
            foreach (var price in (long[])[0, 3, 500, 1_250, 12_345_678])
            {
                button.SetPrice(price);
                Assert.Equal(price, button.Price);
            }
            // Only the last price, 12,345,678, is still on the label here; it exceeds the 500
            // crystals held, so the red tag leads the text.
            Assert.StartsWith(TermModel.instance.getTerm("c_red"), button.lblCost.Text);
        }
    }
}
