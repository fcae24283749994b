using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// Donates dimension energy to the clan base's scanner and, for the upper grades opening it from the base, runs the
/// scanner, which calls aliens to the base.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class DimensionEnergyPopup : UIBase
{
    public enum POPUP_CALL_PATH { INVENTORY = 1, VORHOLD = 2 }

    const long ScannerAlien = 1;

    public POPUP_CALL_PATH popupCallPath;
    public long itemId, itemCount, quantity, requireEnergy;
    [Transient] Callback? callback;

    static ClanVorholdDTO Base => ClanModel.instance.vorholdDTO ?? new();

    public void Show(POPUP_CALL_PATH path, long item, long held, Callback? done)
    {
        base.Show();
        (popupCallPath, itemId, itemCount) = (path, item, held);
        if (item == 0)
            (itemId, itemCount) = (DEMENSION_ENERGY_ITEM_ID, UserDataModel.instance.item.GetItemCount(DEMENSION_ENERGY_ITEM_ID));
        callback = done;
        SetData();
        ShowCoolDown();
    }

    void SetData()
    {
        long energy = GameDataModel.instance.alien.data.Find(row => row.id == ScannerAlien)?.scan_energy ?? 0;
        requireEnergy = RequiredEnergy(energy, ClanModel.instance.research?.scan_energy_cost_down ?? 0);
        ShowEnergy(Base.scan_energy, gaugeCurrent);
        ShowEnergy(Base.scan_energy, gaugeIncrease);
        itemQuantityMenu.SetActive(true);
        btnDonate.Object.SetActive(true);
        btnRunScanner.Object.SetActive(popupCallPath == POPUP_CALL_PATH.VORHOLD
            && ClanModel.instance.GetMyClanGrade() >= CLANMEMBER_GRADE.G4);
        quantitySlider.Steps = (int)Math.Min(int.MaxValue, itemCount + 1);
        quantitySlider.IsEnabled = itemCount > 0;
        quantity = itemCount;
        quantitySlider.SetSilently(itemCount > 0 ? 1 : 0);
        OnValueChange();
    }

    /// <summary>The energy a scan needs: the table's, less the research's reduction taken in single precision.</summary>
    public static long RequiredEnergy(long energy, float reduction) => energy - (long)(energy * (reduction / 100));

    void ShowEnergy(long energy, Bar gauge) => gauge.Value = requireEnergy > 0 ? (float)energy / requireEnergy : 1;

    /// <summary>The donation follows the slider, rounded to the nearest whole item so that every item can be reached.</summary>
    public void OnValueChange()
    {
        quantity = QuantityAt(quantitySlider.Value, itemCount);
        ShowEnergy(Base.scan_energy + quantity, gaugeIncrease);
        lpEnergy.SetParameterValue(Common.GetCommaFormat(Base.scan_energy + quantity), 0);
        lpEnergy.SetParameterValue(Common.GetCommaFormat(requireEnergy), 1);
        inputQuantity.Value = quantity.ToString();
        lblQuantityMax.Text = "/ " + itemCount;
        SetButtons();
    }

    public static long QuantityAt(float value, long held) => Math.Clamp((long)Math.Round((double)value * held), 0, held);

    void SetButtons()
    {
        btnDonate.IsEnabled = quantity != 0;
        // At none, or at all that is held, the step that can't be taken looks it.
        (btnMinus.IsEnabled, btnPlus.IsEnabled) = (quantity > 0, quantity < itemCount);
        btnRunScanner.IsEnabled = Base.scan_energy >= requireEnergy;
    }

    void ShowCoolDown()
    {
        bool cooling = Common.GetNowTime() < Base.scan_cooltime;
        lblBtnRunScanner.SetActive(!cooling);
        lblCoolTime.Object.SetActive(cooling);
        if (cooling) StartJob(CoolDown());
    }

    IEnumerable<Wait> CoolDown()
    {
        while (true)
        {
            long left = Base.scan_cooltime - Common.GetNowTime();
            lblCoolTime.Text = Common.GetTimerShortFormat(Math.Max(0, left));
            if (left <= 0)
            {
                ShowCoolDown();
                yield break;
            }
            yield return Wait.Seconds(1);
        }
    }

    public void OnBtnPlusClick()
    {
        if (quantity >= itemCount) return;
        quantitySlider.Value = (float)(quantity + 1) / itemCount;
    }

    public void OnBtnMinusClick()
    {
        if (quantity == 0 || itemCount == 0) return;
        quantitySlider.Value = (float)(quantity - 1) / itemCount;
    }

    public void OnQuantityInputSubmit()
    {
        TakeTyped();
        Log.Info("OnQuantityInputSubmit()");
    }

    /// <summary>The amount follows the field as it is typed, so that what it shows is what a tap on donate gives.</summary>
    void TakeTyped()
    {
        long typed = ParseQuantity(inputQuantity.Value, itemCount);
        inputQuantity.Value = typed.ToString();
        quantitySlider.Value = itemCount > 0 ? (float)typed / itemCount : 0;
    }

    /// <summary>A typed amount: what isn't a number or is negative is none, and more than one holds is all of it.</summary>
    public static long ParseQuantity(string text, long held) =>
        long.TryParse(text.Trim(), out long typed) && typed > 0 ? Math.Min(typed, held) : 0;

    public void OnBtnDonateClick()
    {
        if (quantity == 0) return;
        WebClan.instance.ReqVorholdDonateDimensionEnergy(itemId, quantity, callback);
        Hide();
    }

    public void OnBtnRunScannerClick()
    {
        if (Common.GetNowTime() < Base.scan_cooltime || Base.raid_no > 0)
        {
            MessageUtil.OkMessage("msg_error_2005701");
            return;
        }
        // The aliens' standing foothold is always in its outpost phase here, so only the moments around an attack of
        // theirs hold the scanner back.
        if (UserDataModel.instance.GetServerAlienEvent() is { } invasion
            && (ALIEN_EVENT_STATUS)invasion.status is ALIEN_EVENT_STATUS.WAITING or ALIEN_EVENT_STATUS.REVENGE_WAITING)
        {
            MessageUtil.OkMessage((ALIEN_EVENT_STATUS)invasion.status == ALIEN_EVENT_STATUS.WAITING
                ? "msg_unable_run_scanner_3" : "msg_unable_run_scanner_2");
            return;
        }
        UIManager.Instance.GetUI<AlienSelectPopup>(UI_NAME.AlienSelectPopup).Show(ShowAgain);
        Hide();
        callback?.Invoke();
    }

    void ShowAgain() => base.Show();

    public void OnBtnCancelClick() => Hide();
}
