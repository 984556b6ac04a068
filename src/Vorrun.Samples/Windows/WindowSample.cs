using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Samples.Lists;

namespace Vorrun.Samples.Windows;

/// <summary>
/// What the window samples share: where a window is made, the lines they write, and the filler
/// texts that show how much a window's text holds. Each sample opens one window with fixed data and
/// writes its callbacks to the debug log; none of them touches the save file.
/// </summary>
public abstract class WindowSample : Behaviour
{
    public const string WindowIn = ListSample.WindowIn;
    public const string WindowOut = ListSample.WindowOut;
    public const string Opened = "開きました";
    public const string ClosedLine = "閉じました";

    /// <summary>Six lines of twenty characters, the capacity of the message windows.</summary>
    public const string SixLines =
        "ここは メッセージの ひょうじらんです。\n一行に 20文字、6行まで はいります。\n3行目の テキストです。\n4行目の テキストです。\n5行目の テキストです。\n6行目で おわりです。（サンプル）";

    /// <summary>Four lines of fourteen characters, the capacity of the got-item window.</summary>
    public const string FourShortLines = "アイテムを てにいれた！\n一行に 14文字、\n4行まで はいります。\n4行目の テキスト";

    /// <summary>Four lines about an item, as the item windows show one.</summary>
    public const string ItemLines = "アイテムめい（サンプル）\nここに アイテムの\nせつめいが はいります。\n4行目の テキストです。";

    /// <summary>Where the sample's window is made; the scene sets it.</summary>
    public Transform? TargetPosition { get; set; }

    /// <summary>The window the sample opened last.</summary>
    public abstract Behaviour? Window { get; }

    /// <summary>"ウィンドウが閉じた: True" with the window's cancel flag.</summary>
    public static string OutWithFlag(bool isCancel) => string.Format(CultureInfo.InvariantCulture, WindowOut + ": {0}", isCancel);

    protected static void Entered() => SampleLog.Write(WindowIn);

    protected static void Exited() => SampleLog.Write(WindowOut);

    protected static void Exited(bool isCancel) => SampleLog.Write(OutWithFlag(isCancel));

    protected static void Gone(Behaviour? window)
    {
        if (window.IsAlive())
        {
            SceneObject.Destroy(window.Object);
        }
    }

    protected T Load<T>(string path) where T : Behaviour =>
        Aliasing.LoadLocalizedPrefab<T>(path, TargetPosition)
        ?? throw new InvalidOperationException(path + " has no " + typeof(T).Name + " on its root.");
}

/// <summary>A window sample that owns an animator-hook group: it starts the group at each opening and ends it when it goes.</summary>
public abstract class HookedWindowSample : WindowSample
{
    protected void StartHooks() => StaticStateCallback.Initialize(this);

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}
