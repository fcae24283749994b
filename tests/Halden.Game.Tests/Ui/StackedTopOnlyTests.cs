using Halden.Client;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>The profile and the flagship list each put away whatever is open and most of the HUD while they show.</summary>
public sealed class StackedTopOnlyTests
{
    [Theory]
    [InlineData(true, false), InlineData(true, true), InlineData(false, false), InlineData(false, true)]
    public void OneOpenedOverTheOtherGivesBackWhatEachPutAwayAsTheyClose(bool profileFirst, bool byBackKey)
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 6));
        Assert.True(game.Shows("Alien invasion"));
        // No button leads from one to the other: the second opens as a link from one to the other would. The profile opens
        // over the inventory, as it does over the clan's pages.
        if (profileFirst)
        {
            game.Tap("Items").Find<Inventory_Popup>();
            UserProfile.ShowMine();
            game.Settle();
            FlagShipListPopup.Open();
        }
        else
        {
            game.OpenFlagships();
            UserProfile.ShowMine();
        }
        game.Settle();
        Assert.Equal((!profileFirst, profileFirst, false),
            (game.IsOpen<UserProfile>(), game.IsOpen<FlagShipListPopup>(), game.IsOpen<Inventory_Popup>()));
        Assert.False(game.Shows("Alien invasion"));

        Close(profileFirst ? game.Find<FlagShipListPopup>() : game.Find<UserProfile>());
        Assert.Equal((profileFirst, !profileFirst, false),
            (game.IsOpen<UserProfile>(), game.IsOpen<FlagShipListPopup>(), game.IsOpen<Inventory_Popup>()));
        game.Screenshot(profileFirst ? "profile-after-flagships" : "flagships-after-profile");
        Assert.False(game.CanTap("Commander") || game.Shows("Alien invasion"), "the HUD stays behind the popup that came back");

        Close(profileFirst ? game.Find<UserProfile>() : game.Find<FlagShipListPopup>());
        Assert.False(game.IsOpen<UserProfile>() || game.IsOpen<FlagShipListPopup>());
        Assert.Equal(App.SceneMode.MYPLANET, App.instance.Mode);
        if (profileFirst) Close(game.Find<Inventory_Popup>());
        Assert.True(game.CanTap("Commander") && game.Shows("Alien invasion"));

        void Close(UIBase popup) => (byBackKey ? game.Esc() : game.Tap("Close", within: popup)).Settle().Play(1);
    }
}
