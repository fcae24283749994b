namespace Halden.Client;

/// <summary>The light that bursts from a tree node when its research is done.</summary>
public static class ResearchCompleteEffect
{
    public const float Seconds = 1.5f;
    const int Size = 150;

    [Template(ResourceUtil.PATH_VFX_EFFECT, nameof(ResourceUtil.PLANET_VFX_EFFECT.ui_particle_1))]
    static SceneObject Burst() => new SceneObject { Layer = Layers.Ui }.With(new Panel { Depth = 1 })
        .With(new Sprite { SpriteName = "halo", Width = Size, Height = Size, Color = Theme.Gold.WithAlpha(0.85f) })
        .With(new ScaleTween { From = new(0.3f), To = new(1.4f), Duration = Seconds })
        .With(new AlphaTween { From = 1, To = 0, Duration = Seconds });
}
