using Tolvek.Engine.World;

namespace Quarrin.Views.VFXEffects.Pools;

/// <summary>What a build effect is fitted to before it plays.</summary>
public interface IShapeData;

/// <summary>A building stage: the effect stands where the stage does.</summary>
public sealed record SceneObjectShape(Node LocationData) : IShapeData;

/// <summary>A road: the effect follows its mesh and grows with its length.</summary>
public sealed record SplineShape(float LengthData, Mesh? SplineMesh, Node MeshLocationData) : IShapeData;

/// <summary>Nothing to fit to.</summary>
public sealed record NoShape : IShapeData;
