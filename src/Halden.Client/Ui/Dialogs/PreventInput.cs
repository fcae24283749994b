namespace Halden.Client;

/// <summary>Blocks the whole screen until the planet has finished moving.</summary>
[Template(UIManager.Bundle)]
public sealed class PreventInput : UIBase
{
    protected override SceneObject Layout() => Ui.Overlay(Ui.Stack().BlocksTaps());

    protected override void OnCreated()
    {
        base.OnCreated();
        EventManager.Register(EventEnum.GalaxyPlanetMoveEnd, OnPlanetMoveEnd);
    }

    void OnPlanetMoveEnd() => Object.Destroy();
}
