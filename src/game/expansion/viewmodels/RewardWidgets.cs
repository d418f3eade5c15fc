/*
 * Ties reactive reward data to widgets: the list widget binds a collection to its container, and
 * the view model of one reward shows its icon and count. Setup works through the caller's
 * subscription handler, as the list widget makes no subscriptions of its own.
 */
using System.Globalization;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.CommonWidgets;

/// <summary>A list of a season's rewards.</summary>
public sealed class ExpansionRewardsWidget : Component
{
    [Wired]
    internal CollectionContainer rewardsContainer = null!;

    public void Setup(SubscriptionHandler handler, IReactiveCollection<ExpansionRewardDto> rewards) =>
        handler.Bind(rewards, rewardsContainer);
}

/// <summary>One reward: its icon and the plain number.</summary>
public sealed class ExpansionRewardViewModel : ReactiveViewModelTemplate<ExpansionRewardDto>
{
    [Wired]
    internal Image iconImage = null!;

    [Wired]
    internal Text countProperty = null!;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Bind(Model.Icon, iconImage);
        // The invariant culture keeps regional digit formats out, so 1500 reads "1500" everywhere.
        subscriptionHandler.Subscribe(Model.Count, count => countProperty.Value = count.ToString(CultureInfo.InvariantCulture));
    }
}
