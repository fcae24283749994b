using static Halden.Client.Planet_Panel_SlotBase;

namespace Halden.Client;

// The list of what the planet is working on. Folded, it shows the two construction queues only.
partial class Planet_Panel
{
    public readonly List<Planet_Panel_BuildSlot> buildSlot = [];
    public readonly List<Planet_Panel_TaskSlot> taskSlot = [];
    public SceneObject objTaskList, objTaskSimple, objTaskExtend;

    public void UpdateTaskList()
    {
        foreach (var slot in buildSlot) slot.Refresh();
        foreach (var slot in taskSlot) slot.Refresh();
    }

    public void OnClickTaskSimple() => Unfold(false);
    public void OnClickTaskExtend() => Unfold(true);

    /// <summary>How many queues could take a construction now.</summary>
    public int GetIdleSlotCount() => buildSlot.Count(slot => slot.GetState() == BUILD_SLOT_STATE.READY);

    void Unfold(bool open)
    {
        objTaskSimple.SetActive(!open);
        objTaskExtend.SetActive(open);
        UpdateTaskList();
    }
}
