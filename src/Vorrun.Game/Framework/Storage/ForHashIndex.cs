using Vorrun.Engine.Animation;

namespace Vorrun.Game.Framework.Storage;

/// <summary>Animator state-name hashes to their index in a list of names; a repeated name keeps the later index.</summary>
public sealed class ForHashIndex : Dictionary<int, int>
{
    public ForHashIndex(IReadOnlyList<string> names)
    {
        for (var i = 0; i < names.Count; i++)
        {
            this[Animator.StringToHash(names[i])] = i;
        }
    }
}
