/*
 * Prepares the tutorial's staged objects and holds the numbers that replace its squads' strengths.
 * OnCreated publishes the instance and, in a tutorial battle only, places aliens and portals
 * hidden; the Load and Delete methods then show or hide them by index. That needs the prefabs set
 * by Layout, for a missing prefab leaves its list empty. GetSquadConfig finds the row for a ship
 * type, and its ApplyTo writes that row into a squad's record.
 */
namespace Halden.Client.Battle;

/// <summary>Stages the tutorial's battle: its portals and aliens, its squads' strength and its two skills.</summary>
public sealed class TutorialBattleManager : Behaviour
{
    /// <summary>
    /// Hides the shared enum of the same name inside this class. GetSquadConfig compares these
    /// values as numbers with a record's ship type, so they must stay in step with it.
    /// </summary>
    public enum SHIP_TYPE { FRIGATE = 1, DESTROYER, CRUISER, BATTLESHIP, FLAGSHIP }

    const float AlienBuff = 3;
    const float FlagshipEntrySeconds = 9;
    const float FlagshipEntryDistance = 9;

    /// <summary>
    /// Set in other battles too, so callers that want tutorial behaviour should ask InCharge.
    /// </summary>
    public static TutorialBattleManager? instance { get; private set; }

    /// <summary>The manager, if the battle at hand is the tutorial's.</summary>
    public static TutorialBattleManager? InCharge => BattleConfigManager.instance.IsTutorial() ? instance.OrNull() : null;

    public SceneObject? alienFlagshipPrefab;
    public SceneObject? alienShipPrafab;
    public SceneObject? portalPrefab;
    public bool standAlone;
    public long skillLevel = 200;
    public Constant.SKILL_TYPE skill1 = Constant.SKILL_TYPE.INCREASE_WEAPON_RATE;
    public Constant.SKILL_TYPE skill2 = Constant.SKILL_TYPE.GENERATE_SHIELD;

    /// <summary>
    /// Rows without a range keep the record's, and the flagship relies on the default quantity of
    /// 1. Hit points are for one ship: the frigates total 20 x 1,500 = 30,000.
    /// </summary>
    public List<SquadConfig> offenseSquadConfigList =
    [
        new() { shipType = SHIP_TYPE.FRIGATE, damage = 30, duration = 1_500, quantity = 20 },
        new() { shipType = SHIP_TYPE.DESTROYER, damage = 50, duration = 2_500, quantity = 14 },
        new() { shipType = SHIP_TYPE.CRUISER, damage = 110, duration = 6_000, quantity = 7 },
        new() { shipType = SHIP_TYPE.BATTLESHIP, damage = 170, duration = 10_000, quantity = 5 },
        new() { shipType = SHIP_TYPE.FLAGSHIP, damage = 400, duration = 150_000, range = 170, fighterRange = 220 },
    ];

    /// <summary>
    /// Mostly weaker than the offense, but not throughout: the battleships total 5 x 12,000 =
    /// 60,000 against 50,000, and the flagships are equal in hit points.
    /// </summary>
    public List<SquadConfig> defenseSquadConfigList =
    [
        new() { shipType = SHIP_TYPE.FRIGATE, damage = 25, duration = 1_200, quantity = 20 },
        new() { shipType = SHIP_TYPE.DESTROYER, damage = 40, duration = 2_200, quantity = 14 },
        new() { shipType = SHIP_TYPE.CRUISER, damage = 90, duration = 6_000, quantity = 7 },
        new() { shipType = SHIP_TYPE.BATTLESHIP, damage = 140, duration = 12_000, quantity = 5 },
        new() { shipType = SHIP_TYPE.FLAGSHIP, damage = 350, duration = 150_000, range = 170, fighterRange = 220 },
    ];

    /// <summary>
    /// These three lists stay empty outside the tutorial, where loading by index therefore does
    /// nothing.
    /// </summary>
    List<SceneObject> alienFlagshipObjects = [];
    List<Timeline> alienShipObjects = [];
    List<SceneObject> portalObjects = [];

    /// <summary>
    /// Gives the first row of that type, or null when the side has none.
    /// </summary>
    public SquadConfig? GetSquadConfig(bool offense, long shipType) =>
        (offense ? offenseSquadConfigList : defenseSquadConfigList).Find(config => (long)config.shipType == shipType);

    public List<long> GetSkillIds() => [(long)skill1, (long)skill2];

    /// <summary>
    /// Hands out the live list, so a caller's changes to it would affect LoadPortal and
    /// DeletePortal.
    /// </summary>
    public List<SceneObject> GetPortalObjects() => portalObjects;

    /// <summary>Brings in an alien at a portal. Each kind has its own pace, whatever the duration.</summary>
    public void LoadAlien(string type, int index, float duration)
    {
        // Any other type string, even an unknown one, brings in a wing.
        if (type == "flagship")
        {
            // An index outside the list, negative ones included, is ignored.
            if (alienFlagshipObjects.ElementAtOrDefault(index) is not { } flagship) return;
            // The point passed is measured from where the ship is now: at X = 20 it is X = 11.
            flagship.Require<TutorialAlienShip>()
                .Show(FlagshipEntrySeconds, flagship.Position - FlagshipEntryDistance * Vector3.UnitX);
        }
        else if (alienShipObjects.ElementAtOrDefault(index) is { } entrance)
        {
            entrance.SetActive(true);
            entrance.Stop();
            entrance.Play();
        }
    }

    public void LoadPortal(int index) => portalObjects.ElementAtOrDefault(index)?.SetActive(true);

    /// <summary>
    /// Only hides the portal, so LoadPortal can show it again.
    /// </summary>
    public void DeletePortal(int index) => portalObjects.ElementAtOrDefault(index)?.SetActive(false);

    /// <summary>Makes the aliens three times as strong, whatever the ratio.</summary>
    public void SetAlienBuff(float ratio) => BattleSimulator.instance.SetTutorialAlienBuff(AlienBuff);

    protected override SceneObject Layout()
    {
        (alienFlagshipPrefab, alienShipPrafab, portalPrefab) =
            (TutorialAliens.Flagship(), TutorialAliens.Wing(), TutorialAliens.Portal());
        return new();
    }

    protected override void OnCreated()
    {
        instance = this;
        if (!BattleConfigManager.instance.IsTutorial()) return;
        var area = BattleArea.instance.OrNull()?.Object;
        var (places, angles) = (Constant.TUTORIAL_BATTLE_ALIEN_POS, Constant.TUTORIAL_BATTLE_ALIEN_EULER_ANGLES);
        alienFlagshipObjects = PlaceHidden(alienFlagshipPrefab, area, places, angles);
        // Wings are placed without a parent, unlike flagships and portals, and each must carry a
        // Timeline.
        alienShipObjects = PlaceHidden(alienShipPrafab, null, places, angles).ConvertAll(ship => ship.Require<Timeline>());
        portalObjects = PlaceHidden(portalPrefab, area, Constant.TUTORIAL_BATTLE_ALIEN_PORTAL_POS, null);
    }

    /// <summary>
    /// Makes one inactive object per place, in order, so an object's index is that of its place.
    /// Angles, when given, must be at least as many as the places; null keeps the template's
    /// rotation.
    /// </summary>
    static List<SceneObject> PlaceHidden(
        SceneObject? template, SceneObject? parent, IReadOnlyList<Vector3> places, IReadOnlyList<Vector3>? angles)
    {
        List<SceneObject> made = [];
        for (var i = 0; template != null && i < places.Count; i++)
        {
            made.Add(template.Instantiate(places[i], angles == null ? template.Rotation : Quaternion.Euler(angles[i]), parent));
            made[i].SetActive(false);
        }
        return made;
    }

    /// <summary>What the tutorial makes of a side's squads of one ship type. A range of 0 keeps the record's.</summary>
    public sealed class SquadConfig
    {
        public SHIP_TYPE shipType;
        public long damage;
        /// <summary>One ship's hit points.</summary>
        public long duration;
        public long quantity = 1;
        public long range;
        public long fighterRange;

        /// <summary>
        /// Overwrites the record in place, so the squad's earlier strengths are lost.
        /// </summary>
        public void ApplyTo(BattleDTO.SquadDTO squad)
        {
            foreach (var weapon in squad.weapons)
            {
                weapon.damage = damage;
                // The flagship's fighters get 220 and its other weapons 170, while a frigate row,
                // with 0 for both, leaves the weapon's range alone.
                if ((weapon.is_fighter ? fighterRange : range) is > 0 and var reach) weapon.range = reach;
                (squad.ship_hp, squad.quantity) = (duration, quantity);
            }
        }
    }
}
