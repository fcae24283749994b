/*
 * Animates one gained amount as a tween, with a static count of the amounts on display shared by
 * all instances. BeforeExcute raises the count and fixes the start, Excute maps the progress to
 * text, scale and position, and Clear lowers the count. Each BeforeExcute needs one Clear, or
 * later amounts start too high.
 */
namespace Halden.Client.Artkit;

/// <summary>A gained amount that counts up while it flies to its counter. Several at once start one above the other.</summary>
public sealed class ResourceChange : UISimpleTween
{
    const float Seconds = 0.6f, StackStep = 41;

    static int _totalEnableDisplay;

    public float Amount;
    public SceneObject FromTranform, ToTranform;
    public string IconName = "";
    public Label? AmountLabel;
    public Sprite IconSprite;
    public Curve AmoutProcessCurve = Curve.EaseInOut, ScaleProcessCurve = Curve.EaseInOut;
    public Curve PositionXProcessCurve = Curve.EaseInOut, PositionYProcessCurve = Curve.EaseInOut;

    Vector3 _startPosition;

    public override void BeforeExcute()
    {
        _totalEnableDisplay++;
        IconSprite.SpriteName = IconName;
        // The count already includes this one: at a world scale of 1, the first starts 41 above
        // its source and the second 82.
        _startPosition = FromTranform.Position + Vector3.UnitY * _totalEnableDisplay * Object.WorldScale.X * StackStep;
        Duration = Seconds;
        // Stays hidden until Excute has set a text and a position for this run.
        SetActive(false);
    }

    public override void Excute(float process)
    {
        AmountLabel?.Text = $"+ {Maths.FloorToInt(Maths.Lerp(0, Amount, AmoutProcessCurve.Evaluate(process)))}";
        Object.LocalScale = new(1, Maths.Clamp01(ScaleProcessCurve.Evaluate(process)), 1);
        Object.Position = new(
            Maths.Lerp(_startPosition.X, ToTranform.Position.X, PositionXProcessCurve.Evaluate(process)),
            Maths.Lerp(_startPosition.Y, ToTranform.Position.Y, PositionYProcessCurve.Evaluate(process)), 0);
        SetActive(true);
    }

    public override void Clear()
    {
        _totalEnableDisplay--;
        base.Clear();
    }
}
