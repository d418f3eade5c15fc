/*
 * Registers the window's configuration under a path built from the TrainObservation state, with a
 * factory that builds the node tree when called. Build makes both buttons through State, lays out
 * their nodes over a shared selector, and gives their view models to the
 * ObservationSwitchViewModel on the window. Clicks are bound by method name.
 */
using Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;
using Quarrin.ViewModels.Trains.Observation;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Trains;

/// <summary>The window over a followed train: a switch between the side view and the view from above, and a close button.</summary>
public static class ObservationScreen
{
    public static void Register() =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{ViewStates.TrainObservation}",
            () =>
                new ViewStateConfiguration(ViewStates.TrainObservation.ToString())
                {
                    uiLayer = ViewStateUiLayer.Window,
                    makeWidgets = () => [Node.Template(Build).Require<Widget>()],
                }
        );

    private static Node Build()
    {
        var selector = Group("Selector").With(new Panel { Color = Palette.Accent }).Size(96, 96).Anchor(Place.Center);
        // The buttons' centres stand 64 either side of the middle, so each is 130 - 64 = 66 from
        // the edge of the 260-wide switch, and a 96-wide selector centred on one still fits.
        var side = State(ObservationType.Side, "camera", -64);
        var above = State(ObservationType.Above, "eye", 64);
        return Group(
                "ObservationWindow",
                Group("Switch", selector, side.Node, above.Node).Size(260, 120).OnPlate().Anchor(Place.Bottom, 0, 40),
                CloseButton(out _)
                    .OnClick(nameof(ObservationSwitchViewModel.ExitFromObservationClick))
                    .Anchor(Place.TopRight, 36, 36)
            )
            .With(new Widget(), new ObservationSwitchViewModel { states = [side.State, above.State], selector = selector });
    }

    /// <summary>
    /// Returns the view model beside the node because the same instance must sit on the button, for
    /// its click, and in the window's list of states.
    /// </summary>
    private static (Node Node, ObservationStateViewModel State) State(ObservationType type, string icon, float x)
    {
        var button = IconButton(icon, Tone.Act, out _, 84);
        // A Panel also counts as an Image, so the filter passes over panels to reach the picture;
        // First throws if the button has none.
        var state = new ObservationStateViewModel
        {
            observationType = type,
            icon = button.GetAllInChildren<Image>(includeInactive: true).First(image => image is not Panel),
            defaultColor = Color.White,
            selectedColor = Palette.Accent,
        };
        return (
            button.Named(type.ToString()).OnClick(nameof(ObservationStateViewModel.Click)).Anchor(Place.Center, x, 0).With(state),
            state
        );
    }
}
