/*
 * Presents one queue slot: it copies the model's IsFirstOpen flag, sends a click to the
 * confirmation popup with the slot's resource and index, and exposes triggers for its animations.
 * SetCreate, ToFactory and MoveRight exclude one another through the Set methods, while
 * MoveRightDelay and OnFirstSlotActive are set on their own and reset nothing.
 */
using Core.Flow;

namespace Quarrin.Views.ViewModels;

/// <summary>One place of a factory's queue: a product that waits for its turn, or an empty or locked place.</summary>
public sealed class RequiredSlotViewTemplate : FactorySlotTemplate
{
    [Inject]
    private readonly IAppRouter _appRouter = null!;

    private bool _isFirstOpen;

    public bool IsFirstOpen
    {
        get => _isFirstOpen;
        private set => SetField(ref _isFirstOpen, value);
    }

    public BindableTrigger SetCreate { get; } = new();
    public BindableTrigger ToFactory { get; } = new();
    public BindableTrigger MoveRight { get; } = new();
    public BindableTrigger MoveRightDelay { get; } = new();
    public BindableTrigger OnFirstSlotActive { get; } = new();

    public override void UpdateModel()
    {
        base.UpdateModel();
        IsFirstOpen = Model.IsFirstOpen;
    }

    public void ShowFactoryConfirmationPopupClicked() =>
        _appRouter.Run(new AppPath($"GameSceneUI/ShowFactoryConfirmationPopup?resId={ResourceId}&index={Index}")).Forget();

    public void SetAddToInputConveyor()
    {
        ToFactory.Reset();
        MoveRight.Reset();
        SetCreate.Set();
    }

    public void SetToProductionProcess()
    {
        SetCreate.Reset();
        MoveRight.Reset();
        ToFactory.Set();
    }

    public void SetMoveRight()
    {
        // Clears the two competing states first, so that a slot just created or sent to the
        // factory does not keep that trigger set while it moves.
        SetCreate.Reset();
        ToFactory.Reset();
        MoveRight.Set();
    }

    public void SetMoveRightDelay() => MoveRightDelay.Set();

    public void SetFirstSlotActive() => OnFirstSlotActive.Set();
}
