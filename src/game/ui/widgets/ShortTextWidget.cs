/*
 * Looks up a localisation key, cuts the text to what _textField can hold and hands it to the wired
 * descriptions. UpdateModel and a locale change both end in SetUp, which measures again only when
 * the looked-up text differs from the last.
 */
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>A localised text, cut with a mark so that it fits its element.</summary>
public sealed class ShortTextWidget : Component
{
    [Inject]
    private readonly ILocalizationService _localization = null!;

    [Wired]
    internal Text _textField = null!;

    [Wired]
    internal string _truncationSymbols = "…";

    [Wired]
    internal LocalizedProperty[] descriptions = [];

    private string? _description;

    public string Text { get; private set; } = "";

    public void UpdateModel(string key)
    {
        Text = key;
        SetUp();
    }

    protected override void Awake() => _localization.OnLocaleChanged += SetUp;

    protected override void OnDestroy() => _localization.OnLocaleChanged -= SetUp;

    private void SetUp()
    {
        var full = _localization.GetString(Text);
        // _description starts as null, so the first text gets through even if it is empty.
        if (full == _description)
            return;
        _description = full;
        var cut = Cut(full);
        foreach (var description in descriptions)
            description.AddArgs(new Verbatim(cut)).Build();
    }

    /// <summary>
    /// Binary search for the longest prefix that fits with the mark, relying on shorter candidates
    /// fitting whenever longer ones do. With 10 characters the first try keeps 4; then 5 to 9
    /// remain if it fits, otherwise 0 to 3.
    /// </summary>
    private string Cut(string full)
    {
        if (Fits(full))
            return full;
        var best = "";
        for (int low = 0, high = full.Length - 1; low <= high; )
        {
            var middle = low + (high - low) / 2;
            var candidate = full[..middle] + _truncationSymbols;
            if (Fits(candidate))
                (best, low) = (candidate, middle + 1);
            else
                high = middle - 1;
        }
        return best;
    }

    private bool Fits(string text) => _textField.CountFitting(text) >= text.Length;
}
