using static Halden.Shared.UserData.BattleDTO;
using static Halden.Shared.UserData.BattleDTO.HeroDTO;
using static Halden.Shared.UserData.BattleDTO.HeroDTO.SkillDTO.SkillTurnDataDTO;

namespace Halden.Client.Battle;

/// <summary>The scene's face on the battle rules: it sets one battle up from the stored record and answers for it.</summary>
/// <remarks>Whatever takes a <see cref="SIDE"/> reads every value but the attacker's as the defender.</remarks>
public sealed partial class BattleSimulator : Behaviour
{
    const long STANDALONE_DAMAGE = 50;
    const long FirstAlienShipId = 400;
    const long LastAlienShipId = 499;

    public static bool IsAlienShip(long shipId) => shipId is >= FirstAlienShipId and <= LastAlienShipId;

    public static BattleSimulator instance { get; private set; }

    [Transient] BattleDTO battleInfo = new();
    [Transient] BattleSimulation battle = new(new BattleDTO());
    long offenseMagicID;
    long defenseMagicID;

    /// <summary>Sets the battle up, once. The switches are those of the scene's presenter.</summary>
    public void Init(bool standAlone = false, bool damageZero = true)
    {
        var config = BattleConfigManager.instance;
        if (config.IsTutorial() || standAlone) CreateTempData();
        battleInfo = UserDataModel.instance.GetBattleData();
        battle = new BattleSimulation(battleInfo, BattleCommon.TIME_GAMEOVER)
        {
            AutoBattle = config.GetBattleMode() != BattleConfigManager.BattleMode.RareNPC,
            SkillRequested = RequestUseSkill,
            Trace = App.IsInstance && App.instance.IsDebug ? Log.Info : null,
        };
        battle.Offense.SkillLevelOverride = TutorialBattleManager.InCharge?.skillLevel;
        offenseMagicID = SetUp(battle.Offense, battleInfo.attacker.magic, standAlone && !damageZero);
        defenseMagicID = SetUp(battle.Defense, battleInfo.defender.magic, standAlone && !damageZero);
    }

    /// <summary>Stores a built-in battle as a temporary one, whose result is never reported.</summary>
    public void CreateTempData()
    {
        var tables = GameDataModel.instance;
        var data = TutorialBattleManager.InCharge != null ? BuiltInBattles.Tutorial(tables) : BuiltInBattles.StandAlone(tables);
        if (data.fleet_slot != null) UserDataModel.instance.ReplaceSallyFleetSlot(data.fleet_slot);
        if (data.battle_data != null) UserDataModel.instance.SetBattleDataTemp(data.battle_data);
    }

    public void SimulateTurn(int turn) => battle.SimulateTurn(turn);

    public int GetEndTurnCount() => battle.EndTurn;

    public BATTLE_RESULT GetBattleResult() => battle.Result;

    public BattleSide Side(bool offense) => battle.Side(offense);

    public BattleSide Side(SIDE side) => battle.Side(side == SIDE.OFFENSE);

    public List<SquadDTO> GetSquads(SIDE side) => Side(side).Squads;

    public long GetSquadCount(SIDE side) => GetSquads(side).Count;

    public SquadDTO? GetSquad(long id, bool offense) => Side(offense).GetSquad(id);

    public List<List<TurnDTO>> GetTurnInfos(SIDE side) => Side(side).TurnInfos;

    /// <summary>A squad's records by turn; the list grows as turns are computed.</summary>
    public List<TurnDTO>? GetTurnInfoList(SIDE side, long id) => Side(side).GetTurnInfoList(id);

    public List<TurnDTO>? GetTurnInfo(long id, bool offense) => Side(offense).GetTurnInfoList(id);

    public long GetTotalHP(bool offense) => Side(offense).GetTotalHP();

    /// <summary>The id of the magic table drawn for a live battle; 0 in any other.</summary>
    public long GetMagicID(SIDE side) => side == SIDE.OFFENSE ? offenseMagicID : defenseMagicID;

    public string GetHeroImageName(SIDE side) => side == SIDE.NONE
        ? ""
        : (side == SIDE.OFFENSE ? battleInfo.attacker : battleInfo.defender).heroes.FirstOrDefault()?.image ?? "";

    /// <summary>Battles show no names.</summary>
    public string GetUserName(SIDE side) => "";

    public bool IsAlienBattle() => battle.Defense.Squads is [var first, ..] && IsAlienShip(first.ship_id);

    public bool IsDefenseBattle() =>
        battleInfo.defender.users.Exists(user => user.user_no == ServerConnecter.instance.login?.user_no);

    public bool IsAutoUseSkill() => battle.AutoBattle;

    public void SetAutoUseSkill(bool auto) => battle.AutoBattle = auto;

    public bool IsSkillUsing() => IsOffenseSkillUsing() || battle.Defense.UsingSkill != null;

    public bool IsOffenseSkillUsing() => battle.Offense.UsingSkill != null;

    /// <summary>Hands over the side's ready skill, and forgets it, if it starts in that turn.</summary>
    public UsingSkillDTO? GetReadySkill(int turnCount, bool offense) => Side(offense).TakeReadySkill(turnCount);

    public UsingSkillDTO? GetEndSkill(bool offense) => Side(offense).EndSkill;

    public void RemoveEndSkill(bool offense) => Side(offense).EndSkill = null;

    public List<JsonMap> GetUsedSkills(bool offense) => Side(offense).UsedSkills;

    public List<SkillDTO> GetHeroSkills(bool offense) => Side(offense).GetHeroSkills();

    public long GetHeroSkillLevel(long skillId, bool offense) => Side(offense).GetHeroSkillLevel(skillId);

    /// <summary>Multiplies the defender's weapon stats, evasion and resistance, from the next turn computed.</summary>
    public void SetTutorialAlienBuff(float ratio)
    {
        foreach (var squad in battle.Defense.Squads)
        {
            foreach (var weapon in squad.weapons)
            {
                weapon.rate *= ratio;
                weapon.accuracy *= ratio;
                weapon.critical *= ratio;
                weapon.critical_damage *= ratio;
                weapon.damage *= ratio;
                weapon.penetration *= ratio;
                weapon.range *= ratio;
            }
            foreach (var key in DamageFormulas.DefenceKeys)
            {
                squad.weapon_evade[key] *= ratio;
                squad.weapon_res[key] *= ratio;
            }
        }
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => EventManagerBattle.Register<SetReadySkillInfo>(OnSetReadySkillInfo);

    protected override void OnDestroyed() => EventManagerBattle.Remove<SetReadySkillInfo>(OnSetReadySkillInfo);

    /// <summary>Answers the id of the magic table that it drew, or 0 when the record's is used.</summary>
    long SetUp(BattleSide side, long recordedMagicId, bool fixedDamage)
    {
        var tables = GameDataModel.instance;
        side.SetHeroSkillList(tables.GetListHeroSkillBattle, tables.GetHeroSkillInfo);
        foreach (var squad in side.Squads)
        {
            if (TutorialBattleManager.InCharge is { } tutorial)
                tutorial.GetSquadConfig(side.IsOffense, squad.ship_type)?.ApplyTo(squad);
            else if (fixedDamage)
                squad.weapons.ForEach(weapon => weapon.damage = STANDALONE_DAMAGE);
        }

        var drawnId = battle.AutoBattle ? 0 : Dice.Range(1, tables.magicTable.data.Count + 1);
        side.MagicTable = tables.GetMagicTableInfoByID(battle.AutoBattle ? recordedMagicId : drawnId);
        return drawnId;
    }

    // The skill manager answers within the notification, so the skill is ready before the turn goes on.
    static void RequestUseSkill(BattleSide side, long skillId, TurnUseSkillDTO? use)
    {
        if (GameDataModel.instance.GetHeroSkillInfo(skillId) is { } row)
            EventManagerBattle.Notify(new RequestUseSkill(row, side.IsOffense, true, use));
    }

    void OnSetReadySkillInfo(SetReadySkillInfo ready) => Side(ready.Skill.castSide).SetReadySkill(ready.Skill);
}
