/*
 * Keeps one side's hit points and shows or hides its plate. SetData also registers for the
 * battle's events, so without it the plate, hidden by the menu at the start, isn't brought back by
 * the camera event.
 */
using Halden.Client.Artkit;

namespace Halden.Client.Battle;

/// <summary>A side's plate at the top of the menu, with the hit points that its ships have reported losing.</summary>
public sealed class TopHealthGauge : Behaviour
{
    public long maxHP, currentHP;
    public UIElement? PlayerInfoElement, TotalHpElement;

    bool runAway;

    public void SetData(long max, long current)
    {
        (maxHP, currentHP) = (max, current);
        TotalHpElement?.SetValue(currentHP);
        EventManagerBattle.Register(EventEnum.CameraBeginningMoveComplete, Show);
        EventManagerBattle.Register(EventEnum.EndBattle, Hide);
        EventManagerBattle.Register(EventEnum.RunAway, OnRunAway);
    }

    /// <summary>
    /// Stops at zero: 80 damage on 50 points leaves 0, and further reports are ignored.
    /// </summary>
    public void DecreaseHP(long damage)
    {
        if (currentHP <= 0) return;
        Log.Info($"TopHealthGauge::DecreaseHP::{damage}");
        currentHP = Math.Max(currentHP - damage, 0);
        TotalHpElement?.SetValue(currentHP);
    }

    public void Show()
    {
        SetActive(true);
        PlayerInfoElement?.CascadeTween(0, 1);
    }

    public void Hide() => SetActive(false);

    public void OnRunAway()
    {
        StopAllJobs();
        runAway = true;
    }

    /// <summary>Runs for a second from the present value, whatever <paramref name="from"/> is.</summary>
    public void Tween(long from, long to)
    {
        // Refused after a retreat and while hidden.
        if (from == to || runAway || !Object.ActiveInHierarchy) return;
        StopAllJobs();
        StartJob(Count(currentHP, to));
    }

    protected override void OnDestroyed() => EventManagerBattle.RemoveObserver(this);

    /// <summary>
    /// Moves currentHP itself: from 1000 to 400 it is 700 after half a second. Clamping the elapsed
    /// time makes it land on the goal, which ends the loop.
    /// </summary>
    IEnumerable<Wait> Count(long from, long to)
    {
        for (var start = Clock.Time; currentHP != to; currentHP = (long)double.Lerp(from, to, Maths.Clamp01(Clock.Time - start)))
            yield return Wait.Frame;
    }
}
