/*
 * Checks the flags that the cards of the station store work out from a building's config and the
 * player's wallet. A test sets the wallet first, then makes a card with its containers, injects it
 * and calls SetModel, after which the flags are read. List provides the containers which the cards
 * fill with prices and resources.
 */
using Quarrin.ConstructionOnStation;
using Quarrin.Model.Extensions;
using Quarrin.StationStore;
using Quarrin.UiLibrary;

namespace Quarrin.Tests.Game.Stations;

public sealed class StationStoreCardTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The item is switched off because it is only the pattern for the entries. The delegate
    /// creates a new view model at each call, so entries do not share one.
    /// </summary>
    private CollectionContainer List(Func<BaseViewModelTemplate> template)
    {
        var container = new CollectionContainer();
        var item = Node.Template(() => new Node("Item").With(template()));
        item.SetActive(false);
        _game.Engine.Spawn(new Node("List", [item]).With(container));
        _game.Container.Inject(container);
        return container;
    }

    private BuildingFactoryViewModelTemplate FactoryCard(string configId)
    {
        var card = new BuildingFactoryViewModelTemplate
        {
            priceContainer = List(() => new PriceViewModelTemplate()),
            resourceContainer = List(() => new OpenResourceStand()),
        };
        // Has to come before SetModel: the model is only the config, so the wallet can reach the
        // card only through injection.
        _game.Container.Inject(card);
        card.SetModel(_game.Config.GetStationBuildingConfig(configId)!);
        return card;
    }

    /// <summary>
    /// Level 1 locks the plant and level 4 opens it. A locked card reports enough people even with
    /// 0, while its plus still follows the real number: shown at 0, hidden at 50. On an open card 3
    /// people are too few and 10 are enough, and only the last row allows building.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, true, true, false)]
    [InlineData(1, 50, false, true, false, false)]
    [InlineData(4, 3, true, false, true, false)]
    [InlineData(4, 10, true, true, false, true)]
    public void A_factory_card_offers_the_purchase_only_when_the_level_and_people_allow(
        int level,
        int people,
        bool isAvailable,
        bool hasEnoughPeople,
        bool isShowPlus,
        bool canBuild
    )
    {
        _game.Edit(context =>
        {
            context.Wallet.SetCurrency("Level", level);
            context.Wallet.SetCurrency("People", people);
            // Covers the price in every row, so money never decides the result.
            context.Wallet.SetCurrency("Soft", 1000);
        });

        var card = FactoryCard("smelting_plant_building");

        Assert.Equal(
            (isAvailable, !isAvailable, hasEnoughPeople, isShowPlus, canBuild),
            (card.IsAvailable, card.IsLocked, card.HasEnoughPeople, card.IsShowPlus, card.CanBuild)
        );
        Assert.True(card.HasEnoughMoney);
    }

    [Fact]
    public void A_built_factory_is_locked_without_its_plus_and_a_house_without_coins_does_not_ask_for_materials()
    {
        _game.Edit(context =>
        {
            // High enough that the level cannot be the reason for the lock checked below.
            context.Wallet.SetCurrency("Level", 10);
            context.Wallet.SetCurrency("Soft", 1000);
        });
        _game.Engine.Run(
            _game
                .Get<Quarrin.GameLogicLayer.Adapters.IStationBuildingAdapter>()
                .Build("station_sector_2", "smelting_plant_building")
        );

        // With 0 people an unbuilt plant would show its plus, so its absence must come from the
        // plant being built.
        _game.Edit(context => context.Wallet.SetCurrency("People", 0));
        var factory = FactoryCard("smelting_plant_building");
        Assert.Equal((true, false, true, false), (factory.IsBuilt, factory.IsAvailable, factory.IsLocked, factory.IsShowPlus));

        var house = new BuildingViewModelTemplate { container = List(() => new PriceViewModelTemplate()) };
        _game.Container.Inject(house);
        _game.Edit(context => context.Wallet.SetCurrency("Soft", 0));
        house.SetModel(_game.Config.GetStationBuildingConfig("row_house_building")!);
        // Missing coins alone turn HasEnoughMoney false, while the resource check still passes.
        Assert.Equal((false, true, false), (house.HasEnoughCurrency, house.HasEnoughResource, house.HasEnoughMoney));
        Assert.Equal(45, house.PeopleCount);
    }

    /// <summary>A product slot that records its model; the slot's looks are the layout's.</summary>
    private sealed class OpenResourceStand : BaseViewModelTemplate<FactoryResourceData>
    {
        public override void UpdateModel() { }
    }
}
