using Quarrin.Adapters.Core;

namespace Quarrin.Profile;

/// <summary>
/// Between save points the profile is saved on the device once a minute while it has changed, so that a crash or a power cut costs
/// at most the last minute's trains, buildings and products.
/// </summary>
public sealed class SaveWhileChangedService(SaveProfileUseCase saver, IStartSessionService session) : ITickable
{
    public static readonly TimeSpan Period = TimeSpan.FromMinutes(1);

    private DateTime _due = DateTime.MinValue;

    public void Tick()
    {
        var now = Clock.UtcNow;
        // A clock set back must not put the next save an hour away.
        if (_due == DateTime.MinValue || _due - now > Period)
            _due = now + Period;
        if (now < _due || !session.Started)
            return;
        _due = now + Period;
        if (saver.HasUnsavedChanges)
            saver.SaveLocal();
    }
}
