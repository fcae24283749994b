/*
 * Turns component changes on UI entities into typed listener calls. The constructor calls Tell for
 * each pair of component and listener interface, with a lambda that unpacks the component's fields
 * into the callback's arguments. Tell wraps the pair in an EventSystem and adds it to this
 * feature, so the work happens when the feature runs.
 */
namespace Halden.Client;

/// <summary>Calls the listeners of UI entities, once a frame for each changed component, with its latest values.</summary>
public sealed class UIEventSystems : Feature
{
    readonly UIContext context;

    public UIEventSystems(Contexts contexts) : base("UI Event Systems")
    {
        // Tell reads this field, so it has to be set before the first call.
        context = contexts.uI;
        Tell<ElementPaddingComponent, IElementPaddingListener>((listener, entity, padding) =>
            listener.OnElementPadding(entity, padding.paddingLeft, padding.paddingRight, padding.paddingTop,
                padding.paddingBottom));
        Tell<ElementPositionComponent, IElementPositionListener>((listener, entity, position) =>
            listener.OnElementPosition(entity, position.x, position.y));
        Tell<ElementSizeComponent, IElementSizeListener>((listener, entity, size) =>
            listener.OnElementSize(entity, size.width, size.height));
        Tell<ElementTranslateSizeComponent, IElementTranslateSizeListener>((listener, entity, size) =>
            listener.OnElementTranslateSize(
                entity, size.speed, size.currentWidth, size.targetWidth, size.currentHeight, size.targetHeight));
        Tell<StringValueComponent, IStringValueListener>((listener, entity, text) => listener.OnStringValue(entity, text.Value));
        // A pure mark has no fields to pass on, so its listener gets the entity alone.
        Tell<TimerCompleteComponent, ITimerCompleteListener>((listener, entity, _) => listener.OnTimerComplete(entity));
        Tell<TweenCompleteComponent, ITweenCompleteListener>((listener, entity, _) => listener.OnTweenComplete(entity));
        Tell<TweenDestroyComponent, ITweenDestroyListener>((listener, entity, _) => listener.OnTweenDestroy(entity));
        Tell<TweenProcessComponent, ITweenProcessListener>((listener, entity, process) =>
            listener.OnTweenProcess(entity, process.Value, process.Percentage));
    }

    /// <summary>
    /// For the pairs told above, both TEvent and the Listeners type of TListener have an entry in
    /// UIComponentsLookup.Table; a new pair needs the same.
    /// </summary>
    void Tell<TEvent, TListener>(Action<TListener, UIEntity, TEvent> call) where TEvent : struct =>
        Add(new EventSystem<UIEntity, TEvent, TListener>(context, call));
}
