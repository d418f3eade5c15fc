/*
 * Fills a row of currency counters from the ids given to SetData, keeps that list so that enabling
 * can sync the row again, and lets a caller look up one counter by id once the row is filled.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.Views.Currencies;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.DailyRewards;

/// <summary>The currencies at the top of the parts' claim popup, into which the rolled parts fly.</summary>
public sealed class ClaimPopupCurrencyHeaderPanel : ViewModelBehaviour
{
    [Inject]
    private readonly ICountablesPresenter _countablesPresenter = null!;

    [Wired]
    internal CollectionContainer _headerCurrencyCollection = null!;

    private readonly List<CountableDto> _currentCountable = [];

    protected override void OnEnable() => HandleUpdateCollection();

    public void SetData(IEnumerable<string> ids)
    {
        _currentCountable.Clear();
        _countablesPresenter.GetCountables(ids.Where(id => !string.IsNullOrEmpty(id)), _currentCountable);
        HandleUpdateCollection();
    }

    public bool TryGetElementTemplate(string id, out CurrencyElementTemplate element)
    {
        // On a miss this is null despite the non-nullable type, so element may be used only when
        // the method returns true.
        element = _headerCurrencyCollection
            .ForEach<CurrencyElementTemplate>()
            .FirstOrDefault(candidate => candidate.Model?.Id == id)!;
        return element is not null;
    }

    public void HandleUpdateCollection() => _headerCurrencyCollection.SyncWithCollection(_currentCountable);
}
