using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Ui;
using Vorrun.Samples.Lists;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.Check;

/// <summary>
/// A check scene of buttons over the meadow: a board at the top shows every line the samples wrote
/// since the last press, and each button (named "Open" and its name) runs one operation. What the
/// operations open is made under <see cref="BoardRoot.PlayableCenterAnchor"/>, over the buttons.
/// </summary>
public static class SampleBoard
{
    public const int Columns = 3;

    /// <summary>A button: its name, and what it runs.</summary>
    public sealed record Entry(string Name, Action Run);

    /// <summary>Builds the stage, lets <paramref name="fill"/> add the samples and return the buttons, and lays the buttons out.</summary>
    public static BoardRoot Build(Func<BoardRoot, Transform, IReadOnlyList<Entry>> fill) => Build(fill, openOver: true);

    /// <summary>As <see cref="Build(Func{BoardRoot, Transform, IReadOnlyList{Entry}})"/>; unless <paramref name="openOver"/>, what opens stands under the board and the buttons.</summary>
    public static BoardRoot Build(Func<BoardRoot, Transform, IReadOnlyList<Entry>> fill, bool openOver)
    {
        PlainData.DefaultLocaleIndex = VRNLocaleSetting.CurrentLocaleIndex;
        var canvasObject = CheckStage.Build();
        var root = canvasObject.Transform;
        var anchor = KitParts.Fill("PlayableCenterAnchor", root);
        var board = KitParts.Picture("Board", root, "ui/panel_paper", new Vector2(600, 130), new Vector2(0, 490));
        var status = KitParts.Label("Status", board.Transform, "—", 22, new Vector2(560, 96), new Vector2(0, 0));
        var scene = canvasObject.AddComponent(new BoardRoot { Status = status });
        scene.PlayableCenterAnchor = anchor.Rect;
        var entries = fill(scene, root);
        var kit = new KitParts();
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var at = new Vector2(((i % Columns) - 1) * 204, 370 - (i / Columns * 84));
            var button = kit.Button(root, Caption.Plain(entry.Name), (i / Columns) % 2 == 0 ? KitTone.Go : KitTone.Yellow, new Vector2(198, 76), at);
            button.Root.Name = "Open" + entry.Name;
            button.Button.Clicked += () =>
            {
                scene.Clear();
                entry.Run();
            };
        }

        if (openOver)
        {
            anchor.Transform.SetAsLastSibling();
        }
        return scene;
    }

    /// <summary>The scene's root: a hook group of its own, and the board of lines.</summary>
    public sealed class BoardRoot : SceneBase
    {
        private readonly List<string> trail = [];

        public Text? Status { get; set; }

        public void Clear()
        {
            trail.Clear();
            Show();
        }

        protected override void OnCreate()
        {
            Current = this;
            StaticStateCallback.Initialize(this);
            SampleLog.Written += Written;
        }

        protected override void OnDestroy()
        {
            SampleLog.Written -= Written;
            StaticStateCallback.Terminate(this);
        }

        private void Written(string line)
        {
            trail.Add(line);
            Show();
        }

        private void Show()
        {
            if (Status.IsAlive())
            {
                Status.Content = trail.Count == 0 ? "—" : string.Join(" / ", trail.TakeLast(4));
            }
        }
    }
}
