using Vorrun.Game.App;
using Vorrun.Game.Framework;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Title;

/// <summary>A bare scene root that only shows the rectangle-ad window; no scene loads it.</summary>
public sealed class TheVoid : SceneBase
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Aliasing.LoadLocalizedPrefab<WinAdItem>("Alias/WinAdItem", PlayableCenterAnchor)?.Open(LambdaExt.Empty, LambdaExt.Empty);
    }
}
