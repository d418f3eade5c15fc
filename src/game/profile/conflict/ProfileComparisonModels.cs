/*
 * Holds the values by which two copies of a profile are compared, and the default rule that
 * compares them. Each copy is one parameters object with its own currency and locomotive lists,
 * and a result object carries the local and the remote one together with a conflict flag. The
 * strategy pairs the lists by index and writes IsBetter onto the entries themselves, so both sides
 * must be filled with the same types in the same order before Apply runs.
 */
using System.Collections;
using System.Text;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.Profile;

/// <summary>What two copies of a profile are compared by, for one copy.</summary>
public sealed class ProfileComparisonParametersModel
{
    public string MergedProfile = "";
    public string SessionId = "";
    public bool IsLocal;
    public bool IsBetter;
    public DateTime LastActivityTime;
    /// <summary>
    /// Has no usable default: ToString reads Level.Amount, so this must be assigned before the
    /// object is logged.
    /// </summary>
    public ProfileComparisonCurrencyParameterModel Level = null!;
    public IReadOnlyList<ProfileComparisonCurrencyParameterModel> Currencies = [];
    public IReadOnlyList<ProfileComparisonLocomotiveParameterModel> LocomotiveInfo = [];
    public List<PurchaseData> Purchases = [];

    /// <summary>
    /// Found by position, not by id: the first currency entry is taken as the total experience, and
    /// the default empty list makes this getter throw.
    /// </summary>
    public BigInteger TotalExperience => Currencies[0].Amount;

    public override string ToString()
    {
        // Purchases are reduced to their product ids and the two lists to "id: amount" pairs, so
        // an empty list still prints its label with nothing after it.
        var text = new StringBuilder();
        text.AppendLine();
        text.AppendLine("SessionId: " + SessionId);
        text.AppendLine($"LastActivityTime: {LastActivityTime}");
        text.AppendLine($"Level: {Level.Amount}");
        text.AppendLine("Purchases: " + string.Join(",", Purchases.Select(purchase => purchase.ProductId)));
        text.AppendLine(
            "Currencies: " + string.Join(",", Currencies.Select(currency => $"{currency.Config.Id}: {currency.Amount}"))
        );
        text.AppendLine(
            "LocomotiveInfo: " + string.Join(",", LocomotiveInfo.Select(type => $"{type.TypeConfig.Id}: {type.Amount}"))
        );
        return text.ToString();
    }
}

public sealed class ProfileComparisonCurrencyParameterModel(CurrencyConfig config, BigInteger amount)
{
    public CurrencyConfig Config { get; } = config;
    public BigInteger Amount { get; } = amount;
    public bool IsBetter { get; set; }
    public string IconPath => Config.IconPath;
}

public sealed class ProfileComparisonLocomotiveParameterModel(LocomotiveTypeConfig typeConfig, int amount)
{
    public LocomotiveTypeConfig TypeConfig { get; } = typeConfig;
    public int Amount { get; set; } = amount;
    public bool IsBetter { get; set; }
    public Color TypeColor => TypeConfig.Color;
}

public sealed class ProfileComparisonCurrencyParameterList : IReadOnlyList<ProfileComparisonCurrencyParameterModel>
{
    private readonly List<ProfileComparisonCurrencyParameterModel> _data = [];

    public int Count => _data.Count;
    public ProfileComparisonCurrencyParameterModel this[int index] => _data[index];

    public void Add(ProfileComparisonCurrencyParameterModel entry) => _data.Add(entry);

    public IEnumerator<ProfileComparisonCurrencyParameterModel> GetEnumerator() => _data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public sealed class ProfileComparisonLocomotiveParameterList : IReadOnlyList<ProfileComparisonLocomotiveParameterModel>
{
    private readonly List<ProfileComparisonLocomotiveParameterModel> _data = [];

    public int Count => _data.Count;
    public ProfileComparisonLocomotiveParameterModel this[int index] => _data[index];

    /// <summary>Adds to the entry of the same type, if there is one.</summary>
    public void Add(LocomotiveTypeConfig type, int amount)
    {
        // Types are matched by id, so two config objects with the same id share an entry: adding 2
        // and then 3 of one type leaves a single entry of 5. An amount of 0 still creates an
        // entry, which lets a type with no locomotives keep its place in the list.
        if (_data.Find(entry => entry.TypeConfig.Id == type.Id) is { } known)
            known.Amount += amount;
        else
            _data.Add(new(type, amount));
    }

    /// <summary>By rarity; a stable sort keeps the configuration's order among equals.</summary>
    public void Sort()
    {
        // ToList has to come before Clear, because OrderBy runs lazily and would otherwise read
        // the list after it was emptied.
        var sorted = _data.OrderBy(entry => entry.TypeConfig.OrderOfType).ToList();
        _data.Clear();
        _data.AddRange(sorted);
    }

    public IEnumerator<ProfileComparisonLocomotiveParameterModel> GetEnumerator() => _data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public sealed class ProfileComparisonResultModel
{
    public bool HasConflict;
    public ProfileComparisonParametersModel LocalData = null!;
    public ProfileComparisonParametersModel RemoteData = null!;
}

public interface IAutoResolveResultModel
{
    string SelectedProfile { get; }
    bool IsResolved { get; }
}

public sealed class AutoResolveResultModel(string selectedProfile, bool isResolved) : IAutoResolveResultModel
{
    public string SelectedProfile { get; } = selectedProfile;
    public bool IsResolved { get; } = isResolved;
}

public interface IDefineConflictStrategy
{
    /// <summary>Marks the better side of every quantity, and answers whether there is a conflict to show.</summary>
    bool Apply(ProfileComparisonParametersModel local, ProfileComparisonParametersModel remote);
}

public sealed class DefaultDefineConflictStrategy : IDefineConflictStrategy
{
    public bool Apply(ProfileComparisonParametersModel local, ProfileComparisonParametersModel remote)
    {
        // The local count drives the loop and the index pairs the entries, so a shorter remote
        // list throws. Equal amounts are skipped, which leaves both flags as they were, false on
        // fresh entries.
        for (var i = 0; i < local.LocomotiveInfo.Count; i++)
            if (local.LocomotiveInfo[i].Amount != remote.LocomotiveInfo[i].Amount)
            {
                local.LocomotiveInfo[i].IsBetter = local.LocomotiveInfo[i].Amount > remote.LocomotiveInfo[i].Amount;
                // The amounts are known to differ here, so negating gives exactly one better side:
                // local 3 against remote 5 sets false here and true there.
                remote.LocomotiveInfo[i].IsBetter = !local.LocomotiveInfo[i].IsBetter;
            }
        for (var i = 0; i < local.Currencies.Count; i++)
            if (local.Currencies[i].Amount != remote.Currencies[i].Amount)
            {
                // Currencies follow the same rule in their own loop, so one copy can be better in
                // one currency and worse in another.
                local.Currencies[i].IsBetter = local.Currencies[i].Amount > remote.Currencies[i].Amount;
                remote.Currencies[i].IsBetter = !local.Currencies[i].IsBetter;
            }
        // The answer does not depend on the amounts: two equal copies also yield true. Level and
        // the IsBetter flag of each whole copy are not touched by this strategy.
        return true;
    }
}
