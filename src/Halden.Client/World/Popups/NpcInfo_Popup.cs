/*
 * Shows an NPC fleet, or a bounty when the base's SetBountyData leads to the same Fill. Data
 * should be filled before Show, since the base lays out the drop grid there. The exit and attack
 * buttons only begin the hiding direction; NpcInfoPopupEffect plays it on the frame, and its end
 * notice destroys the popup. Sharing goes straight to Hide instead.
 */
namespace Halden.Client;

/// <summary>An NPC fleet on the map: its turning lead ship, its facts and its drops.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.NpcInfoPopup))]
public sealed class NpcInfo_Popup : NpcTargetPopup
{
    /// <summary>
    /// At 30 degrees a second the ship takes 12 seconds for a full turn.
    /// </summary>
    const float ROTATE_SPEED = -30, ShipLength = 230;

    public LocalizationParamsManager lpLocation;
    public SceneObject parentNPC, location, btnShare;
    public Picture icoEnemyCenter, icoEnemyLeft, icoEnemyRight;

    protected override int FIT_ITEM_COUNT => 7;

    public void SetData(Galaxy_NPC_DTO galaxyNpcInfo)
    {
        (bounty, targetNo) = (false, galaxyNpcInfo.no);
        // Fill reads bounty and targetNo, so both are set before it. An id without a row leaves
        // the contents as they were, yet the fleet is still selected.
        if (WorldUtil.GetAlienNpc_idDTO(galaxyNpcInfo.id) is { } row) Fill(row);
        WorldPlanetManager.instance.OrNull()?.SelectWorldObject(targetNo, true);
    }

    public override void Show()
    {
        base.Show();
        NotifyBeginShowDirection();
    }

    public override void Hide()
    {
        parentNPC.DestroyChildren();
        base.Hide();
    }

    public void OnBtnExitClick()
    {
        // The ship's active state doubles as the guard against a second click while the closing
        // effect runs.
        if (!parentNPC.Active) return;
        parentNPC.SetActive(false);
        NotifyBeginHideDirection();
    }

    public void OnBtnAttackClick()
    {
        // The popup closes even when a check in TryAttack turns the attack down.
        TryAttack();
        OnBtnExitClick();
    }

    public void OnBtnShareLocation()
    {
        HaldenNetwork.instance.req_ShareBookmark(targetNo);
        Hide();
    }

    protected override void Fill(AlienNpcDTO.AlienNpcListDTO row)
    {
        base.Fill(row);
        location.SetActive(!bounty);
        // Sharing posts to the clan's chat, which a player without a clan has not.
        btnShare.SetActive(WorldUtil.MyClanNo() > 0);
        lpLocation.SetParameterValue(PostModel.GetLocation(targetNo));
        ShowShip(row);
        if (Tables.GetAlienImgInfo(row.id) is not { } image) return;
        Texture? Portrait(bool centre, long id) => bounty ? ResourceUtil.GetBountyNpcIco(id) : ResourceUtil.GetNpcImg(centre, id);
        icoEnemyCenter.Texture = Portrait(true, image.img_center);
        (icoEnemyLeft.Texture, icoEnemyRight.Texture) = (Portrait(false, image.img_left), Portrait(false, image.img_right));
    }

    protected override void OnUpdate() => parentNPC.Rotate(new(0, ROTATE_SPEED * Clock.Delta, 0));

    protected override void OnEndHideDirection(EndHideDirection hidden)
    {
        if (IsUIEffectTarget(hidden.Panel)) Object.Destroy();
    }

    protected override SceneObject Layout()
    {
        var turntable = new SceneObject("Turntable").At(new Vector3(0, 30, 0), euler: new(-25, 0, 0)).With(new PanelModel())
            .With(parentNPC = new SceneObject("Ship").At(Vector3.Zero, new(0, 130, 0)));
        var fleet = Ui.Row(Ui.Tile(out icoEnemyLeft, 56), Ui.Tile(out icoEnemyCenter, 68), Ui.Tile(out icoEnemyRight, 56));
        var window = Dossier(
            Ui.Well(Ui.Plate("halo", Theme.Alien.WithAlpha(0.3f)), fleet.Pin(Pivot.Bottom, 0, 8), turntable).Width(380),
            Fact("glyph_location", "map_location", out lpLocation).As(out location),
            OnBtnExitClick, Ui.Secondary("map_share", OnBtnShareLocation).As(out btnShare), Ui.Primary("map_attack", OnBtnAttackClick));
        // The effect looks for its tweens on its own object, so all three must sit on the frame.
        window.Require<PopupWindow>().Frame.Object.With(new NpcInfoPopupEffect())
            .With(new AlphaTween { From = 0, To = 1, Duration = 0.12f })
            .With(new ScaleTween { From = new(0.95f), To = Vector3.One, Duration = 0.12f });
        return window;
    }

    void ShowShip(AlienNpcDTO.AlienNpcListDTO row)
    {
        parentNPC.DestroyChildren();
        // Comes before the early return: without an active parentNPC, a fleet that has no ship
        // asset could not be closed by OnBtnExitClick.
        parentNPC.SetActive(true);
        if (Tables.GetShipAssetInfo(row.ship_id, row.tier) is not { } asset) return;
        var ship = ShipArt.Body(asset.skin_mesh_h, ShipArt.HostileSide(asset.skin_mesh_l));
        // Brings every hull to the same length along Z: one 4.6 long is scaled by 230 / 4.6 = 50.
        ship.LocalScale = new(ShipLength / ShipArt.PointsOf(asset.skin_mesh_l).Size.Z);
        ship.SetParent(parentNPC, keepWorldPose: false);
    }
}
