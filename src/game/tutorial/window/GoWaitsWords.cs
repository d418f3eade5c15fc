using Quarrin.Presenters.Orders;
using Tolvek.Core.Ui;

namespace Quarrin.Tutorial.Window;

/// <summary>
/// The words of a lesson's page that asks for the locomotive of an order's window to be chosen, while that locomotive's Go! waits
/// under the page, grey, until a locomotive is picked. A click on the Go! has the guide say why, and what the page points with pops
/// in afresh; each showing of the page starts with its own words again.
/// </summary>
public sealed class GoWaitsWords : ViewModelBehaviour
{
    [Inject]
    private readonly IOrdersWindowPresenter _ordersWindow = null!;

    private bool _clicked;

    private bool _picked;

    /// <summary>The page's own words, and what the guide says once the waiting Go! is clicked.</summary>
    public string Words { get; init; } = "";

    public string Why { get; init; } = "";

    /// <summary>
    /// What pops in again at the click: the hand on the locomotive, or, on a page whose own answer picks it, the guide's bubble with
    /// that answer.
    /// </summary>
    public Node? Hand { get; init; }

    public string Shown => _clicked ? Why : Words;

    /// <summary>Whether the Go! still waits: no locomotive is picked for the order yet.</summary>
    public bool Waits => !_picked;

    public void GoClicked()
    {
        SetField(ref _clicked, true, nameof(Shown));
        if (Hand is { ActiveSelf: true } hand)
        {
            hand.SetActive(false);
            hand.SetActive(true);
        }
    }

    protected override void OnEnable()
    {
        SetField(ref _clicked, false, nameof(Shown));
        Follow();
    }

    protected override void Update() => Follow();

    private void Follow() => SetField(ref _picked, _ordersWindow.LocomotiveForOrderId is not null, nameof(Waits));
}
