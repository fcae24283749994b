namespace Halden.Client.Battle;

/// <summary>What is fitted to a ship's mesh: its mounts, engines and the places where it is hit.</summary>
public sealed class ShipComponent : Behaviour
{
    /// <summary>Follows a mesh's name in the name of its part holder.</summary>
    public const string Suffix = "_C";

    public HitArea hitArea;
    public List<Weapon> weaponSlots = [];
    public List<Carrier> carrierSlots = [];
    public Weapon? missileSlot;
    public SceneObject? engineObject;
    public SceneObject? castingPoint;

    /// <summary>The exhaust burns in the colour that the skin glows in.</summary>
    public void SetEngineColor(Material? skin)
    {
        if (skin == null || engineObject == null) return;
        foreach (var flame in engineObject.GetAllInChildren<Renderer>(includeInactive: true))
            flame.Tint = skin.GetColor("_GlowColor");
    }

    protected override void OnCreated()
    {
        engineObject?.SetActive(false);
        EventManagerBattle.Register(EventEnum.StartBattle, OnStartBattle);
    }

    protected override void OnDestroyed() => EventManagerBattle.Remove(EventEnum.StartBattle, OnStartBattle);

    void OnStartBattle()
    {
        if (engineObject == null) Log.Warning("ShipComponent::OnStartBattle::" + Object.Name);
        else engineObject.SetActive(true);
    }
}
