/*
 * Keeps the text to be typed in step with a localization key, its view-model arguments and the
 * language. Connect finds the label, watches the sources and stores the update in _sync, which
 * writes _txtLocalized for the base class to type. Refresh only runs that update, while
 * LocaleChanged also has the label rewritten through ShowAnew. Disconnect clears _sync, which
 * turns both handlers into no-ops.
 */
using Tolvek.Core.Optional.Localization;

namespace Quarrin.UiLibrary;

/// <summary>
/// Types out a key's text with view-model properties as its arguments. A change of the properties shows at the next typing; a
/// change of language shows at once.
/// </summary>
public sealed class AnimationText : AnimationTextBase, ILocalizationBehaviour
{
    [Wired]
    internal string _localizationKey = Translation.ValueKey;

    [Wired]
    internal List<string> _viewModelPropertyName = [];

    private Action? _sync;
    /// <summary>
    /// Holds one argument for each bound property, in the order of their names.
    /// </summary>
    private object?[] _localized = [];

    public string LocalizationKey
    {
        get => _localizationKey;
        set => _localizationKey = value;
    }

    public IReadOnlyList<string> ViewModelProperties => _viewModelPropertyName;

    protected override IEnumerable<string> BoundProperties => _viewModelPropertyName;

    public override void Connect()
    {
        try
        {
            _textComponent = Node.Get<Text>();
            Keep(Translation.Watch(LocaleChanged));
            var sources = _viewModelPropertyName.ConvertAll(name => ViewModelEndPoint(name));
            foreach (var source in sources)
                Keep(source.Watch(Refresh));
            // Must be filled before the first sync, which writes into it by index; a null value
            // starts as an empty string.
            _localized = [.. sources.Select(source => source.GetValue() ?? "")];
            _sync = () => Sync(sources);
            _sync();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            Log.Error($"Localization binding error on '{Name}': {failure}");
            Disconnect();
        }
    }

    public override void Disconnect()
    {
        _sync = null;
        _localized = [];
        base.Disconnect();
    }

    private void Refresh() => _sync?.Invoke();

    private void LocaleChanged()
    {
        if (_sync is null)
            return;
        _sync();
        // Does nothing while typing runs; that run still ends with the new text.
        ShowAnew();
    }

    private void Sync(List<EndPoint> sources)
    {
        try
        {
            if (sources.Count == 0)
            {
                _txtLocalized = Translation.Of(_localizationKey);
                return;
            }
            for (var i = 0; i < sources.Count; i++)
            {
                // A null value leaves the slot alone: if a property goes from 5 to null, the text
                // keeps the argument made from 5.
                if (sources[i].GetValue() is { } value)
                    _localized[i] = Translation.OfArgument(value);
            }
            _txtLocalized = Translation.Of(Translation.Of(_localizationKey, _localized));
        }
        catch (Exception failure)
        {
            Log.Warning($"LocalizationException {Translation.Describe(_localizationKey, _localized)}");
            Log.Exception(failure);
            // The last good text stays in _txtLocalized, but no further change is followed until
            // Connect runs again.
            Disconnect();
        }
    }
}
