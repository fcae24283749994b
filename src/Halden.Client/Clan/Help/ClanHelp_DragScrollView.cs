/*
 * Fills a row with one clan help request. InitSetting settles who asked, picks the picture and
 * name, wires the button and then calls Setting, which writes the progress and the line about the
 * work.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>One help request: who asks, for what, and how many helps it has had.</summary>
public sealed partial class ClanHelp_DragScrollView : Behaviour
{
    public Picture img_hero;
    public Button btn_help;
    public Label lbl_name, lbl_state, lbl_count;
    public Bar prog_amount;
    public long idx;

    static readonly Dictionary<WORK_TYPE, string> StateTerms = new()
    {
        [WORK_TYPE.BUILDING_BUILD] = "msg_help_bl_build", [WORK_TYPE.BUILDING_UPGRADE] = "msg_help_bl_upgrade",
        [WORK_TYPE.SHIP_PRODUCE] = "msg_help_ship_produce", [WORK_TYPE.FLAGSHIP_PRODUCE] = "msg_help_flagship_build",
        [WORK_TYPE.SHIP_REPAIR] = "msg_help_ship_repair", [WORK_TYPE.RESEARCH] = "msg_help_research",
        [WORK_TYPE.FLAGSHIP_REPAIR] = "msg_help_flagship_repair",
    };

    /// <summary>A request of somebody who is no longer among the members is shown under no name, and can still be helped.</summary>
    public void InitSetting(ClanHelpInfoDTO helpDt, ClanMemberDTO? memberDt, Action<SceneObject>? onClickHelp)
    {
        // The player's own request takes its name and picture from the local nation data and hides
        // the help button.
        bool mine = WorldUtil.IsMe_id(helpDt.user_no);
        img_hero.Texture = ResourceUtil.GetUserIco(mine ? UserDataModel.instance.nation.picture : memberDt?.picture ?? 0);
        idx = helpDt.idx;
        Setting(helpDt, mine ? UserDataModel.instance.nation.name : memberDt?.name ?? "");
        btn_help.SetActive(!mine);
        // Handlers are cleared first, so a row that is set up again does not call an older one
        // too.
        btn_help.Clicked.Clear();
        if (onClickHelp != null) btn_help.Clicked.Add(() => onClickHelp(Object));
    }

    public void Setting(ClanHelpInfoDTO helpDt, string userName)
    {
        lbl_count.Text = $"{helpDt.count}/{helpDt.max_count}";
        // The cast keeps the fraction, so 3 of 10 gives 0.3, and a maximum of 0 gives an empty bar
        // instead of a division by zero.
        prog_amount.Value = helpDt.max_count == 0 ? 0 : (float)helpDt.count / helpDt.max_count;
        lbl_name.Text = userName;
        // A work type without a term leaves the state line as it was.
        if (!StateTerms.TryGetValue((WORK_TYPE)helpDt.work_type, out var term)) return;
        var terms = TermModel.instance;
        // Research is named by its localized name, other work by its bare id.
        string work = helpDt.work_type == (long)WORK_TYPE.RESEARCH ? terms.getResearchName(helpDt.work_id, oneLine: true) : $"{helpDt.work_id}";
        lbl_state.Text = terms.GetTermTerm(term, work);
    }
}
