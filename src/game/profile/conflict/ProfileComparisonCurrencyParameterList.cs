using System.Collections;

namespace Quarrin.Profile;

/// <summary>The compared currencies, in a fixed order, so that an index names the same currency on both copies.</summary>
public sealed class ProfileComparisonCurrencyParameterList : IReadOnlyList<ProfileComparisonCurrencyParameterModel>
{
    private readonly List<ProfileComparisonCurrencyParameterModel> _data = [];

    public int Count => _data.Count;
    public ProfileComparisonCurrencyParameterModel this[int index] => _data[index];

    public void Add(ProfileComparisonCurrencyParameterModel entry) => _data.Add(entry);

    public IEnumerator<ProfileComparisonCurrencyParameterModel> GetEnumerator() => _data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
