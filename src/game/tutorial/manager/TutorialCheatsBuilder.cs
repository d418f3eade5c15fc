using Quarrin.TutorialSystem.Impl.Phases;

namespace Quarrin.Tutorial;

/// <summary>For each point that developer tools can skip to, the main-line phases of both lines that must count as done.</summary>
public sealed class TutorialCheatsBuilder
{
    private readonly Dictionary<TutorialStage, IReadOnlyList<TutorialPhase>> _cache;

    public TutorialCheatsBuilder(
        MiningPhase miningPhase,
        SecondResourcePhase secondResourcePhase,
        BuyMineOnlyPhase buyMineOnlyPhase
    )
    {
        IReadOnlyList<TutorialPhase> locomotiveUpgrade = [miningPhase, secondResourcePhase, buyMineOnlyPhase];
        _cache = new()
        {
            [TutorialStage.Baltimore] = [miningPhase, secondResourcePhase, buyMineOnlyPhase],
            [TutorialStage.NewYork] = [],
            [TutorialStage.LocomotiveUpgrade] = locomotiveUpgrade,
            [TutorialStage.ResourceProduction] = [.. locomotiveUpgrade],
        };
    }

    public IReadOnlyList<TutorialPhase> Get(TutorialStage value) =>
        _cache.TryGetValue(value, out var phases)
            ? phases
            : throw new ArgumentOutOfRangeException(nameof(value), $"Not Implemented TutorialStage {value}");
}
