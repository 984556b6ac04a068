using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Scenes;

/// <summary>A behaviour that writes "Name.Callback" into a shared journal, and can act inside a callback.</summary>
public sealed class Recorder : Behaviour
{
    public required List<string> Journal { get; init; }

    /// <summary>Runs inside each callback after it is noted, with the callback's name.</summary>
    public Action<Recorder, string>? Hook { get; set; }

    /// <summary>Leaves OnUpdate and OnLateUpdate out of the journal.</summary>
    public bool Quiet { get; set; }

    public int Value { get; set; }

    private void Note(string callback, bool often = false)
    {
        if (!(often && Quiet))
        {
            Journal.Add(Name + "." + callback);
        }

        Hook?.Invoke(this, callback);
    }

    protected internal override void OnCreate() => Note(nameof(OnCreate));

    protected internal override void OnEnable() => Note(nameof(OnEnable));

    protected internal override void OnStart() => Note(nameof(OnStart));

    protected internal override void OnUpdate() => Note(nameof(OnUpdate), often: true);

    protected internal override void OnLateUpdate() => Note(nameof(OnLateUpdate), often: true);

    protected internal override void OnDisable() => Note(nameof(OnDisable));

    protected internal override void OnDestroy() => Note(nameof(OnDestroy));

    protected internal override void OnFocus(bool hasFocus) => Note(nameof(OnFocus) + "(" + hasFocus + ")");
}
