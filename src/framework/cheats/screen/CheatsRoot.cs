using Tolvek.Core.Cheats.Api;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework;
using Tolvek.Core.Ui;

namespace Tolvek.Core.Cheats;

/// <summary>Opens and closes the cheat screen from code.</summary>
public static class Cheats
{
    public static ICheatPanelView? CheatPanel { get; set; }

    static Cheats() => EngineHost.Stopped += () => CheatPanel = null;

    public static void OpenPanel()
    {
        if (CheatPanel is null)
            Log.Error("Cheats.OpenPanel: panel ws not set!");
        CheatPanel?.Show();
    }

    public static void ClosePanel()
    {
        if (CheatPanel is null)
            Log.Error("Cheats.ClosePanel: panel is not set!");
        CheatPanel?.Hide();
    }
}

/// <summary>
/// Opens the cheat screen once the right mouse button, or more than two touches, have been held for a second; a break in the
/// hold starts the second again.
/// </summary>
public sealed class TimedHoldCheatActivator : CheatActivator
{
    public const float HoldSeconds = 1;

    // What adding up frame times in single precision may leave over a second.
    private const float Rounding = 1e-4f;

    internal bool _delayStarted;
    internal float _timer;

    public override void Update() => Update(IsHeld(), Clock.UnscaledDeltaTime);

    internal void Update(bool held, float frameTime)
    {
        if (!held)
        {
            _delayStarted = false;
            return;
        }
        // The frame in which the hold is first seen counts: the button was down through it.
        if (!_delayStarted)
            (_timer, _delayStarted) = (HoldSeconds, true);
        _timer -= frameTime;
        if (_timer <= Rounding)
            ActivateHandler();
    }

    private static bool IsHeld() => Input.IsHeld(PointerButton.Right) || Input.Touches.Count > 2;
}

/// <summary>The window that holds the cheat screen; while the screen is hidden it lets the activator watch for the hold.</summary>
public sealed class CheatsRootView : UiWindowBase
{
    [Wired]
    internal CheatScreenView _view = null!;

    private TimedHoldCheatActivator? _activator;

    public Node Root => Node;
    public CheatScreenView Screen => _view;

    public void Initialize(CheatScreenView view, TimedHoldCheatActivator activator) => (_view, _activator) = (view, activator);

    protected override void Update()
    {
        if (!_view.IsActive && _activator is not null)
            _activator.Update();
    }
}

/// <summary>The registry as the scene binds it: it creates the cheat classes through the scene's container, and binds them there.</summary>
public sealed class ExtendedCheatService : CheatService
{
    public ExtendedCheatService() { }

    internal ExtendedCheatService(Func<IEnumerable<Type>> loadedTypes)
        : base(loadedTypes) { }

    public ICheatService SetInjectionBinder(Container container)
    {
        InjectionContainer = container;
        return this;
    }

    protected override void ClassInstanceHandler(object instance) =>
        InjectionContainer?.Bind(instance.GetType(), typeof(object)).FromInstance(instance);
}

/// <summary>Binds the root window of the cheat screen, made from its template only when something asks for it, and the registry.</summary>
public sealed class CheatsModuleInstaller : InstallerComponent
{
    [Wired]
    internal Template cheatsRootViewTemplate = null!;

    public override void InstallBindings()
    {
        // Bound to its own class only: a list of every disposable or window of the scene must not make it.
        Container.Bind<CheatsRootView>().FromTemplate(cheatsRootViewTemplate);
        Container.BindAll<ExtendedCheatService>();
    }
}

/// <summary>
/// Sets the cheat screen up when the build allows cheats: the registry gets the container first, then the classes are found and
/// handed to the screen, which opens on a held right button or at once when it was asked to. Otherwise it does nothing at all.
/// </summary>
public sealed class InitializeCheatsCommand(
    Container container,
    ExtendedCheatService cheatService,
    Lazy<CheatsRootView> cheatsRoot,
    IBuildInfoProvider buildInfo
) : ICommand
{
    internal readonly Container _container = container;
    internal readonly ExtendedCheatService _cheatService = cheatService;
    internal readonly Lazy<CheatsRootView> _cheatsRoot = cheatsRoot;

    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        if (!buildInfo.IsCheatsEnabled)
            return Task.CompletedTask;
        var service = _cheatService.SetInjectionBinder(_container);
        var activator = new TimedHoldCheatActivator();
        var root = _cheatsRoot.Value;
        var screen = root.Screen;
        screen.Initialize(activator, new CheatViewBuilder(), service.ShowOnStart);
        root.Initialize(screen, activator);
        screen.DisplayCheats(service.RegisterCheats(nameof(InitializeCheatsCommand)));
        Cheats.CheatPanel = screen;
        return Task.CompletedTask;
    }
}

/// <summary>The cheat screen's own settings: whether it opens at the start.</summary>
[CheatClass("Cheat Settings")]
[CheatSortingOrder(99999)]
public sealed class CheatSettings(ICheatService service)
{
    internal readonly ICheatService _service = service;

    [CheatMethod("Show On Start", CheatMethodTypes.Toggle)]
    [CheatDependencies(nameof(GetShowOnStart), nameof(ShowOnStartHandler))]
    public void ToggleShowOnStart() => _service.ShowOnStart = !_service.ShowOnStart;

    [CheatMethod("", CheatMethodTypes.DataGetter)]
    [HideCheatView]
    public bool GetShowOnStart() => _service.ShowOnStart;

    [CheatMethod("", CheatMethodTypes.Listener)]
    public void ShowOnStartHandler(Action callback, bool subscribe)
    {
        if (subscribe)
            _service.OnShowOnStartChanged += callback;
        else
            _service.OnShowOnStartChanged -= callback;
    }
}
