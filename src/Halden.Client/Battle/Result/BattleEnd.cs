/*
 * Closes a battle replay with a full-width band that shows the verdict. Layout builds both
 * verdicts, SetResult leaves one visible, and Show then plays the matching jingle and starts the
 * graphic's own chain of tweens after a short wait. The change of scene to the world hides the
 * screen through the base class, which also destroys it.
 */
namespace Halden.Client.Battle;

/// <summary>The banner of victory or defeat that closes a replay.</summary>
[Template(UIManager.Bundle)]
public sealed class BattleEnd : BattleOutcomeScreen
{
    const float GraphicDelay = 0.3f, MusicFadeSeconds = 3;

    public BattleResultTweener tweener;
    public SceneObject winObject, loseObject;

    bool win;

    protected override float DestroyDelay => 0.3f;

    public void SetResult(bool won)
    {
        // Kept because Show picks the jingle from it, so SetResult has to come before Show.
        win = won;
        winObject.SetActive(win);
        loseObject.SetActive(!win);
    }

    public override void Show()
    {
        base.Show();
        After(GraphicDelay, tweener.Play);
        PlayJingle(win);
        Audio.StopMusic(MusicFadeSeconds);
    }

    protected override SceneObject Layout()
    {
        tweener = new()
        {
            listTweenSequence =
                [new(new(2.6f), 0, 0.22f), new(new(0.92f), 1, 0.14f), new(new(1), 1, 2.2f), new(new(1.08f), 1, 0)],
        };
        // These two tweens belong to the graphic alone and wait for the tweener; the screen's own
        // pair, set by Entering, moves the band.
        var graphic = Ui.Stack(Verdict(true, 96).As(out winObject), Verdict(false, 96).As(out loseObject)).As(out Widget _)
            .With(tweener.tweenScale = new() { Enabled = false }).With(tweener.tweenAlpha = new() { Enabled = false })
            .With(tweener);
        var band = Ui.Stack(
            Ui.Plate(Sprites.White, Theme.Space.WithAlpha(0.72f)),
            Ui.Column(Ui.Divider(), Ui.Stack(graphic).Grow(), Ui.Divider()).Gap(0)).Height(160);

        // Above the middle, where the last squad goes down.
        band.Pin(Pivot.Top, y: -88).Set<Box>(box => box.Stretches = true);
        return Entering(Ui.Screen(band), band, fromScale: new(1, 0, 1));
    }

    protected override void OnCreated() => EventManager.Register(Client.EventEnum.ChangeSceneBattleToWorld, OnLeave);

    void OnLeave() => HideDirection();
}

/// <summary>Plays a chain of steps of scale and opacity, one from each key frame to the next.</summary>
public sealed class BattleResultTweener : Behaviour
{
    /// <summary>The duration is the time to the next key frame.</summary>
    public readonly record struct TweenSequence(Vector3 scale, float alpha, float duration);

    public List<TweenSequence> listTweenSequence = [];
    public ScaleTween tweenScale;
    public AlphaTween tweenAlpha;

    int tweenIndex;

    public void Play()
    {
        SetActive(true);
        tweenScale.Finished.Set(SetTween);
        SetTween();
    }

    /// <summary>
    /// Hides the graphic until Play activates it, so it does not stand at full size during the
    /// delay.
    /// </summary>
    protected override void OnCreated() => SetActive(false);

    void SetTween()
    {
        // Four key frames make three steps: 2.6 to 0.92 in 0.22 s, 0.92 to 1 in 0.14 s, 1 to 1.08
        // in 2.2 s. The last frame is only a target, so its duration is not read.
        if (tweenIndex + 1 >= listTweenSequence.Count) return;
        var (from, to) = (listTweenSequence[tweenIndex], listTweenSequence[++tweenIndex]);
        (tweenScale.From, tweenScale.To, tweenScale.Duration) = (from.scale, to.scale, from.duration);
        (tweenAlpha.From, tweenAlpha.To, tweenAlpha.Duration) = (from.alpha, to.alpha, from.duration);
        tweenScale.Restart();
        tweenAlpha.Restart();
    }
}
