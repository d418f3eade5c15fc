using Quarrin.Model.Extensions;
using Quarrin.UI.Providers.Interfaces;
using Tolvek.Core.Ui;

namespace Quarrin.DailyRewards.Views;

/// <summary>The daily rewards window closes only while it is the topmost window, so a popup opened over it stays.</summary>
public sealed class DailyRewardsWindow : UiWindowBase
{
    [Inject]
    private readonly IWindowState _windowCounter = null!;

    public override void CallClose()
    {
        if (_windowCounter.IsLastWindow(this))
            Close();
    }
}
