using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Reflection;
using System.Runtime.InteropServices;
using SDL;
using Vorrun.Content.Data;
using Vorrun.Desktop.Input;
using Vorrun.Desktop.Platform;
using Vorrun.Desktop.Window;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;
using Vorrun.LocalServices.Activity;
using Vorrun.LocalServices.Notifications;
using Vorrun.LocalServices.Servers;
using Vorrun.Samples;
using Vorrun.Samples.AppInDev.Speaker;
using Vorrun.Samples.Menu;

namespace Vorrun.Desktop.Startup;

/// <summary>
/// One run of the game in a window: checks what it needs before anything shows, opens the window,
/// then steps the loop at a fixed 30 Hz until the window closes.
/// </summary>
internal sealed unsafe class DesktopGame : IDisposable
{
    private readonly List<IDisposable> owned = [];
    private readonly LaunchOptions options;
    private volatile bool signalled;
    private string dataDirectory = "";
    private SdlDisplay? display;
    private SdlTextInput? textInput;
    private GameHost? host;
    private GameWindow? window;
    private SceneRenderer? renderer;
    private InputSystem? input;
    private SdlInputPump? pump;

    public DesktopGame(LaunchOptions options) => this.options = options;

    /// <summary>Where the log of this run is, once known.</summary>
    public string? LogPath { get; private set; }

    /// <summary>Runs until the player closes the window; a <see cref="StartupException"/> says why it couldn't start.</summary>
    public void Run()
    {
        var started = Stopwatch.StartNew();
        ClaimDataFolder();
        var systemLanguage = SystemLanguage();
        var language = options.Language ?? LaunchOptions.LanguageFor(systemLanguage);
        Log.Info("System language " + systemLanguage + "; the game speaks " + language + ".");
        CheckFont(language);
        _ = DrawingWarmUp.Start();
        BuildGame(systemLanguage, language);
        OpenWindow();
        host!.Start(options.Scene);
        Draw();
        Log.Info("First picture " + started.ElapsedMilliseconds + " ms after start.");

        // Once the first screen shows, the tables and the rest of the art are read while the player looks at it.
        _ = TableAssets.ReadAllInBackground();
        _ = Art.ReadAllInBackground();
        RunFrames();
    }

    public void Dispose()
    {
        renderer?.Dispose();
        window?.Dispose();
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            owned[i].Dispose();
        }

        SDL3.SDL_Quit();
    }

    private void ClaimDataFolder()
    {
        if (!FolderStorage.TryPrepareFolder(options.DataDirectory, out var unwritable))
        {
            throw new StartupException(unwritable);
        }

        dataDirectory = Path.GetFullPath(options.DataDirectory);
        if (!DataFolderLock.TryAcquire(dataDirectory, out var folderLock, out var taken))
        {
            throw new StartupException(taken);
        }

        owned.Add(folderLock);

        var log = new FileLog(dataDirectory);
        owned.Add(log);
        Log.AddSink(log);
        owned.Add(new LogRemoval(log));
        LogPath = log.FilePath;
        Log.Info("Vorrun starts with the data folder " + dataDirectory + ".");
    }

    private static void CheckFont(string language)
    {
        if (Fonts.Check(language) is { } problem)
        {
            throw new StartupException(problem);
        }

        Fonts.Language = language;
    }

    private void BuildGame(string systemLanguage, string language)
    {
        // The game takes its locale from the language the device reports: a chosen one stands in for the system's.
        display = new SdlDisplay(options.Language ?? systemLanguage);
        textInput = new SdlTextInput();
        var audio = QuietStderr.Run(SdlAudioDevice.Open);
        if (audio is not null)
        {
            owned.Add(audio);
        }

        var settings = new Dictionary<string, string> { ["language"] = language };
        if (options.Server is { } server)
        {
            settings["server"] = server;
        }

        if (options.ReviewPage is { } reviewPage)
        {
            settings[SceneDev102.ReviewPageSetting] = reviewPage;
        }

        if (Environment.GetEnvironmentVariable(WebhookVariable) is { Length: > 0 } webhook)
        {
            settings[Slack.WebhookSetting] = webhook;
        }

        var clock = TimeProvider.System;
        var notifications = new LocalNotificationCenter(clock, display, NotifySend.Find());
        var platform = new PlatformServices
        {
            Clock = clock,
            Random = new SeededRandom(System.Random.Shared.Next()),
            Storage = StorageFor(options.Scene, dataDirectory),
            Display = display,
            TextInput = textInput,
            Http = options.Server is null ? new LocalServers(clock, Path.Combine(dataDirectory, NoticeFolder), LocalBackupStore.BesideDataFolder(dataDirectory)) : new SocketsHttpHandler(),
            NetworkReachable = options.Server is { } remote ? () => Reachable(remote) : static () => true,
            Audio = audio,
            Activity = new LocalActivity(Version()),
            Notifications = notifications,
            Settings = settings,
        };
        host = new GameHost(platform, GameInstaller.Install);
        host.Loop.AddSystem(notifications);
        if (!SceneRegistry.Contains(options.Scene))
        {
            throw new StartupException("There is no scene '" + options.Scene + "'.");
        }

        input = host.Loop.GetSystem<InputSystem>() ?? throw new InvalidOperationException("The game's installer added no input system.");

        pump = new SdlInputPump(new InputSystemSink(input), () => window!.Size);
    }

    private void OpenWindow()
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_APP_ID, "Vorrun");
        // The window's own surface, not one kept by a renderer: with no GPU, OpenGL costs more CPU than it saves.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        // A touch screen speaks for itself as fingers 1 and up; it must not also move the mouse.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException("No display to open the window on (" + SDL3.SDL_GetError() + ").");
        }

        window = GameWindow.Open();
        display!.Attach(window.Handle);
        textInput!.Attach(window.Handle);
        renderer = new SceneRenderer(host!.Loop);
        using (var touchScreens = SDL3.SDL_GetTouchDevices())
        {
            input!.TouchSupported = touchScreens is { Count: > 0 };
        }

        ListenForTermination();
    }

    /// <summary>A terminal's Ctrl+C or a polite kill closes the game as the window's close button does.</summary>
    private void ListenForTermination()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            owned.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                signalled = true;
            }));
        }
    }

    private void RunFrames()
    {
        var pacer = new FramePacer(host!.Loop.Time.TargetFrameRate);
        while (true)
        {
            if (PumpEvents() || display!.QuitRequested || signalled)
            {
                // The game saves when it loses focus; it must hear that before the window goes.
                host.Loop.DeliverFocusNow(false);
                Log.Info("Vorrun closes.");
                return;
            }

            host.Step();
            if (!window!.IsMinimized)
            {
                Draw();
            }

            pacer.WaitForNextFrame();
        }
    }

    /// <summary>Hands the waiting events on; true when the player asked to close the window.</summary>
    private bool PumpEvents()
    {
        var quit = false;
        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    quit = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    window!.Expose();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    SetFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    SetFocus(false);
                    pump!.Forget();
                    break;
                default:
                    pump!.Handle(e);
                    break;
            }
        }

        return quit;
    }

    private void SetFocus(bool hasFocus)
    {
        display!.HasFocus = hasFocus;
        host!.Loop.SetFocus(hasFocus);
    }

    private void Draw()
    {
        var surface = window!.Surface;
        surface.Canvas.Clear(SkiaSharp.SKColors.Black);
        renderer!.Render(surface);
        window.Present();
    }

    /// <summary>The environment variable that gives the developers' chat webhook; without it no message is posted.</summary>
    public const string WebhookVariable = "VORRUN_WEBHOOK";

    /// <summary>
    /// The player's files in the data folder; the samples menu and the scenes it lists run on a
    /// throwaway save in memory instead, so that trying a sample never changes the player's game.
    /// </summary>
    public static IStorage StorageFor(string scene, string dataDirectory)
    {
        if (!SamplesMenu.IsSampleScene(scene))
        {
            return new FolderStorage(dataDirectory);
        }

        Log.Info("The samples run on a throwaway save; the save in the data folder is left alone.");
        return new MemoryStorage();
    }

    /// <summary>Where the in-process servers find the notice files; none is shipped.</summary>
    public const string NoticeFolder = "notices";

    /// <summary>A server on this machine is always there; another needs a network.</summary>
    private static bool Reachable(string server) =>
        (Uri.TryCreate(server, UriKind.Absolute, out var uri) && uri.IsLoopback) || NetworkInterface.GetIsNetworkAvailable();

    private static string Version()
    {
        var version = typeof(DesktopGame).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "1.0.0";
        var build = version.IndexOf('+');
        return build < 0 ? version : version[..build];
    }

    private static string SystemLanguage()
    {
        using var locales = SDL3.SDL_GetPreferredLocales();
        if (locales is not null && locales.Count > 0)
        {
            var first = locales[0];
            var language = SDL3.PtrToStringUTF8(first.language, false);
            var country = SDL3.PtrToStringUTF8(first.country, false);
            if (!string.IsNullOrEmpty(language))
            {
                return string.IsNullOrEmpty(country) ? language : language + "-" + country;
            }
        }

        return "en";
    }

    /// <summary>Takes the file log off the engine's log when the run ends.</summary>
    private sealed class LogRemoval(ILogSink sink) : IDisposable
    {
        public void Dispose() => Log.RemoveSink(sink);
    }
}
