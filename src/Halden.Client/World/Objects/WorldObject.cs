/*
 * The base of the pooled objects that stand on map tiles, with the handling of labels and of the
 * one selection they share. Show activates an object and sets its tile, then ShowLabel, which
 * subclasses extend, takes down old labels and settles the type. Clear undoes all this and runs
 * whenever the object is disabled, so idling, timers and labels end however it leaves the map. The
 * idle and battle hooks do nothing here, and subclasses override those they need.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>A pooled object that shows the entity of one tile, with its labels.</summary>
public class WorldObject : Behaviour
{
    public enum IDLE_TYPE { None, AttackNpc, AttackResource, Move }

    const long Free = -1;

    /// <summary>
    /// Static, so at most one object is selected across all the kinds.
    /// </summary>
    static WorldObject? woSelect;

    public ObjectGroupZone ObjectGroupZoneRef;
    public long no = Free;
    public GALAXY_ENTITY_TYPE type;

    /// <summary>The tile at which an idle NPC fires.</summary>
    public long destAttackTargetNo = HexGrid.None;

    [Transient] public SceneObject? tLockLabel, tGalaxyLabel, tEmblemLabel, tResourceCollectIcon;

    protected static UniverseGraphicMaster? Palette => UniverseGraphicMaster.LastMaster;

    public static void UnSelect()
    {
        woSelect.OrNull()?.Select(false);
        woSelect = null;
    }

    /// <summary>
    /// Without the null test, a null argument would count as selected whenever nothing is.
    /// </summary>
    public static bool IsSelectWorldObject(WorldObject? wo) => wo != null && woSelect == wo;

    public GALAXY_ENTITY_TYPE GetEntityType() => type;
    public int GetEntityTypeInt() => (int)type;
    public void SetEntityType(GALAXY_ENTITY_TYPE _type) => type = _type;
    public bool IsLockLabel() => tLockLabel != null;
    public SceneObject[] GetActiveGraphicObjects() => ObjectGroupZoneRef.GetActiveGraphicObjects();

    /// <summary>The type Empty stands for whatever the model has at the tile.</summary>
    public void Show(long _no, GALAXY_ENTITY_TYPE _type)
    {
        Object.SetActive(true);
        // Set before ShowLabel, because Label uses it as the default key.
        no = _no;
        ShowLabel(_no, _type);
    }

    /// <summary>Goes back to its pool.</summary>
    public void Release() => WorldObjectPoolManager.instance.OrNull()?.Despawn(Object);

    public void Select(bool bSelect)
    {
        if (bSelect)
        {
            // The former selection's label has to be told before woSelect is overwritten, or it
            // would stay drawn as selected.
            UnSelect();
            woSelect = this;
            tGalaxyLabel?.SetActive(true);
        }
        tGalaxyLabel?.Get<GalaxyLabelRoot>()?.Select(bSelect);
    }

    public virtual void HideLabel()
    {
        Return(ref tLockLabel);
        Return(ref tGalaxyLabel);
        Return(ref tEmblemLabel);
        Return(ref tResourceCollectIcon);
    }

    public virtual void Clear()
    {
        EndIdle();
        CancelAllTimers();
        // The tile is still known while the overrides of EndIdle and HideLabel run; it is given up
        // only in the next step.
        HideLabel();
        (no, type) = (Free, GALAXY_ENTITY_TYPE.Empty);
        // Forgotten without a Select(false), as the label that would show it has already gone
        // back.
        if (ReferenceEquals(woSelect, this)) woSelect = null;
    }

    public virtual void ShowLabel(long _no, GALAXY_ENTITY_TYPE _type)
    {
        HideLabel();
        // An explicit type wins. With Empty, a negative number such as -1 means the bounty, and
        // other numbers are looked up in the model.
        type = _type != GALAXY_ENTITY_TYPE.Empty ? _type
            : _no < 0 ? GALAXY_ENTITY_TYPE.Bounty
            : WorldUtil.GetWorldEntityType(_no);
    }

    public virtual void ReShowLabel() { }
    public virtual GALAXY_RESOURCE_TYPE GetResourceType() => GALAXY_RESOURCE_TYPE.None;
    public virtual Galaxy_Resource_DTO? GetResourceDTO() => null;
    public virtual void SetResourceCollectIcon(long _no) { }
    public virtual bool IsNpcBattle() => false;
    public virtual bool BeginIdle(bool directRotate) => false;
    public virtual void EndIdle() { }
    public virtual void BeginBattle(SceneObject target) { }
    public virtual void EndBattle(bool attackerWin) { }

    // However it leaves the scene, it must not keep labels that the pool hands out again.
    protected override void OnDisabled() => Clear();

    protected static void Return(ref SceneObject? label)
    {
        // The pool may be gone while a scene closes. The caller's field is emptied either way, so
        // it cannot go on using a label that the pool may hand to another object.
        WorldObjectLabelPoolManager.instance.OrNull()?.HideLabel(label);
        label = null;
    }

    /// <summary>
    /// The key is the tile unless the caller gives another, as the bounty does with its own id.
    /// </summary>
    protected SceneObject? Label(WorldObject_LableType kind, long? key = null) =>
        WorldObjectLabelPoolManager.instance.ShowLabel(kind, key ?? no, Object.LocalPosition);

    /// <summary>A target beyond the player's reach holds a hidden lock, and shows its grade in red.</summary>
    protected void ShowLock(bool locked)
    {
        // The lock is created inactive, and IsLockLabel goes by its existence, not by whether it
        // is visible.
        if (locked) (tLockLabel = Label(WorldObject_LableType.LOCK))?.SetActive(false);
        // White is set explicitly, since a label from the pool may still be red from its last use.
        tGalaxyLabel?.Get<GalaxyLabelRoot>()?.SetGradeColor(locked ? Theme.Bad : Color.White);
    }

    protected void ShowEmblem(ClanSimpleListDTO? clan)
    {
        // Done before the null test, so that an object whose clan is gone loses its old emblem.
        Return(ref tEmblemLabel);
        if (clan == null) return;
        tEmblemLabel = Label(WorldObject_LableType.PLAYER_EMBLEM);
        tEmblemLabel?.GetInChildren<UIEmblem>(includeInactive: true)?.SetInfo(clan.emblem);
    }
}
