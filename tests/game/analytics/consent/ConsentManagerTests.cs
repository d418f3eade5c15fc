/*
 * Runs the consent flow of UserConsentManager inside a TestEngine, with settings, texts and a
 * window built in code. Started registers those assets and steps one frame, Flow then starts the
 * manager and turns its callbacks into a task, and the tests step frames until that task ends,
 * pressing the window's accept button where an answer is needed. Answers are kept in Preferences,
 * which a test can fill beforehand to get past the privacy question. The localization and text
 * tests call their classes directly and need no engine.
 */
using Qorm;
using TolvekSdkPackage.Local;

namespace Quarrin.Tests.Game.Consent;

public sealed class ConsentManagerTests
{
    /// <summary>
    /// Two engines run one after the other over the same data folder, which stands for a restart.
    /// The first must be disposed before the second opens the folder, and the folder is deleted
    /// after both are gone.
    /// </summary>
    [Fact]
    public void TheFirstStartWaitsForAcceptAndStoresItSoTheNextStartAsksNothing()
    {
        var folder = Directory.CreateTempSubdirectory("quarrin-consent-").FullName;
        try
        {
            using (var engine = Started(folder))
            {
                var finished = Flow();
                engine.Play(1);
                // Without a press the flow has to stay pending with its window open.
                Assert.False(finished.IsCompleted);
                Assert.NotNull(GDPRWindowController.Current);

                GDPRWindowController.Current!.acceptButton.OnPointerClick(default);
                engine.StepUntil(() => finished.IsCompleted, maxFrames: 50);

                Assert.True(finished.IsCompletedSuccessfully);
                Assert.True(UserConsentManager.Instance.GdprConsent);
                Assert.True(UserConsentManager.Instance.Context.CmpEverShown);
                Assert.False(UserConsentManager.Instance.NeedShowCmpButton);
            }
            using (var engine = Started(folder))
            {
                var finished = Flow();
                // Nobody presses accept this time, so the flow can end just because the stored
                // answer is found.
                engine.StepUntil(() => finished.IsCompleted, maxFrames: 50);
                Assert.Contains(
                    engine.Logged,
                    entry => entry.Message.EndsWith("Found GDPR consent, skip the step.", StringComparison.Ordinal)
                );
                Assert.False(UserConsentManager.Instance.Context.IsGdprShownThisTime);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Opened from the settings, the window asks for nothing: accept ends the task, but no "cons"
    /// value is stored and no consent is logged.
    /// </summary>
    [Fact]
    public void FromTheSettingsAcceptOnlyClosesTheWindow()
    {
        using var engine = Started();
        var shown = UserConsentManager.Instance.ShowGdprWindow(fromSettings: true, languageCode: null);
        engine.Step(2);
        GDPRWindowController.Current!.acceptButton.OnPointerClick(default);
        engine.StepUntil(() => shown.IsCompleted, maxFrames: 10);

        Assert.False(Preferences.Has("cons"));
        Assert.DoesNotContain(engine.Logged, entry => entry.Message.Contains("GDPR consent received!"));
        Assert.DoesNotContain(engine.Logged, entry => entry.Message.Contains("Wait for confirmation"));
        // The task may end before the window is gone, so two more frames pass before Current is
        // checked.
        engine.Step(2);
        Assert.Null(GDPRWindowController.Current);
    }

    [Fact]
    public void OutsideTheConsentCountriesNoLayerIsAnsweredAndAnalyticsConsentsAreGranted()
    {
        using var engine = Started();
        // A stored answer lets the flow pass the privacy step without a press. It has to be set
        // before Flow starts.
        Preferences.SetInt("cons", 1);
        // The settings list just "de" as a consent country, so "US" falls outside. No "conscmp"
        // answer is stored then, yet the crash report consents are granted.
        LocalConsentSdk.CountryCode = "US";

        var finished = Flow();
        engine.StepUntil(() => finished.IsCompleted, maxFrames: 100);

        Assert.False(Preferences.Has("conscmp"));
        Assert.True(LocalCrashReportSdk.ConsentsGranted);
    }

    [Fact]
    public void AStepThatFailsEndsTheFlowWithItsError()
    {
        using var engine = Started();
        // Registers the settings again under the same name, now with the failing step last. This
        // works because the flow reads them after this point.
        Assets.Register(UserConsentSettings.ResourceName, () => Settings(new FailingStep()));
        Preferences.SetInt("cons", 1);
        var finished = Flow();
        engine.StepUntil(() => finished.IsCompleted, maxFrames: 50);
        Assert.Equal("no luck", finished.Exception!.InnerException!.Message);
    }

    /// <summary>
    /// An exact match comes first whatever its case: "pt-br" finds pt-BR although pt-PT stands
    /// earlier in the list. Next comes the same language in another region, so "de-at" finds de-DE.
    /// With neither, as for "ja-jp", the result is en-US.
    /// </summary>
    [Theory]
    [InlineData("pt-br", "pt-BR")]
    [InlineData("de-at", "de-DE")]
    [InlineData("ja-jp", "en-US")]
    public void TheDeviceLanguageFindsTheClosestTexts(string device, string entry)
    {
        var localization = new UserConsentLocalization
        {
            localizations = [Language("en-US"), Language("pt-PT"), Language("pt-BR"), Language("de-DE")],
            currentLanguage = device,
        };
        Assert.Equal(entry, localization.GetLocalization().languageIso);
    }

    /// <summary>
    /// The limit lies between 17 and 18 characters. The first caption has 17 and stays whole; the
    /// second has 18, and its last blank becomes a line break. The fourth also has 18 but no blank,
    /// so it stays as it is.
    /// </summary>
    [Theory]
    [InlineData("Terms of Servicex", "Terms of Servicex")]
    [InlineData("Terms of Servicexy", "Terms of\nServicexy")]
    [InlineData("TermsofServicexyz", "TermsofServicexyz")]
    [InlineData("TermsOfServicexyzw", "TermsOfServicexyzw")]
    public void ALongLinkCaptionBreaksAtItsLastBlank(string caption, string shown)
    {
        var localization = new UserConsentLocalization { localizations = [Language("en-US", terms: caption)] };
        Assert.Equal(shown, localization.GetGDPRTermsButtonTextLocalized(false));
    }

    /// <summary>
    /// The text is reversed as one string, which swaps the order of the words too; reversing word
    /// by word would give "cba fed".
    /// </summary>
    [Fact]
    public void ARightToLeftTextIsReversedWholeAndEmptyStaysEmpty()
    {
        Assert.Equal("fed cba", TextRtlConverter.SwitchRTL("abc def"));
        Assert.Equal("", TextRtlConverter.SwitchRTL(""));
    }

    /// <summary>
    /// SetResult and SetException throw on a task that has already ended, so a manager that called
    /// back twice would get an exception.
    /// </summary>
    private static Task Flow()
    {
        var completion = new TaskCompletionSource();
        UserConsentManager.Instance.StartFlow(completion.SetResult, completion.SetException);
        return completion.Task;
    }

    /// <summary>
    /// The caller owns the engine and must dispose it. The assets are registered as factories
    /// before the first frame is stepped, and the tests touch UserConsentManager.Instance after
    /// that frame.
    /// </summary>
    private static TestEngine Started(string? folder = null)
    {
        var engine = new TestEngine(dataFolder: folder);
        Assets.Register(UserConsentSettings.ResourceName, () => Settings());
        Assets.Register(
            UserConsentLocalization.ResourceName,
            () => new UserConsentLocalization { localizations = [Language("en-US")] }
        );
        engine.Step();
        return engine;
    }

    /// <summary>
    /// An extra step is placed after the three standard ones, so it runs once they have let the
    /// flow through.
    /// </summary>
    private static UserConsentSettings Settings(BaseStep? extra = null) =>
        new()
        {
            ConsentSdkSettingsId = "test",
            CompanyName = "Maker",
            SupportedCountryCodes = ["de"],
            PopupTemplate = new Template(Window),
            Steps = [new GdprStep(), new CmpStep(), new AttStep(), .. extra is null ? Array.Empty<BaseStep>() : [extra]],
        };

    private static UserConsentLanguage Language(string iso, string terms = "Terms") =>
        new()
        {
            languageIso = iso,
            GDPRHeader = "Privacy",
            GDPRDescription = "Agree with <companyname>",
            GDPRTermsButton = terms,
            GDPRPrivacyButton = "Privacy",
            GDPRAcceptButton = "Accept",
        };

    private static Node Window()
    {
        List<Node> parts = [];
        // Adds a node carrying the component to parts and returns the component, so one expression
        // both fills the controller's field and puts the part into the window.
        T Part<T>(string name, T component)
            where T : Component
        {
            parts.Add(new Node(name).With(component));
            return component;
        }
        var controller = new GDPRWindowController
        {
            headerText = Part("Header", new Text()),
            descriptionText = Part("Description", new Text()),
            termsText = Part("TermsText", new Text()),
            privacyText = Part("PrivacyText", new Text()),
            acceptText = Part("AcceptText", new Text()),
            acceptButton = Part("Accept", new Button()),
            termsButton = Part("Terms", new Button()),
            privacyButton = Part("Privacy", new Button()),
            logoImage = Part("Logo", new Image()),
            secondLogoImage = Part("SecondLogo", new Image()),
            languageCodeText = Part("Language", new Text()),
        };
        // Copies parts as they are now, so this has to follow the controller's initializer, which
        // fills the list.
        var root = new Node("GdprWindow", [.. parts]).With(controller);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Throws straight from Run instead of returning a faulted task, so the flow must also catch
    /// errors raised before there is anything to await.
    /// </summary>
    private sealed class FailingStep : BaseStep
    {
        protected override Task Run(
            UserConsentSettings settings,
            UserConsentLocalization localization,
            UserConsentContext context
        ) => throw new InvalidOperationException("no luck");
    }
}
