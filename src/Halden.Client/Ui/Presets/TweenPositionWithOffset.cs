/*
 * Places its object at a base position plus a blend of two offsets. Every step starts from the
 * same base, so steps do not add up.
 */
namespace Halden.Client;

/// <summary>Moves its object between two offsets from where it stood.</summary>
public sealed class TweenPositionWithOffset : WidgetTween
{
    public Vector3 from, to;
    public bool worldSpace;

    Vector3 initialPosition;

    public Vector3 value
    {
        get => worldSpace ? Object.Position : Object.LocalPosition;
        set
        {
            if (worldSpace) Object.Position = value;
            else UiRect.Move(Object, value);
        }
    }

    /// <summary>
    /// Replaces the base taken at creation, for a tween added while its object may be displaced.
    /// </summary>
    public void InitializedPosition(Vector3 initPos) => initialPosition = initPos;

    protected override void OnCreated() => initialPosition = Object.LocalPosition;
    protected override void Apply(float factor) => value = initialPosition + Vector3.Lerp(from, to, factor);
}
