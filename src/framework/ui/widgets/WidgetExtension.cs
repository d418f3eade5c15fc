namespace Tolvek.Widgets.Api;

/// <summary>The base of components that belong to the widget on their node.</summary>
public abstract class WidgetExtension : Component
{
    private Widget? _widget;

    public Widget Widget => _widget ??= Node.Require<Widget>();
}

/// <summary>The name under which authoring tools list a widget extension.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class WidgetNameAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Tells authoring tools that a field names a widget.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WidgetReferenceAttribute : Attribute;
