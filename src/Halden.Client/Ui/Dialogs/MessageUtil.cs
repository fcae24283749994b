/*
 * Gives callers one place to send a message by term key or as finished text. Methods that take a
 * key look it up through Term and pass the result on; those ending in WithoutTerm take text that
 * is ready to show. The toast goes out as an event, while the dialog and the aide are called
 * directly and carry the callbacks.
 */
namespace Halden.Client;

/// <summary>Sends a term to the message dialog, the toast or the aide.</summary>
public static class MessageUtil
{
    /// <summary>
    /// These strings are lookup keys, not text for the player, so their spelling is part of the
    /// lookup and must match the term's key exactly.
    /// </summary>
    public const string MESSAGE_KEY_SHIELD_WARNING = "msg_planet_shield_warnning";
    public const string MESSAGE_KEY_msg_fed_common_grade_limit = "msg_fed_common_grade_limit";
    public const string MESSAGE_KEY_aide_scout_level_limit = "aide_scout_level_limit";
    public const string MESSAGE_KEY_msg_organize_unable_sally_1 = "msg_organize_unable_sally_1";
    public const string MESSAGE_KEY_msg_fleet_organize_max = "msg_fleet_organize_max";
    public const string MESSAGE_KEY_msg_resource_overlap_warning = "msg_resource_overlap_warning";
    public const string MESSAGE_KEY_emu_vip_level_limit = "emu_vip_level_limit";
    public const string MESSAGE_KEY_msg_use_item_buff_overwrite = "msg_use_item_buff_overwrite";
    public const string MESSAGE_KEY_msg_fed_vel_collect = "msg_fed_vel_collect";
    public const string MESSAGE_KEY_ticker_radar_search_limit = "ticker_radar_search_limit";
    public const string MESSAGE_KEY_msg_fleet_return_check = "msg_fleet_return_check";
    public const string ticker_scout_fail = "ticker_scout_fail";
    public const string ticker_attack_fail = "ticker_attack_fail";
    public const string msg_error_300105 = "msg_error_300105";
    public const string msg_toast_scout_success = "msg_toast_scout_success";
    public const string msg_toast_scout_fail = "msg_toast_scout_fail";
    public const string aide_vel_build_competence = "aide_vel_build_competence";
    public const string aide_vel_unbuild_competence = "aide_vel_unbuild_competence";
    public const string msg_vel_build_research_check = "msg_vel_build_research_check";
    public const string msg_fed_name_overlap = "msg_fed_name_overlap";
    public const string msg_fed_initials_overlap = "msg_fed_initials_overlap";
    /// <summary>
    /// The name differs from the key: this looks up msg_error_242, the same form of key that
    /// Common_Msg_Checker builds from a result code.
    /// </summary>
    public const string msg_fleet_size_limit = "msg_error_242";

    public static void TickerMessage(string key) => TickerMessageWithoutTerm(Term(key));

    /// <summary>What a button says whose screen does not exist yet.</summary>
    public static void NotYet() => TickerMessage("toast_yet_working");

    /// <summary>
    /// Only raises the event; showing the text is up to whatever listens for PlanetShowTicker.
    /// </summary>
    public static void TickerMessageWithoutTerm(string term) => EventManager.Notify(new PlanetShowTicker(term));
    /// <summary>
    /// The addition is joined on untranslated and without a separator, so a caller supplies its own
    /// space or line break; null adds nothing.
    /// </summary>
    public static void ErrorMessage(string key, string? additionalMsg = null) =>
        CommonMsgPopup.ShowMsg(Term(key) + additionalMsg);
    public static void OkMessage(string key, Callback? onOk = null) => CommonMsgPopup.ShowMsg(Term(key), onOk);

    public static void OkCancelMessage(string key, Callback? onOk, Callback? onCancel = null) =>
        OkCancelMessageWithoutTerm(Term(key), onOk, onCancel);

    public static void OkCancelMessageWithoutTerm(string message, Callback? onOk, Callback? onCancel = null) =>
        CommonMsgPopup.ShowOKCancel(message, onOk, onCancel);

    /// <summary>
    /// With arguments, the term is filled through GetTermTerm; with null or an empty list, it is
    /// looked up plain. A null or empty key is only logged: no message appears and cbOk does not
    /// run.
    /// </summary>
    public static void NpcMessage(string? key, Callback? cbOk = null, params object?[]? args)
    {
        if (string.IsNullOrEmpty(key))
            Log.Error($"Error... GalaxyNpcMessage() {(key is null ? "key is null " : "key.Length is 0")}");
        else NpcMessageWithoutTerm(args is { Length: > 0 } ? TermModel.instance.GetTermTerm(key, args) : Term(key), cbOk);
    }

    public static void NpcMessageWithoutTerm(string text, Callback? cbOk = null) => Common_Dialog_NPC.Box.ShowPopup(text, cbOk);

    static string Term(string key) => TermModel.instance.getTerm(key);
}
