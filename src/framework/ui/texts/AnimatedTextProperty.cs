/*
 * Fetches a translation into _localizedText and then writes ever longer beginnings of it into
 * textComponent. The order of calls is AddKey and AddArgs, Build, StartTextAnimation, since the
 * first two only store values for the next Build. Rich text is cut by RichTextSubStringMaker,
 * plain text by index. A running animation keeps the string it was started with, but its end
 * writes whatever _localizedText holds by then. A change of language while enabled renews
 * _localizedText without touching what is shown.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tolvek.Core.Optional.Localization;

namespace Tolvek.Core.Ui;

/// <summary>Prepares a localised text and reveals it letter by letter, like a typewriter.</summary>
public sealed partial class AnimatedTextProperty : Component, ILocalizationBehaviour
{
    private const string HexTransparency = "#00000000";
    private const string TagsPattern = "<.*?>";

    /// <summary>When left out, the text on the same node.</summary>
    [Wired]
    internal Text textComponent = null!;

    private readonly System.Text.StringBuilder _frame = new();
    private string _localizedText = "";
    private string? _key;
    private object?[] _args = [];
    private Action? _prepareText;
    /// <summary>
    /// True from the Build in Awake until AddKey or AddArgs is called; while true, OnEnable
    /// prepares the text again.
    /// </summary>
    private bool _isSetUpAtCreation;
    private IDisposable? _localeWatch;

    /// <summary>Raised however an animation ends.</summary>
    public event Action? AnimationEnded;

    public string LocalizationKey { get; set; } = Translation.ValueKey;

    /// <summary>Lays the unrevealed rest out invisibly, so that words do not jump between lines. It needs markup.</summary>
    public bool IsPredictWordLength { get; set; }

    /// <summary>Seconds before an ordinary character.</summary>
    public float LetterSpawnDelay { get; set; }

    /// <summary>Seconds before one of <see cref="SpecialChars"/>.</summary>
    public float SpecialCharSpawnDelay { get; set; }

    public List<char> SpecialChars { get; init; } = [];

    public bool IsPlay { get; private set; }

    public AnimatedTextProperty AddKey(string? key)
    {
        (_key, _isSetUpAtCreation) = (key, false);
        return this;
    }

    public AnimatedTextProperty AddArgs(params object?[] args)
    {
        (_args, _isSetUpAtCreation) = (args, false);
        return this;
    }

    public AnimatedTextProperty WithColor(Color color)
    {
        textComponent.Color = color;
        return this;
    }

    /// <summary>Prepares the text for the next animation; nothing is shown yet.</summary>
    public void Build()
    {
        // LocalizationKey is copied only while _key is empty, so changing it after the first Build
        // has no effect unless AddKey clears the key.
        if (string.IsNullOrEmpty(_key))
            _key = LocalizationKey;
        // The callback captures these locals and not the fields, so a later AddKey or AddArgs
        // cannot alter what a change of language prepares before the next Build.
        var (key, args) = (_key, _args);
        _prepareText = () => Prepare(key, args);
        _prepareText();
    }

    /// <summary>Cancelling skips to the whole text.</summary>
    public void StartTextAnimation(CancellationToken token) => Animate(token).Forget();

    public void FinishAnimation()
    {
        textComponent.Value = _localizedText;
        AnimationEnded?.Invoke();
    }

    public void ResetAnimation() => textComponent.Value = "";

    protected override void OnAttached() => textComponent ??= Node.Get<Text>()!;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(LocalizationKey))
            return;
        Build();
        _isSetUpAtCreation = true;
    }

    protected override void OnEnable()
    {
        _localeWatch = Translation.Watch(() => _prepareText?.Invoke());
        // The language is not watched while the component is disabled, so a text set up in Awake
        // is fetched anew here to catch up.
        if (_isSetUpAtCreation)
            _prepareText?.Invoke();
    }

    protected override void OnDisable() => _localeWatch?.Dispose();

    [GeneratedRegex(TagsPattern)]
    private static partial Regex Tags();

    private void Prepare(string key, object?[] args)
    {
        // When the translation throws, the failure is logged and _localizedText keeps its former
        // value, which an animation would then show.
        try
        {
            _localizedText = Translation.Of(key, args);
        }
        catch (Exception failure)
        {
            Log.Error($"[Localization]: {Translation.Describe(key, args)}");
            Log.Exception(failure);
        }
    }

    private async Task Animate(CancellationToken token)
    {
        IsPlay = true;
        ResetAnimation();
        try
        {
            await (textComponent.RichText ? RevealRich(_localizedText, token) : RevealPlain(_localizedText, token));
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            Log.Info("Text animation canceled!");
        }
        finally
        {
            // Cleared before FinishAnimation, so listeners of AnimationEnded already see IsPlay as
            // false. Being in the finally block, both steps also run after a cancellation or a
            // failure.
            IsPlay = false;
            FinishAnimation();
        }
    }

    private async Task RevealPlain(string text, CancellationToken token)
    {
        for (var i = 0; i < text.Length; i++)
        {
            await PauseBefore(text[i], token);
            textComponent.Value = text[..(i + 1)];
        }
    }

    private async Task RevealRich(string text, CancellationToken token)
    {
        var maker = new RichTextSubStringMaker(text);
        while (maker.IsConsumable)
        {
            maker.Consume();
            var shown = maker.GetRichText();
            await PauseBefore(shown[^1], token);

            _frame.Clear().Append(shown);
            // The beginning already closes its open tags, so the rest is stripped of tags;
            // otherwise it would bring end tags without a partner. For Hi in bold, the first frame
            // is a bold H and an invisible i. At the end the lengths match and nothing is added.
            if (IsPredictWordLength && shown.Length != text.Length)
                _frame.Append(
                    CultureInfo.InvariantCulture,
                    $"<color={HexTransparency}>{Tags().Replace(text[maker.ConsumedChars..], "")}</color>"
                );
            textComponent.Value = _frame.ToString();
        }
    }

    private async Task PauseBefore(char character, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        // Rounding to milliseconds turns a delay of 0.0004 into 0, which skips the wait, and
        // 0.0006 into 0.001.
        var seconds = Math.Round(SpecialChars.Contains(character) ? SpecialCharSpawnDelay : LetterSpawnDelay, 3);
        if (seconds > 0)
            await Wait.RealSeconds(seconds, token);
        // Checked again so that a token cancelled during the wait stops the animation before the
        // caller writes another character.
        token.ThrowIfCancellationRequested();
    }
}
