namespace Halden.Client;

/// <summary>Keeps the fader's cover on the screen while its camera lives, and removes itself once the cover is clear.</summary>
public sealed class ScreenFadeControl : Behaviour, IDrawable
{
    static readonly List<ScreenFadeControl> running = [];

    public Material fadeMaterial;

    static Camera? Topmost => Camera.All is [.., var last] ? last : null;

    int IDrawable.Layer => BitOperations.TrailingZeroCount(Topmost?.CullingMask ?? 0);

    // One cover over the finished picture: one for each camera would darken the scene faster than the interface.
    void IDrawable.Draw(DrawList list)
    {
        if (running[0] == this && list.Camera == Topmost && fadeMaterial.Color.A > 0) list.Cover(fadeMaterial);
    }

    protected override void OnEnabled()
    {
        running.Add(this);
        Drawables.Add(this);
    }

    protected override void OnDisabled()
    {
        running.Remove(this);
        Drawables.Remove(this);
    }

    protected override void OnUpdate()
    {
        // While time stands still, a fade-out that has begun is still clear.
        if (fadeMaterial.Color.A == 0 && Clock.Delta > 0 && !ScreenFader.instance.IsRunning()) Destroy();
    }
}
