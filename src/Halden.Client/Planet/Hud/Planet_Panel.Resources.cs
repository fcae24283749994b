using static Halden.Client.ResourceUtil;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The mark on a resource's counter that shows while the storage's defence guards it.</summary>
public sealed record ProtectResource(SceneObject obj, RESOURCE_TYPE type);

// The top bar's counters. Only StatusUpdate writes them.
partial class Planet_Panel
{
    public const float ScaleGetResource = 1.2f, DurationResourceEffect = 0.8f;

    const int CosmentHqLevel = 10, DarkHqLevel = 20;

    public readonly List<ProtectResource> protectResource = [];

    /// <summary>A store's bar while all of it is safe from plunder, and while some is not.</summary>
    public Color[] colorResource = [Theme.Accent, Theme.Gold];

    public Label lblGold, lblMetal, lblOre, lblDark, lblCrystal, lblLevel, lblNationPower;
    public Bar progGold, progMetal, progCosment, progDark, sldExp, sldFatigue;
    public SceneObject objCosment, objDark;

    public void setExp(float value) => sldExp.Value = value;
    public void setFatigue(float value) => sldFatigue.Value = value;
    public void setLevel(string value) => lblLevel.Text = value;
    public void setCrystal(long value, long endValue) => Count(lblCrystal, Common.GetCommaFormat(value), value, endValue);
    public void setNationPower(long value, long endValue) => Count(lblNationPower, Common.GetCommaFormat(value), value, endValue);
    public void setGold(long value, long protectValue, long endValue) => Store(lblGold, progGold, value, protectValue, endValue);
    public void setMetal(long value, long protectValue, long endValue) =>
        Store(lblMetal, progMetal, value, protectValue, endValue);
    public void setOre(long value, long protectValue, long endValue) => Store(lblOre, progCosment, value, protectValue, endValue);
    public void setDark(long value, long protectValue, long endValue) => Store(lblDark, progDark, value, protectValue, endValue);

    /// <summary>Reveals the two late resources once they are held or due; they never hide again.</summary>
    public void CheckLockResource(long cosment, long dark)
    {
        if (cosment > 0 || User.nation.hq_level >= CosmentHqLevel) objCosment.SetActive(true);
        if (dark > 0 || User.nation.hq_level >= DarkHqLevel) objDark.SetActive(true);
    }

    public Label? GetResourceLabel(RESOURCE_TYPE type) => type switch
    {
        RESOURCE_TYPE.GOLD => lblGold,
        RESOURCE_TYPE.METAL => lblMetal,
        RESOURCE_TYPE.DARK => lblDark,
        RESOURCE_TYPE.COSMENT => lblOre,
        RESOURCE_TYPE.POWER => lblNationPower,
        _ => null,
    };

    /// <summary>Flies a gain from a widget or a thing in the scene to its counter. A gain without one finishes at once.</summary>
    public void EffectGetResource(RESOURCE_TYPE type, SceneObject from, long amount, Callback? onFinish = null)
    {
        var (target, kind) = type switch
        {
            RESOURCE_TYPE.CRYSTAL => (lblCrystal.Object, PLANET_EFFECT.crystal_gain),
            RESOURCE_TYPE.GOLD => (lblGold.Object, PLANET_EFFECT.gold_gain),
            RESOURCE_TYPE.METAL => (lblMetal.Object, PLANET_EFFECT.metal_gain),
            RESOURCE_TYPE.DARK => (lblDark.Object, PLANET_EFFECT.dark_gain),
            RESOURCE_TYPE.COSMENT => (lblOre.Object, PLANET_EFFECT.cosment_gain),
            RESOURCE_TYPE.ITEM => (btnInventory, PLANET_EFFECT.power_gain),
            _ => (GetResourceLabel(type)?.Object, PLANET_EFFECT.power_gain),
        };
        // Under the HUD itself, so that it still flies while its counter is hidden or swelling.
        if (target == null || LoadPleanetEffect(kind, Object) is not { } effect)
        {
            onFinish?.Invoke();
            return;
        }
        effect.Position = from.Layer == target.Layer || Camera.Main is not { } camera
            ? from.Position
            : UIManager.Instance.UICamera.ScreenToWorld(camera.WorldToScreen(from.Position)) with { Z = 0 };
        TweenGroup.Ui.Move(effect, target.Position, DurationResourceEffect).Eased(Ease.OutSine)
            .OnComplete(() => onFinish?.Invoke());
    }

    public void OnClickCrystal()
    {
        if (!Owns(BUILDING_LIST.VIPSHOP)) return;
        ShopMain.ShowShop(ShopMain.PAGE.NONE);
        EventManager.Notify(EventEnum.PlanetPanelTopMenuClick);
    }

    public void OnClickResource(RESOURCE_TYPE type)
    {
        CommonItemSelect.ShowResources(type, 0, null);
        EventManager.Notify(EventEnum.PlanetPanelTopMenuClick);
    }

    static void Count(Label counter, string text, long value, long endValue)
    {
        counter.Object.LocalScale = new(endValue != 0 && value < endValue ? ScaleGetResource : 1);
        counter.Text = text;
    }

    void Store(Label counter, Bar bar, long value, long protectValue, long endValue)
    {
        Count(counter, Common.GetValueResourceFormat(value), value, endValue);
        bar.Foreground?.Color = colorResource[value > protectValue ? 1 : 0];
    }
}
