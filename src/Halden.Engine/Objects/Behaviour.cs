using System.Collections.Concurrent;
using System.Reflection;

namespace Halden.Engine;

/// <summary>
/// Code attached to a scene object. The engine calls its hooks; an exception in one is logged and the frame goes on.
/// </summary>
public abstract partial class Behaviour : Node
{
    [ProcessWide] static readonly ConcurrentDictionary<Type, int> frameHooks = new();

    bool enabled = true;
    [Transient] bool created, retired;
    [Transient] internal int Listed;

    [field: Transient] public SceneObject Object { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Settle();
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy.</summary>
    [field: Transient] public bool IsRunning { get; private set; }

    [field: Transient] public bool HasStarted { get; private set; }

    public void SetActive(bool active) => Object.SetActive(active);
    public T? Get<T>() where T : class => Object.Get<T>();

    /// <summary>Removes this behaviour only; its object stays.</summary>
    public override void DestroyNow()
    {
        if (retired) return;
        Retire();
        Object?.Detach(this);
        MarkDestroyed();
    }

    public override string ToString() => $"{GetType().Name} on '{Object?.Path}'";

    /// <summary>Builds the tree that this behaviour serves and sets its fields; runs once, for the template.</summary>
    protected virtual SceneObject Layout() => new();

    /// <summary>Once, inside the instantiation or the first activation of the object, even when disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first per-frame hook.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnAfterRender() { }
    protected virtual void OnDisabled() { }

    /// <summary>Only for a behaviour that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The active object, or one of its ancestors, has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnPause(bool paused) { }
    protected virtual void OnQuit() { }

    internal SceneObject Assemble()
    {
        var root = Layout();
        if (root.Name == "") root.Name = GetType().Name;
        if (Object is null) root.Attach(this, 0);
        return root;
    }

    /// <summary>Runs whichever of created, enabled and disabled are due. Safe to repeat and to re-enter.</summary>
    internal void Settle()
    {
        if (Object is null) return;
        if (!created && !retired && Object.ActiveInHierarchy)
        {
            created = true;
            Call(Hook.Created);
        }
        var run = enabled && !retired && Object.ActiveInHierarchy;
        if (run == IsRunning) return;
        IsRunning = run;
        if (run) Loop.Enlist(this, frameHooks.GetOrAdd(GetType(), OverriddenFrameHooks));
        Call(run ? Hook.Enabled : Hook.Disabled);
    }

    internal void StartOnce()
    {
        if (HasStarted || !IsRunning) return;
        HasStarted = true;
        Call(Hook.Start);
    }

    internal void Retire()
    {
        if (retired) return;
        retired = true;
        Settle();
        if (created) Call(Hook.Destroyed);
        StopAllJobs();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.AfterRender: OnAfterRender(); break;
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
                case Hook.ParentChanged: OnParentChanged(); break;
                case Hook.Pause or Hook.Resume: OnPause(hook == Hook.Pause); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>
    /// Finds which frame hooks the type has, by reflection, on any thread: left to a type's first enabling, a screen's first
    /// opening spent about a tenth of a millisecond on it.
    /// </summary>
    internal static void FindFrameHooks(Type type)
    {
        if (!type.IsAbstract && type.IsSubclassOf(typeof(Behaviour))) frameHooks.GetOrAdd(type, OverriddenFrameHooks);
    }

    static int OverriddenFrameHooks(Type type) => Enum.GetValues<Hook>()
        .Where(hook => hook <= Hook.AfterRender
            && type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic,
            [])?.DeclaringType != typeof(Behaviour))
        .Sum(hook => 1 << (int)hook);
}
