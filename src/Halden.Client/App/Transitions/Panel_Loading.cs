/*
 * Drives a scene load from start to end in one job, JobStartLoading. It shows the panel, clears
 * the white cover to reveal the dial, follows the load frame by frame through setValue, and covers
 * all in white again. The job ends with the cover opaque and does not hide the panel.
 */
namespace Halden.Client;

/// <summary>Loads one scene behind a dial, between two white fades.</summary>
[Template(UIManager.Bundle)]
public sealed class Panel_Loading : FadeInOut
{
    const float DestinationShowsFrom = 0.1f;

    public Sprite _sprite_CirlceProgressBar, _sprite_Dog, _sprite_Destination;
    public Label _label_Percent;

    float _progress;

    public void SetProgress(float progress) => _progress = progress;

    public IEnumerable<Wait> JobStartLoading(
        App.SceneMode mode, string sceneName, float fadeInTime, float fadeOutTime, bool additive, float maxProgress)
    {
        _sprite_Destination.SpriteName = mode switch
        {
            App.SceneMode.WORLD => "glyph_galaxy",
            App.SceneMode.DOCK => "glyph_ship",
            App.SceneMode.BATTLE => "glyph_battle",
            _ => "glyph_planet",
        };
        setValue(0);
        // Needed when the panel is used again, since setValue only ever shows this icon.
        _sprite_Destination.SetActive(false);
        UIManager.Instance.ShowUI(UI_NAME.Loading_Panel);
        yield return Wait.For(JobFadeIn(fadeInTime, isWhite: true));

        var load = Scenes.Load(sceneName, additive);
        for (_progress = 0; _progress < maxProgress;)
        {
            // Scales the load to the share of the dial that the caller allows: with a maxProgress
            // of 0.9, a half-finished load shows 45%. The loop ends once the load itself reports
            // 1.
            setValue(_progress = load.Progress * maxProgress);
            yield return Wait.Frame;
        }

        setValue(_progress = maxProgress);
        yield return Wait.For(JobFadeOut(fadeOutTime, isWhite: true));
    }

    /// <summary>
    /// Moves the dial, the spinner and the number together. The value is capped at 1 before it is
    /// used, so 0.25 fills a quarter, turns the spinner to 270 degrees and reads 25%.
    /// </summary>
    public void setValue(float value)
    {
        if (value >= DestinationShowsFrom) _sprite_Destination.SetActive(true);
        _sprite_CirlceProgressBar.FillAmount = value = Math.Min(value, 1);
        _sprite_Dog.Object.LocalEuler = new(0, 0, 360 - value * 360);
        _label_Percent.Text = $"{Math.Round(value * 100)}%";
    }

    protected override SceneObject Layout() => Covered(Ui.Column(
        Ui.Stack(
            Ui.Icon("ring", 160, Theme.Accent).As(out _sprite_CirlceProgressBar)
                .Set<Sprite>(dial => (dial.Mode, dial.FillMethod) = (SpriteMode.Filled, FillMethod.Radial)),
            Ui.Icon("spinner", 128, Theme.Muted).Align(Pivot.Center).As(out _sprite_Dog),
            Ui.Icon("glyph_planet", 64).Align(Pivot.Center).As(out _sprite_Destination)),
        Ui.Title().Centred().As(out _label_Percent)).Align(Pivot.Center));
}
