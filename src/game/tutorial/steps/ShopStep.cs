using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Store;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Opens the shop on its locomotives.</summary>
public sealed class ShopStep(IOpenShopService shopPresenter, IGlimraQuarrin glimraQuarrin) : DeferredTutorialStep
{
    /// <summary>The shop's pages differ between its two layouts, so the lessons point at different pages.</summary>
    public bool UseNewStore => glimraQuarrin.Store.UseNewStore;

    public ShopStep OpenShopWithTrainsCategory()
    {
        Store(() => shopPresenter.OpenShopWithTrainsCategory("other"), "Open Shop With Trains Category");
        return this;
    }
}
