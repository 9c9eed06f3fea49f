namespace Tarvex.Engine;

/// <summary>Removal by reference that looks from the end, where the object lists change most.</summary>
internal static class ListRemoval
{
    /// <summary>Takes the last occurrence of <paramref name="item"/> out; false when it is not there.</summary>
    public static bool RemoveFromEnd<T>(this List<T> list, T item) where T : class
    {
        int i = list.LastIndexOfReference(item);
        if (i < 0) return false;
        list.RemoveAt(i);
        return true;
    }

    /// <summary>The index of the last occurrence of <paramref name="item"/>, by reference; -1 when absent.</summary>
    public static int LastIndexOfReference<T>(this List<T> list, T item) where T : class
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        for (int i = span.Length - 1; i >= 0; i--)
            if (ReferenceEquals(span[i], item)) return i;
        return -1;
    }
}
