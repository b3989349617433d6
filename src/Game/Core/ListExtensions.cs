namespace VeltraneLab;

/// <summary>Lookups on lists that may be absent.</summary>
public static class ListExtensions
{
    /// <summary>
    /// Sets <paramref name="result"/> to the first item matching <paramref name="predicate"/> and
    /// returns whether there was one; an absent list finds nothing.
    /// </summary>
    public static bool Find<T>(this IReadOnlyList<T>? list, Func<T, bool> predicate, out T? result)
    {
        result = default;
        if (list == null)
            return false;
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i]))
            {
                result = list[i];
                return true;
            }
        }

        return false;
    }
}
