namespace Halden.Engine;

/// <summary>Makes the camera on its object show the live <see cref="VirtualCamera"/>, blending when that changes.</summary>
public sealed class CameraBrain : Behaviour
{
    static readonly List<CameraBrain> brains = [];

    public float DefaultBlendSeconds = 2;
    public Ease BlendEase = Ease.InOutSine;

    VirtualCamera? shown;
    CameraPose pose;
    CameraPose blendFrom;
    float blendSeconds;
    float blendElapsed;
    bool hasPose;

    /// <summary>The virtual camera that is shown or being blended to.</summary>
    public VirtualCamera? ActiveVirtualCamera
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var candidate in VirtualCamera.Candidates)
                if (best == null || candidate.Priority >= best.Priority) best = candidate;
            return best;
        }
    }

    public bool IsBlending => blendElapsed < blendSeconds;

    /// <summary>Shows the live virtual camera at once, without a blend.</summary>
    public void Cut() => (shown, hasPose) = (null, false);

    /// <summary>Runs after the late updates, when every target has reached its place for the frame.</summary>
    internal static void AdvanceAll()
    {
        foreach (var brain in brains) brain.Advance(Clock.Delta);
    }

    protected override void OnEnabled()
    {
        Cut();
        brains.Add(this);
    }

    protected override void OnDisabled() => brains.Remove(this);

    void Advance(float seconds)
    {
        var live = ActiveVirtualCamera;
        if (live == null) return;
        if (live != shown)
        {
            // Blending from the picture as it is lets a new blend interrupt an old one without a jump.
            (shown, blendFrom, blendElapsed) = (live, pose, 0);
            blendSeconds = hasPose ? live.BlendInSeconds ?? DefaultBlendSeconds : 0;
            live.Snap();
        }
        blendElapsed += seconds;
        (pose, hasPose) = (live.Advance(seconds), true);
        if (IsBlending)
        {
            pose = CameraPose.Lerp(blendFrom, pose, BlendEase.Apply(blendElapsed / blendSeconds));
            Motion.Note();
        }
        (Object.Position, Object.Rotation) = (pose.Position, pose.Rotation);
        if (Object.Get<Camera>() is { } camera) camera.FieldOfView = pose.FieldOfView;
    }
}
