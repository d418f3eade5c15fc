using Core.Flow;
using Quarrin.Model.Interfaces;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Audio;

/// <summary>Applies the saved sound switches as soon as it is made, and stores new ones.</summary>
public sealed class SoundController : BaseController, ISoundController
{
    private readonly Sounds _sounds;

    public SoundController(ICommandsProcessor processor, IInventory inventory)
    {
        _sounds = new(processor, inventory);
        _sounds.InitSound();
    }

    public Task SetupAudioAsync(bool isSoundDisabled, bool isMusicDisabled) =>
        _sounds.SetupAudioAsync(isSoundDisabled, isMusicDisabled);
}
