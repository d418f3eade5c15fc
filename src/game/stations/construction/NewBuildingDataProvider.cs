/*
 * One dictionary, keyed by sector id, holds the marks: the operations write to it, and Clear takes
 * a mark away once it has been handled. The getters keep no state of their own beyond a reusable
 * list, and scan the dictionary on each call.
 */
namespace Quarrin.ConstructionOnStation;

/// <summary>The marks that operations leave on sectors until the building views have shown them; one per sector, the later one kept.</summary>
public sealed class NewBuildingDataProvider
{
    public enum ActionType
    {
        Build = 0,
        Spawn = 1,
        Remove = 2,
        Replace = 3,
    }

    private readonly Dictionary<string, ActionType> _sectors = [];
    private readonly List<string> _removedSectors = [];
    private readonly List<string> _newSectors = [];
    private readonly List<string> _replaceSectors = [];

    public void Build(string sectorId) => _sectors[sectorId] = ActionType.Build;

    public void Spawn(string sectorId) => _sectors[sectorId] = ActionType.Build;

    public void Remove(string sectorId) => _sectors[sectorId] = ActionType.Remove;

    public void Replace(string sectorId) => _sectors[sectorId] = ActionType.Replace;

    public void Clear(string sectorId) => _sectors.Remove(sectorId);

    public IReadOnlyList<string> GetNewSectors() => Collect(_newSectors, ActionType.Build, ActionType.Spawn);

    public IReadOnlyList<string> GetRemovedSectors() => Collect(_removedSectors, ActionType.Remove, ActionType.Remove);

    public IReadOnlyList<string> GetReplaceSectors() => Collect(_replaceSectors, ActionType.Replace, ActionType.Replace);

    /// <summary>
    /// The list belongs to the getter and is refilled each time, so an earlier result changes when
    /// the same getter runs again; callers that keep it must copy it. A getter that wants a single
    /// kind passes it twice.
    /// </summary>
    private List<string> Collect(List<string> answer, ActionType first, ActionType second)
    {
        answer.Clear();
        foreach (var (id, mark) in _sectors)
            if (mark == first || mark == second)
                answer.Add(id);
        return answer;
    }
}
