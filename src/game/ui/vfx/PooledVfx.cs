using Quarrin.Views.VFXEffects.Pools;

namespace Quarrin.Views.Models;

/// <summary>One pool of a scene's effects: the template, the node its copies live under, and how many are made up front.</summary>
public sealed record PooledVfx(BuildAnimation Template, Node Holder, int startPoolSize);
