namespace Halden.Client;

/// <summary>The systems that report changes of watched labels.</summary>
public sealed class WatchUISystems(Contexts contexts)
    : Feature("Watch UI Systems", new WatchUILabelSystem(contexts), new WatchUIClearSystem(contexts));

/// <summary>Copies a watched label's text into its entity whenever the two differ.</summary>
public sealed class WatchUILabelSystem(Contexts contexts) : EntitySystem
{
    readonly Group<UIEntity> _uis = contexts.uI.GetGroup<WatchUILabelComponent>();

    public override void Execute()
    {
        foreach (var entity in _uis.Entities)
        {
            var text = entity.Get<WatchUILabelComponent>().Target.Text;
            if (entity.Find<StringValueComponent>() is { } known && known.Value != text)
                entity.Replace(new StringValueComponent(text));
        }
    }
}

/// <summary>Destroys finished watches.</summary>
public sealed class WatchUIClearSystem(Contexts contexts)
    : DestroySystem<UIEntity>(contexts.uI.GetGroup<WatchUICompleteComponent>());

/// <summary>Gives each newly watched label a second entity that names it.</summary>
public sealed class AddWatchUILabelSystem(Contexts contexts)
    : ReactiveSystem<UIEntity>(contexts.uI.GetGroup<WatchUILabelComponent>())
{
    protected override bool Filter(UIEntity entity) => entity.Has<WatchUILabelComponent>() && entity.Has<StringValueComponent>();
    protected override void Execute(UIEntity entity) => contexts.uI.CreateEntity().Add(entity.Get<WatchUILabelComponent>());
}
