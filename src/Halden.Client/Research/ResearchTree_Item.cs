/*
 * Shows one research topic as a node and keeps it current while the topic is being researched. The
 * tree calls set with a topic id, or 0 for an empty slot; set reads the levels from the user and
 * table models, lets getState choose a state, and applies that state's look. When a node turns
 * active, set starts jobUpdate, which calls set again each second until the state changes. The two
 * share isActivity, which both marks the running state and keeps the job alive. A tap centres the
 * node and opens the popup that fits the state.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// Nomal means the next level can be started, Activate that it is running. Disable is what remains
/// when no other state fits, such as a required research that isn't done.
/// </summary>
public enum RESEARCH_ITEM_STATE { Nomal, Disable, Activate, Lock, Complete }

/// <summary>
/// SetLine has a connector for LEFT, DIV_TOP and DIV_BOTTOM; it ignores the other values.
/// </summary>
public enum LINE_DIRECTION { TOP, LEFT, RIGHT, BOTTOM, DIV_TOP, DIV_BOTTOM }

/// <summary>A topic in the research tree: its icon, name, levels and state, and while it runs, its countdown.</summary>
public sealed partial class ResearchTree_Item : Behaviour
{
    /// <summary>
    /// objIcon is the whole card, not just its picture. objNormal and objProgress both belong to
    /// the state Nomal, before and after the first completed level.
    /// </summary>
    public SceneObject objIcon, objNormal, objProgress, objDisable, objActivate, objLock, objComplete, objGauge;
    public Label lblName, lblStep, lblTimer;
    public Picture texIco;
    public Bar sprGauge;

    /// <summary>The straight connector along the slot, and the two from the middle slot to the next row's others.</summary>
    public SceneObject wgtL, wgtDT, wgtDB;

    /// <summary>The part of <see cref="wgtL"/> that crosses an empty slot.</summary>
    public SceneObject wgtThrough;

    public Color colTextLock = Theme.Bad, colTextNormal = Theme.Text;
    public Color LockIconColor = Theme.Bad.WithAlpha(0.8f), NormalIconColor = Color.White, DisableIconColor = Theme.Disabled;
    public Color ActiveIconColor = Color.White, CompleteIconColor = Color.White;
    public Color NormalLabelColor = Theme.Muted, DisableLabelColor = Theme.Disabled, ActiveLabelColor = Theme.Accent;
    public Color CompleteLabelColor = Theme.Gold;

    public Vector2 pos;
    /// <summary>
    /// True while the state is Activate. Setting it to false is what ends jobUpdate, at its next
    /// check.
    /// </summary>
    public bool isActivity;
    /// <summary>
    /// The topic's id, or 0 for an empty slot. The level and state methods read it, so it has to be
    /// set before they are called.
    /// </summary>
    public long id;

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;

    /// <summary>
    /// A topic without a completed level has no record and counts as level 0.
    /// </summary>
    public long getCurResearchLv() => User.GetResearchComplete(id)?.research_level ?? 0;
    public long getMaxResearchLv() => Tables.GetResearchMaxLv(id);
    public static long getResearchBuildingLv() => User.GetBuildingSlot((long)BUILDING_LIST.RESEARCHINSTITUTE)?.building_level ?? 0;
    /// <summary>
    /// Gives 0 when the tables have no such level, so a topic at its last level, asked for the one
    /// after it, can't come out as locked.
    /// </summary>
    public long getRequireBuildingLv(long lv) => Tables.GetResearchLevelInfo(id, lv)?.req_bl_level ?? 0;
    public bool isReqResearchComplete() => getCurResearchLv() == getMaxResearchLv();
    public bool isResarching() => User.research.research_id == id;

    /// <summary>Only the first required research counts here; the topic popup checks the second before a start.</summary>
    public bool isResearchAble() => Tables.GetResearchLevelInfo(id, getCurResearchLv() + 1) is { } next
        && (next.req_rs_id1 == 0 || User.ResearchCompleteCheck(next.req_rs_id1, next.req_rs_level1))
        && next.req_bl_level <= getResearchBuildingLv();

    /// <summary>
    /// The first match wins, so the order matters. With the institute at 3 and a next level that
    /// needs 5, the node is Lock even if its required research is missing too. Past the last level
    /// the need is 0, the lock test fails and Complete is reached. Disable comes last, after
    /// isResearchAble has refused.
    /// </summary>
    public RESEARCH_ITEM_STATE getState() =>
        getResearchBuildingLv() < getRequireBuildingLv(getCurResearchLv() + 1) ? RESEARCH_ITEM_STATE.Lock
        : isReqResearchComplete() ? RESEARCH_ITEM_STATE.Complete
        : isResarching() ? RESEARCH_ITEM_STATE.Activate
        : isResearchAble() ? RESEARCH_ITEM_STATE.Nomal
        : RESEARCH_ITEM_STATE.Disable;

    /// <summary>
    /// Can be called again at any time for the same or another topic: it resets what an earlier
    /// state left behind before it applies the new one.
    /// </summary>
    public void set(long id, Vector2 pos)
    {
        (this.id, this.pos) = (id, pos);
        foreach (var each in (SceneObject[])[objNormal, objProgress, objDisable, objActivate, objLock, objComplete])
            each.SetActive(false);
        // An empty slot has no card to show, so the line is carried across it to the next row.
        wgtThrough.SetActive(id == 0);
        if (id == 0)
        {
            isActivity = false;
            return;
        }
        // Lock is the one state that recolours the name, so without this reset a node would stay
        // in the lock colour after it was unlocked.
        lblName.Color = colTextNormal;
        var (cur, max, state) = (getCurResearchLv(), getMaxResearchLv(), getState());
        var (mark, icon, step) = state switch
        {
            RESEARCH_ITEM_STATE.Nomal when cur == 0 => new Look(objNormal, NormalIconColor, NormalLabelColor),
            RESEARCH_ITEM_STATE.Nomal => new Look(objProgress, ActiveIconColor, ActiveLabelColor),
            RESEARCH_ITEM_STATE.Disable => new Look(objDisable, DisableIconColor, DisableLabelColor),
            RESEARCH_ITEM_STATE.Activate => new Look(objActivate, ActiveIconColor, ActiveLabelColor),
            RESEARCH_ITEM_STATE.Lock => new Look(objLock, LockIconColor, NormalLabelColor),
            _ => new Look(objComplete, CompleteIconColor, CompleteLabelColor),
        };
        // The switch gives one mark for each state. Nomal splits by level: at 0 of 5 it shows
        // objNormal, at 2 of 5 objProgress.
        mark.SetActive(true);
        (texIco.Color, lblStep.Color) = (icon, step);
        if (state == RESEARCH_ITEM_STATE.Lock) lblName.Color = colTextLock;
        var active = state == RESEARCH_ITEM_STATE.Activate;
        objGauge.SetActive(active);
        // Hidden here but not shown here: jobUpdate shows the timer once it knows that the next
        // level has a table row.
        if (!active) lblTimer.SetActive(false);
        // True only on the change into Activate. isActivity is stored before the job starts, so
        // the set calls made by the job find it true and don't start another.
        var starts = active && !isActivity;
        isActivity = active;
        if (starts)
        {
            sprGauge.Value = 0;
            StartJob(jobUpdate());
        }

        lblName.Text = TermModel.instance.getResearchName(id);
        // Without a table row the picture keeps its earlier texture.
        if (Tables.GetResearchInfo(id) is { } topic) texIco.Texture = ResourceUtil.GetResearchIco(topic.image);
        lblStep.Text = $"{cur} / {max}";
    }

    public void reload() => set(id, pos);

    /// <summary>
    /// A state's mark and colours. A tuple of them would have the runtime compile its constructor as the first tree opens,
    /// since no code compiled ahead holds a tuple of colours.
    /// </summary>
    readonly record struct Look(SceneObject Mark, Color Icon, Color Step);

    /// <summary>
    /// Works out the state at the moment of the tap rather than using the one last drawn. An empty
    /// slot does nothing.
    /// </summary>
    public void onClick()
    {
        if (id == 0) return;
        CenterOnClick();
        var cur = getCurResearchLv();
        // A finished topic opens at its current level, the others at the level to come: at 2 of 5
        // the popup is given 3. ResearchTopic_Popup also gets reload, so that it can have the node
        // redrawn.
        switch (getState())
        {
            case RESEARCH_ITEM_STATE.Activate:
                UIManager.Instance.GetUI<ResearchTopic_Working_Popup>(UI_NAME.ResearchTopic_Working_Popup).Show(id, cur + 1);
                break;
            case RESEARCH_ITEM_STATE.Complete:
                UIManager.Instance.GetUI<ResearchTopic_Popup>(UI_NAME.ResearchTopic_Popup).Show(id, cur, false, reload);
                break;
            default:
                UIManager.Instance.GetUI<ResearchTopic_Popup>(UI_NAME.ResearchTopic_Popup).Show(id, cur + 1, true, reload);
                break;
        }
    }

    /// <summary>
    /// Passes the method itself, so the id and state are read when it runs, not when the delay is
    /// set.
    /// </summary>
    public void onClickDelay(float sec) => After(sec, onClick);

    /// <summary>Scrolls the tree so that the node's row stands in the middle, as far as the tree's ends allow.</summary>
    public void CenterOnClick() => Object.GetInParents<ResearchTreePopup>()?.CentreOn(this);

    public void CenterOnClickDelay(float sec) => After(sec, CenterOnClick);

    /// <summary>A burst of light over the icon, which goes by itself.</summary>
    public void ActiveCompleteEffect()
    {
        // Without a loaded effect there is nothing to place or destroy.
        if (ResourceUtil.LoadPlanetEffect(ResourceUtil.PLANET_VFX_EFFECT.ui_particle_1, Object) is not { } effect) return;
        effect.Position = objIcon.Position;
        (effect.LocalRotation, effect.LocalScale) = (Quaternion.Identity, Vector3.One);
        effect.Destroy(ResearchCompleteEffect.Seconds);
    }

    /// <summary>
    /// Shows or hides a connector and can resize it. A width or height of 0 keeps the present size,
    /// and a connector without a Box is only switched.
    /// </summary>
    public void SetLine(LINE_DIRECTION dr, bool enbale, int width, int height)
    {
        if (dr switch { LINE_DIRECTION.LEFT => wgtL, LINE_DIRECTION.DIV_TOP => wgtDT, LINE_DIRECTION.DIV_BOTTOM => wgtDB, _ => null }
            is not { } line) return;
        line.SetActive(enbale);
        if (line.Get<Box>() is not { } box) return;
        if (width != 0) box.Width = width;
        if (height != 0) box.Height = height;
    }

    /// <summary>
    /// Runs while the node is active. It reads id afresh in each round, so it follows the node if
    /// set gives it another topic that is running.
    /// </summary>
    IEnumerable<Wait> jobUpdate()
    {
        while (isActivity)
        {
            set(id, pos);
            // The set call above may just have found the research ended, and then no further
            // countdown should be drawn.
            if (!isActivity) break;
            // Held at 0 once the end has passed. The job still goes on until the user data no
            // longer makes this topic the active one.
            var remaining = Math.Max(0, User.research.research_end - Common.GetNowTime());
            var next = Tables.GetResearchLevelInfo(id, getCurResearchLv() + 1);
            lblTimer.SetActive(next != null);
            if (next != null)
            {
                // The share of time gone by: with a cost_time of 600 and 150 remaining, 1 - 0.25 =
                // 0.75. The cast keeps the division from being cut to a whole number.
                sprGauge.Value = 1 - (float)remaining / next.cost_time;
                lblTimer.Text = Common.GetTimerFormat(remaining);
            }
            yield return Wait.Seconds(1);
        }
        // Needed for a node that was emptied, as set returns for id 0 before it reaches the timer.
        lblTimer.SetActive(false);
    }
}
