/*
 * Builds the object tree of the battle's cameras in code and wires its parts together. Build makes
 * the main camera, the target groups and the stands, then gives the stands to a BattleCameraMaster
 * as one list whose order the master's indices rely on. The eye hangs under the pivot, so turning
 * the pivot carries it round, and BattleBaseCameraPosition copies its offset from the pivot to the
 * base and free views. States adds a separate object with the camera states and the manager that
 * switches them.
 */
using Halden.Client.Battle;
using static Halden.Client.Artkit.CameraRig;

namespace Halden.Client.Artkit;

/// <summary>The battle's cameras and their tuning. The attacker comes from -X.</summary>
/// <remarks>The camera states and the player's fingers move the exit stand, the "eye", which steers the base view.</remarks>
public static class BattleCameraRig
{
    /// <summary>
    /// Equal to BattleStart's NarrowView, so the eye ends its opening zoom with the same lens as
    /// the other stands.
    /// </summary>
    const float FieldOfView = 40;

    /// <summary>How far a held drag lifts or lowers the camera. Sideways, a drag turns the whole rig instead.</summary>
    static readonly Vector2 Swing = new(0, 6);

    /// <summary>By skill type: where the camera stands from the fleet on which a skill shows.</summary>
    static readonly Vector3[] SkillOffsets =
        [new(-6, 2.2f, -3.5f), new(4.5f, 2, -5), new(-2, 5, -6.5f), new(-7, 3.5f, 3), new(3, 3, 6)];

    /// <summary>
    /// The root has to exist before the groups, which hang themselves under it, and the groups
    /// before the stands that watch them.
    /// </summary>
    public static SceneObject Build()
    {
        // The spring band covers the whole range, so that every drag starts from the resting view.
        var scroll = new TouchScrollExt
        {
            IsUseNotPinch = true, ScrollValueMin = -Vector2.One, ScrollValueMax = Vector2.One, CamOverdragMargin = 1,
            GestureInputRateMin = new(1 / 300f), GestureInputRateMax = new(1 / 300f),
        };
        // The master also waits this long after the battle's start before it reports the opening
        // move as complete.
        var brain = new CameraBrain { DefaultBlendSeconds = 1.4f };
        var main = Main(new Camera { FieldOfView = FieldOfView, Far = 600 }, brain, scroll);
        var root = new SceneObject("Cameras").With(main);
        var master = new BattleCameraMaster
        {
            TouchScrollExtReference = scroll, FocusActiveStartPosition = new(16, 25, 0),
            BaseTargetGroup = Group("Fleets"), SkillTargetGroup = Group("SkillTargets"),
            TutorialAlienTargetGroup = Group("Portals"),
            ArrivalTargetGroup = Group("Attacker"), EnemyTargetGroup = Group("Defender"),
        };

        var pivot = new SceneObject("Center");
        // The pivot is the parent here, not the root, so that CameraTouchRotateMove can swing the
        // eye by turning the pivot and zoom by moving the eye within it.
        var eye = Stand("ExitCamera", Rank.View, FieldOfView, pivot);
        // On from the beginning, because BattleStart flies this stand; the master switches off its
        // exit camera when the battle starts.
        eye.SetActive(true);
        // The offset is only a first value: BattleBaseCameraPosition overwrites it, and the
        // framing too, in each late update.
        var resting = Watching("BaseCamera", Rank.Base, master.BaseTargetGroup, CameraTouchRotateMove.START_LOCAL_POS);
        resting.LookOffset = new(0, -0.9f, 0);
        // Its offset is measured from the seat, not from the group, so zero means the base view's
        // own place. A scroll value of 0.5 up the screen's Y axis then gives an offset of -3, as
        // Swing is 6.
        var touch = Watching("TouchCamera", Rank.View, master.BaseTargetGroup, Vector3.Zero, blend: 0.3f);
        // Stands back a little from the base view, so that whatever joins the fight at its edges is seen too.
        var free = Watching("FreeCamera", Rank.Free, master.BaseTargetGroup, CameraTouchRotateMove.START_LOCAL_POS, blend: 1);
        free.LookOffset = resting.LookOffset;
        // BattleBaseCameraPosition keeps this at the base view's place, so that the touch view
        // takes over from there without a jump.
        var seat = new SceneObject("Seat");
        (touch.Follow, touch.LookOffset, touch.Damping) = (seat, resting.LookOffset, 0.15f);
        root.With(seat, pivot.With(new CameraTouchRotateMove { mainCamera = eye }))
            .With(new BattleTouchCameraPosition { TouchScrollExtComp = scroll, LinkedCMCamera = touch, CameraMoveRate = Swing })
            .With(new BattleBaseCameraPosition
            {
                LinkedCMCamera = resting, Eye = eye, Pivot = pivot, Held = touch, Seat = seat, Free = free, Framing = 1.2f,
            });

        var top = Watching("TopCamera", Rank.Outside, master.BaseTargetGroup, new(0, 24, -3), framing: 1.05f, blend: 0.6f);

        // The menu covers the top of the picture.
        top.LookOffset = new(0, 0, 1.2f);
        // A blend of 0 makes this a cut.
        var arrival = Watching("ArrivalCamera", Rank.Outside, master.ArrivalTargetGroup, new(8.5f, 2.6f, -8.5f), blend: 0);
        arrival.LookOffset = new(-1, -0.3f, -0.5f);
        // The delta is subtracted in each update: after 100 updates, X has gone from 8.5 to 6.
        arrival.Object.With(new BattleAutoCameraPosition { LinkedCMCamera = arrival, AutoMovingDelta = new(0.025f, 0, 0) });
        var enemy = Watching("EnemyZoomCamera", Rank.Free, master.EnemyTargetGroup, new(-10.5f, 2.6f, -4.5f), blend: 1.2f);
        // The negative delta raises X, from -10.5 to -9.7 after 100 updates, which is towards the
        // group.
        enemy.Object.With(new BattleAutoCameraPosition { LinkedCMCamera = enemy, AutoMovingDelta = new(-0.008f, 0, 0) });

        // The master finds its stands by place: touch is 3, top 4, focus 5, the five skills 6 to
        // 10, the tutorial's 11, arrival 12 and enemy 13. Change the order only together with its
        // indices. Calling Focus here also fills in the master's orbit.
        master.Cameras = new(brain,
        [
            resting, eye, free, touch, top, Focus(root, out master.SphereOrbitRef),
            .. SkillOffsets.Select(Skill),
            Watching("TutorialAlienCamera", Rank.Free, master.TutorialAlienTargetGroup, new(-12, 3, -5), framing: 1),
            arrival, enemy,
        ]);
        // The master joins the root only now that its camera list is complete, since its
        // AfterStart reads from that list.
        return root.With(master).With(States(main, eye, pivot));

        TargetGroup Group(string name)
        {
            var holder = new SceneObject(name);
            root.With(holder);
            return holder.Add<TargetGroup>();
        }

        // Makes a stand that both follows and looks at one group from a given offset. Callers
        // adjust what differs afterwards, as the touch view does with Follow.
        VirtualCamera Watching(string name, Rank rank, TargetGroup group, Vector3 offset, float framing = 0, float? blend = null)
        {
            var stand = Stand(name, rank, FieldOfView, root);
            (stand.Follow, stand.LookAt, stand.FollowOffset) = (group.Object, group.Object, offset);
            (stand.GroupFraming, stand.BlendInSeconds, stand.Damping) = (framing, blend, 0.6f);
            return stand;
        }

        VirtualCamera Skill(Vector3 offset, int index)
        {
            // The index starts at 0, so skill type 1 is the first offset and SkillTypeCamera1. The
            // group is followed only until ActiveSkillCamera puts the skill's body in its place.
            var stand = Watching($"SkillTypeCamera{index + 1}", Rank.Focus, master.SkillTargetGroup, offset, blend: 0.7f);
            // Keeps the offset as written whichever way the followed body is heading.
            stand.OffsetTurnsWithTarget = false;
            return stand;
        }
    }

    /// <summary>Circles slowly round a squad's last explosions.</summary>
    static VirtualCamera Focus(SceneObject root, out SphereOrbit orbit)
    {
        // The seat hangs 8 behind the tilt, the tilt in the spin and the spin in the target.
        // Turning the two pivots therefore moves the seat over a sphere of radius 8, and each
        // pivot keeps to one axis.
        var seat = new SceneObject("Seat").At(0, 0, -8);
        var tilt = new SceneObject("Tilt").With(seat);
        var spin = new SceneObject("Spin").With(tilt);
        orbit = new SphereOrbitAutoUpdate { HorizonPivot = spin, VerticalPivot = tilt, Damper = 5 };
        orbit.SetVirtualAxis(new(0.12f, 0, 0));
        var target = new SceneObject("FocusTarget").With(orbit).With(spin);
        // The stand looks at the target, which the master's Focus moves to the lost squad. The
        // seat is its descendant and comes along.
        var stand = Stand("FocusCamera", Rank.Focus, FieldOfView, root.With(target));
        (stand.Follow, stand.LookAt, stand.BlendInSeconds) = (seat, target, 0.5f);
        return stand;
    }

    static SceneObject States(SceneObject main, VirtualCamera eye, SceneObject pivot)
    {
        // Effects is set at once because WarpGlow uses it as soon as it is enabled.
        var glow = new WarpGlow { Effects = main.Require<PostEffects>() };
        // The manager is added after the states, because its OnCreated requires BattleStart on the
        // same object.
        return new SceneObject(nameof(CameraManager)).With(glow)
            .With(new BattleStart { SIG = glow }).With(new Normal()).With(new SkillSelectedState())
            .With(new StrategicView { lens = main.Require<Camera>() })
            .With(new CameraManager { mainCamera = eye, centerObject = pivot });
    }
}
