using Microsoft.Extensions.Logging;

namespace Quarrow.Game.Framework.Storage;

/// <summary>
/// Whether saving works. A full or read-only disk must not stop play: the stores keep their values in
/// memory and try again later, and the player is told once, through <see cref="TroubleStarted"/>.
/// </summary>
public sealed class StorageHealth(ILogger log)
{
    /// <summary>True from a failed save until a save succeeds again.</summary>
    public bool HasTrouble { get; private set; }

    /// <summary>Raised when saving starts to fail, once until saving works again: the UI shows its tip here.</summary>
    public event Action? TroubleStarted;

    internal void ReportFailure(string path, Exception error)
    {
        log.LogError("Could not save {File}: {Reason}", Path.GetFileName(path), error.Message);
        if (HasTrouble)
        {
            return;
        }
        HasTrouble = true;
        TroubleStarted?.Invoke();
    }

    internal void ReportSuccess()
    {
        if (HasTrouble)
        {
            log.LogInformation("Saving works again");
            HasTrouble = false;
        }
    }
}
