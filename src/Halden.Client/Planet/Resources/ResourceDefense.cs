using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>Lets the player guard one resource from plunder for a while, or stop doing so.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ResourceDefense : UIBase
{
    public LocalizationParamsManager lblTime;
    public Button btnCancel;
    public Label lblCoolMsg;
    public readonly List<ResDefSlot> slots = [];

    /// <summary>The cards on offer stand on the panel; the others wait, unseen, in the holding area.</summary>
    public SceneObject objSelectPanel, objContainter;

    /// <summary>The row of the recharge's message and the cancel button, folded while neither shows.</summary>
    public SceneObject objStatus;

    /// <summary>The resource shown as chosen, or none.</summary>
    public RESOURCE_TYPE selectType;

    /// <summary>Runs once, when the popup next hides.</summary>
    public Callback? callbackClose;

    static UserData.BuildingDTO Planet => UserDataModel.instance.building;
    static TermModel Terms => TermModel.instance;
    static long Level => Planet.LevelOf(BUILDING_LIST.RESOURCESTORAGE);

    static long Duration =>
        (GameDataModel.instance.resourceStorageLevel.GetLevel(Level)?.resource_defense_duration ?? 0)
            + Planet.storage_defense_time_up;

    public override void Show()
    {
        base.Show();
        lblTime.SetParameterValue(Common.GetTimerFormat(Duration));
        foreach (var slot in slots)
        {
            var guarded = Common.GetCommaFormat(GameDataModel.instance.ProtectedAmount(Planet, slot.type));
            slot.lblEffect.Text = $"{Terms.getTerm("protect_value")} : {guarded}";
            slot.lblLock.Text = Terms.GetTermTerm("need_bl_level", (long)BUILDING_LIST.RESOURCESTORAGE, slot.requiredLevel);
            slot.lblEffect.SetActive(Level >= slot.requiredLevel);
            slot.lblLock.SetActive(Level < slot.requiredLevel);
        }
        selectType = RESOURCE_TYPE.NONE;
        OnHighlight();
        lblCoolMsg.Text = Terms.getTerm("msg_resource_defense_cooltime");
        StopAllJobs();
        StartJob(Refresh());
    }

    public override void Hide()
    {
        var closed = callbackClose;
        callbackClose = null;
        closed?.Invoke();
        base.Hide();
    }

    /// <summary>Until the answer comes, the chosen card alone stands on the panel.</summary>
    public void SelectClick(RESOURCE_TYPE type)
    {
        selectType = type;
        OnHighlight();
        WebBuilding.instance.ReqResourceProtectStart((long)type, false, UpdateData);
    }

    public void OnCancelClick() => WebBuilding.instance.ReqResourceProtectStop(() =>
    {
        selectType = RESOURCE_TYPE.NONE;
        OnDisalbeAll();
        UpdateData();
    });

    public void OnBackClick()
    {
        PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
        Hide();
    }

    public void UpdateData()
    {
        var now = Common.GetNowTime();
        var (left, coolDown) = (Planet.storage_defense_end - now, Planet.storage_defense_next - now);
        var running = Planet.storage_defense_type != 0 && left >= 0;
        var ready = !running && coolDown <= 0;
        foreach (var slot in slots)
        {
            var chosen = running && (long)slot.type == Planet.storage_defense_type;
            slot.objRunning.SetActive(chosen);
            slot.btn.SetActive(!chosen);
            slot.btn.IsEnabled = ready && Level >= slot.requiredLevel;
            if (chosen) (slot.sldCool.Value, slot.lblCool.Text) = ((float)left / Duration, Common.GetTimerFormat(left));
        }
        btnCancel.SetActive(running);
        lblCoolMsg.SetActive(!running && !ready);
        objStatus.SetActive(running || !ready);
        if (running || ready)
        {
            selectType = running ? (RESOURCE_TYPE)Planet.storage_defense_type : RESOURCE_TYPE.NONE;
            OnHighlight();
            return;
        }
        lblCoolMsg.Text = Terms.getTerm("msg_resource_defense_cooltime_gauge")
            .Replace("{0_time_value}", Common.GetTimerFormat(coolDown));
        OnDisalbeAll();
    }

    /// <summary>The chosen card alone on the panel, or every card while none is chosen.</summary>
    public void OnHighlight() => Place(slot => selectType == RESOURCE_TYPE.NONE || slot.type == selectType);

    public void OnDisalbeAll() => Place(_ => false);

    void Place(Func<ResDefSlot, bool> offered)
    {
        var onPanel = 0;
        foreach (var slot in slots)
        {
            var (card, panel) = (slot.objSlot.Object, offered(slot) ? objSelectPanel : objContainter);
            if (card.Parent != panel)
            {
                card.SetParent(panel, keepWorldPose: false);
                card.SetActive(false);
                card.SetActive(true);
            }
            // In the cards' own order, so that one put back stands where it stood.
            if (panel == objSelectPanel) card.SiblingIndex = onPanel++;
        }
    }

    IEnumerable<Wait> Refresh()
    {
        while (true)
        {
            UpdateData();
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>The card of one resource that can be protected.</summary>
    public sealed class ResDefSlot(RESOURCE_TYPE type, long requiredLevel)
    {
        public readonly RESOURCE_TYPE type = type;
        public readonly long requiredLevel = requiredLevel;
        public Widget objSlot;
        public SceneObject objRunning;
        public Label lblEffect, lblLock, lblCool;
        public Bar sldCool;
        public Button btn;
    }
}
