using Halden.Client;
using Halden.Client.Artkit;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

// The player's hands. Everything goes through the engine's input, so what a player can't reach, a test can't either.
partial class Game
{
    const int DragFrames = 8;

    static Vector2 Middle => Screen.Size / 2;

    /// <summary>
    /// Taps the control with that caption (of any case), term or object name, waiting and scrolling for it if need be.
    /// </summary>
    public Game Tap(string caption, int index = 0) => TapFirst(() => Matching(Scenes.Roots, caption), $"'{caption}'", index);

    /// <summary>Taps the control with that caption inside a row or popup.</summary>
    public Game Tap(string caption, Behaviour within) =>
        TapFirst(() => Matching([within.Object], caption), $"'{caption}' in {within}");

    public Game Tap(Behaviour control) => Tap(control.Object);

    public Game Tap(SceneObject control) => TapFirst(() => [control], control.Path);

    public Game Tap<T>(Func<T, bool>? which = null) where T : Behaviour =>
        TapFirst(() => Scenes.FindAll<T>().Where(which ?? (_ => true)).Select(found => found.Object), typeof(T).Name);

    /// <summary>
    /// Taps such a control if a tap could reach it right now, without waiting for it to come out from behind a popup that
    /// opened by itself meanwhile; whether it did.
    /// </summary>
    public bool TapIfInReach(string caption)
    {
        if (Matching(Scenes.Roots, caption).Select(Reach).FirstOrDefault(hit => hit != null) is not { } control) return false;
        TapAt(Pointer.ScreenPointOf(control));
        return true;
    }

    /// <summary>Whether a tap could reach such a control, enabled, right now.</summary>
    public bool CanTap(string caption) => Matching(Scenes.Roots, caption).Any(control => Reach(control) != null);

    public bool CanTap(SceneObject control) => Reach(control) != null;

    /// <summary>Taps a thing in the 3D scene: its collider, if it has one.</summary>
    public Game TapWorld(SceneObject thing)
    {
        TapWorldUnless(thing, () => false);
        return this;
    }

    public Game TapWorld(Vector3 position)
    {
        TapWorldUnless(position, () => false);
        return this;
    }

    /// <summary>
    /// Taps a thing in the 3D scene once it is in clear view, unless something comes first that a tap then would land on
    /// instead, such as a popup that opens by itself; whether it tapped.
    /// </summary>
    public bool TapWorldUnless(SceneObject thing, Func<bool> unless) =>
        TapWorldUnless(thing.GetInChildren<Collider>() is { } collider ? collider.Object.ToWorld(collider.Centre) : thing.Position,
            unless);

    bool TapWorldUnless(Vector3 position, Func<bool> unless)
    {
        Vector3 Seen() => (Camera.Main ?? throw Failure("There is no main camera.")).WorldToScreen(position);
        // Where it lay as the wait began, and what covered it there; on the map, also where the camera looked.
        string Where() => (Camera.Main?.WorldToScreen(position) is { } seen
            ? $", which lay at {seen} on the screen under {Pointer.Pick(seen.XY)?.Path ?? "nothing"}" : "")
            + (Mode == App.SceneMode.WORLD && FlatCameraPosition.CurrentInstance.OrNull()?.LookTargetFollowerRef.OrNull()
                is { Object.Position: var look }
                ? $", while the camera looked at {HexGrid.Cell(HexGrid.GetWorldNo_InMapArea(look.X, look.Z))}" : "");
        Until(() => unless() || Seen() is { Z: > 0 } seen && IsOnScreen(seen.XY) && Pointer.Pick(seen.XY) == null,
            what: $"a clear view of {position}{Where()}");
        if (unless()) return false;
        TapAt(Seen().XY);
        return true;
    }

    /// <summary>Pixels count from the window's lower left corner.</summary>
    public Game TapAt(Vector2 pixel) => Hold(pixel, FrameTime);

    /// <summary>Taps a control within one frame and lets no more pass, for a scenario that looks at what the tap sets moving.</summary>
    public Game Poke(SceneObject control)
    {
        Press(Pointer.ScreenPointOf(control));
        Input.SetHeld(false);
        return Frames();
    }

    public Game Hold(Vector2 pixel, double seconds) => Press(pixel).Play(seconds - FrameTime).Release();

    public Game Press(Vector2 pixel)
    {
        Input.Position = pixel;
        Input.SetHeld(true);
        return Frames();
    }

    public Game Release()
    {
        Input.SetHeld(false);
        return Settle();
    }

    public Game Drag(SceneObject control, Vector2 by) => Drag(Pointer.ScreenPointOf(control), by);

    public Game Drag(Vector2 from, Vector2 by)
    {
        Press(from);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            Input.Position = from + by * frame / DragFrames;
            Frames();
        }

        return Release();
    }

    /// <summary>
    /// Positive notches turn away from the player. The pointer is in the middle of the window, or over a control.
    /// </summary>
    public Game Wheel(float notches, SceneObject? over = null)
    {
        (Input.Position, Input.Wheel) = (over == null ? Middle : Pointer.ScreenPointOf(over), notches);
        return Settle();
    }

    /// <summary>Replaces the text of an input: the one given, the focused one, or the first in reach.</summary>
    public Game Type(string text, TextInput? into = null)
    {
        if (into != null) Tap(into);
        else if (TextInput.Focused == null) Tap<TextInput>();
        Strike(Key.SelectAll).Strike(Key.Backspace);
        Input.Typed = text;
        return Frames(2);
    }

    public Game Enter() => Strike(Key.Enter).Settle();

    public Game Esc() => Strike(Key.Escape).Settle();

    /// <summary>Whether the last key struck found the game waiting, which holds the keys as it holds the taps.</summary>
    public bool KeyHeldUp { get; private set; }

    public Game Strike(Key key)
    {
        KeyHeldUp = Waiting() != null;
        Input.Strike(key);
        Frames();
        KeyHeldUp |= Waiting() != null;
        return this;
    }

    static bool IsOnScreen(Vector2 pixel) => new Rect(0, 0, Screen.Width, Screen.Height).Contains(pixel);

    static IEnumerable<SceneObject> Matching(SceneObject[] roots, string caption) =>
        from item in roots.Where(root => root.Active).SelectMany(root => root.Tree(includeInactive: false))
        where item.Layer == Layers.Ui || item.Get<Widget>() != null
        where item.Name == caption || item.Get<LocalisedLabel>()?.Term == caption
            || string.Equals(item.Get<Label>()?.PlainText, caption, StringComparison.OrdinalIgnoreCase)
        select item;

    /// <summary>
    /// The enabled control that a tap on the middle of the object reaches, if it is, holds or lies in that object.
    /// </summary>
    static SceneObject? Reach(SceneObject item) =>
        item.ActiveInHierarchy && Pointer.ScreenPointOf(item) is var pixel && IsOnScreen(pixel) && Pointer.Pick(pixel) is { } hit
        && (hit.IsUnder(item) || item.IsUnder(hit)) && hit.Get<Button>()?.IsEnabled != false
        && hit.Behaviours.Any(behaviour => behaviour is IClickHandler or IPressHandler) ? hit : null;

    /// <summary>Turns the wheel over the object's list, if it has been scrolled out of that.</summary>
    static void ScrollTowards(SceneObject item)
    {
        if (item.GetInParents<ScrollView>() is not { } list || list.Get<Panel>() is not { } window) return;
        if (window.LocalRect.Contains(window.Object.ToLocal(item.Position).XY)) return;
        Input.Position = Pointer.ScreenPointOf(list.Object);
        var way = Pointer.ScreenPointOf(item) - Input.Position;
        if (Pointer.Pick(Input.Position)?.IsUnder(list.Object.Parent ?? list.Object) == true)
            Input.Wheel = Math.Sign(list.Movement == ScrollMovement.Horizontal ? -way.X : way.Y) * 0.5f;
    }

    Game TapFirst(Func<IEnumerable<SceneObject>> candidates, string what, int index = 0, bool mayGo = false)
    {
        var lastSeen = Vector2.NaN;
        for (var frame = 0; frame < Patience / FrameTime; frame++)
        {
            var found = candidates().ToList();
            if (mayGo && found.Count == 0) return this;
            var target = found.Where(item => Reach(item) != null).DistinctBy(Reach).ElementAtOrDefault(index);
            var pixel = target == null ? Vector2.NaN : Pointer.ScreenPointOf(target);
            // A control that is still sliding would be gone from under the pointer by the release.
            if (Vector2.Distance(pixel, lastSeen) < 2) return TapAt(pixel);
            if (target == null && found.Count > 0) ScrollTowards(found[^1]);
            lastSeen = pixel;
            Frames();
        }

        throw Failure($"Cannot tap {what}: it is missing, disabled or covered.{string.Concat(Obstacles(candidates()))}");
    }
}
