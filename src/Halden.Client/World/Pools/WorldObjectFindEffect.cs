/*
 * Moves its own object to a tile and starts the child ripple there, at once or after a delay.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>The ripple that marks a tile found by a search, a bookmark or a mission.</summary>
public sealed class WorldObjectFindEffect : Behaviour
{
    const int Tiles = 3;

    public static WorldObjectFindEffect instance;

    public GridRipple ripple;

    long delayEffectNo;

    public void BeginEffect(long no)
    {
        Object.Position = WorldUtil.GetWorldPosition(no);
        ripple.SetRange(Tiles);
        // Off before on, so that a ripple still showing from an earlier call is activated anew.
        ripple.Object.SetActive(false);
        ripple.Object.SetActive(true);
    }

    public void BeginEffect() => BeginEffect(delayEffectNo);

    public void BeginEffeectDelay(long no, float delayTime)
    {
        // Read only when the delay ends, so a later call before then moves the pending ripple to
        // its tile.
        delayEffectNo = no;
        After(delayTime, BeginEffect);
    }

    protected override SceneObject Layout() => new SceneObject().With(SceneObject.Build(out ripple).Hidden());
    protected override void OnCreated() => instance = this;
    /// <summary>
    /// Otherwise the ripple would still be active when this object is enabled again.
    /// </summary>
    protected override void OnDisabled() => ripple.Object.SetActive(false);
}
