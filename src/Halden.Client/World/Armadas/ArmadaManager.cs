/*
 * Keeps the world map's armadas in step with the galaxy model. Moves come in by block through
 * AddQueueAction or singly from a GalaxyArmadaMove event, and wait in queue_ActionDTO under their
 * key. OnUpdate hands the first in line to MoveArmada, which draws a rally marker as a line,
 * passes the move to the armada shown for that key, or puts a spare or new armada to work.
 * RemoveArmada takes an armada off the map and keeps it in offArmada for reuse.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>Turns the model's fleet moves into armadas, one a frame, and holds the values that tune them.</summary>
public sealed class ArmadaManager : Behaviour
{
    const int SpareArmadas = 5, RallyMarker = 0;

    public static ArmadaManager instance;
    public static readonly Vector3 ship_frigate_scale = new(2);

    /// <summary>
    /// An attack halts attackDistance short of its target, and a flight shorter than 5 + 0.1 is
    /// stretched to that, so that a run of at least 0.1 remains. normalAttackTime is how many
    /// seconds the fight lasts after arrival.
    /// </summary>
    public float attackDistance = 5, minAttackMoveDistance = 0.1f, normalAttackTime = 5;
    public float smoothMoveTimeMin = 1, smoothMoveTimeMax = 10;
    public float battle_fastTime, battle_fadeTime = 2, moveStart_fadeTime = 3;
    public float ship_width = 3.2f, ship_height = 3, ship_base_height;
    public Vector3 heroScale = new(MapLabels.TileScale, MapLabels.TileScale, 1), heroOffset = new(0.05f, 0, 1.8f);

    /// <summary>By the colour of the move's line.</summary>
    public Color[] shipBaseColor = [GalaxyLooks.Own, GalaxyLooks.Enemy, GalaxyLooks.Neutral],
        shipPlanBaseColor = [GalaxyLooks.Ally, GalaxyLooks.Enemy, GalaxyLooks.Neutral],
        shipAttackLoseEffectColor = [GalaxyLooks.Ally, GalaxyLooks.Enemy, GalaxyLooks.Neutral];

    /// <summary>The ships that a group must count for each of its frigates to be drawn.</summary>
    public long[] shipInfoSize = [1, 1, 1, 150, 150, 150, 500, 500, 500, 500];

    /// <summary>Above 0, every armada shows that many made-up groups, for looking at the formations.</summary>
    public int test_fake_clan_attack_count;
    public int[] test_fake_clan_attack_mathership_id = [1101, 1102, 1103, 1104, 1105, 1106];
    public int[] test_fake_clan_attack_frigate_count = [10, 10, 10, 10, 10, 10];

    [Transient] readonly Queue<WorldArmada2> offArmada = [];
    [Transient] readonly Dictionary<string, WorldArmada2> onArmada = [];
    /// <summary>
    /// Ordered, so that moves are shown as they came; a newer move under a waiting key replaces the
    /// value and keeps its place.
    /// </summary>
    [Transient] readonly OrderedDictionary<string, Galaxy_Action_DTO> queue_ActionDTO = [];

    /// <summary>Own fleets whose sally was answered before their move reached the map: they sound off when it does.</summary>
    [Transient] readonly HashSet<string> marchingOff = [];

    static GalaxyDataModel Galaxy => GalaxyDataModel.instance;

    /// <summary>For an own fleet's speed-up; away from the map it goes there first.</summary>
    public static void OpenUi_FleetSpeedUp(long fleet_slot_id)
    {
        if (App.instance.Mode == App.SceneMode.WORLD) instance.GetWorldArmada(fleet_slot_id)?.FollowAndOfferSpeedUp();
        else
        {
            // Kept in a static field until the map is open; RemoveArmadaAll resets it along with
            // the armadas.
            WorldArmada2.speedUpFleetSlotId = fleet_slot_id;
            Planet_Panel.instance.onBtnWorldClick();
        }
    }

    public WorldArmada2? GetWorldArmada(string key) => onArmada.GetValueOrDefault(key);
    /// <summary>
    /// Finds the player's own fleets alone, since the key is built from their id.
    /// </summary>
    public WorldArmada2? GetWorldArmada(long slot_id) => GetWorldArmada(Galaxy_Action_DTO.KeyOf(WorldUtil.MyId(), slot_id));
    public void MoveArmadaSpeedUp(string key) => GetWorldArmada(key)?.SpeedUp();

    public void StartWorld()
    {
        Galaxy.CheckGalaxyActionInfo();
        AddQueueAction(HaldenNetwork.instance.GetMy9Block());
    }

    public void AddQueueAction(IEnumerable<int> listBlock)
    {
        foreach (int block in listBlock)
            foreach (var (key, action) in Galaxy.GetBlockAction(block) ?? [])
            {
                // Coming from a battle, OnEnabled and OnStart can both call StartWorld; what still
                // waits from the first pass is left alone.
                if (queue_ActionDTO.ContainsKey(key)) continue;
                // One move that flies unchanged means that the block has been seen before.
                if (GetWorldArmada(key)?.actionDTO?.IsSameAction(action) == true) break;
                // A changed move starts afresh: with the old armada gone, MoveArmada does not take
                // it for a continuation.
                RemoveArmada(key);
                queue_ActionDTO[key] = action;
            }
    }

    public void MoveArmada(Galaxy_Action_DTO action)
    {
        if (action.sally_type == RallyMarker)
            PoolMoveLineManager.instance
                .SetLineClanAttack(action.source_no, action.target_no, action.key, action.end_time, action.lineColor);
        else if (GetWorldArmada(action.key) is { } shown) shown.MoveStart(action, isContinueAction: true);
        else
        {
            // Listed first: an armada that cannot start hands itself back at once.
            var armada = onArmada[action.key] = offArmada.TryDequeue(out var spare) ? spare : NewArmada();
            armada.MoveStart(action, isContinueAction: false);
        }
        // Remove is tested first, so the mark is spent even if the move turns out to be a return,
        // and cannot sound for a later one.
        if (marchingOff.Remove(action.key) && !action.IsReturn() && Galaxy.GetMyAction().ContainsKey(action.key))
            Audio.Play(Constant.Sound_Galaxy.startMarch);
    }

    public void RemoveArmada(string key)
    {
        // Off the list before Dismiss, so a second call for this key during the dismissal finds
        // nothing and the armada is not queued as a spare twice.
        if (!onArmada.Remove(key, out var armada) || armada == null) return;
        armada.Dismiss();
        armada.SetActive(false);
        offArmada.Enqueue(armada);
    }

    public void RemoveArmadaAll()
    {
        WorldArmada2.speedUpFleetSlotId = HexGrid.None;
        queue_ActionDTO.Clear();
        marchingOff.Clear();
        // The keys are copied because RemoveArmada takes entries out of the dictionary during the
        // loop.
        foreach (string key in onArmada.Keys.ToArray()) RemoveArmada(key);
    }

    protected override void OnCreated()
    {
        instance = this;
        for (int i = 0; i < SpareArmadas; i++) offArmada.Enqueue(NewArmada());
    }

    protected override void OnStart()
    {
        if (App.instance.BeforeMode == App.SceneMode.BATTLE) StartWorld();
    }

    protected override void OnEnabled()
    {
        EventManager.Register<GalaxyArmadaMove>(Event_GalaxyArmadaMove);
        EventManager.Register<GalaxyArmadaSpeedUp>(speedUp => MoveArmadaSpeedUp(speedUp.Key));
        EventManager.Register<GalaxyArmadaFleetSallySlotDTO>(Event_GalaxyArmadaFleetSallySlotDTO);
        EventManager.Register<GalaxyBlockUpdate>(update => AddQueueAction(update.Blocks));
        EventManager.Register(EventEnum.Sockio_PauseConnectFail, RemoveArmadaAll);
        EventManager.Register(EventEnum.Sockio_LoginSessionFail, RemoveArmadaAll);
        if (App.instance is { Mode: App.SceneMode.WORLD, BeforeMode: not App.SceneMode.WORLD }) StartWorld();
    }

    protected override void OnDisabled()
    {
        EventManager.RemoveObserver(this);
        RemoveArmadaAll();
    }

    protected override void OnUpdate()
    {
        if (queue_ActionDTO.Count == 0) return;
        var action = queue_ActionDTO.GetAt(0).Value;
        queue_ActionDTO.RemoveAt(0);
        MoveArmada(action);
    }

    WorldArmada2 NewArmada() => SceneObject.Build(out WorldArmada2 _).Hidden().Instantiate(Object).Require<WorldArmada2>();

    void Event_GalaxyArmadaMove(GalaxyArmadaMove move)
    {
        var action = move.Action;
        // Unlike AddQueueAction, this leaves a shown armada in place, so MoveArmada passes it the
        // new move with isContinueAction true.
        queue_ActionDTO[action.key] = action;
        if (TutorialManager.useDummyRes) MoveArmada(action);
    }

    void Event_GalaxyArmadaFleetSallySlotDTO(GalaxyArmadaFleetSallySlotDTO sally)
    {
        var fleet = sally.Fleet;
        // The answer to a sally can come before or after its move. Before, the key is noted and
        // MoveArmada plays the sound later; after, the sound and the portrait are dealt with here.
        if (GetWorldArmada(fleet.slot_id) is not { actionDTO: { } action } armada)
        {
            marchingOff.Add(Galaxy_Action_DTO.KeyOf(WorldUtil.MyId(), fleet.slot_id));
            return;
        }
        if (!Galaxy.GetMyAction().ContainsKey(action.key)) return;
        Audio.Play(Constant.Sound_Galaxy.startMarch);
        armada.SetHeroImage(fleet);
    }
}
