namespace Halden.Client;

/// <summary>
/// The waiting overlay. It keeps taps away at once, and shows its spinner only if the wait drags on. Until then nobody sees
/// it, so a press that the player began before it came up, on what it covers, still ends as a tap.
/// </summary>
[Template(UIManager.CommonPanels)]
public sealed class Logo_Panel : UIBase
{
    public SceneObject objLoading;
    public LateCover unseen;

    public void Show(float delay)
    {
        base.Show();
        objLoading.SetActive(false);
        unseen.Enabled = true;
        CancelTimer(Show);
        After(delay, Show);
    }

    public override void Show()
    {
        base.Show();
        objLoading.SetActive(true);
        unseen.Enabled = false;
    }

    public override void Hide()
    {
        CancelTimer(Show);
        base.Hide();
    }

    protected override SceneObject Layout()
    {
        CheckOver = false;
        objLoading = Ui.Stack(Ui.Stack(Ui.Spinner(64, Theme.Accent)).Pad(24).Glass().Align(Pivot.Center))
            .Veil(Sprites.White, Theme.Space.WithAlpha(0.5f));
        return Ui.Overlay(Ui.Stack(objLoading).Named("Waiting").BlocksTaps().With(unseen = new LateCover())).Hidden();
    }
}
