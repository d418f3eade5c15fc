/*
 * Guards what stored and configured JSON may name as a type, and how values are written. Saves go
 * through App.JsonSettings and configuration through App.ConfigJsonSettings, and the two accept
 * different types: a Wagon may be saved but not configured. Read and Write wrap the save settings,
 * and Ledger holds its collections behind interfaces so that the type names written beside them
 * matter.
 */
using Newtonsoft.Json;
using Tolvek.Core;
using Tolvek.Core.Api;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.DataSaver;

namespace Quarrin.Tests.Framework;

public sealed class StoredJsonTests
{
    /// <summary>
    /// Refused names come in several kinds: platform types, allowed containers around a refused
    /// element, an open generic, classes of the project that are not data, a pointer to a data
    /// type, and names that cannot be resolved or parsed.
    /// </summary>
    public static TheoryData<string> ForeignNames =>
        [
            "System.IO.FileInfo, System.Private.CoreLib",
            "System.Diagnostics.Process, System.Diagnostics.Process",
            "System.Collections.Generic.List`1[[System.Text.StringBuilder, System.Private.CoreLib]], System.Private.CoreLib",
            "System.Text.StringBuilder[], System.Private.CoreLib",
            "System.Collections.Generic.List`1, System.Private.CoreLib",
            "Tolvek.Core.DataSaver.PersistentDataService, Tolvek.Core",
            "Tolvek.Core.Model.PlayerWallet, Tolvek.Core",
            "Quarrin.Tests.Framework.StoredJsonTests, Quarrin.Tests.Framework",
            "Tolvek.Core.Model.WalletData*, Tolvek.Core",
            "No.Such.Type, Nowhere",
            "[[,",
        ];

    [Theory]
    [MemberData(nameof(ForeignNames))]
    public void OnlyOurDataTypesCanBeNamedAsATypeOrAsAKey(string name)
    {
        Assert.Throws<JsonSerializationException>(() => Read<object>($$"""{"$type":"{{name}}"}"""));
        // The same names are tried as a section key, where a type is looked up without any $type.
        // Three dollar signs are needed because the JSON itself ends in two closing braces.
        Assert.Throws<JsonSerializationException>(() => PersistentDataService.ReadSection($$$"""{"{{{name}}}":{}}"""));
    }

    [Fact]
    public void ConfigurationCanNameRowsAndTheirPartsButNoSavedItem()
    {
        const string row =
            """{"$type":"Quarrin.Tests.Framework.OreRow, M","Yield":{"$type":"Quarrin.Tests.Framework.FixedYield, M","Amount":3}}""";

        var ore = Assert.IsType<OreRow>(JsonConvert.DeserializeObject<object>(row, App.ConfigJsonSettings));

        Assert.Equal(3, Assert.IsType<FixedYield>(ore.Yield).Amount);
        // A type that a member can hold only through a covariant interface is a part too.
        var supplied = JsonConvert.DeserializeObject<object>(
            """{"$type":"Quarrin.Tests.Framework.OreRow, M","Supply":{"$type":"Quarrin.Tests.Framework.SteadySupply, M","Next":{"Amount":2}}}""",
            App.ConfigJsonSettings
        );
        // Next carries no $type, so its object takes the type the member declares.
        Assert.Equal(2, Assert.IsType<SteadySupply>(Assert.IsType<OreRow>(supplied).Supply).Next!.Amount);
        Assert.Throws<JsonSerializationException>(() =>
            JsonConvert.DeserializeObject<object>("""{"$type":"Quarrin.Tests.Framework.Wagon, Yard"}""", App.ConfigJsonSettings)
        );
    }

    /// <summary>A member's type takes more than the types that name it as their base or interface.</summary>
    [Theory]
    [InlineData(nameof(OreRow.Sink), nameof(AnySink))]
    [InlineData(nameof(OreRow.Batch), nameof(OreBatch))]
    public void ARowsMemberHoldsWhateverItsTypeTakes(string member, string part)
    {
        var row =
            $$$"""{"$type":"Quarrin.Tests.Framework.OreRow, M","{{{member}}}":{"$type":"Quarrin.Tests.Framework.{{{part}}}, M"}}""";

        var ore = Assert.IsType<OreRow>(JsonConvert.DeserializeObject<object>(row, App.ConfigJsonSettings));

        // The member is read by reflection, since its name comes from the row, and the type's name
        // is compared because the parts share no common type here.
        Assert.Equal(part, typeof(OreRow).GetField(member)!.GetValue(ore)?.GetType().Name);
    }

    [Fact]
    public void CollectionsBehindInterfacesComeBackWhateverBuiltThem()
    {
        // Each member gets a different kind of source: a list, a lazy query, an array and a
        // dictionary typed as object. The query cannot be rebuilt by its own type, so its numbers
        // have to come back in some other collection.
        var source = new Ledger
        {
            Wagons = [new Wagon { Id = "a" }, new Wagon { Id = "b" }],
            Squares = Enumerable.Range(1, 3).Select(number => number * number),
            Names = new[] { "x" },
            Anything = new Dictionary<string, Ledger> { ["inner"] = new() },
        };

        var copy = new JsonMemento<Ledger>(source).Restore();

        Assert.Contains("List`1[[Quarrin.Tests.Framework.Wagon, Yard]], ", Write(source));
        Assert.Equal(["a", "b"], copy.Wagons!.Select(wagon => wagon.Id));
        Assert.Equal([1, 4, 9], copy.Squares!);
        Assert.Equal(["x"], copy.Names!);
        Assert.IsType<Dictionary<string, Ledger>>(copy.Anything);
    }

    [Fact]
    public void WhatCouldNotBeReadBackIsRefusedEarly()
    {
        // Writing fails already, so a value that no later load would accept does not get into a
        // save.
        Assert.Throws<JsonSerializationException>(() => Write(new Ledger { Anything = new StoredJsonTests() }));
        Assert.Throws<InvalidOperationException>(new PersistentDataService().Get<StoredJsonTests>);
    }

    /// <summary>
    /// Zero is the default and is left out. Numbers keep four decimals, and an exact half goes to
    /// the even digit: 0.03125 becomes 0.0312, but 0.09375 becomes 0.0938. Without rounding, 0.3f
    /// widened to a double would show its binary tail.
    /// </summary>
    [Theory]
    [InlineData(0, "{}")]
    [InlineData(2, """{"Load":2}""")]
    [InlineData(0.3f, """{"Load":0.3}""")]
    [InlineData(0.03125f, """{"Load":0.0312}""")]
    [InlineData(0.09375f, """{"Load":0.0938}""")]
    [InlineData(float.NaN, """{"Load":NaN}""")]
    public void WritesOnlySettableNonDefaultMembersWithRoundedNumbers(float load, string expected) =>
        Assert.Equal(expected, Write(new Wagon { Load = load }));

    private static T? Read<T>(string text) => JsonConvert.DeserializeObject<T>(text, App.JsonSettings);

    private static string Write(object value) => JsonConvert.SerializeObject(value, App.JsonSettings);

    /// <summary>
    /// This attribute marks the class as storable; the enclosing test class lacks it and is refused
    /// above.
    /// </summary>
    [StoredType]
    public sealed class Ledger
    {
        public IReadOnlyList<Wagon>? Wagons;
        public IEnumerable<int>? Squares;
        public IList<string>? Names;
        public object? Anything;
    }
}
