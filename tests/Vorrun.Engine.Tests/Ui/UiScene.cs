using Vorrun.Engine.Ui;
using Vorrun.Testing;

namespace Vorrun.Engine.Tests.Ui;

/// <summary>A canvas scene with the engine's own input module.</summary>
internal sealed class UiScene : UiScene<StandaloneInputModule>;
