/*
 * Ties the loading of its banks to its own life, from Awake to OnDestroy.
 */
using Tolvek.Audio.Data;

namespace Tolvek.Audio.Components;

/// <summary>Keeps sound banks loaded for as long as it lives.</summary>
public sealed class SoundBankComponent : Component
{
    [Wired]
    internal List<SoundBank> banks = [];

    protected override void Awake() => banks.ForEach(AudioModule.LoadSoundBank);

    protected override void OnDestroy()
    {
        if (!AudioModule.IsInitialized)
            return;

        foreach (var bank in banks)
        {
            // The catch sits inside the loop, so that a bank which can't be unloaded doesn't keep
            // the ones after it loaded.
            try
            {
                AudioModule.UnloadSoundBank(bank);
            }
            catch (InvalidOperationException failure)
            {
                Log.Warning(failure.Message);
            }
        }
    }
}
