namespace Vorrun.Game.Framework.Hooks;

public static class LinkedListExtensions
{
    /// <summary>Removes every node whose value matches; each node present at the start is tested once, in order.</summary>
    public static void RemoveAll<T>(this LinkedList<T> linkedList, Func<T, bool> predicate)
    {
        var node = linkedList.First;
        while (node is not null)
        {
            var next = node.Next;
            if (predicate(node.Value))
            {
                linkedList.Remove(node);
            }

            node = next;
        }
    }
}
