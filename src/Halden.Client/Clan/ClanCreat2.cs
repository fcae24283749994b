/*
 * Takes a clan name and tag through the same steps, then asks the server to found the clan. An
 * edit marks the entry as changed, a submit checks it on the device, the check button sends it to
 * the server, and the answer sets its state. Only when both states are ServerOk does the create
 * button open. The create request carries a random emblem, and its outcome either closes the page
 * or goes back to the row concerned as a new verdict. The answers come as events, listened for
 * only while the page is enabled.
 */
using static Halden.Client.ClanNames;

namespace Halden.Client;

/// <summary>
/// Founds a clan: a name and a tag, each checked on the device and then found free by the server, and an emblem drawn from
/// the parts that need not be bought.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.ClanCreate2))]
public sealed partial class ClanCreat2 : ClanBase
{
    public TextInput inputClanName, inputClanNameSimple;
    /// <summary>
    /// The labels, not the inputs, hold the text that is checked again and sent to the server; a
    /// submit check passes both input and label.
    /// </summary>
    public Label labelClanName, labelClanNameSimple;
    public LocalizationParamsManager lpStateClanName, lpStateClanNameSimple;
    public UIButtonHalden btnAskClanName, btnAskClanNameSimple, btnCreateClan;
    /// <summary>
    /// One state per entry: None on opening, Change after an edit or a submit, then whatever Answer
    /// makes of the server's reply.
    /// </summary>
    public NameChange_State eClanNameChange, eClanNameChangeSimple;

    public void Init_ClanName()
    {
        (eClanNameChange, eClanNameChangeSimple) = (NameChange_State.None, NameChange_State.None);
        btnAskClanName.IsEnabled = btnAskClanNameSimple.IsEnabled = btnCreateClan.IsEnabled = false;
        labelClanName.Text = labelClanNameSimple.Text = "";
        lpStateClanName.SetActive(false);
        lpStateClanNameSimple.SetActive(false);
        CheckServerSaveButtonState();
    }

    /// <summary>
    /// Submitting drops an earlier confirmation even if the text is the same, so the create button
    /// closes until the server has answered again. The check button opens only for a name that
    /// passes on the device.
    /// </summary>
    public void OnInputSubmit_ClanName()
    {
        eClanNameChange = NameChange_State.Change;
        btnAskClanName.IsEnabled = UIUtil_Input.CheckSubmitName(inputClanName, labelClanName, lpStateClanName, minClanName,
            maxClanName) == INPUT_NAME_STATE.Success;
        CheckServerSaveButtonState();
    }

    public void OnInputSubmit_ClanNameSimple()
    {
        eClanNameChangeSimple = NameChange_State.Change;
        btnAskClanNameSimple.IsEnabled = UIUtil_Input.CheckSubmitName(inputClanNameSimple, labelClanNameSimple,
            lpStateClanNameSimple, minClanNameSimple, maxClanNameSimple) == INPUT_NAME_STATE.Success;
        CheckServerSaveButtonState();
    }

    /// <summary>
    /// Runs the submit step first because an edit leaves the label as it was: without it, the label
    /// could still hold the name before the last edit. The label is then checked and sent, and a
    /// name that fails sends nothing.
    /// </summary>
    public void OnClick_CheckClanName()
    {
        OnInputSubmit_ClanName();
        if (UIUtil_Input.CheckName(labelClanName, minClanName, maxClanName) == INPUT_NAME_STATE.Success)
            WebClan.instance.ReqAskNewClanName(labelClanName.Text);
    }

    public void OnClick_CheckChecknNameSimple()
    {
        OnInputSubmit_ClanNameSimple();
        if (UIUtil_Input.CheckName(labelClanNameSimple, minClanNameSimple, maxClanNameSimple) == INPUT_NAME_STATE.Success)
            WebClan.instance.ReqAskNewClanSimpleName(labelClanNameSimple.Text);
    }

    /// <summary>
    /// Both entries must be confirmed; a name at ServerOk with a tag at Change keeps the button
    /// shut.
    /// </summary>
    public void CheckServerSaveButtonState() =>
        btnCreateClan.IsEnabled = eClanNameChange == NameChange_State.ServerOk && eClanNameChangeSimple == NameChange_State.ServerOk;

    /// <summary>
    /// Checks both labels once more before the request. A failed check becomes an empty string,
    /// which ends the method below without a request.
    /// </summary>
    public void OnClick_Create()
    {
        string name = UIUtil_Input.CheckName(labelClanName, minClanName, maxClanName) == INPUT_NAME_STATE.Success
            ? labelClanName.Text : "";
        string tag = UIUtil_Input.CheckName(labelClanNameSimple, minClanNameSimple, maxClanNameSimple) == INPUT_NAME_STATE.Success
            ? labelClanNameSimple.Text : "";
        if (name == "" || tag == "") return;
        var languages = GameDataModel.instance.systemConst.CLAN_LANGUAGE_ARR;
        // Korean takes the third entry of the language table and other languages the second. A
        // table too short for the index yields null, so "all" is sent instead.
        int index = App.instance.GetLanguage() == SystemLanguage.Korean ? 2 : 1;
        ReqClanCreate(name, tag, languages.ElementAtOrDefault(index) ?? "all");
    }

    /// <summary>
    /// The page offers no choice of emblem; it is drawn here, at the moment of the request.
    /// </summary>
    public void ReqClanCreate(string newClanName, string newClanNameSimple, string clanLanguage) =>
        WebClan.instance.ReqCreate(newClanName, newClanNameSimple, clanLanguage, RandomEmblem(Dice.Range).ToText());

    /// <summary>
    /// Draws until no part must be bought. The draws are bounded: a table that leaves some kind without a free part gives
    /// the first emblem of free parts there is, or the fallback.
    /// </summary>
    /// <param name="dice">A number from the first up to the second, which it never is.</param>
    public static EmbelmData RandomEmblem(Func<int, int, int> dice)
    {
        const int Draws = 200;
        for (int draw = 0; draw < Draws; draw++)
        {
            // The upper bound is exclusive, so icons run from 1 to 42 and colours from 1 to 17.
            // One bought part rejects all four, and the next draw starts afresh.
            var parts = new EmbelmData(Icon1: dice(1, 43), Color1: dice(1, 18), Icon2: dice(1, 43), Color2: dice(1, 18));
            if (EmblemAvailCheck(parts)) return parts;
        }
        // Each kind is searched on its own, and a single kind without a free part sends the whole
        // emblem to the fallback.
        return FirstFree(EMBLEM_TYPE.ICON1, 43) is { } icon1 && FirstFree(EMBLEM_TYPE.COLOR1, 18) is { } colour1
            && FirstFree(EMBLEM_TYPE.ICON2, 43) is { } icon2 && FirstFree(EMBLEM_TYPE.COLOR2, 18) is { } colour2
            ? new(icon1, colour1, icon2, colour2)
            : EmbelmData.Fallback;
    }

    public static bool EmblemAvailCheck(EmbelmData parts) =>
        !IsBought(EMBLEM_TYPE.ICON1, parts.Icon1) && !IsBought(EMBLEM_TYPE.ICON2, parts.Icon2)
        && !IsBought(EMBLEM_TYPE.COLOR1, parts.Color1) && !IsBought(EMBLEM_TYPE.COLOR2, parts.Color2);

    public void OnClick_Cancel() => CloseCancel();

    public void CloseCancel()
    {
        Close();
        ClanList.Open();
    }

    /// <summary>
    /// Opens the lobby only if there is none or it is inactive, so that one already on screen is
    /// not opened again.
    /// </summary>
    public void CloseCreateSuccess()
    {
        Close();
        if (ClanLobby.instance.OrNull() is not { Object.Active: true }) ClanLobby.Open();
    }

    /// <summary>
    /// Submitting runs the device check, while a mere change only withdraws the confirmation. Both
    /// handlers are needed for each input.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        Init_ClanName();
        inputClanName.Submitted.Add(OnInputSubmit_ClanName);
        inputClanNameSimple.Submitted.Add(OnInputSubmit_ClanNameSimple);
        inputClanName.Changed.Add(OnEdit_ClanName);
        inputClanNameSimple.Changed.Add(OnEdit_ClanNameSimple);
    }

    // An edit makes the name unconfirmed and puts away the verdict on the name before it; the check button first checks it
    // on the device, as submitting does.
    void OnEdit_ClanName() => eClanNameChange = Edited(inputClanName, btnAskClanName, lpStateClanName);

    void OnEdit_ClanNameSimple() => eClanNameChangeSimple = Edited(inputClanNameSimple, btnAskClanNameSimple, lpStateClanNameSimple);

    /// <summary>
    /// Shared by both inputs; the caller stores the returned state in its own field. Blank text,
    /// spaces included, keeps the check button shut.
    /// </summary>
    NameChange_State Edited(TextInput input, UIButtonHalden ask, LocalizationParamsManager state)
    {
        ask.IsEnabled = input.Value.Trim() != "";
        state.SetActive(false);
        // Closed directly, because the caller's state field is not yet assigned here and
        // CheckServerSaveButtonState would still see the old ServerOk.
        btnCreateClan.IsEnabled = false;
        return NameChange_State.Change;
    }

    /// <summary>
    /// Must name the same three handlers as OnDisabled, which passes false to end the listening.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        ClanNameAnswers.Listen(true, Event_AskClanName, Event_AskClanNameSimple, Event_ChangeClanName);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ClanNameAnswers.Listen(false, Event_AskClanName, Event_AskClanNameSimple, Event_ChangeClanName);
    }

    /// <summary>
    /// The check button stays shut after an answer until an edit or a passed submit opens it, so
    /// the same text is not asked twice in a row.
    /// </summary>
    void Event_AskClanName(Result_AskClanName answer)
    {
        btnAskClanName.IsEnabled = false;
        eClanNameChange = Answer(lpStateClanName, answer.Result);
        CheckServerSaveButtonState();
    }

    void Event_AskClanNameSimple(Result_AskClanNameSimple answer)
    {
        btnAskClanNameSimple.IsEnabled = false;
        eClanNameChangeSimple = Answer(lpStateClanNameSimple, answer.Result);
        CheckServerSaveButtonState();
    }

    /// <summary>
    /// Result 0 means success. Results 1 and 2 are replayed as answers for the name and the tag,
    /// which updates that row's verdict and the create button; other results change nothing.
    /// </summary>
    void Event_ChangeClanName(Result_ChangeClanName outcome)
    {
        switch (outcome.Result)
        {
            case 0:
                CloseCreateSuccess();
                break;
            case 1:
                Event_AskClanName(new(1));
                break;
            case 2:
                Event_AskClanNameSimple(new(2));
                break;
        }
    }

    /// <summary>
    /// A part counts as bought only if the table has a row of its kind and id with the crystal
    /// unlock type; a part with no such row is free.
    /// </summary>
    static bool IsBought(EMBLEM_TYPE kind, int id) => GameDataModel.instance.clanEmblem.data.Exists(row =>
        row.unlock_type == ClanEmblemEdit.BoughtWithCrystals && row.category == (long)kind && row.id == id);

    /// <summary>
    /// Tries ids from 1 to count - 1, the same range as the draw: 43 gives 1 to 42. The cast to
    /// int? makes "none found" null instead of 0. With 1 and 2 bought, the result is 3.
    /// </summary>
    static int? FirstFree(EMBLEM_TYPE kind, int count) =>
        Enumerable.Range(1, count - 1).Select(id => (int?)id).FirstOrDefault(id => !IsBought(kind, id!.Value));
}
