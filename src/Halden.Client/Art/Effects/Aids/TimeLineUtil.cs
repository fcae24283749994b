namespace Halden.Client.Artkit;

/// <summary>Where an object of a timeline stood.</summary>
public readonly record struct BindingsParam(SceneObject Target, Vector3 SavedPosition);

/// <summary>Remembers where a timeline's objects stand, to put them back after trying it out.</summary>
public sealed class TimeLineUtil : Behaviour
{
    public Timeline TargetDirector;
    public List<BindingsParam> BindingsParams = [];

    public void GetBindingsParams()
    {
        BindingsParams = [];
        foreach (var target in TargetDirector.Clips.Select(clip => clip.Target).OfType<SceneObject>().Distinct())
        {
            Log.Info(target.Path);
            BindingsParams.Add(new(target, target.Position));
        }
    }

    public void SetBindingsParams()
    {
        foreach (var (target, position) in BindingsParams) target.Position = position;
    }
}
