using Quarrin.Content.Screens.EventPass;
using Quarrin.Presenters.EventPass;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.EventPass;
using Tolvek.Core.Api.Utils;
using Tolvek.Rx;

namespace Quarrin.Tests.Game.EventPass;

/// <summary>The event's screens are built as the game builds them, and must be wired in full.</summary>
public sealed class EventPassScreenTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
    {
        container.BindInstance(Inert.Create<Quarrin.ContentLoader.IContentLoaderFeature>());
        container.BindAll<Quarrin.Tutorial.Pointers.PointerProvider>();
    });

    public EventPassScreenTests() => EventPassWindowScreen.Register();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("SpecialEventPassWindow")]
    [InlineData("EventPassStartedWindow")]
    [InlineData("EventPassFinishedWindow")]
    [InlineData("EventsInstructionPopup")]
    [InlineData("EventPassCompletedStoryPopup")]
    public void AScreenOfTheEventIsWiredInFull(string state)
    {
        var configuration = Assets.Load<Quarrin.ViewStateMachine.ViewStateConfiguration>($"ViewStates/{state}")!;
        var node = Assert.Single(configuration.widgets).Node;
        Assert.Empty(ScreenWiring.Unwired(node));
        Assert.Empty(node.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }

    [Theory]
    [InlineData("EventPass/Backgrounds/christmas")]
    [InlineData("EventPass/Hud/christmas")]
    [InlineData("EventPass/Instructions/christmas")]
    [InlineData("UI/Tutorial_StoryPass/EventPassTutorial")]
    public void ASeasonPictureOrLessonIsWiredInFull(string path)
    {
        var node = Assets.Load<Template>(path)!.Instantiate();
        Assert.Empty(ScreenWiring.Unwired(node));
    }

    /// <summary>
    /// A card of the event window follows its reward's flags: claimed wins over the rest, a switch plays its animations and drops clicks
    /// meanwhile, and a claim that the track marks without animation switches at once.
    /// </summary>
    [Fact]
    public void ACardShowsTheFaceOfItsRewardsFlagsAndDropsClicksWhileItSwitches()
    {
        var configuration = Assets.Load<Quarrin.ViewStateMachine.ViewStateConfiguration>("ViewStates/SpecialEventPassWindow")!;
        var holder = configuration.widgets[0].Node.Find("OfferReward1")!.Require<BattlePassCardHolder>();
        var (reached, available) = (new ReactiveProperty<bool>(false), new ReactiveProperty<bool>(false));
        var assets = new AsyncAssets(Inert.Create<IContentLoader>());
        using var reward = new BattlePassCurrencyRewardDto(reached, available, assets.Create<Sprite>(null), 20);
        reward.IsClaimed.Value = true;
        using var subscriptions = new CompositeDisposable();
        var card = holder.currencyPrefab.Build().Require<BaseBattlePassRewardWidget>();
        card.Setup(new SubscriptionHandler(subscriptions, card), reward);
        _engine.Spawn(card.Node);
        var clicks = 0;
        card.Clicked.Subscribe(() => clicks++);
        string Face() => Assert.Single(card.Node.Find("States")!.Children, face => face.ActiveSelf).Name;

        Assert.Equal("Claimed", Face());
        reward.IsClaimed.Value = false;
        _engine.Step();
        card.button.OnClick.Invoke();
        Assert.Equal(0, clicks);
        _engine.Play(1);
        Assert.Equal("NotReachedLocked", Face());
        card.button.OnClick.Invoke();
        Assert.Equal(1, clicks);

        // One frame is far less than a fade: only a switch without animation is through by then.
        reward.IsAnimationLocked = true;
        reward.IsClaimed.Value = true;
        _engine.Step();
        Assert.Equal("Claimed", Face());
    }
}
