namespace Quarrin.Presenters.Hud;

/// <summary>Something to show the next time the player is on the region screen.</summary>
public abstract class BaseUiEvent;

/// <summary>At most one event of such a type waits in the queue.</summary>
public interface ISingleUiEvent;

public sealed class ShowDailyRewardOnStart(Func<Task> show) : BaseUiEvent
{
    public Func<Task> Show => show;
}

public sealed class ShowBattlePassEnd : BaseUiEvent;

public sealed class ShowSeasonPassEnd : BaseUiEvent, ISingleUiEvent;

public sealed class ShowEventPassEnd : BaseUiEvent, ISingleUiEvent;

public sealed class ShowSeasonPassStart : BaseUiEvent, ISingleUiEvent;

public sealed class ShowEventPassStart : BaseUiEvent, ISingleUiEvent;

public sealed class ShowExpansionEventStart : BaseUiEvent;

public sealed class ShowExpansionEventFinish : BaseUiEvent;

public sealed class ShowUnclaimedRewards : BaseUiEvent;

public sealed class ShowEventPassNewRewardNotification : BaseUiEvent;
