namespace Tolvek.Engine.Ui;

/// <summary>A view-model property that stands for a trigger of whichever state machines the layout binds to it.</summary>
public sealed class BindableTrigger
{
    /// <summary>Raised with true when the trigger is set, and with false when it is reset.</summary>
    public event Action<bool>? Changed;

    public void Set() => Changed?.Invoke(true);

    public void Reset() => Changed?.Invoke(false);
}

/// <summary>Tells a function when a view model sets (true) or resets (false) one of its triggers.</summary>
public sealed class TriggerBinding(string property, Action<bool> apply) : MemberBinding
{
    public override void Connect()
    {
        var trigger = ViewModelEndPoint(property).GetValue<BindableTrigger>();
        trigger.Changed += apply;
        Keep(new Watcher(() => trigger.Changed -= apply));
    }

    public override IEnumerable<string> Check() => CheckProperty(property, typeof(BindableTrigger)) is { } fault ? [fault] : [];
}
