namespace Halden.Shared.GameData;

/// <summary>The columns that ship tiers and flagship levels share: the statistics and repair costs of one hull.</summary>
public abstract class HullStats
{
    const double LongestRange = 240;

    public long power;
    public long dmg;
    public double rate;
    public long accuracy;
    public long penetration;
    public long critical;
    public long cri_dmg;
    public long range;
    public long hp;
    public long gun_res;
    public long beam_res;
    public long missile_res;
    public long cannon_res;
    public long gun_eva;
    public long beam_eva;
    public long missile_eva;
    public long cannon_eva;
    public long speed;
    public long loadage;
    public long repair_gold;
    public long repair_metal;
    public long repair_cosment;
    public long repair_dark;
    public long repair_time;

    /// <summary>One figure for what the hull deals and what it withstands.</summary>
    public long GetCombatRating()
    {
        double hit = dmg + dmg * (1 - Falloff(critical / 10.0)) * cri_dmg / 100;
        double reach = (LongestRange - range) / (speed * -3.0 / 10) * 0.055 + 40;
        double evasion = (Falloff((beam_eva + cannon_eva + gun_eva + missile_eva) / 40.0) * -50 + 200) / 100;
        double resistance = 2 - Falloff((beam_res + cannon_res + gun_res + missile_res) / 40.0);
        return (long)(Attack(hit) * reach + hp * evasion * resistance);
    }

    /// <summary>The attack as the ship screens show it.</summary>
    public long GetAttackStat()
    {
        double hit = dmg + dmg * (1 - Falloff(critical / 10.0)) * (cri_dmg / 100.0);
        return (long)(Attack(hit) * (((LongestRange - range) / (3 * speed / -10.0) * 0.55 + 40) / 40));
    }

    /// <summary>The attack as the flagship screens show it; fighters add half to the damage.</summary>
    public long GetFlagshipAttackStat(bool hasFighters)
    {
        double hit = dmg * (hasFighters ? 1.5 : 1) * (1 + (1 - Falloff(critical / 10.0)) * cri_dmg / 100);
        return (long)(Attack(hit) * ((LongestRange - range) / (3 * speed / 10.0) * -0.055 + 40) / 40);
    }

    double Attack(double hit) => rate * (hit * ((2 - Falloff(accuracy / 10.0)) * 50 / 100) * (2 - Falloff(penetration / 10.0)));

    /// <summary>Falls from 1 towards 0 as a statistic grows, which gives every statistic diminishing returns.</summary>
    static double Falloff(double stat) => 100 / (stat + 100);
}
