/*
 * Supplies the typing of the base class with the value of a single view-model property. Connect
 * finds the label and reads the value; it sets up no watch, so a later change is seen only after
 * another Connect.
 */
namespace Quarrin.UiLibrary;

/// <summary>Types out one view-model property, read once when the binding connects.</summary>
public sealed class AnimationTextOneWay : AnimationTextBase
{
    [Wired]
    internal string viewAdapterTypeName = "";

    [Wired]
    internal AdapterOptions? viewAdapterOptions;

    [Wired]
    internal string viewModelPropertyName = "";

    public string ViewAdapterTypeName => viewAdapterTypeName;
    public AdapterOptions? ViewAdapterOptions => viewAdapterOptions;
    public string ViewModelPropertyName => viewModelPropertyName;

    protected override IEnumerable<string> BoundProperties => [viewModelPropertyName];

    public override void Connect()
    {
        _textComponent = Node.Get<Text>();
        // A null value becomes an empty text, so there is nothing to type.
        _txtLocalized = ViewModelEndPoint(viewModelPropertyName).GetValue()?.ToString() ?? "";
    }
}
