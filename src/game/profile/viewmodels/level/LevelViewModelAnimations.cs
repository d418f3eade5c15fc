using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Profile.Level;

/// <summary>Counts the level bar's experience up to a new value, so that a reward can be seen arriving.</summary>
public sealed class LevelViewModelAnimations : ViewModelBehaviour
{
    [Wired]
    internal LevelViewModel _viewModel = null!;

    [Wired]
    internal float _animationTime = 1;

    private BigInteger _from;
    private BigInteger _to;
    private float _elapsed;

    public bool IsAnimating { get; private set; }

    /// <summary>Shows this value at once, for a count-up that follows.</summary>
    public void Preset(int value) => _viewModel.Experience = value;

    public void PlayAnimation(BigInteger currentValue, BigInteger targetValue)
    {
        (_from, _to, _elapsed) = (currentValue, targetValue, 0);
        IsAnimating = true;
        Step();
    }

    protected override void Update()
    {
        if (!IsAnimating)
            return;
        _elapsed += Clock.DeltaTime;
        Step();
    }

    private void Step()
    {
        var share = _animationTime > 0 ? Math.Clamp(_elapsed / _animationTime, 0, 1) : 1;
        var shown = _from + (BigInteger)Math.Round((double)(_to - _from) * share);
        _viewModel.Experience = (int)shown;
        if (share >= 1)
            IsAnimating = false;
    }
}
