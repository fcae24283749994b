using Halden.Client;
using Halden.Client.Battle;
using Halden.Engine;

namespace Halden.Game.Tests;

// Whether what is on show suits the window, whatever its shape.
partial class Game
{
    /// <summary>What a tap on a control is tried at, as shares of its half size from its middle.</summary>
    static readonly Vector2[] ProbedPoints = [new(0, 0), new(-0.6f, -0.6f), new(0.6f, -0.6f), new(-0.6f, 0.6f), new(0.6f, 0.6f)];

    /// <summary>
    /// Fails unless the scene's cameras draw in the centred 16:9 box of the window, the letter camera fills the rest with the
    /// space colour, the labels that stand in the scene are drawn only inside that box, every panel as large as the window
    /// covers all of it, and each control of the top popup, or of the HUD when none is open, lies wholly in the window and
    /// answers a tap anywhere on it.
    /// </summary>
    public Game FitsTheWindow(string what)
    {
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        var faults = new List<string>();
        var box = Letterboxed();
        var sceneCameras = Camera.All.Where(camera => camera.CullingMask != 0 && camera.Object.GetInParents<UiRoot>() == null);
        foreach (var camera in sceneCameras)
            if (!Near(camera.PixelRect, box)) faults.Add($"the camera {camera.Object.Path} draws in {Show(camera.PixelRect)}");
        if (Camera.All.FirstOrDefault(camera => camera.Object.Name == "LetterCamera") is not
            { CullingMask: 0, Clear: CameraClear.Color } letter || !Near(letter.PixelRect, window)
            || letter.Background != Theme.Space || sceneCameras.Any(camera => camera.Depth <= letter.Depth))
            faults.Add("no letter camera fills the window with the space colour beneath the scene");

        foreach (var label in DrawnWorldPanels())
            if (Intersection(label.Seen, window) is var shown && shown.Width > 1 && shown.Height > 1 && !Inside(shown, box))
                faults.Add($"{label.Panel.Object.Path} is drawn at {Show(shown)}, out of the scene's {Show(box)}");

        foreach (var screen in Scenes.FindAll<ScreenBox>().Where(box => box.Size != Vector2.Round(UiRoot.Size)))
            faults.Add($"{screen.Object.Path} is {screen.Size} in a window of {UiRoot.Size}");
        foreach (var backdrop in Scenes.FindAll<Widget>().Where(widget => widget.Object.Name == "Backdrop" && widget.IsVisible))
            if (ScreenRect(backdrop.Object, drawn: true) is not { } covered || !Covers(covered, window))
                faults.Add($"{backdrop.Object.Path} covers only {Show(ScreenRect(backdrop.Object, drawn: true))}");

        var controls = Layer()?.Tree(includeInactive: false)
            .Where(item => item.Behaviours.Any(behaviour => behaviour is IClickHandler or IPressHandler)) ?? [];
        foreach (var control in controls)
            if (Misfit(control, window) is { } misfit) faults.Add($"{control.Path} {misfit}");

        var listed = string.Concat(faults.Select(fault => $"\n  {fault}"));
        return faults.Count == 0 ? this : throw Failure($"In '{what}' at {Screen.Width} x {Screen.Height}:{listed}");
    }

    /// <summary>The popup on top, or else the HUD of the scene.</summary>
    static SceneObject? Layer() => UIManager.Instance.OrNull()?.GetTopPopup()?.Object ?? App.instance.Mode switch
    {
        App.SceneMode.MYPLANET or App.SceneMode.WORLD => Planet_Panel.instance.OrNull()?.Object,
        App.SceneMode.BATTLE => BattleMenu.instance.OrNull()?.Object,
        App.SceneMode.TITLE => TitleScenePresenter.instance.OrNull()?.titlePanel.OrNull()?.Object,
        _ => null,
    };

    /// <summary>The centred 16:9 box of the window that the scene is drawn in.</summary>
    /// <summary>Where a control stands on the screen, in pixels from the lower left corner.</summary>
    public static Rect OnScreen(SceneObject thing) => Pointer.ScreenRectOf(thing, thing.Get<UiRect>()!.LocalRect);

    static Rect Letterboxed()
    {
        var scale = MathF.Min(Screen.Width / 16f, Screen.Height / 9f);
        var size = new Vector2(16, 9) * scale;
        return Rect.Between((Screen.Size - size) / 2, (Screen.Size + size) / 2);
    }

    /// <summary>The panels in the world, such as the map's labels, that the scene's cameras draw, and the pixels they cover.</summary>
    static IEnumerable<(Panel Panel, Rect Seen)> DrawnWorldPanels()
    {
        var panels = Scenes.FindAll<Panel>().Where(panel => panel.Root == null).ToLookup(panel => panel.Object.WorldMatrix);
        foreach (var pass in new FramePlan().Build().Passes.ToArray())
            foreach (var call in pass.List.Calls.ToArray())
                if (panels[call.Item.World].FirstOrDefault() is { } panel)
                {
                    var (bounds, camera) = (call.Item.Mesh.Bounds, pass.List.Camera);
                    var corners = Enumerable.Range(0, 8).Select(corner => camera.WorldToScreen(Vector3.Transform(
                        bounds.Min + bounds.Size * new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1),
                        call.Item.World)).AsVector2()).ToArray();
                    yield return (panel, Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)));
                }
    }

    static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.Right <= outer.Right + 1 && inner.Top <= outer.Top + 1;

    static bool Near(Rect a, Rect b) => Vector2.Distance(a.Min, b.Min) <= 1 && Vector2.Distance(a.Max, b.Max) <= 1;

    static bool Covers(Rect covered, Rect window) => covered.X <= window.X + 1 && covered.Y <= window.Y + 1
        && covered.Right >= window.Right - 1 && covered.Top >= window.Top - 1;

    /// <summary>How the control fails the player, if it does: cut by the window's edge, or under something else.</summary>
    static string? Misfit(SceneObject control, Rect window)
    {
        if (control.Name == "Backdrop" || ScreenRect(control) is not { } rect) return null;
        // In a list, only what the list leaves in view counts; the rest is scrolled to.
        var view = Clip(control) is { } clip ? Intersection(rect, clip) : rect;
        if (view.Width <= 1 || view.Height <= 1) return null;
        if (view.X < window.X - 1 || view.Y < window.Y - 1 || view.Right > window.Right + 1 || view.Top > window.Top + 1)
            return $"at {Show(view)} is cut by the window's edge";

        foreach (var share in ProbedPoints)
        {
            var pixel = view.Centre + view.Size / 2 * share;
            if (Pointer.Pick(pixel) is var hit && hit != null && (hit.IsUnder(control) || control.IsUnder(hit))) continue;
            return $"at {Show(view)} is covered at {pixel} by {hit?.Path ?? "nothing"}";
        }

        return null;
    }

    /// <summary>The pixels that the object's collider covers, or what its widget draws.</summary>
    /// <summary>
    /// How many pixels of its window's body lie empty below the content, the body's padding included: a window fitted to
    /// what it holds leaves little more than its padding there.
    /// </summary>
    public static float EmptyBelow(SceneObject content)
    {
        var body = content.Parent;
        while (body!.Name != "Body") body = body.Parent;
        var size = body.Get<Box>()!.Size;
        // The window's pixels count upwards.
        return Pointer.ScreenRectOf(content, WidgetBounds.Of(content)).Y
            - Pointer.ScreenRectOf(body, new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y)).Y;
    }

    static Rect? ScreenRect(SceneObject item, bool drawn = false)
    {
        if (item.GetInParents<UiRoot>()?.Camera is not { } camera) return null;
        Rect local;
        if (!drawn && item.Get<BoxCollider>() is { } box)
            local = Rect.Between((box.Centre - box.Size / 2).AsVector2(), (box.Centre + box.Size / 2).AsVector2());
        else if (item.Get<UiRect>() is { } widget) local = widget.LocalRect;
        else return null;
        var (a, b) = (Pixel(local.X, local.Y), Pixel(local.Right, local.Top));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));

        Vector2 Pixel(float x, float y) => camera.WorldToScreen(item.ToWorld(new Vector3(x, y, 0))).AsVector2();
    }

    /// <summary>The pixels that the clipping panels around the object leave in view, if any clips.</summary>
    static Rect? Clip(SceneObject item)
    {
        Rect? view = null;
        for (var panel = item.GetInParents<Panel>(); panel != null; panel = panel.Object.Parent?.GetInParents<Panel>())
            if (panel.Clips && ScreenRect(panel.Object) is { } clip) view = view is { } inner ? Intersection(inner, clip) : clip;
        return view;
    }

    static string Show(Rect? rect) => rect is { } r ? $"({r.X:0}, {r.Y:0}) to ({r.Right:0}, {r.Top:0})" : "nothing";

    static Rect Intersection(Rect a, Rect b) =>
        Rect.Between(Vector2.Max(a.Min, b.Min), Vector2.Max(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max)));
}
