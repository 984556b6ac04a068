/*
 * Gathers the developer commands under one root, runs the one named in the arguments and returns
 * its exit code, so a calling script sees a failed run.
 */
using System.CommandLine;
using Vorrun.Dev.Autoplay;
using Vorrun.Dev.Bench;
using Vorrun.Dev.KillTest;
using Vorrun.Dev.Monkey;
using Vorrun.Dev.Sheet;
using Vorrun.Dev.Shots;
using Vorrun.Dev.Wav;

// Developer commands over the headless game.
var root = new RootCommand("Vorrun developer tools: thin commands over the headless game.")
{
    ShotsCommand.Create(),
    SheetCommand.Create(),
    WavCommand.Create(),
    BenchCommand.Create(),
    AutoplayCommand.Create(),
    KillTestCommand.Create(),
    MonkeyCommand.Create(),
};

return root.Parse(args).Invoke();
