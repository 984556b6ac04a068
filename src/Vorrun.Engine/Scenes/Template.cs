namespace Vorrun.Engine.Scenes;

/// <summary>
/// An object template: a function that builds a detached object tree. Templates are code,
/// registered as assets under their path; <see cref="SceneObject.Instantiate(Template, Transform?, bool)"/>
/// builds one and wires its behaviours.
/// </summary>
public sealed class Template(string path, Func<SceneObject> build)
{
    public string Path { get; } = path;

    internal SceneObject Build() => build();

    public override string ToString() => "Template " + Path;
}
