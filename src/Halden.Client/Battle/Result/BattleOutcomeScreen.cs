namespace Halden.Client.Battle;

/// <summary>What the banner and the result window share: they grow in, and once faded out they are destroyed.</summary>
public abstract class BattleOutcomeScreen : UIBase
{
    public ScaleTween tweenScale;
    public AlphaTween tweenAlpha;

    protected abstract float DestroyDelay { get; }

    public void HideDirection()
    {
        tweenScale.Delay = tweenAlpha.Delay = 0;
        tweenScale.PlayReverse();
        tweenAlpha.PlayReverse();
        if (Object.Active) Object.Destroy(DestroyDelay);
    }

    protected static void PlayJingle(bool win) =>
        Audio.Play(win ? Constant.SOUND_BATTLE.battleWin : Constant.SOUND_BATTLE.battleLose);

    /// <summary>The word of the outcome between two stars or flags, on a glow of its colour.</summary>
    protected static SceneObject Verdict(bool win, int size)
    {
        var (color, glyph) = win ? (Theme.Gold, "glyph_star") : (Theme.Bad, "glyph_flag");
        return Ui.Stack(
            Ui.Plate("halo", color.WithAlpha(0.3f)).Cover(),
            Ui.Row(
                Ui.Icon(glyph, size / 2, color),
                Ui.Text(win ? "battle_victory" : "battle_defeat").Capitals(size).Tint(color).Outlined(),
                Ui.Icon(glyph, size / 2, color)).Gap(size / 3).Middle());
    }

    /// <summary>Lets the piece grow and the whole screen fade.</summary>
    protected SceneObject Entering(SceneObject screen, SceneObject piece, Vector3 fromScale, float delay = 0)
    {
        piece.With(tweenScale = new() { From = fromScale, Duration = 0.3f, Delay = delay, Curve = Curve.EaseOut });
        return screen.With(tweenAlpha = new() { Duration = 0.3f, Delay = delay });
    }

    protected override void OnCreated() { }

    protected override void OnEnabled()
    {
        tweenScale.PlayForward();
        tweenAlpha.PlayForward();
    }
}
