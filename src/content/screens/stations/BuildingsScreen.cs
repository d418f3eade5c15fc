/*
 * Registers the buildings window and builds it as a scrolling grid of factory cards. Screen gives
 * the grid's container to BuildingsWindow, FactoryCard is the template for a card, and Product is
 * the template for a product icon inside it. Each level of the nesting has its own view model, and
 * the nodes bind to it by property name.
 */
using Quarrin.Content.Screens.Factories;
using Quarrin.Content.Screens.Orders;
using Quarrin.Content.Screens.Popups;
using Quarrin.ViewModels.Stations;
using Quarrin.Views.ViewModels;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Station;

/// <summary>The buildings window: a card for every factory, with what it makes, what it is making and what waits in it.</summary>
internal static class BuildingsScreen
{
    /// <summary>
    /// makeWidgets holds a function, so creating the configuration does not build the window; the
    /// nodes are made when that function is called.
    /// </summary>
    public static void Register() =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{nameof(ViewStates.BuildingsWindow)}",
            () =>
                new ViewStateConfiguration(nameof(ViewStates.BuildingsWindow))
                {
                    makeWidgets = () => [Node.Template(Screen).Require<Widget>()],
                }
        );

    private static Node Screen()
    {
        // Three cards of 400 take 1200 of the 1300 wide scroll area, which leaves 100 for the two
        // gaps between them. A wider card or a fourth column needs a wider window.
        var cards = Grid(3).Items(out var container, FactoryCard).Gap(Metrics.Gap);
        return Group(
                "BuildingsWindow",
                Window("factory", "buildings_title", Scroll(cards).Size(1300, 620))
                    .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
                    .EscapeCloses()
            )
            .With(new Widget(), new BuildingsWindow { factoriesViewContainer = container }, new BackToPreviousStateViewModel());
    }

    private static Node FactoryCard()
    {
        var products = Row().Items(out var container, Product).Gap(8);
        // IsClosed works in two directions: a closed factory shows the level note and hides the
        // open button, and an open one does the reverse. The progress row and the ready note have
        // flags of their own, so both can show at once, for instance when one product waits while
        // another is being made.
        return Card(
                "FactoryCard",
                Row(
                        Icon(96).BindIconPath(nameof(FactoryViewModelTemplate.FactoryIcon)),
                        Column(
                                Title().BindKey(nameof(FactoryViewModelTemplate.FactoryName)),
                                Note()
                                    .BindFormat("station_store_level", nameof(FactoryViewModelTemplate.Level))
                                    .BindActive(nameof(FactoryViewModelTemplate.IsClosed)),
                                Row(
                                        Icon(44).BindIconPath(nameof(FactoryViewModelTemplate.CreationIcon)),
                                        Label().BindTime(nameof(FactoryViewModelTemplate.TimeToCreate))
                                    )
                                    .Gap(6)
                                    .BindActive(nameof(FactoryViewModelTemplate.IsInProgress)),
                                Note()
                                    .BindFormat("buildings_ready", nameof(FactoryViewModelTemplate.DoneCount))
                                    .BindActive(nameof(FactoryViewModelTemplate.DoneActive))
                            )
                            .Gap(4)
                    )
                    .Gap(12),
                products,
                ActionButton("station_store_open", Tone.Act)
                    .OnClick(nameof(FactoryViewModelTemplate.SelectFactoryClicked))
                    .BindHidden(nameof(FactoryViewModelTemplate.IsClosed))
            )
            .Width(400)
            .With(new FactoryViewModelTemplate { resourceViewContainer = container });
    }

    /// <summary>
    /// The view model sits on the icon itself, so the icon path is read from this product and not
    /// from the factory card around it.
    /// </summary>
    private static Node Product() =>
        Icon(56)
            .BindIconPath(nameof(ResourceViewModelTemplate.ResourceIcon))
            .Named("Product")
            .With(new ResourceViewModelTemplate());
}
