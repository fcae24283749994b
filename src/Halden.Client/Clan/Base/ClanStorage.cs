/*
 * Moves four resources between the player's home and the clan base's storage. Show requests the
 * base's state and starts from zeros; a ClanVorholdInfo event then brings the record from which
 * OnVorholdInfo works out each slider's maximum. Moving a slider updates the amount chosen and, on
 * the keep side, how far the other sliders may go. Sending passes the four amounts to WebClan and
 * hides the window. Every array and list is indexed gold, metal, cosment, dark.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// The clan base's storage: keep gold, metal, cosment and dark matter there within the day's allowance, or collect
/// what one has kept as far as the home storage has room. The four keep sliders share the allowance, weighed 1, 1, 5, 25.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanStorage : UIBase
{
    /// <summary>
    /// One unit of dark uses as much of the allowance and the capacity as 25 units of gold.
    /// </summary>
    public static readonly long[] resourceLoadSize = [1, 1, 5, 25];
    static readonly RESOURCE_TYPE[] Kinds = [RESOURCE_TYPE.GOLD, RESOURCE_TYPE.METAL, RESOURCE_TYPE.COSMENT, RESOURCE_TYPE.DARK];
    const long NotReceived = -999;

    public long keepMaxAmount = NotReceived;
    public long[] myResource = new long[4], vorholdResource = new long[4], keepResourceMax = new long[4],
        keepResourceCurrent = new long[4], getResourceMax = new long[4], getResourceCurrent = new long[4];
    /// <summary>
    /// The furthest position allowed on each slider, from 0 to 1. On the keep side it shrinks and
    /// grows as the other sliders move.
    /// </summary>
    public float[] keepSliderMaxValue = new float[4], getSliderMaxValue = new float[4];
    [Transient] public ClanVorholdDTO? vorholdDTO;

    public override void Show()
    {
        WebClan.instance.ReqVorholdInfo();
        base.Show();
        // Clearing everything leaves both action buttons disabled until a record has arrived and
        // an amount is chosen.
        vorholdDTO = null;
        (myResource, vorholdResource, keepResourceMax, keepResourceCurrent) = (new long[4], new long[4], new long[4], new long[4]);
        (getResourceMax, getResourceCurrent, keepSliderMaxValue, getSliderMaxValue) = (new long[4], new long[4], new float[4], new float[4]);
        OnClick_TabKeep();
        foreach (var slider in sliderKeep.Concat(sliderCollect)) slider.SetSilently(0);
        ShowActions();
    }

    void OnVorholdInfo(ClanVorholdInfo info)
    {
        // An event without a record leaves the window as it stands.
        if (info.Vorhold is not { } record) return;
        vorholdDTO = record;
        foreach (var each in (SceneObject[])[rootKeep, rootCollect, btnKeep.Object, btnCollect.Object]) each.SetActive(true);
        var nation = UserDataModel.instance.nation;
        myResource = [nation.gold, nation.metal, nation.cosment, nation.dark];
        // The buffs come from ClanModel's record when there is one; the base figures and stored
        // amounts come from the event's.
        var held = ClanModel.instance.vorholdDTO ?? record;
        // A daily storage of 1000 with a buff of 20 gives 1200; with 300 already kept today, 900
        // is left. The result can be negative, which KeepMaxima turns into maxima of 0 and the
        // label into 0.
        keepMaxAmount = (long)(record.daily_storage * (held.daily_storage_buff + 100f) / 100f) - (record.storage?.day_amt ?? 0);
        var storage = record.storage;
        vorholdResource = storage == null ? new long[4] : [storage.gold, storage.metal, storage.cosment, storage.dark];
        // With 900 left, 20 dark weigh 500 and may all be kept, while 50 dark weigh 1250 and are
        // cut to 900 / 25 = 36.
        keepResourceMax = KeepMaxima(myResource, keepMaxAmount);
        for (int i = 0; i < 4; i++)
        {
            keepSliderMaxValue[i] = keepResourceMax[i] > 0 ? 1 : 0;
            Reset(sliderKeep[i], sliderKeepValue[i], keepResourceMax[i]);
            storageKeepValue[i].Text = storageCollectValue[i].Text = Common.GetCommaFormat(vorholdResource[i]);
            // Room is negative when the player holds more than the home maximum, hence the floor
            // of 0 on the next line.
            long room = UserDataModel.instance.GetMaxResource(Kinds[i]) - myResource[i];
            getResourceMax[i] = Math.Max(0, Math.Min(vorholdResource[i], room));
            getSliderMaxValue[i] = getResourceMax[i] > 0 ? 1 : 0;
            Reset(sliderCollect[i], sliderCollectValue[i], getResourceMax[i]);
        }
        // The sliders have just been put back to 0, so the chosen amounts must be cleared with
        // them or the buttons would offer an old choice.
        keepResourceCurrent = new long[4];
        getResourceCurrent = new long[4];
        long load = Enumerable.Range(0, 4).Sum(i => vorholdResource[i] * resourceLoadSize[i]);
        double capacity = record.max_storage * (held.max_storage_buff + 100d) / 100;
        foreach (var title in (LocalizationParamsManager[])[storageKeepTitle, storageCollectTitle])
        {
            title.SetParameterValue(Common.GetCommaFormat(load), 0);
            title.SetParameterValue(Common.GetCommaFormat(capacity), 1);
        }
        todayKeepAmount.SetParameterValue(Common.GetCommaFormat(Math.Max(0, keepMaxAmount)), 0);
        // All four parts were switched on above; choosing the keep tab hides the collect pair
        // again.
        OnClick_TabKeep();
        ShowActions();
    }

    /// <summary>The most of each resource that may be kept: all one has while it weighs less than the allowance.</summary>
    public static long[] KeepMaxima(long[] own, long allowance) => [.. Enumerable.Range(0, 4).Select(i =>
        own[i] * resourceLoadSize[i] < allowance ? own[i] : allowance > 0 ? allowance / resourceLoadSize[i] : 0)];

    static void Reset(Slider slider, Label amount, long max)
    {
        slider.SetSilently(0);
        // One step more than the maximum gives each whole amount its own place, 0 included: a
        // maximum of 36 needs 37 steps.
        slider.Steps = (int)Math.Min(int.MaxValue, max + 1);
        // A resource that can't be moved at all has nothing to slide over.
        slider.IsEnabled = max > 0;
        amount.Text = "0";
    }

    public void ChangeKeepSliderValue(int i)
    {
        var slider = sliderKeep[i];
        // The cap is applied before the amount is read, so the four amounts together stay within
        // the allowance.
        if (slider.Value > keepSliderMaxValue[i]) slider.SetSilently(keepSliderMaxValue[i]);
        keepResourceCurrent[i] = Amount(slider.Value, keepResourceMax[i]);
        long total = Enumerable.Range(0, 4).Sum(k => keepResourceCurrent[k] * resourceLoadSize[k]);
        // The moved slider's own cap stays as it is, because it depends only on what the others
        // have taken. Resources with a maximum of 0 are skipped, which also avoids dividing by
        // zero.
        for (int j = 0; j < 4; j++)
        {
            if (j == i || keepResourceMax[j] <= 0) continue;
            // What is left of the allowance, in whole units of this resource, is added to the
            // slider's present place. With 900 allowed and 400 taken, dark at 0 with a maximum of
            // 36 may go to 500 / 25 = 20 units, a position of about 0.56.
            keepSliderMaxValue[j] = Math.Min(1, (float)((keepMaxAmount - total) / resourceLoadSize[j]) / keepResourceMax[j]
                + sliderKeep[j].Value);
        }
        sliderKeepValue[i].Text = Common.GetCommaFormat(keepResourceCurrent[i]);
        ShowActions();
    }

    /// <summary>
    /// Collecting has no shared allowance: each slider is bound only by its own stored amount and
    /// home room, so the others need no update.
    /// </summary>
    public void ChangeCollectSliderValue(int i)
    {
        var slider = sliderCollect[i];
        if (slider.Value > getSliderMaxValue[i]) slider.SetSilently(getSliderMaxValue[i]);
        getResourceCurrent[i] = Amount(slider.Value, getResourceMax[i]);
        sliderCollectValue[i].Text = Common.GetCommaFormat(getResourceCurrent[i]);
        ShowActions();
    }

    /// <summary>Nothing chosen sends nothing, and looks it.</summary>
    void ShowActions() => (btnKeep.IsEnabled, btnCollect.IsEnabled) =
        (keepResourceCurrent.Any(amount => amount > 0), getResourceCurrent.Any(amount => amount > 0));

    /// <summary>
    /// The amount at a slider's place, rounded to the nearest whole unit and never above the maximum: a single-precision
    /// product drifts above a maximum beyond 2^24.
    /// </summary>
    public static long Amount(float value, long max) => Math.Clamp((long)Math.Round((double)value * max, MidpointRounding.ToEven), 0, max);

    public void OnClick_Keep() => Send("Keep", keepResourceCurrent, WebClan.instance.ReqVorholdResourceKeep);

    public void OnClick_Collect() => Send("Collect", getResourceCurrent, WebClan.instance.ReqVorholdResourceGet);

    void Send(string what, long[] amounts, Action<long, long, long, long> request)
    {
        Log.Info($"### Vorhold {what} : {string.Join(" : ", amounts)}");
        // With nothing chosen no request goes out and the window stays open.
        if (amounts.All(amount => amount == 0)) return;
        request(amounts[0], amounts[1], amounts[2], amounts[3]);
        Hide();
    }

    public void OnClick_TabKeep() => ShowTab(keep: true);

    public void OnClick_TabCollect() => ShowTab(keep: false);

    void ShowTab(bool keep)
    {
        tabKeep.SetSilently(keep);
        tabCollect.SetSilently(!keep);
        rootKeep.SetActive(keep);
        btnKeep.Object.SetActive(keep);
        rootCollect.SetActive(!keep);
        btnCollect.Object.SetActive(!keep);
    }

    public void OnClick_Back() => Hide();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Listening lasts only while the window is enabled; OnDisabled removes the same handler,
        // so a hidden window ignores the event.
        EventManager.Register<ClanVorholdInfo>(OnVorholdInfo);
    }

    protected override void OnDisabled()
    {
        EventManager.Remove<ClanVorholdInfo>(OnVorholdInfo);
        base.OnDisabled();
    }
}
