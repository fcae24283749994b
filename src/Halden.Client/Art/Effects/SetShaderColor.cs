namespace Halden.Client;

/// <summary>Sets colours of its model's own material; one of them starts out red.</summary>
public sealed class SetShaderColor : Behaviour
{
    public string shaderKey = "_EmisionColor";

    [Transient] Material? mat;

    public void SetColor(string shaderKey, Color color) => mat?.SetColor(shaderKey, color);

    protected override void OnStart()
    {
        mat = Object.GetInChildren<MeshRenderer>()?.Material;
        SetColor(shaderKey, new(1, 0, 0));
    }
}
