/*
 * Keeps one SpawnPool per entity type and lends out copies of named templates. OnCreated makes the
 * pools from Catalogue, so it must run before the first spawn. Spawn turns a type and an index
 * into a template name, takes a copy from that type's pool and records it in listObject. Despawn
 * uses the record to find the pool the copy goes back to. Play spawns an effect whose
 * WorldParticle calls Despawn when its time is up.
 */
using static Halden.Shared.GALAXY_ENTITY_TYPE;

namespace Halden.Client;

/// <summary>Hands out the map's objects by type, and takes them back.</summary>
[Template(GlobalManager.Bundle, "WorldEntityPool")]
public sealed partial class WorldObjectPoolManager : Behaviour
{
    /// <summary>The spawn indices of the particle effects.</summary>
    public const int ArmadaReturnIn = 0, ArmadaReturnOut = 1, VorholdOn = 2, Fragment = 3;

    const string Armada = "WorldPool_ArmadaShip";

    public static WorldObjectPoolManager instance;

    /// <summary>Each type's pool, and its templates by spawn index.</summary>
    static readonly Dictionary<GALAXY_ENTITY_TYPE, (string Pool, string[] Templates)> Catalogue = new()
    {
        [Player] = ("Planet", ["WorldPool_Planet_01"]),
        [Resource] = ("Resource", ["WorldPool_Resource_01", "WorldPool_Resource_02", "WorldPool_Resource_03"]),
        [Npc] = ("Npc", ["WorldPool_Npc_01"]),
        [Vorhold] = ("Vorhold", ["WorldPool_Vorhold"]),
        [DummyAttackTarget] = ("AttackTarget", ["AttackTarget2"]),
        [Bounty] = ("Bounty", ["WorldPool_Bounty"]),
        [Particle] = ("Particle", ["Armada_Return_In", "Armada_Return_Out", "Vorhold_ON", "fragment"]),
        [Assault] = ("Assault", ["WorldPool_AssaultGalaxy", "WorldPool_AssaultWorld"]),
        [ArmadaShip] = ("ArmadaShipInfo",
        [
            Armada, Armada + "_S_F_M01", Armada + "_S_F_M02", Armada + "_S_F_M03",
            Armada + "_S_F_T01", Armada + "_S_F_T02", Armada + "_S_F_T03", Armada + "_S_F_T04",
        ]),
    };

    [Transient] readonly Dictionary<GALAXY_ENTITY_TYPE, SpawnPool> listPool = [];
    /// <summary>
    /// The objects now out, each with the type that leads back to its pool.
    /// </summary>
    [Transient] readonly Dictionary<SceneObject, GALAXY_ENTITY_TYPE> listObject = [];
    /// <summary>
    /// One count shared by all types. The seventh copy named, if an Npc, becomes
    /// WorldPool_Npc_01007.
    /// </summary>
    int copiesNamed;

    /// <summary>
    /// An unknown type gives null Templates, and an index outside the array gives a null name. Both
    /// end in Missing, which logs an error and returns null.
    /// </summary>
    public SceneObject? Spawn(GALAXY_ENTITY_TYPE _type, int _index) =>
        Catalogue.GetValueOrDefault(_type).Templates?.ElementAtOrDefault(_index) is { } name
            ? Spawn(_type, name)
            : Missing(_type, $"index : {_index}");

    /// <summary>Any template of <see cref="GlobalManager.Bundle"/> can be spawned by its name.</summary>
    public SceneObject? Spawn(GALAXY_ENTITY_TYPE _type, string name)
    {
        // The pool's own templates come first, which is where OnCreated puts the effects. Other
        // names fall back to the bundle.
        if (!listPool.TryGetValue(_type, out var pool)
            || (pool.Template(name) ?? Templates.Find(GlobalManager.Bundle, name)) is not { } template)
            return Missing(_type, $"name : {name}");
        var spawned = pool.Spawn(template);
        // The preview of a relocation is told from the real objects by its name.
        if (spawned.Name == template.Name) spawned.Name = $"{name}{++copiesNamed:000}";
        listObject[spawned] = _type;
        return spawned;
    }

    /// <summary>Plays a particle effect, which hands itself back.</summary>
    public void Play(int particleIndex, Vector3 position)
    {
        if (Spawn(Particle, particleIndex) is not { } effect) return;
        effect.Position = position;
        // Play also sets the end time. Without it, WorldParticle would go by an old one and could
        // hand the effect back at its next update.
        effect.Get<WorldParticle>()?.Play();
    }

    /// <summary>
    /// Null, or an object that is not on record as out, is ignored, so a second call for the same
    /// object does nothing.
    /// </summary>
    public void Despawn(SceneObject? tf)
    {
        if (tf is not null && listObject.Remove(tf, out var type)) listPool[type].Despawn(tf);
    }

    public void DespawnAll(bool bDespawnArmada)
    {
        // Loops over a copy, because Despawn removes entries from listObject on the way.
        foreach (var (spawned, type) in listObject.ToArray())
            if (bDespawnArmada || type != ArmadaShip) Despawn(spawned);
    }

    protected override void OnCreated()
    {
        instance = this;
        foreach (var (type, (name, _)) in Catalogue) listPool[type] = SceneObject.Spawn(name, Object).Add<SpawnPool>();
        // Only the position joins an effect to its name, so Effects must keep the order of the
        // Particle templates and of the index constants.
        foreach (var (index, effect) in Effects().Index())
            listPool[Particle].Add(effect.Named(Catalogue[Particle].Templates[index]));
    }

    static SceneObject? Missing(GALAXY_ENTITY_TYPE type, string which)
    {
        Log.Error($"Error... Spwan() type : {type}   {which}");
        return null;
    }
}
