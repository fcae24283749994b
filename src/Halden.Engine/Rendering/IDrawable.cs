using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halden.Engine;

/// <summary>Anything that adds itself to the picture, for as long as it is registered with <see cref="Drawables"/>.</summary>
public interface IDrawable
{
    int Layer { get; }

    /// <summary>Called once for each camera that shows the layer, and only for frames that are really drawn.</summary>
    void Draw(DrawList list);
}

/// <summary>Everything that may be drawn.</summary>
/// <remarks>
/// A renderer's layer is its object's, which tells it when that changes, so renderers are kept in a list for each layer
/// and a camera looks only through the lists of the layers that it shows; any other drawable is asked its layer by each
/// camera. The lists are walked together in the order of registration, which settles which of two equal items lies on
/// top.
/// </remarks>
public static class Drawables
{
    /// <summary>The list after the layers': drawables that say their layer only when asked.</summary>
    const int Asked = 32;

    readonly record struct Entry(long Sequence, IDrawable? Drawable);

    static readonly Dictionary<IDrawable, (int List, long Sequence)> Places = new(ReferenceEqualityComparer.Instance);
    static readonly List<Entry>[] Lists = Enumerable.Range(0, Asked + 1).Select(_ => new List<Entry>()).ToArray();
    static readonly int[] Gaps = new int[Asked + 1];
    static long registered;
    static int submitting;

    public static void Add(IDrawable drawable)
    {
        var list = ListOf(drawable);
        if (!Places.TryAdd(drawable, (list, registered))) return;
        Lists[list].Add(new Entry(registered++, drawable));
    }

    public static void Remove(IDrawable drawable)
    {
        if (!Places.Remove(drawable, out var place)) return;
        Lists[place.List][IndexOf(place)] = new Entry(place.Sequence, null);
        if (++Gaps[place.List] > Lists[place.List].Count / 2 + 64 && submitting == 0) CloseGaps(place.List);
    }

    /// <summary>Moves a renderer to the list of its object's new layer, keeping its place in the order.</summary>
    internal static void Relayered(Renderer renderer)
    {
        if (!Places.TryGetValue(renderer, out var place)) return;
        var list = ListOf(renderer);
        if (list == place.List) return;
        Lists[place.List][IndexOf(place)] = new Entry(place.Sequence, null);
        Gaps[place.List]++;
        var entries = Lists[list];
        // Back on a layer that it left, it finds the gap it left there.
        var at = entries.BinarySearch(new Entry(place.Sequence, null), BySequence.Instance);
        if (at >= 0) (entries[at], Gaps[list]) = (new Entry(place.Sequence, renderer), Gaps[list] - 1);
        else entries.Insert(~at, new Entry(place.Sequence, renderer));
        Places[renderer] = (list, place.Sequence);
    }

    internal static void Submit(DrawList list, int cullingMask)
    {
        // The lists to walk, with the place reached in each and the registration found there: no frame allocates.
        Span<int> walked = stackalloc int[Asked + 1], at = stackalloc int[Asked + 1];
        Span<long> heads = stackalloc long[Asked + 1];
        var count = 0;
        for (var layer = 0; layer <= Asked; layer++)
            if (Lists[layer].Count > Gaps[layer] && (layer == Asked || Layers.Holds(cullingMask, layer)))
                (walked[count], at[count], heads[count++]) = (layer, 0, Lists[layer][0].Sequence);

        submitting++;
        try
        {
            while (count > 0)
            {
                // The list with the earliest registration next runs until another list's comes first. A renderer moved
                // to another layer leaves a gap of its number behind, so two lists may hold one number.
                var (next, then) = (0, long.MaxValue);
                for (var i = 1; i < count; i++)
                    if (heads[i] < heads[next]) (next, then) = (i, heads[next]);
                    else if (heads[i] < then) then = heads[i];

                var entries = CollectionsMarshal.AsSpan(Lists[walked[next]]);
                var place = at[next];
                for (; place < entries.Length && entries[place].Sequence <= then; place++)
                    if (entries[place].Drawable is { } drawable) Draw(drawable, walked[next] != Asked);
                if (place < entries.Length) (at[next], heads[next]) = (place, entries[place].Sequence);
                else
                {
                    count--;
                    (walked[next], at[next], heads[next]) = (walked[count], at[count], heads[count]);
                }
            }
        }
        finally
        {
            submitting--;
        }
        if (submitting == 0)
            for (var layer = 0; layer <= Asked; layer++)
                if (Gaps[layer] > Lists[layer].Count / 2 + 64) CloseGaps(layer);

        void Draw(IDrawable drawable, bool rendered)
        {
            try
            {
                // A renderer is drawn through its class, which costs less than through the interface.
                if (rendered) Unsafe.As<Renderer>(drawable).Draw(list);
                else if (Layers.Holds(cullingMask, drawable.Layer)) drawable.Draw(list);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, drawable);
            }
        }
    }

    static int ListOf(IDrawable drawable) => drawable is Renderer { Object.Layer: >= 0 and < Asked and var layer } ? layer : Asked;

    static int IndexOf((int List, long Sequence) place) =>
        Lists[place.List].BinarySearch(new Entry(place.Sequence, null), BySequence.Instance);

    // Entries keep their order, so a place is found by its sequence.
    static void CloseGaps(int list)
    {
        Lists[list].RemoveAll(static entry => entry.Drawable is null);
        Gaps[list] = 0;
    }

    sealed class BySequence : IComparer<Entry>
    {
        public static readonly BySequence Instance = new();
        public int Compare(Entry a, Entry b) => a.Sequence.CompareTo(b.Sequence);
    }
}
