using static Halden.Shared.GameData.Galaxy_Action_DTO;

namespace Halden.Client;

/// <summary>What a fleet's move needs the map's clock or the player for.</summary>
public static class GalaxyActionOperations
{
    /// <summary>The seconds for which the fleets that joined a rally stay away, so that its battle plays out first.</summary>
    public const float clanAttackReturnDelayTime = 7;

    extension(Galaxy_Action_DTO action)
    {
        /// <summary>Fills the client's fields from the sent ones.</summary>
        public void Init()
        {
            action.InitDerivedFields();
            action.calcMoveTime = WorldUtil.GetLeadTimeToMove(action.target_no, action.source_no, 0, 0)
                * ExpectedShareOfTravelTime;
            action.realtimeStart = WorldUtil.GetEngineTime(action.start_time);
            action.realtimeEnd = WorldUtil.GetEngineTime(action.end_time);
            action.ChackMoveLineColor();
        }

        public void SpeedUp(double endTime)
        {
            action.end_time = endTime;
            action.realtimeEnd = WorldUtil.GetEngineTime(endTime);
            action.MakeMoveTime();
        }

        /// <summary>Green for the player's side, red against it, grey between strangers.</summary>
        public void ChackMoveLineColor()
        {
            bool againstUs = action.clan_or_you == 1 || WorldUtil.IsMyClanPlayer_id(action.target_id)
                || WorldUtil.IsMyClanVorhold(action.target_no);
            action.lineColor = WorldUtil.IsMyClanPlayer_id(action.user_no) ? LINE_COLOR.GREEN
                : againstUs ? LINE_COLOR.RED
                : LINE_COLOR.GRAY;
            action.isDoubleWidthLine = action.IsRallyMove();
        }

        public void SetClanAttackReturnDelayTime()
        {
            if (action.IsReturn() && action.SallyType == Constant.SALLY_TYPE.JOIN_RALLY)
                action.realtimeClanAttackReturnDelayTime = Clock.RealTime + clanAttackReturnDelayTime;
        }

        /// <summary><see cref="HexGrid.None"/> when no delay was set.</summary>
        public float GetClanAttackReturnDelayRemainTime() => action.realtimeClanAttackReturnDelayTime < 0
            ? HexGrid.None
            : action.realtimeClanAttackReturnDelayTime - Clock.RealTime;
    }
}
