/*
 * Listens for finished processes from Awake to OnDestroy and lets the sound through only while the
 * component is enabled and no cooldown runs. A finish that is held back is dropped, not played
 * later.
 */
using Quarrin.Audio;
using Quarrin.Model.Providers;

namespace Quarrin.Factories;

/// <summary>Sounds when a factory finishes a product, once for finishes that come close together.</summary>
public sealed class FactorySfxService : Component
{
    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Wired]
    internal SfxAudioComponent sfx = null!;

    [Wired]
    internal float cooldownInSeconds = 1;

    private TimeSpan _cooldown;
    private bool _isEnabled;
    private bool _isCoolingDown;

    protected override void Awake()
    {
        _cooldown = TimeSpan.FromSeconds(cooldownInSeconds);
        _factoryProvider.OnFinishProcess += OnFinishProcess;
    }

    /// <summary>
    /// Disabling leaves the event subscribed, so this flag is what mutes the component.
    /// </summary>
    protected override void OnEnable() => _isEnabled = true;

    protected override void OnDisable() => _isEnabled = false;

    protected override void OnDestroy() => _factoryProvider.OnFinishProcess -= OnFinishProcess;

    private void OnFinishProcess(string factoryId)
    {
        if (!_isEnabled || _isCoolingDown)
            return;
        sfx.Play();
        CoolDown().Forget();
    }

    /// <summary>
    /// With a cooldown of 1 second, finishes at 0, 0.4 and 1.2 seconds sound at 0 and 1.2.
    /// </summary>
    private async Task CoolDown()
    {
        _isCoolingDown = true;
        try
        {
            await Wait.RealSeconds(_cooldown);
        }
        finally
        {
            // Reset in finally, since a wait that throws would otherwise mute the sound for good.
            _isCoolingDown = false;
        }
    }
}
