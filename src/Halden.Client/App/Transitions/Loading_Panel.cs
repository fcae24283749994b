/*
 * Shows loading progress on a gauge that glides after its target. SetProgress only stores the
 * target, and the job started in OnStart moves the gauge towards it each frame, then destroys the
 * panel two seconds after it is full.
 */
namespace Halden.Client;

/// <summary>Covers the screen while the game scenes load, and removes itself once its gauge is full.</summary>
[Template(UIManager.Bundle)]
public sealed partial class Loading_Panel : UIBase
{
    const int TipCount = 7;
    const float LingerSeconds = 2;

    /// <summary>
    /// Stays true through the final two seconds, as only OnDestroyed clears it.
    /// </summary>
    public static bool isLoading;

    public Bar goLoadingGuage;
    public Label labelPercent, labelState, lblTip;

    float targetValue;

    public void SetProgress(float value, string? text)
    {
        targetValue = value;
        if (text != null) labelState.Text = text;
    }

    public void SetTip() => lblTip.Text = TermModel.instance.getTerm("msg_game_tip_00" + Dice.Range(1, TipCount + 1));

    protected override void OnStart()
    {
        isLoading = true;
        SetTip();
        StartJob(Glide());
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        isLoading = false;
    }

    IEnumerable<Wait> Glide()
    {
        // Halves the gap each frame and never moves back if the target falls. With a target of 1
        // it shows 0, 0.5, 0.75 and so on, until float rounding brings it to exactly 1 after about
        // 25 frames.
        for (var shown = targetValue = 0; ; shown += Math.Max(targetValue - shown, 0) / 2)
        {
            goLoadingGuage.Value = shown;
            labelPercent.Text = ((int)(Math.Min(shown, 1) * 100)).ToString();
            if (shown >= 1) break;
            yield return Wait.EndOfFrame;
        }

        After(LingerSeconds, () => Object.Destroy());
    }
}
