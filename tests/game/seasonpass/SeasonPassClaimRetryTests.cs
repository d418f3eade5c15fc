using System.Reflection;
using Quarrin.Presenters.SeasonPass;
using Quarrin.ViewLayer.ViewModelsLayer.SeasonPassViewModels;

namespace Quarrin.Tests.Game.SeasonPass;

/// <summary>A level's card whose claim failed, as when the reward's popups could not be shown, can be claimed again at once.</summary>
public sealed class SeasonPassClaimRetryTests : IDisposable
{
    private readonly ISeasonPassMainTabPresenter _presenter = DispatchProxy.Create<
        ISeasonPassMainTabPresenter,
        FailsFirstClaim
    >();
    private readonly TestEngine _engine;

    public SeasonPassClaimRetryTests() => _engine = new TestEngine(container => container.BindInstance(_presenter));

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_card_whose_claim_failed_claims_again_on_the_next_tap()
    {
        var button = new Button();
        var free = new SeasonPassLevelRewardTemplate { _rewardButton = button };
        var level = new SeasonPassLevelTemplate { _freeReward = free, _claimRewardAnimationDelay = 0 };
        _engine.Spawn(new Node("LevelRow", new Node("FreeReward").With(button, free)).With(level));
        level.SetModel(
            new SeasonPassLevelDto
            {
                Level = 1,
                FreeReward = new SeasonPassLevelRewardDto { Level = 1, State = SeasonPassRewardState.ReadyToClaim },
                PremiumReward = new SeasonPassLevelRewardDto { Level = 1, Type = SeasonPassRewardType.Premium },
            }
        );
        _engine.Step();

        Tap(free);
        _engine.Step(2);
        Assert.Contains(_engine.TakeErrors(), error => error.Contains("the popups could not be shown", StringComparison.Ordinal));
        Tap(free);
        _engine.Step(2);

        Assert.Equal(
            2,
            Inert.CallsTo(_presenter).Count(call => call.Name == nameof(ISeasonPassMainTabPresenter.CollectFreeReward))
        );
        Assert.Empty(_engine.TakeErrors());
    }

    /// <summary>What a tap on a ready card raises: the card's claim, which the level's row makes.</summary>
    private static void Tap(SeasonPassLevelRewardTemplate card) =>
        (
            (Action?)
                typeof(SeasonPassLevelRewardTemplate)
                    .GetField(nameof(SeasonPassLevelRewardTemplate.ClaimReward), BindingFlags.Instance | BindingFlags.NonPublic)!
                    .GetValue(card)
        )?.Invoke();

    /// <summary>
    /// The main tab in the midst of its level animation, so that the row leaves its cards as they are; its first free claim fails.
    /// </summary>
    public class FailsFirstClaim : Inert
    {
        private bool _failed;

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            var answer = base.Invoke(targetMethod, args);
            return targetMethod!.Name switch
            {
                "get_" + nameof(ISeasonPassMainTabPresenter.IsNeedToAnimate) => true,
                nameof(ISeasonPassMainTabPresenter.CollectFreeReward) when !_failed => Fail(),
                _ => answer,
            };
        }

        private Task Fail()
        {
            _failed = true;
            return Task.FromException(new InvalidOperationException("the popups could not be shown"));
        }
    }
}
