using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The source of a timer and its length in seconds.</summary>
public sealed class TimerConfig : BaseConfigData
{
    public string Source = null!;
    public int Time;
}
