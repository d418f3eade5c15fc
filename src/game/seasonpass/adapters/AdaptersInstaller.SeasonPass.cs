/*
 * Registers the season-pass classes with the container; without this partial body, calls to
 * BindSeasonPass would compile to nothing.
 */
using Quarrin.GameLogicLayer.Adapters.Impl.SeasonPass;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindSeasonPass()
    {
        Container.BindAll<SeasonPassAdapter>();
        Container.BindAll<SeasonPassUseCases>();
        Container.BindAll<SeasonPassUseCaseAnalytics>();
    }
}
