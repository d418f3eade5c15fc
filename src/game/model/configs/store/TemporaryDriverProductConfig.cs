/*
 * Describes a driver offer with its price, reward, timer id and optional reload timer.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A driver who is hired for a time.</summary>
public sealed class TemporaryDriverProductConfig : BaseConfigData, ICanBeRechargeable
{
    public Price Price = null!;
    public Reward Reward = null!;

    [Names(NameKind.Text)]
    public string LocalizationName = null!;
    public string TimerId = null!;
    public int Pack;
    public int Position;
    public ReloadTimerConfig? ReloadTimer;

    /// <summary>
    /// Gives ReloadTimer under a second name, kept out of the JSON; null means that the row sets no
    /// reload timer.
    /// </summary>
    [JsonIgnore]
    public ReloadTimerConfig? Timer => ReloadTimer;
}
