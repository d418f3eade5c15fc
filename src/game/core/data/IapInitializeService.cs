/*
 * Runs the purchase service's start-up, one attempt at a time. The constructor reads the product
 * list and payment settings from the configuration once and subscribes to the inbox's online
 * status. A direct call and a change to Online both lead to InitializeInApp, which hands that data
 * to the initializer and reports the start and the outcome to analytics. A failure is not
 * rethrown, so the next call or change to Online tries again.
 */
using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Quarrin.IapService;
using Quarrin.Model.Configs;
using Tolvek.Core.Analytics;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;
using Keys = Quarrin.Model.Constants.MetaConfigs;

namespace Quarrin.Data.Core;

/// <summary>Starts the purchase service when asked to and whenever the game comes online, until one attempt has succeeded.</summary>
public sealed class IapInitializeService : IIapInitializeService, IDisposable
{
    private readonly IStartUpAnalytics _technicalAnalytics;
    private readonly IIapInitializer _iapInitializer;
    private readonly IIapService _iapService;
    private readonly IInboxMessageListener _inboxListener;
    private readonly InitialProductData[] _products;
    private readonly YooMoneySettings _yooMoneySettings;
    private bool _isInitializing;

    public IapInitializeService(
        IStartUpAnalytics technicalAnalytics,
        IConfigService configService,
        IIapInitializer iapInitializer,
        IIapService iapService,
        IInboxMessageListener inboxListener
    )
    {
        _technicalAnalytics = technicalAnalytics;
        _iapInitializer = iapInitializer;
        _iapService = iapService;
        _inboxListener = inboxListener;
        _products =
        [
            .. configService
                .Get<InAppConfig>()
                .Select(row => new InitialProductData(row.Id, row.Type, row.InAppCategory, (decimal)row.Price)),
        ];
        // The numbers here apply when a key has no value. Currencies are split at semicolons, so
        // "A;B" gives two entries, and a missing row gives an empty list.
        _yooMoneySettings = new()
        {
            RetryCount = configService.GetInt(Keys.YooMoneyRetryCount, 10),
            RetryDelay = TimeSpan.FromSeconds(configService.GetInt(Keys.YooMoneyRetryDelay, 3)),
            PurchaseLifetime = TimeSpan.FromMinutes(configService.GetInt(Keys.YooMoneyPurchaseLifeTime, 10)),
            SupportedCurrencies = [.. configService.Get<MetaConfig>(Keys.YooMoneyCurrencies)?.Value?.Split(';') ?? []],
        };
        inboxListener.OnlineStatusChangedEvent += OnStatusChanged;
    }

    public async Task InitializeInApp()
    {
        // The flag covers the time while an attempt is being awaited, when a status change could
        // otherwise start a second one.
        if (_iapService.IsInitialized || _isInitializing)
            return;
        _isInitializing = true;
        try
        {
            _technicalAnalytics.Send("InitializeInApp");
            _technicalAnalytics.Send("in_app_service_start_initialize");
            await _iapInitializer.Initialize(_products, _yooMoneySettings);
            _technicalAnalytics.Send("in_app_service_succeeded");
        }
        catch (Exception)
        {
            // The game goes on without prices until a later attempt succeeds.
            _technicalAnalytics.Send("in_app_service_failed");
        }
        finally
        {
            // Cleared after a failure too, or the check at the top would turn away each later
            // attempt.
            _isInitializing = false;
        }
    }

    public void Dispose() => _inboxListener.OnlineStatusChangedEvent -= OnStatusChanged;

    private void OnStatusChanged()
    {
        // Nobody awaits this attempt, which works because InitializeInApp catches the
        // initializer's exceptions itself.
        if (_inboxListener.Status == Status.Online)
            InitializeInApp().Forget();
    }
}
