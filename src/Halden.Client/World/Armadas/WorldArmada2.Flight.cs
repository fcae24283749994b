/*
 * Moves the armada in a straight line and decides where on it to begin. CalcMove and CalcReturn
 * set the end points and the position, choose Cruise for a steady flight or Approach for an
 * attack, and finish with Depart, which turns the armada and draws its line. Both kinds of flight
 * store a leg through Steer, and Fly follows it until moveTimeEnd, when Arrive settles what comes
 * next. A leg holds no end point: Fly takes realEndPos, which must therefore be set first.
 */
namespace Halden.Client;

// Where the armada is. All times are on the real-time clock.
partial class WorldArmada2
{
    /// <summary>The share of the longest smoothing time that each unit of speed asks for.</summary>
    const float SmoothingPerSpeed = 0.025f;

    /// <summary>Before it slows down, an attack aims to arrive this share of its smoothing time early.</summary>
    const float SmoothingLead = 0.3f;

    readonly record struct Leg(Vector3 From, float Start, float Seconds, bool EasesOut);

    Vector3 iniSourcePos, iniTargetPos, realEndPos;
    float iniDistanceSourceTarget, moveTimeEnd, moveTimeSlowStart = None;
    Leg leg;

    /// <summary>
    /// Zero when both ends coincide, because normalizing a zero vector gives NaN.
    /// </summary>
    Vector3 Heading => iniTargetPos == iniSourcePos ? Vector3.Zero : Vector3.Normalize(iniTargetPos - iniSourcePos);

    public void SpeedUp()
    {
        if (actionDTO is not { } action) return;
        Lines.IncreaseLineSpeed(action.key);
        shipPlan.IncreaseSpeed();
        float remain = Remaining(action);
        // In an attack only the steps still waiting are timed again. They are copied into an array
        // first, because Approach clears the dictionary.
        if (remain < 0) Log.Warning($"Error... SpeedUp() remainTime < 0f : {remain}");
        else if (dicInvokeState.Count == 0) Cruise(remain);
        else Approach(remain, [.. dicInvokeState.Select(step => step.Value)]);
    }

    static float Remaining(Galaxy_Action_DTO action) => (float)WorldUtil.CalcRemainTime(action.end_time);

    /// <summary>
    /// Returns false when the move cannot be shown: its time is spent, or it does not start before
    /// it ends.
    /// </summary>
    bool CalcMove(Galaxy_Action_DTO action)
    {
        ClearAll(clearHero: true);
        MakeShipInfo(action);
        float remain = Remaining(action);
        if (remain <= 0) return Refuse("Error... CalcReturn()  if(remainMoveTime <= 0)...");
        if (action.start_time >= action.end_time)
            return Refuse("Error... CalcMove()  if (actionDTO.end_time <= actionDTO.start_time)...");

        InitMoveDefaultValue(action);
        if (action.IsAttackAction()) SetAttackMove(action, remain);
        else
        {
            Object.Position = FirstPoint(action, iniDistanceSourceTarget);
            Cruise(remain);
        }
        Depart(action, MOVE_STATE.MoveStart);
        return true;
    }

    void SetAttackMove(Galaxy_Action_DTO action, float remain)
    {
        (attackSourceNo, attackTargetNo) = (action.source_no, action.target_no);
        // Over a distance of 3 the flight is stretched to 5.1 and begins behind the source, which
        // leaves 0.1 to fly.
        float least = Tuning.minAttackMoveDistance + Tuning.attackDistance, length = Math.Max(iniDistanceSourceTarget, least);
        realEndPos = iniTargetPos - Heading * Tuning.attackDistance;
        var first = FirstPoint(action, length);
        // A late start that would leave too short a run flies the whole way in the time that is left.
        bool tooNear = action.lastRealTime < 0 && Vector3.Distance(first, realEndPos) < least;
        // Over a distance of 20 the flight ends at 15. With 60% of the time left the armada starts
        // 12 from the target and has 7 to go; with 25% left it would start at the end point
        // itself, so it flies from the source instead.
        Object.Position = tooNear ? iniTargetPos - Heading * length : first;
        Approach(remain, Enum.GetValues<INVOKE_STATE>());
    }

    bool CalcReturn(Galaxy_Action_DTO action, bool continueAction, bool isEndBattle)
    {
        // The fight is still being acted out, so only the line goes; SetReturn calls again with
        // isEndBattle.
        if (isBattle && !isEndBattle)
        {
            ClearLine();
            return true;
        }
        ClearAll(clearHero: false);
        MakeShipInfo(action);
        if (action.start_time >= action.end_time)
            return Refuse("Error... CalcReturn()  if (actionDTO.end_time <= actionDTO.start_time)...");

        // An armada already on the map turns round where it is; only a new one is placed by its
        // time.
        if (continueAction || isEndBattle)
        {
            iniTargetPos = realEndPos = WorldUtil.GetWorldPosition_Height(action.target_no);
            if (isEndBattle && iniDistanceSourceTarget > Tuning.attackDistance) BeginAlpha(0, 1, Tuning.battle_fadeTime);
        }
        else
        {
            InitMoveDefaultValue(action);
            Object.Position = FirstPoint(action, iniDistanceSourceTarget);
        }
        // A spent time is not refused here: moveTimeEnd then lies in the past and the next Fly
        // arrives at once.
        Cruise(Remaining(action));
        Depart(action, MOVE_STATE.ReturnStart);
        CheckAttackLoseEffect(action);
        return true;
    }

    static bool Refuse(string warning)
    {
        Log.Warning(warning);
        return false;
    }

    void InitMoveDefaultValue(Galaxy_Action_DTO action)
    {
        iniSourcePos = WorldUtil.GetWorldPosition_Height(action.source_no);
        iniTargetPos = realEndPos = WorldUtil.GetWorldPosition_Height(action.target_no);
        iniDistanceSourceTarget = Vector3.Distance(iniSourcePos, iniTargetPos);
    }

    /// <summary>A move that was shown before goes on from there; a new one starts as far along as its time is spent.</summary>
    Vector3 FirstPoint(Galaxy_Action_DTO action, float length)
    {
        // Last seen at 10 with the end at 30, at 15 it has covered a quarter of what was left.
        if (action.lastRealTime >= 0)
            return action.lastPosition + Heading * Vector3.Distance(realEndPos, action.lastPosition)
                * Maths.InverseLerp(action.lastRealTime, action.realtimeEnd, Clock.RealTime);
        MoveStartEffect(action, iniSourcePos);
        // With 30 of 120 seconds left and a length of 40, it starts 10 from the target.
        return iniTargetPos - Heading * length * (float)(Remaining(action) / action.moveTime);
    }

    void Cruise(float seconds)
    {
        (moveTimeEnd, moveTimeSlowStart) = (Clock.RealTime + seconds, None);
        Steer(seconds, easesOut: false);
    }

    /// <summary>Flies to the battle position, slowing down at the end, and times the battle's steps by the arrival.</summary>
    void Approach(float remain, INVOKE_STATE[] steps)
    {
        float seconds = remain - Tuning.battle_fastTime;
        float speed = Vector3.Distance(Object.Position, realEndPos) / Math.Max(seconds, float.Epsilon);
        // A speed of 10 gives a share of 0.25 and so 3.25 seconds of smoothing; from 40 upwards it
        // is the full 10.
        float smoothing = float.Lerp(Tuning.smoothMoveTimeMin, Tuning.smoothMoveTimeMax,
            Maths.Clamp01(SmoothingPerSpeed * speed));
        bool cruises = seconds > smoothing;
        moveTimeEnd = Clock.RealTime + seconds;
        moveTimeSlowStart = cruises ? moveTimeEnd - smoothing : None;
        // With 60 seconds to go and 3.25 of smoothing, the steady leg aims to arrive after 59.025
        // seconds, but at 56.75 Fly replaces it with the slowing one.
        Steer(cruises ? seconds - SmoothingLead * smoothing : seconds, easesOut: !cruises);
        dicInvokeState.Clear();
        foreach (var step in steps) dicInvokeState.Add(moveTimeEnd + AfterArrival(step), step);
    }

    void Steer(float seconds, bool easesOut) => leg = new(Object.Position, Clock.RealTime, seconds, easesOut);

    void Depart(Galaxy_Action_DTO action, MOVE_STATE state)
    {
        var way = iniTargetPos - Object.Position;
        Object.LocalEuler = new(0, float.RadiansToDegrees(MathF.Atan2(way.X, way.Z)), 0);
        moveState = state;
        Lines.SetLineAction(action);
    }

    void Fly(Galaxy_Action_DTO action)
    {
        float now = Clock.RealTime;
        if (now >= moveTimeEnd)
        {
            Arrive();
            return;
        }
        float t = Maths.Clamp01((now - leg.Start) / leg.Seconds);
        // Halfway through its time an easing leg has covered 0.75 of the way, and it flattens out
        // towards the end.
        Object.Position = Vector3.Lerp(leg.From, realEndPos, leg.EasesOut ? t * (2 - t) : t);
        (action.lastRealTime, action.lastPosition) = (now, Object.Position);
        if (moveTimeSlowStart < 0 || now < moveTimeSlowStart) return;
        // Cleared so that the change to the slowing leg happens once.
        moveTimeSlowStart = None;
        Steer(moveTimeEnd - now, easesOut: true);
    }

    void Arrive()
    {
        Object.Position = realEndPos;
        ClearLine();
        // While isBattle is set the armada holds its place and the timed steps decide how it
        // leaves; SetBattleFlag is due a second before arrival for that reason.
        if (moveState == MOVE_STATE.ReturnStart) EndWithEffect(iniTargetPos);
        else if (isBattle) return;
        else if (attackTargetType == GALAXY_ENTITY_TYPE.Npc) moveState = MOVE_STATE.MoveEnd;
        else if (attackTargetType == GALAXY_ENTITY_TYPE.Resource) EndWithEffect(Object.Position);
        else EndReturn();
    }
}
