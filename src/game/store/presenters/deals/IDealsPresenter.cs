namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>What a deals window asks of its feature's presenter.</summary>
public interface IDealsPresenter
{
    AllDealsDto AllDeals { get; }
    void OnMakeDealClicked(DealCardDto card);
    void OnUpdateDealClicked(DealCardDto card);
    void OnUpdateAllDealsClicked();
    void Open();
    void OpenWithCategory(string categoryId);
    void BreakAnimationDeals();
}
