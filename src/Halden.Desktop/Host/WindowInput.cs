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
        TypeInOrder(waiting.KeysBeforeClick, () =>
        {
            if (waiting.Click) Input.SetHeld(true);
            Input.SetHeld(Raylib.IsMouseButtonDown(MouseButton.Left));
        });

        // Holding Esc must not close one screen after another.
        foreach (var (pressed, key, _) in Bindings)
            if (key is not (Key.Escape or Key.Enter) && Raylib.IsKeyPressedRepeat(pressed)) Strike(pressed);
    }

    /// <summary>
    /// Hands over this frame's characters and keys, and the button between them. The window library keeps them apart;
    /// where each key that types a character can be matched with one, they go over in the order they were struck, so
    /// that a quick Backspace or Enter between letters stays between them. Otherwise, as with an input method, the
    /// characters go first. The button goes down after as many keys as came before it, so that a letter typed just
    /// before a click on another field stays in the field it was typed into; where that is not known, it goes first.
    /// </summary>
    void TypeInOrder(int keysBeforeButton, Action button)
    {
        List<string> letters = [];
        for (int letter; (letter = Raylib.GetCharPressed()) != 0;) letters.Add(char.ConvertFromUtf32(letter));
        List<KeyboardKey> struck = [];
        for (int code; (code = Raylib.GetKeyPressed()) != 0;) struck.Add((KeyboardKey)code);
        keysBeforeButton = Math.Min(keysBeforeButton, struck.Count);

        if (struck.Count(Types) != letters.Count)
        {
            if (keysBeforeButton == 0) button();
            Input.Typed += string.Concat(letters);
            struck.ForEach(Strike);
            if (keysBeforeButton > 0) button();
            return;
        }
        int next = 0;
        for (int i = 0; i <= struck.Count; i++)
        {
            if (i == keysBeforeButton) button();
            if (i == struck.Count) break;
            if (Types(struck[i])) Input.Typed += letters[next++];
            else Strike(struck[i]);
        }
    }

    /// <summary>A key that types a character when no Ctrl is held: a letter, a digit, a mark or the space bar.</summary>
    bool Types(KeyboardKey key) => !control && key is KeyboardKey.Space or KeyboardKey.Apostrophe
        or (>= KeyboardKey.Comma and <= KeyboardKey.Nine) or KeyboardKey.Semicolon or KeyboardKey.Equal
        or (>= KeyboardKey.A and <= KeyboardKey.RightBracket) or KeyboardKey.Grave;

    static bool IsEitherDown(KeyboardKey left, KeyboardKey right) => Raylib.IsKeyDown(left) || Raylib.IsKeyDown(right);

    void Strike(KeyboardKey struck)
    {
        foreach (var (pressed, key, withControl) in Bindings)
            if (pressed == struck && (control || !withControl)) Input.Strike(key);
    }
}
