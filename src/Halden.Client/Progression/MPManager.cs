namespace Halden.Client;

/// <summary>
/// Replaces a still portrait with a moving face, and plays voices for it. With the option off, voices only play. The face
/// is read on a spare thread and takes the portrait's place a few frames after it was asked for; the voice and the
/// expression asked for meanwhile are the face's from its start.
/// </summary>
public sealed class MPManager : SingletonBase<MPManager>
{
    /// <summary>What the lips say, in silence, for a line without a voice of its own.</summary>
    const string Murmur = "Voice_Battle_Tutorial01";

    MPViewer? viewer;
    Picture? beTarget;
    [Transient] Voice? currentVoice;
    (string Name, float Started)? lips;
    int expression = -1;

    /// <summary>Counts the faces asked for, so that one read too late for its portrait is dropped.</summary>
    int asked;

    static bool IsOn => App.instance.config.graphicSetting.isMpEnable;

    public bool IsSpeaking => currentVoice is { IsPlaying: true };

    /// <summary>
    /// The face last asked for while it is read, with its still portrait showing meanwhile: done once the face is handed
    /// to the loop, which puts it on show in its next frame.
    /// </summary>
    public Task? Reading { get; private set; }

    public void Show_OnUI(Picture? target)
    {
        if (!IsOn || target == null) return;
        RestoreStill();
        var ask = ++asked;
        Reading = MPViewer.Load(target).ContinueWith(read => Loop.Inbox.Enqueue(() => Put(target, ask, read)),
            TaskContinuationOptions.ExecuteSynchronously);
    }

    public void SetVoice(string? voiceName = Murmur, bool isMute = true)
    {
        currentVoice?.Stop();
        if (string.IsNullOrEmpty(voiceName)) return;
        currentVoice = isMute ? null : Audio.Play(voiceName);
        lips = (voiceName, Clock.RealTime);
        viewer.OrNull()?.VoiceChange(voiceName, Clock.RealTime);
    }

    public void ChangeExpression(int index)
    {
        expression = index;
        viewer.OrNull()?.ExprChange(index);
    }

    public void Hide()
    {
        currentVoice?.Stop();
        RestoreStill();
    }

    void Put(Picture portrait, int ask, Task<Texture?> read)
    {
        if (ask == asked) Reading = null;
        if (read.Exception?.GetBaseException() is { } fault)
        {
            if (fault is not (IOException or InvalidDataException or UnauthorizedAccessException or InvalidOperationException))
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
            Log.Warning($"Can not load specific face model. {fault.Message}");
        }
        if (ask != asked || !read.IsCompletedSuccessfully || read.Result is not { } strip || portrait.OrNull() is null) return;
        viewer = MPViewer.Put(portrait, strip);
        (beTarget = portrait).Enabled = false;
        if (lips is var (voice, started)) viewer.VoiceChange(voice, started);
        if (expression >= 0) viewer.ExprChange(expression);
    }

    void RestoreStill()
    {
        asked++;
        viewer.OrNull()?.Object.DestroyNow();
        beTarget.OrNull()?.Enabled = true;
        (viewer, beTarget, lips, expression, Reading) = (null, null, null, -1, null);
    }
}
