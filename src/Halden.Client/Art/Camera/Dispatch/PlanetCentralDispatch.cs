/*
 * Relays the static end-of-flight events of BaseCameraMaster as its own static events while
 * enabled, and calls WillIntoPlanet on the current planet. DoIntoPlanetProcess does nothing until
 * HasStarted is true, so OnStart queues a call for the first activation and OnEnabled serves later
 * ones.
 */
namespace Halden.Client.Artkit;

/// <summary>Starts the camera's intro whenever the planet scene comes on, and tells the HUD when a flight has ended.</summary>
public sealed class PlanetCentralDispatch : Behaviour
{
    public delegate void PlanetCentralCameraTweenDelegate(BaseCameraMaster emitter);

    public static event PlanetCentralCameraTweenDelegate? DelegateIntroPlanetTweenEnd, DelegateOutroPlanetTweenEnd;

    public void DoIntoPlanetProcess()
    {
        if (!HasStarted) return;
        Planet.CurrentInstance?.WillIntoPlanet();
    }

    protected override void OnStart() => After(0, DoIntoPlanetProcess);

    protected override void OnEnabled()
    {
        BaseCameraMaster.IntroEndDelegate += DelegateIntroEnd;
        BaseCameraMaster.OutroEndDelegate += DelegateOutroEnd;
        DoIntoPlanetProcess();
    }

    protected override void OnDisabled()
    {
        BaseCameraMaster.IntroEndDelegate -= DelegateIntroEnd;
        BaseCameraMaster.OutroEndDelegate -= DelegateOutroEnd;
    }

    /// <summary>
    /// Clears the panel's flag before the listeners run, so they already see it as false. A missing
    /// panel or an event without listeners is skipped.
    /// </summary>
    static void Relay(PlanetCentralCameraTweenDelegate? listeners, BaseCameraMaster emitter)
    {
        Planet_Panel.instance.OrNull()?.isWorldBtnClicked = false;
        listeners?.Invoke(emitter);
    }

    void DelegateIntroEnd(BaseCameraMaster emitter) => Relay(DelegateIntroPlanetTweenEnd, emitter);

    void DelegateOutroEnd(BaseCameraMaster emitter) => Relay(DelegateOutroPlanetTweenEnd, emitter);
}
