namespace Tolvek.Core;

/// <summary>A member of one of the numbered per-frame update queues.</summary>
public interface IUpdatable
{
    int UpdateQueue { get; }

    /// <summary>Kept by the update service: the entry in the queue, or null while not queued.</summary>
    LinkedListNode<UpdateEntry>? UpdateQueueNode { get; set; }

    void DoUpdate(float delta);
}

public readonly record struct UpdateEntry(IUpdatable Updatable, string Label);
