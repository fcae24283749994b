/*
 * Handles a tap on a clan base. SetPopup fetches the base's record, picks the page by whether the
 * base belongs to the player's clan, and keeps the record for the handlers. These open other
 * windows, send clan requests, or pass the tile and the shield's end to Hostilities. On the
 * management page a timer keeps the shield time current. Hide destroys the popup, so an instance
 * serves for a single opening.
 */
namespace Halden.Client;

/// <summary>The buttons over a tapped clan base: its services and management, or the ways to attack it.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.GalaxyVorhold_Popup2))]
public sealed partial class GalaxyVorhold_Popup : GalaxyObjectPopupBaseUI
{
    const long RecallItem = 132001;
    const float TimerStep = 0.5f;

    public SceneObject myVorhold, myVorholdManage, enemyVorhold, btnRepair, btnShipSupport, btnAttack, btnClanAttack, shieldTime;
    public LocalizationParamsManager lpShieldTime;

    WorldObject? worldObject;
    Galaxy_Vorhold_DTO vorholdDTO = new();

    /// <summary>
    /// Asked anew on each read, so a change of leader while the popup is open takes effect.
    /// </summary>
    static bool IsLeader => ClanModel.instance.IsClanLeaderMe();

    public void SetPopup(long no, bool isReturn = false)
    {
        EventManager.Notify(new GalaxyTouchGrid(no));
        worldObject = MapObjectAt(no);
        if (worldObject == null || WorldUtil.GetGalaxyVorholdDTO(no) is not { } record)
        {
            Log.Warning($"GalaxyVorhold_Popup.SetPopup() no clan base at {no}");
            Hide();
            return;
        }
        vorholdDTO = record;
        ShowPage(record.clan == WorldUtil.MyClanNo() ? myVorhold : enemyVorhold);
        btnAttack.SetActive(record.GetHP() > 0);
        // A base with no HP left offers neither kind of attack, and a rally needs a clan as well:
        // with 500 HP and no clan, just the plain attack shows.
        btnClanAttack.SetActive(record.GetHP() > 0 && WorldUtil.MyClanNo() > 0);
        btnShipSupport.SetActive(!IsLeader);
        Select(worldObject);
        AnchorAt(WorldUtil.GetWorldPosition(no));
    }

    public override void Hide()
    {
        base.Hide();
        CancelAllTimers();
        Object.Destroy();
    }

    /// <summary>Stays open while a question of its own is answered.</summary>
    public override void OnPress_HideCheck(SceneObject? go, bool pressed)
    {
        if (go?.GetInParents<CommonMsgPopup>() == null) base.OnPress_HideCheck(go, pressed);
    }

    public void onBtnManage()
    {
        ShowPage(myVorholdManage);
        btnRepair.SetActive(!vorholdDTO.IsFullHp());
        // Going back and opening this page again must not leave two timers running.
        CancelAllTimers();
        Every(TimerStep, TimerStep, InvokeShieldTimer);
        // The first tick is half a second away, so the time is shown at once. This call must
        // follow Every, because with the shield already over it cancels the timer just started.
        InvokeShieldTimer();
    }

    public void onBtnBack() => ShowPage(myVorhold);
    public void onBtnStorage() => LeaveFor(UI_NAME.ClanStorage);
    public void onBtnShield() => LeaveFor(UI_NAME.ClanShieldPopup);

    public void onBtnShipSupport()
    {
        // The button is hidden for the leader, but the clan may have passed to the player since the popup opened.
        if (IsLeader) return;
        var popup = UIManager.Instance.GetUI<ClanSupportShip>(UI_NAME.ClanSupportShip);
        popup.SetPopup_Vorhold(vorholdDTO.no);
        popup.Show();
        Hide();
    }

    public void onBtnRunScanner()
    {
        UIManager.Instance.GetUI<DimensionEnergyPopup>(UI_NAME.DimensionEnergyPopup)
            .Show(DimensionEnergyPopup.POPUP_CALL_PATH.VORHOLD, 0, 0, null);
        Hide();
    }

    public void onBtnRepair()
    {
        if (vorholdDTO.IsFullHp()) return;
        WebClan.instance.ReqVorholdRepair();
        Hide();
    }

    public void onBtnRecall()
    {
        var question = TermModel.instance.getTerm(MessageUtil.MESSAGE_KEY_msg_fed_vel_collect);
        // Grade G5 is required first. An item in stock is then used, and without one the crystal
        // price is asked: with 0 items and a price of 300, the question gets 300 and confirming it
        // calls Recall(true).
        if (ModelUtil.GetMyClanMemberGrade(WorldUtil.MyId()) != CLANMEMBER_GRADE.G5)
            MessageUtil.NpcMessage(MessageUtil.aide_vel_unbuild_competence);
        else if (ModelUtil.GetUserDataItemCount(RecallItem) > 0) CommonMsgPopup.ShowOKCancel(question, () => Recall(false));
        else if (ModelUtil.GetItemProductDTO(RecallItem) is { } product)
            CommonMsgPopup.ShowCostCrystal(product.price_value, () => Recall(true), question);
    }

    public void onBtnScout() => Hostilities.Scout(this, vorholdDTO.no, vorholdDTO.shield_t);
    public void onBtnAttack() => Hostilities.Attack(this, vorholdDTO.no, vorholdDTO.shield_t);
    public void onBtnClanAttack() => Hostilities.Rally(this, vorholdDTO.shield_t);

    protected override void OnLateUpdate()
    {
        // SetPopup has to run before the first late update, because a popup without a map object
        // closes here.
        if (worldObject == null || !worldObject.Object.ActiveInHierarchy) Hide();
        else AnchorAt(WorldUtil.GetWorldPosition(vorholdDTO.no));
    }

    protected override void OnDisabled()
    {
        EventManager.Notify(new GalaxyTouchGrid());
        base.OnDisabled();
    }

    void ShowPage(SceneObject page)
    {
        foreach (var each in (SceneObject[])[myVorhold, myVorholdManage, enemyVorhold]) each.SetActive(each == page);
    }

    void InvokeShieldTimer()
    {
        var left = WorldUtil.CalcRemainTime(vorholdDTO.shield_t);
        // A remainder of exactly 0 is still shown; below that the tag disappears and the timer
        // ends.
        shieldTime.SetActive(left >= 0);
        if (left >= 0) lpShieldTime.SetParameterValue(Common.GetTimerFormat_SubZero(left));
        else CancelAllTimers();
    }

    void Recall(bool useCrystal)
    {
        WebClan.instance.ReqVorholdRecall(RecallItem, useCrystal);
        // The question can outlive the popup, which Hide destroys.
        if (!IsDestroyed) Hide();
    }
}
