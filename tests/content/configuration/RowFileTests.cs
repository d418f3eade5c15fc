/*
 * Checks how JSON row files become config rows: which spellings of a value are accepted, what
 * survives packaging, in which order rows come, and how faults are reported. Load sends small
 * in-memory files through RowSet, PackagedConfig and BinaryConfig into a ConfigService, so a value
 * is asserted only after the full round trip. Tests of faults stop earlier and hand the RowSet to
 * ConfigCheck, which lists faults instead of throwing. Files that cannot be read as rows at all
 * make packaging throw.
 */
using Quarrin.Content.Configuration;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Content.Configuration;

public sealed class RowFileTests : IDisposable
{
    /// <summary>
    /// Rows that the tested rows refer to by id. They must be free of faults themselves, because
    /// the fault test expects exactly one fault from these files and the tested one together.
    /// </summary>
    private static readonly RowFile[] Basics =
    [
        File("CurrencyConfig", """{"Id": "Soft"}"""),
        File("ResourceConfig", """{"Id": "Coal"}"""),
        File("RewardConfig", """{"Id": "Soft_reward", "RewardId": "Soft"}"""),
        File("LocomotiveTypeConfig", """{"Id": "Rare"}, {"Id": "Epic"}"""),
        File("RegionConfig", """{"Id": "Bay", "ProducedResourcesList": []}"""),
    ];

    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(
        """ "LeadTime": "1m 30s", "Region": "Bay", "RequiredLocomotiveTypeIds": "Rare; Epic", "Rewards": "Soft_reward=5", "TargetResourceCount": "7" """
    )]
    [InlineData(
        """ "LeadTime": 90, "Region": "Bay", "RequiredLocomotiveTypeIds": ["Rare", "Epic"], "Rewards": "Soft_reward=5", "TargetResourceCount": 7 """
    )]
    [InlineData(
        """ "LeadTime": "00:01:30", "Region": {"Id": "Bay"}, "RequiredLocomotiveTypeIds": [{"Id": "Rare"}, "Epic"], "Rewards": {"parsedData": {"Soft_reward": 5}}, "TargetResourceCount": 7 """
    )]
    public void CellTextsAndPlainJsonGiveTheSameRow(string fields)
    {
        // The double dollar sign makes only doubled braces a placeholder, so the single braces
        // stay part of the JSON.
        var order = Load(File("DeliveryConfig", $$"""{"Id": "o", "TargetResourceId": "Coal", {{fields}} }"""))
            .Require<DeliveryConfig>("o");

        Assert.Equal(
            (90f, "Bay", "Coal", 7),
            (order.LeadTimeSeconds, order.RegionId, order.Resource.ResourceId, order.TargetResourceCount)
        );
        Assert.Equal(["Rare", "Epic"], order.RequiredLocomotiveTypes.Select(type => type.Id));
        // The row names the reward Soft_reward, but the count is filed under that reward's
        // RewardId, Soft.
        Assert.Equal(5, ((IRewardData)order).Countable["Soft"]);
    }

    [Fact]
    public void RecordsArraysAndJsonFieldsSurvivePackaging()
    {
        var config = Load(
            File("WagonConfig", """{"Id": "w", "ModelData": {"HeadToTailLength": 2.5, "RailPointLengthArray": [0.1234, 2]}}"""),
            File("DailyRewardsConfig", """{"Id": "d", "Reward": {"Id": "Soft", "Amount": 0, "Icon": "a;b=c"}}"""),
            File("PlayerLevelConfig", """{"Id": "l", "RewardsJson": {"Soft_reward": 3}}"""),
            File(
                "StationBuildingConfig",
                """{"Id": "b", "Conditions": "Level=4", "BuildingType": "house", "Price": "Soft=9,Coal=2"}"""
            ),
            File(
                "InitialConfig",
                """{"Id": "i", "WalletData": "Soft=5", "InventoryData": ["AudioData", {"Type": "Region", "Json": {"Id": "Bay"}}]}"""
            )
        );

        Assert.Equal([0.1234f, 2], config.Require<WagonConfig>("w").ModelData.RailPointLengthArray);
        // The zero amount and the separators inside the icon text are the risky parts: the one
        // could be taken for an unset value, the other split as cell text.
        Assert.Equivalent(
            new Reward
            {
                Id = "Soft",
                Amount = 0,
                Icon = "a;b=c",
            },
            config.Require<DailyRewardsConfig>("d").Reward
        );
        Assert.Equal(3, config.Require<PlayerLevelConfig>("l").Rewards.Values.Single());
        var building = config.Require<StationBuildingConfig>("b");
        // One price text is divided by what each id refers to: Soft=9 goes to the currencies and
        // Coal=2 to the resources. The building type is matched although it is written in lower
        // case.
        Assert.Equal(
            (4, BuildingType.House, 9, 2),
            (
                building.Conditions["Level"],
                building.BuildingType,
                building.PriceCurrencyConfig.Values.Single(),
                building.PriceResourceConfig.Values.Single()
            )
        );
        var initial = config.Require<InitialConfig>("i");
        Assert.Equal(("Soft", 5L), initial.WalletData.Select(currency => (currency.Id, currency.Amount)).Single());
        // A bare text in the list is an entry with a type and no JSON, while a nested object is
        // kept as compact JSON text.
        Assert.Equal(
            [("AudioData", null), ("Region", """{"Id":"Bay"}""")],
            initial.InventoryData.Select(item => (item.Type, item.Json))
        );
    }

    [Fact]
    public void RowsFollowPathsThenLinesThenGenerators()
    {
        var rows = new RowSet(
            [
                File("west/TimerConfig", """{"Id": "d"}"""),
                File("east/TimerConfig", """{"Id": "c"}, {"Id": "b"}"""),
                File("TimerConfig", """{"Id": "e"}"""),
            ],
            [new OneTimer()]
        );

        // The top-level file comes first, as in an ordinal comparison where the capital T of
        // TimerConfig sorts before east and west. Within the east file c stays ahead of b, so rows
        // are not sorted by id, and the generated a comes last.
        Assert.Equal(["e", "c", "b", "d", "a"], rows.Rows.Select(source => source.Row.Id));
    }

    /// <summary>
    /// A null field means that the fault belongs to the row as a whole, such as two lists of
    /// unequal length. List positions count from zero: in "x;gone" the x is the row's own id and
    /// resolves, so the fault is at RequiredOrders[1].
    /// </summary>
    [Theory]
    [InlineData("TimerConfig", """ "time": 5 """, "time")]
    [InlineData("TimerConfig", """ "Time": 1.5 """, "Time")]
    [InlineData("TimerConfig", """ "Source": ["a"] """, "Source")]
    [InlineData("CurrencyConfig", """ "Color": "#fff" """, "Color")]
    [InlineData("CurrencyConfig", """ "ColorText": "#ff" """, "ColorText")]
    [InlineData("ResourceConfig", """ "ResourcePrice": 0.12345 """, "ResourcePrice")]
    [InlineData("ResourceConfig", """ "FactoryId": "Mill" """, "FactoryId")]
    [InlineData("ResourceConfig", """ "ConsumptionResources": "Coal", "ConsumptionPerPack": [] """, null)]
    [InlineData("RewardConfig", """ "PrefabType": 7 """, "PrefabType")]
    [InlineData("HardProductConfig", """ "Price": "Free" """, "Price")]
    [InlineData("HardProductConfig", """ "Price": "inApp=Soft" """, "Price")]
    [InlineData("HardProductConfig", """ "Reward": {"Id": "Soft", "Count": 1} """, "Reward.Count")]
    [InlineData("HardProductConfig", """ "Reward": "Gold=1" """, "Reward.Id")]
    [InlineData("TemporaryDriverProductConfig", """ "Reward": "Soft=1" """, null)]
    [InlineData("OfferPackConfig", """ "Items": "*;gone=1" """, "Items[1].Product")]
    [InlineData("DeliveryConfig", """ "Region": "Coal" """, "Region")]
    [InlineData("DeliveryConfig", """ "RequiredOrders": "x;gone" """, "RequiredOrders[1]")]
    [InlineData("DeliveryConfig", """ "Rewards": "Gold_reward=1" """, "Rewards")]
    [InlineData("LootBoxConfig", """ "RewardsJson": {"Rare": ["gone"]} """, "RewardsJson")]
    [InlineData(
        "InitialConfig",
        """ "InventoryData": [{"Type": "Locomotive", "Json": {"Id": "l", "_locomotiveConfig": {"Id": "gone"}}}] """,
        "InventoryData[0]"
    )]
    [InlineData(
        "InitialConfig",
        """ "InventoryData": [{"Type": "ActiveRegion", "Json": {"Region": "Bay"}}] """,
        "InventoryData[0]"
    )]
    public void AFaultNamesItsFileRowAndField(string rowClass, string fields, string? field)
    {
        var check = new ConfigCheck(new RowSet([.. Basics, File($"bay/{rowClass}", $$"""{"Id": "x", {{fields}} }""")], []));

        var fault = Assert.Single(check.Faults);
        Assert.Equal(($"config/bay/{rowClass}.json:2", "x", field), (fault.Source, fault.RowId, fault.Field));
    }

    /// <summary>
    /// Ids are unique across row classes, so a timer called Soft collides with the currency Soft.
    /// The last case closes the array and opens a second one on the same line, which is refused as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("Timers", """{"Id": "x"}""", "no row class Timers")]
    [InlineData("TimerConfig", """{"Time": 1}""", "needs an id")]
    [InlineData("TimerConfig", """{"Id": "Soft"}""", "taken by config/CurrencyConfig.json:2")]
    [InlineData("TimerConfig", """{"Id": "x", "Time": 1, "Time": 2}""", "TimerConfig.json:2")]
    [InlineData("TimerConfig", """{"Id": "x"}] [{"Id": "y"}""", "TimerConfig.json:2")]
    public void ABrokenFileIsNotPackaged(string name, string rows, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => Load(File(name, rows))).Message);

    [Fact]
    public void NamesOfOtherContentAreListedByKind()
    {
        var check = new ConfigCheck(
            new RowSet([File("PersonConfig", """{"Id": "p", "Name": "key", "Icon": "here", "IconHud": "gone"}""")], [])
        );

        // The predicate tells which icons exist. "here" passes it, and "key" is not reported
        // because Name is not of the icon kind, which leaves only IconHud.
        Assert.Equal("IconHud", Assert.Single(check.UnknownNames(NameKind.Icon, icon => icon == "here")).Field);
    }

    private static RowFile File(string name, string rows) => new($"config/{name}.json", $"[\n{rows}\n]");

    /// <summary>
    /// Packages the shared rows together with the given ones and runs the service's initialization
    /// on the engine, which must happen before a row is read.
    /// </summary>
    private ConfigService Load(params RowFile[] files)
    {
        var config = new ConfigService(new BinaryConfig(PackagedConfig.Package(new RowSet([.. Basics, .. files], []))));
        _engine.Run(config.Initialize());
        return config;
    }

    private sealed class OneTimer : IRowGenerator
    {
        public IEnumerable<BaseConfigData> Generate() => [new TimerConfig { Id = "a" }];
    }
}
