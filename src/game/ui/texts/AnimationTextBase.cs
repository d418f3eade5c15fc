using System.Text;
using System.Text.RegularExpressions;
using Tolvek.Core.Ui;

namespace Quarrin.UiLibrary;

/// <summary>Types a text out: the whole text first lies invisible in its place, then shows character by character.</summary>
public abstract partial class AnimationTextBase : MemberBinding
{
    public const string HexTransparency = "<color=#00000000>";
    public const string TagsPattern = "<.*?>";

    [Wired]
    internal bool IsPredictWordLength;

    [Wired]
    internal float LetterSpawnDelay = 0.03f;

    [Wired]
    internal float SpecialCharSpawnDelay = 0.2f;

    [Wired]
    internal char[] SpecialChars = ['.', ',', '!', '?'];

    private protected Text? _textComponent;
    private protected string _txtLocalized = "";
    private bool _isInited;
    private StringBuilder? _stringBuilder;
    private Shown _shown;

    /// <summary>What the label holds while no reveal runs: a new language writes that form of the new text at once.</summary>
    private enum Shown
    {
        Nothing,
        Hidden,
        Whole,
    }

    public bool IsPlay { get; private set; }

    public event Action? AnimationEnded;

    public override void Init()
    {
        base.Init();
        _isInited = true;
    }

    public override void Connect() { }

    public void ResetAnimation()
    {
        if (!_isInited)
            Init();
        WriteHidden();
    }

    /// <summary>Cancelling ends the typing with the whole text.</summary>
    public void StartTextAnimation(CancellationToken token) => Reveal(token).Forget();

    public void FinishAnimation()
    {
        WriteWhole();
        AnimationEnded?.Invoke();
    }

    /// <summary>
    /// Writes the text anew in the form that the label holds, hidden or whole, once the text has changed with the language: a
    /// bubble that stays on the screen speaks the language that the player has just chosen. A reveal under way ends with the new text.
    /// </summary>
    private protected void ShowAnew()
    {
        if (IsPlay)
            return;
        if (_shown == Shown.Whole)
            WriteWhole();
        else if (_shown == Shown.Hidden)
            WriteHidden();
    }

    private void WriteHidden()
    {
        Write(HexTransparency + Tags().Replace(_txtLocalized, "") + "</color>");
        _shown = Shown.Hidden;
    }

    private void WriteWhole()
    {
        Write(_txtLocalized);
        _shown = Shown.Whole;
    }

    [GeneratedRegex(TagsPattern)]
    private static partial Regex Tags();

    private void Write(string text)
    {
        if (_textComponent is not null)
            _textComponent.Value = text;
    }

    private async Task Reveal(CancellationToken token)
    {
        IsPlay = true;
        _shown = Shown.Nothing;
        try
        {
            await Wait.Until(() => _textComponent is not null, token);
            Write("");
            await (_textComponent!.RichText ? RevealRich(token) : RevealPlain(token));
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            Log.Info("Text animation canceled!");
        }
        finally
        {
            IsPlay = false;
            WriteWhole();
            AnimationEnded?.Invoke();
        }
    }

    private async Task RevealPlain(CancellationToken token)
    {
        var text = _txtLocalized;
        for (var i = 0; i < text.Length; i++)
        {
            await PauseBefore(text[i], token);
            Write(text[..(i + 1)]);
        }
    }

    private async Task RevealRich(CancellationToken token)
    {
        var text = _txtLocalized;
        var maker = new RichTextSubStringMaker(text);
        var builder = _stringBuilder ??= new();
        while (maker.IsConsumable)
        {
            maker.Consume();
            var shown = maker.GetRichText();
            token.ThrowIfCancellationRequested();
            if (shown.Length > 0)
                await PauseBefore(shown[^1], token);

            builder.Clear();
            token.ThrowIfCancellationRequested();
            builder.Append(shown);
            if (IsPredictWordLength && shown.Length != text.Length)
                builder.Append(HexTransparency).Append(Tags().Replace(text[maker.ConsumedChars..], "")).Append("</color>");
            Write(builder.ToString());
            token.ThrowIfCancellationRequested();
        }
    }

    private async Task PauseBefore(char character, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        await Wait.RealSeconds(SpecialChars.Contains(character) ? SpecialCharSpawnDelay : LetterSpawnDelay, token);
        token.ThrowIfCancellationRequested();
    }
}
