using Vorrun.Engine.Animation;
using Vorrun.Game.Framework.Input;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Framework;

/// <summary>A canvas scene with the game's input module, whose animators run too.</summary>
internal sealed class UiScene : UiScene<QRNStandaloneInputModule>
{
    public UiScene(bool desktop = true)
        : base(desktop) => Loop.AddSystem(new AnimatorSystem());
}
