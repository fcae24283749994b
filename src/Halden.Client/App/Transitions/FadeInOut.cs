/*
 * Fades a full cover in or out as a job that the caller waits on. jobFadeInOut picks the white or
 * black sprite, activates it and moves its alpha frame by frame, while Covered lets a subclass add
 * content of its own.
 */
namespace Halden.Client;

/// <summary>A white or black cover over the whole interface.</summary>
[Template(UIManager.CommonPanels, nameof(UI_NAME.Fade_Panel))]
public class FadeInOut : UIBase
{
    public Sprite WhiteSprite, BlackSprite;

    /// <summary>
    /// The cover of the latest fade. It is null until one has run, and SetAlpha then does nothing.
    /// </summary>
    Sprite? _currentSprite;

    /// <summary>Clears the cover.</summary>
    public IEnumerable<Wait> JobFadeIn(float duration, bool isWhite) => jobFadeInOut(duration, isWhite, 1, 0);

    public IEnumerable<Wait> JobFadeOut(float duration, bool isWhite) => jobFadeInOut(duration, isWhite, 0, 1);

    public void SetAlpha(float alpha) => _currentSprite?.Alpha = alpha;

    protected override SceneObject Layout() => Covered(null);

    protected SceneObject Covered(SceneObject? content)
    {
        CheckOver = false;
        return Ui.Overlay(content,
            Ui.Plate(Sprites.White).As(out WhiteSprite).Hidden(),
            Ui.Plate(Sprites.White, Color.Black).As(out BlackSprite).Hidden()).Hidden();
    }

    IEnumerable<Wait> jobFadeInOut(float duration, bool isWhite, float from, float to)
    {
        _currentSprite = isWhite ? WhiteSprite : BlackSprite;
        _currentSprite.SetActive(true);
        for (var start = Clock.Time; Clock.Time < start + duration;)
        {
            SetAlpha(float.Lerp(from, to, (Clock.Time - start) / duration));
            yield return Wait.Frame;
        }

        // The loop's last step may fall short of the target, and a duration of zero skips the
        // loop, so the end value is set here.
        SetAlpha(to);
    }
}
