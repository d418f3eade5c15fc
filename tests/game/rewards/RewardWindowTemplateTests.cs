using Quarrin.Content.Screens.Daily;
using Quarrin.Content.Screens.Rewards;

namespace Quarrin.Tests.Game.Rewards;

/// <summary>Every reward popup, loot-box window, claim popup and the daily rewards window is built as the game builds it, and must be wired in full.</summary>
public sealed class RewardWindowTemplateTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
        container.BindInstance(Inert.Create<Quarrin.ContentLoader.IContentLoaderFeature>())
    );

    public RewardWindowTemplateTests()
    {
        RouletteScreens.Register();
        DailyRewardsScreen.Register();
        RewardScreens.Register();
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("locomotive_chest_baltimore")]
    [InlineData("locomotive_chest_new_york_offer")]
    [InlineData("detail_chest")]
    [InlineData("detail_chest_offer")]
    [InlineData("ClaimTrainPopup")]
    [InlineData("ClaimDetailPopup")]
    [InlineData("claim_rolled_locomotive_popup")]
    [InlineData("claim_rolled_detail_popup")]
    [InlineData("DailyRewardsWindow")]
    [InlineData("reward_countable_single")]
    [InlineData("reward_multiple")]
    [InlineData("reward_notification")]
    [InlineData("reward_locomotive")]
    [InlineData("reward_locomotive_loot_box")]
    [InlineData("reward_detail_loot_box")]
    [InlineData("RewardPopup")]
    [InlineData("reward_temporary")]
    [InlineData("locomotive_chest_reward_dynamic")]
    [InlineData("LevelRewardsWindow")]
    public void AScreenIsWiredInFullAndItsBindingsFindTheirMembers(string state)
    {
        var configuration = Assets.Load<Quarrin.ViewStateMachine.ViewStateConfiguration>($"ViewStates/{state}")!;
        var node = Assert.Single(configuration.widgets).Node;
        Assert.Empty(ScreenWiring.Unwired(node));
        Assert.Empty(node.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }
}
