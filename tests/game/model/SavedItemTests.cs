/*
 * Checks that saved data survives a read and a write unchanged, and that what is read links up
 * with the config rows. The Stored table holds the JSON members for each item class, and the
 * theory over ItemClasses looks its class up there, so the two have to stay in step. Read and
 * Write both use App.JsonSettings, the settings for saves, and AssertWritten compares the result
 * as a JSON tree. Resolve connects references inside an item to the rows that the constructor
 * loads through ModelRows. The remaining tests cover generated orders, default values in trains,
 * sections that are not inventory items, and how migrations look items up.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quarrin.Migrations;
using Quarrin.Migrations.Providers;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Tolvek.Core.Api;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Game.Model;

/// <summary>
/// xUnit builds a new instance for each test case, so every case gets its own engine and its own
/// rows, and changes made to an item in one case cannot reach another.
/// </summary>
public sealed class SavedItemTests : IDisposable
{
    /// <summary>
    /// Joined with a class name to give the full type name that is compared with Type.FullName.
    /// Classes in another namespace, such as NewItemsToPlayer, spell theirs out in the table
    /// instead.
    /// </summary>
    private const string Items = "Quarrin.Model.Items.";

    /// <summary>Every class of item as it stands in a save, with every member set: its key, its stored name and its members.</summary>
    private static readonly (string Key, string Type, string Members)[] Stored =
    [
        ("ActiveRegion", Items + "ActiveRegion", "RegionId:'Bay'"),
        ("AudioData", Items + "AudioData", "IsSoundDisabled:true,IsMusicDisabled:true"),
        (
            "BattlePassItem",
            Items + "BattlePassItem",
            "Premium:true,FinalRewardCollected:true,BattlePassEndTimerStarted:true,Points:1,CollectedRewards:[1],CollectedPremiumRewards:[2],TrackedTasks:{t:{Id:'t',CurrentProgress:3,IsClaimed:true}},IsEnded:true"
        ),
        (
            "DailyRewardKey",
            Items + "DailyRewardData",
            "ClaimedRewardsCount:1,ConfigType:2,EnterGameCounter:3,LastRewardDate:'2030-01-02T03:04:05Z',LastCounterDate:'2030-01-03T00:00:00Z',ResetChainTime:'2030-01-04T00:00:00Z',LastShownTime:'2030-01-05T00:00:00',TakenCounterRewardIds:['a']"
        ),
        ("DisassembleData", Items + "DisassembleData", "DisassembledLocomotives:{Rare:2}"),
        ("EmailData", Items + "EmailData", "Email:'a@example.org',Saved:true"),
        ("IntroData", Items + "IntroData", "ShownIntro:['a']"),
        ("LootBoxInfo", Items + "LootBoxInfo", "LastReward:'a',LastRewardShown:true"),
        ("NotificationsDataKey", Items + "NotificationsData", "IsNotificationsDisabled:true,SentNotifications:['a']"),
        ("PlayerAvatarItem", Items + "PlayerAvatarItem", "Current:'a',Available:['a','b']"),
        ("PlayerCompensationData", Items + "PlayerCompensationData", "TakenPlayerCompensations:['a']"),
        ("PromoCodeInfo", Items + "PromoCodeInfo", "ActivatedPromoCodes:['a']"),
        ("PurchasedProducts", Items + "PurchasedProductsData", "Products:['a']"),
        (
            "ShownCTANotificationsData",
            Items + "ShownCTANotificationsData",
            "Items:['a'],DetailsData:{a:123456789012345678901234567890},LocomotivesCount:2"
        ),
        ("Storage", Items + "StorageData", "ConfigId:'Storage_1'"),
        ("TUTORIAL", Items + "TutorialData", "CompletedSteps:['a']"),
        (
            "UnclaimedRewardItems",
            Items + "UnclaimedRewardItems",
            """
            UnclaimedItems:[
              {Id:'a',RewardId:'Soft',Source:'s',CanAutoCollect:true,Amount:0,WillBeAvailableForTime:'1.02:00:00',Metadata:{Source:'buy',ClaimedFrom:'p'}},
              {$type:'Quarrin.Model.Items.CompensationUnclaimedRewardItem, Quarrin.Model',CompensationResources:[{Id:'Coal',Amount:2}],CalculatedCompensation:{Id:'Soft',Amount:1},Metadata:{}},
              {$type:'Quarrin.Model.Items.ExpansionCompensationUnclaimedRewardItem, Quarrin.Model',ItemsToAdd:[{Id:'Soft',Amount:1}],ItemsToRemove:[{Id:'Coal',Amount:2}],Metadata:{}}]
            """
        ),
        ("MineAndDeliveryTutorialData", "Quarrin.Model.NewToPlayer.MineAndDeliveryTutorialData", "SelectedOrder:'a'"),
        ("NewToPlayer", "Quarrin.Model.NewToPlayer.NewItemsToPlayer", "Items:['a']"),
        (
            "x",
            Items + "PassItem",
            "Id:'x',EnoughTimeToParticipate:true,EndTime:'2030-01-02T03:04:05Z',IsFinished:true,HasPremium:true,Points:1,ReachedLevel:2,LevelsSoftClaimed:[1],LevelsPremiumClaimed:[2],InfinityClaimedCount:3,StartShown:true"
        ),
        ("x", Items + "EventPassItem", "Id:'x',_seasonConfig:{Id:'Harvest'},LevelsSoftClaimed:[],LevelsPremiumClaimed:[]"),
        (
            "x",
            Items + "SeasonPassInventoryItem",
            "Id:'x',Premium:true,Points:1,InfinityPoints:2,InfinityRewardsAmount:3,CollectedRewards:[1],CollectedPremiumRewards:[2],IsEnded:true,StartWasShown:true,ShowedSeasonIndex:0,ShowedMonthIndex:0,StartTime:'2030-01-02T03:04:05Z'"
        ),
        ("x", Items + "Region", "Id:'x'"),
        ("x", Items + "EventRegion", "Id:'x',_regionConfig:{Id:'Fair'}"),
        ("x", Items + "StationSector", "Id:'x'"),
        (
            "x",
            Items + "StationBuilding",
            "Id:'x',_config:{Id:'Hut'},SectorId:'s',Number:1,PrefabPath:'p',PrefabId:1,ConfigId:'Hut'"
        ),
        (
            "x",
            Items + "Factory",
            "Id:'x',_configReference:{Id:'Mill_1'},ConfigId:'Mill_1',ProcessId:'Coal',QueueSlots:['a','b'],ProductionSlots:['c']"
        ),
        (
            "x",
            Items + "Locomotive",
            "Id:'x',_locomotiveConfig:{Id:'Mogul'},_regionOverrideConfig:{Id:'Bay'},LevelConfigId:'l',ModelId:'m',Capacity:8,UpgradeLevel:1,IsBusy:true,JobId:''"
        ),
        ("x", Items + "Order", "Id:'x',IsCompleted:true,IsFinished:true,Progress:1,Jobs:['j'],DialogShown:true"),
        (
            "x",
            Items + "GeneratedOrder",
            """
            Id:'x',Jobs:[],OrderTypeConfigId:'Tough',Config:{Id:'x',GoalProp:3,SpeechIdProp:[],RequiredOrdersProp:[]},
            GeneratedConfig:{Id:'x',_difficultyConfigReference:{Id:'Tough'},DifficultyConfigId:'Tough',PersonId:{Id:'Ann'},Rewards:{parsedData:{Keys_reward:'2'}},RoadsOnStart:[],RoadsOnFinish:[],
              LeadTime:'00:01:00',RequiredOrders:[],RequiredLocomotiveTypeIds:[{Id:'Rare'}],Region:{Id:'Bay'},TargetResourceId:'Coal'}
            """
        ),
        (
            "x",
            Items + "OrderJob",
            "Id:'x',LocomotiveId:'l',OrderId:'o',OrderType:'t',ResourceId:'Coal',ResourceAmount:1,LeadTime:1.5,IsCompleted:true,IsBoosted:true"
        ),
        ("x", Items + "ExpansionOrderJob", "Id:'x',OrderId:'o',Score:1"),
        (
            "x",
            Items + "ClanFounding",
            "Id:'x',RequestId:'r',Name:'n',Icon:'i',Language:'en',Description:'d',JoinType:1,MinLevel:2,Currency:'Hard',Amount:25"
        ),
        (
            "x",
            Items + "ExpansionPurchase",
            "Id:'x',Kind:'deal',RequestId:'r',OrderId:'o',JobId:'j',RoadId:'a_b',LocomotiveId:'l',DealId:'d',Currency:'Coal',Amount:1,TargetId:'Iron',TargetCount:2"
        ),
        (
            "x",
            Items + "ExpansionOrder",
            "Id:'x',New:true,Outdated:true,RegionId:'Bay',RoadId:'r',TemplateId:'t',TripTime:'00:05:00',ResourceId:'Coal',ResourceCount:1,ResourceLimit:2,PersonalContribution:3"
        ),
        (
            "x",
            Items + "EventDealItem",
            "Id:'x',GenerationConfig:{Id:''},TemplateConfig:{Id:''},SourceResource:{Id:'Coal'},SourceResourceCount:1,TargetResourceCount:2"
        ),
        ("x", Items + "DailyOffer", "Id:'x',_offerConfig:{Id:'Pack'},ExpirationTime:'2030-01-02T03:04:05Z',BoughtItems:{a:1}"),
        ("x", Items + "OfferTimeLock", "Id:'x',ProductIndex:1"),
        (
            "x",
            Items + "PurchaseData",
            "Id:'x',ProductId:'p',Time:'2030-01-02T03:04:05Z',Price:0.99,LocalizedPrice:1.25,IsoCurrencyCode:'EUR'"
        ),
        (
            "x",
            Items + "PurchaseTransaction",
            "Id:'x',ProductId:'p',StoreId:'s',Source:'o',TransactionId:'t',IsClosed:true,Error:'e'"
        ),
        ("x", Items + "PurchasedDriverData", "Id:'x',ProductId:'p'"),
        (
            "x",
            Items + "TemporaryProductData",
            "Id:'x',TemporaryRewardImplOwnerId:'o',RewardConfigId:'r',TemporaryRewardId:'t',TimerTaskId:'k'"
        ),
        ("x", Items + "CompensationData", "Id:'x',ConfigId:'c'"),
        ("x", Items + "HudButton", "Id:'x'"),
        ("x", Items + "Route", "Id:'x'"),
        ("x", Items + "Stage", "Id:'x'"),
    ];

    /// <summary>
    /// Field initializers run before the constructor body, so the engine already exists when
    /// ModelRows.Load receives it.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly ConfigService _config;

    public SavedItemTests() => _config = ModelRows.Load(_engine);

    /// <summary>
    /// Takes the classes from the inventory's own list of item types and not from Stored, so a
    /// newly added item class without a row in the table fails its case instead of being passed
    /// over. Types outside Quarrin.Model are left out because the test writes that assembly name
    /// into $type.
    /// </summary>
    public static TheoryData<string> ItemClasses =>
        [
            .. InventoryExtensions
                .GetInventoryItemTypes()
                .Values.Select(type => type.FullName!)
                .Where(name => name.StartsWith("Quarrin.Model.", StringComparison.Ordinal)),
        ];

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Reads an item from its table row, links it to the config rows and expects the same JSON
    /// back. Add a row to Stored, with every member set, when an item class is added, and change
    /// the row when a stored member changes.
    /// </summary>
    [Theory]
    [MemberData(nameof(ItemClasses))]
    public void AnItemIsWrittenAsItWasRead(string type)
    {
        // Single throws both when a class has no row and when it has two. The lookup goes by type
        // because the key "x" is shared by many rows.
        var (key, _, members) = Stored.Single(entry => entry.Type == type);
        // Doubled braces stand for literal ones, so Region gives
        // {$type:'Quarrin.Model.Items.Region, Quarrin.Model',Id:'x'}. Json.NET reads the single
        // quotes and bare names, which keeps the table short.
        var stored = $"{{$type:'{type}, Quarrin.Model',{members}}}";

        // Linking comes before writing on purpose: it shows that the rows attached to the item do
        // not find their way into the save.
        var item = Resolve(Read<IInventoryItem>(stored));

        // Rows such as TutorialData have no Id among their members, so for them the expected key,
        // here "TUTORIAL", has to come from the class itself.
        Assert.Equal(key, item.Id);
        AssertWritten(stored, item);
    }

    /// <summary>
    /// A generated order carries its own config row inside the save, so the row's references to
    /// region, person and difficulty must work both on the object just made and on one read back.
    /// </summary>
    [Fact]
    public void AGeneratedOrderKnowsItsRegionAndDifficultyBeforeAndAfterASave()
    {
        var row = GeneratedDeliveryConfig.Create(
            _config,
            "g",
            _config.Require<GeneratedOrderTypeConfig>("Tough"),
            "Bay",
            "group",
            "Coal",
            40,
            "Ann",
            keys: 2,
            experience: 0,
            60,
            0,
            "Pass_reward",
            "p",
            "Rare",
            "in",
            "out",
            0,
            null
        );
        var made = new GeneratedOrder { Id = "g", GeneratedConfig = row };

        // The array is filled in order: the made order is linked first, then written, read and
        // linked again. Both rounds must give the same answers, so a reference lost in the save
        // shows up in the second round only.
        foreach (
            var order in new[] { Resolve(made), Resolve(Read<GeneratedOrder>(Write(made))) }.Select(item => item.GeneratedConfig)
        )
        {
            // Seen through this interface the row answers for its difficulty: Id is "Tough" here,
            // although the row was created with the id "g".
            IDifficultyModel difficulty = order;
            Assert.Equal(
                ("Bay", "Ann", 60f, "Rare"),
                (order.RegionId, order.Person.Id, order.LeadTimeSeconds, order.RequiredLocomotiveTypes.Single().Id)
            );
            Assert.Equal(("Tough", 3, "hard"), (difficulty.Id, difficulty.DifficultyLevel, difficulty.LowerType));
            // The whole list is compared, so keys: 2 yields one entry and experience: 0 must add
            // none.
            Assert.Equal([new("Keys", 2)], ((IRewardData)order).Countable);
        }
    }

    /// <summary>
    /// Follows references from items to values that stand only in the rows, and covers ids that
    /// lead to no row or to a row of the wrong class.
    /// </summary>
    [Fact]
    public void ItemsReadTheirRows()
    {
        var locomotive = Resolve(Read<Locomotive>("{_locomotiveConfig:{Id:'Mogul'},_regionOverrideConfig:{Id:'Bay'}}"));
        // The JSON above has no Capacity or type, so 8 and "Rare" can only come from the linked
        // rows.
        Assert.Equal((8, "Rare"), (locomotive.BaseCapacity, locomotive.LocomotiveTypeConfig.Id));
        Assert.Equal(
            ["NormalDetails", "Soft"],
            locomotive.UpgradeConfig.PerLevelImprovePricePercent.Keys.Select(currency => currency.Id)
        );
        // Linking the locomotive succeeds without a recycle row; the exception comes only when the
        // property is read.
        Assert.Throws<KeyNotFoundException>(() => locomotive.RecycleConfig);

        // ConfigId alone is enough to find the row, without the _configReference member that the
        // table's Factory entry also has.
        Assert.Equal("Mill_1", Resolve(Read<Factory>("{ConfigId:'Mill_1'}")).Config.Id);
        // An id that belongs to a row of another class raises a cast error instead of leaving the
        // factory without a config.
        Assert.Throws<InvalidCastException>(() => Resolve(Read<Factory>("{ConfigId:'Coal'}")));

        var oldBuilding = Resolve(Read<StationBuilding>("{ConfigId:'Hut',PrefabPath:'old',PrefabId:1}"));
        Assert.Equal("old", oldBuilding.GetPrefabPath());
        // Resolve works on the same object again. After the first pass the building still answers
        // with its stored path "old", and after the second it answers with the row's "hut_b".
        Assert.Equal("hut_b", Resolve(oldBuilding).GetPrefabPath());
    }

    /// <summary>
    /// Members that hold their default value are left out of the save, and reading must put the
    /// default back. The defaults here are not the CLR ones, so a zero or a false has to be
    /// written.
    /// </summary>
    [Fact]
    public void AnEmptyCarComesBackEmptyWithoutBeingWritten()
    {
        // The first car leaves out everything and must read as empty with -1 for both position
        // values. The second states false and 0, which differ from the defaults and therefore must
        // appear again when written.
        const string Saved = """
            {TrainCreationRequests:[],Trains:[{_locomotiveConfig:{Id:'Mogul'},Id:'00000000-0000-0000-0000-000000000001',TrainElements:[
              {PointOnRailsPositionData:[{}]},
              {IsEmpty:false,PointOnRailsPositionData:[{SegmentInterpolation:0,CurrentSegmentIndex:0}]}]}]}
            """;

        var state = Read<GameState>(Saved);

        // The saved text has no speed; it reads as 1, and the comparison at the end shows that 1
        // is not written either.
        Assert.Equal(1, state.SimulationSpeed);
        Assert.Equal(
            [(true, -1f, -1), (false, 0f, 0)],
            state
                .Trains.Single()
                .TrainElements.Select(car =>
                    (
                        car.IsEmpty,
                        car.PointOnRailsPositionData[0].SegmentInterpolation,
                        car.PointOnRailsPositionData[0].CurrentSegmentIndex
                    )
                )
        );
        AssertWritten(Saved, state);
    }

    /// <summary>
    /// Covers saved classes that are not in the Stored table. They are read as plain object, so
    /// $type alone decides which class is built.
    /// </summary>
    [Theory]
    [InlineData("Quarrin.Model.Items.FinishedOrderData", "Orders:['a']")]
    [InlineData("Quarrin.Model.Items.MapContentData", "Stages:['a'],Routes:['b'],Trees:['c']")]
    [InlineData("Quarrin.Model.Quality.ApplicationQualitySetup", "QualityLevelByDefault:1,QualityLevel:0,IsManualSetup:true")]
    [InlineData(
        "Quarrin.Model.PlayerGlobalParameters",
        "CreationTime:'2030-01-02T03:04:05Z',CumulativePlayTime:9,LastSessionId:'s',IsCheater:true,IsPayer:true,CheatedTimes:1,DeviceId:'d'"
    )]
    public void ASectionIsWrittenAsItWasRead(string type, string members)
    {
        var stored = $"{{$type:'{type}, Quarrin.Model',{members}}}";

        // T is object here, so the declared type says nothing about the class and $type must be
        // written again for the texts to match.
        AssertWritten(stored, Read<object>(stored));
    }

    /// <summary>
    /// Compares two lookups over the same items: InventoryData holds live objects, while
    /// MigrationInventoryWrapper works on the serialized text.
    /// </summary>
    [Fact]
    public void MigrationsFindItemsByClassOrByStoredName()
    {
        var data = new InventoryData
        {
            Items =
            {
                ["a"] = new Order { Id = "a" },
                ["b"] = new GeneratedOrder { Id = "b" },
            },
        };
        var wrapper = new MigrationInventoryWrapper(Write(data.Items));

        // GeneratedOrder counts as an Order for live objects, so both are found. The wrapper in
        // the next check goes by the exact stored name and finds "a" alone.
        Assert.Equal(["a", "b"], data.Get<Order>().Select(order => order.Id));
        Assert.Equal(["a"], wrapper.Get<Order>().Select(order => order.Id));
        // The key "a" exists but holds an Order, so asking for it as a Factory gives null and no
        // exception.
        Assert.Null(data.Get<Factory>("a"));
        // Nothing has added a StorageData yet: Single creates it and stores it under "Storage". It
        // must stay the first argument, since arguments are evaluated left to right and the key is
        // missing until Single has run.
        Assert.Same(data.Single<StorageData>(), data.Items["Storage"]);
        // A second instance under any other key makes the class ambiguous, and Single then throws
        // instead of picking one.
        data.Items["copy"] = new StorageData();
        Assert.Equal(
            "Quarrin.Model.Items.StorageData there more than 1 instance",
            Assert.ThrowsAny<Exception>(() => data.Single<StorageData>()).Message
        );
    }

    /// <summary>
    /// The type argument matters: a concrete class needs no $type in the text, while an interface
    /// or object needs one to know what to build.
    /// </summary>
    private static T Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, App.JsonSettings)!;

    /// <summary>
    /// Passes T as the declared type, which decides whether the root gets a $type: the tests expect
    /// one for IInventoryItem and object, and none for GameState written as itself.
    /// </summary>
    private static string Write<T>(T value) => JsonConvert.SerializeObject(value, typeof(T), App.JsonSettings);

    /// <summary>
    /// DeepEquals ignores the order of properties but not the order of array elements, so members
    /// may be reordered in a class without breaking a test. On failure the written JSON is shown as
    /// the message.
    /// </summary>
    private static void AssertWritten<T>(string expected, T value) =>
        Assert.True(JToken.DeepEquals(JToken.Parse(expected), JToken.Parse(Write(value))), Write(value));

    /// <summary>
    /// Links the item in place and returns that same object, so calls can be chained or repeated on
    /// it.
    /// </summary>
    private T Resolve<T>(T item)
        where T : notnull
    {
        // Rows of all classes share one dictionary keyed by Id, and ToDictionary throws on a
        // duplicate, so ids in the test rows must be unique across classes.
        var rows = _config.ToDictionary(row => row.Id);
        ConfigReferenceRestore.Restore([item], rows);
        ConfigReferenceRestore.RestoreSelf([item], rows);
        return item;
    }
}
