/*
 * Takes the localisation key itself from a view-model property, so that a change of that property
 * swaps the whole text through the inherited Refresh.
 */
namespace Tolvek.Core.Optional.Localization;

/// <summary>A text binding whose key is a view-model property too.</summary>
public sealed class LocalizationBindBinding : AbstractLocalizationBinding
{
    [Wired]
    internal string ViewModelKey = null!;

    private EndPoint? _key;

    protected override IEnumerable<string> BoundProperties => base.BoundProperties.Prepend(ViewModelKey);

    public override void Connect()
    {
        // Set before base.Connect, whose first Sync already reads the key through _key.
        _key = ViewModelEndPoint(ViewModelKey);
        Keep(_key.Watch(Refresh));
        base.Connect();
    }

    protected override Type GetComponentType() => typeof(Text);

    protected override string? GetLocalizationKey() => _key?.GetValue() as string;
}
