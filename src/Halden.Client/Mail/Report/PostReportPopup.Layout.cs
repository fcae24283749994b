namespace Halden.Client;

partial class PostReportPopup
{
    internal const int Width = Postbox_Popup.Width, Height = Postbox_Popup.Height;
    // The detail and buff panels cover the whole body, so that no edge of the report or its scroll bar shows beside them.
    internal const int OverlayWidth = Width - 2 * Theme.WindowPadding, OverlayHeight = Height - Ui.HeaderHeight - 2 * Theme.WindowPadding;

    protected override SceneObject Layout()
    {
        var bodies = Ui.Column(
            SceneObject.Build(out reportBattle).Hidden(),
            SceneObject.Build(out reportScout).Hidden(),
            SceneObject.Build(out reportSimpleMessage).Hidden(),
            SceneObject.Build(out reportReward).Hidden(),
            SceneObject.Build(out messageClanInvite).Hidden(),
            SceneObject.Build(out vorholdDestroyedInfo).Hidden());
        var window = Ui.Window(this, "post_read_title", width: Width, height: Height, onClose: OnBtnBackClick,
            body: Ui.Stack(
                Ui.Column(
                    Ui.Row(
                        Ui.IconButton("glyph_left", OnBtnPrevClick).Named("post_prev").As(out btnPrev),
                        SceneObject.Build(out topMenu).Grow(),
                        Ui.IconButton("glyph_right", OnBtnNextClick).Named("post_next").As(out btnNext)).Gap(16),
                    Ui.Divider(),
                    Ui.Scroll(bodies).Grow()).Gap(12),
                SceneObject.Build(out ReportBattleDetail detail).As(out battleDetail),
                SceneObject.Build(out ReportBattleBuff buff).As(out battleBuff)));
        // It stands just where the mail box stands, so that the window keeps still as a post opens and closes, though the
        // resource bar goes out of sight over a post.
        window.UnderResourceBar();
        scrollViewPanel = bodies.Parent!.Require<ScrollView>();
        (reportBattle.reportBattleDetail, reportBattle.reportBattleBuff) = (detail, buff);
        return window;
    }
}
