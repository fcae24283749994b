namespace Halden.Engine;

/// <summary>Anything that adds itself to the picture, for as long as it is registered with <see cref="Drawables"/>.</summary>
public interface IDrawable
{
    int Layer { get; }

    /// <summary>Called once for each camera that shows the layer, and only for frames that are really drawn.</summary>
    void Draw(DrawList list);
}

/// <summary>Everything that may be drawn.</summary>
public static class Drawables
{
    static readonly Dictionary<IDrawable, int> Places = new(ReferenceEqualityComparer.Instance);
    static readonly List<IDrawable?> Registered = [];

    public static void Add(IDrawable drawable)
    {
        if (Places.TryAdd(drawable, Registered.Count)) Registered.Add(drawable);
    }

    public static void Remove(IDrawable drawable)
    {
        if (!Places.Remove(drawable, out var place)) return;
        Registered[place] = null;
        if (Registered.Count > Places.Count * 2 + 64) CloseGaps();
    }

    internal static void Submit(DrawList list, int cullingMask)
    {
        for (var i = 0; i < Registered.Count; i++)
        {
            if (Registered[i] is not { } drawable || !Layers.Holds(cullingMask, drawable.Layer)) continue;
            try
            {
                drawable.Draw(list);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, drawable);
            }
        }
    }

    // The order is kept, because it settles which of two equal items lies on top.
    static void CloseGaps()
    {
        Registered.RemoveAll(static drawable => drawable is null);
        for (var i = 0; i < Registered.Count; i++)
            if (Registered[i] is { } drawable) Places[drawable] = i;
    }
}
