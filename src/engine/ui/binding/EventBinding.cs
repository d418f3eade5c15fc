namespace Tolvek.Engine.Ui;

/// <summary>Calls a view-model method, with fixed arguments if it takes any, whenever "Component.Event" on its node fires.</summary>
public sealed class EventBinding(string viewEvent, string method, params object?[] arguments) : MemberBinding
{
    public override void Connect() => Keep(WatchEvent(viewEvent, ViewModelCall(method, arguments)));

    public override IEnumerable<string> Check() =>
        new[] { CheckView(viewEvent), CheckMethod(method, arguments.Length) }.OfType<string>();
}

/// <summary>Calls one view-model method when its node is shown and another when it is hidden, strictly in turn.</summary>
public sealed class VisibilityBinding(string? shown, string? hidden) : MemberBinding
{
    private Action? _shown;
    private Action? _hidden;

    public override void Connect() =>
        (_shown, _hidden) = (shown is null ? null : ViewModelCall(shown), hidden is null ? null : ViewModelCall(hidden));

    public override IEnumerable<string> Check() =>
        new[] { shown, hidden }.OfType<string>().Select(method => CheckMethod(method)).OfType<string>();

    protected override void OnEnable() => _shown?.Invoke();

    protected override void OnDisable() => _hidden?.Invoke();
}
