/*
 * Declares the callbacks through which UIEventSystems hands a changed component's values to the
 * objects registered on its entity, such as a UIElement that follows its own size.
 */
namespace Halden.Client;

// An object hears of an entity's changes once it is registered there: entity.AddListener<ITimerCompleteListener>(this).

public interface IElementPaddingListener
{
    /// <summary>
    /// The order is left, right, top, bottom, whereas UIElement.SetupDimension starts with top; as
    /// all are int, swapped arguments still compile.
    /// </summary>
    void OnElementPadding(UIEntity entity, int paddingLeft, int paddingRight, int paddingTop, int paddingBottom);
}

public interface IElementPositionListener
{
    void OnElementPosition(UIEntity entity, float x, float y);
}

public interface IElementSizeListener
{
    void OnElementSize(UIEntity entity, int width, int height);
}

public interface IElementTranslateSizeListener
{
    void OnElementTranslateSize(
        UIEntity entity, float speed, int currentWidth, int targetWidth, int currentHeight, int targetHeight);
}

public interface IStringValueListener
{
    void OnStringValue(UIEntity entity, string? Value);
}

public interface ITimerCompleteListener
{
    void OnTimerComplete(UIEntity entity);
}

public interface ITweenCompleteListener
{
    void OnTweenComplete(UIEntity entity);
}

public interface ITweenDestroyListener
{
    void OnTweenDestroy(UIEntity entity);
}

public interface ITweenProcessListener
{
    /// <summary>
    /// Value is eased and Percentage is linear, but a finished reverse run reports a Percentage of
    /// 1.
    /// </summary>
    void OnTweenProcess(UIEntity entity, float Value, float Percentage);
}
