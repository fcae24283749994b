/*
 * Builds the tutorial's alien flagship, its escort wing and the portals. Hull gives each ship an
 * alien body with violet engines, and Level turns the content so that it flies level in spite of
 * the angles at which it is placed. The wing's motion is a Timeline inside that turned frame, so
 * its coordinates follow the flight direction.
 */
namespace Halden.Client.Battle;

/// <summary>The props of the tutorial's battle: the portals, and the aliens that come out of them.</summary>
static class TutorialAliens
{
    const string Mothership = "S_F_M71", Escort = "S_N_CR51";
    const float PortalSize = 6, EscortSeconds = 5, EscortDistance = 7;

    static readonly Color Violet = ShipArt.GlowOf(ShipSide.Alien);

    public static SceneObject Flagship()
    {
        // A lazy query that makes new guns each time it is read. It is read once, into
        // ship.weapons, and the hull takes its guns from there, so both hold the same objects.
        var guns = ShipArt.PointsOf(Mothership).Muzzles.Take(3).Select(at => new SceneObject("Gun").At(at).Add<TutorialWeapon>());
        var ship = new TutorialAlienShip { weapons = [.. guns] };
        return new SceneObject("AlienFlagship").With(ship)
            .With(Level(Hull(Mothership).With(ship.weapons.Select(gun => gun.Object))));
    }

    /// <summary>Three ships that fly out in a wedge.</summary>
    public static SceneObject Wing()
    {
        // The leader flies at the origin, with the others 0.9 behind, 1 to each side and 0.3 above
        // or below.
        var wing = new SceneObject("Wing").With(Hull(Escort), Hull(Escort).At(-1, 0.3f, -0.9f), Hull(Escort).At(1, -0.3f, -0.9f));
        return new SceneObject("AlienWing").With(Level(wing)).With(new Timeline()
            .Add(0, EscortSeconds, new MoveClip(wing, new(0, 0, 4), new(0, 0, 4 + EscortDistance)), Ease.OutCubic)
            .Add(0, 0.6f, new ScaleClip(wing, new(0.1f, 0.1f, 1), Vector3.One), Ease.OutQuad));
    }

    public static SceneObject Portal()
    {
        // Made as a single burst, then set to loop every 0.35 s. Each ring lives 1.6 s, so four or
        // five overlap.
        var rings = Sparks.Shockwave(PortalSize, 1.6f, Violet, ParticleFacing.Flat);
        var ripples = rings.Require<ParticleEmitter>();
        (ripples.Looping, ripples.Duration) = (true, 0.35f);
        var motes = new ParticleEmitter
        {
            Shape = EmitterShape.Ring, Radius = PortalSize * 0.45f, Rate = 60, Speed = (-2.5f, -1), Size = (0.08f, 0.22f),
            StartColor = Violet, OtherStartColor = Color.White, FadeIn = 0.2f, Facing = ParticleFacing.Velocity,
        };
        var core = new ParticleEmitter { Rate = 3, Speed = 0, Size = PortalSize * 0.7f, FadeIn = 0.5f, StartColor = Violet };
        // The motes hang under the rings, so one turn of 90 degrees stands both upright together.
        return new SceneObject("Portal").With(core).With(rings.With(motes).At(Vector3.Zero, new(0, 0, 90)));
    }

    static SceneObject Hull(string model) =>
        ShipArt.Body(model, ShipSide.Alien).With(ShipTemplates.Engines(ShipArt.PointsOf(model), Violet));

    /// <summary>Undoes the angles at which the aliens are placed, so that they fly level towards the attacker.</summary>
    static SceneObject Level(SceneObject content) => new SceneObject("Level")
    {
        LocalRotation = Quaternion.Inverse(Quaternion.Euler(Constant.TUTORIAL_BATTLE_ALIEN_EULER_ANGLES[0]))
            * Quaternion.Euler(BattleCommon.DEFENSE_FLEET_START_ROTATION),
    }.With(content);
}
