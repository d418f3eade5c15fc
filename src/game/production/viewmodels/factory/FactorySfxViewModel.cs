/*
 * Plays the sounds of the factory that was selected when the window was enabled. OnEnable stores
 * that factory, starts its loop if work is under way and subscribes to the provider's events; the
 * handlers then play the single sounds and start or stop the loop. OnDisable undoes the
 * subscriptions and silences the loop.
 */
using Quarrin.Audio;
using Quarrin.Model.Providers;
using Tolvek.Core.Timers;
using Tolvek.Core.Ui;
using FactoryItem = Quarrin.Model.Items.Factory;

namespace Quarrin.Views.ViewModels;

/// <summary>The factory window's sounds: a start, an end and an error, and a working loop that depends on the factory.</summary>
public sealed class FactorySfxViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Inject]
    private readonly ITimerService _timerService = null!;

    [Wired]
    internal SfxAudioComponent sfxOnStartProduction = null!;

    [Wired]
    internal SfxAudioComponent sfxOnEndProduction = null!;

    [Wired]
    internal SfxAudioComponent sfxOnErrProduction = null!;

    [Wired]
    internal SfxAudioComponent? sfxIsSteelProduction;

    [Wired]
    internal SfxAudioComponent? sfxIsWoodProduction;

    [Wired]
    internal SfxAudioComponent? sfxIsBrewProduction;

    [Wired]
    internal SfxAudioComponent? sfxIsBrickProduction;

    private FactoryItem? _factory;
    /// <summary>
    /// Set only after OnEnable has added all four handlers, so OnDisable removes them only if they
    /// were added.
    /// </summary>
    private bool _subscribed;

    /// <summary>
    /// Read once for each enabling; a factory selected later is not picked up until the next one.
    /// </summary>
    public string FactoryName { get; private set; } = "";

    /// <summary>
    /// The names must match exactly, including case. Any other name gives null, and PlayCurrent and
    /// StopCurrent then do nothing.
    /// </summary>
    public SfxAudioComponent? CurrentFactory =>
        FactoryName switch
        {
            "SteelFactory" => sfxIsSteelProduction,
            "WoodFactory" => sfxIsWoodProduction,
            "BrewingPlant" => sfxIsBrewProduction,
            "BrickFactory" => sfxIsBrickProduction,
            _ => null,
        };

    public void PlayCurrent() => CurrentFactory?.Play();

    public void StopCurrent() => CurrentFactory?.Stop();

    protected override void OnEnable()
    {
        FactoryName = _factoryProvider.SelectedFactoryId ?? "";
        // With no factory selected there is no loop and no subscription, so no event reaches this
        // object.
        if (FactoryName.Length == 0)
            return;
        _factory = _factoryProvider.GetFactoryItem(FactoryName);
        // Covers a process that began before the window opened, since OnNewProcess is only
        // subscribed to below.
        if (IsRunning())
            PlayCurrent();
        _factoryProvider.OnFinishProcess += OnFinish;
        _factoryProvider.OnErrorProcess += OnError;
        _factoryProvider.OnStartProcess += OnStart;
        _factoryProvider.OnNewProcess += PlayCurrent;
        _subscribed = true;
    }

    protected override void OnDisable()
    {
        if (_subscribed)
        {
            _factoryProvider.OnFinishProcess -= OnFinish;
            _factoryProvider.OnErrorProcess -= OnError;
            _factoryProvider.OnStartProcess -= OnStart;
            _factoryProvider.OnNewProcess -= PlayCurrent;
            _subscribed = false;
        }
        // Stands outside the check, so the loop is told to stop whether or not there were
        // subscriptions.
        StopCurrent();
    }

    /// <summary>
    /// Work counts as running only if the factory has a process id that is not blank and a timer
    /// exists under that id.
    /// </summary>
    private bool IsRunning() =>
        _factory?.ProcessId is { } processId && !string.IsNullOrWhiteSpace(processId) && _timerService.HasTimer(processId);

    private void OnFinish(string factoryId)
    {
        // The event names its factory, and those of other factories are ignored.
        if (factoryId != FactoryName)
            return;
        sfxOnEndProduction.Play();
        // The loop plays on after the end sound if the factory's current process still has a
        // timer.
        if (!IsRunning())
            StopCurrent();
    }

    private void OnError() => sfxOnErrProduction.Play();

    private void OnStart() => sfxOnStartProduction.Play();
}
