using System.Collections;
using Quarrin.Model.Configs;

namespace Quarrin.Profile;

/// <summary>The locomotive counts by rarity, one entry for each type of the configuration.</summary>
public sealed class ProfileComparisonLocomotiveParameterList : IReadOnlyList<ProfileComparisonLocomotiveParameterModel>
{
    private readonly List<ProfileComparisonLocomotiveParameterModel> _data = [];

    public int Count => _data.Count;
    public ProfileComparisonLocomotiveParameterModel this[int index] => _data[index];

    /// <summary>Adds to the entry of the same type, if there is one.</summary>
    public void Add(LocomotiveTypeConfig type, int amount)
    {
        if (_data.Find(entry => entry.TypeConfig.Id == type.Id) is { } known)
            known.Amount += amount;
        else
            _data.Add(new(type, amount));
    }

    /// <summary>By rarity; a stable sort keeps the configuration's order among equals.</summary>
    public void Sort()
    {
        var sorted = _data.OrderBy(entry => entry.TypeConfig.OrderOfType).ToList();
        _data.Clear();
        _data.AddRange(sorted);
    }

    public IEnumerator<ProfileComparisonLocomotiveParameterModel> GetEnumerator() => _data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
