namespace Quarrow.Game.Framework.Time;

/// <summary>
/// Counts an integer up to a target in steps of decimal shape (30, 330, 3330, ...), one step every
/// <see cref="UpdateInterval"/> of real time, reporting each value; a late frame is followed by catch-up steps.
/// </summary>
public class ScoreUpdater : IUpdater
{
    public static readonly TimeSpan UpdateInterval = TimeSpan.FromSeconds(0.0333);

    private readonly int toValue;
    private readonly Action<int>? onProgress;
    private readonly Action<int>? onComplete;
    private readonly TimeProvider time;
    private int currentValue;
    private bool isUpdatingScore = true;
    private TimeSpan lastTimeSinceStartup;
    private readonly long startedAt;

    public ScoreUpdater(int fromValue, int toValue, Action<int>? onProgress, Action<int>? onComplete, TimeProvider time)
    {
        currentValue = fromValue;
        this.toValue = toValue;
        this.onProgress = onProgress;
        this.onComplete = onComplete;
        this.time = time;
        startedAt = time.GetTimestamp();
    }

    public bool IsCompleted => !isUpdatingScore;

    public void Update()
    {
        if (!isUpdatingScore)
        {
            return;
        }
        if (currentValue >= toValue)
        {
            Complete(callsCompletion: true);
            return;
        }
        if (time.GetElapsedTime(startedAt) - lastTimeSinceStartup < UpdateInterval)
        {
            return;
        }
        lastTimeSinceStartup += UpdateInterval;
        currentValue += Step(toValue - currentValue);
        onProgress?.Invoke(currentValue);
    }

    public void Complete(bool callsCompletion)
    {
        if (!isUpdatingScore)
        {
            return;
        }
        isUpdatingScore = false;
        if (callsCompletion)
        {
            onComplete?.Invoke(toValue);
        }
    }

    /// <summary>The step for a distance d: d itself below 30, else k threes and a zero, k growing with the digits of d.</summary>
    public static int Step(int distance)
    {
        if (distance < 30)
        {
            return distance;
        }
        var basis = distance > 1_000_000 ? distance / 10 : distance < 100 ? 10 * distance : distance;
        var threes = basis.ToString(System.Globalization.CultureInfo.InvariantCulture).Length - 2;
        var step = 0;
        for (var i = 0; i < threes; i++)
        {
            step = (step * 10) + 3;
        }
        return step * 10;
    }
}
