namespace Halden.Client;

partial class ClanNoticePopup
{
    protected override SceneObject Layout() => Ui.ClanPage(this, "clan_notices_title", onClose: OnClickBack,
        body: Ui.Stack(
            SceneObject.Build(out sampleListitem).Hidden(),
            Ui.Scroll(Ui.Column().Gap(8).As(out table)).As(out viewList),
            Ui.Empty("clan_notices_none", "glyph_bell").As(out objNone)),
        footer: [Ui.Primary("clan_notice_write", OnClickWrite, Ui.Icon("glyph_edit", 22)).As(out btnWrite)])
        // Over the whole page, so that its header and footer darken and are out of reach while a notice is written.
        .With(SceneObject.Build(out subPopupWrite).Cover().Hidden());
}
