using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// Sends gold, metal, cosment and dark matter to a clan mate's planet. The four amounts share the trading post's load,
/// weighed 1, 1, 5 and 25, so that choosing more of one leaves less room for the others.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanSupportResource : UIBase
{
    public static ClanSupportResource? instance;

    public Picture[] resourceIcon = new Picture[4];
    public Label[] lpResourceValue = new Label[4];
    public LocalizationParamsManager lpResourceLoad;
    public Slider[] slider = new Slider[4];
    public Button[] btnMinus = new Button[4], btnPlus = new Button[4];
    public Button btnSend;
    public long sendMaxAmount = -999;
    public float[] sliderMaxValue = new float[4];
    public long[] resourceLoadSize = [1, 1, 5, 25];
    public long[] myResource = new long[4], sendResourceMax = new long[4], sendResourceCurrent = new long[4];
    [Transient] public Galaxy_Player_DTO? player;

    static readonly RESOURCE_TYPE[] Kinds = [RESOURCE_TYPE.GOLD, RESOURCE_TYPE.METAL, RESOURCE_TYPE.COSMENT, RESOURCE_TYPE.DARK];

    /// <summary>Prepares the popup for a mate; false, with the popup hidden, when there is nobody or nothing to carry it.</summary>
    public bool SetPopup(long userNo)
    {
        sendMaxAmount = 0;
        if (userNo <= 0)
        {
            Log.Error($"Error.... Setpopup() user_id : {userNo}");
            Hide();
            return false;
        }
        player = WorldUtil.GetGalaxyUserDTO_userID(userNo);
        int level = ModelUtil.GetBuildingLevel((long)BUILDING_LIST.TRADINGPOST);
        if (player == null || GameDataModel.instance.tradingPostLevel.data.Find(row => row.lv == level) is not { } row)
        {
            Hide();
            return false;
        }
        sendMaxAmount = row.support_loadage;
        Initialise();
        WriteLabels();
        lpResourceLoad.SetParameterValue(Common.GetCommaFormat(sendMaxAmount), 1);
        return true;
    }

    public void OnChange_Slider1() => OnChange_SliderValue(0);
    public void OnChange_Slider2() => OnChange_SliderValue(1);
    public void OnChange_Slider3() => OnChange_SliderValue(2);
    public void OnChange_Slider4() => OnChange_SliderValue(3);

    public void OnChange_SliderValue(int index)
    {
        Log.Info($"index : {index} value : {slider[index].Value}");
        if (slider[index].Value > sliderMaxValue[index]) slider[index].SetSilently(sliderMaxValue[index]);
        Recompute(index);
        WriteLabels();
    }

    public void OnClick_PlusButton(int index) => Step(index, +1);

    public void OnClick_MinusButton(int index) => Step(index, -1);

    public void OnClick_Support()
    {
        if (player == null || sendResourceCurrent.All(amount => amount <= 0)) return;
        WebFleet.instance.ReqFleetSallyResourceSupoort(player.no, sendResourceCurrent[0], sendResourceCurrent[1],
            sendResourceCurrent[2], sendResourceCurrent[3]);
        Hide();
    }

    public void OnClick_Back() => Hide();

    /// <summary>The weighed total of what is chosen.</summary>
    public long Load => Enumerable.Range(0, 4).Sum(i => sendResourceCurrent[i] * resourceLoadSize[i]);

    void Initialise()
    {
        var nation = UserDataModel.instance.nation;
        foreach (var (i, kind) in Kinds.Index())
        {
            myResource[i] = nation.AmountOf(kind);
            sendResourceCurrent[i] = 0;
            sendResourceMax[i] = myResource[i] * resourceLoadSize[i] < sendMaxAmount ? myResource[i]
                : sendMaxAmount > 0 ? sendMaxAmount / resourceLoadSize[i] : 0;
            sliderMaxValue[i] = sendResourceMax[i] > 0 ? 1 : 0;
            slider[i].Steps = (int)Math.Min(sendResourceMax[i] + 1, int.MaxValue);
            slider[i].SetSilently(0);
        }
    }

    void WriteLabels()
    {
        foreach (var (i, label) in lpResourceValue.Index()) label.Text = Common.GetCommaFormat(sendResourceCurrent[i]);
        lpResourceLoad.SetParameterValue(Common.GetCommaFormat(Load), 0);
        ShowSteps();
    }

    /// <summary>
    /// At none, or at all of a resource that may be sent or that the load has room for, the step that can't be taken looks
    /// it; every row's, as room taken by one is room lost to the others. An empty load sends nothing, and looks it.
    /// </summary>
    void ShowSteps()
    {
        long load = Load;
        btnSend.IsEnabled = load > 0;
        for (int i = 0; i < 4; i++)
            (btnMinus[i].IsEnabled, btnPlus[i].IsEnabled) = (sendResourceCurrent[i] > 0,
                sendResourceCurrent[i] < sendResourceMax[i] && load + resourceLoadSize[i] <= sendMaxAmount);
    }

    /// <summary>Takes slider <paramref name="index"/>'s amount, and limits each other slider to what room is left.</summary>
    void Recompute(int index)
    {
        sendResourceCurrent[index] = (long)Math.Round(slider[index].Value * sendResourceMax[index], MidpointRounding.ToEven);
        Limit(index);
    }

    void Limit(int index)
    {
        long total = Load;
        for (int j = 0; j < 4; j++)
            if (j != index && sendResourceMax[j] > 0)
                sliderMaxValue[j] = Math.Min(1, (float)((sendMaxAmount - total) / resourceLoadSize[j]) / sendResourceMax[j] + slider[j].Value);
    }

    /// <summary>One more or less; one more that the load has no room for is not taken.</summary>
    void Step(int index, int by)
    {
        long next = sendResourceCurrent[index] + by;
        if (next < 0 || next > sendResourceMax[index] || sendResourceMax[index] == 0) return;
        if (by > 0 && Load + resourceLoadSize[index] > sendMaxAmount) return;
        slider[index].SetSilently((float)next / sendResourceMax[index]);
        sendResourceCurrent[index] = next;
        Limit(index);
        WriteLabels();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        foreach (var (i, kind) in Kinds.Index()) resourceIcon[i].Texture = ResourceUtil.GetItemIco((long)kind);
    }
}
