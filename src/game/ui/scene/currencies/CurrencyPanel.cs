/*
 * Turns a list of currency ids into a row of counters, and finds the counter of one currency for
 * reward effects. SetData asks the presenter for the countables of the ids and stores them in
 * _currencies, the list that the container is synced with on waking, on enabling and at every
 * update. After waking, the ids are looked up again only through Reset.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Currencies;

/// <summary>A row of currency counters that show what the countables presenter shows, so rewards can count them up.</summary>
public sealed class CurrencyPanel : ViewModelBehaviour
{
    [Inject]
    private readonly ICountablesPresenter _countablesPresenter = null!;

    [Wired]
    internal CollectionContainer currenciesViewContainer = null!;

    [Wired]
    internal List<string> currencies = ["NormalDetails", "RareDetails", "EpicDetails", "LegendaryDetails"];

    [Wired]
    internal List<CurrencyWithOverridePosition> overrideTargetPositions = [];

    private readonly List<CountableDto> _currencies = [];

    public void Reset() => SetData(currencies);

    /// <summary>
    /// A successful lookup also changes the counter: the first override entry with this id becomes
    /// its effect target, so even a mere check for the element does this. Without such an entry the
    /// target stays as it was.
    /// </summary>
    public bool TryGetElement(string id, out CurrencyElementTemplate? template)
    {
        for (var i = 0; i < currenciesViewContainer.Count; i++)
        {
            if (currenciesViewContainer[i] is not CurrencyElementTemplate element || element.Id != id)
                continue;
            foreach (var entry in overrideTargetPositions)
            {
                if (entry.CurrencyId != id)
                    continue;
                element.SetVFXTarget(entry.Position);
                break;
            }
            template = element;
            return true;
        }
        template = null;
        return false;
    }

    protected override void Awake() => SetData(currencies);

    protected override void OnEnable() => currenciesViewContainer.SyncWithCollection(_currencies);

    protected override void Update() => currenciesViewContainer.SyncWithCollection(_currencies);

    private void SetData(IEnumerable<string> ids)
    {
        // Emptied first, so that a Reset does not keep the former entries.
        _currencies.Clear();
        _countablesPresenter.GetCountables(ids, _currencies);
        currenciesViewContainer.SyncWithCollection(_currencies);
    }

    /// <summary>Where flying reward icons of one currency land instead of on its counter.</summary>
    public sealed record CurrencyWithOverridePosition(string CurrencyId, Node Position);
}
