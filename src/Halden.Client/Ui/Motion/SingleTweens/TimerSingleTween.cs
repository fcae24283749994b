namespace Halden.Client.Artkit;

/// <summary>Shows a countdown in a label, with a picture or a filling sprite that follows it.</summary>
public sealed class TimerSingleTween : UISingleTween<Label>
{
    public string StringFormat = "{0:N1}";
    public Picture? DecoTexture;
    public Sprite? DecoSprite;

    protected override void OnTweenProcess(UIEntity entity, Label target, float value, float percentage)
    {
        target.Text = string.Format(StringFormat, value);
        DecoTexture?.Phase = percentage;
        DecoSprite?.FillAmount = percentage;
    }

    protected override void OnTweenEnd(UIEntity entity, Label target) => target.Text = string.Format(StringFormat, To);
}
