/*
 * Builds the pane's widgets and stores them in the fields that the rest of the class fills.
 * SetListData and the methods it calls later write the texts, the gauge and the visibility of the
 * buttons, so no flagship's data is read here. The tinted plates over the ability and detail
 * buttons start hidden, and the click handler of each button shows its plate.
 */
namespace Halden.Client;

partial class FlagShipInfoPopup
{
    /// <summary>A pane on the right, over a light backdrop, so that the model in the dock stays in view.</summary>
    protected override SceneObject Layout()
    {
        (openSound, closeSound) = (Constant.Sound_Popup.PopupOpen, Constant.Sound_Popup.PopupClose);
        // The footer creates all four buttons, and the flagship's state then decides which are
        // seen: sell for an owned one, produce for a design, use-exp or promote by level. The
        // badge built into the ability list is the template that SetSkillScrollView clones for
        // each row.
        var frame = Ui.Frame(Ui.Title().As(out lblName), width: 520, onClose: OnBtnBackClick, body: Ui.Column(
            Ui.Row(
                Ui.Text().Bold().FontSize(22).Tint(Theme.Accent).As(out lblTier),
                Ui.Picture(28, 28).As(out icoType),
                Ui.Text().Muted().Grow().As(out lblClass),
                Ui.Text().Bold().FontSize(20).As(out lblLevel)),
            Ui.Column(
                Ui.Row(
                    Ui.Text("flagship_info_level", "0_value").Bold().As(out expBarLevelParamManager),
                    Ui.Spacer(),
                    Ui.Text("flagship_info_exp", "0_value", "1_value").Small().As(out expParamManager),
                    Ui.Text().Small().Tint(Theme.Gold).As(out expbarExpLabel)),
                Ui.Gauge(out expBar, Theme.Accent, height: 12)).Gap(6).As(out levelExpObject),
            Ui.Row(Ui.Heading("flagship_ability").Grow(),
                Ui.Stack(Ui.Secondary("flagship_ability_sheet", OnBtnAbilityClick).Compact(),
                    (_skillBtnOnCover = Ui.Plate(Sprites.White, Theme.Accent.WithAlpha(0.25f)).Cover()).Hidden())),
            Ui.ScrollList(out abilityGrid, SceneObject.Build(out badge), columns: 2).Height(60),
            SceneObject.Build(out stats),
            Ui.Stack(Ui.Secondary("flagship_detail", OnBtnDetailClick).Compact(),
                (_detailBtnOnCover = Ui.Plate(Sprites.White, Theme.Accent.WithAlpha(0.25f)).Cover()).Hidden()).AtEnd()
                .As(out btnDetailObject)).Gap(14),
            footer:
            [
                Ui.Danger("sell_flagship", OnBtnSellClick).As(out btnSellObject),
                Ui.Secondary("flagship_use_exp", OnBtnUseExpItemClick).As(out btnUseExpItemObject),
                Ui.Premium("flagship_promote", OnBtnPromotionClick).As(out btnPromotionObject),
                Ui.Primary("flagship_product", OnBtnProduceClick).As(out btnProduceObject),
            ]).Pin(Pivot.Right, -24, 0);
        // The popup gets the same handler as the frame, so that closing by either also closes the
        // detail and ability popups.
        return Ui.Popup(frame, OnBtnBackClick, dim: 0.25f);
    }
}
