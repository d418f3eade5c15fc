using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Optional.GameFeatures;
using Tolvek.Engine.Animation;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in until cut-scenes can be played: every one ends at once.</summary>
public sealed class IdleCinematic : ICinematic, IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindInstance<ICinematic>(this);

    public Task PlayCinematic(TimelineDirector? director) => Task.CompletedTask;

    public Task WaitWhileCinematicsFinished() => Task.CompletedTask;
}
