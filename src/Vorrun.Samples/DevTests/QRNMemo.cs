using Vorrun.Engine.Scenes;

namespace Vorrun.Samples.DevTests;

/// <summary>A note a developer leaves on an object of a scene; in a running game the object goes at once.</summary>
public sealed class QRNMemo : Behaviour
{
    public const string EditorOnlyTag = "EditorOnly";

    public const string DefaultMemo = "コメントを自由に入力します。\nアプリの動きには影響を与えません";

    public string Memo { get; set; } = "";

    /// <summary>What the scene editor does when the component is reset: the object is the editor's alone.</summary>
    public void Reset()
    {
        Object.Tag = EditorOnlyTag;
        Memo = DefaultMemo;
    }

    protected override void OnCreate() => SceneObject.Destroy(Object);
}

/// <summary>Components a scene carries without behaviour.</summary>
public sealed class MainSceneScript : Behaviour
{
}

/// <inheritdoc cref="MainSceneScript"/>
public sealed class DebugProcess : Behaviour
{
}

/// <inheritdoc cref="MainSceneScript"/>
public sealed class EventSceneLayerRoot : Behaviour
{
    protected override void OnCreate()
    {
    }

    protected override void OnUpdate()
    {
    }
}
