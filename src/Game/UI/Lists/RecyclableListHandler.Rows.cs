using Engine;

namespace VeltraneLab;

// Placeholders, visibility, filling and recycling.
public partial class RecyclableListHandler<T>
{
    /// <summary>How much the container is zoomed: rows are that much taller on screen.</summary>
    private float RowScale => _listContainer.LocalScale.Y is > 0f and var s ? s : 1f;

    /// <summary>One active placeholder per entry; surplus ones are deactivated, never destroyed.</summary>
    protected void SyncPlaceholdersObjects()
    {
        var n = _dataObjects.Count;
        var existing = _listItemPlaceholders.Count;
        for (var i = 0; i < Math.Min(n, existing); i++)
            _listItemPlaceholders[i].SetActive(true);
        var size = ListItemSize;
        while (_listItemPlaceholders.Count < n)
        {
            var placeholder = new Node("list_item");
            if (_addLayoutElements)
                placeholder.AddComponent(new LayoutElement { PreferredWidth = size.X, PreferredHeight = size.Y });
            placeholder.SetParent(_listContainer, keepWorldPosition: false);
            placeholder.SizeDelta = size;
            _listItemPlaceholders.Add(placeholder);
        }

        for (var i = n; i < _listItemPlaceholders.Count; i++)
        {
            RemoveListItem(_listItemPlaceholders[i]);
            _listItemPlaceholders[i].SetActive(false);
        }
    }

    /// <summary>After a scroll: rows that left the view are given back, rows that came in are filled.</summary>
    protected void UpdateList(bool reset)
    {
        if (ActiveCount == 0)
            return;
        if (reset)
        {
            _topItemIndex = 0;
            _bottomItemIndex = FillList(0, 1);
            return;
        }

        RecycleList();
        _topItemIndex = FillList(_topItemIndex, -1);
        _bottomItemIndex = FillList(_bottomItemIndex, 1);
    }

    /// <summary>
    /// From <paramref name="startIndex"/> in steps of <paramref name="indexInc"/>, fills each visible row
    /// that has no view, up to the first row out of view. Returns the last visible index reached, or
    /// <paramref name="startIndex"/> when it was not visible (or there are no rows).
    /// </summary>
    protected int FillList(int startIndex, int indexInc)
    {
        var n = ActiveCount;
        var last = startIndex;
        for (var i = startIndex; i >= 0 && i < n; i += indexInc)
        {
            var placeholder = _listItemPlaceholders[i];
            if (!IsVisible(i, placeholder))
                break;
            if (placeholder.ChildCount == 0)
                AddListItem(i, placeholder);
            last = i;
        }

        return last;
    }

    /// <summary>Gives back the views of rows that left the view at either end; after a jump finds the new first row.</summary>
    protected void RecycleList()
    {
        var n = ActiveCount;
        if (n == 0)
            return;
        _bottomItemIndex = Math.Min(_bottomItemIndex, n - 1);
        _topItemIndex = Math.Max(_topItemIndex, 0);
        while (_topItemIndex <= _bottomItemIndex)
        {
            var placeholder = _listItemPlaceholders[_topItemIndex];
            if (IsVisible(_topItemIndex, placeholder))
                break;
            RemoveListItem(placeholder);
            _topItemIndex++;
        }

        while (_bottomItemIndex >= _topItemIndex)
        {
            var placeholder = _listItemPlaceholders[_bottomItemIndex];
            if (IsVisible(_bottomItemIndex, placeholder))
                break;
            RemoveListItem(placeholder);
            _bottomItemIndex--;
        }

        if (_topItemIndex <= _bottomItemIndex)
            return;

        // Every shown row left the view at once (a jump): look for the first visible row from where
        // the list was, in the direction the view went.
        var k = Math.Clamp(_topItemIndex < n ? _topItemIndex : _bottomItemIndex, 0, n - 1);
        var below = _listContainer.AnchoredPosition.Y > -_listItemPlaceholders[k].AnchoredPosition.Y * RowScale;
        var step = below ? 1 : -1;
        for (var i = k; i >= 0 && i < n; i += step)
        {
            if (IsVisible(i, _listItemPlaceholders[i]))
            {
                _topItemIndex = i;
                _bottomItemIndex = i;
                return;
            }
        }
    }

    /// <summary>Whether the row overlaps the viewport (rows that only touch its edge do not).</summary>
    protected bool IsVisible(int index, Node placeholder)
    {
        var scale = RowScale;
        var y = placeholder.AnchoredPosition.Y * scale;
        var h = placeholder.SizeDelta.Y * scale;
        var c = _listContainer.AnchoredPosition.Y;
        var v = _listScrollRect.Viewport.Rect.Height;
        return -y - h / 2f < c + v && h / 2f - y > c;
    }

    // Entries that have a placeholder (both lists agree once synced).
    private int ActiveCount => Math.Min(_dataObjects.Count, _listItemPlaceholders.Count);
}
