/*
 * Turns the map's shots and explosions into objects from the battle's pool, and clears the map of
 * its moving and labelled objects. WorldLaunchBullet builds a pool name from bullet type and side,
 * then sizes, places and launches the projectile. The explosion methods choose a height and scale,
 * and all end in the overload that takes a position and a scale.
 */
using Halden.Client.Battle;

namespace Halden.Client;

// The shots and explosions that the map borrows from the battle scene.
partial class WorldUtil
{
    /// <summary>
    /// The values index bulletScale and count on from FirstBulletSpeedKey. The alien enum must keep
    /// the same order, because WorldLaunchBullet casts one to the other by number.
    /// </summary>
    public enum BulletType { GUN_USER01, BEAM_USER01, MISSILE_USER01, CANNON_USER01, MAX = 999 }
    public enum BulletType_Alien { GUN_ALIEN01, BEAM_ALIEN01, MISSILE_ALIEN01, CANNON_ALIEN01, MAX = 999 }

    public const float npcExplosionScale = 0.15f, planetExplosionScale = 0.15f, vorholdExplosionScale = 0.3f;

    /// <summary>
    /// The key of the gun's speed; the other types follow in enum order, so a missile (2) reads key
    /// 103.
    /// </summary>
    const int FirstBulletSpeedKey = 101;

    /// <summary>The size of each kind of shot on the map; a pooled shot may come back from a battle at another.</summary>
    public static readonly Vector3[] bulletScale = [Vector3.One, Vector3.One, Vector3.One, Vector3.One];

    /// <summary>An explosion is heard as if it were this many times nearer.</summary>
    const float ExplosionNearness = 10;

    public static void WorldLaunchBullet(BulletType bulletType, SceneObject src_tf, SceneObject target, bool alien,
        bool playSound)
    {
        // Swapped before the name, scale and speed are looked up, so that all three agree. An
        // alien gun (0) becomes a missile (2) and pops MISSILE_ALIEN01 with speed key 103, while
        // an alien cannon stays a cannon.
        if (bulletType == (alien ? BulletType.GUN_USER01 : BulletType.CANNON_USER01)) bulletType = BulletType.MISSILE_USER01;
        string name = alien ? ((BulletType_Alien)bulletType).ToString() : bulletType.ToString();
        var shot = BattlePool.Pop(TYPE.PROJECTILE, name).Require<Projectile>();
        shot.Object.LocalScale = bulletScale[(int)bulletType];
        shot.Place(src_tf, SIDE.OFFENSE);
        shot.Launch(new(0, src_tf, target, BattleCommon.BULLET_SPEED[FirstBulletSpeedKey + (int)bulletType],
            PlaySound: playSound));
    }

    public static void WorldExplosion(long no, GALAXY_ENTITY_TYPE type)
    {
        // Only the ground position is used; each kind below puts in its own height, and a type
        // without one is logged and shows nothing.
        var pos = GetWorldPosition(no);
        if (type is GALAXY_ENTITY_TYPE.Player or GALAXY_ENTITY_TYPE.Bounty or GALAXY_ENTITY_TYPE.Assault)
            WorldExplosion(pos with { Y = planetHeight }, planetExplosionScale);
        else if (type == GALAXY_ENTITY_TYPE.Npc) WorldExplosion(pos with { Y = npcHeight }, npcExplosionScale);
        else if (type == GALAXY_ENTITY_TYPE.Vorhold) WorldExplosion(pos with { Y = vorholdHeight }, vorholdExplosionScale);
        else Log.Error($"Error... WorldExplosion() type : {type}");
    }

    public static void WorldShipExplosion(Vector3 pos) => WorldExplosion(pos, npcExplosionScale);

    public static void WorldExplosion(Vector3 pos, float scale)
    {
        // The sound is placed along Z from the camera at a tenth of the real distance, so a blast
        // 50 units away is heard from 5. Without a main camera the explosion is silent but still
        // shown.
        if (Camera.Main?.Object.Position is { } eye)
            Audio.Play(Constant.SOUND_BATTLE.Fl_desLrg, eye + Vector3.UnitZ * Vector3.Distance(eye, pos) / ExplosionNearness);
        BattlePool.Show(WorldBulletManager.Explosion, pos).LocalScale = new(scale);
    }

    public static void ClearWorldSceneObject()
    {
        if (WorldPlanetMoveControl.instance.OrNull() is { Object.Active: true } relocation) relocation.Hide();
        ArmadaManager.instance.OrNull()?.RemoveArmadaAll();
        PoolMoveLineManager.instance.OrNull()?.DeleteLineAll();
        // Armadas are left out here because ArmadaManager has been told to remove them above.
        WorldObjectPoolManager.instance.OrNull()?.DespawnAll(bDespawnArmada: false);
        WorldObjectLabelPoolManager.instance.OrNull()?.HideAll();
    }
}
