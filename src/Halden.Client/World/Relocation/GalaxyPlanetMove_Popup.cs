namespace Halden.Client;

/// <summary>Floats over the marks of a relocation, with the one way to confirm it that applies.</summary>
[Template(UIManager.Bundle)]
public sealed partial class GalaxyPlanetMove_Popup : UIBase
{
    const long planetMoveItem = 74001;

    public Label labelPosition, moveCrytalAmount;
    public Button useItem, useCash, makeVorhold, makeVorholdDis, moveVorhold;

    [Transient] ProductListDTO? product;
    long placeNo = HexGrid.None;

    static WorldPlanetMoveControl? Control => WorldPlanetMoveControl.instance.OrNull();

    public void SetPopup(long no, bool emptyPlace, bool isVorhold)
    {
        (placeNo, product) = (no, ModelUtil.GetItemProductDTO(planetMoveItem));
        var (column, row) = HexGrid.Cell(no);
        (labelPosition.Text, moveCrytalAmount.Text) = ($"a:{column}, b:{row}", $"x {product?.price_value}");

        var offered = isVorhold ? ClanModel.instance.GetVorholdNo() > 0 ? moveVorhold : emptyPlace ? makeVorhold : makeVorholdDis
            : ModelUtil.GetUserDataItemCount(planetMoveItem) > 0 ? useItem : useCash;
        foreach (var option in (ReadOnlySpan<Button>)[useItem, useCash, makeVorhold, makeVorholdDis, moveVorhold])
            option.SetActive(option == offered);
        useItem.IsEnabled = moveVorhold.IsEnabled = emptyPlace;
        useCash.IsEnabled = emptyPlace && UserDataModel.instance.nation.crystal >= product?.price_value;
    }

    public override void Hide()
    {
        Control?.DelayHide();
        base.Hide();
    }

    public void OnClick_ItemUse() => Move(useCrystal: false);

    public void OnClick_CashUse()
    {
        if (product?.IsAbleVip(true) == true) Move(useCrystal: true);
    }

    public void OnClick_MakeVorhold()
    {
        WebClan.instance.ReqVorholdBuilding(placeNo);
        Hide();
        // The map comes in from far out as the marks go: on the base, not on the middle of the view, around home.
        EventManager.Notify(new GalaxyCameraMove(placeNo));
    }

    public void OnClick_NotMakeVorhold() => MessageUtil.TickerMessage("toast_vel_construction_limit");

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Pointer.Clicked += OnClick;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Pointer.Clicked -= OnClick;
    }

    /// <summary>
    /// Stands above the marks, or hangs as far below them when standing above would lift it under the top of the HUD or
    /// off the screen, and moves in from a side of the window that it would cross, and from a column of the HUD down a
    /// side, such as the fleets out, that it would cover.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (Control is not { } control || Object.ChildCount == 0 || Object.Child(0).Get<Box>() is not { } box) return;
        var at = MapAnchor.Project(control.Object.Position, default);
        float rise = box.Object.LocalPosition.Y, roof = UiRoot.Size.Y / 2 - TopBand;
        if (at.Y + rise + box.Size.Y / 2 > roof) at.Y -= 2 * rise;
        var bounds = WidgetBounds.Of(Object);
        at.X = MapAnchor.KeptInside(at.X, bounds);
        if (Planet_Panel.instance.OrNull() is { } hud && Object.Parent is { } space)
            foreach (var column in hud.UpperColumns(space))
                if (column.Overlaps(bounds with { X = bounds.X + at.X, Y = bounds.Y + at.Y }))
                    at.X = column.Centre.X < 0 ? column.Right + Theme.Step - bounds.X : column.X - Theme.Step - bounds.Right;
        Object.LocalPosition = at;
    }

    /// <summary>The height of the top of the screen that the HUD's upper row takes.</summary>
    const float TopBand = 88;

    void Move(bool useCrystal)
    {
        WebItem.instance.ReqPlanetMoveItemUse(placeNo, useCrystal);
        Hide();
    }

    // The click that opened this popup may still be on its way round.
    void OnClick(SceneObject? go)
    {
        if (go != null && go.Layer == Layers.Ui && go.ActiveInHierarchy && !go.IsUnder(Object)
            && go.GetInParents<GalaxyEmptyTouch_Popup>() == null) Hide();
    }
}
