using Tolvek.Core.Ui;

namespace Quarrin.Popups;

/// <summary>The base of the rows inside popups.</summary>
public abstract class PopupItemView : ViewModelBehaviour, IView
{
    public void Enable() => Node.SetActive(true);

    public void Disable() => Node.SetActive(false);

    public virtual void Dispose()
    {
        if (this.IsAlive())
            Node.Destroy();
    }
}

/// <summary>The base of the component at the root of a modal popup.</summary>
public abstract class PopupView : PopupItemView, IPopup
{
    public Canvas Canvas => Node.Require<Canvas>();

    /// <summary>Shows the one state object of the list at that index.</summary>
    protected static void ShowOnly(IReadOnlyList<Node> states, int index)
    {
        foreach (var state in states)
            state.SetActive(false);
        states[index].SetActive(true);
    }
}
