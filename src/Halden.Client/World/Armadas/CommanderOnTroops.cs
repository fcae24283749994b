namespace Halden.Client;

/// <summary>The portrait of the hero who leads an armada. It follows the armada, and a tap on it is a tap on that.</summary>
public sealed class CommanderOnTroops : Behaviour
{
    const int Size = 44;

    public Picture textureHero;

    [Transient] public WorldArmada2? worldArmada;

    public void SetInfo(WorldArmada2 armada, string? heroTextureName)
    {
        (worldArmada, textureHero.Texture) = (armada, ResourceUtil.GetHeroIco(heroTextureName));
        (Object.LocalEuler, Object.LocalScale) = (new(45, 0, 0), ArmadaManager.instance.heroScale);
    }

    public void btnClickHero()
    {
        if (worldArmada != null) WorldTouchControl.instance.TouchWorldArmada(worldArmada);
    }

    protected override SceneObject Layout() => new SceneObject().With(Ui.Tile(out textureHero, Size).BlocksTaps().Arranged());

    protected override void OnLateUpdate()
    {
        if (worldArmada != null) Object.Position = worldArmada.Object.Position + ArmadaManager.instance.heroOffset;
    }
}
