namespace Halden.Client.Artkit;

/// <summary>Counts a label from one number to another.</summary>
public sealed class NumberIncreaseTween : UISingleTween<Label>
{
    public int OldNumber, NewNumber;

    /// <summary>Sets the numbers to count between; the clock keeps its own bounds.</summary>
    public override void SetTweenData(float fromValue, float toValue) => (OldNumber, NewNumber) = ((int)fromValue, (int)toValue);

    /// <summary>Counts from 0 to the number that the label shows.</summary>
    public override void SetTweenDataAuto()
    {
        if (Target != null) (OldNumber, NewNumber) = (0, double.TryParse(Target.Text, out var shown) ? (int)shown : 0);
    }

    protected override void OnTweenProcess(UIEntity entity, Label target, float value, float percentage) =>
        target.Text = Between(OldNumber, NewNumber, percentage);

    protected override void OnTweenEnd(UIEntity entity, Label target) => target.Text = NewNumber.ToString();
}
