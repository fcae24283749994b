namespace Halden.Client.Battle;

/// <summary>The top view's tag that counts up a fleet's loss or repair of one turn, and then hides itself.</summary>
public sealed partial class BattleHUDTag : Behaviour
{
    const float Duration = 1, Padding = 20, BrightestFlash = 2;

    public Label textMesh;
    public Sprite tagBg;
    public Color tagColor = Color.White;

    public long damageAmount { get; private set; }

    public void ShowDamageTag(long amount)
    {
        damageAmount = amount;
        UpdateColor(amount > 0 ? BattleColors.tagPlusColor : BattleColors.tagMinusColor);
        StartJob(Count());
    }

    public void UpdateColor(Color color) => tagBg.Color = tagColor = color;

    /// <summary>Above 1 the plate pales towards white.</summary>
    public void UpdateColorStrength(float strength) =>
        tagBg.Color = Color.Lerp(tagColor, Color.White, (strength - 1) / BrightestFlash);

    protected override void OnEnabled() => tagBg.SetActive(false);

    IEnumerable<Wait> Count()
    {
        // The fleets' tags would otherwise all flash at once.
        yield return Wait.Seconds(Dice.Value);
        tagBg.SetActive(true);
        SteppedMarker.ReplayTweens(Object);
        textMesh.Text = Common.GetCommaFormat(damageAmount);
        // The words' box keeps to the plate, so that the sign is measured as large as it is seen.
        textMesh.Width = tagBg.Width = (int)(textMesh.PrintedSize.X + Padding);
        long shown = 0;
        for (var start = Clock.Time; Clock.Time - start < Duration;)
        {
            // Halving never quite gets there, so the last step is made whole.
            shown = Math.Abs(damageAmount - shown) <= 1 ? damageAmount : shown + (damageAmount - shown) / 2;
            textMesh.Text = Common.GetCommaFormat(shown);
            UpdateColorStrength(1 - MathF.Log((Clock.Time - start) / Duration, 3));
            yield return Wait.Seconds(SteppedMarker.StepSeconds);
        }
        SetActive(false);
    }
}
