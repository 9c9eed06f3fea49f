namespace Tarvex;

/// <summary>The lobby's queue of notifications, kept sorted by menu.</summary>
public sealed class UserNotification
{
    public List<Notification> ItemList = new();

    public void Clear() => ItemList.Clear();
    public int GetCount() => ItemList.Count;
    public Notification? GetAt(int i) => i >= 0 && i < ItemList.Count ? ItemList[i] : null;

    public void Add(Notification? item)
    {
        if (item is null) return;
        ItemList.Add(item);
        // Stable, so notifications of one menu keep the order they came in; sorted in place so the list itself stays the same object.
        var sorted = ItemList.OrderBy(n => (int)n.MainMenu).ToList();
        ItemList.Clear();
        ItemList.AddRange(sorted);
    }

    public void Del(int index)
    {
        if (index >= 0 && index < ItemList.Count) ItemList.RemoveAt(index);
    }
}
