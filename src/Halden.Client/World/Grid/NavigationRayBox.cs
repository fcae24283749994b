namespace Halden.Client;

/// <summary>An unseen box with the proportions of the HUD's free area, for rays that look for its edge.</summary>
public sealed class NavigationRayBox : Behaviour
{
    const string Layer = "WorldNavigationRayBox";

    /// <summary>Far enough below the map that no tap meets it.</summary>
    const float Depth = -100_000;

    public static NavigationRayBox? instance;
    public static Vector3 sLocalPosition;
    public static int sLayerNavigationBox;

    protected override SceneObject Layout() => new SceneObject { Layer = Layers.Of(Layer) }.At(0, Depth).With(new BoxCollider());
    protected override void OnCreated() => (instance, sLayerNavigationBox) = (this, Layers.Mask(Layer));

    protected override void OnStart()
    {
        Object.LocalScale = new(UiRoot.DesignWidth, 100, UiRoot.DesignHeight * 0.7f);
        sLocalPosition = Object.Position += Vector3.UnitZ * UiRoot.DesignHeight * 0.05f;
    }
}
