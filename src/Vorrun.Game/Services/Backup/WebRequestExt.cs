using Vorrun.Game.Services.Web;

namespace Vorrun.Game.Services.Backup;

public static class WebRequestExt
{
    /// <summary>
    /// How long a backup request may take. The player waits behind a progress bar that cannot be
    /// left, so a silent server must end in an error rather than hold the game.
    /// </summary>
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Sends a prepared request; on completion exactly one of the two runs: <paramref name="whenFailure"/>
    /// for a transfer failure or an HTTP status of 400 or more, else <paramref name="whenSuccess"/>.
    /// </summary>
    public static void Send(this ServerRequest src, Action<ServerRequest> whenSuccess, Action<ServerRequest> whenFailure)
    {
        src.Timeout ??= TimeLimit;
        src.Completed += done =>
        {
            if (done.Failed)
            {
                whenFailure(done);
            }
            else
            {
                whenSuccess(done);
            }
        };
        src.Send();
    }
}
