/*
 * Runs the two buildings that fill up over time, telling gold from metal by the building id.
 * UpdateBuilding makes the gauge when it is first needed, shows it while there is enough to
 * collect, and notifies the tutorial of a full pile. Collecting goes through gainResource, which
 * raises isDuringCollect and starts the flight effect; the effect is given requestCollectResource,
 * which sends the command once the queue is idle. The flag stays up until the answer comes or the
 * object is disabled, and blocks a second collection meanwhile.
 */
using static Halden.Client.ResourceUtil;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The residence and the metal mine: a gauge shows what has piled up, and a tap collects it.</summary>
[Site(BUILDING_LIST.RESIDENCE, BUILDING_LIST.METALMINE)]
public sealed class ResourceBuildinBuilder : FeatureBuildingBuilder
{
    const float COLLECTABLE_PERCENT = 2, GaugeHeight = 13, QueueRetry = 0.1f;

    Bar? progGain;
    bool isDuringCollect;

    bool IsResidence => building_id == BUILDING_LIST.RESIDENCE;
    RESOURCE_TYPE Resource => IsResidence ? RESOURCE_TYPE.GOLD : RESOURCE_TYPE.METAL;
    BUTTON_TYPE CollectButton => IsResidence ? BUTTON_TYPE.COLLECT_GOLD : BUTTON_TYPE.COLLECT_MINE;
    /// <summary>
    /// Worked out from the present time at each read, so two reads a moment apart can differ.
    /// </summary>
    Pile Pile => Tables.PileOf(GetData(), User.building, Now);

    public long GetCollectValue() => Pile.Amount;
    public float GetPercentCollect() => Pile.Percent;
    /// <summary>
    /// At 1 percent, below the threshold of 2, a tap opens the popup instead of collecting.
    /// </summary>
    public bool isCollectAble() =>
        GetData().building_status == BuildingSlotDTO.Idle && !isDuringCollect && Pile.Percent >= COLLECTABLE_PERCENT;
    /// <summary>
    /// Compares the player's own stock with its cap, not the pile in the building; that one is full
    /// when Pile.Percent reaches 100.
    /// </summary>
    public bool IsFull() => IsResidence ? User.nation.gold >= User.nation.MaxGold : User.nation.metal >= User.nation.MaxMetal;

    public override void OnVisit() => ShowBuildingPopup();

    public override void OnSelectDefault()
    {
        if (isCollectAble()) gainResource();
        else ShowBuildingPopup();
    }

    public override void OnBulidingPopupUpdate(BuildingPopup popup)
    {
        base.OnBulidingPopupUpdate(popup);
        popup.Find(CollectButton)?.isEnabled = isCollectAble();
    }

    /// <summary>The command leaves when the gain has flown to its counter.</summary>
    public void gainResource()
    {
        // This must come before the flag is raised: leaving afterwards would keep isDuringCollect
        // set with no request under way to clear it.
        if (IsFull())
        {
            MessageUtil.TickerMessage("msg_use_item_storage_over");
            ShowBuildingPopup();
            return;
        }
        if (isDuringCollect) return;
        isDuringCollect = true;
        // The gauge goes at once, and UpdateBuilding keeps it hidden because isCollectAble is
        // false while the flag is up.
        progGain.OrNull()?.SetActive(false);
        Planet_Panel.instance.EffectGetResource(Resource, Object, GetCollectValue(), requestCollectResource);
        Audio.PlayAmbience((IsResidence ? Sound_Planet.getGold : Sound_Planet.getMetal).ToString());
    }

    protected override void AddButtons(BuildingPopup popup) =>
        Add(popup, CollectButton, "collect_resource", gainResource).isEnabled = isCollectAble();

    protected override void AddButtonsUnderConstruction(BuildingPopup popup)
    {
        // The button is added here too, but isCollectAble demands an idle slot, so it is disabled
        // for as long as the slot has another status.
        if (Stands) AddButtons(popup);
    }

    protected override void OnBuildingStateChanged()
    {
        base.OnBuildingStateChanged();
        // Hidden at each change of state, until the next UpdateBuilding decides afresh whether it
        // belongs there.
        progGain.OrNull()?.SetActive(false);
    }

    protected override void UpdateBuilding()
    {
        if (!Stands) return;
        // Without a model the gauge can't be made; progGain then stays null and the next update
        // tries again.
        if (progGain == null)
        {
            progGain = building.OrNull()?.SetBuildingUIObject<Bar>(PLANET_UI_NAME.BalloonResourceGuage, new(0, GaugeHeight, 0));
            progGain?.Object.SetChildSprite("ico", GetResourceSprite(Resource));
            progGain?.Get<Button>()?.Clicked.Set(OnSelectCommonBuilding);
        }
        progGain?.SetActive(isCollectAble());
        // The pile counts to 100 and the bar to 1, so 45 percent becomes 0.45.
        progGain?.Value = Pile.Percent * 0.01f;
        if (Pile.Percent < 100 || Loading_Panel.isLoading || GetData().collect_resource == 0) return;
        // The aide's word on a full storage waits until the player has put away the popups he opened.
        if (UIManager.Instance.GetTopPopup() != null) return;
        foreach (var typeSet in (ReadOnlySpan<long>)[Id, 0])
            TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.RESOURCE_STORAGE_STATE, 1, typeSet);
    }

    // A gain that is still flying when the planet is left may never call back.
    protected override void OnDisabled() => isDuringCollect = false;

    [Template(PlanetUIManager.Bundle)]
    static SceneObject BalloonResourceGuage()
    {
        // This ring is the bar's foreground and is filled radially over the plain one beneath, so
        // the value reads as an arc.
        var ring = Ui.Plate("ring", Theme.Good)
            .Set<Sprite>(fill => (fill.Mode, fill.FillMethod) = (SpriteMode.Filled, FillMethod.Radial));
        return Ui.Stack(Ui.Plate("ring", Theme.Line), ring, Ui.Icon(size: 28).Named("ico")).Back("disc", Theme.Panel).Size(50, 50)
            .With(new Bar { Foreground = ring.Get<Sprite>() }).OnTap().Sound(Sound_Button.None)
            .InWorld(hidesUnderHud: true);
    }

    /// <summary>
    /// Calls itself again after 0.1 seconds until the queue is idle; isDuringCollect stays up
    /// through that wait.
    /// </summary>
    void requestCollectResource()
    {
        // The queue would drop this command, without an answer, while the other building's is still in it.
        if (!ServerConnecter.instance.IsIdle) After(QueueRetry, requestCollectResource);
        else WebBuilding.instance.reqCollectResource(Id, () => isDuringCollect = false);
    }
}
