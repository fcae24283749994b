/*
 * Moves the widget from the origin stored on the tween's entity towards a random offset, while the
 * label counts from OldNumber to NewNumber.
 */
namespace Halden.Client.Artkit;

/// <summary>Knocks a widget aside while its number runs to a new value.</summary>
public sealed class DamageUISingleTween : UISingleTween<Widget>
{
    public Label NumberLabel;
    public int OldNumber, NewNumber;
    public int Strong = 20;

    Vector3 _wigglePosition;

    /// <summary>
    /// Runs at the start of each Tween call, so every request picks a new offset of up to Strong on
    /// each axis.
    /// </summary>
    protected override void BeforeInit() =>
        _wigglePosition = Object.LocalPosition + new Vector3(Dice.Range(-Strong, Strong), Dice.Range(-Strong, Strong), 0);

    /// <summary>
    /// The number follows linear progress, the position the eased value.
    /// </summary>
    protected override void OnTweenProcess(UIEntity entity, Widget target, float value, float percentage)
    {
        NumberLabel.Text = Between(OldNumber, NewNumber, percentage);
        if (entity.Find<OriginLocalPositionComponent>() is { } origin)
            target.Object.LocalPosition = Maths.Lerp(origin.value, _wigglePosition, value);
    }

    protected override void OnTweenEnd(UIEntity entity, Widget target)
    {
        // Writes the exact final number and puts the widget back on its origin, wherever the last
        // step left it.
        NumberLabel.Text = NewNumber.ToString();
        if (entity.Find<OriginLocalPositionComponent>() is { } origin) target.Object.LocalPosition = origin.value;
    }
}
