namespace Halden.Client;

/// <summary>
/// Carried by every pooled copy: whether it is in use, where it returns to, and how to show and hide it cheaply.
/// </summary>
public sealed class PoolObject : Behaviour
{
    public ParticleEmitter? particle;
    public Battle.Projectile? projectile;

    readonly List<Timeline> anims = [];
    readonly List<Renderer> renderers = [];
    bool reusable = true;
    bool objectUsing;
    SceneObject? biologicalParent;
    Vector3? defaultScale;

    public bool IsObjectUsing() => objectUsing;
    public void SetObjectUsing(bool isUsing) => objectUsing = isUsing;
    public void SetDisposable() => reusable = false;
    public SceneObject? GetBiologicalParent() => biologicalParent;
    public void SetBiologicalParent(SceneObject parent) => ChangeParent(biologicalParent = parent);
    public void ChangeParent(SceneObject? parent) => Object.SetParent(parent);
    public void SetDefaultScale() => Object.LocalScale = defaultScale ?? Object.LocalScale;

    public void Show()
    {
        SetActive(true);
        if (anims.Count == 0) return;
        foreach (var renderer in renderers) renderer.Enabled = true;
        foreach (var animation in anims)
        {
            animation.Stop();
            animation.Play();
        }
    }

    /// <summary>An animated copy stays active and only stops being drawn, which is cheaper than waking its whole tree.</summary>
    public void Hide()
    {
        if (anims.Count == 0)
        {
            SetActive(false);
            return;
        }
        foreach (var renderer in renderers) renderer.Enabled = false;
        foreach (var animation in anims) animation.Stop();
    }

    public void DetermineReuse()
    {
        if (reusable) Hide();
        else Object.Destroy();
    }

    protected override void OnCreated()
    {
        Object.GetAllInChildren(into: anims);
        Object.GetAllInChildren(into: renderers);
    }

    protected override void OnStart() => defaultScale = Object.LocalScale;
}
