/*
 * Moves each playing tween's Time forward or back, eases it into a value and replaces the entity's
 * TweenProcessComponent, to which the kind systems and listeners react. A tween that ends leaves
 * the playing group and carries TweenCompleteComponent until Cleanup clears that mark. Cleanup
 * then passes self-destroying tweens on to TweenDestorySystem by setting TweenDestroyComponent.
 */
namespace Halden.Client;

/// <summary>The tween clock: advances every playing tween and publishes its value.</summary>
public sealed class TweenUISystem(Contexts contexts) : EntitySystem
{
    readonly Group<UIEntity> playing = contexts.uI.GetGroup<TweeningComponent>();
    readonly Group<UIEntity> completed = contexts.uI.GetGroup<TweenCompleteComponent>();

    public override void Execute()
    {
        foreach (var entity in playing.Entities)
        {
            ref var tween = ref entity.Get<TweenComponent>();
            tween.Time += tween.isReverse ? -Clock.Delta : Clock.Delta;
            var length = tween.Duration * (entity.Find<TweenSpeedComponent>()?.value ?? 1);
            // A Time below zero is a delay still running and gives 0. With a zero length the first
            // positive Time divides to infinity, which is cut to 1.
            var progress = tween.Time <= 0 ? 0 : Math.Min(tween.Time / length, 1);
            var finished = progress >= 1 || (progress <= 0 && tween.isReverse);
            var value = tween.From + (tween.To - tween.From) * tween.TweenCurve.Evaluate(progress);
            // A finished reverse run also publishes 1 as its percentage, although its progress is
            // 0.
            entity.Replace(new TweenProcessComponent(value, finished ? 1 : progress));
            if (!finished) continue;
            // A clock left beyond its end would make the reverse run finish in its first frame, without moving.
            tween.Time = Math.Min(tween.Time, length);
            entity.Set<TweeningComponent>(false);
            entity.Set<TweenCompleteComponent>();
        }
    }

    public override void Cleanup()
    {
        foreach (var entity in completed.Entities)
        {
            entity.Set<TweenCompleteComponent>(false);
            if (entity.Has<TweenAutoDestroyComponent>()) entity.Set<TweenDestroyComponent>();
        }
    }
}
