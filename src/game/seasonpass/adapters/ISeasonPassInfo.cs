using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>The season-pass node of the read model.</summary>
public interface ISeasonPassInfo
{
    CustomEvent DataChanged { get; }
    ISeasonPassModel Model { get; }
    CustomEvent SeasonPassStarted { get; }
    CustomEvent SeasonPassTimerFinished { get; }

    /// <summary>The season should be fetched from the server again.</summary>
    CustomEvent UpdateRequest { get; }
    CustomEvent PointsChanged { get; }
    bool IntroShown { get; }
    void OnBattlePassEnded();
}
