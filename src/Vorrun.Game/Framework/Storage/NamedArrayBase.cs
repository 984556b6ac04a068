namespace Vorrun.Game.Framework.Storage;

/// <summary>A named array of plain numbers, kept after the record tree in the save file.</summary>
public class NamedArrayBase<T> : NamedEntity
{
    public T[] Body { get; set; } = [];
}

public sealed class NamedByteArray : NamedArrayBase<byte>;

public sealed class NamedShortArray : NamedArrayBase<short>;

public sealed class NamedIntArray : NamedArrayBase<int>;

public sealed class NamedLongArray : NamedArrayBase<long>;
