/*
 * Moves the audio listener's object to the main camera's position in the late update; with no main
 * camera it stays where it was.
 */
namespace Halden.Client;

/// <summary>Keeps the player's ears at the main camera.</summary>
[SceneLayout(App.GlobalScene)]
public sealed class HaldenAudioListener : Behaviour
{
    public static HaldenAudioListener instance;

    protected override void OnCreated()
    {
        instance = this;
        Audio.Listener = Object;
    }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera) Object.Position = camera.Object.Position;
    }
}
