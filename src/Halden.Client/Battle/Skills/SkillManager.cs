/*
 * Keeps a SkillEffect for each usable skill of each side and routes events to it.
 * CreateSkillEffects must run before the first request, because GetSkillEffect finds nothing in an
 * empty list. SkillSelected leads to a preview of the targets and RequestUseSkill to the use
 * itself. The static members tell other classes which skills a side has and whether the turns are
 * over.
 */
using static Halden.Shared.GameData.HeroSkillDTO;
using static Halden.Shared.UserData.BattleDTO.HeroDTO.SkillDTO.SkillTurnDataDTO;

namespace Halden.Client.Battle;

/// <summary>Hands each request to use or preview a hero skill to the effect of that skill and side.</summary>
public sealed class SkillManager : Behaviour
{
    public static SkillManager instance { get; private set; }

    [Transient] readonly List<SkillEffect> skillEffects = [];

    /// <summary>The attacker's skills in a battle that has no hero of the player's; otherwise null.</summary>
    public static IReadOnlyList<long>? StagedSkillIds => TutorialBattleManager.InCharge?.GetSkillIds()
        ?? (BattleScenePresenter.RunsStandAlone ? Constant.STANDALONE_SKILL_IDS : null);

    public static bool IsEndTurnCount() => BattleManager.instance.GetTurnCount() >= BattleSimulator.instance.GetEndTurnCount();

    public static IReadOnlyList<long> HeroSkillIds(bool offense) =>
        BattleSimulator.instance.GetHeroSkills(offense).ConvertAll(skill => skill.id);

    public void CreateSkillEffects()
    {
        // Old effects go before new ones are made, so a repeated call leaves neither doubled
        // children nor dead entries.
        Object.DestroyChildren();
        skillEffects.Clear();
        foreach (var id in StagedSkillIds ?? HeroSkillIds(offense: true)) Create(id, offense: true);
        foreach (var id in HeroSkillIds(offense: false)) Create(id, offense: false);
    }

    /// <summary>
    /// Both sides can hold the same skill, so the id alone would not do.
    /// </summary>
    public SkillEffect? GetSkillEffect(long skillID, bool offense) =>
        skillEffects.Find(effect => effect.GetSkillID() == skillID && effect.IsOffense() == offense);

    protected override void OnCreated()
    {
        instance = this;
        EventManagerBattle.Register<SkillSelected>(OnSkillSelected);
        EventManagerBattle.Register<RequestUseSkill>(OnRequestUseSkill);
    }

    protected override void OnDestroyed() => EventManagerBattle.RemoveObserver(this);

    void Create(long id, bool offense)
    {
        var rows = GameDataModel.instance.GetListHeroSkillBattle(id);
        // An id without battle rows or a prefab name gets no effect; a later request for it is
        // logged, and a preview does nothing.
        if (rows.Count == 0 || !BattleCommon.SKILL_EFFECT_PREFAB_NAME.TryGetValue(id, out var name)) return;
        var effect = SceneObject.Spawn(name, Object).Add(SkillEffect.For((Constant.SKILL_TYPE)id));
        effect.Init(rows, offense);
        skillEffects.Add(effect);
    }

    void OnRequestUseSkill(RequestUseSkill request)
    {
        var (skill, offense, auto, turn) = request;
        // The turn limit is tested here for automatic uses; SkillPanel tests it before it sends a
        // manual one. The turn is passed on just for automatic uses.
        if (auto && IsEndTurnCount()) Log.Warning("OnRequestUseSkill::SkippedByEndBattle");
        else if (GetSkillEffect(skill.id, offense) is not { } effect) Log.Info($"SkillEffect is null !! :: {skill.id}");
        else effect.SetReadySkillInfo(auto, auto ? turn : null);
    }

    void OnSkillSelected(SkillSelected selected)
    {
        if (IsEndTurnCount()) Log.Info("OnSkillSelected::SkippedByEndBattle");
        else GetSkillEffect(selected.Skill.id, selected.Offense)?.ShowSkillTarget(selected.Offense);
    }
}
