using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Revival;

/// <summary>What started the carousel's running animation.</summary>
public enum MoveCanTriggerType
{
    None = 0,
    RightButton = 1,
    LeftButton = 2,
    FktsAction = 3,
}

/// <summary>The pictures of one can: its body and its lid open and shut, and the item it stands for.</summary>
public sealed class FktsCanPreset
{
    public Sprite? CanBodyImage { get; set; }

    public Sprite? CanLidImageOpen { get; set; }

    public Sprite? CanLidImageClose { get; set; }

    public string ItemId { get; set; } = "";
}

/// <summary>One place of the carousel; images the template lacks are skipped.</summary>
public sealed class FktsUiCan : Behaviour
{
    public Image? CanBody { get; set; }

    public Image? CanLidOpen { get; set; }

    public Image? CanLidClose { get; set; }

    public void SetPreset(FktsCanPreset preset)
    {
        if (CanBody is { } body)
        {
            body.Sprite = preset.CanBodyImage;
        }

        if (CanLidOpen is { } open)
        {
            open.Sprite = preset.CanLidImageOpen;
        }

        if (CanLidClose is { } close)
        {
            close.Sprite = preset.CanLidImageClose;
        }
    }
}

/// <summary>
/// The carousel of the three cans. Slot k shows entry (index + k) mod N; slot 3 is the centre, with
/// its left neighbour in slot 2 and its right in slot 4.
/// </summary>
public sealed class FktsUiCtrl : Behaviour
{
    public const int CenterSlot = 3;

    public FktsUiCan?[] Cans { get; set; } = [];

    public FktsCanPreset[] Entries { get; set; } = [];

    public int CurrentIndex { get; set; }

    public FktsUiRoot? TheFktsUiRoot { get; set; }

    public int Count => Entries.Length;

    /// <summary>The item id of entry (index + offset) mod N, or "" with no entries.</summary>
    public string IdAt(int offset) => Count == 0 ? "" : Entries[Mod(CurrentIndex + offset)].ItemId;

    public void MoveCans(int step)
    {
        CurrentIndex += step;
        if (Count == 0)
        {
            return;
        }

        CurrentIndex = Mod(CurrentIndex);
        for (var k = 0; k < Cans.Length; k++)
        {
            Cans[k]?.SetPreset(Entries[Mod(CurrentIndex + k)]);
        }
    }

    /// <summary>Called by the slide after a left tap: the can from the left arrives at the centre.</summary>
    public void Set3TypeCanAmountTfor_move_r() => ShowArriving(2);

    /// <summary>Called by the slide after a right tap: the can from the right arrives at the centre.</summary>
    public void Set3TypeCanAmountTfor_move_l() => ShowArriving(4);

    public void ActionForMovedRight() => MoveCans(-1);

    public void ActionForMovedLeft() => MoveCans(1);

    public void movedAction() => TheFktsUiRoot?.CanOpenJudgeAndAction();

    protected override void OnStart()
    {
        for (var i = 0; i < Entries.Length; i++)
        {
            Entries[i].ItemId = "200" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (TheFktsUiRoot is { } root)
        {
            root.Set3TypeCanAmountText(IdAt(CenterSlot), IdAt(CenterSlot + 1), IdAt(CenterSlot - 1));
            root.ShowCenterCanName();
            root.SetFktsButtonState();
        }

        MoveCans(0);
        TheFktsUiRoot?.CanOpenJudgeAndAction();
    }

    private void ShowArriving(int centre)
    {
        if (TheFktsUiRoot is not { } root)
        {
            return;
        }

        root.Set3TypeCanAmountText(IdAt(centre), IdAt(centre + 1), IdAt(centre - 1));
        root.ShowCenterCanName();
        root.SetFktsButtonState();
    }

    private int Mod(int i)
    {
        var n = Count;
        while (i < 0)
        {
            i += n;
        }

        return i % n;
    }
}
