/*
 * Fills the popup of the headquarters with a policy button and a council button, which takes taps
 * even while the council is closed so that ShowCouncil can answer with the level it needs.
 */
using static Halden.Client.ResourceUtil;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The headquarters: leads to the policies and, from a certain level, to the council.</summary>
[Site(BUILDING_LIST.HEADQUARTERS)]
public sealed class HeadquartersBuildingBuilder : FeatureBuildingBuilder
{
    static long CouncilLevel => Tables.systemConst.HEADQUARTERS_OPENLEVEL_COUNCIL;
    /// <summary>
    /// The level itself counts: were CouncilLevel 10, a headquarters at 10 would open the council
    /// and one at 9 would not.
    /// </summary>
    static bool CouncilIsOpen => User.nation.hq_level >= CouncilLevel;

    protected override void AddButtons(BuildingPopup popup)
    {
        Add(popup, BUTTON_TYPE.POLICY, "policy", () => UIManager.Instance.ShowIfBuilt(UI_NAME.HQ_Policy));
        popup.AddBTN(BUTTON_TYPE.COUNCIL, Terms.getTerm("bl_council"), noHide: true, ShowCouncil)
            .SetEnable(CouncilIsOpen, isAbleClick: true);
    }

    protected override void AddButtonsUnderConstruction(BuildingPopup popup)
    {
        // While Stands is false, the popup gets neither button from here.
        if (Stands) AddButtons(popup);
    }

    static void ShowCouncil()
    {
        if (!CouncilIsOpen)
        {
            MessageUtil.TickerMessageWithoutTerm(Terms.GetTermTerm("msg_council_open", CouncilLevel));
            return;
        }
        CouncilList.Open(isCouncilHero: false);
        ActionPopup.Hide();
    }
}
