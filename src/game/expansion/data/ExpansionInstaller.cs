/*
 * Registers the clan event's data layer classes with the container, one BindAll call for each
 * class. The classes lean on one another through their constructors: ExpansionBuilder takes the
 * season, not-participate, registration and awaiting builders, and ExpansionSeasonBuilder in turn
 * takes the deals, map and orders builders and the delivery schedule. A class dropped from this
 * list therefore leaves those that name it as a parameter without its binding.
 */
using Quarrin.DataLayer.Expansion.Map;
using Quarrin.DataLayer.Expansion.Models;
using Quarrin.DataLayer.Glimra;

namespace Quarrin.DataLayer.Expansion;

/// <summary>
/// Binds the clan event's read-model objects, builders, commands' providers and timer handlers: the data layer's half. Its twin in
/// `Quarrin.GameLogicLayer.Adapters.Expansions` binds the adapter layer's use cases; each layer installs its own.
/// </summary>
public sealed class ExpansionInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<Leagues>();
        Container.BindAll<Expansions>();
        Container.BindAll<ExpansionOrderCollectionProvider>();
        Container.BindAll<ExpansionDeliverySchedule>();
        Container.BindAll<ExpansionSeasonBuilder>();
        Container.BindAll<ExpansionNotParticipateEventModelBuilder>();
        Container.BindAll<ExpansionAwaitingModelBuilder>();
        Container.BindAll<ExpansionRegistrationModelBuilder>();
        Container.BindAll<ExpansionRegistrationQuestModelBuilder>();
        // Its constructor reads the price of renewing the deals and throws when there is none, so
        // the configuration has to be loaded before this builder is made.
        Container.BindAll<ExpansionDealsBuilder>();
        Container.BindAll<ExpansionBuilder>();
        Container.BindAll<ExpansionMapModelBuilder>();
        Container.BindAll<ExpansionOrdersBuilder>();
        Container.BindAll<ExpansionTasksFactory>();
        Container.BindAll<ExpansionRewardIconProvider>();
        Container.BindAll<ExpansionEventFinishNotificationProvider>();
        Container.BindAll<ExpansionEventStartNotificationProvider>();
        Container.BindAll<ExpansionRegistrationStartNotificationProvider>();
        Container.BindAll<ExpansionNewDealsProvider>();
        Container.BindAll<ExpansionDataProvider>();
        Container.BindAll<ExpansionDeliverySpeedUpPriceProvider>();
        Container.BindAll<ExpansionOrderDataProvider>();
        Container.BindAll<ExpansionDeliveryDataProvider>();
        Container.BindAll<ExpansionDealsRefreshTimerSetupService>();
        Container.BindAll<ExpansionsDataLayerAnalytics>();
        Container.BindAll<CityNameProvider>();
    }
}
