using Tolvek.Engine.World;

namespace Tolvek.Core.Ui.Bindings;

/// <summary>Offers the colour of its node's mesh, and of no other that shares it, to property bindings.</summary>
public sealed class MaterialColorBinding : Component
{
    public Color Color
    {
        get => Node.Require<MeshRenderer>().Tint;
        set => Node.Require<MeshRenderer>().Tint = value;
    }
}
