namespace Halden.Client;

/// <summary>A behaviour that wants to know where its popup's timeline is.</summary>
public interface IUIMotionMessageListener
{
    void OnReceiveUIMotionMessage(string keyname);
}

/// <summary>Sends its key to the listener on an object, in every frame for as long as the clip lasts.</summary>
public sealed class UIMotionMessageSpeakerClip(SceneObject TargetReference, string Keyname) : TimelineClip
{
    public override bool IsSignal => true;

    public override void Apply(float progress) =>
        TargetReference.Get<IUIMotionMessageListener>()?.OnReceiveUIMotionMessage(Keyname);
}
