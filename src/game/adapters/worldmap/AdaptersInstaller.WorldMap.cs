/*
 * Fills in the installer's world map hook; without this body, calls to BindWorldMap compile to
 * nothing.
 */
using Quarrin.GameLogicLayer.Adapters.Impl;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindWorldMap() => Container.BindAll<MapPreviewAdapter>();
}
