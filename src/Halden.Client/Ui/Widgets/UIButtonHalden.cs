/*
 * Extends the base button by overriding its events. SetDirection sets a lock that OnClick checks
 * first; a click that gets past it either goes to ClickedWhileDisabled or plays the sound and then
 * runs the handlers. The label is looked up once, in OnCreated, and only if isUsingLabel is set by
 * then; without one, the painting does nothing.
 */
namespace Halden.Client;

/// <summary>The game's button: a click sound, label colours, a cover for the disabled state and a lock for animations.</summary>
public class UIButtonHalden : Button
{
    public bool alwaysActive;
    public SceneObject? disAbleObj;
    public Constant.Sound_Button sound;
    public bool isUsingLabel;
    public Color normalLabelFontColor = Color.White, pressedLabelFontColor = Color.White, disabledLabelFontColor = Color.Grey;

    bool isDirection;
    Label? buttonLabel;

    /// <summary>Locks the button while its popup plays in or out.</summary>
    public void SetDirection(bool direction) => isDirection = direction;

    public override void OnClick()
    {
        // alwaysActive overrides the animation lock only; a click is still dropped while Current
        // is set.
        if ((isDirection && !alwaysActive) || Current is not null) return;
        if (!IsEnabled)
        {
            ClickedWhileDisabled.Invoke();
            return;
        }
        if (sound != Constant.Sound_Button.None) Audio.Play(sound);
        RunHandlers();
    }

    public override void OnPress(bool isPressed)
    {
        base.OnPress(isPressed);
        PaintLabel(isPressed ? pressedLabelFontColor : normalLabelFontColor);
    }

    public override void SetState(ButtonState state, bool immediate)
    {
        base.SetState(state, immediate);
        // The cover is optional, and shows in the Disabled state alone; a change to any other
        // state hides it.
        disAbleObj?.SetActive(state == ButtonState.Disabled);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (isUsingLabel) buttonLabel = Object.GetInChildren<Label>();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PaintLabel(normalLabelFontColor);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        PaintLabel(disabledLabelFontColor);
    }

    void PaintLabel(Color color) => buttonLabel?.Color = color;
}
