using Tolvek.Core.Optional.Localization;

namespace Tolvek.Core.Ui;

/// <summary>Shows a key's text, and shows it anew at every change of language. Arguments that are texts are looked up as keys too.</summary>
public sealed class LocalizedProperty : Component, ILocalizationBehaviour
{
    /// <summary>When left out, the text on the same node.</summary>
    [Wired]
    internal Text textComponent = null!;

    private string? _key;
    private object?[] _args = [];
    private Action? _writeText;
    private IDisposable? _localeWatch;

    /// <summary>The key of the first build that was given none. After that, only <see cref="AddKey"/> changes the key.</summary>
    public string LocalizationKey { get; set; } = Translation.ValueKey;

    public LocalizedProperty AddKey(string? key)
    {
        _key = key;
        return this;
    }

    public LocalizedProperty AddArgs(params object?[] args)
    {
        _args = args;
        return this;
    }

    public LocalizedProperty WithColor(Color color)
    {
        textComponent.Color = color;
        return this;
    }

    public void Build()
    {
        if (string.IsNullOrEmpty(_key))
            _key = LocalizationKey;
        var (key, args) = (_key, _args);
        _writeText = () => Write(key, args);
        _writeText();
    }

    protected override void OnAttached() => textComponent ??= Node.Get<Text>()!;

    protected override void Awake()
    {
        _localeWatch = Translation.Watch(() => _writeText?.Invoke());
        if (!string.IsNullOrEmpty(LocalizationKey))
            Build();
    }

    protected override void OnDestroy() => _localeWatch?.Dispose();

    private void Write(string key, object?[] args)
    {
        try
        {
            textComponent.Value = Translation.Of(key, Array.ConvertAll(args, Translation.OfArgument));
        }
        catch (Exception failure)
        {
            Log.Error($"[Localization]: {Translation.Describe(key, args)}");
            Log.Exception(failure);
        }
    }
}

/// <summary>A key that a view model keeps as a setting.</summary>
public sealed class LocalizationKeyProperty(string key = Translation.ValueKey) : ILocalizationBehaviour
{
    public string LocalizationKey { get; set; } = key;
}
