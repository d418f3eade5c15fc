/*
 * Lines up the popups of one group so that they show one after another. Before its window opens, a
 * popup checks the root's queue and the state of its group's other windows; if it must wait, it
 * queues itself and blocks the opening. The root extension later calls ProceedOpening, which
 * undoes both.
 */
using Tolvek.Core.Ui;
using Tolvek.Core.Ui.Interfaces;

namespace Tolvek.Core;

/// <summary>Makes its window wait while another window of the same group is showing.</summary>
public sealed class PopupExtension()
    : WindowExtension(ExtensionUsageMethod.AfterInit | ExtensionUsageMethod.BeforeOpen),
        IWindowBlocker
{
    private PopupRootExtension _popupRoot = null!;
    private List<PopupExtension> _groupPopups = [];

    [Wired]
    internal string groupID = "";

    public string GroupID => groupID;

    public override void OnAfterInit()
    {
        var root = ParentWindow.Root!;
        _popupRoot =
            root.GetRootExtension<PopupRootExtension>()
            ?? throw new InvalidOperationException($"The root of {Name} has no popup queue.");
        _groupPopups = root.GetExtensions<PopupExtension>().FindAll(popup => popup != this && popup.GroupID == GroupID);
    }

    public override void OnBeforeWindowOpened()
    {
        // A window of the group that is still opening or closing counts as showing, as any state
        // but Closed does.
        if (_popupRoot.CanOpenWindow(this) && _groupPopups.All(popup => popup.ParentWindow.CurrentState == WindowState.Closed))
            return;

        _popupRoot.Enqueue(this);
        ParentWindow.OpenBlockers.Add(this);
    }

    public void ProceedOpening()
    {
        _popupRoot.OnPopupOpen(this);
        ParentWindow.OpenBlockers.Remove(this);
    }
}
