/*
 * Shows a new factory's name and icon and drives the notice's animator by setting an integer
 * parameter. Injection stores the service and registers this notice with it, and enabling the
 * notice then asks the service to show the notification, so injection has to come before OnEnable.
 * Show and the two play methods each hand a value to SetState, which waits until the animator can
 * take it.
 */
using Quarrin.Model.Configs;
using Quarrin.Presenters.Stations;
using Quarrin.UiLibrary;
using Tolvek.Engine.Animation;

namespace Quarrin.NewFactoryNotification;

/// <summary>The notice of a new factory on the station screen: its picture and name, shown and hidden by its animator.</summary>
public sealed class NewFactoryNotificationViewModel : BaseViewModelTemplate<FactoryLevelConfig>, INewFactoryNotice
{
    private INewFactoryNotificationService _newFactoryService = null!;

    [Wired]
    internal Animator? animator;

    [Wired]
    internal string stateName = "State";

    [Wired]
    internal int showAnimationValue = 1;

    [Wired]
    internal int hideAnimationValue = 2;

    [Wired]
    internal int showValue = 3;

    [Wired]
    internal float delay = 1;

    private string _factoryName = "";
    private string _factoryIcon = "";

    public string FactoryName
    {
        get => _factoryName;
        private set => SetField(ref _factoryName, value);
    }

    public string FactoryIcon
    {
        get => _factoryIcon;
        private set => SetField(ref _factoryIcon, value);
    }

    [Inject]
    public void InjectDependecy(INewFactoryNotificationService service)
    {
        // Registration needs the concrete service class; any other implementation is stored but
        // does not get this notice.
        _newFactoryService = service;
        (service as NewFactoryNotificationService)?.Register(this);
    }

    /// <summary>
    /// Returns at once, as the two methods below do; the animator changes later, when SetState has
    /// finished waiting.
    /// </summary>
    public void Show() => SetState(showValue, 0).Forget();

    public void PlayShowAnimation() => SetState(showAnimationValue, delay).Forget();

    public void PlayHideAnimation() => SetState(hideAnimationValue, 0).Forget();

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        FactoryName = Model.FactoryName;
        FactoryIcon = Model.VisualPath ?? "";
    }

    protected override void OnEnable() => _newFactoryService.ShowNewFactoryNotification();

    private async Task SetState(int value, float wait)
    {
        if (animator is null)
            return;
        // The delay starts only after the animator is alive and active, so time spent inactive
        // does not use it up.
        await Wait.Until(() => animator.IsAlive() && animator.Node.ActiveInHierarchy);
        if (wait > 0)
            await Wait.Seconds(wait);
        animator.SetInteger(stateName, value);
    }
}
