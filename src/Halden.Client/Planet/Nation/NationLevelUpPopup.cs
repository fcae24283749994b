/*
 * Shows the level-up notice in labels that its caller fills; confirming runs the caller's callback
 * and then hides the window, which is built with closable off.
 */
namespace Halden.Client;

/// <summary>Announces a new level of the nation and what it brings. Its caller fills the labels.</summary>
[Template(UIManager.Bundle)]
public sealed class NationLevelUpPopup : UIBase
{
    public Label lblMsg, lblLevelUPNum, lblGold, lblCrystal;
    public Callback? confirmCallback;

    public void onBtnConfirmClick()
    {
        // The field is emptied before the call, so a second tap cannot run the same callback
        // again, and one set during the call is kept.
        var confirmed = confirmCallback;
        confirmCallback = null;
        confirmed?.Invoke();
        Hide();
    }

    protected override SceneObject Layout() => Ui.Window(this, "nation_level_up", width: 520, closable: false,
        body: Ui.Column(
            Ui.Text().FontSize(56).Bold().Tint(Theme.Gold).Centred().As(out lblLevelUPNum),
            Ui.Paragraph().Centred().As(out lblMsg),
            Ui.Row(Ui.Amount("gold", out lblGold), Ui.Amount("crystal", out lblCrystal)).Gap(24).Middle()),
        footer: [Ui.Primary("ok", onBtnConfirmClick)]);
}
