/*
 * Holds its units in a list of its own, which AudioService walks on loading and again on
 * unloading. Adding or removing a unit here registers nothing by itself, so change a bank while it
 * is not loaded.
 */
namespace Tolvek.Audio.Data;

/// <summary>Containers and parameters that are loaded and unloaded together.</summary>
public sealed class SoundBank(string assetName, params WorkUnit?[] units) : AudioAsset(assetName)
{
    private readonly List<WorkUnit?> workUnits = [.. units];

    public IReadOnlyList<WorkUnit?> GetUnits() => workUnits;

    public void Add(WorkUnit unit) => workUnits.Add(unit);

    public void Remove(WorkUnit unit) => workUnits.Remove(unit);

    public bool FindWorkUnit(WorkUnit unit) => workUnits.Contains(unit);
}
