/*
 * Spawns the effect under the UI, aims it, and runs it as a job that waits, plays, polls until the
 * effect is over and then disposes of it. Without the crystal panel the effect ends where it
 * starts.
 */
namespace Halden.Client.Artkit;

/// <summary>Tries out an effect that flies from this object to the HUD's crystals.</summary>
public sealed class GainEffectTest : Behaviour
{
    const float UiScale = 180;

    public SceneObject effectTemplate;

    public void TestGainFx()
    {
        if (Camera.Main is not { } camera) return;
        var ui = UIManager.Instance;
        // The viewport position links the two cameras, so the effect starts where this object
        // appears on the screen.
        var start = ui.UICamera.ViewportToWorld(camera.WorldToViewport(Object.Position)) with { Z = 0 };
        var effect = effectTemplate.Instantiate(ui.Object);
        (effect.Position, effect.LocalScale) = (start, new(UiScale));
        if (effect.Get<IFxAsset>() is not { } fx) return;
        fx.SetFxSetting(new(start, Planet_Panel.instance.OrNull()?.lblCrystal.Object.Position ?? start));
        StartJob(Play(fx));
    }

    static IEnumerable<Wait> Play(IFxAsset fx)
    {
        yield return Wait.Seconds(1);
        fx.PlayFx();
        while (fx.Isplaying()) yield return Wait.Frame;
        yield return Wait.Seconds(1);
        fx.DistoryFx();
    }
}
