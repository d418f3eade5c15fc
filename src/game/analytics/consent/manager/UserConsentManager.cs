/*
 * Drives the consent flow and owns the objects that its steps share: settings, localization and
 * context. StartFlow runs InitStep first and then the configured steps in order, and reports the
 * end through one of two callbacks. The steps call back into this class for the GDPR window, the
 * SDK's first layer and the storing of consents. Wrappers have to be handed over before the flow
 * starts, since a step looks for its wrapper when it begins.
 */
using System.Globalization;
using Quarrin.Analytics.Consent;
using Quarrin.Popups;

namespace Qorm;

/// <summary>
/// Runs the consent steps at start-up, remembers the answers in the preferences and answers the game's questions about them.
/// One per process, made at first use.
/// </summary>
public sealed class UserConsentManager : IConsentManager
{
    public const int WindowSortingOrder = 2000;
    private const string Prefix = "[Orvane User Consent Manager] ";

    private static UserConsentManager? _instance;

    private readonly UserConsentSettings _settings;
    private readonly UserConsentLocalization _localization;
    private readonly UserConsentContext _context = new();
    private readonly GdprStep _gdprStep;
    private readonly CmpStep _cmpStep;

    /// <summary>
    /// Drops the instance when the engine stops, so that the next use builds a new one with a fresh
    /// context.
    /// </summary>
    static UserConsentManager() => EngineHost.Stopped += () => _instance = null;

    /// <summary>
    /// Fails early: without the settings asset, or without both a GDPR and a CMP step in it, no
    /// manager comes into being.
    /// </summary>
    private UserConsentManager()
    {
        _settings =
            Assets.Load<UserConsentSettings>(UserConsentSettings.ResourceName)
            ?? throw new InvalidOperationException(Prefix + "Can't find User Consent Settings under Resources folder!");
        _localization = (Assets.Load<UserConsentLocalization>(UserConsentLocalization.ResourceName) ?? new()).Enable();
        (_gdprStep, _cmpStep) = (
            _settings.Steps.OfType<GdprStep>().FirstOrDefault(),
            _settings.Steps.OfType<CmpStep>().FirstOrDefault()
        )
            is ({ } gdpr, { } cmp)
            ? (gdpr, cmp)
            : throw new InvalidOperationException(
                Prefix + "Can't find GDPR or CMP step in User Consent Settings! They are necessary!"
            );
        Log(string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2} version initialized!", 5, 2, 2));
        Log("Consent SDK settings id: " + _settings.ConsentSdkSettingsId);
    }

    /// <summary>
    /// The first read runs the constructor. If that throws, the field stays null and the next read
    /// tries again.
    /// </summary>
    public static UserConsentManager Instance => _instance ??= new();

    public UserConsentContext Context => _context;
    public bool GdprConsent => _context.GdprConsent;

    /// <summary>
    /// False until the SDK has reported a status with at least one consent. After that an earlier
    /// answer is enough, or a listed country: "DE" is lowered to "de" and then compared with the
    /// list.
    /// </summary>
    public bool NeedShowCmpButton =>
        _context.ConsentSdkReadyStatus is { Consents.Count: > 0 } status
        && (_context.CmpEverShown || _settings.IsCmpCountry(status.CountryCode));

    /// <summary>
    /// Stricter than NeedShowCmpButton: the country must be listed and no answer stored. It turns
    /// false once ApplyConsent has set the CMP mark.
    /// </summary>
    public bool CmpIsReadyButNotShown =>
        _context.ConsentSdkReadyStatus is { Consents.Count: > 0 } status
        && !_context.CmpInitializationError
        && !_context.CmpEverShown
        && _settings.IsCmpCountry(status.CountryCode);

    /// <summary>
    /// Wraps the first GDPR and the first CMP step of the list, the two that the constructor picked
    /// out. SettingsCmpStep is not a CmpStep and stays unwrapped, so reopening the layer from the
    /// settings sends none of the wrapper's events.
    /// </summary>
    public void WrapSteps(ConsentStep gdpr, ConsentStep cmp, ConsentStep att)
    {
        _gdprStep.Wrapper = gdpr;
        _cmpStep.Wrapper = cmp;
        // PrewarmedAttStep derives from AttStep, so OfType returns it too and it has to be
        // filtered out.
        foreach (var step in _settings.Steps.OfType<AttStep>().Where(step => step is not PrewarmedAttStep))
            step.Wrapper = att;
    }

    /// <summary>A step that fails ends the flow with its error, so that whoever waits for the flow is never left waiting.</summary>
    public void StartFlow(Action onFinished, Action<Exception> onFailed) => RunFlow(onFinished, onFailed).Forget();

    /// <summary>
    /// Builds the window from the template and completes when the player accepts. From the settings
    /// the window only informs: accepting closes it but writes no consent.
    /// </summary>
    public async Task ShowGdprWindow(bool fromSettings, string? languageCode)
    {
        // The choice stays in the shared localization for later windows. With "de-AT" and no exact
        // entry, the first entry whose language part is "de" is taken.
        if (!string.IsNullOrEmpty(languageCode))
            _localization.SetLanguage(languageCode);
        var root = Scenes.Find<UIRoot>(includeInactive: true)?.PopupsRoot;
        var window = _settings.PopupTemplate.Instantiate(root);
        var controller = window.Require<GDPRWindowController>();
        controller.AsksForConsent = !fromSettings;
        var confirmed = false;
        controller.Initialize(
            onAccept: () =>
            {
                confirmed = true;
                if (!fromSettings)
                {
                    _context.GdprConsent = true;
                    Log("GDPR consent received!");
                }
                window.Destroy();
            },
            headerText: _localization.GetGDPRHeaderLocalized(fromSettings),
            mainText: _localization.GetGDPRDescriptionLocalized(_settings.CompanyName, fromSettings),
            termsButton: _localization.GetGDPRTermsButtonTextLocalized(false),
            privacyButton: _localization.GetGDPRPrivacyButtonTextLocalized(false),
            linkTerms: _settings.TermsLink,
            linkPrivacy: _settings.PrivacyLink,
            accept: _localization.GetAcceptText(fromSettings),
            goesOverflow: _localization.IsOverflowRequired(),
            companyLogo: _settings.CompanyLogo,
            kestrumLogo: _settings.KestrumLogo,
            iso: _localization.GetCurrentLanguage()
        );
        // A template without a Canvas is accepted and keeps its own drawing order.
        if (window.Get<Canvas>() is { } canvas)
            canvas.SortingOrder = WindowSortingOrder;
        window.SetActive(true);
        if (!fromSettings)
            Log("GDPR window is shown! Wait for confirmation");
        // Only onAccept sets the flag, so this wait holds up the start flow until the player has
        // accepted.
        await Wait.Until(() => confirmed);
    }

    /// <summary>
    /// Runs the step directly, without asking IsStepReadyToDo as RunFlow does.
    /// </summary>
    public Task ShowCmpFromSettings() => _settings.SettingsCmpStep.DoStep(_settings, _localization, _context);

    /// <summary>
    /// Its check covers the step's own condition, a status with at least one consent, which
    /// ShowCmpFromSettings does not test.
    /// </summary>
    public Task TryShowCmpIfNeverShown()
    {
        if (!CmpIsReadyButNotShown)
        {
            Log("Showing CMP if it wasn't ever shown before called. Seems like it was shown or not ready, or not necessary!");
            return Task.CompletedTask;
        }
        Log("Showing CMP if it wasn't ever shown before called. Seems like it wasn't shown and ready!");
        return ShowCmpFromSettings();
    }

    /// <summary>
    /// CheckATTStatus answers Authorised before it returns, so the step's Prewarm gives false and
    /// the step ends without marking tracking as answered.
    /// </summary>
    public Task ShowAtt() => _settings.PrewarmedAttStep.DoStep(_settings, _localization, _context);

    /// <summary>The desktop has no tracking dialog, so tracking counts as allowed.</summary>
    public void CheckATTStatus(Action<ATTManagerAuthorizationStatus> callback) =>
        callback(ATTManagerAuthorizationStatus.Authorised);

    public static void Log(string message) => Tolvek.Engine.Log.Info(Prefix + message);

    public static void LogWarning(string message) => Tolvek.Engine.Log.Warning(Prefix + message);

    public static void LogError(string message) => Tolvek.Engine.Log.Error(Prefix + message);

    /// <summary>
    /// Sets the CMP mark even for an empty list, and from then on CmpStep no longer skips the
    /// player by country.
    /// </summary>
    internal static void ApplyConsent(UserConsentContext context, IReadOnlyList<ConsentSdkServiceConsent> consents)
    {
        Log($"CMP consents received {consents.Count}");
        context.CmpConsents.AddRange(consents);
        context.SetCmpAnswered();
    }

    /// <summary>Shows the SDK's first layer and waits, frame by frame, for the player's answer.</summary>
    internal static async Task<IReadOnlyList<ConsentSdkServiceConsent>> ShowFirstLayer()
    {
        // Null means that no answer has come yet, while an empty list counts as one and ends the
        // wait.
        IReadOnlyList<ConsentSdkServiceConsent>? answer = null;
        LocalConsentSdk.ShowFirstLayer(consents => answer = consents);
        Log("Waiting for CMP consent.");
        await Wait.Until(() => answer is not null);
        Log("Waiting for CMP consent is done.");
        return answer!;
    }

    private async Task RunFlow(Action onFinished, Action<Exception> onFailed)
    {
        try
        {
            // Runs ahead of the list because CmpStep depends on the SDK start that it triggers.
            await _settings.InitStep.DoStep(_settings, _localization, _context);
            foreach (var step in _settings.Steps)
            {
                // Steps run one after another, so a window is closed before the next step begins.
                // A step that is not ready is only logged and does not end the flow.
                if (step.IsStepReadyToDo(_context))
                    await step.DoStep(_settings, _localization, _context);
                else
                    Log($"{step.GetType().Name} is skipped!");
            }
        }
        catch (Exception failure)
        {
            onFailed(failure);
            return;
        }
        Log("Qorm flow finished!");
        // Called outside the try block, so an exception thrown by onFinished does not lead to a
        // call of onFailed as well.
        onFinished();
    }
}
