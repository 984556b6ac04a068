using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Animation;

/// <summary>A call made on the animator's object when playback passes <see cref="Time"/> (seconds into the clip).</summary>
public sealed record ClipEvent(float Time, string Name, Action<SceneObject> Call);
