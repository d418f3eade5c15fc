/*
 * Gives named access to confirmation popup rows, using each property's own name as the row id. The
 * first read goes through Find to the config service, and the row found is then kept in the
 * property's backing field for the life of the catalogue.
 */
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Generated;

/// <summary>The confirmation popups that code asks for by a fixed id.</summary>
public sealed class ConfirmPopups(IConfigService configService)
    : ConfigCatalogue<ConfirmPopupConfigData>(configService),
        IConfirmPopups
{
    /// <summary>
    /// Find receives the caller's name from the compiler, so this reads the row with id
    /// "BoostConfirmPopup"; renaming a property changes the id it looks up. A null result is not
    /// kept, so the next read searches again.
    /// </summary>
    public ConfirmPopupConfigData BoostConfirmPopup => field ??= Find();
    public ConfirmPopupConfigData BoostFactoryConfirmPopup => field ??= Find();
    public ConfirmPopupConfigData PurchaseAllDealsUpdateConfirmPopup => field ??= Find();
    public ConfirmPopupConfigData PurchaseDealSpeedUpConfirmPopup => field ??= Find();
    public ConfirmPopupConfigData PurchaseDriverConfirmPopup => field ??= Find();
    public ConfirmPopupConfigData PurchaseOfferConfirmPopup => field ??= Find();
    public ConfirmPopupConfigData PurchaseSoftConfirmPopup => field ??= Find();
    public ConfirmPopupConfigData ResetorderConfirmPopup => field ??= Find();
}

public interface IConfirmPopups : IConfigCatalogue<ConfirmPopupConfigData>
{
    ConfirmPopupConfigData BoostConfirmPopup { get; }
    ConfirmPopupConfigData BoostFactoryConfirmPopup { get; }
    ConfirmPopupConfigData PurchaseAllDealsUpdateConfirmPopup { get; }
    ConfirmPopupConfigData PurchaseDealSpeedUpConfirmPopup { get; }
    ConfirmPopupConfigData PurchaseDriverConfirmPopup { get; }
    ConfirmPopupConfigData PurchaseOfferConfirmPopup { get; }
    ConfirmPopupConfigData PurchaseSoftConfirmPopup { get; }
    ConfirmPopupConfigData ResetorderConfirmPopup { get; }
}
