using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Profile;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in until the player's progress has its service: it tells the saved level, and levels nobody up.</summary>
public sealed class IdlePlayerFeature(IGlimraQuarrin glimraQuarrin) : IPlayerFeature
{
    public int Experience => glimraQuarrin.Player.Experience;
    public int Level => glimraQuarrin.Player.Level;
    public int CheatedTimes => 0;
    public bool IsPayer => false;
    public bool IsCheater => false;
    public Queue<int> UnacceptedLevels { get; } = new();

    public Task MarkAsPayer() => Task.CompletedTask;

    public Task<bool> HandleExperienceChange() => Task.FromResult(false);

    public Task ShowLevelInfoPopup() => Task.CompletedTask;
}

/// <summary>Binds the stand-in only where nothing else has bound the player's service.</summary>
public sealed class IdlePlayerFeatureInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        if (!container.HasBinding<IPlayerFeature>())
            container.BindAll<IdlePlayerFeature>();
    }
}
