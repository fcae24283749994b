using static Halden.Shared.Constant;

namespace Halden.Shared.UserData;

/// <summary>Section "nation": the commander, the purse and the nation-wide boosts. Times are server seconds since 1970.</summary>
public class NationDTO
{
    public string name = "";
    public long picture, vip_point, exp;
    public long gold, metal, dark, cosment;
    public long gold_max, metal_max, dark_max, cosment_max;
    public long free_crystal, paid_crystal, crystal;
    public long stamina, stamina_max;
    public float stamina_max_up, stamina_recovery_up;
    public long stamina_recovery_time;
    public long planet_no;
    public int planet_shape;
    public long acquire_exp_up, acquire_exp_up_t, acquire_exp_up_t_start, acquire_exp_up_t_end;
    public long storage_capacity_up;
    public long obstruct_scout_t_start, obstruct_scout_t_end;
    public long protect_attack_t_start, protect_attack_t_end;
    public double fireout_time;
    public long next_reset_time, last_api_time, levelup_time;
    public long fame, style, power;
    public List<long> tutorial = [];
    public long invite_clan_no, clan_no, member_grade, contribution;
    public float contribution_up, vorhold_daily_storage_up;
    public long help_max_receive, help_reduce_time, invest_cool_time, clan_join_status;
    public long level, vip_level, hq_level;

    /// <summary>The nation's number; 0 while the player has no nation yet.</summary>
    public long nation;

    public float daily_mission_reward_up;
    public long super_rally_count, super_rally_count_max;
    public long last_package_refresh_time, mileage, regTime;

    /// <summary>Caps by resource type.</summary>
    public Dictionary<long, long> resource_max = [];

    public long MaxGold => CapOf(RESOURCE_TYPE.GOLD);
    public long MaxMetal => CapOf(RESOURCE_TYPE.METAL);
    public long MaxCostment => CapOf(RESOURCE_TYPE.COSMENT);
    public long MaxDark => CapOf(RESOURCE_TYPE.DARK);

    /// <summary>The amount held; 0 for what the nation does not count, such as items.</summary>
    public long AmountOf(RESOURCE_TYPE type) => type switch
    {
        RESOURCE_TYPE.CRYSTAL => crystal,
        RESOURCE_TYPE.GOLD => gold,
        RESOURCE_TYPE.METAL => metal,
        RESOURCE_TYPE.DARK => dark,
        RESOURCE_TYPE.COSMENT => cosment,
        RESOURCE_TYPE.EXP => exp,
        RESOURCE_TYPE.POWER => power,
        RESOURCE_TYPE.CONTRIBUTE => contribution,
        _ => 0,
    };

    /// <summary>The cap of one of the four planet resources; -1 for everything else, which has none.</summary>
    public long CapOf(RESOURCE_TYPE type) =>
        type is >= RESOURCE_TYPE.GOLD and <= RESOURCE_TYPE.COSMENT
            ? resource_max.GetValueOrDefault((long)type)
            : -1;

    /// <summary>Seconds between two stamina points, shortened by the recovery boost.</summary>
    public long StaminaInterval(long recoverySeconds) =>
        (long)MathF.Ceiling(recoverySeconds * (1f - stamina_recovery_up * 0.01f));

    public long StaminaAt(long now, long recoverySeconds)
    {
        long elapsed = now - stamina_recovery_time;
        if (elapsed < 0) return stamina;
        long interval = StaminaInterval(recoverySeconds);
        // One point falls due at the recovery time itself.
        return interval <= 0 ? stamina_max : (long)MathF.Min(stamina_max, stamina + elapsed / interval + 1);
    }
}
