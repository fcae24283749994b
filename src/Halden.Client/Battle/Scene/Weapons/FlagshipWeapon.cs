using static Halden.Shared.Constant;

namespace Halden.Client.Battle;

/// <summary>A flagship's battery. The kind of weapon says how many of its muzzles are used; all of those glow up.</summary>
public sealed class FlagshipWeapon : Weapon
{
    static readonly Dictionary<WEAPON_TYPE, int> ENABLE_SLOT_COUNT = new()
    {
        [WEAPON_TYPE.RAILGUN] = 5, [WEAPON_TYPE.BEAM] = 3, [WEAPON_TYPE.MISSILE] = 2, [WEAPON_TYPE.CANNON] = 3,
        [WEAPON_TYPE.FIGHTER] = 1,
    };

    int enableSlotCount;

    protected override int LiveShotPoints => enableSlotCount;
    protected override int ChargedPoints => enableSlotCount;
    protected override double ShotInterval => weaponInfo.weapon_type == (long)WEAPON_TYPE.RAILGUN ? 0 : base.ShotInterval;

    public override void Init(Ship ship, BattleDTO.SquadDTO squad, SIDE ownSide, int index)
    {
        base.Init(ship, squad, ownSide, index);
        enableSlotCount = Math.Min(ENABLE_SLOT_COUNT[(WEAPON_TYPE)weaponInfo.weapon_type], shotPoints.Length);
        foreach (var unused in shotPoints[enableSlotCount..]) unused.SetActive(false);
    }
}
