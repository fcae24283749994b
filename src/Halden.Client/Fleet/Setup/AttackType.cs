namespace Halden.Client;

/// <summary>What the next sally is for. It is never cleared: each way to the fleet screen sets what it needs.</summary>
public static class AttackType
{
    public enum FleetType { None, Scout, NormalAttack, ClanResource, ClanDefence, ClanAttackCreate, ClanAttackJoin }

    const int NotChosen = -999;

    public static FleetType fleetType = FleetType.None;
    public static int clanAttackTimeIndex = NotChosen;
    public static long attckTargetNo = NotChosen, clanAttackUserID = NotChosen, clanAttackSlotID = NotChosen;

    public static void SetAttackTarget(long targetNo) => attckTargetNo = targetNo;
    public static void SetClanAttackTimeIndex(int timeIndex) => clanAttackTimeIndex = timeIndex;

    /// <summary>The ids are those of a rally that is joined: its leader and its fleet slot.</summary>
    public static void SetAttackInfo(FleetType type, long userID = -1, long slotID = -1) =>
        (fleetType, clanAttackUserID, clanAttackSlotID) = (type, userID, slotID);
}
