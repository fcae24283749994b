namespace Halden.Engine;

/// <summary>What a job yields to pause itself.</summary>
public readonly struct Wait
{
    internal enum Kinds { Frame, EndOfFrame, FixedStep, Seconds, RealSeconds, Until, Operation, Steps }

    internal readonly Kinds Kind;
    internal readonly float Duration;
    internal readonly object? Subject;

    Wait(Kinds kind, float duration = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait Frame => default;
    public static Wait EndOfFrame => new(Kinds.EndOfFrame);
    public static Wait FixedStep => new(Kinds.FixedStep);

    public static Wait Seconds(float seconds) => new(Kinds.Seconds, seconds);
    public static Wait RealSeconds(float seconds) => new(Kinds.RealSeconds, seconds);

    /// <summary>Does not pause when the condition holds already.</summary>
    public static Wait Until(Func<bool> condition) => new(Kinds.Until, subject: condition);

    /// <summary>Waits for a load or for another job.</summary>
    public static Wait For(IOperation operation) => new(Kinds.Operation, subject: operation);

    /// <summary>Runs the steps as part of this job.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(Kinds.Steps, subject: steps);
}
