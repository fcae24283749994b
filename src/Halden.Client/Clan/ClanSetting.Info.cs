namespace Halden.Client;

// The description and the join rule.
partial class ClanSetting
{
    public TextInput ci_input, cj_inputHqLevel, cj_inputPower;
    public Label ci_inputLabel;
    public SceneObject cj_RadioFree, cj_RadioCheck, cj_Conditions;

    public void OnChatSubmit_ClanInfo()
    {
        string text = Markup.Strip(ci_input.Value).Trim();
        ci_inputLabel.Text = text == "" ? "" : BannedWorldFilter.instance.Filter(text);
        ci_input.IsFocused = false;
    }

    /// <summary>Sends the description with banned words masked, unless it is unchanged.</summary>
    public void OnClick_SaveClanInfo()
    {
        OnChatSubmit_ClanInfo();
        if (!CheckLeader() || ci_inputLabel.Text == (Clan?.message ?? "")) return;
        WebClan.instance.ReqChangeExplain(ci_inputLabel.Text, Saved);
    }

    public void OnClick_JoinAcceptFree()
    {
        cj_RadioFree.SetActive(true);
        cj_RadioCheck.SetActive(false);
        cj_Conditions.SetActive(false);
    }

    public void OnClick_JoinAcceptCheck()
    {
        cj_RadioFree.SetActive(false);
        cj_RadioCheck.SetActive(true);
        cj_Conditions.SetActive(true);
    }

    /// <summary>A level from 1 to the headquarters' highest. Text that is no number leaves the level as it was.</summary>
    public void OnChatSubmit_JoinHqLevel()
    {
        long highest = Math.Max(1, ModelUtil.GetBuildingSlotDTO_MaxLevel((long)Constant.BUILDING_LIST.HEADQUARTERS));
        cj_inputHqLevel.Value = Clamped(cj_inputHqLevel, Clan?.need_hq_level ?? 1, 1, highest).ToString();
    }

    /// <summary>A power of 0 or more. Text that is no number leaves the power as it was.</summary>
    public void OnChatSubmit_JoinPower() =>
        cj_inputPower.Value = Clamped(cj_inputPower, Clan?.need_power ?? 0, 0, long.MaxValue).ToString();

    /// <summary>A free clan takes anybody, so it sends the lowest level and no power.</summary>
    public void OnClick_SaveJoinCondition()
    {
        if (!CheckLeader()) return;
        bool free = !cj_RadioCheck.Active;
        OnChatSubmit_JoinHqLevel();
        OnChatSubmit_JoinPower();
        WebClan.instance.ReqChangeVisibility(free ? 1 : 0, free ? 1 : long.Parse(cj_inputHqLevel.Value),
            free ? 0 : long.Parse(cj_inputPower.Value), Saved);
    }

    // Once the server has taken the change: a refused one is told by its error instead.
    static void Saved() => MessageUtil.TickerMessage("ticker_clan_setting_saved");

    static long Clamped(TextInput input, long current, long lowest, long highest)
    {
        input.IsFocused = false;
        string text = Markup.Strip(input.Value).Trim();
        return long.TryParse(text, out long number) ? Math.Clamp(number, lowest, highest) : current;
    }
}
