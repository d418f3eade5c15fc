/*
 * Runs the popups about a single resource, the population and the full storage, and returns the
 * player's choice as a task result. RedirectPresenter wires close to false and redirect to true,
 * then lets each subclass fill its popup. Most fills are started without being awaited, so texts
 * and icons arrive while the popup can already be answered. StorageResourcePresenter also removes
 * resources while it stays open, and refills after each removal. StorageIsFullPresenter answers
 * with an enum and takes a cancellation token.
 */
using System.Globalization;
using Quarrin.Adapters.Production;
using Quarrin.ContentLoader;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Analytics;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Popups;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Popups;

public interface IBuildResourcePresenter
{
    /// <summary>True when the player goes to build the resource's factory.</summary>
    Task<bool> Show(string resourceId);
}

public interface IResourceRedirectPresenter
{
    /// <summary>True when the player goes to where the resource comes from.</summary>
    Task<bool> Show(string resourceId);
}

public interface IStorageResourcePresenter
{
    /// <summary>True when the player goes to the resource's source; false when closed or once none of it is left.</summary>
    Task<bool> Show(string resourceId);
}

public interface IStorageIsFullPresenter
{
    Task<StorageIsFullResult> Show(CancellationToken token);
}

/// <summary>The base of the popups that ask about one resource and answer whether the player takes the redirect.</summary>
public abstract class RedirectPresenter<TPopup>(IPopupsFactory popupsFactory) : PopupPresenter<TPopup, bool>(popupsFactory)
    where TPopup : RedirectPopupView
{
    /// <summary>
    /// The three answers are subscribed before fill runs. The callback also receives whileShown, so
    /// a subclass can tie further subscriptions to the same lifetime.
    /// </summary>
    protected Task<bool> AskRedirect(Action<TPopup, CompositeDisposable> fill) =>
        Ask(
            (popup, whileShown) =>
            {
                whileShown.Add(popup.OnCloseAreaClicked.Watch(() => Answer(false)));
                whileShown.Add(popup.OnCloseButtonClicked.Watch(() => Answer(false)));
                whileShown.Add(popup.OnRedirectClicked.Watch(() => Answer(true)));
                fill(popup, whileShown);
            }
        );
}

public sealed class BuildResourcePresenter(
    IPopupsFactory popupsFactory,
    IConfigService configService,
    IContentLoaderFeature contentLoader,
    ILocalizationService localization
) : RedirectPresenter<BuildResourcePopup>(popupsFactory), IBuildResourcePresenter
{
    private const string DescriptionKey = "popup_build_resource_source_labl_desc";

    /// <summary>
    /// The fill is started and forgotten because the callback is synchronous; the popup can be
    /// answered before the icon has loaded.
    /// </summary>
    public Task<bool> Show(string resourceId) => AskRedirect((popup, _) => Fill(popup, resourceId).Forget());

    private async Task Fill(IBuildResourcePopup popup, string resourceId)
    {
        var config = configService.Get<ResourceConfig>(resourceId)!;
        var source = localization.GetString(config.SourceId);
        // Replace touches only the {0} marker. string.Format would also interpret any other braces
        // in the translated text and could throw on them.
        var description = localization.GetString(DescriptionKey).Replace("{0}", source);
        // The icon load is awaited before the setter is called, so text and icon appear together.
        popup.SetFactoryInfo(description, await contentLoader.Load<Sprite>(config.SourceIcon));
    }
}

public sealed class IncreasePopulationPresenter(IPopupsFactory popupsFactory)
    : RedirectPresenter<IncreasePopulationPopup>(popupsFactory),
        IIncreasePopulationPresenter
{
    /// <summary>
    /// The empty fill is enough, as the popup has only the shared buttons.
    /// </summary>
    public Task<bool> Show() => AskRedirect((_, _) => { });
}

public sealed class ResourceRedirectPresenter(
    IPopupsFactory popupsFactory,
    IConfigService configService,
    ILocalizationService localization,
    IContentLoaderFeature contentLoader,
    IPopupAnalytics analytics
) : RedirectPresenter<ResourceRedirectPopup>(popupsFactory), IResourceRedirectPresenter
{
    public async Task<bool> Show(string resourceId)
    {
        // For a resource id of wood this gives get_the_resource_wood. StorageResourcePresenter
        // builds its id the same way, so both popups report a resource under one id.
        var popupId = "get_the_resource_" + resourceId;
        analytics.SendPopupShow(popupId);
        var answer = await AskRedirect((popup, _) => Fill(popup, resourceId).Forget());
        // A close arrives here as false, so it is reported as a reject.
        if (answer)
            analytics.SendPopupAccept(popupId);
        else
            analytics.SendPopupReject(popupId);
        return answer;
    }

    private async Task Fill(IResourceRedirectPopup popup, string resourceId)
    {
        var config = configService.Get<ResourceConfig>(resourceId)!;
        // The texts need no loading and are set first, so the popup is readable while the sprites
        // load.
        popup.SetHeader(localization.GetString(config.Id), config.Color);
        popup.SetDescription(localization.GetString(config.SourceId));
        var icon = await contentLoader.Load<Sprite>(config.Icon);
        var background = await contentLoader.Load<Sprite>(config.BgIconPath);
        var source = await contentLoader.Load<Sprite>(config.SourceIconRedirect);
        // Reached after all three loads, so the images change together.
        popup.SetFactoryInfo(source);
        popup.SetResourceInfo(icon, background);
    }
}

public sealed class StorageResourcePresenter(
    IPopupsFactory popupsFactory,
    IConfigService configService,
    ILocalizationService localization,
    IContentLoaderFeature contentLoader,
    IPopupAnalytics analytics,
    IStorage storage,
    IStorageRemoveResourcesUseCase removeResources
) : RedirectPresenter<StorageResourcePopup>(popupsFactory), IStorageResourcePresenter
{
    public const int FewResourceCount = 1;
    /// <summary>
    /// Serves as the amount removed per click, as the threshold for offering the button, and as the
    /// number printed on it. Change it here and the three stay in step.
    /// </summary>
    public const int ManyResourceCount = 10;

    /// <summary>
    /// Returns once the popup is answered, which may come after any number of removals. Emptying
    /// the resource gives false, so it is reported as a reject just like a close.
    /// </summary>
    public async Task<bool> Show(string resourceId)
    {
        var popupId = "get_the_resource_" + resourceId;
        analytics.SendPopupShow(popupId);
        var answer = await AskRedirect(
            (popup, whileShown) =>
            {
                // The popup stays open after a removal; these handlers do not answer it
                // themselves.
                whileShown.Add(popup.OnRemoveFewResource.Watch(() => Remove(popup, resourceId, FewResourceCount).Forget()));
                whileShown.Add(popup.OnRemoveManyResources.Watch(() => Remove(popup, resourceId, ManyResourceCount).Forget()));
                Fill(popup, resourceId).Forget();
            }
        );
        if (answer)
            analytics.SendPopupAccept(popupId);
        else
            analytics.SendPopupReject(popupId);
        return answer;
    }

    private async Task Remove(IStorageResourcePopup popup, string resourceId, int amount)
    {
        // Awaited so that Fill reads the stock after the removal. From 11, removing 10 leaves 1
        // and turns the remove-many button off; removing 1 more leaves 0 and closes the question.
        await removeResources.Execute(resourceId, amount);
        await Fill(popup, resourceId);
    }

    private async Task Fill(IStorageResourcePopup popup, string resourceId)
    {
        var amount = storage.FindResource(resourceId)!.Amount;
        // Nothing is left to show or remove, so the popup is answered instead of being refilled.
        if (amount == 0)
        {
            Answer(false);
            return;
        }
        var config = configService.Get<ResourceConfig>(resourceId)!;
        popup.SetHeader(localization.GetString(config.Id), config.Color);
        popup.SetFactoryName(localization.GetString(config.SourceId));
        // 10 left still allows the large removal, 9 does not.
        popup.SetManyRemoveAvailable(amount >= ManyResourceCount);
        popup.SetResourceAmount(amount.ToString(CultureInfo.InvariantCulture));
        popup.SetManyRemoveAmount(string.Format(CultureInfo.InvariantCulture, "-{0}", ManyResourceCount));
        var icon = await contentLoader.Load<Sprite>(config.Icon);
        var background = await contentLoader.Load<Sprite>(config.BgIconPath);
        // The background goes first here, unlike in ResourceRedirectPresenter.
        popup.SetResourceInfo(background, icon);
    }
}

public sealed class StorageIsFullPresenter(IPopupsFactory popupsFactory, IGlimraQuarrin readModel, IPurse purse)
    : PopupPresenter<StorageIsFullPopup, StorageIsFullResult>(popupsFactory),
        IStorageIsFullPresenter
{
    /// <summary>
    /// Bridges the fill, which compares gems with the price, and the expand click, which reads the
    /// outcome later.
    /// </summary>
    private bool _isEnoughCurrency;

    public Task<StorageIsFullResult> Show(CancellationToken token)
    {
        // Clears the outcome of the previous showing before the handlers are subscribed.
        _isEnoughCurrency = false;
        return Ask(
            (popup, whileShown) =>
            {
                whileShown.Add(popup.OnCloseAreaClicked.Watch(() => Answer(StorageIsFullResult.Close)));
                whileShown.Add(popup.OnCloseButtonClicked.Watch(() => Answer(StorageIsFullResult.Close)));
                whileShown.Add(popup.OnMiddleRedirectButtonClicked.Watch(() => Answer(StorageIsFullResult.Redirect)));
                whileShown.Add(popup.OnBottomRedirectButtonClicked.Watch(() => Answer(StorageIsFullResult.Redirect)));
                whileShown.Add(
                    popup.OnExpandButtonClicked.Watch(() =>
                        Answer(_isEnoughCurrency ? StorageIsFullResult.Expand : StorageIsFullResult.NotEnoughCurrency)
                    )
                );
                var storage = readModel.Storage;
                // Prints stored amount over capacity, such as 50/50.
                popup.SetCapacity(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", storage.Count, storage.Capacity));
                popup.SetNextCapacity(storage.NextLevelCapacity.ToString(CultureInfo.InvariantCulture));
                // Gems equal to the price are enough. It is computed before SetExpandPrice, which
                // needs it for the colour.
                _isEnoughCurrency = purse.Hard.Count >= storage.UpgradePrice;
                // Expansion is offered only below the maximum level and at or above the required
                // player level. If either fails, the popup falls back to its middle redirect,
                // whatever the gem balance.
                popup.SetExpandAvailable(!storage.IsMaxLevel && readModel.Player.Level >= storage.RequiredLevelToUpgrade);
                popup.SetExpandPrice(storage.UpgradePrice.ToString(CultureInfo.InvariantCulture), _isEnoughCurrency);
            },
            token
        );
    }
}
