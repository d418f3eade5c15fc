using Quarrin.Model.ViewCollectionData;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Profile.Level;

/// <summary>One page of the level-up window: it takes the rewards whose view id is its own and shows them until closed.</summary>
public abstract class BaseRewardViewModel : ViewModelBehaviour
{
    [Wired]
    internal string _viewId = "";

    protected readonly List<BaseRewardData> rewards = [];
    private Action? _onCloseCallback;

    /// <summary>Where the page stands among the pages of one level.</summary>
    public abstract int Order { get; }

    public bool CanShow => rewards.Count > 0;

    public abstract void UpdateView();

    public virtual void Close()
    {
        Hide();
        rewards.Clear();
        _onCloseCallback?.Invoke();
    }

    public void Show(Action onClose)
    {
        Node.SetActive(true);
        _onCloseCallback = onClose;
        UpdateView();
    }

    public void Hide() => Node.SetActive(false);

    public bool TryToAddReward(BaseRewardData reward)
    {
        if (!string.Equals(reward.Config.ViewId, _viewId, StringComparison.Ordinal))
            return false;
        rewards.Add(reward);
        return true;
    }

    /// <summary>Takes the next reward off the page's list.</summary>
    protected BaseRewardData TakeNext()
    {
        var next = rewards[0];
        rewards.RemoveAt(0);
        return next;
    }
}
