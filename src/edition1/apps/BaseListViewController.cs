using Veritale.Scripts.Manager;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Phone;

namespace Veritale.Scripts.Controller;

/// <summary>The rows of a pooled list, as its cells ask for them.</summary>
public interface IListViewController<T>
{
    float GetItemHeightAtIndex(int index);

    string GetKeyAtIndex(int index);

    T GetItemAtIndex(int index);

    /// <summary>The smallest height a row is expected to have; it sizes the pool.</summary>
    float MinRowHeight();
}

/// <summary>
/// A long column of rows of different heights, of which only those in view have a cell. Every row's height is known up
/// front; a few cells move from row to row as the player scrolls, and an idle one waits far to the left.
/// </summary>
/// <typeparam name="T">The record of a row.</typeparam>
/// <typeparam name="U">The cell.</typeparam>
public abstract class BaseListViewController<T, U> : PhoneView, IListViewController<T> where U : BaseItemViewCell, new()
{
    public const float ParkedX = -5000;

    readonly List<float> _positions = [];
    readonly List<float> _sizes = [];
    readonly List<U> _cells = [];
    readonly Stack<U> _pool = [];
    readonly Dictionary<string, U> _activeCells = [];

    protected BaseListViewController()
    {
        scrollRect = new ScrollView(new Node { Name = "content", Place = Place.Top(0) }) { Name = "scrollRect" };
        cellTemplate = Park(new U { Name = "cellTemplate" });
        scrollRect.Content.Add(cellTemplate);
        scrollRect.Scrolled += () => OnScroll(scrollRect.NormalizedPosition);
    }

    /// <summary>The window on the rows; the subclass puts it where the rows belong.</summary>
    protected ScrollView scrollRect { get; }

    /// <summary>Never shows a row: it measures texts at the cells' width.</summary>
    protected U cellTemplate { get; }

    protected float top { get; init; }
    protected float bottom { get; init; }
    protected float spacing { get; init; } = 20;
    protected int _numOffsetItems { get; init; } = 10;

    /// <summary>The last normalised position: y is 1 at the top and 0 at the bottom.</summary>
    public Vector2 scrollPosition { get; protected set; } = new(0, 1);

    protected VeritaleManifest manifest { get; private set; } = new();

    /// <summary>The rows, in display order.</summary>
    protected abstract IReadOnlyList<T> Items { get; }

    /// <summary>Every cell this list made, idle ones included.</summary>
    public IReadOnlyList<U> Cells => _cells;

    public abstract float GetItemHeightAtIndex(int index);

    public abstract string GetKeyAtIndex(int index);

    public abstract float MinRowHeight();

    public virtual T GetItemAtIndex(int index) => Items[index];

    /// <summary>Fills a cell for its row; again, for a row already shown, at a forced update.</summary>
    protected abstract void SetupCell(U cell, T item);

    /// <summary>Reads the content's manifest, which the cells need to size pictures.</summary>
    public void InitManifest()
    {
        manifest = StoredContent.ReadManifest();
        cellTemplate.SetManifest(manifest);
    }

    protected override void OnStart()
    {
        CalculateContentHeight();
        InitPoolItems();
    }

    public void OnScroll(Vector2 position)
    {
        scrollPosition = position;
        UpdateListItems(position, false);
    }

    public void UpdateListItems() => UpdateListItems(scrollPosition, false);

    /// <summary>After the rows change: measures them again and tops up the pool.</summary>
    public void ResetCells()
    {
        CalculateContentHeight();
        InitPoolItems();
    }

    public void CalculateContentHeight()
    {
        var y = top;
        _positions.Clear();
        _sizes.Clear();
        for (var i = 0; i < Items.Count; i++)
        {
            _positions.Add(y);
            var height = GetItemHeightAtIndex(i);
            _sizes.Add(height);
            y += height + spacing;
        }

        var content = scrollRect.Content;
        content.Position = Vector2.Zero;
        content.Height = y - spacing + bottom;
    }

    public void InitPoolItems()
    {
        DeactivateCell(cellTemplate);
        var wanted = (int)Math.Ceiling(scrollRect.Height / MinRowHeight()) + _numOffsetItems;
        while (_cells.Count < wanted) CreateNewPoolItem();
    }

    /// <summary>Gives a cell to every row in the window and takes it from those that left.</summary>
    /// <param name="forceUpdate">After the rows changed: fill shown rows again, and idle every cell that is not on a row of the window.</param>
    public void UpdateListItems(Vector2 position, bool forceUpdate)
    {
        var (view, content) = (scrollRect.Height, scrollRect.Content.Height);
        var viewTop = (content - view) * (1 - Math.Clamp(position.Y, 0, 1));
        var viewBottom = viewTop + view;
        var (start, end) = VisibleRun(viewTop, viewBottom);

        // Cells of rows that moved or went keep their old place and key, so after a change of rows the window alone cannot tell them.
        // With no row in the window (none at all, or scrolled past them) the run is empty, and no row is asked for its key.
        HashSet<string>? keys = !forceUpdate ? null : start < 0 ? [] : [.. Enumerable.Range(start, end - start + 1).Select(GetKeyAtIndex)];
        foreach (var cell in _cells)
        {
            if (_pool.Contains(cell)) continue;
            var (cellTop, cellBottom) = (-cell.Y, -cell.Y + cell.Height);
            var isOut = cellTop > viewBottom || cellBottom < viewTop;
            if (isOut || (keys is not null && !keys.Contains(cell.Key))) Idle(cell);
        }

        if (start < 0)
        {
            Log.Warning("Cannot find start and end index");
            return;
        }

        for (var index = start; index <= end; index++)
        {
            var key = GetKeyAtIndex(index);
            if (_activeCells.TryGetValue(key, out var cell))
            {
                if (forceUpdate) SetupCell(cell, GetItemAtIndex(index));
            }
            else
            {
                cell = _pool.Count > 0 ? _pool.Pop() : CreateNewPoolItem(fromPool: true);
                cell.Key = key;
                SetupCell(cell, GetItemAtIndex(index));
                _activeCells[key] = cell;
            }

            cell.Position = new(0, -_positions[index]);
            cell.Height = _sizes[index];
            cell.Name = _sizes[index].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Glides back to the first row; the player's finger cannot fight the glide meanwhile.</summary>
    public void ScrollToTop()
    {
        scrollRect.Vertical = false;
        scrollRect.ScrollTo(new(0, 1), 0.5f).OnComplete(() => scrollRect.Vertical = true);
    }

    public U CreateNewPoolItem() => CreateNewPoolItem(fromPool: false);

    /// <summary>Parks the cell out of sight, marks it idle and empties it.</summary>
    public void DeactivateCell(U cell) => Park(cell).ClearCell();

    // The rows lie in order, their bottoms too, so the first to reach the window is found by halving: a scroll step deep in a
    // long feed costs no more than one near its top.
    (int Start, int End) VisibleRun(float viewTop, float viewBottom)
    {
        var (low, high) = (0, _positions.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_positions[middle] + _sizes[middle] < viewTop) low = middle + 1;
            else high = middle;
        }

        if (low == _positions.Count || _positions[low] > viewBottom) return (-1, -1);
        var end = low;
        while (end + 1 < _positions.Count && _positions[end + 1] <= viewBottom) end++;
        return (low, end);
    }

    // A pool that ran dry, with rows lower than the least height promised, gets one more cell rather than leave a row empty.
    U CreateNewPoolItem(bool fromPool)
    {
        var cell = Park(new U());
        cell.SetManifest(manifest);
        scrollRect.Content.Add(cell);
        _cells.Add(cell);
        if (!fromPool) _pool.Push(cell);
        return cell;
    }

    void Idle(U cell)
    {
        _activeCells.Remove(cell.Key);
        DeactivateCell(cell);
        _pool.Push(cell);
    }

    U Park(U cell)
    {
        cell.Place = new Place(Anchor.TopLeft, Anchor.TopRight, Anchor.Top, new(ParkedX, cell.Y), new(0, cell.Height));
        cell.Key = BaseItemViewCell.Deactivated;
        return cell;
    }
}
