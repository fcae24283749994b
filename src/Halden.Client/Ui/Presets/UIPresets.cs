/*
 * Builds the preset templates in code, each as a name and a function that makes its object. All
 * yields two fades, eight slides that fade as well, and two blinks; Fade and Slide make the
 * tweens, and Preset puts them on a new object. The names must stay equal to those that PresetName
 * spells, as that is how a preset is asked for.
 */
using static Halden.Client.UIAnimationPreset;

namespace Halden.Client;

/// <summary>The twelve templates that <see cref="UIAnimationPreset"/> copies its tweens from.</summary>
static class UIPresets
{
    const float Seconds = 0.4f, SlideDistance = 80, BlinkFloor = 0.25f;

    /// <summary>
    /// Seven keys, a sixth apart, alternate 0, 1, 0, 1, 0, 1, 0. Alpha thus dips to the floor three
    /// times and ends at full; over 1.5 seconds each blink takes half a second.
    /// </summary>
    static readonly Curve ThreeBlinks = new([.. Enumerable.Range(0, 7).Select(step => new CurveKey(step / 6f, step % 2))]);

    [Template(ResourceUtil.PATH_UI_PRESET_PREFAB)]
    static IEnumerable<(string, Func<SceneObject>)> All()
    {
        foreach (var type in Enum.GetValues<UI_ANI_TYPE>())
        {
            yield return (new Animation(UI_ANI_MODE.FADE, type).PresetName, () => Preset(Fade(type)));
            foreach (var direction in Enum.GetValues<UI_ANI_DIRECTION>())
                yield return (new Animation(UI_ANI_MODE.SLIDE, type, direction).PresetName, () =>
                    Preset(Slide(type, direction), Fade(type)));
        }
        yield return ("BLINK_INFINITE", () =>
            Preset(new TweenAlphaIncludeChildren { to = BlinkFloor, Duration = 0.6f, Repeat = TweenRepeat.PingPong }));
        yield return ("BLINK_TEMPORARY", () =>
            Preset(new TweenAlphaIncludeChildren { to = BlinkFloor, Duration = 1.5f, Curve = ThreeBlinks }));
    }

    static SceneObject Preset(params WidgetTween[] tweens)
    {
        var preset = new SceneObject();
        // Switched off, so that a template does not play by itself.
        foreach (var tween in tweens) preset.Add(tween).Enabled = false;
        return preset;
    }

    static TweenAlphaIncludeChildren Fade(UI_ANI_TYPE type) =>
        new() { from = type == UI_ANI_TYPE.IN ? 0 : 1, to = type == UI_ANI_TYPE.IN ? 1 : 0, Duration = Seconds };

    /// <summary>
    /// The direction is that of the movement, for entry and exit alike: UP comes in from 80 below
    /// to the resting place, and goes out from there to 80 above. The offset left unset stays zero,
    /// which is the resting place.
    /// </summary>
    static TweenPositionWithOffset Slide(UI_ANI_TYPE type, UI_ANI_DIRECTION direction)
    {
        var travel = SlideDistance * direction switch
        {
            UI_ANI_DIRECTION.UP => Vector3.UnitY,
            UI_ANI_DIRECTION.DOWN => -Vector3.UnitY,
            UI_ANI_DIRECTION.LEFT => -Vector3.UnitX,
            _ => Vector3.UnitX,
        };
        return type == UI_ANI_TYPE.IN
            ? new() { from = -travel, Duration = Seconds, Curve = Curve.EaseOut }
            : new() { to = travel, Duration = Seconds, Curve = Curve.EaseIn };
    }
}
