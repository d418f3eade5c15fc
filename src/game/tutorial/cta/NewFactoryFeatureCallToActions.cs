/*
 * Keeps two counts of unseen content, one for factories and one for the resources they make.
 * Construct collects the resources that name a factory, counts once, and Update repeats the count
 * each frame against the player's level. Nothing is reported from here; badges read the two
 * properties.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.NewToPlayer;
using Quarrin.Profile;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.CallToAction;

/// <summary>Counts, every frame, the open factories and the open factory products that the player has not looked at yet.</summary>
public sealed class NewFactoryFeatureCallToActions : Component, INewFactoryCallToAction
{
    /// <summary>
    /// Filled once in Construct, so the frame's count need not search every resource config.
    /// </summary>
    private readonly List<ResourceConfig> _factoryResources = [];
    private IFactoryProvider _factoryProvider = null!;
    private IPlayerFeature _player = null!;
    private INewToPlayerFeature _newToPlayer = null!;

    public int NewFactoryNotificationCount { get; private set; }
    public int NewFactoryResourceNotificationCount { get; private set; }

    [Inject]
    public void Construct(
        IFactoryProvider factoryProvider,
        IConfigService configService,
        IPlayerFeature player,
        INewToPlayerFeature newToPlayer
    )
    {
        (_factoryProvider, _player, _newToPlayer) = (factoryProvider, player, newToPlayer);
        _factoryResources.AddRange(
            configService.Get<ResourceConfig>().Where(resource => !string.IsNullOrEmpty(resource.FactoryId))
        );
        HandleNotification();
    }

    public void HandleNotification()
    {
        var level = _player.Level;
        // A factory without a config is left out, and a required level equal to the player's is
        // enough.
        NewFactoryNotificationCount = _factoryProvider
            .GetAll()
            .Count(factory => factory.Config is { } config && config.PlayerLevel <= level && _newToPlayer.IsNew(config.Id));
        // The resource and its factory must both be open: at level 5, a resource of level 4 in a
        // factory of level 6 is not counted.
        NewFactoryResourceNotificationCount = _factoryResources.Count(resource =>
            resource.PlayerLevel <= level && _newToPlayer.IsNew(resource.Id) && IsFactoryAvailable(resource.FactoryId, level)
        );
    }

    protected override void Update() => HandleNotification();

    private bool IsFactoryAvailable(string factoryId, int level) =>
        _factoryProvider.GetFactoryItem(factoryId) is { } factory
        && !string.IsNullOrEmpty(factory.ConfigId)
        && factory.Config is { } config
        && config.PlayerLevel <= level;
}
