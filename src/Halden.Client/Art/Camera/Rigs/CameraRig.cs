namespace Halden.Client.Artkit;

/// <summary>The pieces that the scenes' camera rigs are laid out from.</summary>
public static class CameraRig
{
    /// <summary>Of the stands that are on, that of the highest rank is shown.</summary>
    public enum Rank { Base = 10, View, Focus, Free, Outside }

    /// <summary>The rendering camera, with its brain and the scene's touch scroll.</summary>
    public static SceneObject Main(Camera camera, CameraBrain brain, TouchScrollExt scroll)
    {
        camera.CullingMask &= Layers.World;
        return new SceneObject("Main Camera") { Tag = Camera.MainTag }
            .With(camera).With(brain).With(new PostEffects()).With(scroll).With(new CameraTrasition());
    }

    /// <summary>A virtual camera on an object of its own; only a base view starts switched on.</summary>
    public static VirtualCamera Stand(string name, Rank rank, float fieldOfView, SceneObject? parent = null)
    {
        var holder = new SceneObject(name);
        holder.SetActive(rank == Rank.Base);
        parent?.With(holder);
        return holder.Add(new VirtualCamera { Priority = (int)rank, FieldOfView = fieldOfView, FollowOffset = Vector3.Zero });
    }
}
