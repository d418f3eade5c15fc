/*
 * Tests the level arithmetic of IPlayerDataProvider below the player feature, with no windows or
 * events. Experience is added first and UpdatePlayerLevel then spends it, returns the completed
 * levels and pays their rewards into the wallet. The tests cover several levels at once, the last
 * level, and input that is refused.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Model.Configs;

namespace Quarrin.Tests.Game.Profile;

public sealed class PlayerLevelTests
{
    [Fact]
    public void Experience_carries_over_through_several_levels_and_each_completed_level_pays_its_rewards()
    {
        using var game = new GameFixture();
        var player = game.Get<IPlayerDataProvider>();
        // Taken before the level-up, because the checks are on what the rewards add and not on
        // what a new player starts with.
        var (soft, hard) = (game.Wallet.GetCurrencyAmount("Soft"), game.Wallet.GetCurrencyAmount("Hard"));

        game.Engine.Run(player.AddExperience(75));
        var levels = game.Engine.Run(player.UpdatePlayerLevel());

        Assert.Equal([1, 2], levels);
        // 75 less 30 for level 1 and 40 for level 2 leaves 5 at level 3, whose own target is 60.
        Assert.Equal((3, 5), (player.Level, player.Experience));
        Assert.Equal(soft + 350, game.Wallet.GetCurrencyAmount("Soft"));
        Assert.Equal(hard + 10, game.Wallet.GetCurrencyAmount("Hard"));
        Assert.Equal((3, 5, 60, false), Progress(player.GetProfileProgressModel()));
    }

    [Fact]
    public void At_the_last_level_the_experience_is_emptied_and_nothing_is_granted()
    {
        using var game = new GameFixture(
            GameFixture.Rows<PlayerLevelConfig>("""{"Id": "PlayerLevel_1", "Level": 1, "Exp": 30}""")
        );
        var player = game.Get<IPlayerDataProvider>();
        var soft = game.Wallet.GetCurrencyAmount("Soft");

        game.Engine.Run(player.AddExperience(45));

        // Level 1 is returned as completed although no level follows it, and the 15 experience
        // above its 30 is dropped, not carried over.
        Assert.Equal([1], game.Engine.Run(player.UpdatePlayerLevel()));
        Assert.Equal((1, 0), (player.Level, player.Experience));
        Assert.Equal(soft, game.Wallet.GetCurrencyAmount("Soft"));
        Assert.True(player.GetProfileProgressModel().IsMaxLevel);
    }

    [Fact]
    public void Too_little_experience_or_an_unknown_level_is_refused()
    {
        using var game = new GameFixture();
        var player = game.Get<IPlayerDataProvider>();

        game.Engine.Run(player.AddExperience(29));
        Assert.ThrowsAny<Exception>(() => game.Engine.Run(player.UpdatePlayerLevel()));
        // 29 is one below the need of level 1. The refusal must leave the level and the experience
        // as they were.
        Assert.Equal((1, 29), (player.Level, player.Experience));
        game.Engine.Errors.Clear();

        var missing = Assert.Throws<ArgumentOutOfRangeException>(() => player.GetProfileProgressModel(999, 0));
        // Only the start is compared, since the framework can append the parameter's name and
        // value to the message.
        Assert.StartsWith("Level config for level: 999 not found", missing.Message);
    }

    private static (int, int, int, bool) Progress(IProfileProgressModel model) =>
        (model.Level, model.CurrentExp, model.TargetExp, model.IsMaxLevel);
}
