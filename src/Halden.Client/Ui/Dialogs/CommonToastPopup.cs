namespace Halden.Client;

/// <summary>Shows the bus's toasts, [text] or [text, delay], as lines that come and go by themselves.</summary>
[Template(UIManager.CommonPopups, nameof(UI_NAME.Common_Toast_Popup))]
public sealed class CommonToastPopup : Behaviour
{
    const float Pace = 0.1f;

    public readonly List<TickerSlot> tickerSlots = [];

    readonly Queue<string> msgQueue = [];
    [Transient] readonly MultiValueSortedDictionary<float, string> msgDelayQueue = new();
    int mIndex;

    public void OnShowTicker(object?[] args)
    {
        if (args is [string later, float delay, ..]) msgDelayQueue.Add(Clock.RealTime + delay, later);
        else if (args is [string text, ..]) msgQueue.Enqueue(text);
    }

    protected override SceneObject Layout() => Ui.Overlay(TickerSlot.Lines(tickerSlots, 3, Theme.Text).Dock(Pivot.Top, y: -112)
        .With(new ClearOfPopups()));
    protected override void OnCreated() => EventManager.Register(EventEnum.PlanetShowTicker, OnShowTicker);
    protected override void OnDestroyed() => EventManager.RemoveObserver(this);
    protected override void OnEnabled() => StartJob(ShowQueued());

    protected override void OnUpdate()
    {
        if (msgDelayQueue.TryTakeDue(Clock.RealTime, out var due)) GetAvailableTickerSlot()?.Show(due.Value);
    }

    TickerSlot? GetAvailableTickerSlot() => tickerSlots.Find(slot => slot.IsAvailable);

    IEnumerable<Wait> ShowQueued()
    {
        while (true)
        {
            if (msgQueue.TryDequeue(out var text))
            {
                var free = GetAvailableTickerSlot();
                if (free != null) mIndex = 0;
                (free ?? tickerSlots[mIndex++ % tickerSlots.Count]).Show(text);
            }
            yield return Wait.Seconds(Pace);
        }
    }
}
