namespace Halden.Client.Battle;

/// <summary>The battle's frame rate in a corner, shown and hidden by the F key; smoothed so that it can be read.</summary>
public sealed class FpsDisplay : Behaviour
{
    const float Smoothing = 0.1f;

    public static FpsDisplay? instance;

    /// <summary>What the F key shows and hides; the display itself stays awake to keep its average.</summary>
    public Label label;
    public float deltaTime;

    public static SceneObject Piece() => Ui.Stack(Ui.Text().Small().Muted().Named("Fps").Hidden().As(out Label text))
        .With(new FpsDisplay { label = text });

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnUpdate()
    {
        deltaTime += (Clock.UnscaledDelta - deltaTime) * Smoothing;
        if (label.Object.Active && deltaTime > 0) label.Text = $"{1 / deltaTime:0} fps";
    }
}
