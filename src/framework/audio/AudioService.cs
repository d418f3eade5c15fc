/*
 * Keeps the registry that AudioModule searches by name, the container wrappers and the worker that
 * runs event scripts. Loading a bank walks its units and registers their members; unloading
 * repeats the walk with the opposite handlers and then clears the worker's pool. State groups and
 * mixer links are also kept in lists of their own, which must change together with the registry.
 */
using Tolvek.Audio.Data;
using Tolvek.Audio.Logging;
using Tolvek.Audio.Runtime;
using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Impl;

/// <summary>Holds what the loaded sound banks have registered, and the worker that plays it.</summary>
public sealed class AudioService : IDisposable
{
    /// <summary>
    /// One namespace for all kinds of parameter, so an event and an RTPC value cannot share a name.
    /// Lookup is case-sensitive.
    /// </summary>
    private readonly Dictionary<string, BaseAudioParameter> _parameters = [];
    /// <summary>
    /// Given to the worker in the constructor while still empty; AddParameter fills this same
    /// instance later, as it does the mixer list below.
    /// </summary>
    private readonly List<StateAudioParameter> _stateAudioParameters = [];
    private readonly List<RtpcToMixerParameter> _rtpcToMixerParameters = [];
    private readonly Containers _containers;
    private readonly AudioWorker _worker;

    public AudioService(AudioMixer mixer, Node root)
    {
        // The containers and the worker must get the same step pool, so it is created before both.
        var stepPool = new AudioStepPool();
        _containers = new(stepPool);
        AudioRootGO = root;
        _worker = AudioWorker.Init(root, mixer, stepPool, _stateAudioParameters, _rtpcToMixerParameters);
    }

    public Node AudioRootGO { get; }

    public IAudioWorker Worker => _worker;

    public IContainers Containers => _containers;

    /// <summary>
    /// Gives null both for an unknown name and for a name held by another kind, such as an event's
    /// name asked for as an RTPC value.
    /// </summary>
    public T? GetParameter<T>(string name)
        where T : BaseAudioParameter => _parameters.GetValueOrDefault(name) as T;

    public List<string> GetParametersByType<T>()
        where T : BaseAudioParameter => [.. _parameters.Where(entry => entry.Value is T).Select(entry => entry.Key)];

    public void LoadSoundBank(SoundBank bank)
    {
        AudioLogger.LogInfo($"[AUDIO]: load bank {bank.AssetName}");
        Visit(bank, AddContainer, AddParameter);
    }

    public void UnloadSoundBank(SoundBank bank)
    {
        AudioLogger.LogInfo($"[AUDIO]: unload bank {bank.AssetName}");
        Visit(bank, RemoveContainer, RemoveParameter);
        _worker.ClearPool();
    }

    public void Dispose() => _worker.Destroy();

    /// <summary>
    /// Members are visited in the order of the units and then of their lists. A null unit, or one
    /// of neither kind, fails both casts and is skipped.
    /// </summary>
    private static void Visit(SoundBank bank, Action<BaseAudioContainer> onContainer, Action<BaseAudioParameter> onParameter)
    {
        foreach (var unit in bank.GetUnits())
        {
            (unit as ContainersWorkUnit)?.Objects.ForEach(onContainer);
            (unit as ParametersWorkUnit)?.Objects.ForEach(onParameter);
        }
    }

    private void AddContainer(BaseAudioContainer container)
    {
        _containers.CacheWrapper(container);
        AudioLogger.LogDebug($"[AUDIO]: load container {container.AssetName}");
    }

    private void RemoveContainer(BaseAudioContainer container)
    {
        _containers.Remove(container);
        AudioLogger.LogDebug($"[AUDIO]: unload container {container.AssetName}");
    }

    private void AddParameter(BaseAudioParameter parameter)
    {
        // Throws on a name that is already registered, so names must be unique across the loaded
        // banks. It comes first so that a rejected parameter never reaches the lists below.
        _parameters.Add(parameter.Name, parameter);
        if (parameter is StateAudioParameter stateGroup)
            _stateAudioParameters.Add(stateGroup);
        else if (parameter is RtpcToMixerParameter link)
            _rtpcToMixerParameters.Add(link);
        AudioLogger.LogDebug($"[AUDIO]: load parameter {parameter.Name}");
    }

    private void RemoveParameter(BaseAudioParameter parameter)
    {
        if (parameter is StateAudioParameter stateGroup)
            _stateAudioParameters.Remove(stateGroup);
        else if (parameter is RtpcToMixerParameter link)
            _rtpcToMixerParameters.Remove(link);
        _parameters.Remove(parameter.Name);
        AudioLogger.LogDebug($"[AUDIO]: unload parameter {parameter.Name}");
    }
}
