namespace Halden.Client.Artkit;

/// <summary>A wave of light that runs outward over the hex grid whenever its object is switched on.</summary>
public sealed class GridRipple : Behaviour
{
    const float Seconds = 1.6f;

    static readonly PropertyId Progress = "_Progress";

    public MeshRenderer wave;

    float startTime;

    /// <summary>How many tiles the wave travels.</summary>
    public void SetRange(int range) => wave.Object.LocalScale = new(2 * range * HexGrid.worldGridDeltaX);

    protected override SceneObject Layout() =>
        new SceneObject().With((wave = GalaxyLooks.Plate("Wave", GalaxyLooks.Ripple, 1).Require<MeshRenderer>()).Object);

    protected override void OnEnabled() => startTime = Clock.Time;

    protected override void OnLateUpdate()
    {
        var progress = (Clock.Time - startTime) / Seconds;
        wave.Enabled = progress < 1;
        wave.Properties.SetFloat(Progress, progress);
    }
}
