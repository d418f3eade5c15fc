using Quarrin.Adapters.Trains;
using Quarrin.Adapters.Trains.Models;
using Quarrin.Tutorial;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Answers the lessons' questions about the player's locomotives; it never acts.</summary>
public sealed class LocomotiveStep(ILocomotiveDataAdapter locomotiveDataAdapter) : TutorialStep
{
    /// <summary>The player's first locomotive, which the first lessons play with.</summary>
    public ILocomotiveItemModel GetLocomotiveModel() =>
        locomotiveDataAdapter.GetLocomotiveItemModels() is [var first, ..]
            ? first
            : throw new InvalidOperationException("The player owns no locomotive");

    public int GetLocomotivesCount() => locomotiveDataAdapter.GetLocomotiveItemModels().Count;

    public bool HasAvailableLocomotive() => locomotiveDataAdapter.GetLocomotiveItemModels().Any(model => !model.IsBusy);

    public bool HasBusyLocomotive() => locomotiveDataAdapter.GetLocomotiveItemModels().Any(model => model.IsBusy);

    public override Task Run(CancellationToken cancellationToken) => Task.CompletedTask;

    public override string GetInfo() => "process ";
}
