using Tolvek.Core.Api.Features.Settings;

namespace Tolvek.Core.Reconnection;

/// <summary>The delays of the limited and of the unlimited retry.</summary>
public sealed class ReconnectionPolicy : AssetSettings
{
    [Wired]
    internal TimingReconnectionPolicy limitedAttempts = null!;

    [Wired]
    internal TimingReconnectionPolicy unlimitedAttempts = null!;

    public TimingReconnectionPolicy LimitedAttemptsPolicy => limitedAttempts;

    public TimingReconnectionPolicy UnlimitedAttemptsPolicy => unlimitedAttempts;
}

public sealed class TimingReconnectionPolicy(params float[] timingAttempts)
{
    /// <summary>The seconds to wait before each attempt.</summary>
    public float[] GetTimings() => timingAttempts;
}
