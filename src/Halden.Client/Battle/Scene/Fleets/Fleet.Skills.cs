/*
 * Keeps the set of skills now shown on the squad and turns each change into glow, shield state or
 * a new choice of target. A show or end event passes through SkillOnMe, which drops skills aimed
 * elsewhere; the handler then changes shownSkills and only after that calls Follow, because the
 * target choice made there reads the set. ShowSkillTarget and HideSelected work apart from this,
 * on the mark shown while a skill is still being chosen.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.SKILL_TYPE;

namespace Halden.Client.Battle;

// Which skills show on the squad, from their show event to their end event.
partial class Fleet
{
    public enum SHIELD_STATE { NONE = 1, SHIELD, BREAK }

    public SHIELD_STATE shieldState = SHIELD_STATE.NONE;
    /// <summary>The shield's points at the start of the turn on screen.</summary>
    public long shield;

    /// <summary>
    /// Being a set, it holds a skill that is shown twice only once, so a single end event clears
    /// it.
    /// </summary>
    [Transient] readonly HashSet<SKILL_TYPE> shownSkills = [];
    long attackedCount;

    public bool IsUnder(SKILL_TYPE skill) => shownSkills.Contains(skill);
    public bool IsDisrupt() => IsUnder(CONFUSE);
    public bool IsEmp() => IsUnder(SKILL_TYPE.EMP);
    public bool IsChangeTargetSkillUsing() => IsUnder(CROSS_FIRE) || IsUnder(WEAK_TARGET_ATTACK);

    public long GetShield() => shield;
    public SHIELD_STATE GetShieldState() => shieldState;
    public void SetShieldState(SHIELD_STATE state) => shieldState = state;
    public long GetAttackedCount() => attackedCount;
    /// <summary>
    /// Counts while the state is SHIELD. A call in another state puts the count back to 0, so hits
    /// on an earlier shield don't carry over.
    /// </summary>
    public void IncreaseAttackedCount() => attackedCount = shieldState == SHIELD_STATE.SHIELD ? attackedCount + 1 : 0;

    static SOUND_BATTLE SoundOf(SKILL_TYPE skill) => skill switch
    {
        INCREASE_WEAPON_RATE => SOUND_BATTLE.Skill_allFire,
        INCREASE_WEAPON_POWER => SOUND_BATTLE.Skill_Attack_increase,
        INCREASE_WEAPON_ACCURACY => SOUND_BATTLE.Skill_probability,
        OVER_CHARGE => SOUND_BATTLE.Skill_Overcharge,
        WEAKNESS_ATTACK => SOUND_BATTLE.Skill_critical_up,
        GENERATE_SHIELD => SOUND_BATTLE.Skill_shield,
        INCREASE_AVOIDANCE => SOUND_BATTLE.Skill_Evasion,
        REINFORCE_ARMOR or REDUCE_DAMAGE => SOUND_BATTLE.Skill_ArmorEnhance,
        REPAIR_ROBOT or REPAIR => SOUND_BATTLE.Skill_EmergencyRepair,
        STEALTH => SOUND_BATTLE.Skill_stealth,
        WEAK_TARGET_ATTACK => SOUND_BATTLE.Skill_ObstructingAim,
        CROSS_FIRE => SOUND_BATTLE.Skill_Strong_Aim,
        CONFUSE => SOUND_BATTLE.Skill_disturb,
        SKILL_TYPE.EMP => SOUND_BATTLE.Skill_EMP,
        _ => SOUND_BATTLE.NONE,
    };

    /// <summary>The skill of a bus event, if it acts on this squad.</summary>
    SKILL_TYPE? SkillOnMe(UsingSkillDTO use) =>
        use.IsSkillTarget(side, squadInfo.id) ? (SKILL_TYPE)use.heroSkillBattles[0].id : null;

    void OnShowSkillEffect(ShowSkillEffect shown)
    {
        if (SkillOnMe(shown.Skill) is not { } skill) return;
        if (SoundOf(skill) is not SOUND_BATTLE.NONE and var sound) Audio.Play(sound);
        shownSkills.Add(skill);
        Follow(skill, on: true);
    }

    void OnShowSkillEndEffect(ShowSkillEndEffect ended)
    {
        if (SkillOnMe(ended.Skill) is not { } skill) return;
        shownSkills.Remove(skill);
        Follow(skill, on: false);
    }

    /// <summary>
    /// Brings the squad in line with a skill that has just started or ended. A skill without a case
    /// changes nothing here; its entry in shownSkills is all that IsUnder needs.
    /// </summary>
    void Follow(SKILL_TYPE skill, bool on)
    {
        switch (skill)
        {
            case GENERATE_SHIELD:
                shieldState = on ? SHIELD_STATE.SHIELD : SHIELD_STATE.NONE;
                // Points are cleared at the end only. At the start, shield keeps the value that
                // UpdateTurnInfo took from the turn's record.
                if (!on) attackedCount = shield = 0;
                break;
            case STEALTH or REPAIR:
                foreach (var ship in ships) ship.shipGlow?.Fade(skill == STEALTH ? ShipGlow.Evade : ShipGlow.Repair, on);

                // A model lost meanwhile would come back from a later repair still glowing.
                foreach (var ship in destroyedShips) ship.shipGlow?.Clear();
                break;
            case WEAK_TARGET_ATTACK or CROSS_FIRE:
                // Has to come before the ships choose: GetAttackTargetShip reads moveTargetFleet
                // unless the squad is a flagship. On the end event the skill has already left the
                // set, so the same calls lead back to the target in the turn's record.
                SelectMoveTarget();
                foreach (var ship in ships) ship.FindAttackTargetBySkill();
                break;
            case CONFUSE:
                Log.Info($"{(on ? "disruptStart:" : "disruptEnd:")}{Clock.Time}");
                SelectMoveTarget();
                foreach (var ship in ships) ship.SelectAttackTarget();
                break;
        }
    }

    void ShowSkillTarget(ShowSkillTarget shown)
    {
        // Clears the mark of a skill chosen earlier, even if the new one doesn't act on this
        // squad.
        HideSelected();
        if (destroyed || SkillOnMe(shown.Skill) is not { } skill) return;
        // For this skill the mark depends on range, which changes as the battle moves, so a job
        // keeps testing it; for the others it stays lit until HideSelected.
        if (skill == INCREASE_WEAPON_RATE) StartJob(MarkWhileInRange());
        else selectedObject.SetActive(true);
    }

    void HideSelected(SetReadySkillInfo _) => HideSelected();

    void HideSelected()
    {
        // The job is stopped first, since it would otherwise switch the mark on again at the end
        // of a frame.
        StopJobs(nameof(MarkWhileInRange));
        selectedObject.SetActive(false);
    }

    /// <summary>
    /// Has no end of its own and runs until HideSelected stops it. The last ship's longest range
    /// counts too, so the mark can show although no weapon in the turn's record is available.
    /// </summary>
    IEnumerable<Wait> MarkWhileInRange()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            selectedObject.SetActive(IsAvailableAttack() || GetLastShip()?.IsAvailableAttackLongestRange() == true);
        }
    }
}
