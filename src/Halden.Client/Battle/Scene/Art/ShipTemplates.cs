/*
 * Registers the templates from which ships and fighters are put together, and creates the global
 * pools with their materials. A ship comes in separate templates: a hull with its behaviour, a
 * body for each model in two grades, and the parts with engines, hit area and weapons. Parts reads
 * the places of a model from ShipArt and decides by its hangars whether it is armed as a flagship.
 * Only the attacker's hulls are wrapped with a warp-in.
 */
using static Halden.Client.ResourceUtil;

namespace Halden.Client.Battle;

/// <summary>The pieces of the ship models, the fighters, and the pools that hand them out.</summary>
public static class ShipTemplates
{
    /// <summary>
    /// SkinName compares with and returns these names, and Pools gives them to the materials, so
    /// both have to use the same constants.
    /// </summary>
    const string OwnSkin = "Ship", EnemySkin = "EnemyShip", AlienSkin = "AlienShip";

    /// <summary>An ordinary ship fires from no more muzzles than this, which bounds the shots in flight.</summary>
    const int MostMuzzles = 2;

    // A ship as a chart shows it. The look spreads over the hull from its middle as the distance grows.
    static readonly Shader Chart = new("ShadedShip", """
        uniform vec4 _Color = vec4(1, 1, 1, 1);
        uniform float _DistanceFromCenter = 15;
        between vec3 vLocal;
        #ifdef VERTEX
        void vertex() { emit(toWorld(aPosition)); vLocal = aPosition; }
        #else
        vec4 fragment()
        {
            vec3 normal = surfaceNormal();
            float shade = 0.3 + 0.35 * max(normal.y, 0.0) + 0.4 * rim(normal);
            return vec4(_Color.rgb * shade * mix(0.25, 1.0, saturate(_DistanceFromCenter - length(vLocal) * 8.0)), 1.0);
        }
        #endif
        """, RenderState.Opaque);

    /// <summary>The object pool and the material pool, which outlive every battle.</summary>
    [SceneLayout(App.GlobalScene)]
    public static SceneObject Pools() => new SceneObject("ShipPools").With(new ObjectPool { prefabs = [] }).With(new MaterialPool
    {
        materials = [Skin(OwnSkin, ShipSide.Own), Skin(EnemySkin, ShipSide.Enemy), Skin(AlienSkin, ShipSide.Alien)],
        strategicViewMaterials =
        [
            new(Chart) { Name = "ShadedShip_ATK", Color = BattleColors.offenseColor * Theme.Accent },
            new(Chart) { Name = "ShadedShip_DEF", Color = BattleColors.defenseColor },
            new(Chart) { Name = "ShadedShip_SEL", Color = BattleColors.selectedColor },
            new(Chart) { Name = AlienChart, Color = BattleColors.alienColor },
        ],
    });

    /// <summary>The top view's material of alien hulls.</summary>
    public const string AlienChart = "ShadedShip_ALIEN";

    /// <summary>Human hulls wear the colours of the side that they fight on, as the player sees it.</summary>
    public static string SkinName(string skin, SIDE side) => skin == OwnSkin && side == SIDE.DEFENSE ? EnemySkin : skin;

    [Template(PATH_SHIP_PREFAB)]
    static IEnumerable<(string, Func<SceneObject>)> All()
    {
        // The factories run later, but each pass of the loop has a model variable of its own, so
        // each one builds the right model.
        foreach (var model in ShipArt.Models)
        {
            yield return (model, () => ShipArt.Body(model));
            yield return (model + ShipArt.Fine, () => ShipArt.Body(model + ShipArt.Fine));
            yield return (model + ShipComponent.Suffix, () => Parts(model));
        }
        yield return ("S_N_ATK", () => Warping(Hull(new Ship()), flash: 0.8f));
        yield return ("S_N_DEF", () => Hull(new Ship()));
        yield return ("S_F_ATK", () => Warping(Hull(new FlagShip()), flash: 4));
        yield return ("S_F_DEF", () => Hull(new FlagShip()));
        yield return (ShipArt.Fighter, () => Craft(ShipArt.Fighter, ShipSide.Own));
        yield return (ShipArt.AlienFighter, () => Craft(ShipArt.AlienFighter, ShipSide.Alien));
    }

    /// <summary>The flame of every engine, and one trail for all of them.</summary>
    public static SceneObject Engines(ShipPoints points, Color color)
    {
        // Needs at least one engine, since Max throws on an empty list.
        var widest = points.Engines.Max(nozzle => nozzle.Radius);
        // The mean of the nozzle positions, so nozzles at x = -1 and x = 1 share one trail from x
        // = 0.
        var stern = points.Engines.Aggregate(Vector3.Zero, (sum, nozzle) => sum + nozzle.Position) / points.Engines.Count;
        var trail = new TrailRenderer
        {
            Seconds = 1.8f, StartWidth = widest * 2.4f, EndWidth = widest, Tint = color,
            StartColor = Color.White.WithAlpha(0.55f), EndColor = Color.White.WithAlpha(0),
        };
        return new SceneObject("Engines").With(new SceneObject("Trail").At(stern).With(trail)).With(points.Engines.Select(Flame));

        SceneObject Flame(ShipPoints.Nozzle nozzle)
        {
            // The points are local, so the flame moves with the ship. It narrows to a third as it
            // runs astern along -Z: a radius of 0.05 gives a flame 0.3 long, 0.15 wide at the
            // nozzle and 0.05 at the tip.
            var flame = new LineRenderer
            {
                InWorldSpace = false, StartWidth = nozzle.Radius * 3, EndWidth = nozzle.Radius, Tint = color,
                StartColor = Color.White.WithAlpha(0.6f), EndColor = Color.White.WithAlpha(0),
            };
            flame.SetPoints(Vector3.Zero, new(0, 0, -nozzle.Radius * 6));
            return new SceneObject("Flame").At(nozzle.Position).With(flame);
        }
    }

    static Material Skin(string name, ShipSide side)
    {
        // Works on a copy, so that the new name and shader do not reach the material that ShipArt
        // uses elsewhere.
        var skin = ShipArt.MaterialOf(side).Copy();
        (skin.Name, skin.Shader) = (name, CornerLit.Shader);
        return skin;
    }

    static SceneObject Hull(Ship ship) => new SceneObject().With(ship).With(ship.shipGlow = new());

    // The battle starts when all the attacker's ships have reported, so only they warp in. Their flash wears the
    // attacker's colours as the watching player sees them: blue for his own arrival, red for an enemy's.
    static SceneObject Warping(SceneObject ship, float flash)
    {
        var ring = Sparks.Shockwave(flash * 1.3f, 0.5f, Theme.Accent);
        var arrival = Sparks.Flash(flash, 0.35f, Color.Hex(0x3C9CFF, 0.7f)).With(ring);
        // The pieces from Sparks play as soon as they are shown. That is switched off here for the
        // flash and its ring, and ShipWarp gets both emitters instead.
        foreach (var emitter in arrival.GetAllInChildren<ParticleEmitter>()) emitter.PlayOnEnable = false;
        return ship.With(arrival).With(new ShipWarp
        {
            warpStartLocalPosition = new(0, 0, -24), warpMidLocalPosition = new(0, 0, -0.6f),
            arrival = arrival.Require<ParticleEmitter>(), ring = ring.Require<ParticleEmitter>(),
            ownLook = (Color.Hex(0x3C9CFF, 0.7f), Theme.Accent), enemyLook = (Theme.Bad.WithAlpha(0.7f), Theme.Bad),
        });
    }

    /// <summary>
    /// A model without hangars gets a single Primary with at most two muzzles. One with hangars
    /// gets three flagship weapons, two carriers, a missile slot and a casting point at the bridge.
    /// </summary>
    static SceneObject Parts(string model)
    {
        var points = ShipArt.PointsOf(model);
        var parts = new ShipComponent { engineObject = Engines(points, Color.White) };
        var holder = new SceneObject().With(parts).With(parts.engineObject, HitArea.Of(points.Hits, out parts.hitArea));
        if (points.Hangars.Count == 0)
        {
            parts.weaponSlots = [Mount<Primary>(points.Muzzles.Take(MostMuzzles))];
            return holder;
        }
        // The three weapons share all muzzles, but each begins its list at another one.
        parts.weaponSlots = [.. Enumerable.Range(0, 3).Select(first => Mount<FlagshipWeapon>(From(first, points.Muzzles)))];
        parts.carrierSlots = [.. Enumerable.Range(0, 2).Select(first => Mount<Carrier>(From(first, points.Hangars)))];
        // Two launch points, 0.15 to either side of the bridge.
        parts.missileSlot = Mount<FlagshipWeapon>([points.Bridge + Vector3.UnitX * 0.15f, points.Bridge - Vector3.UnitX * 0.15f]);
        return holder.With(parts.castingPoint = new SceneObject("CastingPoint").At(points.Bridge));

        // Turns the list round without losing a place: A, B, C, D from 1 gives B, C, D, A. A start
        // at or past the end gives the list unchanged, so a model with two muzzles still fills
        // three weapons.
        static IEnumerable<Vector3> From(int first, List<Vector3> places) => [.. places.Skip(first), .. places.Take(first)];

        T Mount<T>(IEnumerable<Vector3> muzzles) where T : Weapon, new()
        {
            // The points are made once into the mount's list, and the same objects are then hung
            // under it, so the weapon fires from points that move with the ship.
            var mount = new T { shotPoints = [.. muzzles.Select(muzzle => new SceneObject("ShotPoint").At(muzzle))] };
            holder.With(new SceneObject(typeof(T).Name).With(mount).With(mount.shotPoints));
            return mount;
        }
    }

    /// <summary>
    /// The craft's own people set the attacking colour. In defence a human craft takes the enemy's
    /// glow, while an alien one keeps its own.
    /// </summary>
    static SceneObject Craft(string model, ShipSide people)
    {
        var trail = new TrailRenderer { Seconds = 0.45f, StartWidth = 0.035f, EndColor = Color.White.WithAlpha(0) };
        var tracer = new LineRenderer { Width = 0.04f, Color = new(1.6f, 1.4f, 1.2f), Enabled = false };
        var craft = ShipArt.Body(model, people).With(trail).With(tracer).With(new Fighter
        {
            tracer = tracer, sideColored = [trail, tracer], offenseColor = ShipArt.GlowOf(people),
            defenseColor = ShipArt.GlowOf(people == ShipSide.Own ? ShipSide.Enemy : people),
        });
        // Puts the craft on the layer that the projectiles use.
        craft.Layer = Layers.Of(Projectile.Layer);
        return craft;
    }
}
