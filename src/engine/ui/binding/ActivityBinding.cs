/*
 * Turns a node on or off by and-ing tests on view-model properties, which Add gathers before
 * Connect and which are all evaluated again whenever a watched property changes.
 */
namespace Tolvek.Engine.Ui;

/// <summary>Keeps its node active exactly while all of its conditions on view-model properties hold.</summary>
public sealed class ActivityBinding : MemberBinding
{
    private readonly List<(string Property, Type Type, Func<EndPoint, bool> Holds)> _conditions = [];

    public void Add<T>(string property, Func<T, bool> test) =>
        _conditions.Add((property, typeof(T), source => test(source.GetValue<T>())));

    public override void Connect()
    {
        var sources = _conditions.ConvertAll(condition => ViewModelEndPoint(condition.Property));
        foreach (var source in sources)
            Keep(source.Watch(Apply));
        Apply();

        void Apply()
        {
            var active = true;
            // Sources pair with conditions by index, so a condition added after Connect is ignored
            // until the next Connect. Without conditions the node becomes active.
            for (var i = 0; i < sources.Count; i++)
                active &= _conditions[i].Holds(sources[i]);
            Node.SetActive(active);
        }
    }

    public override IEnumerable<string> Check() =>
        _conditions.Select(condition => CheckProperty(condition.Property, condition.Type)).OfType<string>();
}
