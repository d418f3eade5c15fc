using Quarrin.Model.ViewCollectionData;

namespace Quarrin.ViewModels.Profile.Level;

/// <summary>A page that shows its rewards one after another, and closes after the last.</summary>
public abstract class OneByOneRewardViewModel : BaseRewardViewModel
{
    public sealed override void UpdateView() => ShowReward(TakeNext());

    protected abstract void ShowReward(BaseRewardData reward);

    public override void Close()
    {
        if (rewards.Count > 0)
            UpdateView();
        else
            base.Close();
    }
}
