/*
 * Holds the clan event's current stage with the models that describe the stages, and announces a
 * change of stage. Setting CurrentStage stores the value, adjusts the event's resources in the
 * storage and then raises ExpansionStateChangedEvent. For Event and NotParticipate the setter
 * reads the season from the matching model, so that model has to be filled before the stage is
 * set. Code that holds an IExpansion sees the same model objects through their interfaces.
 */
using Quarrin.DataLayer.Expansion;
using Quarrin.DataLayer.Expansion.Models;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.Glimra;

/// <summary>
/// The clan event in the read model. Its stage models are made once and updated in place, so that screens subscribe once;
/// a season result that was saved but not yet shown is pending again from the start.
/// </summary>
public sealed class Expansions : IExpansion, IDisposable
{
    private const string LOG_TAG = "Expansions";

    private readonly IStorage _storage;
    /// <summary>
    /// Starts at the enum's default value, so setting that value first counts as no change and
    /// raises nothing.
    /// </summary>
    private ExpansionStage _currentStage;

    public Expansions(
        ILeagues leagues,
        IConfigService configService,
        IStorage storage,
        IInventory inventory,
        ExpansionOrderCollectionProvider orderCollectionProvider,
        ExpansionDeliverySchedule deliverySchedule
    )
    {
        (Leagues, _storage) = (leagues, storage);
        Event = new ExpansionEventModel(leagues, orderCollectionProvider, deliverySchedule);
        LastEventLeaderboard = new LeaderboardModel(leagues);
        MapMinScale = configService.GetFloat(Constants.MetaConfigs.Expansions_MinMapScale);
        MapMaxScale = configService.GetFloat(Constants.MetaConfigs.Expansions_MaxMapScale);
        CityNameScale = configService.GetFloat(Constants.MetaConfigs.Expansions_CityNameScale);
        // No saved result is a normal case: the property then stays null, which the finish notice
        // provider reads as nothing pending.
        if (inventory.Get<ExpansionEventFinishNotificationData>(ExpansionEventFinishNotificationData.ItemId) is { } saved)
        {
            var notification = new SeasonFinishNotificationModel(leagues);
            notification.Update(saved);
            SeasonFinishNotification = notification;
        }
    }

    public event Action? ExpansionStateChangedEvent;

    public ILeagues Leagues { get; }
    public ExpansionAwaitingModel Awaiting { get; } = new();
    public RegistrationModel Registration { get; } = new();
    public ExpansionEventModel Event { get; }
    public ExpansionNotParticipateEventModel NotParticipateEvent { get; } = new();
    public LeaderboardModel LastEventLeaderboard { get; }
    /// <summary>
    /// Changing it raises no event here, so a reader has to ask again to notice a new or cleared
    /// result.
    /// </summary>
    public SeasonFinishNotificationModel? SeasonFinishNotification { get; set; }
    public float MapMinScale { get; }
    public float MapMaxScale { get; }
    public float CityNameScale { get; }

    /// <summary>
    /// These explicit members return the same instances as the public properties; a class that
    /// holds Expansions itself gets the concrete models and can update them.
    /// </summary>
    IExpansionAwaitingModel IExpansion.Awaiting => Awaiting;
    IExpansionRegistrationModel IExpansion.Registration => Registration;
    IExpansionEventModel IExpansion.Event => Event;
    IExpansionEventNotParticipateModel IExpansion.NotParticipateEvent => NotParticipateEvent;
    ILeaderboardModel IExpansion.LastEventLeaderboard => LastEventLeaderboard;
    ISeasonFinishNotificationModel? IExpansion.SeasonFinishNotification => SeasonFinishNotification;

    /// <summary>A new stage opens or closes the event's resources in the storage before anyone hears of it.</summary>
    public ExpansionStage CurrentStage
    {
        get => _currentStage;
        set
        {
            // Setting the same stage again does nothing: the resources are not set anew and no
            // handler runs.
            if (value == _currentStage)
                return;
            // Stored before the event is raised, because handlers read CurrentStage to decide what
            // to do.
            _currentStage = value;
            switch (value)
            {
                // Leaves the resources as they were, where the default branch would close them.
                case ExpansionStage.Undefined:
                    break;
                case ExpansionStage.Event:
                    // Being in the stage is not enough: the resources open only for a player who
                    // can take part.
                    SetResources(Event.SeasonId, Event.CanParticipateInEvent);
                    break;
                case ExpansionStage.NotParticipate:
                    SetResources(NotParticipateEvent.SeasonId, false);
                    break;
                default:
                    SetResources("", false);
                    break;
            }
            Log.Info($"[{LOG_TAG}] Stage {value}");
            // Handlers run inside the setter, so an exception from one reaches the code that set
            // the stage and keeps later handlers from running.
            ExpansionStateChangedEvent?.Invoke();
        }
    }

    public void Dispose() => Event.Dispose();

    private void SetResources(string seasonId, bool isAvailable) =>
        _storage.SetTemporaryResourcesAvailabilityForEvent(ExpansionEventModel.EventResourcesTag, seasonId, isAvailable);
}
