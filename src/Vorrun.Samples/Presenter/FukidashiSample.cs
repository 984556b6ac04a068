using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Field.Menu;
using Vorrun.Game.Framework;

namespace Vorrun.Samples.Presenter;

/// <summary>Opens the balloon over a working creature alone, without a player, a creature or a cell; every callback does nothing.</summary>
public sealed class FukidashiSample : Behaviour
{
    public Transform? Center { get; set; }

    public VrnsplfFkds? TheBalloon { get; private set; }

    public void OnOpenClicked()
    {
        TheBalloon = Aliasing.LoadLocalizedPrefab<VrnsplfFkds>("Alias/Fukidashi", 1, Center);
        TheBalloon?.Open(null, null!, null, LambdaExt.Empty, LambdaExt.Empty, LambdaExt.Empty, LambdaExt.Empty, LambdaExt.Empty, static _ => { });
    }
}
