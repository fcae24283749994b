/*
 * Turns the pieces of a look into scene objects for the rest of SkillFX. Play shows the
 * short-lived pieces of a phase, either at their Places or as projectiles to their Destinations,
 * while Keep makes the lasting ones once and leaves them hidden in kept for later switching. Both
 * read the target squads, so SetTargetSquads has to run first.
 */
using static Halden.Client.Battle.FX_TARGET;

namespace Halden.Client.Battle;

// Making a skill's pieces and putting them where they belong.
partial class SkillFX
{
    const float FlightSeconds = 0.6f, ShootDelay = 0.08f, FlagshipScale = 1.15f;

    static float ScaleOf(Fleet squad) => squad.isFlagShip ? FlagshipScale : 1;

    static void Sound(SkillPiece piece)
    {
        if (piece.sound != Constant.SOUND_BATTLE.NONE) Audio.Play(piece.sound);
    }

    static SceneObject CreateVFXInstance(SkillPiece piece, SceneObject parent, float scale)
    {
        var instance = piece.Build();
        // The scale set here replaces one that Build gave the outer object, so a piece with its
        // own scale needs a parent around it.
        instance.LocalScale = new(scale);
        parent.With(instance);
        return instance;
    }

    static SceneObject Show(SkillPiece piece, float seconds, SceneObject parent, float scale = 1)
    {
        var instance = CreateVFXInstance(piece, parent, scale);
        instance.Destroy(seconds);
        Sound(piece);
        return instance;
    }

    /// <summary>
    /// SetTargetSquads fills one of the two lists, so pieces meant for the other side find no
    /// squad.
    /// </summary>
    List<Fleet> SquadsOf(SkillPiece piece) => piece.fxTarget is OWN_SQUAD or OWN_SHIP ? ownTargetSquads : enemyTargetSquads;

    /// <summary>
    /// The owner is what the instance disappears with; space, screen and flagship places have none.
    /// Without a flagship the guarded arm fails and the default gives no place.
    /// </summary>
    IEnumerable<(SceneObject Parent, float Scale, BattleObject? Owner)> Places(SkillPiece piece) => piece.fxTarget switch
    {
        SPACE => [(Object, 1, null)],
        SCREEN => [(CameraManager.instance?.Object ?? Object, 1, null)],
        OWN_SQUAD or ENEMY_SQUAD => from squad in SquadsOf(piece)
                                    where !squad.IsWipedOut
                                    select (squad.GetCenterTransform(), ScaleOf(squad), (BattleObject?)squad),
        OWN_SHIP or ENEMY_SHIP => from squad in SquadsOf(piece)
                                  from ship in squad.GetShips()
                                  select (ship.Object, ScaleOf(squad.squadInfo.ship_type), (BattleObject?)ship),
        OWN_FLAGSHIP when Manager.GetFlagshipSquad(castSide) is { } flagship =>
            [(flagship.GetFlagshipCastingPointTransform() ?? flagship.GetCenterTransform(), 1, null)],
        _ => [],
    };

    IEnumerable<Vector3> Destinations(SkillPiece piece) => piece.fxTarget switch
    {
        PROJECTILE_TO_ENEMY_CENTER => [Manager.GetCenterOfGravity(EnemySide)],
        PROJECTILE_TO_OWN_CENTER => [Manager.GetCenterOfGravity(castSide)],
        PROJECTILE_TO_ENEMY_SQUAD =>
            Manager.GetEnemyFleets(castSide).Where(fleet => !fleet.IsWipedOut).Select(fleet => fleet.GetCenterPos(exceptY: true)),
        _ => [],
    };

    void Keep(SkillPiece piece)
    {
        foreach (var (parent, scale, owner) in Places(piece))
        {
            var instance = CreateVFXInstance(piece, parent, scale).With(new ConditionDestructor { target = owner });
            instance.SetActive(false);
            kept.Add((piece, instance));
        }
    }

    void Play(SKILL_BITMASK phase, float seconds)
    {
        foreach (var piece in look.Pieces)
        {
            // Pieces with MAINTAIN already have instances in kept, so playing them here would show
            // them twice.
            if (!piece.IsEnableOption(phase) || piece.IsEnableOption(SKILL_BITMASK.MAINTAIN)) continue;
            foreach (var (parent, scale, _) in Places(piece)) Show(piece, seconds, parent, scale);

            // A defender's hero may have no flagship to cast from.
            if (Manager.GetFlagshipSquad(castSide) is not { } caster) continue;
            foreach (var (i, destination) in Destinations(piece).Index())
            {
                // Launches are 0.08 s apart: the third leaves at 0.16 s and lands at about 0.76 s.
                CreateVFXInstance(piece, Object, 1).Add<FXProjectile>()
                    .Launch(caster.GetCastingPointPos(), destination, FlightSeconds, usingSkillInfo, i * ShootDelay);
                // One sound serves the whole volley.
                if (i == 0) Sound(piece);
            }
        }
    }
}
