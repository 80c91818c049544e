/*
 * Keeps items in a list while each item stores its own index in PresentationSlot, so removal needs
 * no search; with one slot per item, an item can be in only one set at a time.
 */
namespace Tindrel.Engine;

/// <summary>An unordered set with O(1) add and remove, for the lists the window walks every frame.</summary>
public sealed class ActiveSet<T> where T : class, IPresentationItem
{
    readonly List<T> items = new();

    public int Count => items.Count;
    public T this[int index] => items[index];
    public IReadOnlyList<T> Items => items;

    public void Add(T item)
    {
        if (item.PresentationSlot >= 0) return;
        item.PresentationSlot = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        int i = item.PresentationSlot;
        if (i < 0 || i >= items.Count || !ReferenceEquals(items[i], item)) return;
        int last = items.Count - 1;
        // The last item fills the hole, so order changes: removing A from A, B, C leaves C, B.
        if (i != last)
        {
            items[i] = items[last];
            items[i].PresentationSlot = i;
        }
        items.RemoveAt(last);
        item.PresentationSlot = -1;
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
}
