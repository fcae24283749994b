namespace Halden.Client;

/// <summary>Fades from black when a camera master plays its way in, and to black when it plays its way out.</summary>
public sealed class CameraTrasition : Behaviour
{
    const float FadeSeconds = 0.3f, FadeDelay = 0.2f;

    protected override void OnEnabled()
    {
        // PENDING BaseCameraMaster.IntroWillStartDelegate: += DelegateIntroWillStart, and OutroWillStartDelegate likewise.
    }

    protected override void OnDisabled()
    {
        // PENDING BaseCameraMaster.IntroWillStartDelegate: -= DelegateIntroWillStart, and OutroWillStartDelegate likewise.
    }

    static void Fade(bool fadeIn)
    {
        ScreenFader.instance.fadeColor = Color.Black;
        ScreenFader.instance.fadeStart(fadeIn, FadeSeconds, FadeDelay);
    }

    public void DelegateIntroWillStart(Behaviour master) => Fade(true);

    public void DelegateOutroWillStart(Behaviour master) => Fade(false);
}
