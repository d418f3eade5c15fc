using Tolvek.Core.Optional.GameFeatures;

namespace Tolvek.Core.Optional.GameViews;

/// <summary>Gives the main scene its game views manager.</summary>
public sealed class GameViewsFeature : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<GameViewsManager>().FromContextNode();
}
