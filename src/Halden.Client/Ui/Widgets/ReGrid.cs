/*
 * Shows a long list through a small pool of items. InitSetting fills the pool from the template
 * and takes over the panel's ClipMoved; from then on OnClipMoved turns the scrolled distance into
 * a first index and carries items from one end of the pool to the other, binding each to its new
 * index. The linked list stays in index order, its first node showing headIndex, and Place relies
 * on that order.
 */
namespace Halden.Client;

/// <summary>A grid that, once set up, holds only the lines in view and some spare ones, and moves them as it scrolls.</summary>
public sealed class ReGrid : Grid
{
    public int addCount = 6;

    readonly LinkedList<SceneObject> items = [];
    Action<int, SceneObject>? onUpdateItem;
    ScrollView? mScroll;
    Vector3 startPosition;
    string itemName = "";
    int maxCount, headIndex;

    int PerLine => Math.Max(1, MaxPerLine);
    /// <summary>
    /// Rounds up, so that a part-filled last line counts: 10 items at 3 per line make 4 lines.
    /// </summary>
    int LineCount => (maxCount + PerLine - 1) / PerLine;
    bool Horizontal => mScroll?.Movement == ScrollMovement.Horizontal;
    float Pitch => Horizontal ? CellWidth : CellHeight;

    public void InitSetting(int _maxCount, SceneObject _template, Action<int, SceneObject> _onUpdate)
    {
        var panel = Object.GetInParents<Panel>() ?? throw new InvalidOperationException($"{this} is in no panel.");
        (maxCount, itemName, onUpdateItem, headIndex, mScroll) = (_maxCount, _template.Name, _onUpdate, 0,
            panel.Object.GetOrAdd<ScrollView>());
        Sorting = null;
        items.Clear();
        Object.DestroyAllChildren();
        // The pool never has more lines than the list: a panel 500 high with a pitch of 100 gets 5
        // + 6 = 11 lines, but only 4 if the list has 4.
        var lines = Math.Min(LineCount, Maths.CeilToInt((Horizontal ? panel.Size.X : panel.Size.Y) / Pitch) + addCount);
        for (var index = 0; index < lines * PerLine; index++) Bind(items.AddLast(_template.Instantiate(Object)).Value, index);
        // Detached while the view goes back to its start; startPosition is read after that, since
        // later scrolling is measured from it.
        panel.ClipMoved = null;
        Reposition();
        mScroll.SetDragAmount(0, 0);
        (startPosition, panel.ClipMoved) = (panel.Object.LocalPosition, OnClipMoved);
    }

    public List<T> GetChildItems<T>() where T : class => [.. items.Select(item => item.Require<T>())];

    protected override void Place(IReadOnlyList<SceneObject> children)
    {
        if (onUpdateItem is null) base.Place(children);
        else foreach (var (offset, item) in items.Index()) Move(item, CellOf(headIndex + offset));
    }

    void OnClipMoved(Panel panel)
    {
        var moved = panel.Object.LocalPosition - startPosition;
        var passed = (int)((Horizontal ? -moved.X : moved.Y) / Pitch);
        var wanted = Math.Clamp(passed - addCount / 2, 0, LineCount - items.Count / PerLine) * PerLine;
        for (; headIndex < wanted && items.First is { } head; headIndex++)
        {
            items.RemoveFirst();
            items.AddLast(head);
            // The count is whole again here, so this is the index just past the pool: with
            // headIndex 0 and 33 items, the moved item gets 33.
            Bind(head.Value, headIndex + items.Count);
        }
        while (headIndex > wanted && items.Last is { } tail)
        {
            items.RemoveLast();
            items.AddFirst(tail);
            Bind(tail.Value, --headIndex);
        }
        mScroll?.InvalidateBounds();
    }

    Vector2 CellOf(int index)
    {
        var (line, place) = Math.DivRem(index, PerLine);
        return (Horizontal ? new Vector2(line, place) : new Vector2(place, line)) * new Vector2(CellWidth, -CellHeight);
    }

    void Bind(SceneObject item, int index)
    {
        item.Name = itemName + index;
        Move(item, CellOf(index));
        // A part-filled last line has items past the end of the list; they are hidden and not
        // passed to the callback.
        item.SetActive(index < maxCount);
        if (index < maxCount) onUpdateItem?.Invoke(index, item);
    }
}
