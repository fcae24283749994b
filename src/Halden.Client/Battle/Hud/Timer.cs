/*
 * Shows the battle's remaining whole seconds. SetTimer stores and displays the length, and
 * StartTimer turns it into an end time, so the length must be set before the camera move ends.
 */
namespace Halden.Client.Battle;

/// <summary>Counts the battle's seconds down, from the end of the opening camera move.</summary>
public sealed class Timer : Behaviour
{
    public Label lbl;

    double time, endTime;
    long shown;

    public void SetTimer(double seconds) => lbl.Text = $"{time = seconds}";

    public void StartTimer() => endTime = Clock.PreciseTime + time;

    public void EndTimer() => SetActive(false);

    protected override void OnCreated()
    {
        EventManagerBattle.Register(EventEnum.CameraBeginningMoveComplete, StartTimer);
        EventManagerBattle.Register(EventEnum.EndBattle, EndTimer);
    }

    protected override void OnDestroyed() => EventManagerBattle.RemoveObserver(this);

    protected override void OnLateUpdate()
    {
        var left = endTime - Clock.PreciseTime;
        // The cast drops the fraction, so 9.7 shows as 9, and the text is rewritten only when that
        // number changes.
        if (left > 0 && (long)left != shown) lbl.Text = $"{shown = (long)left}";
    }
}
