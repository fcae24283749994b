using Halden.Client.Battle;

namespace Halden.Client.Artkit;

/// <summary>One squad's bar, whose width is its hit points or their share of those it was first seen with.</summary>
public sealed class BattleHPBarWidget
{
    public Widget HpBar;
    public long FleetId;
    /// <summary>Where that squad is among its side's; negative when the side has none of that id.</summary>
    public int TargetDataIndex;
    public bool IsPercent;
    public float CachedHpTotalValue = -1;
}

/// <summary>A squad's hit points as they are drawn.</summary>
public record struct BattleHPData(float CurrentHP, float MaxHP);

/// <summary>Draws one side's hit points, squad by squad and in total, easing them towards the turn on screen.</summary>
public sealed class BattleHPModule : Behaviour
{
    public const int FullWidth = 120;

    const float WidthPerHp = 0.005f, Easing = 0.1f;

    public SIDE Side;
    public List<BattleHPBarWidget> HpBarWidgets = [];
    public UIElement TotalHpElement;
    public Bar TotalBar;

    [Transient] BattleUIUpdateData shared;
    [Transient] BattleDTO.SquadDTO[] SquadDatas = [];
    [Transient] BattleHPData[] HpDatas = [];
    float totalMax;
    int totalShown = -1;

    public void Init(BattleUIUpdateData data)
    {
        shared = data;
        SquadDatas = Side == SIDE.OFFENSE ? data.CurrentOffenseSquads : data.CurrentDefenseSquads;
        HpDatas = Array.ConvertAll(SquadDatas, squad => new BattleHPData(0, squad.ship_hp * squad.quantity));
        totalMax = MathF.Max(HpDatas.Sum(hp => hp.MaxHP), 1);
        foreach (var bar in HpBarWidgets)
            (bar.HpBar.Width, bar.TargetDataIndex) = (0, Array.FindIndex(SquadDatas, squad => squad.id == bar.FleetId));
    }

    public void OnBattleUIUpdate()
    {
        var total = 0f;
        foreach (var bar in HpBarWidgets) total += Step(bar);

        // Easing never quite arrives, and a full side must not read one point short.
        var points = (int)MathF.Round(total);
        if (points == totalShown) return;
        TotalHpElement.SetValue(Common.GetCommaFormat(totalShown = points));
        TotalBar.Value = total / totalMax;
    }

    protected override void OnStart() => Init(BattleUIMaster.CurrentMaster.UpdateData);

    protected override void OnUpdate()
    {
        if (shared.IsFleetWarpCompleted) OnBattleUIUpdate();
    }

    /// <summary>Answers what the bar showed before the step.</summary>
    float Step(BattleHPBarWidget bar)
    {
        var index = bar.TargetDataIndex;
        if (index < 0 || BattleManager.instance.GetFleetByID(Side, SquadDatas[index].id)?.GetTurnInfo() is not { } turn) return 0;
        var before = HpDatas[index].CurrentHP;
        var shown = HpDatas[index].CurrentHP = float.Lerp(before, turn.endDuration, Easing);
        if (bar.CachedHpTotalValue < 0) bar.CachedHpTotalValue = MathF.Max(turn.endDuration, 1);
        bar.HpBar.Width = (int)(bar.IsPercent ? MathF.Min(shown / bar.CachedHpTotalValue, 1) * FullWidth : shown * WidthPerHp);
        return before;
    }
}
