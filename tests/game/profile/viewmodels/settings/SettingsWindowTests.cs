using Quarrin.Content.Screens.Settings;
using Quarrin.Content.Theme;
using Quarrin.CustomEvents;
using Quarrin.Localization;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Presenters.Profile;
using Quarrin.Quality;
using Quarrin.SettingsView;
using Quarrin.Views.ViewModels;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Localization;
using Tolvek.Rx;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Game.Ui.Settings;

public sealed class SettingsWindowTests : IDisposable
{
    private readonly Player _player = new();
    private readonly Languages _languages = new();
    private readonly GameFixture _game;
    /// <summary>
    /// Names of the settings events in the order they were raised, repeats included.
    /// </summary>
    private readonly List<string> _fired = [];
    private readonly List<IDisposable> _watches = [];
    private readonly Quarrin.ViewStateMachine.IViewStateMachine _viewStates =
        Inert.Create<Quarrin.ViewStateMachine.IViewStateMachine>();

    public SettingsWindowTests()
    {
        // One row for each kind of address: a mail recipient, a web page, a local file and an
        // empty value. The link test also asks for "MissingUrl", which deliberately has no row.
        _game = new GameFixture(
            rows: GameFixture.Rows<MetaConfig>(
                """
                {"Id": "MailUrl", "Value": "help@quarrin.example"},
                {"Id": "NewsUrl", "Value": "https://quarrin.example/news"},
                {"Id": "FileUrl", "Value": "file:///etc/passwd"},
                {"Id": "EmptyUrl", "Value": ""}
                """
            ),
            bind: container =>
            {
                // One object answers for both interfaces, so the id and the offline state the
                // window sees come from the same player. Languages is shared in the same way,
                // which ties the quality name to the current locale.
                container.Replace<IProfilePresenter>(_player);
                container.Replace<IAuthServicePresenter>(_player);
                container.Replace<ILocalizationFeature>(_languages);
                container.Replace<IQualityFeature>(_languages);
                // The language and quality buttons lead to popups whose states belong to the scenes, not to this window.
                container.Replace(_viewStates);
            }
        );
        _ = new LocalizationService(_game.Config);
        // Going through the properties means a newly added event is watched without touching this
        // test. Each public property there must be static and hold a CustomEvent, or the read or
        // the cast fails.
        foreach (var property in typeof(SettingsViewFeatureEvents).GetProperties())
        {
            var name = property.Name;
            _watches.Add(((CustomEvent)property.GetValue(null)!).Subscribe(() => _fired.Add(name)));
        }
        // Sound starts off while music stays on, so the two switches begin in opposite states and
        // one wired to the wrong setting would be noticed.
        _game.Inventory.Single<AudioData>().IsSoundDisabled = true;
        // The terms button asks the consent manager, which reads its settings from the content.
        Quarrin.Content.Screens.Consent.ConsentWindow.Register();
        Screen.Resize(1920, 1080);
    }

    public void Dispose()
    {
        // These subscriptions hang on static events and would otherwise outlive the test.
        _watches.ForEach(watch => watch.Dispose());
        _game.Dispose();
    }

    [Fact]
    public void TheWindowShowsWhatIsInForceAndAClickOnASwitchShowsAtOnce()
    {
        var window = Open();
        // The first set must be contained in the second, so further texts in the window do no
        // harm.
        Assert.Superset(
            new HashSet<string>
            {
                "Settings",
                "Music",
                "Sounds",
                "Language",
                "English",
                "Graphics",
                "Medium",
                "Player ID",
                "4F2A-77",
            },
            Texts(window).ToHashSet()
        );
        Assert.Equal((true, false), (Switch(window, "settings_music").IsOn, Switch(window, "settings_sound").IsOn));
        Assert.False(window.Part("Offline").ActiveSelf);

        Click(Switch(window, "settings_music").Node);
        Click(Switch(window, "settings_sound").Node);
        // The whole list is compared, so each click must raise one event and nothing more. Later
        // checks skip these two with [2..].
        Assert.Equal(["TurnOffMusic", "TurnOnSound"], _fired);
        Assert.Equal((false, true), (Switch(window, "settings_music").IsOn, Switch(window, "settings_sound").IsOn));

        Click(window.Part("ChangeLanguage"));
        Click(window.Part("RestorePurchases"));
        Click(window.Part("settings_mail"));
        Assert.Equal(["OpenChangeLocalePopup", "RestorePurchases", "OpenMail"], _fired[2..]);
        // Restoring purchases has nothing to call on a desktop, which is no fault: the log says so plainly.
        Assert.Empty(_game.Engine.TakeErrors());
        Assert.Contains(
            _game.Engine.Logged,
            entry => entry.Message.StartsWith("Restore purchases: there is no store", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void OfflineThePlayerIdIsADashAndANewLanguageRenamesLanguageAndQuality()
    {
        _player.IsOfflineMode.Value = true;
        var window = Open();
        Assert.Equal("-", window.Part("UserId").Require<Text>().Value);
        Assert.True(window.Part("Offline").ActiveInHierarchy);

        // The window is already open, so its labels have to follow the change itself. The step
        // gives them time to do so.
        _languages.Change("Russian");
        _game.Engine.Step();
        Assert.Superset(new HashSet<string> { "Русский", "Средняя" }, Texts(window).ToHashSet());
    }

    [Fact]
    public void TheSupportMailNamesThePlayerAndTheDigestOfTheDeviceButNeverItsId()
    {
        var opened = new List<Uri>();
        Application.UrlOpened += opened.Add;
        var localization = LocalizationService.Instance;
        new MailSenderViewModel(localization, _game.Config).SendFeedback();

        var mail = Assert.Single(opened);
        Assert.Equal("mailto", mail.Scheme);
        var link = mail.OriginalString;
        Assert.StartsWith("mailto:help@quarrin.example?subject=SUPPORT&body=", link);
        // Unescaping leaves a plus sign as it is, so spaces in the subject or body must be written
        // as percent codes to reach the mail program as spaces.
        Assert.DoesNotContain("+", link);
        var body = Uri.UnescapeDataString(link);
        Assert.Contains("Player ID: NOT DEFINED\n", body);
        Assert.Contains($"Device ID: {Tolvek.Server.ConnectionExtension.ToUuid(Device.UniqueId)}", body);
        // Searched in the unescaped text, so the raw id would be found even if the link had
        // encoded it.
        Assert.DoesNotContain(Device.UniqueId, body);
    }

    [Theory]
    [InlineData("NewsUrl", true)]
    [InlineData("FileUrl", false)]
    [InlineData("EmptyUrl", false)]
    [InlineData("MissingUrl", false)]
    public void ALinkButtonOpensOnlyWebAddresses(string row, bool opens)
    {
        var opened = new List<Uri>();
        Application.UrlOpened += opened.Add;
        // The row name is set before injection and spawning, so it is there whenever the button
        // looks up its address.
        var button = new UrlButtonViewModel { id = row };
        _game.Container.Inject(button);
        _game.Engine.Spawn(button);
        _game.Engine.Step();

        button.OnClick();
        Assert.Equal(opens, opened.Count == 1);
        // A refusal must leave a trace: a warning that names the row, or an entry of any type
        // containing "Refused". An address that opens must leave neither.
        Assert.Equal(
            !opens,
            _game.Engine.Logged.Any(entry =>
                entry.Type == LogType.Warning && entry.Message.Contains(row) || entry.Message.Contains("Refused")
            )
        );
    }

    [Fact]
    public void WithTheFeatureOffTheSettingsButtonOpensNothing()
    {
        // A machine of its own, so the empty call list speaks of this decorator alone.
        var machine = Inert.Create<Quarrin.ViewStateMachine.IViewStateMachine>();
        var settings = new SettingsViewDecorator(new Quarrin.SettingsView.SettingsView(machine), _game.Config)
        {
            IsEnabled = false,
        };
        // With the feature off the task must already be complete on return, so callers that await
        // it are not held up.
        Assert.True(settings.ShowSettings().IsCompletedSuccessfully);
        Assert.Empty(Inert.CallsTo(machine));
        // Whoever asks for the interface gets the same decorator object, so its IsEnabled flag
        // governs them too.
        Assert.Same(_game.Get<SettingsViewDecorator>(), _game.Get<ISettingsView>());
    }

    /// <summary>
    /// Activates the window only after it is instantiated with the container, then plays half a
    /// second so that it is ready for input.
    /// </summary>
    private Node Open()
    {
        var page = _game.Engine.Spawn(Pieces.Page("Page", 0));
        var window = new Template(SettingsScreens.SettingsWindow).Instantiate(page, _game.Container);
        window.SetActive(true);
        _game.Engine.Play(0.5);
        return window;
    }

    /// <summary>
    /// Aims at the centre of the node's screen area, so the node must be visible and uncovered
    /// there. The two steps let the click take effect before the caller looks.
    /// </summary>
    private void Click(Node node)
    {
        Input.MovePointer(node.Rect().ScreenArea.Center);
        Input.PressPointer();
        Input.ReleasePointer();
        _game.Engine.Step(2);
    }

    private static Toggle Switch(Node window, string setting) => window.Part(setting).GetInChildren<Toggle>()!;

    /// <summary>
    /// Leaves out texts under an inactive parent, so a hidden label cannot satisfy an expectation.
    /// </summary>
    private static IEnumerable<string> Texts(Node window) =>
        window.GetAllInChildren<Text>().Where(text => text.Node.ActiveInHierarchy).Select(text => text.Value);

    private sealed class Player : IProfilePresenter, IAuthServicePresenter
    {
        public string? PlayerId => "4F2A-77";
        /// <summary>
        /// Writable here so that a test can take the player offline, while the interface member
        /// below exposes the same property as read-only.
        /// </summary>
        public ReactiveProperty<bool> IsOfflineMode { get; } = new(false);
        IReactiveProperty<bool> IAuthServicePresenter.IsOfflineMode => IsOfflineMode;
        public IReactiveProperty<bool> IsSignedInPlatformStore { get; } = new ReactiveProperty<bool>(false);
        public CustomEvent SignNotAvailable { get; } = new();
        public IReactiveProperty<bool> IsSignedInFacebook { get; } = new ReactiveProperty<bool>(false);

        public void SignInPlatformStore(string analyticsAction) { }

        public Task SignInFacebook() => Task.CompletedTask;

        public Task SignOutFacebook() => Task.CompletedTask;

        public void UpdateAuthStatus() { }
    }

    /// <summary>Two languages, in which the graphics level is named.</summary>
    private sealed class Languages : ILocalizationFeature, IQualityFeature
    {
        /// <summary>
        /// Keys are joined from parts: "Lid" and a language, or "Qs_", a quality and the current
        /// locale. With Russian in force, "Medium" becomes "Qs_MediumRussian" and yields "Средняя".
        /// A name that is not listed throws.
        /// </summary>
        private static readonly Dictionary<string, string> Names = new()
        {
            ["LidEnglish"] = "English",
            ["LidRussian"] = "Русский",
            ["Qs_Medium" + "English"] = "Medium",
            ["Qs_Medium" + "Russian"] = "Средняя",
        };

        private event Action? LocaleChanged;
        public string CurrentLocale { get; private set; } = "English";
        public int CurrentQualityLevel => 1;
        public string CurrentQualityName => "Medium";

        public void Change(string locale)
        {
            // The locale is stored before the event is raised, because subscribers read it back
            // when they fetch their new texts.
            CurrentLocale = locale;
            LocaleChanged?.Invoke();
        }

        public string GetLocalizedLanguage(string language) => Names["Lid" + language];

        public string GetLocalizedQuality(string quality) => Names["Qs_" + quality + CurrentLocale];

        public IReadOnlyList<LanguageConfig> GetLocalizedLanguages() => [];

        public string GetSupportMessageLocale(string userId) => "";

        public void SubscribeOnLocaleChange(Action method) => LocaleChanged += method;

        public void UnsubscribeOnLocalChange(Action method) => LocaleChanged -= method;

        public void ChangeLanguageTo(string languageId) => Change(languageId);

        public void SetQuality(int qualityLevel, bool isManual) { }

        public IEnumerable<QualityConfig> GetGameQualities() => [];

        /// <summary>
        /// Quality subscribers are dropped, so a renamed graphics level can only come from the
        /// locale change.
        /// </summary>
        public void SubscribeOnQualityChange(Action method) { }

        public void UnsubscribeOnQualityChange(Action method) { }
    }
}
