using Quarrin.Model.Configs;
using Quarrin.UiLibrary;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.ConstructionOnStation;

/// <summary>The resources that the listed prices use, each with what the player holds of it; currencies are left out.</summary>
public sealed class ResourcesPanelViewModel : ViewModelBehaviour
{
    [Wired]
    internal List<string> resourcesIds = [];

    [Wired]
    internal CollectionContainer container = null!;

    [Inject]
    private readonly IConfigService _configManager = null!;

    private readonly List<ResourceConfig> _resources = [];
    private IReadOnlyList<string> _ids = [];

    private bool _hasResources;

    public bool HasResources
    {
        get => _hasResources;
        private set => SetField(ref _hasResources, value);
    }

    /// <summary>The list is kept and read afresh at each refresh, as the shared look-up refills it.</summary>
    public void SetNewIds(IReadOnlyList<string> ids)
    {
        _ids = ids;
        Refresh();
    }

    public void Refresh()
    {
        _resources.Clear();
        foreach (var id in _ids.Count > 0 ? _ids : resourcesIds)
            if (_configManager.Get<ResourceConfig>(id) is { } resource)
                _resources.Add(resource);
        HasResources = _resources.Count > 0;
        container.SyncWithCollection(_resources);
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();
}
