using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>Says that a text field, or each text of a list, names something that loading does not look up, so that the content check can.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NamesAttribute(NameKind kind) : Attribute
{
    public NameKind Kind => kind;
}

/// <summary>Says that a text field, or each text of a list, is the id of a row of the given class, or of any class.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NamesRowAttribute(Type? rowClass = null) : Attribute
{
    public Type RowClass => rowClass ?? typeof(BaseConfigData);

    /// <summary>The text may also be the id of a factory, which has no row of its own.</summary>
    public bool OrFactory { get; init; }
}

/// <summary>The things other than rows that a row can name.</summary>
public enum NameKind
{
    Icon,
    Text,
    Prefab,
    MapPoint,
    Camera,
    View,
    Factory,
    OrderGroup,
}
