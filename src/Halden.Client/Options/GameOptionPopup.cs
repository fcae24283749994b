namespace Halden.Client;

/// <summary>
/// Sound, graphics and frame rate. Sound changes at once; the graphics and the frame rate wait to be applied, since
/// applying them rebuilds what the scene draws.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class GameOptionPopup : UIBase
{
    const int Off = 0, On = 1, FpsStep = 15;
    const float ApplyPause = 0.1f;

    /// <summary>A group's arguments are its number times this, plus the button's index.</summary>
    const long GroupStride = 10;

    public Label lblTitle;
    public Slider sldBGM, sldEffect;
    public Button btnApply;

    public readonly List<UIButtonHalden> btnPreset = [], btnMP = [], btnBlur = [], btnBloom = [], btnNebula = [],
        btnQuality = [], btnPlanet = [], btnFPS = [], btnCloud = [], btnVehicle = [], btnShadow = [];

    /// <summary>Each slider reports its first position once it is shown, which is no change of the player's.</summary>
    readonly bool[] firstLoad = [true, true];

    bool isApply;

    /// <summary>Left by its back action, which goes back to the settings menu that opened it.</summary>
    bool backToSettings;

    static App.ConfigDTO Config => App.instance.config;

    List<UIButtonHalden>[] Groups =>
        [btnPreset, btnMP, btnBlur, btnBloom, btnNebula, btnQuality, btnPlanet, btnFPS, btnCloud, btnVehicle, btnShadow];

    /// <summary>Chooses a button by disabling it, and offers every other.</summary>
    public static void SelectButton(List<UIButtonHalden> btnGroup, long targetIndex)
    {
        for (int index = 0; index < btnGroup.Count; index++) btnGroup[index].IsEnabled = index != targetIndex;
    }

    public static int GetSelectButtonIndex(List<UIButtonHalden> btnGroup) =>
        Math.Max(0, btnGroup.FindIndex(button => !button.IsEnabled));

    public override void Show()
    {
        base.Show();
        lblTitle.Text = TermModel.instance.getTerm("game_option");
        sldBGM.SetSilently(Config.soundBgm ? 1 : 0);
        sldEffect.SetSilently(Config.soundEffect ? 1 : 0);
        SelectButton(btnFPS, Config.fps / FpsStep - 1);
        BtnSetting(Config.graphicSetting, Config.graphicPreset);
        SetApply(false);
        backToSettings = false;
    }

    public void BtnSetting(GraphicSettingDTO setting, long presetIndex)
    {
        SelectButton(btnPreset, presetIndex);
        SelectButton(btnMP, setting.isMpEnable ? On : Off);
        SelectButton(btnBlur, setting.isBlurEnable ? On : Off);
        SelectButton(btnBloom, setting.isBloomEanble ? On : Off);
        SelectButton(btnNebula, setting.isNebulaEnable ? On : Off);
        SelectButton(btnCloud, setting.isCloudEnable ? On : Off);
        SelectButton(btnVehicle, setting.isVehicleEnable ? On : Off);
        SelectButton(btnQuality, (long)setting.qualityDetail);
        SelectButton(btnPlanet, (long)setting.planetEnvDetail);
        SelectButton(btnShadow, (long)setting.shadowQuality);
    }

    public GraphicSettingDTO GetBtnSettingValue() => new()
    {
        isMpEnable = GetSelectButtonIndex(btnMP) == On,
        isBlurEnable = GetSelectButtonIndex(btnBlur) == On,
        isBloomEanble = GetSelectButtonIndex(btnBloom) == On,
        isNebulaEnable = GetSelectButtonIndex(btnNebula) == On,
        isCloudEnable = GetSelectButtonIndex(btnCloud) == On,
        isVehicleEnable = GetSelectButtonIndex(btnVehicle) == On,
        qualityDetail = (GraphicDetail)GetSelectButtonIndex(btnQuality),
        planetEnvDetail = (GraphicDetail)GetSelectButtonIndex(btnPlanet),
        shadowQuality = (GraphicDetail)GetSelectButtonIndex(btnShadow),
    };

    /// <summary>A detail of its own makes the preset a custom one; the frame rate is no part of a preset.</summary>
    public void OnBtnClick(List<UIButtonHalden> btnGropup, UIButtonHalden obj)
    {
        SelectButton(btnGropup, btnGropup.IndexOf(obj));
        if (GetSelectButtonIndex(btnPreset) != GraphicPresets.Custom && btnGropup != btnFPS)
            SelectButton(btnPreset, GraphicPresets.Custom);
        SetApply(true);
    }

    public void OnBtnPresetClick(UIButtonHalden obj)
    {
        SelectButton(btnPreset, btnPreset.IndexOf(obj));
        int preset = GetSelectButtonIndex(btnPreset);
        if (preset != GraphicPresets.Custom) BtnSetting(GraphicManager.GetGraphicPreset(preset), preset);
        SetApply(true);
    }

    public void OnBGMChange()
    {
        if (FirstLoad(0)) return;
        Config.soundBgm = sldBGM.Value == 1;
        App.instance.SetSoundEnable();
        if (Config.soundBgm) AudioUtil.instance.PlayCurrentMusic();
        App.instance.SaveConfig();
    }

    public void OnEffectChange()
    {
        if (FirstLoad(1)) return;
        Config.soundEffect = sldEffect.Value == 1;
        App.instance.SetSoundEnable();
        App.instance.SaveConfig();
    }

    /// <summary>One step back, to the settings menu, once any changes not applied have been asked about.</summary>
    public void OnBackClick()
    {
        backToSettings = true;
        Hide();
    }

    public override void Back() => OnBackClick();

    /// <summary>Asks first whether changes that were not applied are to be.</summary>
    public override void Hide()
    {
        if (isApply) CommonMsgPopup.ShowOKCancel(TermModel.instance.getTerm("msg_option_change_check"), ApplyCurrentSetting,
            Close);
        else Close();
    }

    void Close()
    {
        base.Hide();
        if (backToSettings) UIManager.Instance.ShowUI(UI_NAME.OptionsPopup);
        backToSettings = false;
    }

    public void ApplyCurrentSetting()
    {
        SetApply(false);
        ServerConnecter.instance.ShowWaiting(0);
        After(ApplyPause, Apply);
    }

    void Apply()
    {
        Config.graphicPreset = GetSelectButtonIndex(btnPreset);
        Config.graphicSetting = GetBtnSettingValue();
        Config.fps = GetSelectButtonIndex(btnFPS) * FpsStep + FpsStep;
        App.instance.SetFrameRate(Config.fps);
        GraphicManager.instance.Apply(true);
        App.instance.SaveConfig();
        ServerConnecter.instance.HideWaiting();
        Close();
    }

    void OnChoice(long argument)
    {
        var group = Groups[argument / GroupStride];
        var button = group[(int)(argument % GroupStride)];
        if (group == btnPreset) OnBtnPresetClick(button);
        else OnBtnClick(group, button);
    }

    bool FirstLoad(int slider)
    {
        bool first = firstLoad[slider];
        firstLoad[slider] = false;
        return first;
    }

    void SetApply(bool pending)
    {
        isApply = pending;
        btnApply.IsEnabled = pending;
    }
}
