namespace Halden.Client;

/// <summary>The feature that holds the <see cref="TranslateSystem"/>.</summary>
public sealed class TranslateSystems(Contexts contexts) : Feature("Translate Systems", new TranslateSystem(contexts));

/// <summary>Walks the size of each resizing layout element towards its target.</summary>
public sealed class TranslateSystem(Contexts contexts) : EntitySystem
{
    const float CloseEnough = 0.9f;

    readonly Group<UIEntity> _translate = contexts.uI.GetGroup<ElementTranslateComponent>();
    readonly Group<UIEntity> _translateComplete = contexts.uI.GetGroup<ElementTranslateCompleteComponent>();

    public override void Execute()
    {
        foreach (var entity in _translate.Entities)
        {
            if (entity.Find<ElementTranslateSizeComponent>() is not { } size) continue;
            var share = Math.Clamp(Clock.Delta * size.speed, 0, 1);
            var width = float.Lerp(size.currentWidth, size.targetWidth, share);
            var height = float.Lerp(size.currentHeight, size.targetHeight, share);
            var arrived = Math.Abs(width - size.targetWidth) < CloseEnough && Math.Abs(height - size.targetHeight) < CloseEnough;
            entity.Replace(size with
            {
                currentWidth = RoundTowards(width, size.targetWidth),
                currentHeight = RoundTowards(height, size.targetHeight),
            });
            if (arrived) entity.Set<ElementTranslateCompleteComponent>();
        }
    }

    public override void Cleanup()
    {
        foreach (var entity in _translateComplete.Entities)
        {
            entity.Remove<ElementTranslateSizeComponent>();
            entity.Set<ElementTranslateComponent>(false);
            entity.Set<ElementTranslateCompleteComponent>(false);
        }
    }

    // Rounded the other way, a step of less than one unit would be undone every frame and the resize would never end.
    static int RoundTowards(float value, int target) => target + (int)(value - target);
}
