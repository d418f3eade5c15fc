/*
 * Turns the record of a locomotive not yet owned into properties that the card's view can bind to.
 * UpdateModel copies the record's values through private setters, which pass them to SetField or,
 * for the colour, compare them first. A tap goes the other way, to the preview presenter.
 */
using Quarrin.Presenters.Trains;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

namespace Quarrin.ViewModels.Trains;

/// <summary>The depot's card of a locomotive still to be obtained.</summary>
public sealed class LockedLocomotiveViewModelTemplate : BaseViewModelTemplate<LockedRegionLocomotiveDto>
{
    [Inject]
    private readonly ILocomotivePreviewPresenter _previewPresenter = null!;

    private string _nameTrain = "";
    private string _iconTrain = "";
    private string _typeTrain = "";
    private string _imageBgTypeTrain = "";
    private int _capacityTrain;
    private int _maxCapacityTrain;
    private Color _nameColorTypeTrain;

    public string NameTrain
    {
        get => _nameTrain;
        private set => SetField(ref _nameTrain, value);
    }
    public string IconTrain
    {
        get => _iconTrain;
        private set => SetField(ref _iconTrain, value);
    }
    public string TypeTrain
    {
        get => _typeTrain;
        private set => SetField(ref _typeTrain, value);
    }
    public string ImageBgTypeTrain
    {
        get => _imageBgTypeTrain;
        private set => SetField(ref _imageBgTypeTrain, value);
    }
    public int CapacityTrain
    {
        get => _capacityTrain;
        private set => SetField(ref _capacityTrain, value);
    }
    public int MaxCapacityTrain
    {
        get => _maxCapacityTrain;
        private set => SetField(ref _maxCapacityTrain, value);
    }

    public Color NameColorTypeTrain
    {
        get => _nameColorTypeTrain;
        private set
        {
            // An equal colour returns before the assignment, so OnPropertyChanged is raised only
            // when DepotFields.Differs reports a difference.
            if (!DepotFields.Differs(_nameColorTypeTrain, value))
                return;
            _nameColorTypeTrain = value;
            OnPropertyChanged();
        }
    }

    /// <summary>
    /// Identifies the locomotive by its config id, where the card of an owned one uses an item id.
    /// The task is not awaited, so the click returns without waiting for the preview.
    /// </summary>
    public void ClickOnLocomotiveCard() => _previewPresenter.ShowLockedLocomotive(Model.ConfigId).Forget();

    public override void UpdateModel()
    {
        // Without a record the properties keep their earlier values.
        if (Model is null)
            return;
        NameTrain = Model.LocomotiveLocalizationKey;
        IconTrain = Model.LocomotiveIconPath;
        TypeTrain = Model.LocomotiveTypeLocalizationKey;
        ImageBgTypeTrain = Model.TypeBackgroundTexturePath;
        // Shows the base capacity, while the card of an owned locomotive shows the current one.
        CapacityTrain = Model.BaseCapacity;
        MaxCapacityTrain = Model.MaxCapacity;
        NameColorTypeTrain = Model.LocomotiveNameColor;
    }
}
