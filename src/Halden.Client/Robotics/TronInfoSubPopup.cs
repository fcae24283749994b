/*
 * Shows one tron with actions that depend on how the popup was opened. The InitSetting overloads
 * record this in intoHeroSlotId, for a hero's own slot, or targetHeroSlotId, for a tron being
 * chosen, both 0 when browsing, and then call the shared overload that fills the page. SetButtons
 * and OnClickChangeEquip read these ids, and Hide clears them for the next opening. Actions that
 * leave the popup open call back to UpdateScreen, which fills the page again and then tells the
 * opener; those that close it pass on the opener's callback directly.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// One tron and the hero who carries it. Browsed, it is upgraded, taken apart or fitted to a hero of the academy; from a
/// hero's slot it is upgraded, changed through the list or taken off; chosen for a hero, it is fitted at once.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.SubPopupTronInfo))]
public sealed partial class TronInfoSubPopup : UIBase
{
    public SceneObject objHero, objTronInfo;
    public Picture icoHero;
    public LocalizationParamsManager lblHeroName, lblHeroState, lblName, lblTronStat;
    public Label lblEquipCaption;
    public TronListItem tronItem;
    public SceneObject lblEmpty;
    public Button? btnDisasemble, btnUpgrade, btnEquipChange, btnUnEquip;
    public LocalizationParamsManager? lblUpRoboticsLev;

    Callback? callBackUpdate;

    public long tronSlotId { get; private set; }

    /// <summary>The hero whose tron slot opened the popup.</summary>
    public long intoHeroSlotId { get; private set; }

    /// <summary>The hero a tron is being chosen for.</summary>
    public long targetHeroSlotId { get; private set; }

    static UserDataModel User => UserDataModel.instance;

    public void InitSetting(TronSlotDTO? tron, Callback? callback)
    {
        // Stored before the null check because the empty page's remaining button passes it on too.
        callBackUpdate = callback;
        if (tron is null)
        {
            SetEmptyPage();
            return;
        }
        objTronInfo.SetActive(true);
        lblName.SetActive(true);
        lblEmpty.SetActive(false);
        // No click handler: the cell is only a picture here, and a tap on it opens nothing.
        tronItem.SetSlotData(tron, null);
        tronSlotId = tron.slot_id;
        lblName.SetParameterValue([$"{tron.strengthen_level}", TermModel.instance.getTronName(tron.tron_id)]);
        SetHeroInfo(tron.hero_slot_id);
        lblTronStat.SetParameterValue(tron.GetBuffListString(false).TrimEnd('\n'));
        long level = User.building.LevelOf(BUILDING_LIST.ROBOTICS), open = Constant.systemConst.ROBOTICS_OPENLEVEL_TRONSTRENGTHEN;
        SetButtons(tron);
        // A tron that a hero carries has to be taken off before it can be taken apart.
        btnDisasemble?.IsEnabled = tron.hero_slot_id == 0;
        btnUpgrade?.IsEnabled = RoboticsUpgrade.Offers(tron);
        lblUpRoboticsLev?.SetParameterValue((long)BUILDING_LIST.ROBOTICS, 0);
        lblUpRoboticsLev?.SetParameterValue($"{open}", 1);
        // If upgrades open at level 10 and the building stands at 7, a tron at +4 shows the notice
        // and one at +5 doesn't.
        lblUpRoboticsLev?.SetActive(level < open && tron.strengthen_level < 5);
    }

    /// <summary>A hero's tron slot: his tron, or the empty page that offers one.</summary>
    public void InitSetting(HeroSlotDTO hero, Callback? callback)
    {
        // Set before the shared overload runs, since SetButtons reads it there.
        intoHeroSlotId = hero.slot_id;
        InitSetting(User.tron.GetSlot(hero.tron_slot_id), callback);
    }

    /// <summary>Opens a hero's tron slot, if the hero is still on the roster.</summary>
    public static void ShowSlotOf(long heroSlotId, Callback? callback)
    {
        if (User.GetHeroSlot(heroSlotId) is not { } hero) return;
        var popup = UIManager.Instance.GetUI<TronInfoSubPopup>(UI_NAME.SubPopupTronInfo);
        popup.InitSetting(hero, callback);
        popup.Show();
    }

    /// <summary>A tron chosen for a hero, to be fitted at once.</summary>
    public void InitSetting(long targetHero, long tronSlot, Callback? callback)
    {
        (targetHeroSlotId, tronSlotId) = (targetHero, tronSlot);
        InitSetting(User.tron.GetSlot(tronSlot), callback);
    }

    /// <summary>
    /// Browsing a free tron offers taking apart, upgrading and fitting; browsing a carried one
    /// offers taking off in place of fitting. A hero's slot offers upgrading, changing and taking
    /// off. A free tron chosen for a hero can only be fitted.
    /// </summary>
    void SetButtons(TronSlotDTO tron)
    {
        var (into, target, carrier) = (intoHeroSlotId, targetHeroSlotId, tron.hero_slot_id);
        btnDisasemble?.SetActive(into == 0 && target == 0);
        btnUpgrade?.SetActive(target == 0);
        btnEquipChange?.SetActive(into != 0 || target != 0 || carrier == 0);
        lblEquipCaption.Text = TermModel.instance.getTerm(tron.tron_id != 0 && into != 0 ? "btn_change" : "equipped");
        btnUnEquip?.SetActive(carrier != 0);
        // Taking it off stands in for what this use hides: taking apart from a hero's slot, fitting when browsing.
        if (btnUnEquip is { } off && (into != 0 ? btnDisasemble : btnEquipChange) is { } place)
            off.Object.SiblingIndex = place.Object.SiblingIndex;
    }

    /// <summary>
    /// What is hidden here has to be shown again when a tron comes in: InitSetting does so itself
    /// or through SetSlotData, SetHeroInfo and SetButtons. The one button left leads to the tron
    /// list when a hero's slot opened the popup.
    /// </summary>
    public void SetEmptyPage()
    {
        objTronInfo.SetActive(false);
        tronItem.SetEmpty();
        foreach (var part in (SceneObject?[])[btnUnEquip?.Object, btnUpgrade?.Object, btnDisasemble?.Object, lblName.Object, objHero,
            lblUpRoboticsLev?.Object])
            part?.SetActive(false);
        btnEquipChange?.SetActive(true);
        lblEmpty.SetActive(true);
        lblEquipCaption.Text = TermModel.instance.getTerm("equipped");
    }

    public void SetHeroInfo(long heroSlotId)
    {
        objHero.SetActive(heroSlotId != 0);
        if (heroSlotId == 0) return;
        if (User.GetHeroSlot(heroSlotId) is not { } hero)
        {
            Log.Error($"No hero {heroSlotId} carries tron {tronSlotId}");
            return;
        }
        var terms = TermModel.instance;
        icoHero.Texture = ResourceUtil.GetHeroIco(hero.image);
        lblHeroName.SetParameterValue(terms.getTerm(hero.name));
        var fleet = User.fleet;
        // The cases are tried in order, so the minister range must stand before the fleet lookups.
        // A hero found in both a sally and a preset is shown with the sally's number, and one
        // found in neither gets a blank state.
        lblHeroState.SetParameterValue(hero.using_idx switch
        {
            0 => terms.getTerm("hero_rest"),
            >= (long)HERO_USING_STATE.BUILDINGBATCH => terms.ChangeParams(terms.getTerm("in_minister"), hero.using_idx),
            _ when fleet.sallys.Find(sally => sally.hero_slot_id == hero.slot_id) is { } sally =>
                terms.ChangeParams(terms.getTerm("in_captain"), sally.slot_id),
            _ when fleet.presets.Find(preset => preset.hero_slot_id == hero.slot_id) is { } preset =>
                terms.ChangeParams(terms.getTerm("in_captain"), preset.index),
            _ => "",
        });
    }

    /// <summary>
    /// A chosen tron is fitted at once, and a hero's slot leads to the list. When browsing, the
    /// academy opens to pick a hero and this popup stays open, because OnSelectEquipHero still
    /// needs tronSlotId, which Hide would set to 0.
    /// </summary>
    public void OnClickChangeEquip()
    {
        if (targetHeroSlotId != 0)
        {
            WebHero.instance.reqSetTronHero(callBackUpdate, targetHeroSlotId, tronSlotId);
            Hide();
        }
        else if (intoHeroSlotId == 0)
            AcademyHero.Open(AcademyHero.PageType.ManageHero, showRecruitTab: false).onSelectHero = OnSelectEquipHero;
        else
        {
            // Must come before Hide, which zeroes intoHeroSlotId; the list would otherwise open
            // for browsing instead of for this hero.
            UIManager.Instance.GetUI<TronListPopup>(UI_NAME.TronListPopup).ShowTronInven(callBackUpdate, intoHeroSlotId);
            Hide();
        }
    }

    public void OnSelectEquipHero(long heroSlotId)
    {
        if (User.GetHeroSlot(heroSlotId) is not { } hero) return;
        // A hero who already carries a tron goes through the compare popup, where the player
        // confirms the swap. One without gets the tron straight away, and the academy closes.
        if (hero.tron_slot_id != 0)
        {
            var compare = UIManager.Instance.GetUI<TronComparePopup>(UI_NAME.TronComparePopup);
            compare.InitSetting(hero, tronSlotId, UpdateScreen);
            compare.Show();
            return;
        }
        UIManager.Instance.Showing<AcademyHero>(UI_NAME.AcademyHero)?.Hide();
        WebHero.instance.reqSetTronHero(UpdateScreen, heroSlotId, tronSlotId);
    }

    public void OnClickDisattach()
    {
        // The carrier is read from the tron because intoHeroSlotId is 0 when browsing. A tron slot
        // of 0 in the request means that the hero carries none.
        if (User.tron.GetSlot(tronSlotId) is { } tron) WebHero.instance.reqSetTronHero(callBackUpdate, tron.hero_slot_id, 0);
        Hide();
    }

    public void OnClickUpgrade()
    {
        if (User.tron.GetSlot(tronSlotId) is not { } tron) return;
        var upgrade = UIManager.Instance.GetUI<RoboticsUpgrade>(UI_NAME.RoboticsUpgrade);
        // This popup stays open underneath, so UpdateScreen can show the new level afterwards.
        upgrade.InitSetting(tron, UpdateScreen);
        upgrade.Show();
    }

    public void OnClickDisassemble()
    {
        if (User.tron.GetSlot(tronSlotId) is not { } tron) return;
        var disassemble = UIManager.Instance.GetUI<RoboticsDisassemble>(UI_NAME.RoboticsDisassemble);
        // Passes the opener's callback, not UpdateScreen, which does nothing once this popup has
        // closed.
        disassemble.InitSetting(tron, callBackUpdate);
        disassemble.Show();
        Hide();
    }

    public void UpdateScreen()
    {
        // A reply may come after the popup was hidden, when the ids are already 0 and there is no
        // tron to show.
        if (!Object.Active) return;
        // From a hero's slot the hero is looked up again, since his slot may hold another tron by
        // now; otherwise the same tron is read anew by its slot.
        if (intoHeroSlotId != 0 && User.GetHeroSlot(intoHeroSlotId) is { } hero) InitSetting(hero, callBackUpdate);
        else InitSetting(User.tron.GetSlot(tronSlotId), callBackUpdate);
        callBackUpdate?.Invoke();
    }

    /// <summary>
    /// An intoHeroSlotId left over from a hero's slot would make the next browsing show that hero's
    /// buttons and change his tron.
    /// </summary>
    public override void Hide()
    {
        (tronSlotId, intoHeroSlotId, targetHeroSlotId) = (0, 0, 0);
        base.Hide();
    }
}
