/*
 * Puts a list's gathered items in drawing order and joins neighbours into draw calls. Each item
 * gets a key as it is added. Finish sorts the keys, leaves the items where they are, and follows
 * the keys to append each item to the last call or to a new one. The calls and instances are
 * complete only after Finish.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halden.Engine;

partial class DrawList
{
    /// <summary>
    /// Within one queue and order. Solids and glows look the same in any order, so they are grouped by looks, but for where
    /// two meet at one depth: solids that a device may keep at rest come first, as a device that keeps them draws them, so
    /// that keeping changes no pixel.
    /// </summary>
    enum Phase { Still, Solid, SeeThrough, Glow, Widget }

    readonly record struct SortKey(int Queue, int Order, Phase Phase, float Distance, long Looks, int Item) : IComparable<SortKey>
    {
        /// <summary>
        /// Greater distances come first, so that see-through things are painted from back to front.
        /// The item's index settles ties, since the list's sort isn't stable.
        /// </summary>
        public int CompareTo(SortKey other) =>
            Queue != other.Queue ? Queue.CompareTo(other.Queue) :
            Order != other.Order ? Order.CompareTo(other.Order) :
            Phase != other.Phase ? Phase - other.Phase :
            Distance != other.Distance ? other.Distance.CompareTo(Distance) :
            Looks != other.Looks ? Looks.CompareTo(other.Looks) : Item - other.Item;
    }

    internal void Finish()
    {
        // Adds items and keys of its own, so it must come before the sort.
        FillHidden();
        keys.Sort();
        unsortedScratch.Clear();
        unsortedScratch.AddRange(Scratch.Indices);
        var scratchEnd = 0;
        foreach (var key in keys)
        {
            ref var item = ref CollectionsMarshal.AsSpan(items)[key.Item];
            if (ReferenceEquals(item.Mesh, Scratch))
            {
                // Rewritten in drawing order, so that neighbouring items become one run of indices.
                var run = CollectionsMarshal.AsSpan(unsortedScratch).Slice(item.FirstIndex, item.IndexCount);
                // Read from the copy, since writing in place could overwrite a run that a later
                // key still needs.
                run.CopyTo(Scratch.EditIndices()[scratchEnd..]);
                item.FirstIndex = scratchEnd;
                scratchEnd += run.Length;
            }
            Append(item);
        }
    }

    /// <summary>
    /// Takes items.Count as the item's index, so the key must be made before the item is added.
    /// </summary>
    SortKey KeyOf(in DrawItem item)
    {
        var phase = item.InSequence ? Phase.Widget : item.Material.Blend switch
        {
            Blend.Opaque => item.Material.KeptAtRest ? Phase.Still : Phase.Solid,
            Blend.Additive => Phase.Glow,
            _ => Phase.SeeThrough,
        };
        if (phase is Phase.SeeThrough or Phase.Widget)
            return new(item.Queue, item.Order, phase, Vector3.Dot(item.Centre - CameraPosition, CameraForward), 0, items.Count);

        // A hash collision only spoils the grouping, as TryJoin compares the references
        // themselves.
        var looks = (long)RuntimeHelpers.GetHashCode(item.Material) << 32 | (uint)RuntimeHelpers.GetHashCode(item.Mesh);
        return new(item.Queue, item.Order, phase, 0, item.Properties is null ? looks : ~looks, items.Count);
    }

    void Append(in DrawItem item)
    {
        var columns = Matrix4x4.Transpose(item.World);
        var instance = new Instance(columns.X, columns.Y, columns.Z, item.Tint);
        // The sign of the determinant: a scale of (-1, 1, 1) gives -1, so mirrored.
        var mirrored = Vector3.Dot(Vector3.Cross(columns.X.AsVector3(), columns.Y.AsVector3()), columns.Z.AsVector3()) < 0;
        if (calls.Count > 0 && TryJoin(ref CollectionsMarshal.AsSpan(calls)[^1], item, instance, mirrored)) return;
        calls.Add(new DrawCall(item, instances.Count, mirrored));
        instances.Add(instance);
    }

    bool TryJoin(ref DrawCall call, in DrawItem item, in Instance instance, bool mirrored)
    {
        ref var last = ref call.Item;
        if (!ReferenceEquals(last.Mesh, item.Mesh) || !ReferenceEquals(last.Material, item.Material)) return false;
        if (!ReferenceEquals(last.Texture, item.Texture) || last.Properties != item.Properties) return false;
        if (last.Clip != item.Clip || call.Mirrored != mirrored) return false;

        if (last.FirstIndex == item.FirstIndex && last.IndexCount == item.IndexCount)
        {
            call.InstanceCount++;
            instances.Add(instance);
            return true;
        }
        // A call's indices are repeated for each of its instances, so they may grow only while
        // there is one, with the same place and tint. Indices 0 to 5 and then 6 to 11 become one
        // run of 12.
        if (call.InstanceCount > 1 || instances[^1] != instance) return false;
        if (last.FirstIndex + last.IndexCount != item.FirstIndex) return false;
        last.IndexCount += item.IndexCount;
        return true;
    }
}
