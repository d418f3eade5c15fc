/*
 * Compares a new player's state with the initial config row, both in a fully started game and by
 * calling the helper directly. It also checks which currencies survive a wallet reset, and which
 * message stops the start when the configured row id is empty or matches no row.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Profile;
using Tolvek.Core.Model;
using Tolvek.Server;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Game.Data.Core;

public sealed class NewPlayerTests
{
    [Fact]
    public void ANewPlayerIsWhatTheInitialRowSays()
    {
        using var game = new GameFixture();
        var initial = new CreateNewPlayerHelper(game.Config).GetInitialConfig();

        Assert.All(initial.WalletData, currency => Assert.Equal(currency.Amount, game.Glimra.Countables.GetAmount(currency.Id)));
        Assert.Equal(1, game.Glimra.Player.Level);
        Assert.Equal("Locomotive_1_avatart", game.Glimra.Player.Avatar!.Id);
        var region = Assert.Single(game.Glimra.Regions.OpenedRegions);
        Assert.Same(region, game.Glimra.Regions.CurrentRegion);
        Assert.Equal("Locomotive_1", Assert.Single(region.Locomotives).Blueprint.Id);
        Assert.Equal(initial.InventoryData.Count(item => item.Type == "Factory"), game.Glimra.Factories.Factories.Count);
        Assert.Equal(initial.Roads.Order(), game.Saved<MapContentData>().Routes.Order());
        Assert.Equal(Device.UniqueId.ToUuid(), game.Saved<PlayerGlobalParameters>().DeviceId);
        // The clock moves on between the player's creation and this check, hence the tolerance of
        // a minute.
        Assert.Equal(Clock.UtcNow, game.Saved<PlayerGlobalParameters>().CreationTime, TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void AResetKeepsOnlyTheListedCurrenciesThatTheInitialRowAlsoHas()
    {
        var initial = new InitialConfig { WalletData = [new("Hard", 20), new("Soft", 100)] };
        var wallet = new WalletData
        {
            Currencies =
            {
                ["Hard"] = 500,
                ["Soft"] = 7,
                ["Keys"] = 9,
            },
        };

        // Hard is listed and in the row, so its 500 stays. Soft is not listed, so its 7 becomes
        // the row's 100. Keys is listed but missing from the row, so its 9 is dropped. The row is
        // passed in directly, so this call gets by without a config.
        new CreateNewPlayerHelper(null!).FillWallet(initial, wallet, ["Hard", "Keys"]);

        Assert.Equal(new Dictionary<string, BigInteger> { ["Hard"] = 500, ["Soft"] = 100 }, wallet.Currencies);
    }

    [Theory]
    [InlineData("", "Meta config InitialConfigId has empty value.")]
    [InlineData("gone", "Initial config gone not found. Please update configs.")]
    public void AMissingInitialRowIsNamed(string value, string message)
    {
        // The exception leaves the fixture's constructor, so no game exists afterwards that would
        // need disposing.
        var failure = Assert.Throws<OperationCanceledException>(() =>
            new GameFixture([new MetaConfig { Id = "InitialConfigId", Value = value }])
        );
        Assert.Equal(message, failure.Message);
    }
}
