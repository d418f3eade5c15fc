/*
 * Local position, rotation and scale are what a node stores; its world matrix is derived from them
 * and the parent's matrix when read, and then cached. Local setters pass through SetLocal, which
 * marks this node and those below it stale and tells this node's components. World setters convert
 * the value into the parent's space and use the local setters. Node.Move also marks the tree
 * stale, since a new parent changes its world matrices.
 */
namespace Tolvek.Engine;

// y is up, and +x lies to the right when facing +z.
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world;
    private bool _worldIsStale = true;
    private int _transformVersion;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocal(ref _localPosition, value);
    }
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocal(ref _localRotation, value);
    }
    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetLocal(ref _localScale, value);
    }

    /// <summary>Degrees, applied in the order z, x, y.</summary>
    public Vector3 LocalEuler
    {
        get => Maths.ToEuler(LocalRotation);
        set => LocalRotation = Maths.FromEuler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // The fallback applies to a node without a parent, whose local and world positions are the
        // same.
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        // The getter gives parent * local, so the parent's inverse goes on the left. Under a
        // parent turned 30 degrees about y, asking for 90 about y stores 60.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => Maths.ToEuler(Rotation);
        set => Rotation = Maths.FromEuler(value);
    }
    /// <summary>
    /// Multiplied axis by axis without regard to rotation: (2, 1, 1) over (3, 1, 1) gives (6, 1,
    /// 1).
    /// </summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalMatrix
    {
        get
        {
            // Vectors are multiplied from the left, so scale acts first and rotation second. The
            // translation is set last and is therefore neither scaled nor turned by this node.
            var matrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
            matrix.Translation = _localPosition;
            return matrix;
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return _world;
        }
    }

    /// <summary>Differs from its last reading when this node or an ancestor has moved since.</summary>
    public int TransformVersion
    {
        get
        {
            RefreshWorld();
            return _transformVersion;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// A matrix without an inverse, such as one with a scale of 0 on an axis, gives the zero point.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    public void LookAt(Vector3 point) => Rotation = Maths.LookRotation(point - Position);

    private void SetLocal<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        // An equal value leaves the cache and version alone and sends no OnMoved, so a component
        // that sets the transform from OnMoved is not called again once the value settles.
        if (part.Equals(value))
            return;
        part = value;
        // Comes before OnMoved, so that a component that reads world values there gets the new
        // ones.
        InvalidateWorld();
        for (var i = 0; i < _components.Count; i++)
            _components[i].OnMoved();
    }

    /// <summary>
    /// SetParent calls this after the move, so Parent is already the new one. World is local *
    /// parent, hence local is world * inverse of the parent. If the result cannot be decomposed,
    /// scale and rotation stay as they were and only the position is set.
    /// </summary>
    private void SetWorldMatrix(Matrix4x4 world)
    {
        if (Parent is not null && Matrix4x4.Invert(Parent.WorldMatrix, out var inverse))
            world *= inverse;
        if (Matrix4x4.Decompose(world, out var scale, out var rotation, out _))
            (LocalScale, LocalRotation) = (scale, rotation);
        LocalPosition = world.Translation;
    }

    private void RefreshWorld()
    {
        if (!_worldIsStale)
            return;
        // Reading the parent's matrix refreshes every stale ancestor too. A fresh node thus has
        // fresh ancestors, which InvalidateWorld relies on to stop early.
        _world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
        _worldIsStale = false;
        // Counts refreshes, not moves: three moves with no reading between them raise it by one,
        // which is enough to tell two readings apart.
        _transformVersion++;
    }

    // A stale node has only stale descendants, so the walk can stop there.
    private void InvalidateWorld()
    {
        if (_worldIsStale)
            return;
        _worldIsStale = true;
        foreach (var child in _children)
            child.InvalidateWorld();
    }
}
