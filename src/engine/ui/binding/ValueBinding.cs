namespace Tolvek.Engine.Ui;

/// <summary>Hands a view-model property to a function, now and after every change.</summary>
public class ValueBinding<T>(string property, Action<T> apply) : MemberBinding
{
    public override void Connect()
    {
        var source = ViewModelEndPoint(property);
        Follow(source, () => apply(source.GetValue<T>()));
    }

    public override IEnumerable<string> Check() => CheckProperty(property, typeof(T)) is { } fault ? [fault] : [];
}

/// <summary>Hands several view-model properties to a function, now and after a change of any of them.</summary>
public sealed class ValuesBinding(IReadOnlyList<string> properties, Action<object?[]> apply) : MemberBinding
{
    protected override IEnumerable<string> BoundProperties => properties;

    public override void Connect()
    {
        var sources = properties.Select(property => ViewModelEndPoint(property)).ToArray();
        foreach (var source in sources)
            Keep(source.Watch(Apply));
        Apply();

        void Apply() => apply(Array.ConvertAll(sources, source => source.GetValue()));
    }
}
