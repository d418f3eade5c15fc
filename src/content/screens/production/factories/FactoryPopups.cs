/*
 * Builds the node trees of the factory window's four popups: choosing a recipe, upgrading,
 * cancelling a queued product and finishing one at once. The public methods compose a body and
 * pass it with a view model to Popup, which adds the window frame, the closing and the widget.
 * Lists are made by giving an item template to a row and handing the resulting container to the
 * view model. Texts, visibility and clicks are tied to view model members by name, so a property's
 * type and name must match its binding. FactoryScreens registers these methods as templates of
 * view states.
 */
using System.Globalization;
using Quarrin.BuyMissingResourcesFeature.Impl;
using Quarrin.Content.Screens.Orders;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.UI.Back;
using Quarrin.ViewModels.Profile.Level;
using Quarrin.ViewModels.Stations;
using Quarrin.Views.Popups;
using Quarrin.Views.ViewModels;
using Quarrin.Views.ViewModels.Storage;
using Quarrin.ViewStateMachine;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Factories;

/// <summary>The factory window's popups: its recipes, its next level, the cancelling of a queued product and the finishing of one.</summary>
internal static class FactoryPopups
{
    /// <summary>
    /// The two containers come out of the rows before the view model is made, because its
    /// initializer needs them. Stock and RecipeCard are passed as methods, so the containers can
    /// make an item for each entry they are given.
    /// </summary>
    public static Node RecipesPopup()
    {
        var header = Row().Gap(Metrics.Gap).Items(out var headerContainer, Stock).Named("Stock");
        var recipes = Row().Gap(Metrics.Gap).Align(Place.Top).Items(out var recipeContainer, RecipeCard).Named("Recipes");
        return Popup(
            "FactorySelectResPopup",
            "factory",
            "factory_recipes_title",
            new FactorySelectResPopup { headerResourcesContainer = headerContainer, recipesContainer = recipeContainer },
            Well(header).Hug(),
            ScrollAcross(recipes).MaxWidth(1500)
        );
    }

    public static Node UpgradePopup()
    {
        // Three faces share one stack at the end of the popup: this button, the one for too little
        // money and the note on the needed level. They follow three separate properties, so the
        // view model has to keep those apart, or two faces would lie on top of each other.
        var buy = PriceButton(Tone.Confirm, nameof(FactoryUpgradePopup.UpgradeFactoryClicked))
            .Named("Upgrade")
            .BindActive(nameof(FactoryUpgradePopup.CanUpgrade));
        var shortOf = PriceButton(Tone.Confirm, nameof(FactoryUpgradePopup.ShowNotEnoughMoneyPopupClicked))
            .Named("UpgradeShort")
            .BindActive(nameof(FactoryUpgradePopup.IsShortOfMoney));
        // Shown until the level is reached. A NeededLevel of 12 is put into the
        // station_store_level text as its one argument.
        var needsLevel = Note()
            .BindFormat("station_store_level", nameof(FactoryUpgradePopup.NeededLevel))
            .BindHidden(nameof(FactoryUpgradePopup.IsLevelReached));
        // The row sits in a column that shows only while AddsProducts holds, so a level without
        // new products leaves out the heading as well as the empty row.
        var added = Row().Gap(16).Items(out var addedContainer, AddedProduct).Named("NewProducts");
        return Popup(
            "FactoryUpgradePopup",
            "upgrade",
            "factory_upgrade_title",
            new FactoryUpgradePopup { currency = "Soft", newProductsContainer = addedContainer },
            Change(
                    Title().BindFormat("factory_card_level", nameof(FactoryUpgradePopup.Level)),
                    Title().BindFormat("factory_card_level", nameof(FactoryUpgradePopup.NextLevel))
                )
                .Named("Levels"),
            Well(
                    Column(
                            Places(
                                    "factory_queue",
                                    nameof(FactoryUpgradePopup.QueueSlots),
                                    nameof(FactoryUpgradePopup.NextQueueSlots)
                                )
                                .Named("QueuePlaces"),
                            Places(
                                    "factory_output",
                                    nameof(FactoryUpgradePopup.ReadySlots),
                                    nameof(FactoryUpgradePopup.NextReadySlots)
                                )
                                .Named("ReadyPlaces")
                        )
                        .Gap(8)
                )
                .Hug(),
            Column(Note("factory_upgrade_new"), added).Gap(6).BindActive(nameof(FactoryUpgradePopup.AddsProducts)),
            Stack(buy, shortOf, needsLevel).Hug()
        );

        // A value now and at the next level, the next one in the colour of gain.
        static Node Change(Node now, Node next) => Row(now, Icon("arrow_right", 40), next.Tint(Tone.Confirm)).Gap(16).Hug();

        // Takes the names of two int properties, not their values, so the numbers follow the view
        // model. With 2 places now and 3 at the next level, the row reads the label, 2, an arrow
        // and a tinted 3.
        static Node Places(string key, string now, string next) =>
            Row(Label(key).Width(220), Change(Label().BindText<int>(now, Count), Label().BindText<int>(next, Count)))
                .Gap(16)
                .Hug();

        // The invariant culture keeps the digits the same under any language setting of the
        // device.
        static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);

        static Node AddedProduct() =>
            Icon(72).BindIcon(nameof(ConsumedResourceViewModel.Icon)).With(new ConsumedResourceViewModel());

        static Node PriceButton(Color tone, string method)
        {
            // The Pieces prefix is needed, since the bare name here means this local function. The
            // price and currency parts are left to the caller, which fills them in below.
            var button = Pieces.PriceButton("factory_upgrade", tone, out _, out var currency, out _).Hug();
            // The icon is set by hand and must agree with the currency given to
            // FactoryUpgradePopup above, which is Soft; changing one alone would show a price in
            // the wrong currency.
            currency.Sprite = Icons.Get("soft");
            // The price is bound on the part named Price inside the button, while the click
            // belongs to the whole button. A price of 1500 shows as 1500, without separators.
            return button
                .At("Price", price => price.BindText<int>(nameof(FactoryUpgradePopup.Price), value => $"{value}"))
                .OnClick(method);
        }
    }

    public static Node CancelPopup()
    {
        // One entry stands for each resource given back, written with a plus sign: a count of 12
        // reads +12. The container goes to the view model, which supplies the entries.
        var returned = Row().Gap(Metrics.Gap).Items(out var container, Returned).Named("Returned");
        return Popup(
            "FactoryConfirmationPopup",
            "warning",
            "factory_cancel_title",
            new FactoryConfirmationPopup { cancelResourcesContainer = container },
            Paragraph("factory_cancel_text").Align(Place.Center).Width(640),
            Well(returned).Hug(),
            Note("factory_cancel_storage_full").Tint(Tone.Alert).BindActive(nameof(FactoryConfirmationPopup.IsWarehouseFull)),
            ActionButton("factory_cancel_confirm", Tone.Alert)
                .Named("CancelProduct")
                .OnClick(nameof(FactoryConfirmationPopup.CancelProduceResourceClicked))
                .Hug()
        );
    }

    public static Node BoostPopup()
    {
        // This button and the next hang on the same HasMoney flag, one shown by it and one hidden
        // by it, so just one of them is visible. They look alike and show the same price; only the
        // method called differs, paying here and leading to the popup about too little money
        // there.
        var buy = PriceButton(nameof(ConfirmBoostFactoryPopup.BoostProcessClicked))
            .Named("Finish")
            .BindActive(nameof(ConfirmBoostFactoryPopup.HasMoney));
        var shortOf = PriceButton(nameof(ConfirmBoostFactoryPopup.ShowNotEnoughMoneyPopupClicked))
            .Named("FinishShort")
            .BindHidden(nameof(ConfirmBoostFactoryPopup.HasMoney));
        return Popup(
            "ConfirmBoostFactoryPopup",
            "boost",
            "factory_boost_title",
            new ConfirmBoostFactoryPopup(),
            Paragraph("factory_boost_text").Align(Place.Center).Width(640),
            Stack(buy, shortOf).Hug()
        );

        static Node PriceButton(string method)
        {
            // As in the upgrade popup, the prefix keeps this from calling itself. The sprite set
            // next is the hard currency's, since SkipPrice is shown beside it.
            var button = Pieces.PriceButton("factory_finish_now", Tone.Confirm, out _, out var currency, out _).Hug();
            currency.Sprite = Icons.Get("hard");
            return button
                .At("Price", price => price.BindText<int>(nameof(ConfirmBoostFactoryPopup.SkipPrice), value => $"{value}"))
                .OnClick(method);
        }
    }

    /// <summary>One recipe: the product with its pack and time, its inputs, and the way to make it or to buy what it lacks.</summary>
    private static Node RecipeCard()
    {
        // Every card has its own row of inputs, and its container goes to that card's
        // RecipeViewTemplate below.
        var inputs = Row().Gap(10).Items(out var container, Input).Named("Inputs");
        // Made ahead of the tree because the buying button carries it and the two bindings at the
        // end fill it. It needs both the recipe's id and the factory's id before a click can name
        // what to buy. That button also has a second click handler, ClosePopup, so the recipe
        // popup closes as the buying one is asked for.
        var buy = new ShowFactoryBuyMaterialsPopupViewModel();
        return Card(
                "RecipeCard",
                Row(
                        Icon(96).BindIconPath(nameof(RecipeViewTemplate.IconRes)),
                        Column(
                                Title().BindKey(nameof(RecipeViewTemplate.ResId)),
                                Label().BindFormat("factory_pack", nameof(RecipeViewTemplate.PackCapacity)),
                                Row(Icon("clock", 36), Label().BindTime(nameof(RecipeViewTemplate.TimeToCreate))).Gap(6).Hug()
                            )
                            .Gap(4)
                    )
                    .Gap(12),
                inputs,
                Note()
                    .BindFormat("factory_recipe_level", nameof(RecipeViewTemplate.RequiredLevel))
                    .BindHidden(nameof(RecipeViewTemplate.Unlocked)),
                Column(
                        ActionButton("factory_make", Tone.Confirm)
                            .Named("Make")
                            .OnClick(nameof(RecipeViewTemplate.CreateProcessClicked))
                            .BindActive(nameof(RecipeViewTemplate.HasResources)),
                        ActionButton(Tone.Act, out _, Icon("hard", 46), Title("factory_buy_inputs").Light())
                            .Named("BuyInputs")
                            .OnClick(nameof(ShowFactoryBuyMaterialsPopupViewModel.ShowFactoryBuyMaterialsPopupClicked))
                            .OnClick(nameof(RecipeViewTemplate.ClosePopup))
                            .BindHidden(nameof(RecipeViewTemplate.HasResources))
                            .With(buy)
                    )
                    // A lesson's hand finds the recipe's button, whichever face it shows, by the resource's id.
                    .With(new Quarrin.Tutorial.Pointers.TutorialHandPointer(), out var makePointer)
                    .BindActive(nameof(RecipeViewTemplate.Unlocked))
            )
            .Width(360)
            .Bind<string>(
                nameof(RecipeViewTemplate.ResId),
                id =>
                {
                    // Runs with the id that the card's view model supplies, so the buying model
                    // and the tutorial pointer always speak of the recipe on show. A new consumer
                    // of the id belongs here too.
                    buy.ResId = id;
                    makePointer.Id = TutorialPointers.Recipe(id);
                }
            )
            .With(new RecipeViewTemplate { _requiredResourcesContainer = container })
            .Bind<string>(nameof(FactorySelectResPopup.FactoryId), id => buy.FactoryId = id);
    }

    /// <summary>An input of a recipe: what one pack uses, beside what the storage holds. A tap shows where it comes from.</summary>
    private static Node Input()
    {
        // Two view models share this node: one supplies the icon and the counts, the other opens
        // the resource's popup. The binding below copies ResourceId from the first to the second.
        // The text gets the stored amount first and the needed one second, so 5 held and 3 needed
        // are passed as 5, 3.
        var source = new ResourcePopupOpenViewModel { _resourcePopupShowReason = "factory_input" };
        return Column(
                Icon(56).BindIconPath(nameof(ResourceDataViewModelTemplate.ResourceIcon)),
                Label()
                    .BindFormat(
                        "factory_input",
                        nameof(ResourceDataViewModelTemplate.AllCountResInStorage),
                        nameof(ResourceDataViewModelTemplate.Count)
                    )
            )
            .Gap(2)
            .Named("Input")
            .With(new ResourceDataViewModelTemplate())
            .Bind<string>(nameof(ResourceDataViewModelTemplate.ResourceId), id => source.ResourceId = id)
            .With(source)
            .OnClick(nameof(ResourcePopupOpenViewModel.ShowResourcePopupClicked));
    }

    /// <summary>An input that a cancellation gives back.</summary>
    private static Node Returned() =>
        Row(
                Icon(56).BindIconPath(nameof(ResourceDataViewModelTemplate.ResourceIcon)),
                Title().BindText<System.Numerics.BigInteger>(nameof(ResourceDataViewModelTemplate.Count), count => $"+{count}")
            )
            .Gap(6)
            .Named("Returned")
            .With(new ResourceDataViewModelTemplate());

    /// <summary>What the storage holds of one of the resources that the recipes make or use.</summary>
    private static Node Stock() =>
        Row(
                Icon(48).BindIconPath(nameof(ResourceViewModelTemplate.ResourceIcon)),
                Title().BindText<System.Numerics.BigInteger>(nameof(ResourceViewModelTemplate.Count), count => $"{count}")
            )
            .Gap(6)
            .Named("StockItem")
            .With(new ResourceViewModelTemplate());

    /// <summary>
    /// The frame shared by the four popups. The view model comes in ready made, with its containers
    /// set, and must derive from UiWindowBase, whose CallClose answers the window's close request.
    /// The body may hold nulls as far as its type goes.
    /// </summary>
    private static Node Popup(
        string name,
        string icon,
        string titleKey,
        Tolvek.Core.Ui.UiWindowBase popup,
        params ReadOnlySpan<Node?> body
    )
    {
        // The back key is tied to the close button itself, so the key and a tap take the same way
        // out through CallClose.
        var window = Window(icon, titleKey, body)
            .OnClose(nameof(Tolvek.Core.Ui.UiWindowBase.CallClose))
            .At("Close", close => close.With(new BackKeyButton()));
        window.Part("Body").Align(Place.Center);
        // The view model sits on the group around the window, above the nodes whose bindings and
        // clicks name its members. The Widget beside it is required when FactoryScreens turns the
        // template into a view state.
        return Group(name, window).With(new Widget(), popup, new OldUiWindowExtension());
    }
}
