/*
 * Shows the clan's settings as panels behind tabs, one panel visible at a time. A tab's handler
 * first switches panels through OnClickTab, then fills its panel from the clan that ClanModel
 * holds. OnCreated ties the input fields to their handlers and opens the name panel, while answers
 * about names are listened for from OnEnabled until OnDisabled.
 */
using static Halden.Client.ClanNames;

namespace Halden.Client;

/// <summary>
/// The clan's settings: its name and tag, description, join rule, language and flag. Anyone may look; only the leader
/// may change them.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanSetting : ClanBase
{
    const float DescriptionLines = 50;

    public static ClanSetting? instance;

    public List<SceneObject> rightRoot = [];
    public NameChange_State cn_changeState, cn_changeStateSimple;
    public ClanClientDTO? myClanDTO;
    public ClanSimpleListDTO? mySimpleClanDTO;

    public SceneObject tabInfo;

    public static void Open() => Open<ClanSetting>(UI_NAME.ClanSetting);

    /// <summary>Opens the page on the clan's description, as its pencil in the lobby promises.</summary>
    public static void OpenDescription()
    {
        var page = Open<ClanSetting>(UI_NAME.ClanSetting);
        page.tabInfo.Require<Toggle>().Value = true;
        // Called directly, so the panel and its text are set whether or not the toggle's new value
        // raises the handler.
        page.OnClickTab_ClanInfo();
    }

    public void OnClickTab(int index)
    {
        // The order of rightRoot is fixed by the tab handlers: 0 name, 1 description, 2 join rule,
        // 3 language.
        foreach (var (i, panel) in rightRoot.Index()) panel.SetActive(i == index);
    }

    public void OnClickTab_ClanName()
    {
        OnClickTab(0);
        Init_ClanName();
    }

    public void OnClickTab_ClanInfo()
    {
        OnClickTab(1);
        // Input and label are both reset to the stored message, which drops unsent typing; without
        // a clan both become empty.
        ci_input.Value = ci_inputLabel.Text = Clan?.message ?? "";
    }

    public void OnClickTab_JoinCondition()
    {
        OnClickTab(2);
        // Without a clan the panel still opens, but its fields keep what they held.
        if (Clan is not { } clan) return;
        cj_inputHqLevel.Value = clan.need_hq_level.ToString();
        cj_inputPower.Value = clan.need_power.ToString();
        if (clan.open == 1) OnClick_JoinAcceptFree();
        else OnClick_JoinAcceptCheck();
    }

    public void OnClickTab_ClanLanguage()
    {
        OnClickTab(3);
        InitLanguageFlag();
    }

    public void OnClick_Back()
    {
        Close();
        ClanManage.Open();
    }

    static ClanDTO? Clan => ClanModel.instance.myClanInfo?.clan;

    /// <summary>
    /// A refusal also shows a message, so call this only in answer to something the user tried to
    /// do.
    /// </summary>
    static bool CheckLeader()
    {
        if (ClanModel.instance.IsClanLeaderMe()) return true;
        MessageUtil.OkMessage("msg_fed_common_grade_limit");
        return false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        cn_lpCost.Text = GameDataModel.instance.systemConst.CLAN_CHANGE_NAME_COST_CRYSTAL.ToString();
        cn_input.Submitted.Add(OnChatSubmit_ClanName);
        cn_inputSimple.Submitted.Add(OnChatSubmit_ClanInitialName);
        cn_input.Changed.Add(OnEdit_ClanName);
        cn_inputSimple.Changed.Add(OnEdit_ClanInitialName);
        ci_input.Submitted.Add(OnChatSubmit_ClanInfo);
        cj_inputHqLevel.Submitted.Add(OnChatSubmit_JoinHqLevel);
        cj_inputPower.Submitted.Add(OnChatSubmit_JoinPower);
        OnClickTab(0);
        Init_ClanName();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Another page may have taken over instance by now; only the page it still points to may
        // clear it.
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ClanNameAnswers.Listen(true, OnAskClanName, OnAskClanNameSimple, OnChangeClanName);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Must name the same three handlers as OnEnabled, or one would stay registered while the
        // page is disabled.
        ClanNameAnswers.Listen(false, OnAskClanName, OnAskClanNameSimple, OnChangeClanName);
    }
}
