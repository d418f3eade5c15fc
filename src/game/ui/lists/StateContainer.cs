/*
 * Switches between looks that already lie below the node. SetupView finds the state by its class,
 * runs a setup call on it and shows it after hiding the former one. StatefulWidget gives its
 * subclasses typed access: WhenInState stores a setup call for later, SelectState makes the
 * switch.
 */
namespace Quarrin.UiLibrary;

/// <summary>Holds alternative looks, one per state class, and shows at most one. They are never copied.</summary>
public sealed class StateContainer : TemplatesContainer
{
    private readonly Dictionary<Type, Action<BaseViewModelStateTemplate>> _setupCalls = [];
    private BaseViewModelStateTemplate? _spawnedView;

    /// <summary>
    /// The pools are still prepared, only without copies, and preparing one deactivates its
    /// template, so the states start out hidden.
    /// </summary>
    protected override int StartCopiesCount => 0;

    public void SetSetupCallForType(Type modelType, Action<BaseViewModelStateTemplate> call) => _setupCalls[modelType] = call;

    public void SetupView(Type modelType, Action<BaseViewModelStateTemplate>? call = null)
    {
        var isShown = _spawnedView?.GetModelType() == modelType;
        if (!isShown)
        {
            // Runs before the search, so when the state is missing and this throws, nothing is
            // left shown.
            Empty();
            _spawnedView =
                GetChild(modelType) as BaseViewModelStateTemplate
                ?? throw new NotSupportedException($"{Name} has no state {modelType.Name}");
        }
        // A call passed in replaces the stored one for this time. Setup comes before Show, and
        // runs again even if the state is already shown.
        var view = _spawnedView!;
        (call ?? _setupCalls.GetValueOrDefault(modelType))?.Invoke(view);
        if (!isShown)
            view.Show();
    }

    public void Empty()
    {
        _spawnedView?.Hide();
        _spawnedView = null;
    }
}

/// <summary>An item that picks one of its container's states from its model.</summary>
public abstract class StatefulWidget<T> : BaseViewModelTemplate<T>
{
    [Wired]
    internal StateContainer stateContainer = null!;

    protected void WhenInState<TState>(Action<TState> call)
        where TState : BaseViewModelStateTemplate =>
        stateContainer.SetSetupCallForType(typeof(TState), view => call((TState)view));

    protected void SelectState<TState>(Action<TState>? call = null)
        where TState : BaseViewModelStateTemplate =>
        stateContainer.SetupView(typeof(TState), call is null ? null : view => call((TState)view));
}
