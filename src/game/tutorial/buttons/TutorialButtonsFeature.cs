using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Tutorial.Buttons;

/// <summary>Bound with the game's logic, since the steps that wait for the buttons are bound there too.</summary>
public sealed class TutorialButtonsFeature : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<TutorialButtonPresenter>();
}
