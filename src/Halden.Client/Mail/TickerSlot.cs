namespace Halden.Client;

/// <summary>One ticker line: it grows in, stays for a moment and fades. It is free while it is hidden.</summary>
public sealed class TickerSlot : Behaviour
{
    const float StaySeconds = 3, TweenSeconds = 0.2f;

    /// <summary>Narrow enough to pass between the HUD's side columns below its top row.</summary>
    const int LineWidth = 720;

    public Label label;
    public ScaleTween tweenScale;
    public AlphaTween tweenAlpha;

    public bool IsAvailable => !Object.Active;

    /// <summary>A column of hidden lines, for a ticker's layout.</summary>
    public static SceneObject Lines(List<TickerSlot> slots, int count, Color ink) =>
        Ui.Column(Enumerable.Range(0, count)
            .Select(_ => SceneObject.Build(out TickerSlot _).Into(slots).Set<Label>(text => text.Color = ink)))
            .Width(LineWidth);

    /// <summary>A new text on a visible line starts its time again.</summary>
    public void Show(string msg)
    {
        label.Text = msg;
        SetActive(true);
        Play(forward: true);
        CancelAllTimers();
        After(StaySeconds, HideTween);
    }

    public void Hide() => SetActive(false);

    protected override SceneObject Layout() =>
        Ui.Stack(Ui.Paragraph().FontSize(16).Centred().Set<Label>(text => text.EvensLines = true).As(out label)).Back("glass_lit", Color.White).Pad(20, 5)
            .Align(Pivot.Center).Hidden()
            .With(new ScaleTween { From = new(0.85f), Duration = TweenSeconds, Curve = Curve.EaseOut }, out tweenScale)
            .With(new AlphaTween { Duration = TweenSeconds }, out tweenAlpha);

    void HideTween()
    {
        Play(forward: false);
        After(TweenSeconds, Hide);
    }

    void Play(bool forward)
    {
        tweenScale.Play(forward);
        tweenAlpha.Play(forward);
    }
}
