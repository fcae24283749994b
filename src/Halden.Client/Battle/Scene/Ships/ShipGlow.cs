namespace Halden.Client.Battle;

/// <summary>Lights a ship's hull up in a skill's colour. It tints the renderer, which costs no draw call.</summary>
public sealed class ShipGlow : Behaviour
{
    public static readonly Color Evade = new(0, 1, 1), Repair = new(1, 0.92f, 0.016f), Attack = new(1, 0, 0);

    const float SetSeconds = 0.3f, ResetSeconds = 1, Strength = 1.6f;

    [Transient] public Renderer? Hull;

    public Color Tint
    {
        get;
        private set
        {
            field = value;
            Hull?.Tint = (Color.White + value * Strength).WithAlpha(1);
        }
    }

    public void Fade(Color color, bool on)
    {
        if (!Object.ActiveInHierarchy) return;
        StopAllJobs();
        StartJob(on ? Blend(Color.Clear, color, SetSeconds) : Blend(color, Color.Clear, ResetSeconds));
    }

    public void Clear()
    {
        StopAllJobs();
        Tint = Color.Clear;
    }

    // It starts from its own first colour whatever the last blend left, as every ship of the fleet starts together.
    IEnumerable<Wait> Blend(Color from, Color to, float seconds)
    {
        Tint = from;
        for (var start = Clock.Time; Tint != to; Tint = Color.Lerp(from, to, (Clock.Time - start) * Clock.TimeScale / seconds))
            yield return Wait.EndOfFrame;
    }
}
