/*
 * Holds a confirm button over the chosen map tile. SetPopup stores the tile's position, and each
 * late update places the popup there again, so it stays on the tile as the view moves. The button
 * passes the move on to WorldPlanetMoveControl, while other input ends it through EndRelocation.
 */
namespace Halden.Client;

/// <summary>The button that confirms the tile of a relocation. Any other click, or a drag, ends the relocation.</summary>
[Template(UIManager.Bundle)]
public sealed class GalaxyEmptyTouch_Popup : UIBase
{
    public SceneObject GalaxyMove_Btn;

    Vector3 touchPos;

    public void SetPopup(long no) => MapAnchor.Place(Object, touchPos = WorldUtil.GetWorldPosition(no));

    public void OnClick_PlanetMove()
    {
        WorldPlanetMoveControl.instance.OrNull()?.BeginSetMovePosition();
        Hide();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Pointer.Clicked += OnClick;
        Gestures.DragStart += OnDragStart;
        Get<AlphaTween>()?.Restart();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Pointer.Clicked -= OnClick;
        Gestures.DragStart -= OnDragStart;
    }

    protected override void OnLateUpdate() => MapAnchor.Place(Object, touchPos);

    protected override SceneObject Layout() => Ui.MapPopup(Ui.MapButtons(
        Ui.MapButton("glyph_location", "map_move_here", OnClick_PlanetMove, Theme.Good).Named(nameof(GalaxyMove_Btn))
            .As(out GalaxyMove_Btn)));

    void OnClick(SceneObject? go)
    {
        // Clicked also reports the confirm button, which OnClick_PlanetMove handles, so it is left
        // out here. A click on nothing, with go null, does end the relocation.
        if (go != GalaxyMove_Btn) EndRelocation();
    }

    void OnDragStart(Gesture gesture) => EndRelocation();

    void EndRelocation()
    {
        WorldPlanetMoveControl.instance.OrNull()?.DelayHide();
        Hide();
    }
}
