using Quarrin.Content.Screens.Rewards;
using Quarrin.Model.Configs;
using Quarrin.UiContext;
using Quarrin.ViewModels.Rewards.Popup;

namespace Quarrin.Tests.Game.Rewards;

/// <summary>The reward popup shows the one face that fits the reward, with its name and amount.</summary>
public sealed class RewardPopupFaceTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Soft_reward", 100, false, "Currency", "+100")]
    [InlineData("Keys_reward", 20, false, "Currency", "+20")]
    [InlineData("Rare_details_reward", 5, false, "Details", "+5")]
    [InlineData("Coal_reward", 12, false, "Resource", "+12")]
    [InlineData("LootboxRewardBase", 2, false, "LootBox", "+2")]
    [InlineData("LootboxRewardDetailsSmall", 1, false, "DetailsLootBox", "+1")]
    [InlineData("MaxDrivers_reward", 1, false, "Driver", "+1")]
    [InlineData("MaxDrivers_reward", 1, true, "RentDriver", "1d 00:00")]
    public void TheRewardPicksItsFace(string row, int amount, bool temporary, string face, string shown)
    {
        var info = _game.Get<IUiContext>().RewardInfo;
        info.AddReward(_game.Config.Get<RewardConfig>(row)!, amount, temporary, 86400);
        info.ReadNextReward();

        var popup = _game.Engine.Spawn(RewardPopupScreen.Build());
        _game.Engine.Step();

        var faces = popup.GetAllInChildren<RewardFaceViewModel>(includeInactive: true);
        Assert.Equal([face], faces.Where(candidate => candidate.Node.ActiveInHierarchy).Select(candidate => candidate.Node.Name));
        var texts = popup.GetAllInChildren<Text>().Where(text => text.Node.ActiveInHierarchy).Select(text => text.Value).ToList();
        Assert.Contains(shown, texts);
        // A coin names the box it buys; a currency that buys boxes is still only itself.
        Assert.Equal(face is "LootBox", texts.Contains("Wooden chest"));
    }
}
