namespace Tolvek.Audio.Data;

/// <summary>One list of a sound bank's members.</summary>
public abstract class WorkUnit(string assetName) : AudioAsset(assetName);

public abstract class WorkUnit<T>(string assetName, IEnumerable<T> members) : WorkUnit(assetName)
    where T : AudioAsset
{
    private readonly List<T> objects = [.. members];

    /// <summary>In load order.</summary>
    public List<T> Objects => objects;

    public void Add(T member) => objects.Add(member);

    public void Remove(T member) => objects.Remove(member);

    /// <summary>Removes the empty entries only.</summary>
    public void Clear() => objects.RemoveAll(member => member is null);

    /// <summary>The members are held directly, so there is nothing to read again.</summary>
    public void Reimport() { }
}

public sealed class ContainersWorkUnit(string assetName, params IEnumerable<BaseAudioContainer> containers)
    : WorkUnit<BaseAudioContainer>(assetName, containers);

public sealed class ParametersWorkUnit(string assetName, params IEnumerable<BaseAudioParameter> parameters)
    : WorkUnit<BaseAudioParameter>(assetName, parameters);
