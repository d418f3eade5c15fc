using Quarrin.ViewLayer.PresentersLayer.Expansion;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindExpansion()
    {
        Container.BindAll<ExpansionEventInfoFactory>().Eager();
        Container.BindAll<SelfCorporationPresenter>().Eager();
        Container.BindAll<ExpansionLeaderboardBuilder>();
        Container.BindAll<ExpansionRewardBuilder>();
    }
}
