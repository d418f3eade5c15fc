using Quarrin.Cinematics;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Optional.GameFeatures;
using Tolvek.Engine.Animation;

namespace Quarrin.ViewLayer.ViewServices.CinematicService;

/// <summary>The presenters' way to the cut-scene player.</summary>
public sealed class CinematicService(ICinematicFeature cinematicFeature) : ICinematic
{
    public async Task PlayCinematic(TimelineDirector? director) => await cinematicFeature.PlayCinematic(director);

    public Task WaitWhileCinematicsFinished() => cinematicFeature.WaitWhileCinematicsFinished();
}

/// <summary>Binds the presenters' cut-scene service for the game scene.</summary>
public sealed class CinematicServiceInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindInterfaces<CinematicService>();
}
