namespace Vorrun.Driver;

/// <summary>What a player could not do, or an error the game logged; it fails the test.</summary>
public sealed class GameFailureException(string message) : Exception(message);
