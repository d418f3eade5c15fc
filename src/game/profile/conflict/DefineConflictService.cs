/*
 * Compares two serialized copies of a profile, either to pick one or to show both. Both public
 * methods start in Read, which parses each text into named sections and has Parameters build the
 * figures for each side. TryResolveConflictAutomatically then returns the text of the chosen copy,
 * or an unresolved result. DefineConflict picks nothing: MarkBetter marks one copy as better
 * overall, the strategy marks single quantities, and the pair is returned. The strategy compares
 * by index, so both sides must list currencies and rarities in the same order.
 */
using Newtonsoft.Json;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile;

public interface IDefineConflictService
{
    /// <summary>The comparison that the merge window shows.</summary>
    ProfileComparisonResultModel DefineConflict(string localProfile, string remoteProfile);

    /// <summary>Picks a copy when the rules allow it; only differing purchases stop it.</summary>
    IAutoResolveResultModel TryResolveConflictAutomatically(string localProfile, string remoteProfile);
}

/// <summary>Compares the device's and the server's copy of one player's profile.</summary>
public sealed class DefineConflictService(ConfigService configService) : IDefineConflictService
{
    private const string PersistentDataKey = "Persistent";
    /// <summary>
    /// The order matters: it fixes the indexes of the currency list, and Weight reads Hard at index
    /// 2.
    /// </summary>
    private static readonly string[] ComparedCurrencies = ["Experience", "Soft", "Hard", "Keys"];
    private readonly IDefineConflictStrategy _defineConflictStrategy = new DefaultDefineConflictStrategy();

    public IAutoResolveResultModel TryResolveConflictAutomatically(string localProfile, string remoteProfile)
    {
        var (local, remote) = Read(localProfile, remoteProfile);
        Log.Info($"[Merge profile]: Auto resolve conflict: local: {local}, remote: {remote}");
        if (!SamePurchases(local, remote))
        {
            Log.Info("[Merge profile]: Auto resolve FAILED, conflict in payments");
            // No copy was chosen here, so callers must look at IsResolved before they use
            // SelectedProfile.
            return new AutoResolveResultModel("", false);
        }

        Log.Info($"[Merge profile]: local exp: {local.TotalExperience}, remote exp: {remote.TotalExperience}");
        if (local.TotalExperience == remote.TotalExperience)
        {
            Log.Info("[Merge profile]: exp is same, there is no better profile");
        }
        else
        {
            Log.Info("[Merge profile]: better profile by exp selected");
            Log.Info("[Merge profile]: Auto resolve SUCCESS, there are better profile by exp");
            var better = local.TotalExperience > remote.TotalExperience ? local : remote;
            return new AutoResolveResultModel(better.MergedProfile, true);
        }

        Log.Info("[Merge profile]: Auto resolve SUCCESS, select profile by last activity time");
        // The test is strict, so equal times fall to the local copy. A copy without global
        // parameters counts as DateTime.MinValue and loses to any later time.
        var chosen = local.LastActivityTime < remote.LastActivityTime ? remote : local;
        return new AutoResolveResultModel(chosen.MergedProfile, true);
    }

    public ProfileComparisonResultModel DefineConflict(string localProfile, string remoteProfile)
    {
        Log.Info("[Merge profile]: Define conflict started...");
        var (local, remote) = Read(localProfile, remoteProfile);
        local.IsLocal = true;
        MarkBetter(local, remote);
        var result = new ProfileComparisonResultModel
        {
            LocalData = local,
            RemoteData = remote,
            HasConflict = _defineConflictStrategy.Apply(local, remote),
        };
        Log.Info("[Merge profile]: Define conflict finished...");
        Log.Info($"[Merge profile]: Has conflict = {result.HasConflict}");
        return result;
    }

    /// <summary>
    /// Applies three tie-breakers in turn: total experience, then the weight of locomotives and
    /// hard currency, then the last activity. If all three are level, the local copy is marked, so
    /// exactly one side is better on return.
    /// </summary>
    private static void MarkBetter(ProfileComparisonParametersModel local, ProfileComparisonParametersModel remote)
    {
        if (local.TotalExperience != remote.TotalExperience)
        {
            local.IsBetter = local.TotalExperience > remote.TotalExperience;
            remote.IsBetter = !local.IsBetter;
            return;
        }

        var (localWeight, remoteWeight) = (Weight(local, remote), Weight(remote, local));
        local.IsBetter = localWeight > remoteWeight;
        remote.IsBetter = remoteWeight > localWeight;
        if (local.IsBetter || remote.IsBetter)
            return;

        local.IsBetter = local.LastActivityTime > remote.LastActivityTime;
        remote.IsBetter = remote.LastActivityTime > local.LastActivityTime;
        if (!local.IsBetter && !remote.IsBetter)
            local.IsBetter = true;
    }

    /// <summary>
    /// Scores one copy relative to the other, so it is called once for each direction. Each term is
    /// a factor times a whole-number quotient: 5 legendary locomotives against 2 give 0.43 * 2 =
    /// 0.86, and the opposite direction gives 0.43 * 0 = 0.
    /// </summary>
    private static float Weight(ProfileComparisonParametersModel own, ProfileComparisonParametersModel other)
    {
        // Integer division drops the remainder, so 5 against 3 gives 1 and 3 against 5 gives 0; a
        // zero divisor yields 0 instead of an exception.
        static int Divide(int x, int y) => y == 0 ? 0 : x / y;
        int Count(ProfileComparisonParametersModel copy, LocoType rarity) =>
            copy.LocomotiveInfo.Where(entry => entry.TypeConfig.OrderOfType == rarity).Sum(entry => entry.Amount);
        float Term(float factor, LocoType rarity) => factor * Divide(Count(own, rarity), Count(other, rarity));

        var weight = Term(0.43f, LocoType.Legendary);
        weight += Term(0.43f, LocoType.Epic);
        weight += Term(0.09f, LocoType.Rare);
        weight += Term(0.02f, LocoType.Normal);
        // Index 2 is Hard in ComparedCurrencies, and both amounts must fit in an int for the cast.
        weight += 0.04f * Divide((int)own.Currencies[2].Amount, (int)other.Currencies[2].Amount);
        return weight;
    }

    /// <summary>
    /// Comparing in sequence works because Parameters has sorted the purchases of both copies by
    /// product id. Repeats count: two purchases of one product differ from a single one.
    /// </summary>
    private static bool SamePurchases(ProfileComparisonParametersModel local, ProfileComparisonParametersModel remote) =>
        local
            .Purchases.Select(purchase => purchase.ProductId)
            .SequenceEqual(remote.Purchases.Select(purchase => purchase.ProductId));

    private (ProfileComparisonParametersModel Local, ProfileComparisonParametersModel Remote) Read(
        string localProfile,
        string remoteProfile
    )
    {
        var localSections = JsonConvert.DeserializeObject<Dictionary<string, string>>(localProfile) ?? [];
        var remoteSections = JsonConvert.DeserializeObject<Dictionary<string, string>>(remoteProfile) ?? [];
        // Only the absence of the section from both copies is treated as a missing save, and
        // callers of either public method get the exception. If just one copy lacks it, that side
        // goes on with a null section text.
        if (!localSections.ContainsKey(PersistentDataKey) && !remoteSections.ContainsKey(PersistentDataKey))
        {
            Log.Info("[Merge profile]: Persistent data not found. Create new profile!");
            throw new SaveNotExistException();
        }
        return (Parameters(localProfile, localSections), Parameters(remoteProfile, remoteSections));
    }

    private ProfileComparisonParametersModel Parameters(string profile, Dictionary<string, string> sections)
    {
        var persistent = PersistentDataService.ReadSection(sections.GetValueOrDefault(PersistentDataKey));
        var inventory = (InventoryData)persistent[typeof(InventoryData)];
        var wallet = (WalletData)persistent[typeof(WalletData)];
        var parameters = (PlayerGlobalParameters?)persistent[typeof(PlayerGlobalParameters)];
        var configs = configService.ById();
        // Must stay ahead of the locomotive loop below, which reads each item's type through its
        // config.
        ConfigReferenceRestore.Restore(inventory.Items.Values, configs);
        ConfigReferenceRestore.RestoreSelf(inventory.Items.Values, configs);

        // A currency that the wallet does not hold counts as zero.
        BigInteger Amount(string id) => wallet.Currencies.GetValueOrDefault(id);
        var level = Amount("Level");
        var currencies = new ProfileComparisonCurrencyParameterList();
        foreach (var id in ComparedCurrencies)
        {
            var amount = Amount(id);
            // The experience of all lower levels is added to the wallet's amount, so that copies
            // at different levels can be compared. At level 3 with 40 in the wallet, and rows of
            // 100 and 150 for levels 1 and 2, the result is 290.
            if (id == "Experience")
                amount += configService
                    .Get<PlayerLevelConfig>()
                    .Where(row => row.Level < level)
                    .Aggregate(0, (sum, row) => unchecked(sum + row.Exp));
            currencies.Add(new(Currency(id), amount));
        }

        var locomotives = new ProfileComparisonLocomotiveParameterList();
        // Types that the player does not own are entered too, with zero, because the strategy
        // walks the lists of both copies with one index.
        foreach (var type in configService.Get<LocomotiveTypeConfig>())
            locomotives.Add(type, 0);
        foreach (var locomotive in inventory.Items.Values.OfType<Locomotive>())
            locomotives.Add(locomotive.LocomotiveConfig.TypeId.Instance, 1);
        // Sorted after the last addition, so that both copies end in the same order whatever the
        // order of their inventories.
        locomotives.Sort();

        return new ProfileComparisonParametersModel
        {
            MergedProfile = profile,
            SessionId = parameters?.LastSessionId ?? "",
            LastActivityTime = parameters?.LastActivity ?? DateTime.MinValue,
            Level = new(Currency("Level"), level),
            Currencies = currencies,
            LocomotiveInfo = locomotives,
            Purchases =
            [
                .. inventory.Items.Values.OfType<PurchaseData>().OrderBy(purchase => purchase.ProductId, StringComparer.Ordinal),
            ],
        };
    }

    /// <summary>
    /// A currency without a config row stops the comparison here, rather than putting a null config
    /// into its entry.
    /// </summary>
    private CurrencyConfig Currency(string id) =>
        configService.Get<CurrencyConfig>(id) ?? throw new InvalidOperationException($"Currency config {id} not found");
}
