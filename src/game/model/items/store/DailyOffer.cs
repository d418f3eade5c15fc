using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Items;

/// <summary>The offer pack that is on sale and what has been bought of it.</summary>
public sealed class DailyOffer : BaseInventoryItem
{
    [JsonProperty]
    private ConfigReference<OfferPackConfig>? _offerConfig;

    /// <summary>When the pack went on sale; older saves leave it unset.</summary>
    public DateTime StartTime;

    public DateTime ExpirationTime;
    public Dictionary<string, int> BoughtItems = [];

    [JsonIgnore]
    public OfferPackConfig OfferConfig
    {
        get => _offerConfig?.Instance!;
        set => _offerConfig = value;
    }

    /// <summary>
    /// A clock set back before the pack's start would stretch what is left of it by the jump: its start and end move back with
    /// the clock instead, so that what is left never exceeds its whole period.
    /// </summary>
    public void FollowClockBack(DateTime now)
    {
        if (StartTime == default || now >= StartTime)
            return;
        var jump = StartTime - now;
        StartTime -= jump;
        ExpirationTime -= jump;
    }
}
