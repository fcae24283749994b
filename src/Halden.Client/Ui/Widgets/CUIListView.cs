namespace Halden.Client;

/// <summary>A pooled item of a <see cref="CUIListView"/>. Its object is named after the index that it shows.</summary>
public sealed class CListViewItem(SceneObject item)
{
    public readonly SceneObject m_ItemObject = item;
    public int m_Index;
}

/// <summary>
/// Shows a list of any length with only as many items as fill the view. As it scrolls, the line (row or column) that
/// leaves on one side is bound anew on the other. Set both callbacks, then call <see cref="Init"/>.
/// </summary>
public sealed class CUIListView
{
    const float SpringStrength = 8;

    public SceneObject m_ItemList, m_Item;
    public int m_AddRowORColumn = 2;
    public Vector2 m_ItemPadding;
    public Action<int, SceneObject>? OnUpdateItem;
    public Func<int>? OnGetItemCount;

    readonly LinkedList<CListViewItem> m_listItem = [];
    ScrollView m_ScrollView;
    ScrollBox? m_Box;
    Vector2 m_ItemSize;
    int perLine = 1;

    public int m_MaxItemCount => m_listItem.Count;

    Panel m_Panel => m_ScrollView.Panel;
    bool m_bHorizontal => m_ScrollView.Movement == ScrollMovement.Horizontal;
    Vector2 m_TotalItemSize => m_ItemSize + m_ItemPadding;
    int Count => OnGetItemCount?.Invoke() ?? 0;
    float Pitch => Along(m_TotalItemSize);
    float ViewLength => Along(m_Panel.Size);

    /// <summary>The width kept free for the scroll bar at the right of a vertical list, while its rows leave it.</summary>
    float BarRoom => !m_bHorizontal && m_Box is { LeavesBarRoom: true, Gutter: var gutter } ? gutter : 0;

    /// <summary>The direction in which the indices grow.</summary>
    Vector2 Axis => m_bHorizontal ? Vector2.UnitX : -Vector2.UnitY;

    /// <summary>How far the view has moved from the first line.</summary>
    float Scrolled => Vector2.Dot(m_Panel.LocalRect.Centre, Axis);

    float FurthestScroll => Math.Max(0, GetContentsSize() - Along(m_ItemPadding) - ViewLength);

    public void Init()
    {
        Clear();
        if (m_ItemList == null || m_Item == null) return;
        m_ScrollView = m_ItemList.Require<ScrollView>();
        m_ItemList.Parent?.Get<Box>()?.Arrange();
        m_Panel.ClipMoved = OnMove;
        m_Item.SetActive(false);
        m_ItemSize = m_Item.Get<Box>()?.Size ?? m_Item.Require<Widget>().Size;
        var box = m_Box = m_ItemList.Parent?.Get<ScrollBox>();
        box?.Refitted.Set(OnRefitted);
        // A list as high as its lines may be shorter now than it grows to: its pool is as large as its most lines.
        if (box is { MaxLines: > 0 }) box.RowCount = () => Count;
        var fitting = m_Panel.Size / m_TotalItemSize;
        perLine = Math.Max(1, Maths.RoundToInt(m_bHorizontal ? fitting.Y : fitting.X));
        var lines = Math.Max(Math.Max(1, Maths.RoundToInt(Along(fitting))), box?.MaxLines ?? 0) + m_AddRowORColumn;
        for (var i = 0; i < lines * perLine; i++) m_listItem.AddLast(new CListViewItem(m_Item.Instantiate(m_ItemList)));
        Reset();
    }

    public void Clear()
    {
        foreach (var item in m_listItem) item.m_ItemObject.DestroyNow();
        m_listItem.Clear();
    }

    /// <summary>
    /// Binds the pool from the first entry and scrolls to the start. The layout is arranged first, so that a list whose
    /// view has just grown or shrunk (a page that hides what stood over it) places its rows from the view's new edge.
    /// </summary>
    public void Reset()
    {
        if (m_listItem.Count == 0) return;
        m_ItemList.Parent?.Get<Box>()?.Arrange();
        m_Panel.ClipMoved = null;
        FitContent();
        m_ScrollView.ResetPosition();
        m_Panel.ClipMoved = OnMove;
        // Counted by hand: an array of index and item pairs would make the runtime compile a dozen methods here.
        var index = 0;
        foreach (var item in m_listItem.ToArray()) Bind(item, index++);
    }

    /// <summary>Fills the items again where they are, and scrolls back if the list has become shorter.</summary>
    public void Refresh()
    {
        if (m_listItem.Count == 0) return;
        foreach (var item in m_listItem.ToArray()) Bind(item, item.m_Index);
        FitContent();
        if (Scrolled > FurthestScroll) SpringTo(FurthestScroll);
        OnMove(m_Panel);
    }

    /// <summary>Scrolls the entry's line as near to the middle of the view as the list's ends allow.</summary>
    public void SetFocus(int index, float offsetX = 0, float offsetY = 0)
    {
        if (m_listItem.Count == 0) return;
        SpringTo(Math.Clamp(index / perLine * Pitch + Vector2.Dot(new(offsetX, offsetY), Axis) - ViewLength / 2, 0,
            FurthestScroll));
    }

    /// <summary>Scrolls so that the entry's line is the first in view, as far as the list's end allows.</summary>
    public void ScrollToStartOf(int index)
    {
        if (m_listItem.Count > 0) SpringTo(Math.Clamp(index / perLine * Pitch, 0, FurthestScroll));
    }

    /// <summary>Whether the last line is in view, where a list that comes in pages asks for the next.</summary>
    public bool IsAtEnd => m_listItem.Count > 0 && Scrolled >= FurthestScroll - 1;

    /// <summary>Told when the player stops scrolling the list, by drag or wheel; there after <see cref="Init"/>.</summary>
    public HandlerList ScrollEnded => m_ScrollView.ScrollEnded;

    public LinkedList<CListViewItem> GetList() => m_listItem;
    public SceneObject? GetItem(int index) => m_listItem.FirstOrDefault(item => item.m_Index == index)?.m_ItemObject;

    /// <summary>The item in the index's place of the pool's cycle: the one bound to it, wherever the list stands.</summary>
    public SceneObject? GetIndexItem(int index) => m_listItem
        .FirstOrDefault(item => item.m_Index % m_MaxItemCount == index % m_MaxItemCount)?.m_ItemObject;

    public List<T> GetListObject<T>() where T : class => [.. m_listItem.Select(item => item.m_ItemObject.Require<T>())];
    public float GetContentsSize() => (Count + perLine - 1) / perLine * Pitch;
    public void UpdateScrollBars() => m_ScrollView.UpdateScrollBars();

    float Along(Vector2 size) => m_bHorizontal ? size.X : size.Y;

    void SpringTo(float scroll) => m_Panel.SpringBy(Axis * (Scrolled - scroll), SpringStrength);

    /// <summary>A list that is shorter than its view cannot be dragged.</summary>
    void FitContent()
    {
        var (view, beyond) = (m_Panel.Size / 2, Axis * FurthestScroll);
        m_ScrollView.ContentBounds = Rect.Between(Vector2.Min(-view, beyond - view), Vector2.Max(view, beyond + view));
        m_ScrollView.Enabled = FurthestScroll > 0;
        UpdateScrollBars();
    }

    void OnMove(Panel panel)
    {
        if (m_listItem.Count == 0) return;
        var lastLine = Math.Max(0, (Count + perLine - 1) / perLine - m_MaxItemCount / perLine);
        var first = Math.Clamp(Maths.FloorToInt(Scrolled / Pitch), 0, lastLine) * perLine;
        if (Math.Abs(first - m_listItem.First!.Value.m_Index) >= m_MaxItemCount)
            foreach (var item in m_listItem) Bind(item, first++);
        else Recycle(first);
    }

    void Recycle(int first)
    {
        while (m_listItem.First is { } head && head.Value.m_Index < first)
        {
            m_listItem.RemoveFirst();
            m_listItem.AddLast(head);
            Bind(head.Value, head.Value.m_Index + m_MaxItemCount);
        }
        while (m_listItem.Last is { } tail && tail.Value.m_Index >= first + m_MaxItemCount)
        {
            m_listItem.RemoveLast();
            m_listItem.AddFirst(tail);
            Bind(tail.Value, tail.Value.m_Index - m_MaxItemCount);
        }
    }

    /// <summary>
    /// The rows have taken or left the scroll bar's room, or the view has grown or shrunk to its lines: the cells are as wide
    /// as the sample now, and the list scrolls as far as the view leaves it to.
    /// </summary>
    void OnRefitted()
    {
        if (m_Item.Get<Box>() is not { } sample) return;
        m_ItemSize = sample.Size;
        foreach (var item in m_listItem) Place(item);
        if (m_listItem.Count > 0) FitContent();
    }

    void Bind(CListViewItem item, int index)
    {
        item.m_Index = index;
        Place(item);
        item.m_ItemObject.Name = index.ToString();
        var exists = index < Count;
        if (exists) OnUpdateItem?.Invoke(index, item.m_ItemObject);
        item.m_ItemObject.SetActive(exists);
    }

    void Place(CListViewItem item)
    {
        var (line, place) = Math.DivRem(item.m_Index, perLine);
        var cell = m_bHorizontal ? new Vector2(line, place) : new Vector2(place, line);
        // Along the scroll the first line starts at the view's leading edge; across it the lines are centred in the room
        // that the scroll bar leaves them, so that they line up with the rows of a list that isn't recycled.
        var fromCorner = cell * m_TotalItemSize + (m_ItemSize - m_Panel.Size) / 2;
        var centred = (cell - new Vector2(perLine - 1) / 2) * m_TotalItemSize - new Vector2(BarRoom / 2, 0);
        var at = m_bHorizontal ? new Vector2(fromCorner.X, centred.Y) : new Vector2(centred.X, fromCorner.Y);
        item.m_ItemObject.LocalPosition = new(at.X, -at.Y, 0);
    }
}
