using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Corporations;

namespace Quarrin.Presenters.Expansion;

/// <summary>The clan event's deals window; the resource transitions open it on a category.</summary>
public interface IExpansionDealsWindowPresenter : ICorporationWindowPresenter
{
    AllDealsDto AllDeals { get; }
    Task Open();
    Task OpenWithCategory(string categoryId);
    Task OnMakeDealClicked(DealCardDto card);
    Task OnUpdateDealClicked(DealCardDto card);
    Task OnUpdateAllDealsClicked();
    void OnCloseClicked();
    void BreakAnimationDeals();
}
