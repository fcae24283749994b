/*
 * Builds the members page: six grade groups in a scroll view, and a hidden row that
 * SetMyClanMember copies for each member.
 */
namespace Halden.Client;

partial class ClanMember
{
    protected override SceneObject Layout() => Ui.ClanPage(this, "clan_members_title", onClose: OnClickClose,
        body: Ui.Stack(
            SceneObject.Build(out prf_userSlot).Hidden(),
            Ui.Scroll(Ui.Column(Enumerable.Range(0, 6).Select(_ => SceneObject.Build(out ClanGradeSlot _).Into(gradeSlots)))
                .Gap(8)).As(out viewMember)));
}
