/*
 * Builds the new hero's window, with the card inside a widget of its own so that SlideIn can move
 * and fade it apart from the window.
 */
namespace Halden.Client;

partial class RecruitHeroCmp
{
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title("academy_new_hero").Tint(Theme.Gold), width: 760,
        onClose: OnClickOk,
        body: Ui.Stack(Ui.Stack(SceneObject.Build(out heroInfo)).As(out tween)),
        footer:
        [
            Ui.Secondary("hero_info", OnClickMore).Named("btnMore").As(out btnMore),
            Ui.Spacer(),
            Ui.Primary("ok", OnClickOk).As(out btnOk),
        ]);
}
