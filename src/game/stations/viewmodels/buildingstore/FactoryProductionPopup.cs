/*
 * Fills itself once each time it is enabled, from the factory held in the UI context, so that
 * selection must be set before the popup opens. Nothing is polled: a level gained while it is open
 * shows only after it is enabled again.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.UiContext;
using Quarrin.UiLibrary;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.ConstructionOnStation;

/// <summary>What the factory chosen in the store makes at its current level.</summary>
public sealed class FactoryProductionPopup : ViewModelBehaviour
{
    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Wired]
    internal CollectionContainer _resourceContainer = null!;

    private readonly List<ResourceConfig> _resources = [];
    private string _localizedFactoryName = "";

    public string LocalizedFactoryName
    {
        get => _localizedFactoryName;
        private set => SetField(ref _localizedFactoryName, value);
    }

    protected override void OnEnable()
    {
        _resources.Clear();
        // Without a selection the name and the container keep what they showed before, since both
        // are updated only at the end.
        if (_uiContext.FactoryInfo.SelectedFactory is not { } selected)
            return;
        var factory = _factoryProvider.GetFactoryItem(selected.AccessTo);
        var level = factory is not null ? _factoryProvider.GetFactoryLevelConfig(factory.Id) : null;
        // A missing factory item gives no level and so an empty list, though the name is still
        // shown. Ids without a resource config are skipped.
        foreach (var id in level?.ProductionList ?? [])
            if (_configService.Get<ResourceConfig>(id) is { } resource)
                _resources.Add(resource);
        LocalizedFactoryName = selected.LocalizationName;
        _resourceContainer.SyncWithCollection(_resources);
    }
}
