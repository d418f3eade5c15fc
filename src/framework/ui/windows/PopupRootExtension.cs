/*
 * Holds the waiting popups by group, first come first served. Popups enter through Enqueue. When a
 * window with a popup extension closes, the head of its group's queue is told to proceed and takes
 * itself out through OnPopupOpen, so one closing releases at most one popup.
 */
using Tolvek.Core.Ui;

namespace Tolvek.Core;

/// <summary>Keeps a queue of waiting popups for each group, and lets the first one open when one of its group has closed.</summary>
public sealed class PopupRootExtension : RootExtension
{
    private readonly Dictionary<string, List<PopupExtension>> _windowQueues = [];

    /// <summary>
    /// True when nobody in the group waits, or when the popup itself is first in line.
    /// </summary>
    public bool CanOpenWindow(PopupExtension extension) => FirstWaiting(extension.GroupID) is not { } first || first == extension;

    public void Enqueue(PopupExtension extension)
    {
        var queue = QueueOf(extension);
        // A popup queued twice keeps its first place.
        if (!queue.Contains(extension))
            queue.Add(extension);
    }

    public void OnPopupOpen(PopupExtension extension) => QueueOf(extension).Remove(extension);

    protected override void OnInit() => Root.WindowClosed += OpenNext;

    protected override void OnDestroy()
    {
        if (Root.IsAlive())
            Root.WindowClosed -= OpenNext;
    }

    private void OpenNext(UIWindow closed)
    {
        if (closed.GetExtension<PopupExtension>() is { } popup)
            FirstWaiting(popup.GroupID)?.ProceedOpening();
    }

    private PopupExtension? FirstWaiting(string group) => _windowQueues.GetValueOrDefault(group)?.FirstOrDefault();

    private List<PopupExtension> QueueOf(PopupExtension extension)
    {
        if (string.IsNullOrEmpty(extension.GroupID))
            throw new ArgumentException("Can't queue window without id");

        if (!_windowQueues.TryGetValue(extension.GroupID, out var queue))
            _windowQueues[extension.GroupID] = queue = [];
        return queue;
    }
}
