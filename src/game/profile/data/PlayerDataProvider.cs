/*
 * Reads level and experience from the wallet and changes them by executing commands.
 * ApplyExperience is the gate: it empties the experience at the last level, does nothing while the
 * current row's requirement is not met, and otherwise calls UpdatePlayerLevel. That method
 * executes the level command and then works through the lists the command filled, to send
 * notifications and analytics, grant avatars and announce orders.
 */
using System.Globalization;
using Quarrin.Adapters.Profile;
using Quarrin.Data.Orders;
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.DataLayer.Glimra.Notifiers;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Data.Profile;

/// <summary>The player's level and experience, which are the wallet's currencies "Level" and "Experience".</summary>
public sealed class PlayerDataProvider : IPlayerDataProvider
{
    public const string ExperienceId = "Experience";
    public const string LevelId = "Level";
    private const string LevelUpTriggersId = "AppsflyerLevelUpSendTriggers";

    private readonly IWallet _wallet;
    private readonly IConfigService _configService;
    private readonly ICommandsProcessor _commandsProcessor;
    private readonly GlimraQuarrin _glimra;
    private readonly IPlayerAvatarDataProvider _playerAvatarDataProvider;
    private readonly IAnalyticsService _analyticsService;
    private readonly ScenarioOrderAnalytics _scenarioOrderAnalytics;
    private readonly OrdersCache _ordersCache;
    private readonly LevelUpNotifier _levelUpNotifier;
    private readonly RegionNotifier _regionNotifier;
    /// <summary>
    /// Holds levels as reached, which is one more than the completed levels that the command
    /// reports.
    /// </summary>
    private readonly HashSet<int> _levelsToSendLevelUp = [];
    private readonly Dictionary<int, IPlayerLevelConfig> _levelConfigs = [];

    public PlayerDataProvider(
        IWallet wallet,
        IConfigService configService,
        ICommandsProcessor commandsProcessor,
        GlimraQuarrin glimra,
        IPlayerAvatarDataProvider playerAvatarDataProvider,
        IAnalyticsService analyticsService,
        ScenarioOrderAnalytics scenarioOrderAnalytics,
        OrdersCache ordersCache,
        LevelUpNotifier levelUpNotifier,
        RegionNotifier regionNotifier
    )
    {
        _wallet = wallet;
        _configService = configService;
        _commandsProcessor = commandsProcessor;
        _glimra = glimra;
        _playerAvatarDataProvider = playerAvatarDataProvider;
        _analyticsService = analyticsService;
        _scenarioOrderAnalytics = scenarioOrderAnalytics;
        _ordersCache = ordersCache;
        _levelUpNotifier = levelUpNotifier;
        _regionNotifier = regionNotifier;
        // Add throws on a repeated key, so two rows with the same level make construction fail.
        foreach (var row in configService.Get<PlayerLevelConfig>())
            _levelConfigs.Add(row.Level, row);
        // Without this configuration row the set stays empty and no level_up event is sent.
        if (configService.Get<MetaConfig>(LevelUpTriggersId) is { } triggers)
            _levelsToSendLevelUp.UnionWith(triggers.GetIntArray([1]));
    }

    /// <summary>
    /// Both are read from the wallet at each access, so they show the new values once a command has
    /// run.
    /// </summary>
    public int Experience => (int)_wallet.GetCurrencyAmount(ExperienceId);
    public int Level => (int)_wallet.GetCurrencyAmount(LevelId);

    public IPlayerLevelConfig GetLevelConfig(int level) =>
        _levelConfigs.TryGetValue(level, out var row)
            ? row
            : throw new ArgumentOutOfRangeException(nameof(level), $"Level config for level: {level} not found");

    public IProfileProgressModel GetProfileProgressModel() => GetProfileProgressModel(Level, Experience);

    public IProfileProgressModel GetProfileProgressModel(int level, int experience) =>
        new ProfileProgressModel(GetLevelConfig(level)) { CurrentExp = experience };

    public Task ResetExperience() => _commandsProcessor.Execute(new ResetCurrentExperienceCommand());

    public Task AddExperience(int amount) => _commandsProcessor.Execute(new AddExperienceCommand { Amount = amount });

    public async Task<IReadOnlyList<int>> ApplyExperience()
    {
        var row = GetLevelConfig(Level);
        if (row.IsMaxLevel)
        {
            await ResetExperience();
            return [];
        }
        // With a requirement of 100, an experience of 99 returns an empty list and 100 goes on.
        // The check matters because the command throws, rather than doing nothing, when the
        // experience is too low.
        return Experience < row.Exp ? [] : [.. await UpdatePlayerLevel()];
    }

    public async Task<IEnumerable<int>> UpdatePlayerLevel()
    {
        // The instance is kept in a variable because its lists are the result, and they are empty
        // until Execute has finished.
        var command = new UpdatePlayerLevelCommand();
        await _commandsProcessor.Execute(command);
        if (command.NewLevels.Count > 0)
        {
            _levelUpNotifier.Notify();
            // The list holds completed levels, so completing level 4 looks for 5 among the
            // triggers and sends "level_up_5".
            foreach (var level in command.NewLevels.Where(level => _levelsToSendLevelUp.Contains(level + 1)))
                _analyticsService.SendEvent(string.Format(CultureInfo.InvariantCulture, "level_up_{0}", level + 1));
        }
        if (command.NewRegions.Count > 0)
            _regionNotifier.NotifyRegionOpened();
        // These are configuration ids, as the avatar lookup expects, and the grants are awaited
        // one after another.
        foreach (var locomotive in command.NewLocomotives)
            await _playerAvatarDataProvider.AddAvatarByLocomotiveId(locomotive);
        // Level is read after the command, so it is the new level. Orders missing from the cache
        // or requiring a higher level are passed over without an announcement.
        foreach (var id in command.NewScenarioOrders)
            if (_ordersCache.ScenarioOrders.FirstOrDefault(order => order.Id == id) is { } order && Level >= order.RequiredLevel)
            {
                _scenarioOrderAnalytics.SendNewDeliveryUnlocked(order);
                _glimra.NotifyScenarioOrderUnlocked(order);
            }
        return command.NewLevels;
    }
}
