/*
 * Draws an armada from its action: SetShipType shows or hides the scout and the alien, then
 * MakeShipInfo paints whichever is showing or, failing both, spawns pooled groups and sets them
 * out in a formation. The spawned groups are held in listChildShip_ShipInfo, which BeginAlpha
 * fades and ClearShipInfo gives back to the pool. MakeShipInfo only adds to that list, so
 * ClearShipInfo has to run before an armada is drawn anew.
 */
namespace Halden.Client;

// What the armada looks like: up to six groups of ships, or a single scout or alien.
partial class WorldArmada2
{
    const int LeastFlagshipId = 301, TutorialGroupSize = 50, EveryFrigate = 9_999_999;
    const float TapRadius = 1.3f;

    /// <summary>The places of one to six groups, in ship widths and ship heights.</summary>
    static readonly Vector2[][] Formations =
    [
        [new(0, 0)],
        [new(-0.5f, 0), new(0.5f, 0)],
        [new(0, 0.5f), new(-0.5f, -0.5f), new(0.5f, -0.5f)],
        [new(0, 1), new(-0.5f, 0), new(0.5f, 0), new(0, -1)],
        [new(0, 1), new(-0.5f, 0), new(0.5f, 0), new(-1, -1), new(1, -1)],
        [new(0, 1), new(-0.5f, 0), new(0.5f, 0), new(-1, -1), new(0, -1), new(1, -1)],
    ];

    public WorldSpaceShip ChildShipScout, ChildShipAlien;
    public WorldArmadaPlan shipPlan;

    [Transient] public readonly List<WorldArmadaShipInfo> listChildShip_ShipInfo = [];

    protected override SceneObject Layout() => new SceneObject { Layer = Layers.Of("Ship") }.With(
        ArmadaArt.Ship(ShipArt.Scout, length: 1.1f).Named("Ship_Scout").With(ChildShipScout = new()).Hidden(),
        ArmadaArt.Ship(ArmadaArt.AlienModel, length: 3.2f, alien: true).Named("Ship_Alien").With(ChildShipAlien = new()).Hidden(),
        SceneObject.Build(out shipPlan),
        new SceneObject("Collider").With(new SphereCollider { Radius = TapRadius }));

    /// <summary>
    /// Sets both ships each time, so that one shown for an earlier action is hidden again.
    /// </summary>
    void SetShipType(Galaxy_Action_DTO action)
    {
        ChildShipScout.SetActive(IsErrand(action));
        ChildShipAlien.SetActive(action.IsAlienAttackAction());
    }

    void MakeShipInfo(Galaxy_Action_DTO action)
    {
        var color = Tuning.shipBaseColor[(int)action.lineColor];
        shipPlan.SetColor(Tuning.shipPlanBaseColor[(int)action.lineColor]);
        foreach (var single in (WorldSpaceShip[])[ChildShipScout, ChildShipAlien])
            if (single.Object.Active) single.SetColor(color);
        if (ChildShipScout.Object.Active || ChildShipAlien.Object.Active) return;
        // The tutorial overwrites the action's own list with one group of 50 and no flagship, so
        // later readers of the action see it too.
        if (TutorialManager.useDummyRes) action.sally_size = [[TutorialGroupSize, 0]];
        if (action.sally_size == null) return;

        var groups = Groups(action.sally_size);
        // Zip stops at the shorter side: eight groups take the six-place formation, and the last
        // two are not drawn.
        foreach (var (group, place) in groups.Zip(Formations[Math.Min(groups.Count, Formations.Length) - 1]))
        {
            // A group with neither size nor flagship is skipped but still holds its place, so the
            // others do not close the gap.
            if (group is not [var size, var flagship, ..] || (size <= 0 && flagship <= 0)) continue;
            var anchor = new Vector3(place.X * Tuning.ship_width, Tuning.ship_base_height, place.Y * Tuning.ship_height);
            SpawnArmada(anchor, flagship, size)?.SetColor(color);
        }
    }

    /// <summary>
    /// An empty list becomes one group of EveryFrigate without a flagship. A test count is turned
    /// into a size that SetInfo turns back: with rising thresholds, 3 takes shipInfoSize[2], the
    /// first larger one is at index 3, and three frigates show.
    /// </summary>
    static List<int[]> Groups(List<int[]> sent) =>
        sent.Count == 0 ? [[EveryFrigate, 0]]
        : Tuning.test_fake_clan_attack_count <= 0 ? sent
        : [.. Tuning.test_fake_clan_attack_frigate_count
            .Zip(Tuning.test_fake_clan_attack_mathership_id, (count, id) => new[] { (int)Tuning.shipInfoSize[count - 1], id })
            .Take(Tuning.test_fake_clan_attack_count)];

    WorldArmadaShipInfo? SpawnArmada(Vector3 anchor, int flagshipId, long armadaSize)
    {
        string name = ArmadaArt.GroupName(flagshipId >= LeastFlagshipId ? ModelUtil.GetFlagShipModelName(flagshipId, 1) : null);
        // Without a group from the pool the answer is null, and the caller leaves the place empty.
        if (Pools.Spawn(GALAXY_ENTITY_TYPE.ArmadaShip, name)?.Get<WorldArmadaShipInfo>() is not { } group) return null;
        group.Object.SetParent(Object, keepWorldPose: false);
        group.Object.LocalPosition = anchor;
        group.SetInfo(armadaSize);
        listChildShip_ShipInfo.Add(group);
        return group;
    }

    void BeginAlpha(float beginAlpha, float endAlpha, float time)
    {
        foreach (var group in listChildShip_ShipInfo) group.BeginAlpha(beginAlpha, endAlpha, time);
    }

    void ClearShipInfo()
    {
        foreach (var group in listChildShip_ShipInfo) Pools.OrNull()?.Despawn(group.Object);
        listChildShip_ShipInfo.Clear();
    }
}
