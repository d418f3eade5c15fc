/*
 * Links one view-model property to one view property. Follow copies model to view at once and
 * after each announced change; if ViewEvent is set, that event copies the view's value back. The
 * adapter sits on the view's end point, so the way back does not pass through it.
 */
namespace Tolvek.Engine.Ui;

/// <summary>Copies a view-model property to "Component.Property" on its node, and back whenever a view event is named and fires.</summary>
public sealed class PropertyBinding(string viewModelProperty, string viewProperty) : MemberBinding
{
    public IValueAdapter? Adapter { get; init; }
    public AdapterOptions? AdapterOptions { get; init; }
    public string? ViewEvent { get; init; }

    public override void Connect()
    {
        var model = ViewModelEndPoint(viewModelProperty);
        var view = ViewEndPoint(viewProperty, Adapter, AdapterOptions);
        // Setting the view may itself fire ViewEvent; this flag, shared by both callbacks, stops
        // that from writing the value straight back to the model.
        var showing = false;
        Follow(
            model,
            () =>
            {
                showing = true;
                try
                {
                    model.CopyTo(view);
                }
                finally
                {
                    showing = false;
                }
            }
        );
        if (ViewEvent is null)
            return;
        Keep(
            WatchEvent(
                ViewEvent,
                () =>
                {
                    if (!showing)
                        view.CopyTo(model);
                }
            )
        );
    }

    public override IEnumerable<string> Check()
    {
        // With an adapter the two property types need not match, so the model property is then
        // only checked for existence, as object.
        var wanted = Adapter is null ? ViewPropertyType(viewProperty) : null;
        string?[] faults =
        [
            CheckView(viewProperty),
            CheckProperty(viewModelProperty, wanted ?? typeof(object)),
            ViewEvent is null ? null : CheckView(ViewEvent),
        ];
        return faults.OfType<string>();
    }
}
