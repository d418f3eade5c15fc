/*
 * Runs the in-app purchase start-up service against a scripted store whose attempts stay pending
 * until the test settles them. A call made during a pending attempt completes at once without
 * reaching the store, and after a failure the next call starts a new attempt.
 */
using Quarrin.Adapters.Core;
using Quarrin.IapService;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Game.Data.Core;

public sealed class IapInitializeTests
{
    [Fact]
    public void AttemptsDoNotOverlapAndAFailedOneCanBeRepeated()
    {
        var store = new ScriptedStore();
        using var game = new GameFixture(
            [new MetaConfig { Id = "YooMoneyCurrencies", Value = "RUB;BYN" }],
            bind: container => container.Replace<IIapInitializer>(store)
        );
        var service = game.Get<IIapInitializeService>();

        var first = service.InitializeInApp();
        Assert.True(service.InitializeInApp().IsCompletedSuccessfully);
        Assert.Single(store.Attempts).SetException(new IOException());
        game.Engine.Run(first);

        var second = service.InitializeInApp();
        store.Attempts[1].SetResult();
        game.Engine.Run(second);
        // The configured "RUB;BYN" arrives as two separate codes; sorting them keeps the check
        // independent of the order in which they are passed.
        Assert.Equal(["BYN", "RUB"], store.Settings!.SupportedCurrencies.Order());
    }

    private sealed class ScriptedStore : IIapInitializer
    {
        public List<TaskCompletionSource> Attempts { get; } = [];
        public YooMoneySettings? Settings { get; private set; }

        public Task Initialize(InitialProductData[] products, YooMoneySettings yooMoneySettings)
        {
            Settings = yooMoneySettings;
            Attempts.Add(new());
            return Attempts[^1].Task;
        }
    }
}
