using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.Stations;
using Quarrin.Profile;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.NewFactoryNotification;

/// <summary>Announces the first factory that is new to the player and open at the player's level, until the player has seen it.</summary>
public sealed class NewFactoryNotificationService(
    IFactoryProvider factoryProvider,
    IPlayerFeature player,
    INewToPlayerFeature newItemsProvider,
    IStationUIPresenter stationUIDataProvider
) : INewFactoryNotificationService
{
    private INewFactoryNotice? _notificationView;
    private FactoryLevelConfig? _config;

    /// <summary>The view registers itself when it is injected; the last one is the one shown.</summary>
    public void Register(INewFactoryNotice view) => _notificationView = view;

    public void ShowNewFactoryNotification()
    {
        if (!stationUIDataProvider.IsFactoryNotificationEnabled || _notificationView is null)
            return;
        if (FactoryToAnnounce() is not { } config || !newItemsProvider.IsNew(config.FactoryNameNotificationId))
            return;
        _notificationView.SetModel(config);
        if (ReferenceEquals(config, _config))
            _notificationView.Show();
        else
            _notificationView.PlayShowAnimation();
        _config = config;
    }

    public void HideNewFactoryNotification()
    {
        if (_config is null || !newItemsProvider.IsNew(_config.FactoryNameNotificationId))
            return;
        newItemsProvider.MarkAsShown(_config.FactoryNameNotificationId).Forget();
        _notificationView?.PlayHideAnimation();
    }

    private FactoryLevelConfig? FactoryToAnnounce()
    {
        foreach (var factory in factoryProvider.GetAll())
        {
            if (!newItemsProvider.IsNew(factory.Id))
                continue;
            var config = factoryProvider.GetFactoryLevelConfig(factory.Id);
            if (config.PlayerLevel <= player.Level)
                return config;
        }
        return null;
    }
}

/// <summary>Binds the notice of a new factory with the game logic, made at once.</summary>
public sealed class NewFactoryNotificationInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<NewFactoryNotificationService>().Eager();
}
