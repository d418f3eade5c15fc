/*
 * Joins a resource's fixed configuration to the state that changes in play. Most properties read
 * straight through to the config, while the amount and its change event come from WalletItemModel.
 * Availability, the event id and the mining order are filled in from outside after construction,
 * the last two only from within this assembly.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Tolvek.Rx;

namespace Quarrin.DataLayer.Glimra;

/// <summary>A resource, the amount held, and where it comes from.</summary>
public sealed class StorageResourceModel(ResourceConfig config, MiningConfig? miningConfig)
    : WalletItemModel,
        IStorageResourceModel
{
    public const string ExpansionTag = "Expansion";
    private const string SpecialTag = "Special";

    public ResourceConfig Config => config;
    public MiningConfig? MiningConfig => miningConfig;
    public override string Id => config.Id;
    public override string Name => config.Id;
    public override string IconPath => config.Icon;
    public override string BgIconPath => config.BgIconPath;
    public override Color NameColor => config.Color;
    public override Color TargetResourceTimerBackground => config.ColorBgDown;
    public ReactiveProperty<bool> IsAvailable { get; } = new();
    public bool IsProduction => config.IsCraftable;
    public int OpenOnLevel => config.PlayerLevel;
    public float ResourcePrice => config.ResourcePrice;
    public string? FactoryId => config.FactoryId;
    public string? EventTag => config.EventTag;
    public string? EventId { get; internal set; }
    /// <summary>
    /// The tag sorts a resource into exactly one of regular, special and temporary: a null or empty
    /// tag is regular, "Special" is special, and any other tag is temporary. "Expansion" has no
    /// class of its own here, so such a resource answers true to both IsTemporary and
    /// IsExpansionResource.
    /// </summary>
    public bool IsRegular => string.IsNullOrEmpty(EventTag);
    public bool IsSpecial => EventTag == SpecialTag;
    public bool IsTemporary => !IsRegular && !IsSpecial;
    public bool IsExpansionResource => EventTag == ExpansionTag;
    public IMiningOrder? MiningOrder { get; internal set; }

    /// <summary>
    /// Holders of the interface get the same property object under its IReactiveProperty type.
    /// </summary>
    IReactiveProperty<bool> IStorageResourceModel.IsAvailable => IsAvailable;

    public string GetResourceSourceId() => config.SourceId;

    public string GetResourceSourceIcon() => config.SourceIcon;
}
