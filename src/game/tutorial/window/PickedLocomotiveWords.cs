using Quarrin.Presenters.Orders;
using Tolvek.Core.Ui;

namespace Quarrin.Tutorial.Window;

/// <summary>
/// The words of a lesson's page about the locomotive of an order's window, which the lesson shows before the locomotive is picked and
/// again once it is: then they, and the page's main answer, say that the answer sends the train.
/// </summary>
public sealed class PickedLocomotiveWords : ViewModelBehaviour
{
    [Inject]
    private readonly IOrdersWindowPresenter _ordersWindow = null!;

    private bool _picked;

    private string? _waitsShown;

    /// <summary>The words and the main answer's caption before the pick.</summary>
    public string Words { get; init; } = "";

    public string Answer { get; init; } = "";

    /// <summary>The words and the main answer's caption once a locomotive is picked.</summary>
    public string PickedWords { get; init; } = "";

    public string PickedAnswer { get; init; } = "";

    /// <summary>The words of the Go! that waits under the page until the pick, which say why once it is clicked.</summary>
    public GoWaitsWords? Waits { get; set; }

    public string Shown => _picked ? PickedWords : Waits?.Shown ?? Words;

    public string ShownAnswer => _picked ? PickedAnswer : Answer;

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        var (picked, waitsShown) = (_ordersWindow.LocomotiveForOrderId is not null, Waits?.Shown);
        if (picked == _picked && waitsShown == _waitsShown)
            return;
        (_picked, _waitsShown) = (picked, waitsShown);
        OnPropertyChanged(nameof(Shown));
        OnPropertyChanged(nameof(ShownAnswer));
    }
}
