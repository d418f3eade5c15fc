/*
 * Gathers the text of each provider into one JSON object and distributes such an object back by
 * key. Apply and CollectRawData are the two directions. The class also holds the lock over the
 * providers that are ILockableData: they start locked, and Unlock opens them until its handle is
 * disposed.
 */
using Newtonsoft.Json;
using Tolvek.Core.Api;

namespace Tolvek.Core.DataSaver;

/// <summary>Joins the providers' sections into the profile text, each as an escaped string, and hands them back.</summary>
public sealed class CompositeProfile : ICompositeProfile, IDataLocker
{
    private readonly ISimpleLogger _logger;
    private readonly List<ISaveDataProvider> _providers;

    public CompositeProfile([Inject(Key = "DataSaver")] ISimpleLogger logger, List<ISaveDataProvider> providers)
    {
        _logger = logger;
        _providers = providers;
        foreach (var provider in providers)
            logger.Info($"register provider {provider.Key}");
        SetLocked(true);
    }

    public bool IsSet { get; private set; }

    public void Apply(string rawData)
    {
        foreach (var (key, section) in ProfileText.ReadSections(rawData))
        {
            _logger.Debug($"Start to deserialize {key}");
            // A section without a provider is logged and skipped, and a provider without a section
            // gets no SetData call and keeps its state.
            var provider = _providers.Find(provider => provider.Key == key);
            provider?.SetData(section);
            _logger.Debug(provider == null ? $"load {key}, but provider not found" : $"load {key}->{section}");
        }
        // Reached only when each section went in without an exception.
        IsSet = true;
    }

    public string CollectRawData()
    {
        _logger.Info("Collect raw save");
        var sections = new Dictionary<string, string>();
        foreach (var provider in _providers)
        {
            var section = provider.GetData();
            _logger.Debug($"save {provider.Key}->{section}");
            // Add throws on a repeated key, so two providers cannot silently overwrite each
            // other's section.
            sections.Add(provider.Key, section);
        }
        // Each section is a string inside the object, as in {"Persistent":"{\"gold\":5}"}, so the
        // profile need not know its format.
        return JsonConvert.SerializeObject(sections);
    }

    public int Unlocks { get; private set; }

    public IDisposable Unlock()
    {
        // Only ever grows; disposing a handle does not lower it, so it counts openings and not
        // open handles.
        Unlocks++;
        SetLocked(false);
        return App.AsDisposable(() => SetLocked(true));
    }

    private void SetLocked(bool locked)
    {
        foreach (var store in _providers.OfType<ILockableData>())
            store.IsLocked = locked;
    }
}
