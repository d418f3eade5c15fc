/*
 * Checks that PassesFlow keeps a next fetch planned when a fetch is skipped offline and when an
 * answer names a pass that the game does not have. The fixture gets a switchable online mode and a
 * season client that counts its calls. Tests flip the first, script the second, and read the call
 * count or the retry timer.
 */
using Quarrin.Adapters.Profile;
using Quarrin.DataLayer.Passes;
using Quarrin.Model.Configs;
using Tolvek.Rx;
using Tolvek.Server.Services;

namespace Quarrin.Tests.Game.EventPass;

/// <summary>The one season call that both passes share: that some next fetch is always planned.</summary>
public sealed class PassesFlowTests : IDisposable
{
    /// <summary>
    /// Starts online; the game gets this same property through OnlineMode, so setting it is what
    /// the game sees as a change of connection.
    /// </summary>
    private readonly ReactiveProperty<bool> _online = new(true);
    private readonly Seasons _backend = new();
    private readonly GameFixture _game;

    public PassesFlowTests()
    {
        _game = new(
            rows: [new FeatureConfig { Id = "BattlePass", IsEnabled = false }],
            bind: container => container.Replace<IOnlineModeAdapter>(new OnlineMode(_online))
        );
        _game.Get<EventPassClientWrapper>().OverrideClient(_backend);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_fetch_skipped_offline_is_made_when_the_game_is_online_again()
    {
        _online.Value = false;
        Fetch();
        Assert.Equal(0, _backend.Calls);

        _online.Value = true;
        // The fetch is started by the change of mode and not by the test, so an empty task is run
        // to let the engine carry it out.
        _game.Engine.Run(Task.CompletedTask);
        Assert.Equal(1, _backend.Calls);

        // Going offline and back with nothing skipped asks nothing more.
        _online.Value = false;
        // The skipped fetch was made up for above, so this return finds none owed and the count
        // stays at 1.
        _online.Value = true;
        Assert.Equal(1, _backend.Calls);
    }

    [Theory]
    [InlineData(SeasonPassResponseType.Current)]
    [InlineData(SeasonPassResponseType.Next)]
    public void An_answer_naming_no_pass_plans_the_retry(SeasonPassResponseType type)
    {
        // Each type carries its season in its own field, so the unknown id has to go where the
        // flow looks for that type.
        _backend.Response =
            type == SeasonPassResponseType.Current
                ? new(type, CurrentSeason: new("nowhere", 3600))
                : new(type, NextSeason: new("nowhere", 3600));

        Fetch();

        // Without a known pass there is no season end to time the next fetch by, so the retry
        // timer takes its place.
        Assert.True(_game.Timers.HasTimer(PassesTimerService.TimerNoFetchUpdate));
        Assert.Contains(_game.Engine.TakeErrors(), error => error.Contains("pass nowhere"));
    }

    private void Fetch() => _game.Engine.Run(_game.Get<PassesFlow>().Fetch());

    private sealed class OnlineMode(IReactiveProperty<bool> online) : IOnlineModeAdapter
    {
        public IReactiveProperty<bool> IsInOnlineMode => online;
    }

    private sealed class Seasons : ISeasonPassClient
    {
        /// <summary>
        /// Answers that there is no season until a test sets another, which is enough for the test
        /// that only counts calls.
        /// </summary>
        public SeasonPassResponse Response { get; set; } = SeasonPassResponse.NoSeason;
        public int Calls { get; private set; }

        public Task<SeasonPassResponse> GetSeason()
        {
            Calls++;
            return Task.FromResult(Response);
        }
    }
}
