namespace Halden.Client.Artkit;

/// <summary>Gives a building's model the look of being built, and then of waiting for the player's tap.</summary>
public sealed class ConstructComp : Behaviour
{
    static readonly PropertyId BaseTex = "_BaseTex", Phase = "_Phase";

    public Material? waitMaterial, constructionMaterial;
    public SceneObject? constructionEquipmentTemplate;

    /// <summary>The scaffolding and, on an empty site, the building to come.</summary>
    public SceneObject? works, rising;

    /// <summary>The empty site's invitation to build, which the works replace.</summary>
    public SceneObject? sign;

    public bool isWaitingState;

    [Transient] (Renderer Renderer, Texture? Texture)[] cached = [];

    public void ReplaceMaterial()
    {
        if (constructionMaterial is null) return;
        sign?.SetActive(false);
        rising?.SetActive(true);
        cached = [.. Object.GetAllInChildren<Renderer>().Select(renderer => (renderer, renderer.SharedMaterial?.MainTexture))];
        foreach (var (renderer, texture) in cached)
            if (renderer.SharedMaterial?.HasProperty(PropertyId.MainTex) == true) Dress(renderer, constructionMaterial, texture);
        works?.SetActive(true);
    }

    /// <summary>The look is the same however far the work has come.</summary>
    public void SetPorgress(float current, float max)
    {
        if (cached.Length == 0) ReplaceMaterial();
        foreach (var (renderer, _) in cached) renderer.Material.SetFloat(Phase, 1);
    }

    public void SetWait()
    {
        if (cached.Length == 0) ReplaceMaterial();
        if (waitMaterial is null || isWaitingState) return;
        foreach (var (renderer, texture) in cached) Dress(renderer, waitMaterial, texture);
        isWaitingState = true;
    }

    public SceneObject? AddConstructionEquipment() => Get<BoxCollider>() == null
        ? constructionEquipmentTemplate?.Instantiate()
        : constructionEquipmentTemplate?.Instantiate(Object).At(Dice.Range(-10f, 10), Dice.Range(-10f, 10), Dice.Range(-15f, -5));

    public Vector3 GetARandomTreePos()
    {
        var corner = Object.Position - Object.LocalScale * (Get<MeshRenderer>()?.Mesh?.Bounds.Extents ?? default);
        return new(Dice.Range(corner.X, -corner.X), Object.Position.Y, Dice.Range(corner.Z, -corner.Z));
    }

    static void Dress(Renderer renderer, Material look, Texture? texture)
    {
        renderer.Material = look.Copy();
        renderer.Material.SetTexture(BaseTex, texture);
    }
}
