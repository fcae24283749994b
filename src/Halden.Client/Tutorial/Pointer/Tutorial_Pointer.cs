using static Halden.Client.TutorialManager;

namespace Halden.Client;

/// <summary>
/// The tutorial's finger over a control, a building, a tile or a battle command. The touch blocker covers the rest, so a
/// tap on the finger does what a tap on what it covers would do.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class Tutorial_Pointer : UIBase
{
    public enum GUIDE_TYPE { none, ui, planet, world, battle }

    const float Reposition = 0.1f, CommonDelay = 1, ColliderPause = 1.5f, ReshowDelay = 0.1f;

    /// <summary>How long a control may take to come: on a screen that opens, and in a battle that warps in first.</summary>
    const float SeekPatience = 5, BattleSeekPatience = 15;
    const int Repeats = 4, ScrolledFrom = 30;

    /// <summary>The sides of the ring that the hand may point from, as turns of the arm, the first preferred.</summary>
    static readonly float[] ArmTurns = [0, 45, -45, 90, -90, 135, -135, 180];
    const float InventoryScrollDelay = 0.5f;
    const string RepeatedTarget = "speed_up_step_3", HiddenShade = "hide";
    const long InviteClan = 71;

    public SceneObject pointerRoot, pointerTween, pointerRing, pointerBg, pointerFrame, pointerArm, pointerReach;
    public Button btnPointer;
    public Sprite pointerHand;
    public long worldNo, buildingId;
    public GUIDE_TYPE type;
    public bool clickable;

    [Transient] public SceneObject? targetUI;
    [Transient] readonly List<Handler> reserveEvents = [];
    [Transient] float sinceArmPlaced;
    /// <summary>Whether the guide asks for the glow round the ring; and the half size of the frame round a wide control.</summary>
    [Transient] bool glow;
    [Transient] Vector2? framed;
    /// <summary>The skill that a battle step began with chosen: the step is there to use it.</summary>
    [Transient] Battle.SkillButton? chosenSkill;
    Sprite frame, frameGlowSprite, ripple;
    SceneObject frameGlow, frameRipple;

    public static Tutorial_Pointer Get => UIManager.Instance.GetUI<Tutorial_Pointer>(UI_NAME.Tutorial_Pointer);

    static Battle.BattleMenu? BattleMenu => Battle.BattleMenu.instance.OrNull();

    /// <summary>Points at the marker that the step names, among the screens on show.</summary>
    public void ShowUIGuide()
    {
        if (CurrentStep is not { } row) return;
        type = GUIDE_TYPE.ui;
        ShowUICommon(showBg: true, clickable: true);
        Point(() => Marked(UIManager.Instance.Object, row.guide_target), row.guide_target == RepeatedTarget ? Repeats : 1);
    }

    /// <summary>Points at a button of the building's menu, counted from 1, which then closes.</summary>
    public void ShowBuildingGuide()
    {
        type = GUIDE_TYPE.ui;
        ShowUICommon(showBg: true, clickable: true);
        if (!int.TryParse(CurrentStep?.setting_value, out int number)
            || UIManager.Instance.Showing<BuildingPopup>(UI_NAME.Building_Popup) is not { } menu
            || menu.Object.GetAllInChildren<UIButtonHalden>().ElementAtOrDefault(number - 1) is not { } button)
        {
            Missed();
            return;
        }
        Point(() => button, 1);
        reserveEvents.Insert(0, Handler.Of(menu.Hide));
    }

    /// <summary>Points at the first of the items that the player holds. With none, or nowhere to show them, the step ends.</summary>
    public void ShowInventoryGuide(long id)
    {
        type = GUIDE_TYPE.ui;
        long[] wanted = id != 0 ? [id]
            : [.. TutorialActionUtil.Parts(CurrentStep?.setting_value ?? "").Select(part => long.TryParse(part, out long item) ? item : 0)];
        var held = UserDataModel.instance.item.holdings;
        int index = Array.FindIndex(wanted, item => held.Exists(slot => slot.id == item && slot.count > 0));
        if (index < 0 || UIManager.Instance.Showing<Inventory_Popup>(UI_NAME.InventoryPopup) is not { } inventory)
        {
            Missed();
            return;
        }
        ShowUICommon(showBg: true, clickable: true);
        long item = wanted[index];
        // A long list is scrolled to the item first, and the finger comes once it has moved. It rings the item's picture,
        // which leaves its name below free.
        if (held.Count >= ScrolledFrom) inventory.viewList.SetFocus(held.FindIndex(slot => slot.id == item));
        After(held.Count >= ScrolledFrom ? InventoryScrollDelay : 0, () => Point(() =>
            inventory.viewList.GetListObject<Inventory_Item>().Find(cell => cell.Object.ActiveInHierarchy && cell.getId() == item)
                is { } cell ? (cell.iconItem.Object, [Handler.Of(cell.OnClick)]) : null));
    }

    /// <summary>Opens the mail box at the first invitation into a clan. Without one, the step ends.</summary>
    public void PostCheck()
    {
        type = GUIDE_TYPE.ui;
        bool invited = PostModel.instance.OrNull()?.GetPostDTOByCategory(PostCategory.SystemMessage).holdings
            .Exists(post => post.type == InviteClan) == true;
        if (!invited)
        {
            Missed();
            return;
        }
        var box = UIManager.Instance.GetUI<Postbox_Popup>(UI_NAME.PostboxPopup);
        box.Show();
        ShowUICommon(showBg: true, clickable: true);
        Point(() => box.Object.GetAllInChildren<Postbox_DragScrollView>()
            .FirstOrDefault(row => row.GetPostSlot()?.type == InviteClan && row.GetPostSlot()?.category == (long)PostCategory.SystemMessage)
            ?.Get<Button>(), 1);
    }

    /// <summary>The map camera goes to the tile, and the finger waits there for a tap, or ends the step at once.</summary>
    public void ShowWorldGuide(string target, bool clickable)
    {
        type = GUIDE_TYPE.world;
        ShowUICommon(showBg: true, clickable);
        long tile = TutorialActionUtil.WorldTile(target);
        if (target == TutorialActionUtil.NearPirate && tile == 0) return;
        // The home tile is found again on the tap, wherever the planet has gone.
        worldNo = tile;
        if (tile > 0) EventManager.Notify(new GalaxyCameraMove(tile));
        pointerRoot.LocalPosition = Vector3.Zero;
        if (!clickable) TutorialComplete();
    }

    /// <summary>The planet's camera flies to the building; the finger waits for a tap there, or ends the step at once.</summary>
    public void ShowPlanetGuide(long buildingId, bool clickable)
    {
        type = GUIDE_TYPE.planet;
        ShowUICommon(showBg: true, clickable);
        PlanetCameraControl.instance.OrNull()?.OribitCameraPositionComp.FocusDefaultAndRePosition();
        if (PlanetUtil.SearchBuilder(buildingId) is { } builder) PlanetCameraControl.instance.OrNull()?.SetFocus(builder.Object);
        this.buildingId = buildingId;
        pointerRoot.LocalPosition = Vector3.Zero;
        if (clickable) return;
        pointerRoot.SetActive(false);
        TutorialComplete();
        After(ReshowDelay, ShowPointer);
    }

    /// <summary>Points at a command of the battle's menu; the tap is what the step timer gives, when it runs out.</summary>
    public Callback? ShowSkillGuide()
    {
        type = GUIDE_TYPE.battle;
        ShowUICommon(showBg: CurrentStep?.setting_value != HiddenShade, clickable: true);
        var target = CurrentStep?.guide_target ?? "";
        chosenSkill = BattleMenu is { } shown && Marked(shown.Object, target)?.Object.GetInParents<Battle.SkillButton>()
            is { btnMode: Battle.SkillButton.SkillButtonMode.ExcuteReady } chosen ? chosen : null;
        Point(() => BattleMenu is { } menu ? Marked(menu.Object, target) : null, 1);
        return OnClick;
    }

    public void OnClick()
    {
        if (CurrentStep is not { } row || type == GUIDE_TYPE.none || !clickable
            || (type != GUIDE_TYPE.battle && row.next_time > 0))
            return;
        base.Hide();
        btnPointer.IsEnabled = false;
        CancelTimer(releaseCollider);
        After(ColliderPause, releaseCollider);
        targetUI = null;

        switch (type)
        {
            case GUIDE_TYPE.ui:
                ExcuteEvents();
                break;
            case GUIDE_TYPE.planet:
                PlanetUtil.SearchBuilder(buildingId)?.OnSelectCommonBuilding();
                break;
            case GUIDE_TYPE.world:
                long tile = worldNo > 0 ? worldNo : WorldUtil.MyWorldNo();
                if (WorldTouchControl.instance.OrNull() is not { } touch
                    || WorldPlanetManager.instance.OrNull()?.GetWorldObject(tile) is not { } shown)
                {
                    ShowAfter(ReshowDelay);
                    return;
                }
                touch.selectWorldObject(shown);
                break;
            case GUIDE_TYPE.battle:
                var tap = reserveEvents.ToList();
                ExcuteEvents();
                // Where the player put the chosen skill away in between, the tap has only chosen it again: it uses it too.
                if (chosenSkill?.btnMode == Battle.SkillButton.SkillButtonMode.ExcuteReady)
                    foreach (var handler in tap) handler.Invoke();
                TutorialTimer.instance.StopTimer();
                break;
        }
        if (row.res_key != 0) return;
        type = GUIDE_TYPE.none;
        TutorialComplete();
    }

    /// <summary>Ends the step by its own action.</summary>
    public void TutorialComplete()
    {
        if (CurrentStep is { } row) instance.Release(GetActionType(row.action_type));
    }

    public void ShowPointer() => pointerRoot.SetActive(true);

    public void releaseCollider() => btnPointer.IsEnabled = true;

    public void ShowAfter(float delay)
    {
        CancelTimer(Show);
        After(delay, Show);
    }

    public void ExcuteEvents()
    {
        var events = reserveEvents.ToArray();
        reserveEvents.Clear();
        foreach (var handler in events) handler.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Battle.EventManagerBattle.Register(Battle.EventEnum.TutorialBattleStepTimeOut, OnStepTimeOut);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Battle.EventManagerBattle.Remove(Battle.EventEnum.TutorialBattleStepTimeOut, OnStepTimeOut);
    }

    static Button? Marked(SceneObject under, string target) =>
        under.GetAllInChildren<Tutorial_Pointer_Target>().FirstOrDefault(marker => marker.target == target) is { } marker
            ? marker.Get<Button>() ?? marker.Object.GetInChildren<Button>() : null;

    void ShowUICommon(bool showBg, bool clickable)
    {
        if (type is GUIDE_TYPE.planet or GUIDE_TYPE.world)
        {
            if (!Object.Active) ShowAfter(CommonDelay);
        }
        else Show();
        (this.clickable, targetUI) = (clickable, null);
        // The pause after a tap keeps a double tap from running one step's handlers twice; a new step's finger takes the
        // tap that it asks for at once, such as the second tap that uses a chosen skill.
        CancelTimer(releaseCollider);
        releaseCollider();
        glow = showBg;
        pointerRoot.SetActive(true);
        FitTap(Vector2.Zero);
        Frame(null);
        reserveEvents.Clear();
    }

    /// <summary>Follows the control once it is there; until then the finger stays hidden rather than point at nothing.</summary>
    void Point(Func<Button?> find, int times) => Point(() => find() is { } button
        ? (button.Object, Enumerable.Repeat(button.Clicked, times).SelectMany(handlers => handlers).ToList()) : null);

    /// <param name="find">The control, and what a tap on it would run; null while it isn't there.</param>
    void Point(Func<(SceneObject Target, List<Handler> Events)?> find)
    {
        StopAllJobs();
        StartJob(Pointing(find, (instance.id, instance.step)));
    }

    /// <summary>
    /// The finger takes a tap anywhere on the control that it rings, not only on the ring: on a wide control, such as the
    /// mission in the corner, a player taps its words, which lie beyond the ring.
    /// </summary>
    void FitTap(Vector2 control)
    {
        var box = btnPointer.Object.Require<Box>();
        var (width, height) = (MathF.Max(HitSize, MathF.Ceiling(control.X)), MathF.Max(HitSize, MathF.Ceiling(control.Y)));
        if ((box.Width, box.Height) == (width, height)) return;
        (box.Width, box.Height) = (width, height);
        box.Arrange();
    }

    /// <summary>
    /// Rings the control, or frames it where it is wider than the ring and than twice its height, such as the mission in
    /// the corner, or where the ring would run across its words, such as the badge in an item's corner: the frame leaves
    /// them whole inside it.
    /// </summary>
    void Frame(Vector2? control, bool wordsUnderTheRing = false)
    {
        framed = control is { } size && (size.X > RingSize && size.X >= 2 * size.Y || wordsUnderTheRing)
            ? size / 2 + new Vector2(FrameMargin) : null;
        pointerTween.SetActive(framed is null);
        pointerBg.SetActive(glow && framed is null);
        pointerFrame.SetActive(framed is not null);
        frameGlow.SetActive(glow && framed is not null);
        frameRipple.SetActive(framed is not null);
        if (framed is not { } half) return;
        frame.SetRect(Rect.Between(-half, half));
        frameGlowSprite.SetRect(Rect.Between(-half - new Vector2(FrameGlowReach), half + new Vector2(FrameGlowReach)));
    }

    /// <summary>Sends the frame's ripple out from the frame, fading as it goes.</summary>
    void Ripple()
    {
        if (framed is not { } half || !frameRipple.ActiveInHierarchy) return;
        var wave = Clock.RealTime % RippleSeconds / RippleSeconds;
        var reach = new Vector2(RippleReach * Curve.EaseOut.Evaluate(wave));
        ripple.SetRect(Rect.Between(-half - reach, half + reach));
        ripple.Alpha = 0.8f * (1 - wave);
    }

    /// <summary>
    /// Whether words of the control's own lie under the ring's band at some beat of it, from the inside of its narrowest to
    /// the outside of its widest, as the ring's picture draws it.
    /// </summary>
    bool WordsUnderTheRing(SceneObject target, float width)
    {
        var control = Pointer.ScreenRectOf(target, target.Require<UiRect>().LocalRect);
        float perUnit = control.Width / width, widest = pointerTween.Require<ScaleTween>().To.X;
        float inner = RingSize * 0.43f * perUnit, outer = RingSize * 0.49f * widest * perUnit;
        var centre = control.Centre;
        return target.GetAllInChildren<Label>()
            .Where(label => label.Object.ActiveInHierarchy && label.PlainText.Trim() != "" && label.FinalAlpha > 0.05f)
            .Select(label => Pointer.ScreenRectOf(label.Object, label.PrintedRect))
            .Any(words =>
            {
                var nearest = Vector2.Clamp(centre, words.Min, words.Max) - centre;
                var farthest = Vector2.Max(Vector2.Abs(words.Min - centre), Vector2.Abs(words.Max - centre));
                return nearest.Length() < outer && farthest.Length() > inner;
            });
    }

    /// <summary>How much farther out than beside the ring the hand stands on the side that the arm turns to, beyond the frame.</summary>
    float BeyondTheRing(float turn)
    {
        if (framed is not { } half) return 0;
        float radians = turn * MathF.PI / 180, across = MathF.Abs(MathF.Sin(radians)), along = MathF.Abs(MathF.Cos(radians));
        float edge = MathF.Min(across > 1e-3f ? half.X / across : float.MaxValue, along > 1e-3f ? half.Y / along : float.MaxValue);
        return edge - RingSize / 2f;
    }

    /// <summary>Nothing to point at: the step is not left waiting for a tap that cannot come.</summary>
    void Missed()
    {
        base.Hide();
        type = GUIDE_TYPE.none;
        TutorialComplete();
    }

    IEnumerable<Wait> Pointing(Func<(SceneObject Target, List<Handler> Events)?> find, (long, long) step)
    {
        pointerRoot.SetActive(false);
        (SceneObject Target, List<Handler> Events)? found;
        for (float waited = 0; (found = find()) == null; waited += Reposition)
        {
            if (Outlived(step)) yield break;
            // A control that never comes must not hold the player behind the blocker, nor one of a battle that is over.
            if (waited > (type == GUIDE_TYPE.battle ? BattleSeekPatience : SeekPatience)
                || (type == GUIDE_TYPE.battle && Battle.BattleManager.instance.OrNull()?.IsOver == true))
            {
                Missed();
                yield break;
            }
            yield return Wait.Seconds(Reposition);
        }
        targetUI = found.Value.Target;
        reserveEvents.AddRange(found.Value.Events);
        pointerRoot.SetActive(true);
        // Until a tap clears the target. A control that was destroyed reads as null, and counts as gone.
        while (targetUI is not null)
        {
            if (targetUI.OrNull() is { } target)
            {
                // On the middle of the control, wherever its pivot is.
                if (target.Get<UiRect>() is { } rect && pointerRoot.Parent is { } space)
                {
                    var area = rect.RectIn(space);
                    pointerRoot.LocalPosition = new(area.Centre, 0);
                    FitTap(area.Size);
                    Frame(area.Size, WordsUnderTheRing(target, area.Width));
                }
                else
                {
                    pointerRoot.Position = target.Position;
                    Frame(null);
                }
                FitRing();
                PlaceArm(WordsBeside(target), ControlsBeside(target));
            }
            yield return Wait.Seconds(Reposition);
            if (targetUI is null || Outlived(step)) yield break;
            // The control went away, as when its popup closed or the battle ended: that is this step done, and no other.
            if (targetUI.OrNull() is not { ActiveInHierarchy: true }) TutorialComplete();
        }
    }

    /// <summary>
    /// Whether the step that the finger points for is over, however it ended; the finger then goes, so that neither it nor
    /// its tap ends the steps that follow.
    /// </summary>
    bool Outlived((long, long) step)
    {
        if ((instance.id, instance.step) == step) return false;
        targetUI = null;
        base.Hide();
        return true;
    }

    /// <summary>
    /// Draws the ring and its glow smaller round a control in a corner of the window, such as a battle's last skill in a
    /// 4:3 window, so that they show whole instead of running off the edge: the ring at its widest beat, and the glow down
    /// to the ring's size.
    /// </summary>
    void FitRing()
    {
        var centre = Pointer.ScreenPointOf(pointerRoot);
        float perUnit = Pointer.ScreenRectOf(pointerRoot, new(0, 0, GlowSize, GlowSize)).Width / GlowSize;
        if (!(perUnit > 0) || !float.IsFinite(centre.X)) return;
        float room = MathF.Min(MathF.Min(centre.X, Screen.Width - centre.X), MathF.Min(centre.Y, Screen.Height - centre.Y)) / perUnit;
        float widest = RingSize * pointerTween.Get<ScaleTween>()!.To.X / 2, ring = Math.Clamp(room / widest, 0.5f, 1);
        pointerRing.LocalScale = new(ring);
        pointerBg.LocalScale = new(Math.Clamp(room / (GlowSize / 2f), ring * widest / (GlowSize / 2f), 1));
    }

    /// <summary>
    /// Turns the hand to the first side of the ring where it stays on the screen and covers none of the words on show, or
    /// the fewest of them, so that the player can still read what the finger points at and what he is told; of those
    /// sides, to one that leaves the other controls beside free too, such as the next skill. Where every side next to the
    /// ring is taken, as in a corner between a label and another control, the hand stands a little farther out.
    /// </summary>
    void PlaceArm(List<Rect> words, List<Rect> controls)
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var (best, cost) = ((Turn: ArmTurns[0], Reach: 0f), (float.MaxValue, 0f, 0f));
        foreach (float reach in Reaches)
            foreach (float turn in ArmTurns)
            {
                pointerArm.LocalEuler = new(0, 0, turn);
                var hand = Pointer.ScreenRectOf(pointerArm, HandReach with
                {
                    X = HandReach.X + Shift(turn), Y = HandReach.Y - reach - BeyondTheRing(turn),
                });
                if (!screen.Contains(hand.Min) || !screen.Contains(hand.Max - Vector2.One)) continue;
                var over = (words.Sum(hand.OverlapArea), controls.Sum(hand.OverlapArea), reach);
                if (over.CompareTo(cost) < 0) (best, cost) = ((turn, reach), over);
            }
        pointerArm.LocalEuler = new(0, 0, best.Turn);
        pointerReach.LocalPosition = new(Shift(best.Turn), -best.Reach - BeyondTheRing(best.Turn), 0);
        pointerHand.FlipX = Mirrored(best.Turn);
    }

    /// <summary>
    /// A hand from the left is the mirror of one from the right, rather than the upright hand turned over, which would
    /// show it thumb down, as no hand points; the finger then stands right of the glyph's middle.
    /// </summary>
    public static bool Mirrored(float turn) => turn < 0;

    static float Shift(float turn) => Mirrored(turn) ? -2 * HandFrom.X : 0;

    /// <summary>
    /// The printed words, in pixels, of the screen that holds the control, of a map or planet the finger stands over, and of
    /// the aide's box.
    /// </summary>
    static List<Rect> WordsBeside(SceneObject? target)
    {
        SceneObject?[] screens =
        [
            target == null ? WorldObjectLabelPoolManager.instance.OrNull()?.Object
                : target.GetInParents<UIBase>()?.Object ?? target.GetInParents<Battle.BattleMenu>()?.Object ?? target.Root,
            UIManager.Instance.Showing<Common_Dialog_NPC>(UI_NAME.Common_Dialog_NPC)?.Object,
        ];
        return [.. screens.OfType<SceneObject>().SelectMany(screen => screen.GetAllInChildren<Label>())
            .Where(label => label.Object.ActiveInHierarchy && label.PlainText.Trim() != "" && label.FinalAlpha > 0.05f)
            .Select(label => Pointer.ScreenRectOf(label.Object, label.PrintedRect))];
    }

    /// <summary>
    /// The pixels of the other things to tap on the screen that holds the control: its buttons, such as the skills beside
    /// it, and whatever else takes a tap, such as the cells of a list.
    /// </summary>
    static List<Rect> ControlsBeside(SceneObject target)
    {
        var screen = target.GetInParents<UIBase>()?.Object ?? target.GetInParents<Battle.BattleMenu>()?.Object;
        if (screen == null) return [];
        return [.. screen.GetAllInChildren<IClickHandler>().OfType<Behaviour>().Select(control => control.Object).Distinct()
            .Where(control => control.ActiveInHierarchy && !target.IsUnder(control) && !control.IsUnder(target)
                && control.Get<UiRect>() is { FinalAlpha: > 0.05f })
            .Select(control => Pointer.ScreenRectOf(control, control.Get<UiRect>()!.LocalRect))
            .Where(area => area.Width > 0 && area.Width < Screen.Width / 2f)];
    }

    protected override void OnUpdate()
    {
        Ripple();
        // A finger over the map or the planet has no control to follow, but the words under it move with the camera.
        if (type is not (GUIDE_TYPE.world or GUIDE_TYPE.planet) || !pointerRoot.ActiveInHierarchy
            || (sinceArmPlaced += Clock.Delta) < Reposition)
            return;
        sinceArmPlaced = 0;
        if (type == GUIDE_TYPE.world) PlaceOnPlanet();
        PlaceArm(WordsBeside(null), []);
    }

    /// <summary>
    /// The ring goes round the planet itself, which stands above the middle of its tile, where the tilted map camera shows
    /// it higher on the screen than the tile that the camera was sent to.
    /// </summary>
    void PlaceOnPlanet()
    {
        long tile = worldNo > 0 ? worldNo : WorldUtil.MyWorldNo();
        if (WorldPlanetManager.instance.OrNull()?.GetWorldObject(tile)?.ObjectGroupZoneRef is not { } zone
            || Camera.Main is not { } camera || UIManager.Instance.UICamera is not { } interfaceCamera)
            return;
        var tallest = zone.ObjectRendererList.Where(renderer => renderer != null && renderer.Object.ActiveInHierarchy)
            .MaxBy(renderer => renderer.Bounds.Size.Y);
        if (tallest == null) return;
        var onInterface = interfaceCamera.ScreenToWorld(camera.WorldToScreen(tallest.Bounds.Centre));
        pointerRoot.Position = onInterface with { Z = pointerRoot.Position.Z };
    }

    void OnStepTimeOut()
    {
        if (CurrentStep is { } row && GetActionType(row.action_type) == ACTION_TYPE.skill_guide) OnClick();
        base.Hide();
    }
}
