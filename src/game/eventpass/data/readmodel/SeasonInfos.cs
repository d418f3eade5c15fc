/*
 * Describes the announced and the finished season and raises Changed when a description is
 * replaced. The shared base fills its texts, icon paths and currency from a season configuration,
 * turning missing values into empty strings. An announced season goes through that setup with a
 * start date added, while a finished one copies display fields from another season object and also
 * keeps its progress and prices until it is cleared.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;

namespace Quarrin.DataLayer.Glimra.Events;

/// <summary>The face that all three season infos share, filled from a season's configuration.</summary>
public abstract class BaseSeasonInfo : IBaseEventSeason
{
    public event Action? Changed;

    public EventSeasonConfig? SeasonConfig { get; protected set; }
    public string Id { get; protected set; } = "";
    public string Name { get; protected set; } = "";
    public string Description { get; protected set; } = "";
    public string BgArtPath { get; protected set; } = "";
    public string TicketIcon { get; protected set; } = "";
    public string TicketFreeIcon { get; protected set; } = "";
    public string PassPointCurrency { get; protected set; } = "";
    public string PassPointCurrencyIconPath { get; protected set; } = "";
    public string PassHudBgPrefab { get; protected set; } = "";

    protected void OnChanged() => Changed?.Invoke();

    public abstract void Clear();

    protected void Setup(EventSeasonConfig config)
    {
        // Compares by reference: the same configuration object again changes nothing and raises no
        // event, while another object with equal contents is applied.
        if (ReferenceEquals(config, SeasonConfig))
            return;
        SeasonConfig = config;
        Id = config.Id;
        Name = config.SeasonName ?? "";
        Description = config.SeasonDescription ?? "";
        BgArtPath = config.BigArtPath ?? "";
        TicketIcon = config.TicketIconPath ?? "";
        PassPointCurrency = config.PassPointsCurrency?.Id ?? "";
        PassPointCurrencyIconPath = config.PassPointsCurrency?.Instance?.Icon ?? "";
        TicketFreeIcon = config.TicketFreeIconPath ?? "";
        PassHudBgPrefab = config.PassHudBgPrefab ?? "";
        OnChanged();
    }
}

/// <summary>A season that the backend has announced.</summary>
public sealed class AwaitingSeasonInfo : BaseSeasonInfo, INextSeasonInfo
{
    public DateTime SeasonStartDate { get; private set; }

    public void Setup(EventSeasonConfig config, DateTime startDate)
    {
        // Set before the base setup, because that raises Changed and a subscriber may read the
        // date.
        SeasonStartDate = startDate;
        base.Setup(config);
    }

    /// <summary>An announcement is only ever replaced, never emptied.</summary>
    public override void Clear() { }
}

/// <summary>The finished season, kept so that its rewards can still be claimed.</summary>
public sealed class PreviousSeasonInfo : BaseSeasonInfo, IPreviousSeasonInfo
{
    public IPassProgressModel? Progress { get; private set; }
    public IPassPrices? Price { get; private set; }

    /// <summary>
    /// Keeps the given progress and price objects themselves, either of which may be null, and
    /// raises Changed once, after the fields are copied.
    /// </summary>
    public void Update(IBaseEventSeason season, IPassProgressModel? progress, IPassPrices? price)
    {
        Progress = progress;
        Price = price;
        Id = season.Id;
        Name = season.Name;
        Description = season.Description;
        BgArtPath = season.BgArtPath;
        TicketIcon = season.TicketIcon;
        TicketFreeIcon = season.TicketFreeIcon;
        OnChanged();
    }

    public override void Clear()
    {
        Id = Name = Description = BgArtPath = TicketIcon = TicketFreeIcon = "";
        PassPointCurrency = PassPointCurrencyIconPath = "";
        Progress = null;
        Price = null;
        OnChanged();
    }
}
