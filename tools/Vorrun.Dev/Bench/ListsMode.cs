using System.Numerics;
using Vorrun.Samples.Lists;

namespace Vorrun.Dev.Bench;

/// <summary>
/// The item list with 200 rows: dragged down and up its length, turned by the wheel, and switched
/// between its two filters, each switch rebuilding a hundred banners.
/// </summary>
public sealed class ListsMode : IBenchMode
{
    /// <summary>One round: a drag down, a drag up, eight wheel notches, a filter switch, then the banners coming in.</summary>
    private const int Round = 150;

    private static readonly Vector2 ListCentre = new(320, 553);
    private static readonly Vector2[] Filters = [new(183, 864), new(457, 864)];

    public string Name => "lists";

    public string Description => "the item list of 200 rows while dragged, wheeled and filtered";

    public string Scene => ListsCheckScene.Path + "/" + ListsCheckScene.LongList;

    public void Drive(BenchRun run, int frame)
    {
        var step = frame % Round;
        var round = frame / Round;
        switch (step)
        {
            case 0:
                run.Down(ListCentre + new Vector2(0, -200));
                break;
            case < 30:
                run.Move(ListCentre + new Vector2(0, -200 + (step * 14)));
                break;
            case 30:
                run.Up(ListCentre + new Vector2(0, 220));
                break;
            case 50:
                run.Down(ListCentre + new Vector2(0, 200));
                break;
            case > 50 and < 80:
                run.Move(ListCentre + new Vector2(0, 200 - ((step - 50) * 14)));
                break;
            case 80:
                run.Up(ListCentre + new Vector2(0, -220));
                break;
            case >= 90 and < 98:
                run.Wheel(step < 94 ? -1 : 1, ListCentre);
                break;
            case 100:
                run.Down(Filters[(round + 1) % 2]);
                break;
            case 101:
                run.Up(Filters[(round + 1) % 2]);
                break;
        }
    }
}
