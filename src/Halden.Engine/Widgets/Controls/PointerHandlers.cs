namespace Halden.Engine;

/// <summary>Told of a tap on its object's collider.</summary>
public interface IClickHandler
{
    void OnClick();
}

/// <summary>Told when the pointer goes down on its object, and when it comes up or a list takes the press over.</summary>
public interface IPressHandler
{
    void OnPress(bool isPressed);
}

/// <summary>Told when the pointer comes over its object and when it leaves.</summary>
public interface IHoverHandler
{
    void OnHover(bool isOver);
}

/// <summary>
/// Takes drags that begin on its object or below it; <see cref="Pointer.DeltaIn"/> tells how far each step went.
/// </summary>
public interface IDragHandler
{
    bool WantsDrag(Vector2 direction);
    void OnDrag();
    void OnDragEnd() { }
}

/// <summary>Takes the wheel while the pointer is over its object or below it.</summary>
public interface IWheelHandler
{
    /// <summary>Notches are positive away from the player. Answering false passes them on outwards.</summary>
    bool OnWheel(float notches);
}
