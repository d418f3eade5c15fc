using Quarrin.ViewModels.Stations;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Station;

/// <summary>While a building is being moved: a strip at the bottom that asks for a free sector, with the move's confirm and cancel.</summary>
internal static class MoveHouseScreen
{
    /// <summary>The station's move state shows a strip of its own over the station, as the move window does.</summary>
    public static void Register()
    {
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{nameof(ViewStates.MoveHouseWindow)}",
            () =>
                new ViewStateConfiguration(nameof(ViewStates.MoveHouseWindow))
                {
                    makeWidgets = () => [Node.Template(Window).Require<Widget>()],
                }
        );
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{nameof(ViewStates.station_edit)}",
            () =>
                new ViewStateConfiguration(nameof(ViewStates.station_edit))
                {
                    makeWidgets = () => [Node.Template(Window).Require<Widget>()],
                    cameraType = Quarrin.Model.CameraModels.CameraType.Station,
                }
        );
    }

    private static Node Window() =>
        Group(
                "MoveHouseWindow",
                Row(
                        Label("station_move_choose").Light(),
                        ActionButton("station_move_confirm", Tone.Confirm)
                            .OnClick(nameof(MoveHouseViewModel.ReplaceClicked))
                            .BindInteractable(nameof(MoveHouseAvailbleViewModel.AvailbleToReplace)),
                        ActionButton("station_move_cancel", Tone.Alert).OnClick(nameof(MoveHouseViewModel.GoToDefaultModeClicked))
                    )
                    .Gap(Metrics.Gap)
                    .OnPlate()
                    .Pad(28, 14, 28, 18)
                    .Anchor(Place.Bottom, 0, 40)
                    .Pivot(Place.Bottom)
            )
            .With(new Widget(), new MoveHouseViewModel(), new MoveHouseAvailbleViewModel());
}
