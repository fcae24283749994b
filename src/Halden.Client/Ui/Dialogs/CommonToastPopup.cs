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

    public void OnShowTicker(PlanetShowTicker ticker)
    {
        if (ticker.Delay is { } delay) msgDelayQueue.Add(Clock.RealTime + delay, ticker.Text);
        else msgQueue.Enqueue(ticker.Text);
    }

    protected override SceneObject Layout() => Ui.Overlay(TickerSlot.Lines(tickerSlots, 3, Theme.Text).Dock(Pivot.Top, y: -112)
        .With(new ClearOfPopups()));
    protected override void OnCreated()
    {
        EventManager.Register<PlanetShowTicker>(OnShowTicker);
        EventManager.Register(EventEnum.OptionChangeLanguage, PutAwayOldWords);
    }

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);
    protected override void OnEnabled() => StartJob(ShowQueued());

    protected override void OnUpdate()
    {
        if (msgDelayQueue.TryTakeDue(Clock.RealTime, out var due))
            (Showing(due.Value) ?? GetAvailableTickerSlot())?.Show(due.Value);
    }

    /// <summary>What was said in the language just left goes, shown or waiting, rather than stand among the new one's words.</summary>
    void PutAwayOldWords()
    {
        msgQueue.Clear();
        msgDelayQueue.Clear();
        foreach (var slot in tickerSlots) slot.Hide();
    }

    TickerSlot? GetAvailableTickerSlot() => tickerSlots.Find(slot => slot.IsAvailable);

    /// <summary>
    /// The line that shows this text already, such as a rule's refusal tapped into again: its time starts again there rather
    /// than a second line say the same beside it.
    /// </summary>
    TickerSlot? Showing(string text) => tickerSlots.Find(slot => !slot.IsAvailable && slot.label.Text == text);

    IEnumerable<Wait> ShowQueued()
    {
        // Paced from the last turn's due time, not from the frame that ended its wait, so frames don't stretch the pace.
        for (var due = Clock.PreciseTime; ; due = Math.Max(due + Pace, Clock.PreciseTime - Pace))
        {
            if (msgQueue.TryDequeue(out var text)) ShowOnALine(text);
            yield return Wait.Seconds((float)(due + Pace - Clock.PreciseTime));
        }
    }

    void ShowOnALine(string text)
    {
        if (Showing(text) is { } same)
        {
            same.Show(text);
            return;
        }
        var free = GetAvailableTickerSlot();
        if (free != null) mIndex = 0;
        (free ?? tickerSlots[mIndex++ % tickerSlots.Count]).Show(text);
    }
}
