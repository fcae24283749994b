namespace Halden.Shared.UserData;

/// <summary>The lists of a section: never null to a reader, yet a merge can tell "not sent" from "sent empty".</summary>
public static class SectionLists
{
    /// <summary>The initial value of a list that a reply may leave out.</summary>
    public static List<T> Unsent<T>() => new UnsentList<T>();

    public static bool WasSent<T>(this List<T>? list) => list is not (null or UnsentList<T> { Count: 0 });

    /// <summary>This list if the server sent it, even empty; otherwise the one held before.</summary>
    public static List<T> OrKept<T>(this List<T>? list, List<T> kept) => list != null && list.WasSent() ? list : kept;

    /// <summary>The first element with that key. Screens look slots up every frame, and this allocates nothing.</summary>
    public static T? FindBy<T>(this List<T> list, long wanted, Func<T, long> key) where T : class
    {
        foreach (var element in list)
            if (key(element) == wanted) return element;
        return null;
    }

    /// <summary>Replaces the first element that has the slot's key, or appends the slot.</summary>
    public static void Upsert<T>(this List<T> list, T slot, Func<T, long> key)
    {
        int index = list.FindIndex(held => key(held) == key(slot));
        if (index < 0) list.Add(slot);
        else list[index] = slot;
    }

    sealed class UnsentList<T> : List<T>;
}
