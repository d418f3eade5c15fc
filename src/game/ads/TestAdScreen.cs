using System.Globalization;

namespace Quarrin.Ads.Impl;

/// <summary>
/// The test ad: a plainly labelled screen that takes all input while it is open. Watched to its end it pays the reward and
/// closes; closed early it pays nothing.
/// </summary>
public sealed class TestAdScreen : Component
{
    public const float Length = 5;

    [Wired]
    internal Text _remaining = null!;

    [Wired]
    internal Button _closeButton = null!;

    private Action? _watched;
    private Action? _closed;
    private float _left;

    public void Open(Action watched, Action closed)
    {
        (_watched, _closed, _left) = (watched, closed, Length);
        _closeButton.OnClick.AddListener(Close);
        Show();
        Node.SetActive(true);
    }

    protected override void Update()
    {
        if (_closed is null)
            return;
        _left -= Clock.UnscaledDeltaTime;
        if (_left > 0)
        {
            Show();
            return;
        }
        _watched?.Invoke();
        Close();
    }

    private void Show() => _remaining.Value = Math.Ceiling(Math.Max(0, _left)).ToString(CultureInfo.InvariantCulture);

    private void Close()
    {
        var closed = _closed;
        (_watched, _closed) = (null, null);
        Node.Destroy();
        closed?.Invoke();
    }
}
