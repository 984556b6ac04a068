using Vorrun.Content.Data;
using Vorrun.Content.Hub;
using Vorrun.Content.Tests.Kit;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Hub;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Hub;

public sealed class HubFigureTests
{
    /// <summary>
    /// The cabin's lines fire a pose on each figure by the name the table gives after the figure's
    /// number ("001_smile" fires "smile"): every pose the shipped lines name is a trigger there.
    /// </summary>
    [Fact]
    public void Every_pose_the_cabins_lines_name_is_a_trigger_of_its_figure() => FreshGame.Run(static () =>
    {
        using var scene = new KitScene();
        TableAssets.Register(TableAssets.ShippedFolder);
        HubTemplates.Register();
        var lines = CharaMessage.GetInstance()!.Entries;

        var zivi = Chxxx.Load(Chxxx.GetChPath(Chxxx.ZiviId, null), scene.Canvas.Transform)!.ThisAnime!;
        var vuro = Chxxx.Load("Alias/Ch002", scene.Canvas.Transform)!.ThisAnime!;
        var poses = lines.Select(row => (Figure: zivi, Pose: row.ZiviPauseId))
            .Concat(lines.Select(row => (Figure: vuro, Pose: row.VuroPauseId)))
            .Where(pair => pair.Pose.Length > 0)
            .ToList();

        Assert.Contains(poses, pair => pair.Pose == "smile");
        Assert.All(poses, pair => Assert.True(pair.Figure.HasParameter(pair.Pose), "no trigger " + pair.Pose));
    });
}
