using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.DrawMapIconsFeature;

/// <summary>The icon layer: projects the records late in every frame and keeps one icon view for each, in drawing order.</summary>
public sealed class DrawMapIconsViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly DrawMapIconsDataProvider _dataProvider = null!;

    [Inject]
    private readonly DrawMapIconsUpdater _iconsUpdater = null!;

    [Wired]
    internal CollectionContainer container = null!;

    [Wired]
    internal Rect uiHolder = null!;

    /// <summary>When set, the layer draws only the records it accepts, so that two layers can share the records.</summary>
    [Wired]
    internal Func<IIconWorldData, bool>? accepts;

    private readonly List<IIconWorldData> _accepted = [];

    protected override void OnEnable() => Draw();

    protected override void LateUpdate() => Draw();

    private void Draw()
    {
        _iconsUpdater.UpdateData(uiHolder);
        _dataProvider.UpdateSorting();
        if (accepts is null)
        {
            container.SyncWithCollection(_dataProvider.DrawData);
            return;
        }
        _accepted.Clear();
        foreach (var data in _dataProvider.DrawData)
            if (accepts(data))
                _accepted.Add(data);
        container.SyncWithCollection(_accepted);
    }
}
