using Newtonsoft.Json;

namespace Quarrin.Model;

/// <summary>What the profile knows about the player apart from their progress.</summary>
public sealed class PlayerGlobalParameters
{
    public DateTime CreationTime;
    public DateTime LastActivity;

    /// <summary>Whole seconds of play up to the last save.</summary>
    public int CumulativePlayTime;

    /// <summary>The real time since start-up, in seconds, that <see cref="CumulativePlayTime"/> already counts.</summary>
    [JsonIgnore]
    public float CurrentSessionPlaytime;

    public string LastSessionId = null!;
    public bool IsCheater;
    public bool IsPayer;
    public int CheatedTimes;
    public string DeviceId = null!;

    [JsonIgnore]
    public int TotalPlaytime
    {
        get
        {
            var uncounted = Clock.RealTime - CurrentSessionPlaytime;
            return CumulativePlayTime + (double.IsInfinity(uncounted) ? int.MinValue : (int)uncounted);
        }
    }
}
