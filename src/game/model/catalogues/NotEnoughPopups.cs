/*
 * Gives named access to the not-enough popup rows, with the property name serving as the row id.
 * Each property asks Find on first use and afterwards returns the row it kept.
 */
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Generated;

/// <summary>The not-enough popups that code asks for by a fixed id.</summary>
public sealed class NotEnoughPopups(IConfigService configService)
    : ConfigCatalogue<NotEnoughPopupConfigData>(configService),
        INotEnoughPopups
{
    /// <summary>
    /// Looks up the id "NotEnoughHardToPurchaseDriver", taken from the property name, so the name
    /// must match the row's id exactly.
    /// </summary>
    public NotEnoughPopupConfigData NotEnoughHardToPurchaseDriver => field ??= Find();
    public NotEnoughPopupConfigData NotEnoughHardToPurchaseOffer => field ??= Find();
    public NotEnoughPopupConfigData NotEnoughHardToPurchaseSoft => field ??= Find();
    public NotEnoughPopupConfigData NotEnoughResourceToPurchaseDriver => field ??= Find();
    public NotEnoughPopupConfigData NotEnoughSoftToPurchaseOffer => field ??= Find();
}

public interface INotEnoughPopups : IConfigCatalogue<NotEnoughPopupConfigData>
{
    NotEnoughPopupConfigData NotEnoughHardToPurchaseDriver { get; }
    NotEnoughPopupConfigData NotEnoughHardToPurchaseOffer { get; }
    NotEnoughPopupConfigData NotEnoughHardToPurchaseSoft { get; }
    NotEnoughPopupConfigData NotEnoughResourceToPurchaseDriver { get; }
    NotEnoughPopupConfigData NotEnoughSoftToPurchaseOffer { get; }
}
