namespace Halden.Engine;

public enum Key { Escape, Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, SelectAll, Copy, Cut, Paste }

/// <summary>
/// The mouse and keyboard as the host feeds them between frames. The mouse is one finger; positions are in pixels
/// from the window's lower left corner.
/// </summary>
public static class Input
{
    static readonly List<Key> keys = [];
    static readonly List<int> places = [];
    static readonly List<(string? Typed, Key Key)> strokes = [];
    static Vector2 lastPosition;
    static int takenKeys, takenTyped, keysBeforePress, typedBeforePress;

    public static Vector2 Position { get; set; }
    public static Vector2 Delta => Position - lastPosition;
    public static bool IsHeld { get; private set; }

    /// <summary>The button went down in this frame, after the characters and keys handed over before it.</summary>
    public static bool Pressed { get; private set; }

    /// <summary>The button came up in this frame; a quick tap has both.</summary>
    public static bool Released { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; set; }

    public static bool Shift { get; set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string Typed { get; set; } = "";

    /// <summary>The keys struck in this frame, in order.</summary>
    public static IReadOnlyList<Key> Keys => keys;

    public static bool BackPressed => Struck(Key.Escape);
    public static Func<string> ReadClipboard { get; set; } = () => "";
    public static Action<string> WriteClipboard { get; set; } = text => ReadClipboard = () => text;

    public static bool Struck(Key key) => keys.Contains(key);

    /// <summary>Strikes a key after the characters typed so far in this frame, and before those typed later.</summary>
    public static void Strike(Key key)
    {
        keys.Add(key);
        places.Add(Typed.Length);
    }

    /// <summary>How many of this frame's typed characters came before its key at that index.</summary>
    public static int PlaceOf(int index) => Math.Min(places[index], Typed.Length);

    /// <summary>Hides a key from whoever reads later in this frame.</summary>
    public static void Consume(Key key)
    {
        int index = keys.IndexOf(key);
        if (index < 0) return;
        keys.RemoveAt(index);
        places.RemoveAt(index);
        if (index < takenKeys) takenKeys--;
        if (index < keysBeforePress) keysBeforePress--;
    }

    /// <summary>
    /// Hands out the typing of this frame that no field has had yet, in the order it came: runs of characters, and keys.
    /// Before the press, it stops where the button went down, so that what was typed just before a click on another
    /// field still goes to the field that had the keyboard then. The list is this class's own, and is filled anew by
    /// the next call.
    /// </summary>
    internal static List<(string? Typed, Key Key)> TakeTyping(bool beforePress = false)
    {
        var (keysTo, typedTo) = beforePress ? (keysBeforePress, typedBeforePress) : (keys.Count, Typed.Length);
        typedTo = Math.Min(typedTo, Typed.Length);
        strokes.Clear();
        for (; takenKeys < Math.Min(keysTo, keys.Count); takenKeys++)
        {
            int place = Math.Min(PlaceOf(takenKeys), typedTo);
            if (place > takenTyped) strokes.Add((Typed[takenTyped..place], default));
            takenTyped = Math.Max(takenTyped, place);
            strokes.Add((null, keys[takenKeys]));
        }
        if (typedTo > takenTyped) strokes.Add((Typed[takenTyped..typedTo], default));
        takenTyped = Math.Max(takenTyped, typedTo);
        return strokes;
    }

    public static void SetHeld(bool held)
    {
        if (held == IsHeld) return;
        IsHeld = held;
        if (held) (Pressed, keysBeforePress, typedBeforePress) = (true, keys.Count, Typed.Length);
        else Released = true;
    }

    internal static void EndFrame()
    {
        (Pressed, Released, Wheel, Typed, lastPosition) = (false, false, 0, "", Position);
        (takenKeys, takenTyped, keysBeforePress, typedBeforePress) = (0, 0, 0, 0);
        keys.Clear();
        places.Clear();
    }
}
