/*
 * Keeps a linked list of members for each UpdateQueue number, and Update calls them all. Each
 * member carries its own node, which shows whether it is queued and lets it be removed without a
 * search. _next, _stop and _running track the queue in progress, so that members can join or leave
 * from within DoUpdate.
 */
using ZodiDovovodez.Core;

namespace Tolvek.Core;

public interface IUpdateService
{
    void AddToUpdateQueue(IUpdatable updatable);

    void RemoveFromUpdateQueue(IUpdatable updatable);

    void Update(float delta);
}

/// <summary>Runs the update queues in ascending order, each in the order in which its members joined.</summary>
public class UpdateService : Service, IUpdateService
{
    private readonly Dictionary<int, LinkedList<UpdateEntry>> _queues = [];
    private int[] _queueKeys = [];
    private LinkedListNode<UpdateEntry>? _next;

    // The first entry that joined the running queue during its run; it waits for the next frame.
    private LinkedListNode<UpdateEntry>? _stop;
    private LinkedList<UpdateEntry>? _running;

    public void AddToUpdateQueue(IUpdatable updatable)
    {
        if (updatable.UpdateQueueNode != null)
            return;

        if (!_queues.TryGetValue(updatable.UpdateQueue, out var queue))
            _queues[updatable.UpdateQueue] = queue = [];
        updatable.UpdateQueueNode = queue.AddLast(new UpdateEntry(updatable, ""));
        if (queue == _running)
            _stop ??= updatable.UpdateQueueNode;
    }

    public void RemoveFromUpdateQueue(IUpdatable updatable)
    {
        if (updatable.UpdateQueueNode is not { } node)
            return;

        // With A, B and C queued and A running, _next is B. If A removes B, _next must move on to
        // C, because a detached node has no Next and the run would end before C.
        if (_next == node)
            _next = node.Next;
        if (_stop == node)
            _stop = node.Next;
        node.List?.Remove(node);
        updatable.UpdateQueueNode = null;
    }

    public void Update(float delta)
    {
        // Queues are never dropped, even when empty, so a differing count is enough to show that a
        // new number needs sorting in.
        if (_queueKeys.Length != _queues.Count)
            _queueKeys = [.. _queues.Keys.Order()];
        foreach (var key in _queueKeys)
            Run(_queues[key], delta);
    }

    private void Run(LinkedList<UpdateEntry> queue, float delta)
    {
        _running = queue;
        _stop = null;
        _next = queue.First;
        while (_next != null && _next != _stop)
        {
            var entry = _next.Value;
            _next = _next.Next;
            try
            {
                entry.Updatable.DoUpdate(delta);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
                Log.Info(entry.Label);
            }
        }
        _running = null;
    }
}
