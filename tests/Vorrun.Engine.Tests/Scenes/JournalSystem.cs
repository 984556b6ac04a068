/*
 * Turns the loop's system callbacks into journal lines through Note, then passes the same text to
 * an optional hook.
 */
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Scenes;

/// <summary>A frame system that notes each of its hooks in the journal.</summary>
public sealed class JournalSystem(List<string> journal) : FrameSystem
{
    public Action<string>? Hook { get; set; }

    public override void OnInput(GameLoop loop) => Note("System.OnInput");

    public override void OnAnimate(GameLoop loop) => Note("System.OnAnimate");

    public override void OnFrameEnd(GameLoop loop) => Note("System.OnFrameEnd");

    public override void OnSceneLoaded(GameLoop loop, string path) => Note("System.OnSceneLoaded");

    /// <summary>
    /// The line is written before the hook runs, so it stays even if the hook throws.
    /// </summary>
    private void Note(string what)
    {
        journal.Add(what);
        Hook?.Invoke(what);
    }
}
