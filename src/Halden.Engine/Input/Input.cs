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
    static Vector2 lastPosition;

    public static Vector2 Position { get; set; }
    public static Vector2 Delta => Position - lastPosition;
    public static bool IsHeld { get; private set; }

    /// <summary>The button went down in this frame.</summary>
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
    }

    public static void SetHeld(bool held)
    {
        if (held == IsHeld) return;
        IsHeld = held;
        if (held) Pressed = true;
        else Released = true;
    }

    internal static void EndFrame()
    {
        (Pressed, Released, Wheel, Typed, lastPosition) = (false, false, 0, "", Position);
        keys.Clear();
        places.Clear();
    }
}
