using Halden.Client;

namespace Halden.Game.Tests;

static class EventsVerbs
{
    public static Game OpenEvents(this Game game)
    {
        game.Tap("hud_events").Find<EventPopup>();
        return game;
    }

    /// <summary>Waits for the day's attendance gift and puts it away, with a VIP level that its points may bring.</summary>
    public static Game TakeAttendance(this Game game)
    {
        game.Find<DailyPopupControl>();
        game.Tap("ok").Play(0.5);
        return game.IsOpen<VipLevelUp>() ? game.Tap(game.Find<VipLevelUp>().btnOK) : game;
    }

    public static Game OpenProfile(this Game game)
    {
        game.Tap("Commander").Find<UserProfile>();
        return game;
    }

    public static Game OpenEvent(this Game game, long id) => game.Tap(game.Find<EventSlotItem>(row => row.id == id));
}
