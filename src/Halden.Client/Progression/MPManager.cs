namespace Halden.Client;

/// <summary>
/// Replaces a still portrait with a moving face, and plays voices for it. With the option off, voices only play.
/// </summary>
public sealed class MPManager : SingletonBase<MPManager>
{
    /// <summary>What the lips say, in silence, for a line without a voice of its own.</summary>
    const string Murmur = "Voice_Battle_Tutorial01";

    MPViewer? viewer;
    Picture? beTarget;
    [Transient] Voice? currentVoice;

    static bool IsOn => App.instance.config.graphicSetting.isMpEnable;

    public bool IsSpeaking => currentVoice is { IsPlaying: true };

    public void Show_OnUI(Picture? target)
    {
        if (!IsOn || target == null) return;
        RestoreStill();
        if ((viewer = MPViewer.FaceChange(target)) != null) (beTarget = target).Enabled = false;
    }

    public void SetVoice(string? voiceName = Murmur, bool isMute = true)
    {
        currentVoice?.Stop();
        if (string.IsNullOrEmpty(voiceName)) return;
        currentVoice = isMute ? null : Audio.Play(voiceName);
        viewer.OrNull()?.VoiceChange(voiceName);
    }

    public void ChangeExpression(int index) => viewer.OrNull()?.ExprChange(index);

    public void Hide()
    {
        currentVoice?.Stop();
        RestoreStill();
    }

    void RestoreStill()
    {
        viewer.OrNull()?.Object.DestroyNow();
        beTarget.OrNull()?.Enabled = true;
        (viewer, beTarget) = (null, null);
    }
}
