namespace Vorrun.Engine.Animation;

public enum ParameterType
{
    Trigger,
    Bool,
    Int,
    Float,
}

/// <summary>A named input of a graph with its starting value; game code sets it by name or by id.</summary>
public sealed record AnimatorParameter(string Name, ParameterType Type, float Default)
{
    public int Id { get; } = Animator.StringToHash(Name);
}
