/*
 * Builds the reward window, with a scrolling grid whose sample row AddRow clones for each reward.
 */
namespace Halden.Client;

partial class MultipleRewardGet
{
    const int VisibleRows = 5;

    protected override SceneObject Layout()
    {
        var window = Ui.Window(this, Ui.Title().As(out lblTitle), width: 640, onClose: Hide, dim: Ui.DeepDim,
            body: Ui.Column(
                Ui.Paragraph().Muted().As(out lblSubDesc),
                Ui.ScrollList(out gridItems, SceneObject.Build(out objSample), maxLines: VisibleRows).As(out scrollView)),
            footer: [Ui.Primary("ok", Hide).With(new Tutorial_Pointer_Target("reward_ok"))]);
        // Relies on the window's first child being the button behind it, which InitSetting
        // switches on or off.
        window.Child(0).As(out closeBg);
        return window;
    }
}
