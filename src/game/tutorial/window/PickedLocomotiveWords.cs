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

    /// <summary>The words and the main answer's caption before the pick.</summary>
    public string Words { get; init; } = "";

    public string Answer { get; init; } = "";

    /// <summary>The words and the main answer's caption once a locomotive is picked.</summary>
    public string PickedWords { get; init; } = "";

    public string PickedAnswer { get; init; } = "";

    public string Shown => _picked ? PickedWords : Words;

    public string ShownAnswer => _picked ? PickedAnswer : Answer;

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (!SetField(ref _picked, _ordersWindow.LocomotiveForOrderId is not null, nameof(Shown)))
            return;
        OnPropertyChanged(nameof(ShownAnswer));
    }
}
