using Quarrin.Model.Configs;
using Quarrin.Model.DTO;
using Quarrin.Presenters.Trains;
using Quarrin.UiLibrary;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Views.Panels;

/// <summary>What selling the selected duplicate locomotive pays back, kept in step with the selection every frame.</summary>
public sealed class RefundPanelTemplate : Component
{
    [Inject]
    private readonly ILocomotivePreviewPresenter _previewPresenter = null!;

    [Inject]
    private readonly ILocomotiveDisassemblePresenter _disassemblePresenter = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Wired]
    internal CollectionContainer currenciesContainer = null!;

    public IEnumerable<BaseViewModelTemplate> GetViews() => currenciesContainer.Cast<BaseViewModelTemplate>();

    protected override void Update()
    {
        if (_previewPresenter.SelectedObtainedLocomotive is not { } locomotive)
            return;
        var itemId = locomotive.ItemId;
        currenciesContainer.SyncWithCollection(
            _disassemblePresenter
                .GetCurrenciesForCompensation(itemId)
                .Select(id => (Config: _configService.Get<CurrencyConfig>(id), Id: id))
                // A currency without a row has no picture to show, so it is left out.
                .Where(entry => entry.Config is not null)
                .Select(entry => new CurrencyElementDto(
                    entry.Config!,
                    _disassemblePresenter.GetRecycleRefundOfDuplicate(itemId, entry.Id)
                ))
                .ToList()
        );
    }
}
