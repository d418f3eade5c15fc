/*
 * Gives Assets a factory for the configuration of each of three regions and of the station.
 * Register hands over delegates rather than finished configurations, so the HUD template is not
 * run here. Add files each factory under the path that ViewStateService uses as its prefix.
 */
using Quarrin.Content.Screens;
using Quarrin.Model.CameraModels;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.States;

/// <summary>The view states that start-up and the HUD need: each region's, and the station's.</summary>
internal static class ViewStateAssets
{
    public static void Register()
    {
        // All four factories capture this one lazy widget, so openShared returns the same HUD in
        // each state, while makeWidgets runs the template anew at each call.
        var hud = Lazy(HudScreen.Template);
        foreach (var region in new[] { ViewStates.baltimore, ViewStates.new_york, ViewStates.baltimore_christmas })
            Add(
                region,
                () =>
                    new(region.ToString())
                    {
                        isDefault = true,
                        makeWidgets = () => [HudScreen.Template().Require<Widget>()],
                        openShared = () => [hud.Value],
                        changeView = true,
                        gameViewId = region.ToString(),
                        cameraType = CameraType.Gameplay,
                        manageDynamicContent = true,
                    }
            );
        // Unlike the regions, the station uses its own camera type and leaves manageDynamicContent
        // unset.
        Add(
            ViewStates.station,
            () =>
                new(nameof(ViewStates.station))
                {
                    isDefault = true,
                    makeWidgets = () => [HudScreen.Template().Require<Widget>()],
                    openShared = () => [hud.Value],
                    changeView = true,
                    gameViewId = nameof(ViewStates.station),
                    cameraType = CameraType.Station,
                }
        );
    }

    /// <summary>
    /// The enum member's name ends the path, so renaming a member moves its configuration.
    /// </summary>
    private static void Add(ViewStates state, Func<ViewStateConfiguration> make) =>
        Assets.Register($"{ViewStateService.ConfigurationsPath}/{state}", make);

    private static Lazy<Widget> Lazy(Func<Node> template) => new(() => template().Require<Widget>());
}
