namespace Quarrin.Audio;

/// <summary>Switches the mix at each click of the button on its node.</summary>
public sealed class ButtonSnapshot : SnapshotComponent
{
    private Button? _button;

    protected override void Awake()
    {
        base.Awake();
        _button = this.RequireButton();
        _button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        _button?.OnClick.RemoveListener(OnClick);
        base.OnDestroy();
    }

    private void OnClick() => OnPlayHandler?.Invoke();
}
