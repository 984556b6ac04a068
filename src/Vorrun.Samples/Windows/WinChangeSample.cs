using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Ui.Maps;

namespace Vorrun.Samples.Windows;

/// <summary>
/// Opens the ship's collection window on <see cref="areaId"/>: <see cref="Open"/> as it stands, with no
/// player and no callbacks; <see cref="AutoOpenAsync"/> with the area's parts arriving as when it is
/// cleared, without anyone waiting for it.
/// </summary>
public sealed class WinChangeSample : WindowSample
{
    public AreaId areaId { get; set; } = "0202";

    public WinChange? TheChangeWin { get; private set; }

    public override Behaviour? Window => TheChangeWin;

    public void Open()
    {
        var info = Info();
        info.LastAreaId = areaId;
        var window = TheChangeWin = Load<WinChange>(WinChange.TemplatePath);
        window.Open(info, null, null, null);
    }

    public void AutoOpenAsync() => _ = procAutoOpen();

    private async QRNTaskLike procAutoOpen()
    {
        var info = Info();
        info.SetPartsInfoForAreaCleared(areaId, PartsInfo.GetInstance());
        var window = TheChangeWin = Load<WinChange>(WinChange.TemplatePath);
        await window.OpenAndProcessAreaClearedEffectAsync(info);
    }

    private WinChangeInfo Info() => new(VRNLocaleSetting.CurrentLocaleCode, areaId, 0);
}
