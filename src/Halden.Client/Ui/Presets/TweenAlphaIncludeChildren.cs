/*
 * Drives a single alpha over targets that are searched for at the first read or write and then
 * kept. Apply blends the two ends and writes the result through value, which must call Targets
 * before it touches the light or renderer, since that search fills both fields.
 */
namespace Halden.Client;

/// <summary>Fades its object's widget, light or renderer; or, when it has none of them, all the widgets under it.</summary>
public sealed class TweenAlphaIncludeChildren : WidgetTween
{
    public float from = 1, to = 1;

    [Transient] List<UiRect>? mRects;
    Light? mLight;
    Renderer? mRenderer;
    float mBaseIntensity = 1;

    public float value
    {
        get => Targets() is [var first, ..] ? first.Alpha : mRenderer?.Tint.A ?? 1;
        set
        {
            foreach (var rect in Targets()) rect.Alpha = value;
            // The intensity found by the search counts as alpha 1: a light of 3 gets 1.5 at 0.5.
            mLight?.Intensity = mBaseIntensity * value;
            mRenderer?.Tint = mRenderer.Tint.WithAlpha(value);
        }
    }

    public void SetStartToCurrentValue() => from = value;
    public void SetEndToCurrentValue() => to = value;

    protected override void Apply(float factor) => value = Maths.Lerp(from, to, factor);

    List<UiRect> Targets()
    {
        if (mRects is not null) return mRects;
        if (Get<UiRect>() is { } own) return mRects = [own];
        mLight = Get<Light>();
        (mBaseIntensity, mRenderer) = (mLight?.Intensity ?? 1, mLight == null ? Get<Renderer>() : null);
        // The empty list still marks the search as done.
        return mRects = mLight == null && mRenderer == null ? Object.GetAllInChildren<UiRect>() : [];
    }
}
