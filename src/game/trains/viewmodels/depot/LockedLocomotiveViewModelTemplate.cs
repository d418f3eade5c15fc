/*
 * Fills the shared card from a locked locomotive's data and opens that locomotive's preview on a
 * click.
 */
using Quarrin.Presenters.Trains;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

namespace Quarrin.ViewModels.Trains;

/// <summary>The depot's card of a locomotive still to be obtained.</summary>
public sealed class LockedLocomotiveViewModelTemplate : LocomotiveCardViewModelTemplate<LockedRegionLocomotiveDto>
{
    [Inject]
    private readonly ILocomotivePreviewPresenter _previewPresenter = null!;

    /// <summary>
    /// The click does not wait for the preview to open; the card hands over the locomotive's config
    /// id and returns.
    /// </summary>
    public void ClickOnLocomotiveCard() => _previewPresenter.ShowLockedLocomotive(Model.ConfigId).Forget();

    public override void UpdateModel()
    {
        // Without a model the card is left as it was.
        if (Model is null)
            return;
        ShowCard(
            Model.LocomotiveLocalizationKey,
            Model.LocomotiveIconPath,
            Model.LocomotiveTypeLocalizationKey,
            Model.TypeBackgroundTexturePath,
            Model.BaseCapacity,
            Model.MaxCapacity,
            Model.LocomotiveNameColor
        );
    }
}
