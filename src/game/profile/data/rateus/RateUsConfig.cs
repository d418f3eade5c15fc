using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>When and how the player is asked to rate the game. The first row counts.</summary>
public sealed class RateUsConfig : BaseConfigData
{
    public bool UseNativeFlow;
    public TimeSpan RequiredTimeInGame;

    [NamesRow(typeof(BaseOrderConfig))]
    public string? RequiredOrder;
    public int RequiredLevel;
    public TimeSpan RepeatTimer;
    public TimeSpan NativeTimer;
    public string AndroidUrl = null!;
    public string? iOsUrl;
    public int MaxCloseRepeatCount;
    public int MaxDislikeRepeatCount;
}
