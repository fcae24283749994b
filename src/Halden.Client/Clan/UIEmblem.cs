namespace Halden.Client;

/// <summary>Draws a clan's emblem. Layouts make one with <see cref="Piece"/>.</summary>
public sealed class UIEmblem : Artkit.Emblem
{
    public Picture? TargetTexture;

    public static SceneObject Piece(out UIEmblem emblem, int size) => Ui.Picture(size, size).Named("Emblem").As(out emblem);

    public void SetInfo(string? emblem)
    {
        SetActive(true);
        UpdateEmblem(ModelUtil.GetEmblemData(emblem));
    }

    public void UpdateEmblem(EmbelmData data) => TargetTexture?.Color = GetEmblemCode(new(data.Icon1, data.Color1, data.Icon2, data.Color2));

    protected override void OnCreated() => TargetTexture ??= Get<Picture>();
}
