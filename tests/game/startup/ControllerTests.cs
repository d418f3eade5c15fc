/*
 * Tests three controllers, for promo codes, player follow-up and settings, one behaviour at a time
 * and mostly where a collaborator fails or is slow. Collaborators that matter to a test are small
 * scripted classes at the end, which fail on demand, hold a task open or record what they saw; the
 * rest come from Inert. The engine runs the asynchronous work and collects what is logged, so the
 * tests can also check errors and warnings.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Production;
using Quarrin.Adapters.Profile;
using Quarrin.AnalyticsFeature;
using Quarrin.Controllers;
using Quarrin.Localization;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Profile;
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.Trains;
using Quarrin.Presenters.WorldMap;
using Quarrin.Profile;
using Quarrin.PromoCodeFeature;
using Quarrin.PromoCodeFeature.Impl;
using Quarrin.PromoCodeViewFeature;
using Quarrin.RewardFeature;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Game.Startup;

public sealed class ControllerTests
{
    /// <summary>
    /// The cases are: nothing fails, activation fails, granting fails. Either failure has to end in
    /// the same connection error.
    /// </summary>
    [Theory]
    [InlineData(false, false, PromoCodeStatus.Success)]
    [InlineData(true, false, PromoCodeStatus.ConnectionError)]
    [InlineData(false, true, PromoCodeStatus.ConnectionError)]
    public void APromoCodeReadsAsASuccessOnlyOnceItsRewardIsGranted(
        bool activationFails,
        bool grantFails,
        PromoCodeStatus finalStatus
    )
    {
        using var engine = new TestEngine();
        var code = new PromoCodeConfig { Id = "spring", Code = "SPRING" };
        var statuses = new Statuses();
        var feature = new ScriptedPromoCodes(code, activationFails, statuses);
        var rewards = new ScriptedRewards(grantFails, statuses);
        var analytics = new RecordingAnalytics();
        var controller = new PromoCodeController(
            statuses,
            feature,
            Inert.Create<IViewStateMachine>(),
            Inert.Create<IUiContext>(),
            rewards,
            Inert.Create<IRewardPopupFeature>(),
            new AnalyticsFeature.Impl.PromoCodeAnalyticsWrapper(analytics, Inert.Create<IConfigService>())
        );

        engine.Run(controller.Activate("SPRING"));

        Assert.Equal(finalStatus, statuses.Last);
        // Activation and grant each note the status they found, the later one overwriting the
        // earlier. It must still be Pending, so success was not shown before the work was done.
        Assert.Equal(PromoCodeStatus.Pending, statuses.AtGrant ?? PromoCodeStatus.Pending);
        // The attempt is reported once whether it succeeds or fails.
        Assert.Single(analytics.Named("enter_promocode"));
        // A failure is logged as exactly one error, and a success logs none.
        Assert.Equal(finalStatus == PromoCodeStatus.Success ? 0 : 1, engine.TakeErrors().Length);
    }

    [Fact]
    public void TheHudIsUnlockedWhenAStepAfterTheLevelUpFails()
    {
        using var engine = new TestEngine();
        var hud = new CountingHud();
        var controller = new PlayerController(
            Inert.Create<IConfigService>(),
            Inert.Create<IWalletAnalytics>(),
            Inert.Create<IWallet>(),
            Inert.Create<IStorageAdapter>(),
            Inert.Create<IPlayerFeature>(),
            Inert.Create<IViewStateMachine>(),
            Inert.Create<IPlayerFeatureAnalytics>(),
            Inert.Create<IWorldMapPresenter>(),
            Inert.Create<IMiningPointsFeature>(),
            new FailingDrivers(),
            Inert.Create<ISaveProfileUseCase>(),
            Inert.Create<IRateUsFlow>(),
            hud,
            Inert.Create<IScenarioOrderContentPresenter>()
        );

        // The task is kept and inspected instead of awaited, because awaiting it would rethrow the
        // failure of the drivers window and end the test.
        var chain = controller.FollowUp();
        engine.Step();

        Assert.True(chain.IsFaulted);
        Assert.Equal(0, hud.Locks);
    }

    [Fact]
    public void TheSupportMailWritesSpacesAsPercentTwentyAndAnUnknownPlayerAsADash()
    {
        using var engine = new TestEngine();
        var controller = SettingsController(
            new StaticConfig(new MetaConfig { Id = "MailUrl", Value = "help@quarrin.test" }),
            "Model X; 1+1 = two"
        );

        // The body is the support text, " for " and the player id, here "-". Escaped, a space
        // gives %20, ";" %3b, "+" %2b and "=" %3d, so a real plus stays distinct from a space.
        Assert.Equal(
            "mailto:help@quarrin.test?subject=SUPPORT&body=Model%20X%3b%201%2b1%20%3d%20two%20for%20-",
            controller.SupportMail()
        );
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void OnlyWebAndMailAddressesAreOpened(string address)
    {
        using var engine = new TestEngine();
        var opened = new List<Uri>();
        Tolvek.Engine.Application.UrlOpened += opened.Add;

        SettingsViewController.OpenLink(address);
        // The valid address comes second, so the list below proves both that the first was refused
        // and that refusing it did not stop later links.
        SettingsViewController.OpenLink("https://quarrin.test/chat");

        Assert.Equal([new Uri("https://quarrin.test/chat")], opened);
        Assert.Contains(engine.Logged, entry => entry.Type == LogType.Warning);
    }

    [Fact]
    public void MusicIsReportedOnlyOnceItsSwitchHasBeenSaved()
    {
        using var engine = new TestEngine(container => container.Bind<Core.Flow.AppRouter>());
        var sounds = new SlowSounds();
        var analytics = Inert.Create<ISettingsAnalytics>();
        using var controller = engine.Container.Create<SettingsViewController>(
            sounds,
            analytics,
            new StaticConfig(),
            new SupportText(""),
            Inert.Create<IViewStateMachine>(),
            Inert.Create<IProfilePresenter>(),
            Inert.Create<IUiContext>(),
            Inert.Create<Quality.IQualityFeature>(),
            Inert.Create<SettingsView.ISettingsView>(),
            Inert.Create<Quarrin.Popups.IInformationPopupPresenter>()
        );

        SettingsView.SettingsViewFeatureEvents.TurnOnMusic.Fire();
        // The save task is still open at this point, so nothing may have been reported yet.
        Assert.Empty(Inert.CallsTo(analytics));
        sounds.Saved.SetResult();
        // The step gives the handler waiting for the save its turn, after which exactly one call
        // is expected.
        engine.Step();

        Assert.Equal(
            [nameof(ISettingsAnalytics.SendEnableMusicAnalyticData)],
            Inert.CallsTo(analytics).Select(call => call.Name)
        );
    }

    /// <summary>
    /// Only configuration and support text vary; the other collaborators are inert, so a test that
    /// needs one to act must build the controller itself.
    /// </summary>
    private static SettingsViewController SettingsController(IConfigService config, string supportText) =>
        new(
            Inert.Create<Audio.ISounds>(),
            Inert.Create<ISettingsAnalytics>(),
            config,
            new SupportText(supportText),
            Inert.Create<IViewStateMachine>(),
            Inert.Create<IProfilePresenter>(),
            Inert.Create<IUiContext>(),
            Inert.Create<Quality.IQualityFeature>(),
            Inert.Create<SettingsView.ISettingsView>(),
            Inert.Create<Quarrin.Popups.IInformationPopupPresenter>()
        );

    /// <summary>
    /// Both switches return the same task, which stays open until the test completes it, so the
    /// time before and after saving can be checked apart.
    /// </summary>
    private sealed class SlowSounds : Audio.ISounds
    {
        public TaskCompletionSource Saved { get; } = new();
        public Quarrin.Model.Items.AudioData? AudioSettings => null;

        public Task ToggleMusic(bool isOn) => Saved.Task;

        public Task ToggleSound(bool isOn) => Saved.Task;
    }

    private sealed class StaticConfig : Tolvek.Core.Api.Utils.DataStorage<BaseConfigData>, IConfigService
    {
        /// <summary>
        /// Rows are keyed by Id, so two rows with the same Id throw here. Without rows the store is
        /// empty.
        /// </summary>
        public StaticConfig(params BaseConfigData[] rows) => Load(rows.ToDictionary(row => row.Id));
    }

    private sealed class Statuses : IPromoCodeViewFeature
    {
        public PromoCodeStatus Last { get; private set; }
        /// <summary>
        /// Null until activation or a grant has run.
        /// </summary>
        public PromoCodeStatus? AtGrant { get; set; }

        public Task ShowPromoCodePopup() => Task.CompletedTask;

        public void SetPromoCodeStatus(PromoCodeStatus status) => Last = status;
    }

    private sealed class ScriptedPromoCodes(PromoCodeConfig code, bool fails, Statuses statuses) : IPromoCodeFeature
    {
        /// <summary>
        /// Accepts whatever was entered and returns the fixed code, so validation never decides the
        /// outcome of a test.
        /// </summary>
        public Task<PromoCodeValidationResult> ValidatePromoCode(string entered) =>
            Task.FromResult(new PromoCodeValidationResult(code, PromoCodeStatus.Success));

        public Task ActivatePromoCode(PromoCodeConfig config)
        {
            // Noted before the result is chosen, so a failing activation leaves its trace too.
            statuses.AtGrant = statuses.Last;
            return fails ? Task.FromException(new InvalidOperationException("no backend")) : Task.CompletedTask;
        }
    }

    private sealed class ScriptedRewards(bool fails, Statuses statuses) : IRewardFeature
    {
        public Task GrantReward(IRewardData reward)
        {
            // Replaces the status noted at activation when the grant comes later.
            statuses.AtGrant = statuses.Last;
            return fails ? Task.FromException(new InvalidOperationException("grant failed")) : Task.CompletedTask;
        }

        /// <summary>
        /// Granting by id neither fails nor notes a status; only the overload that takes reward
        /// data is scripted.
        /// </summary>
        public Task GrantReward(string configId) => Task.CompletedTask;
    }

    private sealed class CountingHud : IRegionHudPresenter
    {
        /// <summary>
        /// Locks still held, not locks ever taken: two calls to Lock and one disposal leave 1.
        /// IsLocked does not follow it.
        /// </summary>
        public int Locks { get; private set; }
        public IReactiveProperty<bool> IsLocked { get; } = new ReactiveProperty<bool>();
        public bool IsScreenActive { get; set; }

        public IDisposable Lock()
        {
            Locks++;
            return Tolvek.Core.Api.App.AsDisposable(() => Locks--);
        }

        public void HandleOpening() { }
    }

    private sealed class FailingDrivers : INewDriversAvailablePresenter
    {
        /// <summary>
        /// The call itself returns normally and the failure sits in the task, so it surfaces where
        /// the controller awaits the window.
        /// </summary>
        public Task ShowAndWaitToClose() => Task.FromException(new InvalidOperationException("window failed"));

        public Quarrin.ViewLayer.PresentersLayer.Countables.CountableDto? PaymentCountable => null;

        public int PaymentAmount => 0;

        public void Close() { }
    }

    private sealed class SupportText(string text) : ILocalizationFeature
    {
        public string CurrentLocale => "English";

        public string GetLocalizedLanguage(string language) => language;

        public string GetLocalizedQuality(string quality) => quality;

        public IReadOnlyList<LanguageConfig> GetLocalizedLanguages() => [];

        /// <summary>
        /// Puts the id last, so the end of the mail body shows which id the controller passed for a
        /// player it does not know.
        /// </summary>
        public string GetSupportMessageLocale(string userId) => $"{text} for {userId}";

        public void SubscribeOnLocaleChange(Action method) { }

        public void UnsubscribeOnLocalChange(Action method) { }

        public void ChangeLanguageTo(string languageId) { }
    }
}
