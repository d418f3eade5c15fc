using Quarrin.Features;
using Quarrin.Model.Configs;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Optional.Configs;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Presenters.Orders;

/// <summary>The popup that announces a mining point that has just opened.</summary>
public interface IMiningPointAvailablePopup
{
    /// <summary>Completes when the player has closed the popup; at once for no point.</summary>
    Task ShowMiningPointAvailable(MiningConfig? config);
}

public sealed class MiningPointAvailablePopup(IUiContext uiContext, IViewStateMachine viewStateMachine)
    : IMiningPointAvailablePopup
{
    private TaskCompletionSource<bool>? _tcs;

    public async Task ShowMiningPointAvailable(MiningConfig? config)
    {
        if (config is null)
            return;
        var shown = _tcs = new();
        uiContext.MiningPointAvailableInfo.SelectedPoint = config;
        await viewStateMachine.SwitchTo(nameof(ViewStates.MiningPointAvailable));
        await shown.Task;
    }

    /// <summary>A second close, or one with no popup pending, only steps back.</summary>
    public void CloseWindow()
    {
        _tcs?.TrySetResult(true);
        _tcs = null;
        viewStateMachine.BackToPrevious().Forget();
    }
}

/// <summary>While the feature is off, no popup shows.</summary>
public sealed class MiningPointAvailablePopupDecorator(MiningPointAvailablePopup feature, IConfigService configService)
    : BaseFeatureDecorator<MiningPointAvailablePopup>(feature, configService),
        IMiningPointAvailablePopup
{
    public Task ShowMiningPointAvailable(MiningConfig? config) =>
        IsEnabled ? Feature.ShowMiningPointAvailable(config) : Task.CompletedTask;
}

public sealed class MiningPointAvailablePopupInstaller : BaseFeatureInstaller<MiningPointAvailablePopupDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<MiningPointAvailablePopup, MiningPointAvailablePopupDecorator>(container);
}
