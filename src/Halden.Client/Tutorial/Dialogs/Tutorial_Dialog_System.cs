/*
 * Shows a tutorial text in a popup where a tap on the box or the backdrop completes the show_ui
 * step.
 */
namespace Halden.Client;

/// <summary>A tutorial's plain text, spoken by nobody.</summary>
[Template(UIManager.Bundle)]
public sealed class Tutorial_Dialog_System : UIBase
{
    public Label lblText;

    public void onClick()
    {
        // A step with a positive next_time ignores taps. With no current step the comparison is
        // false, so the tap goes through.
        if (TutorialManager.CurrentStep?.next_time > 0) return;
        Audio.Play(Constant.Sound_Button.DialogueNext);
        TutorialManager.TutorialComplete(TutorialManager.ACTION_TYPE.show_ui);
    }

    protected override SceneObject Layout() => Ui.Popup(onBackdrop: onClick, dim: 0.5f, frame: Common_Dialog_NPC.TapArea(
        Ui.Column(Ui.Paragraph().FontSize(21).Centred().As(out lblText), Common_Dialog_NPC.NextMark())
            .Named("Dialogue").Gap(16).Pad(32, 24).Width(760).Back("window", Color.White), onClick));
}
