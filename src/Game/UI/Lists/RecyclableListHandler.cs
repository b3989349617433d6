using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Shows a long vertical list without one view per entry: each entry has an empty placeholder of
/// the row's size in the scrolling container (so the container has its full height), and only the
/// placeholders that overlap the viewport hold a view. Views leaving the viewport go back to a pool
/// and come out again for entries scrolling in. The container stacks its children from its top
/// (a vertical layout) and its anchored y grows as the list scrolls towards its end.
/// </summary>
public partial class RecyclableListHandler<T>
{
    private readonly Node _listItemTemplate;
    private readonly Node _listContainer;
    private readonly ScrollView _listScrollRect;
    private readonly ObjectPool _listItemPool;
    private readonly List<Node> _listItemPlaceholders = [];
    private readonly bool _addLayoutElements;
    private IReadOnlyList<T> _dataObjects;
    private int _topItemIndex;
    private int _bottomItemIndex;
    private bool _subscribed;

    /// <summary>Stores the parts and makes the empty pool; nothing is shown before <see cref="Setup"/>.</summary>
    /// <param name="dataObjects">The entries in display order (owned by the caller).</param>
    /// <param name="listItemTemplate">The view every row is copied from; its size is every row's size.</param>
    /// <param name="listContainer">The scrolling content.</param>
    /// <param name="listScrollRect">The scroll view whose content is the container.</param>
    /// <param name="addLayoutElements">Give each placeholder a layout element of the row's size.</param>
    public RecyclableListHandler(IReadOnlyList<T> dataObjects, Node listItemTemplate, Node listContainer, ScrollView listScrollRect, bool addLayoutElements)
    {
        _dataObjects = dataObjects;
        _listItemTemplate = listItemTemplate;
        _listContainer = listContainer;
        _listScrollRect = listScrollRect;
        _addLayoutElements = addLayoutElements;
        _listItemPool = new ObjectPool(listItemTemplate, 0, ObjectPool.CreatePoolContainer(listContainer, "pool_container"), PoolBehaviour.ActiveFlag);
    }

    /// <summary>Raised when the pool had to make a new view.</summary>
    public event Action<RecyclableListItem<T>>? OnListItemCreated;

    /// <summary>Raised when a row is clicked; rows filled while nobody listens report no clicks.</summary>
    public event Action<T>? OnListItemClicked;

    /// <summary>The size of every row: the template's.</summary>
    public Vector2 ListItemSize => _listItemTemplate.SizeDelta;

    public IReadOnlyList<T> DataObjects => _dataObjects;

    public IReadOnlyList<Node> Placeholders => _listItemPlaceholders;

    public int TopItemIndex => _topItemIndex;

    public int BottomItemIndex => _bottomItemIndex;

    public Node Container => _listContainer;

    public ScrollView ScrollRect => _listScrollRect;

    /// <summary>Views the pool has made so far (shown and parked).</summary>
    public int ItemViewCount => _listItemPool.Objects.Count;

    /// <summary>Once, after the callbacks are set: follows the scroll view and shows the top of the list.</summary>
    public void Setup()
    {
        if (!_subscribed)
        {
            _listScrollRect.ValueChanged += OnListScrolled;
            _subscribed = true;
        }

        SyncPlaceholdersObjects();
        LayoutPass.ForceRebuild(_listContainer);
        Reset();
    }

    /// <summary>New entries (each time the owning screen shows again): placeholders follow, back to the top.</summary>
    public void UpdateDataObjects(IReadOnlyList<T> newDataObjects)
    {
        _dataObjects = newDataObjects;
        SyncPlaceholdersObjects();
        Reset();
    }

    /// <summary>Scrolls to the top and fills the rows in view afresh.</summary>
    public void Reset()
    {
        _listContainer.AnchoredPosition = Vector2.Zero;
        _listScrollRect.StopMovement();
        RemoveAllListItems();
        LayoutPass.ForceRebuild(_listContainer);
        _topItemIndex = 0;
        _bottomItemIndex = FillList(0, 1);
    }

    /// <summary>Sets the shown rows up again with their entries.</summary>
    public void Refresh()
    {
        var last = Math.Min(_bottomItemIndex, Math.Min(_dataObjects.Count, _listItemPlaceholders.Count) - 1);
        for (var i = Math.Max(0, _topItemIndex); i <= last; i++)
        {
            if (ItemIn(_listItemPlaceholders[i]) is { } item)
                item.Setup(_dataObjects[i]);
        }
    }

    /// <summary>
    /// Scrolls so that the row at <paramref name="index"/> sits at the top of the view, <paramref name="padding"/>'s
    /// top below it. An index past the end does nothing; a bad index is logged and changes nothing.
    /// </summary>
    public void SnapToIndex(int index, Padding padding)
    {
        if (index >= _listItemPlaceholders.Count)
            return;
        try
        {
            var placeholder = _listItemPlaceholders[index];
            var space = _listScrollRect.Node;
            var container = space.InverseTransformPoint(_listContainer.Position);
            var row = space.InverseTransformPoint(placeholder.Position);
            var scale = RowScale;
            var y = container.Y - row.Y - placeholder.SizeDelta.Y * scale / 2f - padding.Top;
            _listContainer.AnchoredPosition = _listContainer.AnchoredPosition with { Y = y };
            _listScrollRect.StopMovement();
            // Filled now, so the frame that shows the new place is never empty.
            UpdateList(false);
        }
        catch (ArgumentOutOfRangeException e)
        {
            CommonLogger.LogWarn($"Could not snap the list to index {index}: {e.Message}");
        }
    }

    /// <summary>The view shown in the placeholder of entry <paramref name="index"/>, if any.</summary>
    public RecyclableListItem<T>? ItemAt(int index) =>
        index >= 0 && index < _listItemPlaceholders.Count ? ItemIn(_listItemPlaceholders[index]) : null;

    protected void OnListScrolled(Vector2 position) => UpdateList(false);

    /// <summary>Hands a pooled view to a placeholder and sets it up with the entry.</summary>
    protected virtual void AddListItem(int index, Node placeholder)
    {
        var node = _listItemPool.GetObject(placeholder, out var instantiated);
        // The view fills its placeholder, whatever height the row has now.
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        node.SizeDelta = Vector2.Zero;
        node.AnchoredPosition = Vector2.Zero;
        var item = node.GetComponent<RecyclableListItem<T>>();
        if (item == null)
        {
            CommonLogger.LogError($"Could not show list row {index}: the template has no list item");
            return;
        }

        var entry = _dataObjects[index];
        item.Index = index;
        if (OnListItemClicked != null)
        {
            item.Data = entry;
            item.OnListItemClicked = OnItemClicked;
        }
        else
        {
            item.Data = null;
            item.OnListItemClicked = null;
        }

        if (instantiated)
        {
            OnListItemCreated?.Invoke(item);
            item.Initialize(this, entry);
        }

        item.Setup(entry);
    }

    /// <summary>Gives the placeholder's view back to the pool.</summary>
    protected void RemoveListItem(Node placeholder)
    {
        if (placeholder.ChildCount != 1)
            return;
        var node = placeholder.GetChild(0);
        var item = node.GetComponent<RecyclableListItem<T>>();
        ObjectPool.ReturnObjectToPool(node);
        item?.Removed();
    }

    protected void RemoveAllListItems()
    {
        foreach (var placeholder in _listItemPlaceholders)
            RemoveListItem(placeholder);
    }

    private void OnItemClicked(int index, object? dataObject)
    {
        if (dataObject is T entry)
            OnListItemClicked?.Invoke(entry);
    }

    private static RecyclableListItem<T>? ItemIn(Node placeholder) =>
        placeholder.ChildCount > 0 ? placeholder.GetChild(0).GetComponent<RecyclableListItem<T>>() : null;
}
