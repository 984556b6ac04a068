namespace Vorrun.Game.Framework;

/// <summary>The shared empty callback. Callback fields are reset to it after running, never to null.</summary>
public static class LambdaExt
{
    public static readonly Action Empty = static () => { };
}
