namespace Vorrun.Engine.Scenes;

/// <summary>Scratch lists for the loop's walks, reused so that warm frames and activations allocate nothing.</summary>
internal static class ListPool<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    public static List<T> Rent()
    {
        var lists = spare ??= new Stack<List<T>>();
        return lists.Count > 0 ? lists.Pop() : [];
    }

    public static void Return(List<T> list)
    {
        list.Clear();
        (spare ??= new Stack<List<T>>()).Push(list);
    }
}
