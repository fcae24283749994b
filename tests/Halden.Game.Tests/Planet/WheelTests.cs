/*
 * Turns the mouse wheel while a popup is open and checks that the planet's camera has not moved.
 * Both tests open the popup, note the camera's position, feed Input.Wheel frame by frame with the
 * pointer at a fraction of the screen, and compare positions a second later.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

public sealed class WheelTests
{
    [Theory]
    [InlineData("Items", 0.5f, 0.5f)]
    [InlineData("Items", 0.05f, 0.9f)]
    [InlineData("Shop", 0.5f, 0.5f)]
    [InlineData("Commander", 0.5f, 0.5f)]
    [InlineData("Commander", 0.95f, 0.95f)]
    [InlineData("Missions", 0.5f, 0.5f)]
    [InlineData("Clan", 0.5f, 0.5f)]
    [InlineData("Mail", 0.5f, 0.5f)]
    public void TheWheelOverAPopupLeavesThePlanetAlone(string button, float x, float y)
    {
        using var game = Game.OnHomePlanet().Tap(button).Play(1);
        var before = Camera.Main!.Object.Position;
        Input.Position = new(Screen.Width * x, Screen.Height * y);
        for (var notch = 0; notch < 3; notch++)
        {
            // Set before each frame, so that each of the three frames has a notch to handle.
            Input.Wheel = 1;
            game.Frames(1);
        }
        // A camera that eases into its movement would need some time to show it.
        game.Play(1);
        Assert.Equal(before, Camera.Main!.Object.Position);
    }

    /// <summary>Each kind of modal popup, in a window whose bars lie outside the scene, with the wheel turned both ways
    /// from the popup's first frame, over its middle, its backdrop and the bars.</summary>
    [Theory]
    [InlineData("message")]
    [InlineData("aide")]
    [InlineData("construction")]
    [InlineData("building")]
    [InlineData("attendance")]
    [InlineData("portrait")]
    [InlineData("chat")]
    public void TheWheelOverAnyModalPopupLeavesThePlanetAlone(string popup)
    {
        // The attendance popup opens with the planet, so it is asked for here and only looked up
        // in the switch.
        using var game = Game.OnHomePlanet(attendance: popup == "attendance").Play(1);
        (Screen.Width, Screen.Height) = (1280, 1000);
        game.Play(1);
        switch (popup)
        {
            case "message": CommonMsgPopup.ShowOKCancel("Leave?", null); break;
            case "aide": MessageUtil.NpcMessageWithoutTerm("Commander!"); break;
            case "construction": game.OpenUpgrade(Constant.BUILDING_LIST.HEADQUARTERS); break;
            case "building": game.TapBuilding(Constant.BUILDING_LIST.HEADQUARTERS); break;
            case "attendance": game.Find<DailyPopupControl>(); break;
            case "portrait": game.Tap(Planet_Panel.instance.imgUser.Object.GetInParents<Button>()!).Tap("profile_change_portrait"); break;
            case "chat": game.Tap("ChatPage0"); break;
        }
        // Taken after the popup is open, because opening some of them, such as the building's,
        // moves the camera first.
        var before = Camera.Main!.Object.Position;
        // The middle, two corners over the backdrop, and the top and bottom edges, where the bars
        // lie.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.5f, 0.5f), (0.05f, 0.95f), (0.95f, 0.05f), (0.5f, 0.99f), (0.5f, 0.01f)])
        {
            Input.Position = new(Screen.Width * x, Screen.Height * y);
            foreach (var turn in (ReadOnlySpan<float>)[1, -2, 1])
            {
                Input.Wheel = turn;
                game.Frames(1);
            }
        }
        // Clears the last turn, so that the closing second runs without wheel input.
        Input.Wheel = 0;
        game.Play(1);
        Assert.Equal(before, Camera.Main!.Object.Position);
    }
}
