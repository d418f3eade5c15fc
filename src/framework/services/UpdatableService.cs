using ZodiDovovodez.Core;

namespace Tolvek.Core;

/// <summary>A service that is updated every frame between its <see cref="Begin"/> and its <see cref="End"/>.</summary>
public abstract class UpdatableService(UpdateService updateService) : Service, IUpdatable
{
    public virtual int UpdateQueue => 0;

    public LinkedListNode<UpdateEntry>? UpdateQueueNode { get; set; }

    public override void Begin()
    {
        base.Begin();
        updateService.AddToUpdateQueue(this);
    }

    public override void End()
    {
        updateService.RemoveFromUpdateQueue(this);
        base.End();
    }

    public abstract void DoUpdate(float delta);
}
