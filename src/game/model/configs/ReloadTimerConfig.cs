namespace Quarrin.Model.Configs;

/// <summary>The timer that must run out before a product can be taken again.</summary>
public sealed class ReloadTimerConfig
{
    public string? TimerId;
    public TimeSpan Time;
}

/// <summary>A product that recharges.</summary>
public interface ICanBeRechargeable
{
    ReloadTimerConfig? Timer { get; }
}
