/*
 * Queues the texts of PlanetShowFirstKill events and shows them on two ticker lines. A job started
 * on enabling looks at the queue every half second and moves at most one text to a free line.
 */
namespace Halden.Client;

/// <summary>The HUD's ticker for announcements. Unlike a toast, a text here waits until a line is free.</summary>
public sealed class TickerPanel : Behaviour
{
    const float Pace = 0.5f;

    public readonly List<TickerSlot> tickerSlots = [];

    readonly Queue<string> msgQueue = [];

    public void OnShowTicker(PlanetShowFirstKill kill) => msgQueue.Enqueue(kill.Text);
    public TickerSlot? GetAvailableTickerSlot() => tickerSlots.Find(slot => slot.IsAvailable);

    protected override SceneObject Layout() => TickerSlot.Lines(tickerSlots, 2, Theme.Gold);
    protected override void OnCreated() => EventManager.Register<PlanetShowFirstKill>(OnShowTicker);
    protected override void OnDestroyed() => EventManager.RemoveObserver(this);
    protected override void OnEnabled() => StartJob(ShowQueued());

    IEnumerable<Wait> ShowQueued()
    {
        while (true)
        {
            // With no free line the null-conditional call skips its argument too, so nothing is
            // dequeued.
            if (msgQueue.Count > 0) GetAvailableTickerSlot()?.Show(msgQueue.Dequeue());
            yield return Wait.Seconds(Pace);
        }
    }
}
