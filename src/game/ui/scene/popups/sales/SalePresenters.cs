/*
 * Asks which duplicate locomotives to sell and shows what the sale pays; the selling is left to
 * the caller. In the duplicates popup, a click on a DuplicateTrainPresenter raises OnTypeSelected,
 * OnPicked changes _selectedType, and UpdateRows redraws the rows, refunds and confirm button from
 * it. The confirmation popup has no selection and lists the refund of one locomotive per currency.
 * Both presenters keep their row lists between showings, hide the rows first and add views only
 * when the list is too short.
 */
using System.Globalization;
using Quarrin.Adapters.Trains;
using Quarrin.ContentLoader;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl;

namespace Quarrin.Popups;

public interface ISellDuplicateLocomotivePresenter
{
    /// <summary>The picked type on confirm (empty when none is picked); null when closed.</summary>
    Task<string?> Show();
}

public interface ISellLocomotiveConfirmationPresenter
{
    /// <summary>
    /// True when the player confirms, false when the popup is closed through its close area.
    /// </summary>
    Task<bool> Show(string locomotiveId);
}

public sealed class SellDuplicateLocomotivePresenter(
    IPopupsFactory popupsFactory,
    IViewFactory viewFactory,
    ILocomotiveTypeDataAdapter typeAdapter,
    ILocomotiveDisassembleAdapter disassembleAdapter,
    IRecycleCountablesAdapter recycleCountables,
    IGlimraQuarrin readModel,
    IContentLoaderFeature contentLoader,
    IPurse purse
) : PopupPresenter<SellDuplicateLocomotivePopup, string?>(popupsFactory), ISellDuplicateLocomotivePresenter, IDisposable
{
    private readonly List<DuplicateTrainPresenter> _duplicateTrainPresenters = [];
    private readonly List<RecycleCurrencyPresenter> _recycleCurrencyPresenters = [];
    private string _selectedType = "";
    /// <summary>
    /// Remembered by UpdateRows so that OnPicked, which receives only a type, knows which popup to
    /// redraw.
    /// </summary>
    private ISellDuplicateLocomotivePopup? _popup;

    public Task<string?> Show()
    {
        // Each showing starts without a pick, although the rows are kept from the last one.
        _selectedType = "";
        return Ask(
            (popup, whileShown) =>
            {
                whileShown.Add(popup.OnCloseClicked.Watch(() => Answer(null)));
                // The lambda reads the field at click time, so it answers with the latest pick.
                whileShown.Add(popup.OnConfirmClicked.Watch(() => Answer(_selectedType)));
                UpdateRows(popup).Forget();
            }
        );
    }

    public void Dispose()
    {
        foreach (var row in _duplicateTrainPresenters)
        {
            // Unsubscribes before disposing, so a row no longer holds a reference to this
            // presenter.
            row.OnTypeSelected -= OnPicked;
            row.Dispose();
        }
        _duplicateTrainPresenters.Clear();
    }

    /// <summary>
    /// Works in two passes. The first creates missing views and is the one that awaits; the second
    /// fills and shows the rows without waiting in between.
    /// </summary>
    private async Task UpdateRows(ISellDuplicateLocomotivePopup popup)
    {
        _popup = popup;
        var regionId = readModel.Regions.CurrentRegion.Id;
        var types = typeAdapter.GetLocomotiveTypes();
        var currencies = recycleCountables.GetRecycleCountables();
        _duplicateTrainPresenters.ForEach(row => row.Hide());
        _recycleCurrencyPresenters.ForEach(row => row.Hide());
        for (var i = 0; i < types.Count; i++)
        {
            // Equality is enough, because i rises by one and each pass adds the row it lacks.
            if (i == _duplicateTrainPresenters.Count)
            {
                var view = await viewFactory.Get<DuplicateTrainView>(popup.LocomotiveParent);
                var row = new DuplicateTrainPresenter(view, typeAdapter, disassembleAdapter, readModel);
                row.OnTypeSelected += OnPicked;
                _duplicateTrainPresenters.Add(row);
            }
            // A currency row stands beside each type while there are recycle currencies for it.
            if (i >= currencies.Count)
                continue;
            if (i == _recycleCurrencyPresenters.Count)
            {
                var view = await viewFactory.Get<RecycleCurrencyView>(popup.CurrencyParent);
                _recycleCurrencyPresenters.Add(new RecycleCurrencyPresenter(view, purse, contentLoader));
            }
        }
        for (var i = 0; i < types.Count; i++)
        {
            // Passes the pick along with the row's own type, so the row can mark itself.
            _duplicateTrainPresenters[i].SetInfo(types[i].Id, _selectedType);
            _duplicateTrainPresenters[i].Show();
            if (i >= currencies.Count)
                continue;
            // The refund depends on the picked type, not on the type in this row; i only selects
            // the currency. The cast drops any fraction, so 7.9 would show as 7.
            var refund = disassembleAdapter.GetRecycleRefundOfDuplicateWithType(_selectedType, currencies[i].Id, regionId);
            _recycleCurrencyPresenters[i].SetInfo(currencies[i].Id, (int)refund);
            _recycleCurrencyPresenters[i].Show();
        }
        popup.SetUnlockedButton(!string.IsNullOrEmpty(_selectedType));
    }

    /// <summary>A second pick of the picked type takes the pick back.</summary>
    private void OnPicked(string type)
    {
        // Picking A and then B moves the pick to B; picking B again clears it. The redraw then
        // updates the marks, the refunds and the confirm button.
        _selectedType = type == _selectedType ? "" : type;
        if (_popup is not null)
            UpdateRows(_popup).Forget();
    }
}

/// <summary>One locomotive type of the sale of duplicates. A type without duplicates cannot be picked.</summary>
public sealed class DuplicateTrainPresenter(
    DuplicateTrainView view,
    ILocomotiveTypeDataAdapter typeAdapter,
    ILocomotiveDisassembleAdapter disassembleAdapter,
    IGlimraQuarrin readModel
) : IDisposable
{
    private string _locomotiveType = "";
    private string _selectedLocomotiveType = "";
    /// <summary>
    /// The duplicate count from the last Show, kept so that Click can test it without asking the
    /// adapter again.
    /// </summary>
    private int _amount;

    public event Action<string>? OnTypeSelected;

    public void SetInfo(string typeId, string selectedTypeId) =>
        (_locomotiveType, _selectedLocomotiveType) = (typeId, selectedTypeId);

    public void Show()
    {
        // Removing before adding keeps a single listener when Show is called repeatedly without
        // Hide; otherwise one click would raise the event twice and undo the pick.
        view.OnSelectClicked.RemoveListener(Click);
        view.OnSelectClicked.AddListener(Click);
        view.Enable();
        var model = typeAdapter.GetLocomotiveTypeModel(_locomotiveType);
        // Counts duplicates in the current region only.
        _amount = disassembleAdapter.GetRegionDuplicateCountOfType(_locomotiveType, readModel.Regions.CurrentRegion.Id);
        view.SetAmount(_amount.ToString(CultureInfo.InvariantCulture));
        view.SetRarityColor(model.Color);
        view.SetSelected(_locomotiveType == _selectedLocomotiveType);
    }

    public void Hide()
    {
        view.OnSelectClicked.RemoveListener(Click);
        view.Disable();
    }

    public void Dispose()
    {
        // Hide also detaches the click listener, which has to happen while the view is still
        // usable.
        Hide();
        view.Dispose();
    }

    private void Click()
    {
        // With a count of 0 the click is ignored, so the current pick stays.
        if (_amount >= 1)
            OnTypeSelected?.Invoke(_locomotiveType);
    }
}

public sealed class SellLocomotiveConfirmationPresenter(
    IPopupsFactory popupsFactory,
    IViewFactory viewFactory,
    ILocomotiveDisassembleAdapter disassembleAdapter,
    IPurse purse,
    IContentLoaderFeature contentLoader
) : PopupPresenter<SellLocomotiveConfirmationPopup, bool>(popupsFactory), ISellLocomotiveConfirmationPresenter
{
    private readonly List<CurrencyPresenter> _currencyPresenters = [];
    private string _locomotiveId = "";

    public Task<bool> Show(string locomotiveId)
    {
        // Stored before Ask, because UpdateRows reads it from the field.
        _locomotiveId = locomotiveId;
        return Ask(
            (popup, whileShown) =>
            {
                whileShown.Add(popup.OnConfirmClicked.Watch(() => Answer(true)));
                whileShown.Add(popup.OnCloseAreaClicked.Watch(() => Answer(false)));
                UpdateRows(popup).Forget();
            }
        );
    }

    private async Task UpdateRows(ISellLocomotiveConfirmationPopup popup)
    {
        // Hides rows kept from an earlier locomotive: if that one paid in three currencies and
        // this one in two, the third row stays hidden.
        _currencyPresenters.ForEach(row => row.Hide());
        var currencies = disassembleAdapter.GetCurrenciesForCompensation(_locomotiveId);
        for (var i = 0; i < currencies.Count; i++)
        {
            var refund = (int)disassembleAdapter.GetRecycleRefundOfDuplicate(_locomotiveId, currencies[i]);
            // Rows are reused by position, so a kept row may now show a different currency;
            // SetInfo followed by Show refreshes it.
            if (i == _currencyPresenters.Count)
            {
                var view = await viewFactory.Get<CurrencyView>(popup.Parent);
                _currencyPresenters.Add(new CurrencyPresenter(view, purse, contentLoader));
            }
            _currencyPresenters[i].SetInfo(currencies[i], refund);
            _currencyPresenters[i].Show();
        }
    }
}
