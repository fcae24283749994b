/*
 * Sorts result codes by two fixed lists to choose where the message goes. A code on neither list
 * opens the dialog with its number printed under the text.
 */
namespace Halden.Client;

/// <summary>Tells the player what a result code means: through the aide for the game's own rules, else in the dialog.</summary>
public static class Common_Msg_Checker
{
    /// <summary>
    /// With code 200104, id 7 and level 3, the aide says term msg_error_200104 filled with 7 and 3;
    /// with level 0 it says the plain error text.
    /// </summary>
    public static void ShowErrorPopup(long rc, long requireId, long requireLevel, Callback? callback)
    {
        var terms = TermModel.instance;
        if (!IsToldByAide(rc)) CommonMsgPopup.ShowMsg($"{terms.getErrorMsg(rc)}\n(error_code : {rc})", callback);
        else if (requireId > 0 && requireLevel > 0 && NamesRequirement(rc))
            MessageUtil.NpcMessageWithoutTerm(terms.GetTermTerm("msg_error_" + rc, requireId, requireLevel), callback);
        else MessageUtil.NpcMessageWithoutTerm(terms.getErrorMsg(rc), callback);
    }

    static bool NamesRequirement(long rc) => rc is >= 200101 and <= 200108 or >= 200304 and <= 200311;

    /// <summary>
    /// Includes NamesRequirement, as a code told in the dialog never reaches the branch that fills
    /// in the requirement.
    /// </summary>
    static bool IsToldByAide(long rc) => NamesRequirement(rc) || rc is >= 200 and <= 205 or 210 or 211 or 201105 or 300108
        or 500103 or 500104 or 500706 or 500707 or 700201 or 700302 or >= 800101 and <= 800103 or 800105 or 800106
        or >= 1200101 and <= 1200104;
}
