namespace Vorrun.Game.Framework.Storage;

/// <summary>Indexed iteration over lists.</summary>
public static class ListReadExt
{
    /// <summary>Calls action(element, index) in list order.</summary>
    public static void ForEach<T>(this IReadOnlyList<T> list, Action<T, int> action)
    {
        for (var i = 0; i < list.Count; i++)
        {
            action(list[i], i);
        }
    }

    /// <summary>Calls action(element, index in its list, index of its list) over every inner list in order.</summary>
    public static void ForEachS<T>(this IReadOnlyList<IReadOnlyList<T>> lists, Action<T, int, int> action)
    {
        for (var j = 0; j < lists.Count; j++)
        {
            var list = lists[j];
            for (var i = 0; i < list.Count; i++)
            {
                action(list[i], i, j);
            }
        }
    }
}
