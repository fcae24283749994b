namespace Halden.Client;

/// <summary>The spinning marker over a building that has something for the player. A tap slows it down and then acts.</summary>
public sealed partial class Building_Balloon : Behaviour
{
    const float DefaultSpin = 80, ExitSpin = 20, ExitSeconds = 0.5f;

    public Callback? select_callback;

    float rotateAngle = DefaultSpin;
    bool busy;

    public void show() => SetActive(true);

    /// <summary>
    /// The act waits for the exit, by when the player may have gone on to another screen: then the balloon stays for his
    /// return instead of opening its building over that screen.
    /// </summary>
    public void on_select_building()
    {
        var openedOver = UIManager.Instance.OrNull()?.GetTopPopup();
        var mode = App.instance.Mode;
        if (!busy) accRotate(ExitSeconds, ExitSpin, select_callback, () => App.instance.Mode != mode
            || App.instance.IsChangingScene || UIManager.Instance.OrNull()?.GetTopPopup() is { } top && top != openedOver);
    }

    public void setRotateAngle(float degreesPerSecond) => rotateAngle = degreesPerSecond;

    public void hide(Callback? callback)
    {
        if (!busy) accRotate(ExitSeconds, ExitSpin, callback);
    }

    /// <summary>Spins at that speed for a while, calls back, and is gone; unless it turns out that the player strayed.</summary>
    public void accRotate(float duration, float speed, Callback? callback, Func<bool>? strayed = null)
    {
        if (!Object.ActiveInHierarchy) return;
        (rotateAngle, busy) = (speed, true);
        StartJob(Exit(duration, callback, strayed));
    }

    protected override void OnUpdate() => Object.Rotate(new(0, Clock.Delta * rotateAngle, 0));

    // Going inactive ends the exit's job, so nothing else would clear the flag.
    protected override void OnDisabled() => (rotateAngle, busy) = (DefaultSpin, false);

    IEnumerable<Wait> Exit(float seconds, Callback? callback, Func<bool>? strayed)
    {
        yield return Wait.Seconds(seconds);
        if (strayed?.Invoke() == true)
        {
            (rotateAngle, busy) = (DefaultSpin, false);
            yield break;
        }
        Object.Destroy();
        callback?.Invoke();
    }
}
