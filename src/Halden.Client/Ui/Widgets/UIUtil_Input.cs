namespace Halden.Client;

/// <summary>The result of checking a name. <c>Overlab</c>, a name that is taken, comes only from the server.</summary>
public enum INPUT_NAME_STATE { Banned, Number, Overlab, Success, Error = 999 }

/// <summary>
/// Checks a name that the player typed. A result label's parameter is a select list in the order of the states.
/// </summary>
public static class UIUtil_Input
{
    const string SpecialCharacters = "~!@#$%^&*()=+|\\/:;?<>'\"";

    public static bool CheckingSpecialText(string txt) => txt.AsSpan().ContainsAny(SpecialCharacters);

    public static INPUT_NAME_STATE CheckName(Label labelName, int minLength, int maxLength)
    {
        var (name, filter) = (labelName.Text, BannedWorldFilter.instance);
        if (name.Length < minLength || name.Length > maxLength) return INPUT_NAME_STATE.Number;
        return CheckingSpecialText(name) || filter.IsBannedWorld(name) || filter.IsBannedName(name)
            ? INPUT_NAME_STATE.Banned
            : INPUT_NAME_STATE.Success;
    }

    public static void SetChangeNameResult(LocalizationParamsManager lpResult, INPUT_NAME_STATE state)
    {
        if (state > INPUT_NAME_STATE.Success) return;
        lpResult.SetSelectParameter((int)state);
        lpResult.SetLabelColor(state == INPUT_NAME_STATE.Success ? Theme.Good : Theme.Bad);
    }

    /// <summary>Cleans the input, shows it with banned words masked, and shows what is wrong with it.</summary>
    public static INPUT_NAME_STATE CheckSubmitName(TextInput inputName, Label labelName, LocalizationParamsManager lpResult,
        int minLength, int maxLength)
    {
        var name = string.Concat(Markup.Strip(inputName.Value).Trim().Where(letter => !char.IsSurrogate(letter)));
        if (name == "") return INPUT_NAME_STATE.Error;
        (inputName.Value, inputName.IsFocused) = (name, false);
        labelName.SetPlain(BannedWorldFilter.instance.Filter(name));
        var state = CheckName(labelName, minLength, maxLength);
        lpResult.SetActive(state != INPUT_NAME_STATE.Success);
        if (state != INPUT_NAME_STATE.Success) SetChangeNameResult(lpResult, state);
        return state;
    }
}
