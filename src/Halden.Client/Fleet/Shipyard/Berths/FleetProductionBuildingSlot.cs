/*
 * Shows one ship under construction: a solid hull cut at a progress ratio inside a pulsing
 * hologram of the same mesh, with effects and a timer panel. producingStart builds the parts when
 * the design changes and then calls updateProductionShipInfo, which reads the job's times and
 * drives the cut, the panel and the beacon. producingStop removes the panel and the parts. The
 * methods share shipId: at 0 the berth is empty and updates do nothing.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>A berth on the home planet, in which the hull of a running order grows into its hologram.</summary>
public sealed partial class FleetProductionBuildingSlot : Behaviour
{
    const float LeastFade = 0.8f, FadeStep = 0.01f;
    const int HullQueue = 2500;

    static readonly PropertyId Fade = "_Fade";

    public float ratio;
    public SceneObject? shipOraginal, shipHolographic, standbyingEffect, producingEffect, completeEffect;

    /// <summary>The design on show, or 0.</summary>
    public long shipId;
    public long techLevel;
    public Vector3 startPos, shipScale = Vector3.One;
    public ClippableObject clippableObject;
    public SHIP_TYPE category;
    public ShipBuilding_Popup? shipBuildingPopup;
    public Material holographic;
    public bool effectOn;

    float fade = LeastFade, fadeStep = FadeStep;

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    bool IsFlagshipBerth => category == SHIP_TYPE.FLAGSHIP;

    public void producingStart(long shipId, long techLevel)
    {
        // producingStop comes first because destroyShip sets shipId to 0, so the new id is stored
        // after it. The same id keeps its model and panel, and only the level and progress change.
        if (shipId != this.shipId)
        {
            producingStop();
            this.shipId = shipId;
            createShip(shipId, techLevel);
            Reveal(ratio);
        }
        // The panel's picture is read from this field, so it is set before the update that may
        // create the panel.
        this.techLevel = techLevel;
        updateProductionShipInfo();
        producingEffect.OrNull()?.SetActive(effectOn || clippableObject.ratio < 1);
    }

    public void producingStop()
    {
        hideProductionShipInfo();
        destroyShip();
    }

    public void createShip(long id, long lv)
    {
        effectOn = false;
        // Without an asset the parts stay null, but the panel and its timer can still run.
        if (Tables.GetShipAssetInfo(id, lv) is not { } asset) return;
        var plating = ShipArt.MaterialOf(ShipSide.Own).Copy();
        plating.Queue = HullQueue;
        shipOraginal = LayDown(asset.skin_mesh_h, plating);
        shipHolographic = LayDown(asset.skin_mesh_h, holographic);
        clippableObject.setTargetObject(shipOraginal, IsFlagshipBerth);
        (producingEffect, completeEffect, standbyingEffect) = (Welding().Hidden(), Launch().Hidden(), Beacon().Hidden());
        Object.With(producingEffect, completeEffect, standbyingEffect);
    }

    public void setCompleteEffect()
    {
        effectOn = false;
        Reveal(1);
        completeEffect.OrNull()?.SetActive(true);
        standbyingEffect.OrNull()?.SetActive(false);
    }

    public void destroyShip()
    {
        foreach (var part in (ReadOnlySpan<SceneObject?>)
            [shipOraginal, shipHolographic, producingEffect, completeEffect, standbyingEffect]) part.OrNull()?.Destroy();
        shipOraginal = shipHolographic = producingEffect = completeEffect = standbyingEffect = null;
        // Makes the next producingStart rebuild the parts, even for the same design.
        shipId = 0;
    }

    public void hideProductionShipInfo()
    {
        shipBuildingPopup.OrNull()?.Object.Destroy();
        shipBuildingPopup = null;
    }

    public ShipBuilding_Popup? getShipBuilding()
    {
        if (shipBuildingPopup == null)
        {
            shipBuildingPopup = PlanetUIManager.instance.load(PLANET_UI_NAME.ShipBuilding_Popup, PanelPosition, isDefault: true)
                ?.Get<ShipBuilding_Popup>();
            shipBuildingPopup?.img_ship.Texture = ResourceUtil.GetShipIco(shipId, techLevel);
        }
        shipBuildingPopup?.Show();
        return shipBuildingPopup;
    }

    public void updateProductionShipInfo()
    {
        if (shipId == 0 || techLevel == 0 || ReadJob() is not var (end, total, quantity)) return;
        if (getShipBuilding() is not { } panel) return;
        var left = end - Common.GetNowTime();
        // Progress moves in whole percents, with the part left rounded down: 50 of 200 left gives
        // 0.75, and 1 of 200 left already gives 1. A total of 0 or less counts as finished, which
        // avoids the division.
        var progress = left < 0 || total <= 0 ? 1 : (100 - (long)((double)left / total * 100)) / 100f;
        clippableObject.inputRatio = progress;
        // An ordinary berth still at work sets only inputRatio; a finished order or a flagship
        // sets ratio along with it.
        if (left < 0 || IsFlagshipBerth) Reveal(progress);
        if (left < 0) panel.setComplete();
        else panel.setProducing();
        standbyingEffect.OrNull()?.SetActive(left < 0);
        panel.lblRemainTime.Text = Common.GetTimerFormat(Math.Max(left, 0));
        (panel.lblShipNum.Text, panel.sldProgress.Value) = (quantity, progress);
    }

    /// <summary>
    /// Needs OnStart to have run, as that records startPos.
    /// </summary>
    public void resetPos() => Object.LocalPosition = startPos;

    protected override void OnStart() => startPos = Object.LocalPosition;

    protected override void OnUpdate()
    {
        if (shipHolographic == null) return;
        // The step turns round after a bound is passed, so fade swings slightly beyond 0.8 and 1.
        // The pace follows the number of updates, not the time between them.
        if (fade is > 1 or < LeastFade) fadeStep = fade > 1 ? -FadeStep : FadeStep;
        holographic.SetFloat(Fade, fade += fadeStep);
    }

    void Reveal(float share) => clippableObject.inputRatio = clippableObject.ratio = share;

    (long End, long Total, string Quantity)? ReadJob()
    {
        if (IsFlagshipBerth)
            return User.GetFlagshipSlot(shipId) is { } ship ? (ship.status_end, ship.status_end - ship.status_start, "") : null;
        return ShipOrder.Of(shipId, techLevel) is { } order
            ? (order.Line.status_endtime, order.TotalSeconds, order.Line.status_quantity.ToString())
            : null;
    }

    /// <summary>The cut runs along a model's up and a world axis, so the model is pitched and its mesh pitched back.</summary>
    SceneObject LayDown(string mesh, Material material)
    {
        var bow = Object.Rotation.Rotate(Vector3.UnitZ);
        // The sign follows the way the berth faces, so that the model's up points to the same end
        // of the world axis, X for a flagship and Z otherwise. The opposite pitches on model and
        // body cancel, which leaves the hull turned as the berth is.
        var pitch = (IsFlagshipBerth ? bow.X : bow.Z) >= 0 ? 90 : -90;
        var body = ShipArt.Body(mesh).At(Vector3.Zero, new(-pitch, 0, 0));
        body.Require<MeshRenderer>().SharedMaterial = material;
        var model = new SceneObject("Ship") { LocalScale = shipScale }.With(body);
        model.LocalRotation = Quaternion.Euler(new(pitch, 0, 0));
        Object.With(model);
        return model;
    }
}
