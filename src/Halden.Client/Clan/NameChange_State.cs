namespace Halden.Client;

/// <summary>Where a clan name or tag stands: untouched, edited, taken, or free as the server says.</summary>
public enum NameChange_State { None, Change, ServerNo, ServerOk }

/// <summary>The rules of clan names and tags, which founding and the settings share.</summary>
public static class ClanNames
{
    public const int minClanName = 4, maxClanName = 20, minClanNameSimple = 3, maxClanNameSimple = 3;

    /// <summary>A state label's choices, in the order of <see cref="INPUT_NAME_STATE"/>.</summary>
    public const string States = "[<@clan_name_banned>][<@clan_name_length>][<@clan_name_taken>][<@clan_name_free>]";

    /// <summary>Shows the server's answer about a name, and returns the state it puts the name in.</summary>
    public static NameChange_State Answer(LocalizationParamsManager state, long result)
    {
        state.SetActive(true);
        UIUtil_Input.SetChangeNameResult(state, result == 0 ? INPUT_NAME_STATE.Success : INPUT_NAME_STATE.Overlab);
        return result == 0 ? NameChange_State.ServerOk : NameChange_State.ServerNo;
    }
}
