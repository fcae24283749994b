/*
 * Adds shorter overloads to BuffUtil through an extension block, so that callers need not pass the
 * player's building, ship or research section. Each reads its section from UserDataModel at the
 * moment of the call, and the two refine methods also supply the default efficiency from the
 * system constants.
 */
namespace Halden.Client;

/// <summary>The overloads of <see cref="BuffUtil"/> that read the player's own sections.</summary>
public static class PlayerBuffs
{
    static UserDataModel User => UserDataModel.instance;
    static long RefineEfficiency => GameDataModel.instance.systemConst.REFINE_EFFICIENCY_DEFAULT;

    /// <summary>
    /// Each inner call passes more arguments than the method around it, which binds it to
    /// BuffUtil's longer overload instead of to itself.
    /// </summary>
    extension(BuffUtil)
    {
        public static long GetBuildingBuf(BuffUtil.BUILDING type, long val) => BuffUtil.GetBuildingBuf(User.building, type, val);

        public static long GetShipBuf(BuffUtil.SHIP type, long val) => BuffUtil.GetShipBuf(User.ship, type, val);

        public static long GetFactoryBuf(BuffUtil.FACTORY type, long shipType, long val) =>
            BuffUtil.GetFactoryBuf(User.ship, type, shipType, val);

        public static long GetRsBuf(BuffUtil.RESEARCH type, long val) => BuffUtil.GetRsBuf(User.research, type, val);

        public static long GetRefineBuffBenefit(long buildingId, long refineNum) =>
            BuffUtil.GetRefineBuffBenefit(User.building, RefineEfficiency, buildingId, refineNum);

        public static long GetRefineBuffGoldCost(long buildingId, long refineNum) =>
            BuffUtil.GetRefineBuffGoldCost(User.building, RefineEfficiency, buildingId, refineNum);
    }
}
