namespace Halden.Client.Artkit;

/// <summary>The galaxy map's tweener, whose intro ends looking at the player's own planet.</summary>
public sealed class UniverseCameraTweener : CameraTweener
{
    /// <summary>Added to the point where the outro ends.</summary>
    public Vector3 AddStartPosition;

    protected override void SettingStartPosition(IMainCamera main)
    {
        var look = main.CalLookVector();
        StartPosition = WorldUtil.GetWorldPosition(WorldUtil.MyWorldNo()) - look;
        CameraRef.Object.Position = StartPosition + look.Normalized * StartDistance;
        Log.Info($"lookVector={look}");
        Log.Info($"CameraRef.transform.position={CameraRef.Object.Position}");
    }

    protected override void SettingEndPosition(IMainCamera main) =>
        EndPosition = CameraRef.Object.Position + main.CalLookVector().Normalized * EndDistance + AddStartPosition;
}
