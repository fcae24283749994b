using Raylib_cs;

namespace Halden.Desktop;

/// <summary>Carries the window's size, mouse and keyboard over to the engine.</summary>
sealed class WindowInput
{
    static readonly (KeyboardKey Pressed, Key Key, bool WithControl)[] Bindings =
    [
        (KeyboardKey.Escape, Key.Escape, false), (KeyboardKey.Enter, Key.Enter, false), (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Tab, Key.Tab, false), (KeyboardKey.Backspace, Key.Backspace, false), (KeyboardKey.Delete, Key.Delete, false),
        (KeyboardKey.Left, Key.Left, false), (KeyboardKey.Right, Key.Right, false), (KeyboardKey.Up, Key.Up, false),
        (KeyboardKey.Down, Key.Down, false), (KeyboardKey.Home, Key.Home, false), (KeyboardKey.End, Key.End, false),
        (KeyboardKey.A, Key.SelectAll, true), (KeyboardKey.C, Key.Copy, true), (KeyboardKey.X, Key.Cut, true),
        (KeyboardKey.V, Key.Paste, true),
    ];

    bool control;

    public void Poll()
    {
        var waiting = OperatingSystem.IsLinux() ? X11.PeekEvents() : default;
        Raylib.PollInputEvents();
        if (Raylib.IsWindowMinimized()) return;

        (Screen.Width, Screen.Height) = (Math.Max(Raylib.GetRenderWidth(), 1), Math.Max(Raylib.GetRenderHeight(), 1));
        var pointer = Raylib.GetMousePosition() * Screen.Width / Math.Max(Raylib.GetScreenWidth(), 1);
        Input.Position = pointer with { Y = Screen.Height - pointer.Y };
        Input.Wheel = Raylib.GetMouseWheelMoveV().Y;

        Input.Shift = IsEitherDown(KeyboardKey.LeftShift, KeyboardKey.RightShift);
        control = waiting.KeyWithControl || IsEitherDown(KeyboardKey.LeftControl, KeyboardKey.RightControl)
            || IsEitherDown(KeyboardKey.LeftSuper, KeyboardKey.RightSuper);
        List<string> letters = [];
        for (int letter; (letter = Raylib.GetCharPressed()) != 0;) letters.Add(char.ConvertFromUtf32(letter));
        List<KeyboardKey> struck = [];
        for (int code; (code = Raylib.GetKeyPressed()) != 0;) struck.Add((KeyboardKey)code);
        if (letters.Count == 0 && struck.Count == 0) Press(waiting.Click);
        // Where the display told which of the keys were struck with Ctrl, a letter typed just after a Ctrl chord still types.
        else foreach (var stroke in InOrder(letters, struck,
            waiting.Keys == struck.Count && struck.Count <= 64 ? waiting.ControlledKeys : null, control, waiting.KeysBeforeClick))
        {
            if (stroke.Button) Press(waiting.Click);
            else if (stroke.Letter is { } typed) Input.Typed += typed;
            else Strike(stroke.Key, stroke.Controlled);
        }

        // Holding Esc must not close one screen after another.
        foreach (var (pressed, key, _) in Bindings)
            if (key is not (Key.Escape or Key.Enter) && Raylib.IsKeyPressedRepeat(pressed)) Strike(pressed, control);
    }

    /// <summary>One step of a frame's typing: a character, a key struck with or without Ctrl, or the button going down.</summary>
    internal readonly record struct Stroke(string? Letter, KeyboardKey Key, bool Controlled, bool Button);

    /// <summary>
    /// Hands over this frame's characters and keys, and the button between them. The window library keeps them apart;
    /// where each key that types a character can be matched with one, they go over in the order they were struck, so
    /// that a quick Backspace or Enter between letters stays between them. Otherwise, as with an input method, the
    /// characters go first. The button goes down after as many keys as came before it, so that a letter typed just
    /// before a click on another field stays in the field it was typed into; where that is not known, it goes first.
    /// </summary>
    /// <param name="controlledKeys">Bit n tells whether the nth key was struck with Ctrl; without it, all were if
    /// <paramref name="control"/>.</param>
    internal static List<Stroke> InOrder(List<string> letters, List<KeyboardKey> struck, ulong? controlledKeys, bool control,
        int keysBeforeButton)
    {
        keysBeforeButton = Math.Min(keysBeforeButton, struck.Count);
        Stroke button = new(null, default, false, true);
        var keys = struck.Select((key, index) =>
            new Stroke(null, key, controlledKeys is { } bits ? (bits >> index & 1) != 0 : control, false)).ToList();
        List<Stroke> strokes = [];
        if (keys.Count(Types) != letters.Count)
        {
            if (keysBeforeButton == 0) strokes.Add(button);
            strokes.AddRange(letters.Select(letter => new Stroke(letter, default, false, false)));
            strokes.AddRange(keys);
            if (keysBeforeButton > 0) strokes.Add(button);
            return strokes;
        }
        int next = 0;
        for (int i = 0; i <= keys.Count; i++)
        {
            if (i == keysBeforeButton) strokes.Add(button);
            if (i == keys.Count) break;
            strokes.Add(Types(keys[i]) ? new(letters[next++], default, false, false) : keys[i]);
        }
        return strokes;
    }

    /// <summary>A key that types a character when no Ctrl is held: a letter, a digit, a mark or the space bar.</summary>
    static bool Types(Stroke stroke) => !stroke.Controlled && stroke.Key is KeyboardKey.Space or KeyboardKey.Apostrophe
        or (>= KeyboardKey.Comma and <= KeyboardKey.Nine) or KeyboardKey.Semicolon or KeyboardKey.Equal
        or (>= KeyboardKey.A and <= KeyboardKey.RightBracket) or KeyboardKey.Grave;

    /// <summary>A click that began and ended within the frame still goes down once.</summary>
    static void Press(bool clicked)
    {
        if (clicked) Input.SetHeld(true);
        Input.SetHeld(Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    static bool IsEitherDown(KeyboardKey left, KeyboardKey right) => Raylib.IsKeyDown(left) || Raylib.IsKeyDown(right);

    static void Strike(KeyboardKey struck, bool controlled)
    {
        foreach (var (pressed, key, withControl) in Bindings)
            if (pressed == struck && (controlled || !withControl)) Input.Strike(key);
    }
}
