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

    protected override void OnEnable() => Draw();

    protected override void LateUpdate() => Draw();

    private void Draw()
    {
        _iconsUpdater.UpdateData(uiHolder);
        _dataProvider.UpdateSorting();
        container.SyncWithCollection(_dataProvider.DrawData);
    }
}
