namespace Vorrun.Desktop.Startup;

/// <summary>A reason the game can't start, told to the user in one line with no stack.</summary>
internal sealed class StartupException(string message) : Exception(message);
