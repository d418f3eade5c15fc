/*
 * Registers the station store's window and builds it as two rows of cards, houses above factories,
 * both made from the StoreCard template. StoreWindow hands the two card containers to the window's
 * view model. The cards take their texts, visibility and clicks from StationStoreCardViewModel by
 * property name, so prices and requirements are decided there and not in the layout.
 */
using Quarrin.Content.Screens.Popups;
using Quarrin.UiLibrary;
using Quarrin.ViewModels.Stations;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Station;

/// <summary>The station store: the houses and the factories that can be bought, each with its price and what it needs.</summary>
internal static class StationStoreScreen
{
    private const float CardWidth = 230;

    /// <summary>
    /// The view state's name is used for both the asset path and the configuration, so the two must
    /// stay equal. The window is built when the lambda runs, not on registration.
    /// </summary>
    public static void Register() =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{nameof(ViewStates.StationStoreWindow)}",
            () =>
                new ViewStateConfiguration(nameof(ViewStates.StationStoreWindow))
                {
                    widgets = [Node.Template(StoreWindow).Require<Widget>()],
                }
        );

    public static Node StoreWindow()
    {
        var houses = Row().Items(out var houseCards, StoreCard).Gap(Metrics.Gap).Align(Place.Top);
        var factories = Row().Items(out var factoryCards, StoreCard).Gap(Metrics.Gap).Align(Place.Top);
        // The close action is bound by name to BackToPrevious, so the view model that declares it
        // has to stay attached to this group.
        return Group(
                "StationStoreWindow",
                Window(
                        "station",
                        "station_store_title",
                        Scroll(
                                Column(Title("station_store_houses"), houses, Title("station_store_factories"), factories)
                                    .Gap(Metrics.Gap)
                            )
                            .Size(1400, 640)
                    )
                    .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
                    .EscapeCloses()
            )
            .With(
                new Widget(),
                new StationStoreWindowViewModel { _houses = houseCards, _factories = factoryCards },
                new BackToPreviousStateViewModel()
            );
    }

    private static Node StoreCard()
    {
        // The bound path may or may not begin with the icon folder, while Icons.Get is given the
        // name without it. If the folder were "a/", both "a/house" and "house" would look up
        // "house". The path must not be null, because StartsWith is called on it directly.
        var picture = Icon(out var image, 120);
        // The notes are bound to the opposite of a problem: the level and people notes hide once
        // their requirement is met, and the "full" note hides while there are empty slots. A card
        // with nothing in the way shows none of them.
        return Card(
                "StoreCard",
                picture.Bind<string>(
                    nameof(StationStoreCardViewModel.Icon),
                    path =>
                        image.Sprite = Icons.Get(
                            path.StartsWith(Icons.Folder, StringComparison.Ordinal) ? path[Icons.Folder.Length..] : path
                        )
                ),
                Title().BindKey(nameof(StationStoreCardViewModel.NameKey)),
                Label().BindText(nameof(StationStoreCardViewModel.Price)),
                Note()
                    .BindFormat("station_store_level", nameof(StationStoreCardViewModel.RequiredLevel))
                    .BindHidden(nameof(StationStoreCardViewModel.IsLevelMet)),
                Note()
                    .BindFormat("station_store_people", nameof(StationStoreCardViewModel.RequiredPeople))
                    .BindHidden(nameof(StationStoreCardViewModel.IsPeopleMet)),
                Note("station_store_full").BindHidden(nameof(StationStoreCardViewModel.HasEmptySlots)),
                ActionButton("station_store_build", Tone.Confirm)
                    .OnClick(nameof(StationStoreCardViewModel.BuildClicked))
                    .BindInteractable(nameof(StationStoreCardViewModel.CanBuild))
            )
            .Width(CardWidth)
            .With(new StationStoreCardViewModel());
    }
}
