/*
 * Checks what several analytics wrappers, the consent flow and the global parameter providers send
 * or log for given calls. Tests that need frames, time or a log open a TestEngine and step it by
 * hand, since asynchronous work moves on just when a frame is stepped. Events are read back from a
 * RecordingAnalytics, or from the engine's logged messages where an SDK wrapper writes there. For
 * the consent tests, Consent wires real step objects to a ScriptedManager and one shared recorder,
 * so the order of entries in that recorder is itself the result, and Lines turns it into
 * comparable text.
 */
using Quarrin.Ads;
using Quarrin.Analytics.Consent;
using Quarrin.AnalyticsFeature.Impl;
using Quarrin.Model.Configs;
using Quarrin.ViewLayer.ViewServices.ConsentFlowService;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Tolvek.Core.Analytics;
using Tolvek.Core.Optional.Analytics.Internal;
using Tolvek.Core.Optional.Configs;
using TolvekSdkPackage;

namespace Quarrin.Tests.Game.Analytics;

public sealed class AnalyticsBridgeTests
{
    /// <summary>
    /// Everything lands in one recorder, so the expected list fixes order as well as content. The
    /// "manager gdpr" and "manager cmp" lines come from the work passed to DoStep; their place
    /// shows that a step reports its window before that work runs and reports accept or close after
    /// it.
    /// </summary>
    [Fact]
    public void TheStartFlowReportsThePrivacyWindowAroundItsStepAndPassesTheConsentOn()
    {
        using var engine = new TestEngine();
        var analytics = new RecordingAnalytics();
        var (service, manager) = Consent(analytics, new ScriptedManager(consent: true));

        // ShowOnStart cannot finish on the spot, because the work of each scripted step waits for
        // a frame. The engine has to be stepped before the task is looked at.
        var start = service.ShowOnStart();
        engine.StepUntil(() => start.IsCompleted, maxFrames: 10);

        Assert.True(start.IsCompletedSuccessfully);
        // The scripted manager's GdprConsent is true here, and the flow has to carry it on to this
        // static value.
        Assert.True(AdMediationConsent.HasUserConsent);
        Assert.Equal(
            [
                "pop_up privacy_policy first_launch show",
                "gdpr_window orvane_gdpr",
                "technical gdpr_shown",
                "manager gdpr",
                "pop_up privacy_policy first_launch accept",
                "technical gdpr_accepted",
                "technical gdpr_closed",
                "gdpr_window cmp_gdpr",
                "technical cmp_shown",
                "manager cmp",
                "technical cmp_closed",
            ],
            Lines(analytics)
        );
    }

    /// <summary>
    /// The gdpr step passes and the cmp work throws. The manager hands that exception to onFailed,
    /// and the start task must end faulted with it; a flow that dropped the callback would leave
    /// the task pending after the last frame.
    /// </summary>
    [Fact]
    public void AFailedConsentStepFailsTheStartInsteadOfHoldingItForEver()
    {
        using var engine = new TestEngine();
        var (service, _) = Consent(new RecordingAnalytics(), new ScriptedManager(consent: false, failing: "cmp"));

        var start = service.ShowOnStart();
        engine.StepUntil(() => start.IsCompleted, maxFrames: 10);

        Assert.True(start.IsFaulted);
        // Task.Exception is an AggregateException, so the step's own exception is its
        // InnerException.
        Assert.Equal("cmp failed", start.Exception!.InnerException!.Message);
    }

    /// <summary>
    /// Two separate wrapper instances are asked, so the id may not depend on one object's lifetime.
    /// The log is searched as well, because the device's unique id must not leak out through a
    /// message either.
    /// </summary>
    [Fact]
    public void TheAnalyticsDeviceIdIsAStableRandomValueAndNeverTheSignInToken()
    {
        using var engine = new TestEngine();
        var first = engine.Run(new AnalyticsSdkWrapper().GetDeviceId());
        var again = engine.Run(new AnalyticsSdkWrapper().GetDeviceId());

        Assert.Equal(first, again);
        Assert.True(Guid.TryParse(first, out _));
        Assert.NotEqual(Device.UniqueId, first);
        Assert.DoesNotContain(engine.Logged, entry => entry.Message.Contains(Device.UniqueId));
    }

    /// <summary>
    /// The two wrappers treat the same ad revenue differently. Attribution logs -1 EUR as "-1 USD",
    /// changing the currency label but not the number, while crash reports drop the -1 call and log
    /// just the one of 0.5.
    /// </summary>
    [Fact]
    public void AttributionTakesOnlyLevelUpsAndAlwaysDollarsAndCrashReportsSkipNegativeRevenue()
    {
        using var engine = new TestEngine();
        var attribution = new AttributionSdkWrapper();
        var crashReports = new CrashReportSdkWrapper();

        attribution.ReportEvent("level_up_7", new() { ["level"] = 7 }, forceSend: true);
        // This event is sent with forceSend as well, so forcing does not get a name past the
        // attribution wrapper's filter.
        attribution.ReportEvent("pop_up", new() { ["pop_up_id"] = "rate_us" }, forceSend: true);
        attribution.TrackAdRevenue("unit", "EUR", "net", -1, "depot");
        crashReports.TrackAdRevenue("unit", "EUR", "net", -1, "depot");
        crashReports.TrackAdRevenue("unit", "EUR", "net", 0.5, "depot");

        var lines = engine.Logged.Select(entry => entry.Message).ToList();
        Assert.Contains("[ATTRIBUTION] event level_up_7", lines);
        Assert.DoesNotContain(lines, line => line.Contains("event pop_up"));
        Assert.Contains(
            lines,
            line => line.StartsWith("[ATTRIBUTION] ad revenue net", StringComparison.Ordinal) && line.Contains("-1 USD")
        );
        Assert.Single(lines, line => line.StartsWith("[CRASH_REPORTS] event ad_impression", StringComparison.Ordinal));
    }

    /// <summary>
    /// One wrapper object fills all three roles of the service. An event sent before Initialize
    /// must be held back, then delivered after the SDK has logged its version line.
    /// </summary>
    [Fact]
    public void TheAttributionSdkStartsAtOnceAndHearsOfEarlierEventsOnlyOnceItHasStarted()
    {
        using var engine = new TestEngine();
        var attribution = new AttributionSdkWrapper();
        var service = new AnalyticsService([attribution], [attribution], [attribution]);

        service.SendEvent("level_up_3");
        Assert.DoesNotContain(engine.Logged, entry => entry.Message.Contains("event level_up_3"));
        var start = service.Initialize();
        engine.StepUntil(() => start.IsCompleted, maxFrames: 5);

        Assert.True(start.IsCompletedSuccessfully);
        var lines = engine.Logged.Select(entry => entry.Message).ToList();
        var started = lines.FindIndex(line => line.StartsWith("[ATTRIBUTION] version", StringComparison.Ordinal));
        var delivered = lines.IndexOf("[ATTRIBUTION] event level_up_3");
        // Both searches give -1 when nothing is found, and the range rejects either case: a
        // missing start falls below 0, and a missing delivery makes the upper bound -2. With the
        // start at index 2 and the delivery at 5, the range is 0 to 4 and the check passes.
        Assert.InRange(started, 0, delivered - 1);
    }

    /// <summary>
    /// The clock is moved by hand: 10 seconds on camera A, then 5.5 on B. Whole seconds are sent
    /// with the fraction cut off, so the total of 15.5 becomes 15 and B's share becomes 5, where
    /// rounding would give 16 and 6.
    /// </summary>
    [Fact]
    public void AFollowingReportsItsCamerasAndTheirTimes()
    {
        using var engine = new TestEngine();
        var analytics = new RecordingAnalytics();
        var observation = new ObservationAnalytics(analytics);

        observation.SendStartTrainFollowing("train_1", "A", isTutorialSelection: true);
        engine.Time.Advance(TimeSpan.FromSeconds(10));
        observation.SwitchObservationType("B");
        engine.Time.Advance(TimeSpan.FromSeconds(5.5));
        observation.SendLeaveTrainFollowingTapClose("train_1", "B");

        var leave = analytics.Named("leave_train_following").Single();
        Assert.Equal(1, analytics.Named("start_train_following").Single()["entered_from_tutorial"]);
        // These casts unbox, so the values must have been stored as int; a boxed double or long
        // would throw here.
        Assert.Equal((15, 1), ((int)leave["travel_time"], (int)leave["number_of_camera_changes"]));
        Assert.Equal(["A", "B"], (List<string>)leave["camera_id_array"]);
        Assert.Equal([10, 5], (List<int>)leave["camera_time_array"]);
    }

    /// <summary>
    /// Both inputs are exact in binary, so they are true ties at the third decimal. 0.125 goes down
    /// to 0.12 and 0.375 goes up to 0.38, each time to the even last digit; rounding halves away
    /// from zero would send 0.13 for the first.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.12)]
    [InlineData(0.375f, 0.38)]
    public void RegionProgressIsRoundedToTwoDecimalsHalvesToEven(float progress, double sent)
    {
        var analytics = new RecordingAnalytics();
        new WorldMapAnalytics(analytics).SendRegionOpenGlobalMap("baltimore", progress);

        Assert.Equal(sent, analytics.Named("region_action").Single()["progress"]);
    }

    /// <summary>
    /// The typed "spring" is reported under the row's own spelling, "SPRING". With no matching row
    /// the typed text is sent as it is, and the result is "code_does_not_exist" even though the
    /// status passed in is Success.
    /// </summary>
    [Fact]
    public void APromoCodeMatchesItsRowInAnyCaseAndAnUnknownOneReportsNothingPromised()
    {
        var analytics = new RecordingAnalytics();
        var wrapper = new PromoCodeAnalyticsWrapper(
            analytics,
            new Rows(
                new PromoCodeConfig
                {
                    Id = "spring",
                    Code = "SPRING",
                    IsOneOff = true,
                }
            )
        );

        wrapper.SendEnteredPromoCodeAnalytics("spring", PromoCodeStatus.AlreadyActivated);
        wrapper.SendEnteredPromoCodeAnalytics("autumn", PromoCodeStatus.Success);

        var (known, unknown) = (analytics.Events[0].Parameters, analytics.Events[1].Parameters);
        Assert.Equal(
            ("SPRING", "one_time_only", "usage_limit_exceeded"),
            (known["promo_id"], known["usage_limit"], known["activation_details"])
        );
        Assert.Equal(("autumn", "code_does_not_exist"), (unknown["promo_id"], unknown["activation_details"]));
        Assert.Equal(["none"], (List<string>)unknown["reward_type"]);
        // With no row there is no end date to report, and the largest DateTime is sent in its
        // place.
        Assert.Equal(DateTime.MaxValue, unknown["active_to"]);
    }

    /// <summary>
    /// Coal is in the paid amounts but yields no event, while Soft and Hard give one each under
    /// their currency names. Amounts go in positive and come out negated as BigInteger, so 100 Soft
    /// spent is sent as -100.
    /// </summary>
    [Fact]
    public void WalletEventsAreSentForMoneyOnlyAndSpendingIsNegative()
    {
        var analytics = new RecordingAnalytics();
        var wallet = new WalletAnalyticsWrapper(analytics, new Rows());
        var amounts = new Dictionary<string, int>
        {
            ["Soft"] = 100,
            ["Hard"] = 5,
            ["Coal"] = 9,
        };

        wallet.SendCurrencyAnalyticFromPayment(amounts, "order_1", "boost_order_job", "confirm_boost_popup");

        Assert.Equal(["soft_currency", "hard_currency"], analytics.Events.Select(sent => sent.Name));
        Assert.Equal(
            [new BigInteger(-100), new BigInteger(-5)],
            analytics.Events.Select(sent => (BigInteger)sent.Parameters["value"])
        );
    }

    [Fact]
    public void TheLastClanMessageDateIsEmptyUntilThePlayerWritesAndThenInTheInvariantForm()
    {
        var parameters = new Dictionary<string, object>();
        new AnalyticsFeature.GlobalParameters.CorporationsGlobalParameters(new LastMessage(default)).AppendParameters(parameters);
        // The argument is evaluated before the call: the old dictionary's date is read first, then
        // a new dictionary holding it as "before" is assigned and filled. Both results can
        // therefore be compared from one dictionary, though both calls write the same key.
        new AnalyticsFeature.GlobalParameters.CorporationsGlobalParameters(
            new LastMessage(new(2024, 5, 17, 13, 45, 10))
        ).AppendParameters(parameters = new() { ["before"] = parameters["last_message_date"] });

        Assert.Equal(("", "05/17/2024 13:45:10"), (parameters["before"], parameters["last_message_date"]));
    }

    /// <summary>
    /// Joining the values also shows how many there are. An extra empty value would leave a
    /// trailing blank after "clan", so outside the Event stage the score must be left out, not sent
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(null, false, "")]
    [InlineData("clan", false, "clan")]
    [InlineData("clan", true, "clan 42")]
    public void TheClanAndDuringAnEventThePlayersOwnScoreGoWithEveryEvent(string? clanId, bool eventRuns, string expected)
    {
        var me = Replying.Create<GameLogicLayer.Adapters.Api.Corporations.IMemberModel>(("Id", "me"), ("Score", 42L));
        var other = Replying.Create<GameLogicLayer.Adapters.Api.Corporations.IMemberModel>(("Id", "other"), ("Score", 7L));
        // The other member, with score 7, stands first in the list, so taking the first member
        // instead of finding the player's own would give "clan 7".
        var clan = clanId is null
            ? null
            : Replying.Create<GameLogicLayer.Adapters.Api.Corporations.IMyCorporationModel>(
                ("Id", clanId),
                ("Members", new[] { other, me })
            );
        var stage = eventRuns
            ? GameLogicLayer.Adapters.Expansions.Model.ExpansionStage.Event
            : GameLogicLayer.Adapters.Expansions.Model.ExpansionStage.Registration;
        // PlayerId "me" is what ties the player to the member with score 42.
        var glimra = Replying.Create<GameLogicLayer.Adapters.Hierarchical.IGlimraQuarrin>(
            ("Corporations", Replying.Create<GameLogicLayer.Adapters.Hierarchical.ICorporations>(("MyCorporation", clan))),
            ("Expansion", Replying.Create<GameLogicLayer.Adapters.Hierarchical.IExpansion>(("CurrentStage", stage))),
            ("Player", Replying.Create<GameLogicLayer.Adapters.Hierarchical.IPlayer>(("PlayerId", "me")))
        );
        var parameters = new Dictionary<string, object>();

        new AnalyticsFeature.GlobalParameters.ExpansionsGlobalParameters(glimra).AppendParameters(parameters);

        Assert.Equal(expected, string.Join(" ", parameters.Values));
    }

    private sealed record LastMessage(DateTime LastMessageDate)
        : GameLogicLayer.Adapters.Api.Corporations.ICorporationsAnalyticsLastMessageDateProvider
    {
        public void OnMessageSent() { }
    }

    /// <summary>
    /// Builds the service over real steps. The steps need the recorder and the stages when
    /// constructed, so the manager gets its steps and recorder afterwards; both must be set before
    /// the flow starts.
    /// </summary>
    private static (ConsentFlowServiceImpl, ScriptedManager) Consent(RecordingAnalytics analytics, ScriptedManager manager)
    {
        var stages = new Stages(analytics);
        var (gdpr, cmp, att) = (
            new CustomGdprStep(analytics, stages),
            new CustomCmpStep(analytics, stages),
            new CustomAttStep(analytics, stages)
        );
        // List order is running order. The att step goes to the service but is not scripted, so it
        // adds no lines to the expected list.
        manager.Steps = [("gdpr", gdpr), ("cmp", cmp)];
        manager.Analytics = analytics;
        return (new ConsentFlowServiceImpl(manager, gdpr, cmp, att), manager);
    }

    /// <summary>
    /// Writes an event as its name followed by its parameter values in dictionary order. Values
    /// reading "0" or "1" are dropped, so flags and counts of that size do not show: a name with
    /// values "a" and 1 becomes "name a". A null value would throw.
    /// </summary>
    private static List<string> Lines(RecordingAnalytics analytics) =>
        [
            .. analytics.Events.Select(sent =>
                sent.Name == "manager"
                    ? "manager " + sent.Parameters["step"]
                    : string.Join(
                        " ",
                        [
                            sent.Name,
                            .. sent
                                .Parameters.Values.Select(value => value.ToString())
                                .Where(value => value != "0" && value != "1"),
                        ]
                    )
            ),
        ];

    /// <summary>
    /// Sends stage names to the same recorder as "technical" events, so their order against the
    /// window events can be checked.
    /// </summary>
    private sealed class Stages(RecordingAnalytics analytics) : IStartUpAnalytics
    {
        public bool IsFirstLaunch => true;

        public void Send(string stageName) => analytics.SendEvent("technical", new() { ["step_name"] = stageName });
    }

    /// <summary>Runs its steps one after another, as the manager does, and fails the flow where a step's own work fails.</summary>
    private sealed class ScriptedManager(bool consent, string? failing = null) : IConsentManager
    {
        public List<(string Name, ConsentStep Step)> Steps { get; set; } = [];
        public RecordingAnalytics Analytics { get; set; } = null!;
        public bool NeedShowCmpButton => true;
        public bool GdprConsent => consent;

        /// <summary>
        /// Returns at once; the outcome reaches the caller through one of the two callbacks.
        /// </summary>
        public void StartFlow(Action onFinished, Action<Exception> onFailed) => Run(onFinished, onFailed).Forget();

        public Task ShowGdprWindow(bool fromSettings, string? languageCode) => Task.CompletedTask;

        public Task ShowCmpFromSettings() => Task.CompletedTask;

        public void WrapSteps(ConsentStep gdpr, ConsentStep cmp, ConsentStep att) { }

        private async Task Run(Action onFinished, Action<Exception> onFailed)
        {
            try
            {
                foreach (var (name, step) in Steps)
                    await step.DoStep(async () =>
                    {
                        // Waiting a frame makes the work truly asynchronous, so a step that did
                        // not await it would report its closing events too early.
                        await Wait.NextFrame();
                        // With failing left null no name matches and every step succeeds. A
                        // failing step throws before its "manager" event is sent.
                        if (name == failing)
                            throw new InvalidOperationException($"{name} failed");
                        Analytics.SendEvent("manager", new() { ["step"] = name });
                    });
                // Reached after the last step has succeeded. It stands inside the try, so an
                // exception thrown by onFinished goes to onFailed too.
                onFinished();
            }
            catch (Exception failure)
            {
                onFailed(failure);
            }
        }
    }

    /// <summary>
    /// Config rows held in memory under their Id. No arguments give an empty store, and two rows
    /// with the same Id throw in ToDictionary.
    /// </summary>
    private sealed class Rows : Tolvek.Core.Api.Utils.DataStorage<BaseConfigData>, IConfigService
    {
        public Rows(params BaseConfigData[] rows) => Load(rows.ToDictionary(row => row.Id));
    }
}
