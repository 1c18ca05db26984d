namespace Quarrow.Core;

/// <summary>How many matches of one type a chain handled, and the delay of the first.</summary>
public sealed class EliminationData(float delay, int strength)
{
    public float Delay { get; } = delay;

    public int Strength { get; set; } = strength;
}

/// <summary>Counts a chain's matches by type for the sound and shake at its end.</summary>
public sealed class EliminationRecorder
{
    public float MaxDelayTime { get; private set; }

    public Dictionary<MatchType, EliminationData> EliminationDict { get; } = [];

    public void AddContext(MatchType type, float delay)
    {
        MaxDelayTime = Math.Max(MaxDelayTime, delay);
        if (EliminationDict.TryGetValue(type, out var data))
        {
            data.Strength++;
        }
        else
        {
            EliminationDict[type] = new EliminationData(delay, 1);
        }
    }
}
