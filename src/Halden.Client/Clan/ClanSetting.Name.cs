/*
 * Runs the name and tag tab, where both texts follow the same path. An edit goes through Edited
 * and a submission through Submitted; the check button submits and then asks the server, whose
 * reply reaches OnAskClanName or OnAskClanNameSimple. Each step sets that text's NameChange_State,
 * and CheckServerSaveButtonState reads the two states together for the save button. The label
 * paired with each input holds the cleaned text, which is what gets compared and sent.
 * Init_ClanName fills the tab, and runs again on cancel and after a successful save.
 */
using static Halden.Client.ClanNames;

namespace Halden.Client;

// The name and the tag, each checked on the device and then by the server, and saved for crystals.
partial class ClanSetting
{
    public TextInput cn_input, cn_inputSimple;
    public Label cn_inputLabel, cn_inputLabelSimple, cn_lpCost, cn_viewName, cn_viewTag;
    public SceneObject cn_Edit, cn_View;
    public LocalizationParamsManager cn_lpState, cn_lpStateSimple;
    public UIButtonHalden cn_btnCheck, cn_btnCheckSimple, cn_btnSave;

    /// <summary>
    /// Worked out at each use from the DTOs that Init_ClanName fetches, and empty when there is
    /// none.
    /// </summary>
    string CurrentName => myClanDTO?.clan?.name ?? "";
    string CurrentTag => mySimpleClanDTO?.index_name ?? "";

    public void Init_ClanName()
    {
        // Both DTOs are fetched first, because CurrentName and CurrentTag below read them.
        myClanDTO = ClanModel.instance.myClanInfo;
        mySimpleClanDTO = ClanModel.instance.GetClanSimpleListDTO(UserDataModel.instance.nation.clan_no);
        // The save button is disabled here because CheckServerSaveButtonState does not touch it
        // while both states are None.
        cn_btnCheck.IsEnabled = cn_btnCheckSimple.IsEnabled = cn_btnSave.IsEnabled = false;
        cn_input.Value = cn_inputLabel.Text = CurrentName;
        cn_inputSimple.Value = cn_inputLabelSimple.Text = CurrentTag;
        // After the inputs, whose change marks them edited.
        (cn_changeState, cn_changeStateSimple) = (NameChange_State.None, NameChange_State.None);
        cn_lpState.SetActive(false);
        cn_lpStateSimple.SetActive(false);
        CheckServerSaveButtonState();
        bool leads = ClanModel.instance.IsClanLeaderMe();
        cn_Edit.SetActive(leads);
        cn_View.SetActive(!leads);
        (cn_viewName.Text, cn_viewTag.Text) = (CurrentName, CurrentTag);
    }

    public void OnChatSubmit_ClanName()
    {
        cn_changeState = Submitted(cn_input, cn_inputLabel, cn_lpState, minClanName, maxClanName, CurrentName, cn_btnCheck);
        CheckServerSaveButtonState();
    }

    public void OnChatSubmit_ClanInitialName()
    {
        cn_changeStateSimple = Submitted(cn_inputSimple, cn_inputLabelSimple, cn_lpStateSimple, minClanNameSimple,
            maxClanNameSimple, CurrentTag, cn_btnCheckSimple);
        CheckServerSaveButtonState();
    }

    public void OnClick_CheckClanName()
    {
        // Submitting first refreshes the cleaned label, so the test and the request below use what
        // the input holds now.
        OnChatSubmit_ClanName();
        if (UIUtil_Input.CheckName(cn_inputLabel, minClanName, maxClanName) == INPUT_NAME_STATE.Success
            && cn_inputLabel.Text != CurrentName)
            WebClan.instance.ReqAskNewClanName(cn_inputLabel.Text);
    }

    public void OnClick_CheckClanSimpleName()
    {
        OnChatSubmit_ClanInitialName();
        if (UIUtil_Input.CheckName(cn_inputLabelSimple, minClanNameSimple, maxClanNameSimple) == INPUT_NAME_STATE.Success
            && cn_inputLabelSimple.Text != CurrentTag)
            WebClan.instance.ReqAskNewClanSimpleName(cn_inputLabelSimple.Text);
    }

    /// <summary>Saves what changed; the reply takes the price off the player's crystals.</summary>
    public void OnClick_SaveClanName()
    {
        if (!CheckLeader()) return;
        // An empty string stands for nothing to save: the text is unchanged or fails the check.
        string name = UIUtil_Input.CheckName(cn_inputLabel, minClanName, maxClanName) == INPUT_NAME_STATE.Success
            && cn_inputLabel.Text != CurrentName ? cn_inputLabel.Text : "";
        string tag = UIUtil_Input.CheckName(cn_inputLabelSimple, minClanNameSimple, maxClanNameSimple) == INPUT_NAME_STATE.Success
            && cn_inputLabelSimple.Text != CurrentTag ? cn_inputLabelSimple.Text : "";
        // Two changes go out in one request. If only the name changes, say from Nova to Orion, tag
        // is empty and ReqChangeClanName gets Orion alone.
        if (name != "" && tag != "") WebClan.instance.ReqChangeClanName(name, tag);
        else if (name != "") WebClan.instance.ReqChangeClanName(name);
        else if (tag != "") WebClan.instance.ReqChangeClanSimpleName(tag);
    }

    public void OnClick_CancelClanName() => Init_ClanName();

    /// <summary>Enables saving by the two states: a free name or tag may be saved unless the other is edited or taken.</summary>
    public void CheckServerSaveButtonState()
    {
        var (name, tag) = (cn_changeState, cn_changeStateSimple);
        // A free text waits for the other one: name ServerOk with tag Change disables saving,
        // while tag ServerOk with name None enables it. The last branch is reached only with name
        // None, as the branch above it takes the other states.
        if (name == NameChange_State.ServerOk) cn_btnSave.IsEnabled = tag is NameChange_State.None or NameChange_State.ServerOk;
        else if (tag == NameChange_State.ServerOk && name != NameChange_State.None) cn_btnSave.IsEnabled = false;
        else if (tag == NameChange_State.ServerOk) cn_btnSave.IsEnabled = true;
    }

    void OnEdit_ClanName() => Edited(ref cn_changeState, cn_input, CurrentName, cn_btnCheck, cn_lpState);

    void OnEdit_ClanInitialName() =>
        Edited(ref cn_changeStateSimple, cn_inputSimple, CurrentTag, cn_btnCheckSimple, cn_lpStateSimple);

    // The verdict on the text before the edit goes with it.
    void Edited(ref NameChange_State state, TextInput input, string current, UIButtonHalden check,
        LocalizationParamsManager result)
    {
        // Setting an untouched input to the current name is no edit. With the name Nova, typing
        // Nova2 gives Change and enables the check button; typing Nova again disables that button,
        // but the state stays Change until a submission turns it back to None.
        if (input.Value.Trim() == current && state == NameChange_State.None) return;
        state = NameChange_State.Change;
        result.SetActive(false);
        check.IsEnabled = input.Value.Trim() is { Length: > 0 } text && text != current;
        CheckServerSaveButtonState();
    }

    /// <summary>Checks a submitted name on the device; one equal to the current name is unchanged.</summary>
    static NameChange_State Submitted(TextInput input, Label cleaned, LocalizationParamsManager result, int min, int max,
        string current, UIButtonHalden check)
    {
        var state = UIUtil_Input.CheckSubmitName(input, cleaned, result, min, max);
        check.IsEnabled = state == INPUT_NAME_STATE.Success && cleaned.Text != current;
        // None needs both a passed check and the current name. A new name that passes is still
        // only Change, since the server has yet to say whether it is free.
        if (state != INPUT_NAME_STATE.Success || cleaned.Text != current) return NameChange_State.Change;
        result.SetActive(false);
        return NameChange_State.None;
    }

    void OnAskClanName(Result_AskClanName answer)
    {
        // This text now has its answer, so the button stays off until an edit or a submission
        // enables it again.
        cn_btnCheck.IsEnabled = false;
        cn_changeState = Answer(cn_lpState, answer.Result);
        CheckServerSaveButtonState();
    }

    void OnAskClanNameSimple(Result_AskClanNameSimple answer)
    {
        cn_btnCheckSimple.IsEnabled = false;
        cn_changeStateSimple = Answer(cn_lpStateSimple, answer.Result);
        CheckServerSaveButtonState();
    }

    /// <summary>
    /// A refused save is shown in the same way as a refused check: result 1 is passed on as an
    /// answer about the name, and 2 as one about the tag. Results other than 0, 1 and 2 change
    /// nothing here.
    /// </summary>
    void OnChangeClanName(Result_ChangeClanName outcome)
    {
        switch (outcome.Result)
        {
            case 0:
                Init_ClanName();
                CheckServerSaveButtonState();
                break;
            case 1:
                OnAskClanName(new(1));
                break;
            case 2:
                OnAskClanNameSimple(new(2));
                break;
        }
    }
}
