/*
 * Tests that a purchase is granted, recorded and saved exactly once through cancellation, failure,
 * restart and lost captures. The fixture runs the real purchase service over fakes for the reward
 * handler, the disk, the payment backend and its dialogs, and the fakes count what reaches them. A
 * test initializes the store, or switches to the pay-in route with UsePayIn, before it buys.
 * Restart then gives the service the chance to finish or repeat what was left over.
 */
using Quarrin.Adapters.Profile;
using Quarrin.DataLayer.Payments;
using Quarrin.IapService;
using Quarrin.Model;
using Quarrin.Model.Items;
using Tolvek.Engine.Platform;
using Tolvek.Server;
using Tolvek.Server.Services;

namespace Quarrin.Tests.Game.Store;

public sealed class InAppPurchaseTests : IDisposable
{
    private const string Gems = "gems";

    private readonly GameFixture _game;
    private readonly Handler _handler = new();
    private readonly Disk _disk = new();
    private readonly Backend _backend = new();
    private readonly Flow _flow = new();

    public InAppPurchaseTests()
    {
        _game = new(bind: container =>
        {
            // The key "test" matches the one given to the product in Initialize, which ties the
            // product to this handler.
            container.BindInstance<IPurchaseRewardHandler>(_handler).WithKey("test");
            container.Replace<ISaveProfileUseCase>(_disk);
            container.Replace<IYooMoneyClient>(_backend);
            container.Replace<IYooMoneyFlow>(_flow);
            container.Replace<IServerProfileInfo>(new ServerProfileInfo { SecretKey = "known" });
        });
        TestStore.Dialog = _ => Task.FromResult(true);
    }

    private IIapService Iap => _game.Get<IIapService>();
    private int Records => _game.Inventory.Get<PurchaseData>().Count;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Buying before initialization and buying an unknown product both fail without a trace, so the
    /// counts of 2 come from the two good purchases. The restart must not add to them.
    /// </summary>
    [Fact]
    public void EachPurchaseIsGrantedAndRecordedOnceAndNotAgainAfterARestart()
    {
        Assert.Equal("NotInitialized", Buy().Error);
        Initialize();
        Assert.Equal("$1.99", Iap[Gems]!.LocalizedPriceString);
        Assert.Equal("ProductUnavailable", _game.Engine.Run(Iap.PurchaseAsync("moon")).Error);

        Assert.True(Buy().Success);
        Assert.True(Buy().Success);
        Restart();

        Assert.Equal((2, 2, 2), (_handler.Grants, Records, _disk.Saves));
        Assert.True(_game.Saved<PlayerGlobalParameters>().IsPayer);
    }

    [Fact]
    public void ACancelledPurchaseGrantsNothingAndASecondCallCannotDisturbTheFirst()
    {
        var answer = new TaskCompletionSource<bool>();
        // The store's dialog stays open until the test answers, which keeps the first purchase
        // pending while the second is tried.
        TestStore.Dialog = _ => answer.Task;
        Initialize();

        var first = Iap.PurchaseAsync(Gems);
        Assert.Equal(new(false, "ExistingPurchasePending"), Buy());
        answer.SetResult(false);

        Assert.Equal(new(false, "UserCancelled"), _game.Engine.Run(first));
        Restart();
        Assert.Equal((0, 0), (_handler.Grants, Records));
    }

    /// <summary>
    /// The cut comes either in the grant, before a record exists, or in the save, when one record
    /// is already there. Either way the totals must end at one grant, one record and one save.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APurchaseCutOffBeforeItsConfirmationEndsUpGrantedExactlyOnce(bool whileGranting)
    {
        Initialize();
        (_handler.Fails, _disk.Fails) = (whileGranting, !whileGranting);
        Assert.Equal(new(false, "Unknown"), Buy());
        Assert.Single(_game.Engine.TakeErrors());
        Assert.Equal(whileGranting ? 0 : 1, Records);

        (_handler.Fails, _disk.Fails) = (false, false);
        Restart();
        // The second restart shows that the first one settled the purchase and left nothing to
        // grant again.
        Restart();

        Assert.Equal((1, 1, 1), (_handler.Grants, Records, _disk.Saves));
    }

    /// <summary>
    /// Two polls are pending and the third brings reward 41. Its capture fails, so the backend
    /// still lists it as unclaimed although the purchase succeeded.
    /// </summary>
    [Fact]
    public void APayInIsGrantedOnceEvenWhenItsCaptureIsLostAndItIsCollectedAgain()
    {
        UsePayIn();
        (_backend.PendingPolls, _backend.LosesCaptures) = (2, true);
        Assert.True(Buy().Success);

        _backend.LosesCaptures = false;
        // Losing and regaining focus makes the service collect unclaimed rewards. This time the
        // capture must go through without a second grant.
        Application.SetFocus(false);
        Application.SetFocus(true);
        _game.Engine.Step();

        Assert.Equal((1, 1), (_handler.Grants, Records));
        Assert.Empty(_backend.Unclaimed);
        Assert.All(_game.Analytics.Named("payment_succeed"), sent => Assert.Equal("yookassa", sent["source"]));
    }

    /// <summary>
    /// No email means no poll at all; giving up while waiting ends after one; otherwise the three
    /// polls match RetryCount and the payment is left pending.
    /// </summary>
    [Theory]
    [InlineData("", false, "UserCancelled", 0)]
    [InlineData("a@b.c", true, "UserCancelled", 1)]
    [InlineData("a@b.c", false, "ExistingPurchasePending", 3)]
    public void AnUnfinishedPayInGrantsNothingAndLeavesTheStoreUsable(string email, bool givesUp, string error, int polls)
    {
        UsePayIn();
        (_flow.Email, _backend.PendingPolls) = (email, 100);

        var purchase = Iap.PurchaseAsync(Gems);
        // Lets the purchase reach its waiting stage, so that GiveUp finds a subscriber to cancel
        // it.
        _game.Engine.Step(5);
        if (givesUp)
            _flow.GiveUp();

        Assert.Equal(new(false, error), _game.Engine.Run(purchase));
        Assert.Equal((0, polls, false), (_handler.Grants, 100 - _backend.PendingPolls, _flow.IsWaiting));
        _game.Engine.Errors.Clear();

        (_flow.Email, _backend.PendingPolls) = ("a@b.c", 0);
        // With no pending polls left the next purchase succeeds, so nothing of the failed one
        // blocks the store.
        Assert.True(Buy().Success);
    }

    private PurchaseInfo Buy() => _game.Engine.Run(Iap.PurchaseAsync(Gems));

    private void Initialize() =>
        _game.Engine.Run(
            _game
                .Get<IIapInitializer>()
                .Initialize(
                    [new(Gems, ProductType.Consumable, "test", 1.99m)],
                    new()
                    {
                        RetryCount = 3,
                        RetryDelay = TimeSpan.FromSeconds(0.5),
                        SupportedCurrencies = ["RUB"],
                    }
                )
        );

    /// <summary>
    /// The fakes live in this class and keep their counts, so totals add up across restarts. The
    /// store has to be initialized again before it can be used.
    /// </summary>
    private void Restart()
    {
        _game.Restart();
        Initialize();
    }

    /// <summary>
    /// Platform and currency are set before Initialize, and RUB is among the supported currencies
    /// given there. Call this in place of Initialize.
    /// </summary>
    private void UsePayIn()
    {
        (TestStore.IsAndroid, TestStore.CurrencyCode) = (true, "RUB");
        Initialize();
        Assert.True(Iap.IsYooMoneyActive);
    }

    private sealed class Handler : IPurchaseRewardHandler
    {
        public bool Fails { get; set; }
        public int Grants { get; private set; }

        public Task Execute(IapProductInfo product)
        {
            // When it throws, the addition never happens, so Grants counts only completed grants.
            Grants += Fails ? throw new InvalidOperationException("cut off") : 1;
            return Task.CompletedTask;
        }
    }

    private sealed class Disk : ISaveProfileUseCase
    {
        public bool Fails { get; set; }
        public int Saves { get; private set; }

        /// <summary>
        /// Counts only saves that succeed, in the same way as Grants.
        /// </summary>
        public void Save() => Saves += Fails ? throw new IOException("cut off") : 1;

        public Task SaveAsync() => throw new NotSupportedException();

        public Task Save(string source) => throw new NotSupportedException();
    }

    private sealed class Flow : IYooMoneyFlow
    {
        public event Action? TryCancelPayment;

        public string Email { get; set; } = "a@b.c";
        public bool IsWaiting { get; private set; }

        public void GiveUp() => TryCancelPayment?.Invoke();

        public Task<string> ProvideEmail() => Task.FromResult(Email);

        public Task PaymentStarted() => Task.FromResult(IsWaiting = true);

        public Task PaymentFinished() => Task.FromResult(IsWaiting = false);

        public Task PaymentError() => PaymentFinished();
    }

    private sealed class Backend : IYooMoneyClient
    {
        public int PendingPolls { get; set; }
        public bool LosesCaptures { get; set; }
        public List<YooMoneyUnclaimedReward> Unclaimed { get; } = [];

        public Task<IReadOnlyList<YooMoneyGood>> GetGoods() =>
            Task.FromResult<IReadOnlyList<YooMoneyGood>>([new(Gems, null, 9950, new Dictionary<string, long>())]);

        public Task<YooMoneyPayment> CreatePayment(string sku, string email) =>
            Task.FromResult(new YooMoneyPayment("http://localhost/pay"));

        /// <summary>
        /// The counter drops at every call, even the last: from 2 it gives pending, pending, then
        /// the reward, and ends at -1. Tests use the difference to count polls.
        /// </summary>
        public Task<YooMoneyProcessPayIn> WaitForPayment()
        {
            var result = new YooMoneyProcessPayIn();
            if (PendingPolls-- > 0)
            {
                result.SetPending("not yet");
            }
            else
            {
                result.SetData(41);
                Unclaimed.Add(new(Gems, 41));
            }
            return Task.FromResult(result);
        }

        public Task<IReadOnlyList<YooMoneyUnclaimedReward>> CapturePayment(IEnumerable<int> rewardIds)
        {
            // Throws before anything is removed, so a lost capture leaves the reward to be
            // collected later.
            if (LosesCaptures)
                throw new IOException("lost");
            Unclaimed.RemoveAll(reward => rewardIds.Contains(reward.RewardId));
            return GetUnclaimedPayment();
        }

        /// <summary>
        /// Returns a copy, so later captures do not change a list already handed out.
        /// </summary>
        public Task<IReadOnlyList<YooMoneyUnclaimedReward>> GetUnclaimedPayment() =>
            Task.FromResult<IReadOnlyList<YooMoneyUnclaimedReward>>([.. Unclaimed]);
    }
}
