namespace Halden.Engine;

/// <summary>The calls that the engine makes on a behaviour; each is named after its method, less the "On".</summary>
enum Hook { FixedStep, Update, LateUpdate, AfterRender, Created, Enabled, Start, Disabled, Destroyed, ParentChanged, Pause,
    Resume, Quit }

/// <summary>The running behaviours that override one per-frame hook, in the order in which they were enabled.</summary>
sealed class HookList(Hook hook)
{
    readonly List<Behaviour> members = [];

    int Bit => 1 << (int)hook;

    public void Enlist(Behaviour behaviour, int overridden)
    {
        if ((overridden & ~behaviour.Listed & Bit) == 0) return;
        behaviour.Listed |= Bit;
        members.Add(behaviour);
    }

    public void Run()
    {
        int kept = 0, count = members.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = members[i];
            if (!behaviour.IsRunning)
            {
                behaviour.Listed &= ~Bit;
                continue;
            }
            members[kept++] = behaviour;
            if (behaviour.HasStarted) behaviour.Call(hook);
        }
        members.RemoveRange(kept, count - kept);
    }
}
