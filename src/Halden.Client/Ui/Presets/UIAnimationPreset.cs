/*
 * Copies tweens from named templates onto its own object and plays them in a timed job. Each
 * enabling restores the first position, fills the sets that are still empty, shows the starting
 * state and starts the job; disabling stops it. The job waits, restarts the first set, and then
 * either waits again and plays the second set or leaves that to a call of PlaySecondSet.
 */
namespace Halden.Client;

/// <summary>
/// Plays a slide, blink or fade from a preset template whenever its object is enabled, and perhaps a second after it.
/// </summary>
public sealed class UIAnimationPreset : Behaviour
{
    public enum UI_ANI_SET { FIRST, SECOND }
    public enum UI_ANI_START_TYPE { TIME_DELAY, MANUAL_TRIGGER }
    public enum UI_ANI_MODE { SLIDE, BLINK, FADE }
    public enum UI_ANI_TYPE { IN, OUT }
    public enum UI_ANI_DIRECTION { UP, DOWN, LEFT, RIGHT }
    public enum UI_ANI_BLINK_TYPE { INFINITE, TEMPORARY }

    /// <summary>One animation's settings, which spell its preset's name.</summary>
    public readonly record struct Animation(UI_ANI_MODE Mode, UI_ANI_TYPE Type = default, UI_ANI_DIRECTION Direction = default,
        UI_ANI_BLINK_TYPE Blink = default)
    {
        /// <summary>
        /// Has to match a name that UIPresets yields, such as SLIDE_IN_UP, BLINK_INFINITE or
        /// FADE_OUT. Settings that the mode does not use are left out of the name.
        /// </summary>
        public string PresetName => Mode switch
        {
            UI_ANI_MODE.SLIDE => $"{Mode}_{Type}_{Direction}",
            UI_ANI_MODE.BLINK => $"{Mode}_{Blink}",
            _ => $"{Mode}_{Type}",
        };
    }

    public Animation m_first_ani;
    public Animation? m_second_ani;
    public UI_ANI_START_TYPE m_ani_start_type;

    /// <summary>Real seconds before the first animation, and between its end and the second.</summary>
    public float m_initial_delay, m_start_delay = 1;

    readonly List<WidgetTween> components = [], components_second = [];
    Vector3 initialPosition;
    float m_max_duration;

    public void PlaySecondSet() => components_second.ForEach(tween => tween.Restart());

    /// <summary>Drops a set's tweens; the next enabling copies them again.</summary>
    public void RemoveComponents(UI_ANI_SET setId)
    {
        var set = setId == UI_ANI_SET.FIRST ? components : components_second;
        set.ForEach(tween => tween.Destroy());
        set.Clear();
    }

    protected override void OnCreated() => initialPosition = Object.LocalPosition;

    protected override void OnEnabled()
    {
        // An earlier run may have left the object displaced, for example after sliding out.
        Object.LocalPosition = initialPosition;
        Load(m_first_ani, components);
        if (m_second_ani is { } second) Load(second, components_second);
        // The second set goes first, so that the first set has the last word on a shared value.
        // With a fade in followed by a fade out, the second writes alpha 1, then the first writes
        // 0, and the object stays hidden through the initial delay.
        foreach (var tween in components_second.Concat(components))
        {
            if (tween is TweenAlphaIncludeChildren || components_second.Contains(tween)) tween.Sample(0);
            tween.Enabled = false;
        }
        StartJob(PlaySequence());
    }

    protected override void OnDisabled() => StopAllJobs();

    IEnumerable<Wait> PlaySequence()
    {
        yield return Wait.RealSeconds(m_initial_delay);
        foreach (var tween in components)
        {
            tween.Restart();
            // The set's tweens run together, so the longest decides the wait: 0.4 seconds and a
            // start delay of 1 put the second set 1.4 seconds after the first one's start.
            m_max_duration = Math.Max(m_max_duration, tween.Duration);
        }
        if (m_ani_start_type == UI_ANI_START_TYPE.MANUAL_TRIGGER) yield break;
        yield return Wait.RealSeconds(m_max_duration + m_start_delay);
        PlaySecondSet();
    }

    void Load(Animation animation, List<WidgetTween> set)
    {
        // A filled set is kept, or each enabling would add another copy of every tween. Without a
        // matching preset the set stays empty and plays nothing.
        if (set.Count > 0 || ResourceUtil.LoadUIPreset(animation.PresetName, Object) is not { } preset) return;
        set.AddRange(preset.GetAll<WidgetTween>().Select(tween => UIUtil.CopyComponent(tween, Object)));
        // Both sets slide from the position remembered at creation, the one that OnEnabled
        // restores.
        foreach (var slide in set.OfType<TweenPositionWithOffset>()) slide.InitializedPosition(initialPosition);
        preset.DestroyNow();
    }
}
