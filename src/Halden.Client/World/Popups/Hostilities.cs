/*
 * Gathers the checks that come before hostile actions. Scout, Attack and Rally stop at a shielded
 * target, then ask whether the player gives up their own shield, and only then open the next
 * window and close the calling popup. The single checks return a bool and explain a failure
 * themselves through Refuse, so callers can chain them without messages of their own. Questions
 * are answered later, so the work that follows them is passed on as callbacks.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The checks and questions that the map's popups share before a scout, an attack or a rally.</summary>
static class Hostilities
{
    const int StaminaItemType = 5;

    static UserDataModel User => UserDataModel.instance;

    public static void Scout(UIBase popup, long tile, double shieldEnd)
    {
        if (!IsShielded(shieldEnd, MessageUtil.ticker_scout_fail) && RadarCanScout())
            GiveUpProtection(popup, () => ConfirmScout(popup, tile));
    }

    public static void Attack(UIBase popup, long tile, double shieldEnd) => Strike(popup, shieldEnd, () =>
    {
        // Set before the fleet window opens, so that the kind of attack is in place by then.
        AttackType.SetAttackInfo(AttackType.FleetType.NormalAttack);
        SetUpFleet(tile);
    });

    public static void Rally(UIBase popup, double shieldEnd) => Strike(popup, shieldEnd, () =>
    {
        AttackType.SetAttackInfo(AttackType.FleetType.ClanAttackCreate);
        UIManager.Instance.ShowIfBuilt(UI_NAME.AssembleSelectTime);
    });

    public static void SetUpFleet(long tile, long outpost = 0) => Fleet_Popup.Open(FleetPurpose.FleetSally, tile, outpost);

    public static bool RadarCanScout()
    {
        // The check on the left runs first and can change level by reference, so the refusal names
        // the value it left there.
        int level = HexGrid.None;
        return ModelUtil.IsScoutRadarLevel(ref level) || Refuse(MessageUtil.MESSAGE_KEY_aide_scout_level_limit, level);
    }

    public static bool HasFreeFleet() => ModelUtil.IsRemainSallyCount() || Refuse(MessageUtil.MESSAGE_KEY_msg_fleet_organize_max);

    public static bool IsNewTarget(long tile) =>
        WorldUtil.GetFleetSallyTargetCount(tile) < 1 || Refuse(MessageUtil.MESSAGE_KEY_msg_resource_overlap_warning);

    /// <summary>Goes on at once, or after a warning while the player's own shield is up.</summary>
    public static void GiveUpProtection(UIBase popup, Callback confirmed)
    {
        // Declining closes the popup here, while the confirmed callback has to close it itself.
        if (User.IsProtectAttack())
            MessageUtil.OkCancelMessage(MessageUtil.MESSAGE_KEY_SHIELD_WARNING, confirmed, () => Close(popup));
        else confirmed();
    }

    public static void ConfirmScout(UIBase popup, long tile)
    {
        // Without a radar the popup stays open. A radar below the needed level closes it, as a
        // scout that goes ahead does: with 3 needed, level 2 is refused and level 3 passes.
        if (User.GetBuildingSlot(BUILDING_LIST.RADAR) is null)
        {
            Refuse("msg_error_300802");
            return;
        }
        var needed = GameDataModel.instance.GetRequireRadarLevelToScout();
        if (ModelUtil.GetBuildingLevel((long)BUILDING_LIST.RADAR) < needed) Refuse("msg_unable_scout_1", needed);
        else
        {
            AttackType.SetAttackInfo(AttackType.FleetType.Scout);
            UIManager.Instance.ShowUI(UI_NAME.GalaxyScout_Popup)?.Require<GalaxyScout_Popup>().SetPopup(tile, false);
        }
        Close(popup);
    }

    /// <summary>With too little, offers the stamina items until there is enough.</summary>
    public static bool HasStamina(long needed)
    {
        // A function rather than a stored value, because the stamina is read again after items are
        // used.
        bool Enough() => User.nation.mStamina >= needed;
        if (Enough()) return true;
        if (!TutorialManager.IsPassedSteminaTutorial())
        {
            TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.STEAMINA_CHECK, 0, 0);
            return false;
        }
        // The method returns false while the question is still open, so the caller has to start
        // over once there is enough. With 30 needed and 20 left, the picker stays at 25 and hides
        // at 35.
        MessageUtil.OkCancelMessage("msg_lack_stamina_warning", () =>
        {
            var picker = UIManager.Instance.GetUI<CommonItemSelect>(UI_NAME.CommonItemSelect);
            picker.InitSetting(() =>
            {
                if (Enough()) picker.Hide();
            }, ITEM_CATEGORY.COMMANDER, StaminaItemType);
            picker.Show();
        });
        return false;
    }

    /// <summary>Has the aide say why not, and answers false.</summary>
    public static bool Refuse(string term, params object?[] values)
    {
        MessageUtil.NpcMessage(term, null, values);
        return false;
    }

    static void Strike(UIBase popup, double shieldEnd, Action open)
    {
        if (IsShielded(shieldEnd, MessageUtil.ticker_attack_fail)) return;
        GiveUpProtection(popup, () =>
        {
            open();
            Close(popup);
        });
    }

    static bool IsShielded(double shieldEnd, string ticker)
    {
        // A remainder of exactly 0 counts as no shield.
        var shielded = WorldUtil.CalcRemainTime(shieldEnd) > 0;
        if (shielded) MessageUtil.TickerMessage(ticker);
        return shielded;
    }

    // The popup may be gone by the time that a question is answered.
    static void Close(UIBase popup) => popup.OrNull()?.Hide();
}
