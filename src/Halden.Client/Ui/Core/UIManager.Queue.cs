namespace Halden.Client;

/// <summary>A popup that waits for its turn, with the operation to call on it once it shows.</summary>
public sealed record ReservePopup(UI_NAME popupName, string? callMethodName, object? param);

// Popups that the game announces, such as level-ups, wait until no other is open and then show one at a time. They wait
// for a running tutorial too, whose aide would otherwise speak over them and cover their rewards and OK.
partial class UIManager
{
    public readonly List<ReservePopup> queuePopup = [];

    bool isDuringQueue;

    /// <summary>The popup that the queue shows now, which the game opened and not the player.</summary>
    public SceneObject? Announcing { get; private set; }

    public void AddResevePopup(UI_NAME name, string? callFuntionName = null, object? objs = null)
    {
        if (queuePopup.Exists(entry => entry.popupName == name && (objs is null || objs.Equals(entry.param)))) return;
        queuePopup.Add(new(name, callFuntionName, objs));
        CheckPlayQueue();
    }

    /// <summary>Plays the queue if no popup is open at the end of this frame.</summary>
    public void CheckPlayQueue()
    {
        if (queuePopup.Count > 0 && InPlanetOrWorld) StartJob(PlayPopupQueue());
    }

    /// <summary>
    /// Drops what waits in line, as going back to the title does: the announcements belong to the nation signed in, and would
    /// otherwise show over the title as the one that was open goes with the scene.
    /// </summary>
    public void ForgetQueue()
    {
        StopJobs(nameof(PlayPopupQueue));
        queuePopup.Clear();
        (isDuringQueue, Announcing) = (false, null);
    }

    IEnumerable<Wait> PlayPopupQueue()
    {
        yield return Wait.EndOfFrame;
        // A popup destroyed this frame, as a clan page that goes with its lobby, counts as closed.
        if (isDuringQueue || TutorialManager.IsRunning || _scene_popup.Children.Any(popup => popup.Active && !popup.IsDoomed))
            yield break;
        isDuringQueue = true;
        if (App.instance.Mode == App.SceneMode.MYPLANET) yield return Wait.Until(() => Loaded(UI_NAME.Planet_Panel) != null);
        while (queuePopup is [var entry, ..])
        {
            var popup = Announcing = GetUI(entry.popupName);
            Log.Guard(() => popup?.Get<UIBase>()?.Show());
            if (entry.callMethodName is { Length: > 0 } method and not nameof(Show)) popup?.SendMessage(method, entry.param);
            yield return Wait.Until(() => popup == null || !popup.Active);
            queuePopup.RemoveAll(queued => ReferenceEquals(queued, entry));
        }
        (isDuringQueue, Announcing) = (false, null);
    }
}
