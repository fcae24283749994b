using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>Fades from black when a camera master plays its way in, and to black when it plays its way out.</summary>
public sealed class CameraTrasition : Behaviour
{
    public const float FadeSeconds = 0.15f;

    protected override void OnEnabled()
    {
        BaseCameraMaster.IntroWillStartDelegate += DelegateIntroWillStart;
        BaseCameraMaster.OutroWillStartDelegate += DelegateOutroWillStart;
    }

    protected override void OnDisabled()
    {
        BaseCameraMaster.IntroWillStartDelegate -= DelegateIntroWillStart;
        BaseCameraMaster.OutroWillStartDelegate -= DelegateOutroWillStart;
    }

    static void Fade(bool fadeIn)
    {
        if (ScreenFader.instance == null) return;
        ScreenFader.instance.fadeColor = Color.Black;
        ScreenFader.instance.fadeStart(fadeIn, FadeSeconds);
    }

    public void DelegateIntroWillStart(BaseCameraMaster master) => Fade(true);

    public void DelegateOutroWillStart(BaseCameraMaster master) => Fade(false);
}
