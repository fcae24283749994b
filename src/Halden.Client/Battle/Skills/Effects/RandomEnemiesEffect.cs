namespace Halden.Client.Battle;

/// <summary>A skill against living enemy squads, drawn at random. The draw reaches a replay through the report.</summary>
public abstract class RandomEnemiesEffect : SkillEffect
{
    protected abstract long TargetCount { get; }

    protected override List<long> PreviewTargets(bool offense) => GetAliveSquadIds(!offense);

    protected override List<long> PickTargets(bool offense)
    {
        List<long> candidates = GetAliveSquadIds(!offense), drawn = [];
        while (drawn.Count < TargetCount && candidates.Count > 0)
        {
            drawn.Add(candidates[Dice.Range(0, candidates.Count)]);
            candidates.Remove(drawn[^1]);
        }
        return drawn;
    }
}

/// <summary>Turns enemy squads on each other, for longer at a higher level.</summary>
public sealed class Disrupt : RandomEnemiesEffect
{
    protected override long TargetCount => FirstRow.squad_qty;

    public override long GetDuration() => ValueByLevel;
    public override long GetEndTurn(UsingSkillDTO skill) => skill.startTurn + skill.duration - 1;
}

/// <summary>Stops enemy squads, more of them at a higher level.</summary>
public sealed class EMP : RandomEnemiesEffect
{
    protected override long TargetCount => ValueByLevel;
}
