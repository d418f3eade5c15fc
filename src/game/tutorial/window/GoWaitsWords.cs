using Tolvek.Core.Ui;

namespace Quarrin.Tutorial.Window;

/// <summary>
/// The words of a lesson's page that asks for the locomotive of an order's window to be chosen, while that locomotive's Go! waits
/// under the page, grey. A click on the Go! has the guide say why, and her hand points at the locomotive afresh; each showing of the
/// page starts with its own words again.
/// </summary>
public sealed class GoWaitsWords : ViewModelBehaviour
{
    private bool _clicked;

    /// <summary>The page's own words, and what the guide says once the waiting Go! is clicked.</summary>
    public string Words { get; init; } = "";

    public string Why { get; init; } = "";

    /// <summary>The hand on the locomotive, which pops in again at the click.</summary>
    public Node? Hand { get; init; }

    public string Shown => _clicked ? Why : Words;

    public void GoClicked()
    {
        SetField(ref _clicked, true, nameof(Shown));
        if (Hand is { ActiveSelf: true } hand)
        {
            hand.SetActive(false);
            hand.SetActive(true);
        }
    }

    protected override void OnEnable() => SetField(ref _clicked, false, nameof(Shown));
}
