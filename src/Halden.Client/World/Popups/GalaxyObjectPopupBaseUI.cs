namespace Halden.Client;

/// <summary>A popup beside a map object: it fades in, follows its anchor and closes at a press anywhere else.</summary>
public class GalaxyObjectPopupBaseUI : UIBase
{
    /// <summary>In screen pixels, from the anchor.</summary>
    public Vector3 localPosition;

    public float localScale = MapAnchor.ScaleDivisor;

    AlphaTween? m_TweenAlpha;

    /// <summary>
    /// The map object whose label this popup opened out. The label closes with the popup, unless a press on the map closed
    /// it: the tap that follows, which may be on the label's own buttons, selects anew.
    /// </summary>
    WorldObject? selected;

    public virtual void OnPress_HideCheck(SceneObject? go, bool pressed)
    {
        if (TutorialManager.IsRunning) return;
        if (!pressed || go?.IsUnder(Object) == true) return;
        selected = null;
        Hide();
    }

    /// <summary>Places the popup over a point of the map, and sizes it by the camera's distance.</summary>
    protected void AnchorAt(Vector3 worldPosition) => MapAnchor.Place(Object, worldPosition, localPosition, localScale);

    protected static WorldObject? MapObjectAt(long no) => WorldPlanetManager.instance.OrNull()?.GetWorldObject(no).OrNull();

    protected void Select(WorldObject? shown)
    {
        shown?.Select(true);
        selected = shown;
    }

    protected void LeaveFor(UI_NAME screen)
    {
        UIManager.Instance.ShowIfBuilt(screen);
        Hide();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_TweenAlpha = Get<AlphaTween>();
    }

    protected override void OnEnabled()
    {
        m_TweenAlpha?.Restart();
        Pointer.Pressed += OnPress_HideCheck;
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        Pointer.Pressed -= OnPress_HideCheck;
        if (WorldObject.IsSelectWorldObject(selected)) WorldObject.UnSelect();
        selected = null;
        base.OnDisabled();
    }
}
