/*
 * Tests the mask's bit for a layer index: layer 3 tests bit value 8.
 */
using Tolvek.Engine.World;

namespace Quarrin.ViewModels.Trains.Observation;

public static class ObservationLayerMaskExtension
{
    public static bool InMask(this LayerMask mask, int layer) => (mask.Value & 1 << layer) > 0;
}
