/*
 * Publishes the scene's background pieces through a static reference that is set on creation, so
 * code that reads it earlier gets null.
 */
namespace Halden.Client.Battle;

/// <summary>The battle's scenery, for the flow to switch.</summary>
public sealed partial class BattleBackgrounds : Behaviour
{
    public static BattleBackgrounds instance { get; private set; }

    public SceneObject? starFields;
    public Material[] skyboxes = [];
    public SceneObject? effectLayers;
    public SceneObject? strategicViewFloor;

    protected override void OnCreated() => instance = this;
}
