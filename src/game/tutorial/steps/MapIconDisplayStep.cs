/*
 * Turns map icons off and on through three presenters: one pair of calls covers all icons, and two
 * IsDisplayed flags cover the delivery and mining icons. Each method hands its change to Store
 * with a description instead of making it on the spot, then returns the same step so that calls
 * chain. Nothing here records what was hidden, so a lesson that disables icons has to ask for the
 * matching enable itself.
 */
using Quarrin.DrawMapIconsFeature;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Clears the map of order icons while a page talks, and brings them back.</summary>
public sealed class MapIconDisplayStep(
    IMapIconsService mapIconPresenter,
    IMapIconsScenarioOrderPresenter mapIconsScenarioOrderPresenter,
    IMapIconsMiningPresenter mapIconsMiningPresenter
) : DeferredTutorialStep
{
    public MapIconDisplayStep DisableAllIcons()
    {
        Store(mapIconPresenter.DisableAllIcons, "disable all map icons");
        return this;
    }

    public MapIconDisplayStep EnableAllIcons()
    {
        Store(mapIconPresenter.EnableAllIcons, "enable all map icons");
        return this;
    }

    public MapIconDisplayStep DisableDeliveryIcons()
    {
        Store(() => mapIconsScenarioOrderPresenter.IsDisplayed = false, "disable delivery map icons");
        return this;
    }

    public MapIconDisplayStep EnableDeliveryIcons()
    {
        Store(() => mapIconsScenarioOrderPresenter.IsDisplayed = true, "enable delivery map icons");
        return this;
    }

    public MapIconDisplayStep DisableMiningIcons()
    {
        Store(() => mapIconsMiningPresenter.IsDisplayed = false, "disable mining map icons");
        return this;
    }

    public MapIconDisplayStep EnableMiningIcons()
    {
        Store(() => mapIconsMiningPresenter.IsDisplayed = true, "enable mining map icons");
        return this;
    }
}
