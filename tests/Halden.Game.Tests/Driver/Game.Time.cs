using System.Runtime.CompilerServices;
using Halden.Client;
using Halden.Desktop;
using Halden.Engine;

namespace Halden.Game.Tests;

// Letting time pass.
partial class Game
{
    const double FrameTime = 1 / 30.0;

    /// <summary>The longest frame that the game takes at its full length.</summary>
    const double LongFrame = 1 / 3.0;

    const double Patience = 10, LoadingPatience = 120, CatchUpSeconds = 1.5;

    /// <summary>In a window, the frames drawn in a second of the game's time.</summary>
    const double ShownFrameRate = 5;

    readonly FramePlan frame = new();
    double nextShown;

    bool takingRetry;

    /// <summary>Frames played since the game was made, in all its launches.</summary>
    public int FramesPlayed { get; private set; }

    /// <summary>The game is killed before this frame, which ends the script under way with a <see cref="Killed"/>.</summary>
    public int? KilledAtFrame { get; set; }

    /// <summary>
    /// Whether each frame waits for the banners being read beside the game, which the virtual clock would outrun, so that a
    /// scenario sees them where a player would. A frame timed as a window plays it waits for nothing.
    /// </summary>
    public bool AwaitsBanners { get; set; } = true;

    /// <summary>Whether each offer to try again, or to sign in again, is taken at once, as a patient player would.</summary>
    public bool TakesRetries { get; set; }

    /// <summary>
    /// Whether the day's attendance gift stays on the screen when it shows. Most scenarios are about something else, so its
    /// popup is put away at once, as a player in a hurry would.
    /// </summary>
    public bool SeesAttendance { get; set; }

    static bool IsBusy => !ServerConnecter.instance.IsIdle || (App.instance.IsChangingScene && !Loading_Panel.isLoading);

    public Game Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Step(FrameTime);
        return this;
    }

    /// <summary>Plays one frame that lasts as long as given, as a slow frame of a real window does.</summary>
    public Game Frame(double seconds)
    {
        Step(seconds);
        return this;
    }

    /// <summary>Plays every frame of that many seconds.</summary>
    public Game Play(double seconds) => Frames((int)Math.Round(seconds / FrameTime));

    /// <summary>Moves the clock on in one jump and plays only the last moments, in which the screens catch up.</summary>
    public Game Skip(double seconds = 0, double minutes = 0, double hours = 0, double days = 0)
    {
        var total = seconds + 60 * (minutes + 60 * (hours + 24 * days));
        if (total > CatchUpSeconds) Step(total - CatchUpSeconds);
        return Play(Math.Min(total, CatchUpSeconds));
    }

    public Game Until(
        Func<bool> condition, double seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Await(condition, seconds, FrameTime, what);

    /// <summary>As <see cref="Until"/>, with three frames to the second: for long waits.</summary>
    public Game Hurry(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Await(condition, LoadingPatience, LongFrame, what);

    /// <summary>Lets a popup open, and requests and a scene switch finish unless something holds them up.</summary>
    public Game Settle()
    {
        Play(0.2);
        for (var frame = 0; frame < 1 / FrameTime && IsBusy; frame++) Frames();
        return Frames();
    }

    Game Await(Func<bool> condition, double seconds, double step, string what)
    {
        for (var waited = 0.0; !condition(); waited += step)
        {
            if (waited > seconds) throw Failure($"Waited {seconds} s in vain for {what}.");
            Step(step);
        }

        return this;
    }

    /// <summary>
    /// In a window, every frame is planned, but only a few a second are drawn: without a graphics card, drawing them all
    /// would take the road minutes.
    /// </summary>
    void Show()
    {
        frame.Build();
        if (Clock.PreciseRealTime < nextShown) return;
        nextShown = Clock.PreciseRealTime + 1 / ShownFrameRate;
        Screenshots.Present(frame);
    }

    void Step(double seconds)
    {
        if (FramesPlayed++ == KilledAtFrame)
        {
            var signedIn = ServerConnecter.instance.login?.user_no;
            KilledAtFrame = null;
            Kill();
            throw new Killed(signedIn);
        }

        Time.Advance(seconds);
        Wire.Tick();
        // Banners are decoded on a spare thread, which the virtual clock would outrun: a frame waits for them, as the
        // server's answers are waited for.
        if (AwaitsBanners && LoadBannerImage.Reading > 0) SpinWait.SpinUntil(() => LoadBannerImage.Reading == 0, TimeSpan.FromSeconds(10));
        // A real host ticks itself, but its sockets need real time.
        if (realSockets) Thread.Sleep(2);
        else Server.Tick();
        Loop.Tick();
        ThrowOnErrors();
        if (!SeesAttendance && UIManager.Instance.OrNull()?.Showing<DailyPopupControl>(UI_NAME.DailyAttend_Popup) is { } gift)
            gift.Hide();
        if (TakesRetries && !takingRetry && !Input.IsHeld && RetryOffered() is { } retry)
        {
            takingRetry = true;
            try
            {
                Tap(retry);
            }
            finally
            {
                takingRetry = false;
            }
        }
    }

    static SceneObject? RetryOffered()
    {
        if (PatchScenePresenter.instance.OrNull() is { objConnectionErrorPopup.ActiveInHierarchy: true } patch)
            return patch.objConnectionErrorPopup.GetInChildren<Button>()?.Object;
        if (Scenes.Find<CommonMsgPopup>() is not { } popup || !popup.objMsg.ActiveInHierarchy) return null;
        string[] offers = [TermModel.instance.getTerm("msg_server_reconnect"), TermModel.instance.getTerm("msg_session_off")];
        if (!offers.Contains(popup.lblMsg.Object.Get<Label>()?.Text)) return null;
        return new[] { popup.btnOk, popup.btnCorfim }.First(button => button.Object.Active).Object;
    }
}

/// <summary>Ends a script at the moment that <see cref="Game.KilledAtFrame"/> chose.</summary>
public sealed class Killed(long? signedIn) : Exception("The game was killed.")
{
    /// <summary>The user number of the player who was signed in, if one was.</summary>
    public long? SignedIn => signedIn;
}
