namespace Tolvek.Core.Timers;

/// <summary>Reads the clock once per frame, so that every reader in a frame sees the same time.</summary>
public sealed class GlobalTime : UpdatableService, IGlobalTime
{
    public GlobalTime(UpdateService updateService)
        : base(updateService) => Begin();

    public DateTime Now { get; private set; } = Clock.UtcNow;

    public override void DoUpdate(float delta) => Now = Clock.UtcNow;
}
