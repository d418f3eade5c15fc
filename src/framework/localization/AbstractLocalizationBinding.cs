/*
 * Keeps a text element showing a localised string built from a key and view-model values. Connect
 * subscribes to language changes and to the listed properties, then stores a closure over the text
 * and its sources in _sync; a notification reaches it through Refresh, which runs Sync. Subclasses
 * supply the key and the component type. An exception in either step is logged and ends the
 * binding through Disconnect, so a new Connect is needed to resume.
 */
namespace Tolvek.Core.Optional.Localization;

/// <summary>Shows a key's text with view-model properties as its arguments, and follows them and the language until something fails.</summary>
public abstract class AbstractLocalizationBinding : MemberBinding
{
    [Wired]
    internal List<string> _viewModelPropertyName = [];

    private Action? _sync;
    /// <summary>
    /// Arguments by position: index i belongs to the property name at i, and the values are kept
    /// between runs of Sync.
    /// </summary>
    private object?[] _localized = [];

    public IReadOnlyList<string> ViewModelProperties => _viewModelPropertyName;

    protected override IEnumerable<string> BoundProperties => _viewModelPropertyName;

    protected virtual string ErrorSource => nameof(LocalizationService);

    public override void Connect()
    {
        try
        {
            Keep(Translation.Watch(Refresh));
            var text =
                Node.Components.FirstOrDefault(component => GetComponentType()?.IsInstanceOfType(component) == true) as Text
                ?? throw new NotSupportedException($"{GetType().Name} belongs on a text element.");
            var sources = _viewModelPropertyName.ConvertAll(name => ViewModelEndPoint(name));
            foreach (var source in sources)
                Keep(source.Watch(Refresh));
            // Must be filled before _sync runs, since Sync writes by index into an array of this
            // length.
            _localized = [.. sources.Select(source => source.GetValue() ?? "")];
            _sync = () => Sync(text, sources);
            _sync();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            Log.Error($"{ErrorSource} binding error on '{Name}': {failure}");
            Disconnect();
        }
    }

    public override void Disconnect()
    {
        // Cleared first, so that a notification arriving from here on finds nothing to run.
        _sync = null;
        base.Disconnect();
    }

    protected abstract Type? GetComponentType();

    protected abstract string? GetLocalizationKey();

    protected void Refresh() => _sync?.Invoke();

    private void Sync(Text text, List<EndPoint> sources)
    {
        // Declared outside the try so that the warning can name the key even when formatting
        // fails.
        string? key = null;
        try
        {
            key = GetLocalizationKey();
            for (var i = 0; i < sources.Count; i++)
            {
                if (sources[i].GetValue() is { } value)
                    _localized[i] = Translation.OfArgument(value);
            }

            if (text.IsAlive())
                text.Value = Translation.Of(key, _localized);
        }
        catch (Exception failure)
        {
            Log.Warning($"LocalizationException {Translation.Describe(key, _localized)}");
            Log.Exception(failure);
            Disconnect();
        }
    }
}
