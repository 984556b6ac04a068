namespace Vorrun.Engine.Scenes;

/// <summary>
/// An engine service stepped at fixed points of the frame (input and UI events, animators, audio).
/// Systems are added to a loop once, at set-up, and run in the order added within each point.
/// </summary>
public abstract class FrameSystem
{
    /// <summary>After posted messages: read input and dispatch UI events.</summary>
    public virtual void OnInput(GameLoop loop)
    {
    }

    /// <summary>After routines: advance animators by the step.</summary>
    public virtual void OnAnimate(GameLoop loop)
    {
    }

    /// <summary>After late updates and end-of-frame routines, before destruction.</summary>
    public virtual void OnFrameEnd(GameLoop loop)
    {
    }

    /// <summary>After a scene has been torn down and the next one built.</summary>
    public virtual void OnSceneLoaded(GameLoop loop, string path)
    {
    }
}
