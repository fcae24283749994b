/*
 * Fills the hero skill tables and adds the text and icon of each skill. Fill writes the passive
 * skills, then the words for targets, then has Attacks, Defences and Tricks write the battle
 * skills. Each of those three sets up a shared Cast, varies it per skill and hands it to Battle
 * with a text and one or more effects. A passive skill is a single row that names a buff; a battle
 * skill is one row in heroSkill plus a row per effect in heroSkillBattle, joined by id. The order
 * of the Battle calls matters, as it numbers the effect rows.
 */
using Halden.Shared;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;
using Factor = Halden.Shared.Constant.HERO_SKILL_FACTOR;
using Skill = Halden.Shared.Constant.SKILL_TYPE;

namespace Halden.Content;

/// <summary>The heroes' skills: those of a minister, those that strengthen a fleet, and those that are cast in battle.</summary>
sealed class SkillRows : TableArea
{
    /// <summary>
    /// These numbers go into target_squad and end the skill_target_squad_ keys, so a new one needs
    /// a term in Fill too.
    /// </summary>
    const long AllSquads = 1, StrongestSquads = 2, DamagedSquads = 3, RandomSquads = 4;
    /// <summary>
    /// Both references stop at the underscore. The terms in Fill have a number after it, which lets
    /// one sentence serve for "all allied" and "random enemy" squads.
    /// </summary>
    const string Targets = "{#skill_target_squad_} {#skill_target_fleet_}";

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<SkillRows>();

    protected override void Fill()
    {
        // The first number is the skill and the third argument its buff. They are separate series:
        // skill 1001 raises buff 2001, while skill 2001 below raises another buff.
        Passive(1001, HEADQUARTERS, 2001, Icon.Crane, ("Master Builder", "건축의 대가"));
        Passive(1002, RESEARCHINSTITUTE, 2003, Icon.Flask, ("Scholar", "석학"));
        Passive(1003, RESIDENCE, 2017, Icon.CashMultiple, ("Treasurer", "재무관"));
        Passive(1004, METALMINE, 2018, Icon.Pickaxe, ("Prospector", "탐광자"));
        Passive(1005, FLEETFACTORY, 2039, Icon.HammerWrench, ("Shipwright", "조선 장인"));
        Passive(1006, FLEETREPAIR, 2006, Icon.Tools, ("Dockmaster", "도크 관리자"));
        Passive(1007, ACADEMY, 2069, Icon.School, ("Mentor", "교관"));
        Passive(1008, COSMENTREFINERY, 2076, Icon.Molecule, ("Metallurgist", "야금학자"));
        // Without a post the skill works in the fleet that the hero leads, and its tile is tinted
        // differently.
        Passive(2001, null, FleetBuffs.IdOf(FleetStat.Damage), Icon.SwordCross, ("Gunnery Drill", "포술 훈련"));
        Passive(2002, null, FleetBuffs.IdOf(FleetStat.Durability), Icon.ShieldHalfFull, ("Iron Discipline", "강철 규율"));
        Passive(2003, null, FleetBuffs.IdOf(FleetStat.Evasion), Icon.WeatherWindy, ("Ace Pilot", "에이스 파일럿"));
        Passive(2004, null, FleetBuffs.IdOf(FleetStat.Penetration), Icon.ArrowProjectile, ("Siege Master", "공성 전문가"));
        Passive(2005, null, 4003, Icon.Compass, ("Navigator", "항법사"));
        Passive(2006, null, FleetBuffs.Cargo, Icon.PackageVariantClosed, ("Quartermaster", "보급관"));

        // The numbers in these keys have to agree with the target_fleet and target_squad values
        // that Battle writes, or a description names the wrong squads.
        Term("skill_target_fleet_1", "allied", "아군");
        Term("skill_target_fleet_2", "enemy", "적군");
        Term($"skill_target_squad_{AllSquads}", "all", "모든");
        Term($"skill_target_squad_{StrongestSquads}", "strongest", "가장 강한");
        Term($"skill_target_squad_{DamagedSquads}", "most damaged", "피해가 가장 큰");
        Term($"skill_target_squad_{RandomSquads}", "random", "무작위");
        Attacks();
        Defences();
        Tricks();
    }

    void Attacks()
    {
        // The starting point for this group. A with expression makes a copy, so a change for one
        // skill does not reach the next. What is not given keeps the defaults of Cast: 6 turns,
        // all squads and weight 100.
        Cast cast = new(Palette.Bad, Camera: 1);
        Battle(Skill.INCREASE_WEAPON_RATE, cast, Icon.FastForward, ("Rapid Fire", "속사"),
            Lasting("fire {0_inc_value}% faster", "연사 속도가 {0_inc_value}% 증가합니다"), new Effect(Factor.WEAPON_RATE, 30, 1.5));
        Battle(Skill.INCREASE_WEAPON_POWER, cast, Icon.Fire, ("Full Broadside", "일제 사격"),
            Lasting("deal {0_inc_value}% more damage", "공격력이 {0_inc_value}% 증가합니다"), new Effect(Factor.WEAPON_DAMAGE, 30, 1.5));
        // Writes its own sentence because the opening of Lasting does not fit a charge. It casts
        // for 3 instead of 1 and lasts 2 turns instead of 6, with a base of 110 against the 30 of
        // Full Broadside.
        Battle(Skill.CHARGED_ATTACK, cast with { CastTime = 3, Turns = 2 }, Icon.BatteryChargingHigh, ("Charged Salvo", "충전 포격"),
            ($"After charging for {{0_time}} s, {Targets} squads briefly deal {{0_inc_value}}% more damage.",
                $"{{0_time}}초 충전한 뒤 {Targets} 부대의 공격력이 잠시 {{0_inc_value}}% 증가합니다."),
            new Effect(Factor.WEAPON_DAMAGE, 110, 4));
        Battle(Skill.INCREASE_WEAPON_ACCURACY, cast, Icon.CrosshairsGps, ("Target Lock", "표적 고정"),
            Lasting("gain {0_inc_value}% accuracy", "명중이 {0_inc_value}% 증가합니다"), new Effect(Factor.WEAPON_ACCURACY, 150, 8));
        // The two effects move in opposite ways: the damage bonus grows by 2 a level, while the
        // evasion penalty shrinks, since -60 gains 0.5. Ten levels' worth of steps brings it to
        // -55.
        Battle(Skill.OVER_CHARGE, cast, Icon.FlashAlert, ("Overcharge", "과충전"),
            Lasting("deal far more damage but lose {0_dec_value}% evasion", "공격력이 크게 오르고 회피가 {0_dec_value}% 감소합니다"),
            new(Factor.WEAPON_DAMAGE, 50, 2), new(Factor.EVADE, -60, 0.5));
        // Keep the effects in this order: the chance is written as order 1 and the damage as order
        // 2, matching the _1 and _2 in the text.
        Battle(Skill.WEAKNESS_ATTACK, cast, Icon.BullseyeArrow, ("Exploit Weakness", "약점 공략"),
            Lasting("gain {0_inc_value_1}% critical chance and {0_inc_value_2}% critical damage",
                "치명타 확률이 {0_inc_value_1}%, 치명타 피해가 {0_inc_value_2}% 증가합니다"),
            new(Factor.WEAPON_CRITICAL, 150, 5), new(Factor.WEAPON_CRITICAL_DAMAGE, 40, 2));
        // The first effect only changes the target, so its base and step stay 0; the second
        // carries the damage that the text quotes.
        Battle(Skill.WEAK_TARGET_ATTACK, cast with { Camera = 4 }, Icon.Skull, ("Finishing Blow", "마무리 일격"),
            Lasting("also fire on the weakest enemy, with {0_inc_damage}% more damage",
                "공격력이 {0_inc_damage}% 증가하고 가장 약한 적을 함께 노립니다"),
            new(Factor.CHANGE_TARGET_MIN_DURATION), new(Factor.WEAPON_DAMAGE, 5, 1));
        Battle(Skill.CROSS_FIRE, cast with { Camera = 4 }, Icon.ArrowCollapseAll, ("Crossfire", "십자 포화"),
            Lasting("also fire on the most dangerous enemy, with {0_inc_damage}% more damage",
                "공격력이 {0_inc_damage}% 증가하고 가장 위험한 적을 함께 노립니다"),
            new(Factor.CHANGE_TARGET_MAX_DPS), new(Factor.WEAPON_DAMAGE, 10, 1));
    }

    void Defences()
    {
        Cast cast = new(Palette.Good, Camera: 2);
        // IsAmount makes 200 and the 400 per level plain amounts of damage instead of percentages.
        Battle(Skill.GENERATE_SHIELD, cast, Icon.ShieldSun, ("Energy Shield", "에너지 보호막"),
            ($"For {{0_time}} s, {Targets} squads have a shield that absorbs {{0_shield}} damage.",
                $"{{0_time}}초 동안 {Targets} 부대에 피해를 {{0_shield}}만큼 흡수하는 보호막이 생깁니다."),
            new Effect(Factor.GENERATE_SHIELD, 200, 400, IsAmount: true));
        Battle(Skill.INCREASE_AVOIDANCE, cast, Icon.CallSplit, ("Evasive Action", "회피 기동"),
            Lasting("gain {0_inc_value}% evasion", "회피가 {0_inc_value}% 증가합니다"), new Effect(Factor.EVADE, 200, 10));
        Battle(Skill.REINFORCE_ARMOR, cast, Icon.ShieldPlus, ("Harden Armour", "장갑 강화"),
            Lasting("gain {0_inc_value}% resistance", "저항이 {0_inc_value}% 증가합니다"), new Effect(Factor.RES, 200, 10));
        // Base and step are both negative, so the skill gets stronger by moving away from zero:
        // ten steps take -30 to -37. Shifting is used because the value brings its own sign.
        Battle(Skill.REDUCE_DAMAGE, cast, Icon.ShieldCheck, ("Brace for Impact", "충격 대비"),
            Shifting("the damage taken by", "받는 피해", "{0_inc_value}"), new Effect(Factor.ATTACKED_DAMAGE, -30, -0.7));
        Battle(Skill.REPAIR_ROBOT, cast with { Camera = 3 }, Icon.RobotIndustrial, ("Repair Drones", "수리 드론"),
            ($"For {{0_time}} s, {Targets} squads mend {{0_restore_hp}}% of the damage they take.",
                $"{{0_time}}초 동안 {Targets} 부대가 받는 피해의 {{0_restore_hp}}%를 복구합니다."), new Effect(Factor.DUR, 35, 1));
        // Setting Squads limits the skill to two squads, which also makes Battle ask for a hero of
        // tier 2. Picks says which two, and the text takes the number from {0_squad_qty}.
        Battle(Skill.REPAIR, cast with { Camera = 3, Turns = 2, Picks = DamagedSquads, Squads = 2 }, Icon.Wrench,
            ("Field Repair", "긴급 수리"),
            ($"The {{0_squad_qty}} {Targets} squads regain {{0_restore_hp}}% of their lost durability each second, briefly.",
                $"{Targets} 부대 {{0_squad_qty}}개가 잠시 동안 매초 잃은 내구도의 {{0_restore_hp}}%를 회복합니다."),
            new Effect(Factor.DUR, 12, 0.4));
        Battle(Skill.STEALTH, cast with { Picks = StrongestSquads, Squads = 2 }, Icon.EyeOff, ("Cloak", "은폐"),
            ($"For {{0_time}} s, the {{0_squad_qty}} {Targets} squads take no damage.",
                $"{{0_time}}초 동안 {Targets} 부대 {{0_squad_qty}}개가 피해를 받지 않습니다."),
            new Effect(Factor.STEALTH, 4, 0.1, IsAmount: true));
    }

    void Tricks()
    {
        // OnEnemy is set once here and carried into each copy, so these skills all aim at the
        // enemy side.
        Cast cast = new(Palette.Alien, Camera: 5, OnEnemy: true);

        // The battle names the caster's own squads for these three, so they find no target: no recruit draws them.
        Cast undrawn = cast with { Weight = 0 };
        // The step has the same sign as the base, so the reduction deepens with level: ten steps
        // take -50 to -60.
        Battle(Skill.DISTURB_AIM, undrawn, Icon.CrosshairsOff, ("Jam Sensors", "조준 교란"),
            Shifting("the accuracy of", "명중", "{0_dec_value}"), new Effect(Factor.WEAPON_ACCURACY, -50, -1));
        Battle(Skill.DISTURB_EVADE, undrawn, Icon.Magnet, ("Gravity Snare", "중력 올가미"),
            Shifting("the evasion of", "회피", "{0_dec_value}"), new Effect(Factor.EVADE, -50, -1));
        Battle(Skill.DECREASE_RESISTANCE, undrawn, Icon.ShieldOff, ("Corrosion", "부식"),
            Shifting("the resistance of", "저항", "{0_dec_value}"), new Effect(Factor.RES, -50, -1));

        Battle(Skill.CONFUSE, cast with { Picks = RandomSquads, Squads = 2 }, Icon.HeadQuestion, ("False Signals", "기만 신호"),
            ($"For {{0_time}} s, {{0_squad_qty}} {Targets} squads fire on each other.",
                $"{{0_time}}초 동안 {Targets} 부대 {{0_squad_qty}}개가 서로를 공격합니다."),
            new Effect(Factor.DISRUPT, 3, 0.1, IsAmount: true));
        // Lasts 4 turns instead of the default 6, and its value is an amount: base 2, with 0.06
        // more per level.
        Battle(Skill.EMP, cast with { Turns = 4, Picks = RandomSquads, Squads = 2 }, Icon.LightningBolt, ("EMP Burst", "EMP 폭발"),
            ($"For {{0_time}} s, {{0_squad_qty}} {Targets} squads can neither move nor fire.",
                $"{{0_time}}초 동안 {Targets} 부대 {{0_squad_qty}}개가 이동과 공격을 하지 못합니다."),
            new Effect(Factor.EMP, 2, 0.06, IsAmount: true));
    }

    /// <summary>
    /// The callers pass ordinary strings, so their placeholders have single braces and are inserted
    /// unchanged; the doubled braces here come out the same way. The English part must read on
    /// after "squads" and the Korean part must leave out its full stop.
    /// </summary>
    static Words Lasting(string english, string korean) =>
        ($"For {{0_time}} s, {Targets} squads {english}.", $"{{0_time}}초 동안 {Targets} 부대의 {korean}.");

    /// <summary>
    /// A change whose value carries its own sign: the sentence says what changes and by how much, and the Korean applies
    /// the stat and its signed value to the squads as a tag, since a verb of rising or falling would read the sign twice.
    /// </summary>
    static Words Shifting(string english, string korean, string value) =>
        ($"For {{0_time}} s, {english} {Targets} squads changes by {value}%.",
            $"{{0_time}}초 동안 {Targets} 부대에 {korean} {value}%가 적용됩니다.");

    /// <summary>A skill that adds one percent a level: in its building, or without one in the hero's fleet.</summary>
    void Passive(long id, BUILDING_LIST? post, long buff, Icon icon, Words name)
    {
        // A missing post is stored as building 0 and puts the skill in the fleet category. The
        // value starts at 1 and grows by 1.
        Tables.heroSkill.data.Add(new()
        {
            id = id, category = (long)(post == null ? SKILL_CATEGORY.FLEET : SKILL_CATEGORY.PLANET),
            building_id = (long)(post ?? 0),
            min_hero_tier = 1, weight = 100, buff_id = buff, buff_value = 1, inc_value = 1,
        });
        var gain = $"{{@buff_name_{buff}}} +{{0_value}}%";
        // The post is cast to a number only in the branch where it is not null; the cast would
        // throw otherwise.
        Describe("skill", id, name, post == null
            ? ($"{gain} for the fleet that this hero leads.", $"지휘하는 함대의 {gain}")
            : ($"{gain} while serving in the {{@bl_name_{(long)post}}}.", $"{{@bl_name_{(long)post}}} 배치 시 {gain}"));
        Add(Make.Tile("ui_etc", $"ico_skill_{id}", icon, post == null ? Palette.Accent : Palette.Gold));
    }

    /// <summary>
    /// The number of the enum member becomes the skill id, in the same table as the passive skills,
    /// so the two must not overlap. The three constants apply to all battle skills.
    /// </summary>
    void Battle(Skill skill, Cast cast, Icon icon, Words name, Words description, params Effect[] effects)
    {
        const long AfterTurns = 1, FirstContact = 8, CoolDown = 12;
        long id = (long)skill;
        // A skill limited to a number of squads needs a hero of tier 2, the others tier 1. Weight
        // 0 keeps a skill in the table without recruits drawing it.
        Tables.heroSkill.data.Add(new()
        {
            id = id, category = (long)SKILL_CATEGORY.BATTLE, min_hero_tier = cast.Squads > 0 ? 2 : 1, weight = cast.Weight,
        });
        foreach (var (index, effect) in effects.Index())
        {
            // idx runs on over the whole table. It is right for a second effect because the first
            // has already been added, and inserting a skill earlier shifts all later numbers.
            // Timing and targets belong to the cast and are repeated on each effect row; only
            // order, factor and values differ.
            Tables.heroSkillBattle.data.Add(new()
            {
                idx = Tables.heroSkillBattle.data.Count + 1, id = id, order = index + 1, skill_type = cast.Camera,
                condition_type = AfterTurns, condition_value = FirstContact,
                duration = cast.Turns, cast_time = cast.CastTime, cool_time = CoolDown,
                target_fleet = cast.OnEnemy ? BattleRules.SKILL_TARGET_SIDE_ENEMY : BattleRules.SKILL_TARGET_SIDE_FRIENDLY,
                target_squad = cast.Picks, squad_qty = cast.Squads,
                factor = (long)effect.Factor, base_value = effect.Base, inc_value = effect.PerLevel,
                value_type = effect.IsAmount ? BattleRules.SKILL_VALUE_TYPE_VALUE : BattleRules.SKILL_VALUE_TYPE_RATIO,
            });
        }
        Describe("skill", id, name, description);
        Add(Make.Tile("ui_etc", $"ico_skill_{id}", icon, cast.Tint));
    }

    /// <summary>How a battle skill is shown, timed and aimed, and how often recruits have it.</summary>
    sealed record Cast(
        Color Tint, long Camera, long Turns = 6, long CastTime = 1, bool OnEnemy = false, long Picks = AllSquads, long Squads = 0,
        long Weight = 100);

    /// <summary>One effect of a battle skill, in percent unless it is an amount.</summary>
    sealed record Effect(Factor Factor, double Base = 0, double PerLevel = 0, bool IsAmount = false);
}
