namespace Halden.Client;

/// <summary>For a title made of sliding panels: brings in the name input or the loading panel.</summary>
public sealed class Panel_Title : Behaviour
{
    public WidgetTween panelInputNameOfNation, panelLoading;

    public void OnClickTouchScreen() => SetPanel_InputNameOfNation();

    public void SetPanel_InputNameOfNation() => panelInputNameOfNation.PlayForward();

    public void SetPanel_Loading() => panelLoading.PlayForward();
}

/// <summary>Shows a logo after a moment, and brings in the title when asked.</summary>
public sealed class Panel_CI : Behaviour
{
    const float LogoDelay = 0.5f;

    public SceneObject goLogoCI;
    public WidgetTween? panelTitle;

    public void SetPanel_Title() => panelTitle?.PlayForward();

    protected override void OnStart()
    {
        goLogoCI.SetActive(false);
        After(LogoDelay, () => goLogoCI.SetActive(true));
    }
}
