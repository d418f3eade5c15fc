/*
 * Drives the view models of the war's dispatch screen with small stub models and checks the values
 * they publish. For a card, a test wraps an order and a locomotive in their own view models and
 * joins the two in an OrderTrainCardDto. The trains panel is checked through a static function
 * instead, and the list view through records that log their own disposal. Stubs that raise events
 * let a test see whether a view follows a change without being rebuilt.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Tests.Game.Expansion;

/// <summary>How many drivers are out, what a locomotive would carry, and which locomotives may go.</summary>
public sealed class ExpansionDispatchTests
{
    /// <summary>
    /// The limit counts as reached at equality, so 0 of 0 means all drivers are busy although no
    /// train is out: AllDriversBusy is true while HasAnyTrain is false.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    [InlineData(0, 0, true)]
    // The server lowered the limit below the deliveries still under way: nothing more may leave.
    [InlineData(4, 2, true)]
    public void EveryDriverCountsAsOutOnceTheDeliveriesReachTheLimit(int busy, int total, bool allBusy)
    {
        var schedule = new Schedule();
        using var drivers = new ExpansionDriversDto(new NoOrders(), schedule, Inert.Create<IAsyncAssets>(), new NoNames());
        drivers.SetupDrivers(busy, total);
        Assert.Equal(allBusy, drivers.AllDriversBusy);
        Assert.Equal(busy > 0, drivers.HasAnyTrain.Value);
    }

    /// <summary>
    /// The load is the smallest of the three amounts, and partial means it is below capacity:
    /// min(10, 4, 50) = 4 is partial, min(10, 40, 50) = 10 is not. An order filled past its limit
    /// gives a negative load, -2 here, which is passed on unclamped and still counts as nothing to
    /// send.
    /// </summary>
    [Theory]
    // capacity, still taken, stock, load, partial
    [InlineData(10, 4, 50, 4, true)]
    [InlineData(10, 4, 0, 0, true)]
    [InlineData(10, 40, 50, 10, false)]
    [InlineData(10, -2, 50, -2, true)]
    public void ALoadIsWhatTheOrderStillTakesThePlayerHoldsAndTheLocomotiveCarries(
        int capacity,
        int stillTaken,
        int stock,
        int load,
        bool partial
    )
    {
        var cargo = new Cargo { Count = stock };
        var order = new Order(cargo) { ResourceLimit = 40, ResourceCount = 40 - stillTaken };
        using var record = new ExpansionOrderDto(order, null!);
        var locomotive = new Locomotive("l1", "Normal") { Capacity = capacity };
        using var view = new OrderLocomotiveDto(Inert.Create<IAsyncAssets>(), locomotive);
        using var card = new OrderTrainCardDto(view, record);

        Assert.Equal(
            (load, load < 1, partial),
            (card.ResourceToSend.Value, card.NoResourceToSend.Value, card.IsPartialLoad.Value)
        );

        // Both calls raise events, and the existing card must recompute from them. Capacity is now
        // 110, above any amount still taken, so it drops out of the expected minimum. The third
        // case needs the upgrade to go from 10 to 40, the second needs the new stock to go from 0
        // to 4.
        locomotive.Upgrade(capacity + 100);
        cargo.Change(stock + 100);
        Assert.Equal(Math.Min(stillTaken, stock + 100), card.ResourceToSend.Value);
    }

    /// <summary>
    /// An empty rarity list accepts any locomotive. Being busy blocks one unless it is out on a war
    /// delivery, but that exception does not lift the rarity rule: in the last case a Normal
    /// locomotive stays unavailable for an order that takes only Rare.
    /// </summary>
    [Theory]
    // order's rarities, locomotive's rarity, busy, out on a war delivery, unavailable
    [InlineData("", "Normal", false, false, false)]
    [InlineData("Rare;Epic", "Normal", false, false, true)]
    [InlineData("Rare;Epic", "Epic", false, false, false)]
    [InlineData("", "Normal", true, false, true)]
    [InlineData("", "Normal", true, true, false)]
    [InlineData("Rare", "Normal", true, true, true)]
    public void ALocomotiveGoesOnlyWithARarityTheOrderTakesAndNotWhileOnARegionOrder(
        string rarities,
        string rarity,
        bool busy,
        bool onWarDelivery,
        bool unavailable
    )
    {
        var order = new Order(new Cargo { Count = 10 })
        {
            ResourceLimit = 10,
            LocomotiveRarities = [.. rarities.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(id => new Rarity(id))],
        };
        using var record = new ExpansionOrderDto(order, null!);
        var locomotive = new Locomotive("l1", rarity) { Capacity = 5, IsBusy = busy };
        using var view = new OrderLocomotiveDto(Inert.Create<IAsyncAssets>(), locomotive);
        // The delivery is attached before the card is built, so this covers the state a card
        // starts with, not a later change.
        if (onWarDelivery)
            view.UpdateDelivery(new ExpansionDeliveryDto(order, new Delivery(), locomotive, null, Inert.Create<IAsyncAssets>()));
        using var card = new OrderTrainCardDto(view, record);

        Assert.Equal(unavailable, card.IsUnavailable.Value);
    }

    /// <summary>
    /// The first two cases share a header, so only the panel tells an empty region from one where
    /// all are busy. One free locomotive among busy ones is enough for selection, and being unable
    /// to take part wins over the empty region.
    /// </summary>
    [Theory]
    // locomotives in the order's region ("" for none, "busy" for one on a region order), can take part, panel, header
    [InlineData("", true, OrderStartTrainsPanelState.NoTrainsInRegion, OrderStartTrainsPanelHeaderState.NoAvailableTrains)]
    [InlineData("busy", true, OrderStartTrainsPanelState.NoAvailableTrains, OrderStartTrainsPanelHeaderState.NoAvailableTrains)]
    [InlineData("busy;free", true, OrderStartTrainsPanelState.TrainSelection, OrderStartTrainsPanelHeaderState.SelectTrain)]
    [InlineData("", false, OrderStartTrainsPanelState.UnableToSendTrains, OrderStartTrainsPanelHeaderState.UnableToSendTrains)]
    public void APlayerWithoutALocomotiveInTheOrdersRegionIsToldSoNotThatAllAreBusy(
        string locomotives,
        bool canParticipate,
        OrderStartTrainsPanelState panel,
        OrderStartTrainsPanelHeaderState header
    )
    {
        // Each entry serves as both the uid and the state: only "busy" makes a busy locomotive,
        // and "" leaves the region with an empty list.
        var inRegion = new ReactiveList<ILocomotiveModel>(
            locomotives
                .Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(state => new Locomotive(state, "Normal") { IsBusy = state == "busy" })
        );
        var order = new Order(new Cargo { Count = 10 })
        {
            ResourceLimit = 10,
            Region = Replying.Create<IRegionModel>(("Id", "new_york"), ("Locomotives", inRegion)),
        };

        // Drivers and resources are held as available so that neither can explain the outcome; the
        // delegate judges a locomotive by its busy flag alone.
        var states = ExpansionOrderStartPresenter.TrainsPanelStates(
            order,
            canParticipate,
            allDriversBusy: false,
            noResources: false,
            locomotive => locomotive.IsBusy
        );

        // The function returns the header first, the reverse of the order in the case rows.
        Assert.Equal((header, panel), states);
    }

    [Fact]
    public void ARecordThatLeavesItsListIsDisposedAndAResetDisposesThemAll()
    {
        var source = new ReactiveList<string>(["a", "b", "c"]);
        var gone = new List<string>();
        using var view = new OwnedListView<string, Owned>(source, id => new Owned(id, gone));

        // Removing b leaves a and c; replacing index 0 then puts d where a was. A replacement must
        // dispose the old record just as a removal does, or the log would hold only b.
        source.RemoveAt(1);
        source[0] = "d";
        Assert.Equal(["b", "a"], gone);
        Assert.Equal(["d", "c"], view.Select(owned => owned.Id));

        // The reset disposes what is left in list order, d before c, and must not dispose b or a a
        // second time.
        source.Clear();
        Assert.Equal(["b", "a", "d", "c"], gone);
        Assert.Empty(view);
    }

    /// <summary>
    /// The records of a test write to the same list, so it shows both how often and in which order
    /// they were disposed.
    /// </summary>
    private sealed record Owned(string Id, List<string> Gone) : IDisposable
    {
        public void Dispose() => Gone.Add(Id);
    }

    private sealed class NoNames : IExpansionRoadNames
    {
        public (string From, string To) Towns(string roadId) => ("", "");
    }

    private sealed class NoOrders : IExpansionOrderCollectionProvider
    {
        public IReactiveList<IExpansionOrderModel> Orders { get; } = new ReactiveList<IExpansionOrderModel>();

        public bool TryGetOrder(string orderId, out IExpansionOrderModel? order)
        {
            order = null;
            return false;
        }

        public void SetOrderNew(string orderId, bool isNew) { }
    }

    private sealed class Schedule : IExpansionDeliverySchedule
    {
        public IReactiveProperty<int> DeliveryLimit { get; } = new ReactiveProperty<int>(3);
        public IReactiveList<IExpansionDeliveryModel> Deliveries { get; } = new ReactiveList<IExpansionDeliveryModel>();

        public bool TryGetDelivery(string locomotiveId, out IExpansionDeliveryModel? delivery)
        {
            delivery = null;
            return false;
        }
    }

    /// <summary>
    /// Setting Count is silent, while Change also notifies, so a test can prepare the stock first
    /// and later make a change that views can observe.
    /// </summary>
    private sealed class Cargo : ICountableModel
    {
        public event Action? CountChanged;

        public string Id => "ExpansionCrates";
        public string IconPath => "";
        public BigInteger Amount => Count;
        public int Count { get; set; }
        public string BgIconPath => "";
        public string Name => "ExpansionCrates";
        public Color NameColor => default;
        public Color TargetResourceTimerBackground => default;

        public void Change(int count)
        {
            Count = count;
            CountChanged?.Invoke();
        }
    }

    private sealed class Rarity(string id) : ILocomotiveRarityModel
    {
        public string Id => id;
        public Color Color => default;
        public string ColoredName => id;
        public Color ColorNameTrain => default;
        public Color TypeColor => default;
        public string BackgroundTexturePath => "";
    }

    private sealed class Blueprint(string rarity) : ILocomotiveBlueprint
    {
        public string Id => "loco";
        public int RequiredDrivers => 1;
        public string LocalizationName => "loco";
        public string Icon => "";
        public string SmallIcon => "";
        public ILocomotiveRarityModel Rarity { get; } = new Rarity(rarity);
    }

    private sealed class Locomotive(string uid, string rarity) : ILocomotiveModel
    {
        public event Action? CapacityChanged;

        public string Uid => uid;
        public bool IsBusy { get; init; }
        public string? JobId => null;
        public ILocomotiveBlueprint Blueprint { get; } = new Blueprint(rarity);
        public IRegionModel Region => null!;
        public int Capacity { get; set; }

        public void Upgrade(int capacity)
        {
            Capacity = capacity;
            CapacityChanged?.Invoke();
        }
    }

    /// <summary>
    /// Hands out the very cargo object it was given, so a later Change on it reaches views built
    /// over the order. The counts are returned as set, which lets a case go past the limit.
    /// </summary>
    private sealed class Order(ICountableModel resource) : IExpansionOrderModel
    {
        public event Action<IExpansionOrderModel>? UpdateEvent;

        public string Id => "order_1";
        public bool New => false;
        public bool Outdated => false;
        public bool Closed => false;
        public IRegionModel? Region { get; init; }
        public string RoadId => "a_b";
        public string TemplateId => "exp_order_freight";
        public TimeSpan TripTime => TimeSpan.FromMinutes(10);
        public ICountableModel Resource => resource;
        public int ResourceCount { get; init; }
        public int ResourceLimit { get; init; }
        public int PersonalContribution => 0;
        public IReadOnlyList<IRarityModel> LocomotiveRarities { get; init; } = [];
        public string HeaderIconPath => "";

        public void FetchFromDataSource() => UpdateEvent?.Invoke(this);
    }

    /// <summary>
    /// Carries the id of the Order stub, so the two belong together. Its own Locomotive is null;
    /// the test passes the locomotive to ExpansionDeliveryDto separately.
    /// </summary>
    private sealed class Delivery : IExpansionDeliveryModel
    {
        public string JobId => "delivery_1";
        public string OrderId => "order_1";
        public ILocomotiveModel? Locomotive => null;
        public IStorageResourceModel? Resource => null;
        public int ResourceCount => 5;
        public int Score => 5;
        public Tolvek.Core.Timers.ITimerModel Timer { get; } =
            new Tolvek.Core.Timers.TimerModel { TimeLeft = TimeSpan.FromMinutes(5) };

        public (string Currency, int Amount) GetSpeedUpPrice() => ("Hard", 5);

        public Quarrin.GameLogicLayer.Adapters.Api.Models.IInGamePriceModel GetSpeedUpPriceModel() => null!;
    }
}
