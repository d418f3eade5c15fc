namespace Quarrin.Audio;

/// <summary>Finds the button that a sound component listens to.</summary>
internal static class ButtonLookup
{
    public static Button RequireButton(this Component component) =>
        component.Node.Get<Button>() ?? throw new InvalidOperationException($"{component.Name} has no button component.");
}
