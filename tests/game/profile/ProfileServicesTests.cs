/*
 * Tests small profile services one at a time: the minimum version check, the fallback of the
 * configuration load, the stored identity and the platform and social logins. The services are
 * built directly with their constructors, without a container, and a TestEngine made for each test
 * runs their tasks and collects logs and errors. Configuration comes from rows given to the Config
 * helper, while FailingBinConfig and the Services proxy play a backend that cannot be reached but
 * has cached rows.
 */
using System.Reflection;
using Quarrin.Adapters.Profile;
using Quarrin.Model.Configs;
using Quarrin.Profile;
using Quarrin.Profile.Login;
using Tolvek.Core.Optional.Configs;
using Tolvek.Server;
using Tolvek.Server.Internal;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Game.Profile;

/// <summary>The small services of the profile, each on its own.</summary>
public sealed class ProfileServicesTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Versions are compared number by number, not as text, so 1.10 is newer than 1.9. A missing
    /// part is lower than a zero: 1.2 does not satisfy 1.2.0. With no configured minimum any
    /// version runs.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3", true)]
    [InlineData("1.2.3", "1.2.2", false)]
    [InlineData("1.2.0", "1.2", false)]
    [InlineData("1.9", "1.10", true)]
    [InlineData(null, "0.1.0", true)]
    public void The_application_runs_from_the_configured_minimum_version(string? minimum, string application, bool runs)
    {
        BaseConfigData[] rows = minimum is null ? [] : [new MetaConfig { Id = "MinAppVersion", Value = minimum }];
        var check = new MinVersionCheckService(Config(rows)) { ApplicationVersion = application };

        Assert.Equal(runs, check.CheckMinAppVersion());
    }

    [Fact]
    public void Cached_rows_that_cannot_be_put_in_force_give_way_to_the_packaged_ones()
    {
        var packaged = new RawConfig([new MetaConfig { Id = "Packaged", Value = "yes" }]);
        // The reward name is unknown, so this row can be read from the cache but fails when it is
        // put in force.
        var broken = new PlayerLevelConfig { Id = "Broken", RewardsJson = """{"no_such_reward": 1}""" };
        // Starts empty, so the value "yes" checked below can have come only from the packaged
        // rows.
        var config = Config([]);
        var server = Services.With(new FailingBinConfig([broken]));

        // The load meets two failures in turn: the fetch throws, then the cached row cannot be
        // applied. Only after both do the packaged rows remain.
        _engine.Run(new ConfigLoadService(packaged, config, Inert.Create<IAuthInfo>(), server).LoadAndPatchConfigs());

        Assert.Equal("yes", config.GetString("Packaged"));
        Assert.Contains(_engine.Logged, line => line.Message == "[LOGIN] FAILED fetch remote configs");
        Assert.NotEmpty(_engine.TakeErrors());
    }

    [Fact]
    public void The_identity_starts_blank_and_takes_over_a_secret_from_the_plain_preferences()
    {
        var events = new SaveEventHandler();
        using var auth = new AuthInfo(new DummyLoginService(), events);
        Assert.Equal(("", "", "", "Player"), (auth.PlayerId, auth.AbGroup, auth.SecretKey, auth.Nickname));

        // The first read returns the old secret and removes it from the plain preferences. The
        // second read proves that it was moved to another store and not just deleted.
        Preferences.SetString(AuthInfo.SecretKeyConst, "old-secret");
        Assert.Equal("old-secret", auth.SecretKey);
        Assert.False(Preferences.Has(AuthInfo.SecretKeyConst));
        Assert.Equal("old-secret", auth.SecretKey);

        auth.PlayerId = "42";
        auth.Nickname = "Player#42";
        // The name is read without the part from '#' on.
        Assert.Equal("Player", auth.Nickname);

        var changes = 0;
        // Counts real changes: the first error switches to offline, the second changes nothing,
        // and the successful save switches back, which makes 2.
        auth.IsInOnlineMode.OnChange += () => changes++;
        events.ConnectionError.Fire();
        events.ConnectionError.Fire();
        Assert.False(auth.IsInOnlineMode.Value);
        events.SuccessfullySaved.Fire();
        Assert.Equal((true, 2), (auth.IsInOnlineMode.Value, changes));
    }

    [Fact]
    public void Every_event_names_the_accounts_that_the_player_is_signed_in_to()
    {
        var analytics = new AuthServiceAnalytics(Inert.Create<Tolvek.Core.Optional.Analytics.IAnalyticsService>());
        var platform = new GooglePlayLoginService(analytics, new GameServicesClient());
        var social = new FacebookLoginService(analytics, new SocialSdk());
        var parameters = new SocialGlobalAnalyticsParameters(platform, social);
        // Fills a new dictionary on each call, so a value from an earlier call cannot be taken for
        // the current one.
        string Social()
        {
            var values = new Dictionary<string, object>();
            parameters.AppendParameters(values);
            return (string)values["social"];
        }

        Assert.Equal("guest", Social());
        _engine.Run(platform.ManualLogin("Settings", ""));
        _engine.Run(social.Login("Settings", ""));
        // The platform was signed in first, yet "fb" leads: the order is fixed and does not follow
        // the sign-ins.
        Assert.Equal("fb/google", Social());
    }

    [Fact]
    public void The_platform_stand_in_is_signed_out_until_the_player_signs_in_and_then_keeps_one_token()
    {
        var analytics = new AuthServiceAnalytics(Inert.Create<Tolvek.Core.Optional.Analytics.IAnalyticsService>());
        var platform = new GooglePlayLoginService(analytics, new GameServicesClient());

        // The login at game start does not sign in a player who has never done so by hand; only
        // ManualLogin does that.
        _engine.Run(platform.Login("game_start", ""));
        Assert.Equal((false, ""), (platform.IsPlatformSignedIn, platform.Token));

        _engine.Run(platform.ManualLogin("Settings", ""));
        var token = platform.Token;
        // A new object stands for the next start of the game. It can know the token only from
        // storage outside the first object.
        var again = new GooglePlayLoginService(analytics, new GameServicesClient());
        _engine.Run(again.Login("game_start", ""));

        Assert.True(again.IsPlatformSignedIn);
        Assert.Equal(32, token.Length);
        Assert.Equal(token, again.Token);
    }

    /// <summary>
    /// The service is initialized before it is returned, so its rows can be read at once.
    /// </summary>
    private ConfigService Config(BaseConfigData[] rows)
    {
        var config = new ConfigService(new RawConfig(rows));
        _engine.Run(config.Initialize());
        return config;
    }

    private sealed class FailingBinConfig(IConfigEntity[] cached) : IBinConfigService
    {
        /// <summary>
        /// Both fetches fail, as the other overload calls this one, while GetCached still answers.
        /// That leads the loader to the cached rows.
        /// </summary>
        public Task<IConfigEntity[]> Get(IConfigContent defaultConfig) => throw new InvalidOperationException("no server");

        public Task<IConfigEntity[]> Get(IConfigContent defaultConfig, string? abGroup) => Get(defaultConfig);

        public Task<IConfigEntity[]> GetCached(IConfigContent defaultConfig) => Task.FromResult(cached);
    }

    /// <summary>The backend's clients, of which only the configuration one is there.</summary>
    public class Services : DispatchProxy
    {
        private IBinConfigService _bin = null!;

        public static IServerInternalServices With(IBinConfigService bin)
        {
            // DispatchProxy makes an object that implements the interface and derives from
            // Services. It is created without arguments, so the field is set afterwards through a
            // cast.
            var services = Create<IServerInternalServices, Services>();
            ((Services)(object)services)._bin = bin;
            return services;
        }

        /// <summary>
        /// A property read arrives as a call of its getter, hence the name with "get_". Any other
        /// member answers null.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.Name == "get_BinConfigService" ? _bin : null;
    }
}
