/*
 * Writes a tint flag of 1 or 0 into the material values of the live renderers in a list. Setting
 * IsModified does the writing, and enabling the component sets it from modifyOnStart.
 */
using Tolvek.Engine.World;

namespace Quarrin.UiLibrary;

/// <summary>Switches the tint of a set of renderers on and off.</summary>
public sealed class MaterialsTintModifier : Component
{
    public const string TintPropertyName = "_MaterialTintValue";

    [Wired]
    internal bool modifyOnStart;

    [Wired]
    internal List<MeshRenderer?> renderers = [];

    private bool _isModified;

    public bool IsModified
    {
        get => _isModified;
        set
        {
            _isModified = value;
            foreach (var renderer in renderers)
            {
                if (!renderer.IsAlive())
                    continue;
                renderer.Values ??= new();
                renderer.Values.SetFloat(TintPropertyName, value ? 1 : 0);
            }
        }
    }

    /// <summary>
    /// Overwrites whatever IsModified was set to before the component was enabled.
    /// </summary>
    protected override void OnEnable() => IsModified = modifyOnStart;
}
