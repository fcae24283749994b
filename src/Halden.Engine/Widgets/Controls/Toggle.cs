namespace Halden.Engine;

/// <summary>A check box; or a radio button, among the toggles under its panel that share its group.</summary>
public class Toggle : Behaviour, IClickHandler
{
    /// <summary>Shown while the toggle is on, and while it is off.</summary>
    public SceneObject? OnMark, OffMark;

    /// <summary>0 for a toggle that stands alone.</summary>
    public int Group;

    public readonly HandlerList Changed = new();

    bool isOn;

    public bool Value
    {
        get => isOn;
        set
        {
            if (value == isOn) return;
            if (value && Group != 0 && Object.GetInParents<Panel>() is { } panel)
                foreach (var other in panel.Object.GetAllInChildren<Toggle>(includeInactive: true))
                    if (other.Group == Group) other.Value = false;
            SetSilently(value);
            Changed.Invoke();
        }
    }

    public void SetSilently(bool value)
    {
        isOn = value;
        if (OnMark != null) OnMark.SetActive(value);
        if (OffMark != null) OffMark.SetActive(!value);
    }

    public void OnClick()
    {
        if (Object.Get<Button>() is not { IsEnabled: false }) Value = Group != 0 || !Value;
    }

    protected override void OnCreated()
    {
        Widget.EnsureCollider(Object);
        SetSilently(isOn);
    }
}
