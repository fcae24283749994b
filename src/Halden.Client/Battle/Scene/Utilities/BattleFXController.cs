/*
 * Lets effects be previewed by setting public switches. Each frame the update turns the wreck and
 * restore switches into at most one event for each side, then clears them, so a switch that stays
 * on has to be set again. The wrecked flags remember the last event sent, not the real state of
 * the ship.
 */
namespace Halden.Client.Battle;

/// <summary>Switches for previewing effects: wreck or restore a flagship, swap its model, nearly stop time.</summary>
public sealed class BattleFXController : Behaviour
{
    public enum FLAGSHIP_SELECT
    {
        NONE = 0, S_F_M01 = 1101, S_F_M02 = 1102, S_F_T02 = 1103, S_F_T03 = 1104, S_F_M03 = 1105, S_F_T01 = 1106, S_F_T04 = 1107,
        S_F_M71 = 2305, S_F_M51 = 2405,
    }

    const float NearPause = 0.001f;

    public static BattleFXController? instance { get; private set; }

    public bool enablePause;
    /// <summary>Each acts once and is cleared.</summary>
    public bool destroyATK, restoreATK, destroyDEF, restoreDEF;
    public FLAGSHIP_SELECT flagShipOffense, flagShipDefense;

    bool ATKDestroyed, DEFDestroyed;

    /// <summary>Gives a flagship squad the design chosen for its side, if there is one.</summary>
    public void ApplyFlagship(BattleDTO.SquadDTO squad, SIDE side)
    {
        var chosen = side == SIDE.OFFENSE ? flagShipOffense : flagShipDefense;
        if (Fleet.IsFlagshipType(squad.ship_type) && chosen != FLAGSHIP_SELECT.NONE)
            (squad.ship_id, squad.ship_tier) = ((long)chosen, 1);
    }

    public static void CheckInput()
    {
        // Toggles only between 1 and 0.001. At another speed, such as 0.1, the keys do nothing and
        // that speed stays.
        if (Input.Typed.AsSpan().ContainsAny("qpQP") && Clock.TimeScale is 1 or NearPause)
            Clock.TimeScale = Clock.TimeScale == 1 ? NearPause : 1;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnUpdate()
    {
        if (enablePause) CheckInput();
        Switch(ref ATKDestroyed, destroyATK, restoreATK, SIDE.OFFENSE);
        Switch(ref DEFDestroyed, destroyDEF, restoreDEF, SIDE.DEFENSE);
        destroyATK = restoreATK = destroyDEF = restoreDEF = false;
    }

    static void Switch(ref bool wrecked, bool destroy, bool restore, SIDE side)
    {
        // An intact flagship listens only to destroy and a wrecked one only to restore, so no
        // event is sent twice in a row. With both switches set, an intact one is wrecked and the
        // restore is dropped.
        if (!(wrecked ? restore : destroy)) return;
        wrecked = !wrecked;
        if (wrecked) EventManagerBattle.Notify(new ForceDestroyFlagship(side));
        else EventManagerBattle.Notify(new ForceRestoreFlagship(side));
    }
}
